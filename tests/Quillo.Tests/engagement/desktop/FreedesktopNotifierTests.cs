/*
 * Checks what the notifier sends over D-Bus and how it behaves when nobody can receive it.
 * Delivery tests start a private bus, then a fake service on it, then the notifier, in that order,
 * and compare the message that arrived. The others leave out the service or the bus address and
 * expect a false result and a notifier marked unavailable.
 */
using Quillo.engagement.desktop;

namespace Quillo.Tests.engagement.desktop;

public sealed class FreedesktopNotifierTests
{
    /// <summary>
    /// Limits each wait on the bus, so a message that never arrives fails the test with a timeout
    /// instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [DbusFact]
    public async Task ANotificationReachesTheServiceOnTheSessionBus()
    {
        using var bus = new PrivateSessionBus();
        using var service = await FakeNotificationService.StartAsync(bus.Address);
        using var notifier = new FreedesktopNotifier(bus.Address);

        // The body holds combining accents (U+0301) after Cyrillic letters; they must arrive as
        // they were sent, neither composed nor dropped.
        var delivered = await notifier.show("Quillo", "Пе\u0301рвый блин всегда\u0301 ко\u0301мом.", playSound: true).WaitAsync(Patience);

        Assert.True(delivered);
        var notified = await service.FirstNotification.WaitAsync(Patience);
        // A replaced id of 0 asks for a new notification, and a timeout of -1 leaves the display
        // time to the service.
        Assert.Equal(("Quillo", 0u, "", "Quillo", "Пе\u0301рвый блин всегда\u0301 ко\u0301мом.", -1),
            (notified.AppName, notified.ReplacesId, notified.Icon, notified.Summary, notified.Body, notified.Timeout));
        Assert.Empty(notified.Actions);
        // Sound is the service's default, so a reminder with sound sends no hint; only a silent
        // one adds suppress-sound.
        Assert.Empty(notified.Hints);
    }

    [DbusFact]
    public async Task ASilentReminderAsksTheServiceForNoSound()
    {
        using var bus = new PrivateSessionBus();
        using var service = await FakeNotificationService.StartAsync(bus.Address);
        using var notifier = new FreedesktopNotifier(bus.Address);

        Assert.True(await notifier.show("Quillo", "quiet", playSound: false).WaitAsync(Patience));

        var hints = (await service.FirstNotification.WaitAsync(Patience)).Hints;
        Assert.True(Assert.Single(hints, hint => hint.Key == "suppress-sound").Value.GetBool());
    }

    [DbusFact]
    public async Task ABusWithoutANotificationServiceMakesTheNotifierGiveUpForTheRun()
    {
        using var bus = new PrivateSessionBus();
        using var notifier = new FreedesktopNotifier(bus.Address);

        Assert.False(await notifier.show("Quillo", "nobody listens", playSound: true).WaitAsync(Patience));
        Assert.True(notifier.isUnavailable);

        var again = notifier.show("Quillo", "still nobody", playSound: true);
        // Checked before the await: the second call has already finished when it returns, so it
        // did not wait on the bus again.
        Assert.True(again.IsCompleted);
        Assert.False(await again);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public async Task WithoutASessionBusNothingIsAttempted(string? address)
    {
        using var notifier = new FreedesktopNotifier(address);

        var shown = notifier.show("Quillo", "nowhere to go", playSound: true);

        // A null and an empty address are both treated as no bus, and the answer is ready at once
        // without an exception.
        Assert.True(shown.IsCompletedSuccessfully);
        Assert.False(await shown);
        Assert.True(notifier.isUnavailable);
    }
}
