using System.Reflection;
using Quillo.audio;
using Quillo.tools;
using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.engagement;
using Quillo.game;
using Quillo.localization;
using Quillo.settings;
using Quillo.shell;
using Quillo.stats;
using Quillo.table;

namespace Quillo.Tests;

/// <summary>
/// The static fields through which the game reaches its managers. Each must point at a manager of a live
/// scene or at nothing: a manager left behind by an earlier test would let a later one pass by accident.
/// </summary>
internal static class ManagerStatics
{
    private static readonly (Type Owner, string Member)[] all =
    [
        (typeof(SynchronousNotificationCenter), nameof(SynchronousNotificationCenter.defaultNotificationCenter)),
        (typeof(Settings), nameof(Settings.currentSettings)),
        (typeof(LocalizationManager), nameof(LocalizationManager.currentLocalizationManager)),
        (typeof(TextUtil), nameof(TextUtil.tempTextUtil)),
        (typeof(GameModeManager), nameof(GameModeManager.gameModeManager)),
        (typeof(SuitManager), nameof(SuitManager.currentSuitManager)),
        (typeof(GameController), nameof(GameController.currentGameController)),
        (typeof(AudioManager), nameof(AudioManager.audioManager)),
        (typeof(ScreenManager), nameof(ScreenManager.currentScreenManager)),
        (typeof(PrefabResourcesUtil), nameof(PrefabResourcesUtil.currentPrefabResourceUtil)),
        (typeof(StatisticsManager), nameof(StatisticsManager.currentStatisticsManager)),
        (typeof(SessionStatistics), nameof(SessionStatistics.currentSessionStatistics)),
        (typeof(LeaderboardsManager), nameof(LeaderboardsManager.currentleaderboardsManager)),
        (typeof(GameServicesManager), nameof(GameServicesManager.currentGameServicesManager)),
        (typeof(iRate), nameof(iRate.sharedInstance)),
        (typeof(DialogManager), nameof(DialogManager.currentDialogManager)),
        (typeof(ColorController), nameof(ColorController.colorController)),
        (typeof(PlayingCardObjectPool), nameof(PlayingCardObjectPool.currentObjectPool)),
        (typeof(DeckIndividualCardHolderObjectPool), nameof(DeckIndividualCardHolderObjectPool.currentObjectPool)),
        (typeof(TessalyLocalNotificationManager), nameof(TessalyLocalNotificationManager.currentLocalNotificationManager)),
        (typeof(AnalyticsServiceManager), nameof(AnalyticsServiceManager.currentAnalyticsServiceManager)),
        (typeof(StoreScreenshotHelper), nameof(StoreScreenshotHelper.currentStoreScreenshotHelper)),
    ];

    /// <summary>"Type.member" of every static that points at a manager now.</summary>
    public static List<string> Set() => all.Where(entry => read(entry) != null).Select(name).ToList();

    /// <summary>
    /// Destroys every scene a manager static points into, then names each static that still points at a
    /// manager (its manager did not let go when destroyed) and clears it, so the next test starts clean.
    /// </summary>
    public static List<string> DestroyScenesAndFindSurvivors()
    {
        var scenes = all.Select(read).OfType<Component>().Select(manager => manager.Scene).Distinct().ToList();
        foreach (var scene in scenes)
        {
            scene.Unload();
        }
        var survivors = Set();
        foreach (var entry in all)
        {
            write(entry, null);
        }
        return survivors;
    }

    private static string name((Type Owner, string Member) entry) => $"{entry.Owner.Name}.{entry.Member}";

    private static object? read((Type Owner, string Member) entry) => member(entry) switch
    {
        FieldInfo field => field.GetValue(null),
        PropertyInfo property => property.GetValue(null),
        _ => throw new InvalidOperationException($"{name(entry)} is not a static field or property"),
    };

    private static void write((Type Owner, string Member) entry, object? value)
    {
        switch (member(entry))
        {
            case FieldInfo field:
                field.SetValue(null, value);
                break;
            case PropertyInfo property:
                property.SetValue(null, value);
                break;
        }
    }

    private static MemberInfo? member((Type Owner, string Member) entry) =>
        entry.Owner.GetMember(entry.Member, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static).SingleOrDefault();
}
