using System.Globalization;
using Quillo.engagement.desktop;
using Quillo.Engine.Scene;
using Quillo.game;
using Quillo.localization;

namespace Quillo.engagement;

/// <summary>
/// The come-back reminders. At every start it clears what is pending and, 2 seconds later, schedules a
/// fresh series of 42: one a day for 30 days, then 12 more 30 days apart, all at one hour drawn from
/// 9:00 to 18:00, each with a message drawn from the current language's list. Languages without a list
/// get no reminders.
/// </summary>
public sealed partial class TessalyLocalNotificationManager : Component, ITessalyLocalNotification
{
    public static readonly int notificationIdStart = 1000;

    public const int DAILY_NOTIFICATION_COUNT = 30;
    public const int MONTHLY_NOTIFICATION_COUNT = 12;
    public const int CANCELLED_ID_COUNT = 100;
    public const int FIRST_NOTIFICATION_HOUR = 9;
    public const int LAST_NOTIFICATION_HOUR = 18;
    public const float SETUP_DELAY_SECONDS = 2f;

    private const int SECONDS_PER_DAY = 86400;
    private const int SECONDS_PER_30_DAYS = 30 * SECONDS_PER_DAY;

    private float? secondsUntilSetup;

    public static TessalyLocalNotificationManager? currentLocalNotificationManager { get; private set; }

    /// <summary>The back end; none until the first frame, unless a test gave one before.</summary>
    public ILocalNotification? localNotificationService { get; set; }

    /// <summary>The list for the current language; none for a language without one.</summary>
    public IReadOnlyList<string>? messages
    {
        get
        {
            if (LocalizationManager.isCurrentLanguage(Language.CHINESE_SIMPLIFIED_LANG_ID))
            {
                return _simplifiedChineseMessages ??= simplifiedChineseMessageTexts;
            }
            if (LocalizationManager.isCurrentLanguage(Language.CHINESE_TRADITIONAL_LANG_ID))
            {
                return _traditionalChineseMessages ??= traditionalChineseMessageTexts;
            }
            if (LocalizationManager.isCurrentLanguage(Language.RUSSIAN_LANG_ID))
            {
                return _russianMessages ??= russianMessageTexts;
            }
            if (LocalizationManager.isCurrentLanguageEnglish())
            {
                return _englishMessages ??= englishMessageTexts;
            }
            return null;
        }
    }

    /// <summary>A message drawn uniformly from <see cref="messages"/>; empty when there is no list.</summary>
    public string getMessageBody()
    {
        var list = messages;
        return list is { Count: > 0 } ? list[GameRandom.source.Next(list.Count)] : "";
    }

    public void setupFutureNotifications()
    {
        var service = localNotificationService;
        if (service == null)
        {
            return;
        }
        var clock = Scene.Services.Clock;
        var now = clock.GetLocalNow();
        var hour = GameRandom.source.Next(FIRST_NOTIFICATION_HOUR, LAST_NOTIFICATION_HOUR + 1);
        var firstLocal = now.DateTime.Date.AddDays(1).AddHours(hour);
        // Elapsed seconds, not wall-clock ones, so a change of summer time overnight keeps the drawn hour.
        var first = new DateTimeOffset(firstLocal, clock.LocalTimeZone.GetUtcOffset(firstLocal));
        var e = (int)(first - now).TotalSeconds;
        var id = notificationIdStart;
        for (var i = 0; i < DAILY_NOTIFICATION_COUNT; i++)
        {
            schedule(service, e + i * SECONDS_PER_DAY, id++);
        }
        var f = GameRandom.source.Next(1, 4);
        for (var i = 0; i < MONTHLY_NOTIFICATION_COUNT; i++)
        {
            schedule(service, e + f * SECONDS_PER_DAY + i * SECONDS_PER_30_DAYS, id++);
        }
    }

    /// <summary>Cancels everything, then each id from the first to the first + 99 one by one.</summary>
    public void cancelAllNotifications()
    {
        var service = localNotificationService;
        if (service == null)
        {
            return;
        }
        service.cancelAllNotifications();
        for (var id = notificationIdStart; id < notificationIdStart + CANCELLED_ID_COUNT; id++)
        {
            service.cancelNotificationById(id.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void clearApplicationIconBadgeNumber() => localNotificationService?.setApplicationIconBadgeCount(0);

    public void promptForLocalNotificationRegistration() => localNotificationService?.requestLocalNotificationPermissions();

    protected override void OnCreate() => currentLocalNotificationManager = this;

    protected override void OnFirstFrame()
    {
        localNotificationService ??= Owner.AddComponent(new DesktopLocalNotification());
        clearApplicationIconBadgeNumber();
        var list = messages;
        cancelAllNotifications();
        if (list != null)
        {
            secondsUntilSetup = SETUP_DELAY_SECONDS;
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (secondsUntilSetup is not { } remaining)
        {
            return;
        }
        remaining -= deltaTime;
        if (remaining > 0f)
        {
            secondsUntilSetup = remaining;
            return;
        }
        secondsUntilSetup = null;
        setupFutureNotifications();
    }

    protected override void OnDestroy()
    {
        if (currentLocalNotificationManager == this)
        {
            currentLocalNotificationManager = null;
        }
    }

    private void schedule(ILocalNotification service, int delay, int id) =>
        service.scheduleNotification(delay, getMessageBody(), true, id.ToString(CultureInfo.InvariantCulture), 1, null, null, RepeatInerval.NO_REPEAT);
}
