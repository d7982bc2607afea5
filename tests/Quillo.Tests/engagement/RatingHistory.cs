using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.Engine.Storage;
using Quillo.engagement;
using Quillo.localization;
using Quillo.settings;
using Quillo.shell;

namespace Quillo.Tests.engagement;

/// <summary>
/// One player's stores and wall clock across many starts of the app. Each <see cref="launch"/> is a fresh
/// start: a new scene over the same stores, with the rating prompt, the dialogs on a recording back end,
/// the texts and the analytics, its first frame run.
/// </summary>
internal sealed class RatingHistory : IDisposable
{
    public static readonly DateTime firstDay = new(2026, 12, 1, 18, 0, 0, DateTimeKind.Utc);

    private HeadlessHost? host;

    public FixedClock clock { get; } = new(new DateTimeOffset(firstDay));

    public MemoryPreferences plain { get; } = new();

    public MemoryPreferences encrypted { get; } = new();

    public RecordingDialog dialog { get; private set; } = new();

    public RecordingAnalyticsService analytics { get; private set; } = new();

    public iRate prompt => iRate.sharedInstance!;

    public DateTime now => clock.GetUtcNow().UtcDateTime;

    /// <summary>Starts the app at version <paramref name="version"/> for a store that has a rating page, unless <paramref name="configure"/> says otherwise.</summary>
    public iRate launch(string version = "1.0", Action<iRate>? configure = null)
    {
        host?.Dispose();
        var scene = new Scene();
        scene.Services.Platform = new HeadlessPlatform { SystemLanguage = "en-US", VersionText = version };
        scene.Services.Clock = clock;
        scene.Services.Preferences = plain;
        scene.Services.EncryptedPreferences = encrypted;
        host = new HeadlessHost(scene);
        var managers = scene.CreateObject("Managers");
        managers.AddComponent<SynchronousNotificationCenter>();
        managers.AddComponent<Settings>();
        analytics = new RecordingAnalyticsService();
        managers.AddComponent<AnalyticsServiceManager>().analyticsService = analytics;
        managers.AddComponent<TextUtil>();
        managers.AddComponent<LocalizationManager>();
        managers.AddComponent<DialogManager>().delegateDialog = dialog = new RecordingDialog();
        var rating = new iRate { appStore = AppStoreOption.ANDROID_GOOGLE_PLAY_STORE };
        configure?.Invoke(rating);
        scene.CreateObject("Rating", managers).AddComponent(rating);
        host.Step();
        // Only what the prompt reports matters here, not the language the start reported.
        analytics.events.Clear();
        return rating;
    }

    /// <summary>Moves the wall clock on.</summary>
    public void wait(TimeSpan span) => clock.Now += span;

    /// <summary>The prompt's state changed straight in the stores, as an earlier history would have left it.</summary>
    public void store(int uses, int events, DateTime? firstUsed, DateTime? lastReminded)
    {
        plain.SetInt(iRate.iRateUseCountKey, uses);
        plain.SetInt(iRate.iRateEventCountKey, events);
        setDate(iRate.iRateFirstUsedKey, firstUsed);
        setDate(iRate.iRateLastRemindedKey, lastReminded);
    }

    public void Dispose() => host?.Dispose();

    private void setDate(string key, DateTime? date)
    {
        if (date is { } value)
        {
            Util.saveDate(value, key, encrypted);
        }
        else
        {
            encrypted.DeleteKey(key);
        }
    }
}
