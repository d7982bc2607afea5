/*
 * Builds a small headless scene that tests of the engagement services can run against without a
 * window. The constructor first fills the scene's services, then lets the caller adjust them, then
 * wraps the scene in a host and adds the managers to one object, so the managers are created with
 * the services in place. Disposing shuts the host down and removes the data folder if one was
 * made.
 */
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.Engine.Storage;
using Quillo.engagement;
using Quillo.localization;
using Quillo.settings;
using Quillo.shell;

namespace Quillo.Tests.engagement;

/// <summary>
/// The managers the engagement services need, in the main scene's order, on a headless host with a fixed
/// clock and, when asked, a fresh data folder that is removed afterwards.
/// </summary>
internal sealed class EngagementScene : IDisposable
{
    public EngagementScene(FixedClock? clock = null, bool withDataFolder = false, ILocalNotification? notifications = null,
        bool analyticsTurnedOff = false, Action<Scene>? beforeManagers = null)
    {
        Clock = clock ?? FixedClock.atLocal(new DateTime(2026, 12, 23, 20, 0, 0));
        var scene = new Scene();
        scene.Services.Platform = Platform;
        scene.Services.Clock = Clock;
        scene.Services.Preferences = Preferences;
        // Both preference slots share one in-memory store, so a value written through either can
        // be read through Preferences.
        scene.Services.EncryptedPreferences = Preferences;
        scene.Services.AnalyticsTurnedOff = analyticsTurnedOff;
        if (withDataFolder)
        {
            DataFolder = Directory.CreateTempSubdirectory("quillo-engagement-").FullName;
            scene.Services.DataFolder = DataFolder;
        }
        // Runs after the defaults are set and before the host and managers exist, so a callback
        // can replace a service but finds no manager yet.
        beforeManagers?.Invoke(scene);
        Host = new HeadlessHost(scene);
        var managers = scene.CreateObject("Managers");
        managers.AddComponent<SynchronousNotificationCenter>();
        managers.AddComponent<Settings>();
        Analytics = managers.AddComponent<AnalyticsServiceManager>();
        managers.AddComponent<TextUtil>();
        managers.AddComponent<LocalizationManager>();
        Reminders = managers.AddComponent<TessalyLocalNotificationManager>();
        Reminders.localNotificationService = notifications;
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    public FixedClock Clock { get; }

    public HeadlessPlatform Platform { get; } = new() { SystemLanguage = "en-US" };

    public MemoryPreferences Preferences { get; } = new();

    public string? DataFolder { get; }

    public AnalyticsServiceManager Analytics { get; }

    public TessalyLocalNotificationManager Reminders { get; }

    public void Dispose()
    {
        // The host goes first, so it is shut down before its data folder disappears.
        Host.Dispose();
        if (DataFolder != null)
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
