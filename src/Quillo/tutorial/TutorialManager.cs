using Quillo.Engine.Diagnostics;
using Quillo.Engine.Scene;
using Quillo.Engine.Storage;
using Quillo.game;
using Quillo.settings;
using Quillo.shell;
using Quillo.table;

namespace Quillo.tutorial;

/// <summary>
/// Decides when a tutorial is shown and remembers, in the encrypted preferences, what the player has seen:
/// each mode's main tutorial once, on its first deal, and after it the one-deck mode's secondary screens.
/// </summary>
public static class TutorialManager
{
    public const string POSITIVE_CARD_USED_TUTORIAL = "POSITIVE_CARD_USED_TUTORIAL";
    public const string NEGATIVE_CARD_USED_TUTORIAL = "NEGATIVE_CARD_USED_TUTORIAL";
    public const string CARD_HAND_SCORES_CHANGE_AFTER_HAND_TUTORIAL = "CARD_HAND_SCORES_CHANGE_AFTER_HAND_TUTORIAL";
    public const string TUTORIAL_SHOWN_COUNT_KEY = "TUTORIAL_SHOWN_COUNT_KEY";
    private const string TUTORIAL_SHOWN_NEW_PREFIX = "TUTORIAL_SHOWN_NEW_";
    private const string TUTORIAL_SHOWN_OLD_PREFIX = "TUTORIAL_SHOWN_";

    /// <summary>Set while a main tutorial is on screen; the controller then skips game over and the secondary screens.</summary>
    public static bool isMainTutorialInView;

    private static int _tutorialShownCount = -1;

    // The store the cached count was read from: a new scene (a restart) has its own store and reads it afresh.
    private static IPreferences? countStore;

    private static IPreferences? preferences => Settings.currentSettings?.Scene.Services.EncryptedPreferences;

    /// <summary>How many main tutorials have ended, over every run of the game.</summary>
    public static int tutorialShownCount
    {
        get
        {
            var store = preferences;
            if (_tutorialShownCount < 0 || !ReferenceEquals(store, countStore))
            {
                countStore = store;
                _tutorialShownCount = store?.GetInt(getTutorialCountKey(), 0) ?? 0;
            }
            return _tutorialShownCount;
        }
        set
        {
            countStore = preferences;
            _tutorialShownCount = value;
            countStore?.SetInt(getTutorialCountKey(), value);
            countStore?.Save();
        }
    }

    public static void showTutorialScreenForGameMode(GAME_MODE gameMode, SceneObject? parentContainer)
    {
        var path = getTutorialScreenPrefabPathForGameMode(gameMode);
        // Only a tutorial that is really on screen may hold the controller back from game over.
        if (showTutorialScreen(path, parentContainer) != null)
        {
            isMainTutorialInView = true;
        }
        else
        {
            // Not seen, so not recorded as seen: the player still gets it once it can be shown.
            preferences?.DeleteKey(getTutorialShownKeyForGameMode(gameMode));
            Log.Warn($"the tutorial of {gameMode} cannot be shown: no template at '{path}'");
        }
    }

    public static string? getTutorialScreenPrefabPathForGameMode(GAME_MODE gameMode) => gameMode switch
    {
        GAME_MODE.ONE_DECK => PrefabResourcesUtil.TUTORIAL_ONE_MODE_CONTAINER_SCREEN_PREFAB_PATH,
        GAME_MODE.ONE_ADVANCED => PrefabResourcesUtil.TUTORIAL_ONE_ADVANCED_MODE_CONTAINER_SCREEN_PREFAB_PATH,
        GAME_MODE.ONE_PLUS_ONE_DECK => PrefabResourcesUtil.TUTORIAL_ONE_PLUS_ONE_MODE_CONTAINER_SCREEN_PREFAB_PATH,
        GAME_MODE.CLOSEST_TO_ZERO => PrefabResourcesUtil.TUTORIAL_ZERO_MODE_CONTAINER_SCREEN_PREFAB_PATH,
        _ => null,
    };

    /// <summary>Creates a screen from its template over the parent, filling it; none when either is missing.</summary>
    public static SceneObject? showTutorialScreen(string? prefabPath, SceneObject? parentContainer)
    {
        if (string.IsNullOrEmpty(prefabPath) || parentContainer == null)
        {
            return null;
        }
        var instance = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(prefabPath, parentContainer);
        if (instance == null)
        {
            return null;
        }
        instance.SetActive(true);
        if (instance.RectTransform is { } rect)
        {
            rect.SetParent(parentContainer.RectTransform, false);
            BaseObjectPool.resetRectTransform(rect);
        }
        return instance;
    }

    public static void markTutorialShownForGameMode(GAME_MODE gameMode) => writeFlag(getTutorialShownKeyForGameMode(gameMode));

    public static bool isTutorialShownForGameMode(GAME_MODE gameMode) =>
        readFlag(getTutorialShownKeyForGameMode(gameMode)) || readFlag(getTutorialShownOldKeyForGameMode(gameMode));

    public static void resetTutorialShownForGameMode(GAME_MODE gameMode)
    {
        preferences?.DeleteKey(getTutorialShownKeyForGameMode(gameMode));
        preferences?.DeleteKey(getTutorialShownOldKeyForGameMode(gameMode));
        preferences?.Save();
    }

    /// <summary>Every main tutorial and every secondary screen is due again; the count of ended tutorials stays.</summary>
    public static void resetAllTutorialShown()
    {
        using (preferences?.Batch())
        {
            foreach (var gameMode in Enum.GetValues<GAME_MODE>())
            {
                resetTutorialShownForGameMode(gameMode);
            }
            resetAllSecondaryTutorials();
        }
    }

    public static void resetAllSecondaryTutorials()
    {
        preferences?.DeleteKey(CARD_HAND_SCORES_CHANGE_AFTER_HAND_TUTORIAL);
        preferences?.DeleteKey(POSITIVE_CARD_USED_TUTORIAL);
        preferences?.DeleteKey(NEGATIVE_CARD_USED_TUTORIAL);
        preferences?.Save();
    }

    /// <summary>A tutorial container has ended.</summary>
    public static void endTutorial()
    {
        isMainTutorialInView = false;
        tutorialShownCount = Math.Max(tutorialShownCount, 0) + 1;
    }

    public static string getTutorialShownKeyForGameMode(GAME_MODE gameMode) => TUTORIAL_SHOWN_NEW_PREFIX + gameMode;

    public static string getTutorialShownOldKeyForGameMode(GAME_MODE gameMode) => TUTORIAL_SHOWN_OLD_PREFIX + gameMode;

    public static string getTutorialCountKey() => TUTORIAL_SHOWN_COUNT_KEY;

    /// <summary>
    /// After a hand of a one-deck game, once the guided game has been seen under its current key: at most one
    /// secondary screen, scores-change first, then positive before negative. True when one was opened.
    /// </summary>
    public static bool showSecondaryTutorialScreensIfnecessary(
        GAME_MODE currentGameMode, bool canShowPositiveCardTutorial, bool canShowNegativeCardTutorial, bool canShowDrawCardTutorial)
    {
        if (currentGameMode != GAME_MODE.ONE_DECK || isMainTutorialInView
            || readFlag(getTutorialShownOldKeyForGameMode(GAME_MODE.ONE_DECK)) || !isTutorialShownForGameMode(GAME_MODE.ONE_DECK))
        {
            return false;
        }
        string key;
        string path;
        if (!isSecondaryTutorialShown(CARD_HAND_SCORES_CHANGE_AFTER_HAND_TUTORIAL))
        {
            (key, path) = (CARD_HAND_SCORES_CHANGE_AFTER_HAND_TUTORIAL, PrefabResourcesUtil.TUTORIAL_ONE_MODE_SECONDARY_PHASE_SCORES_CHANGE_SCREEN_PREFAB_PATH);
        }
        else if (canShowPositiveCardTutorial && !isSecondaryTutorialShown(POSITIVE_CARD_USED_TUTORIAL))
        {
            (key, path) = (POSITIVE_CARD_USED_TUTORIAL, PrefabResourcesUtil.TUTORIAL_ONE_MODE_SECONDARY_PHASE_POSITIVE_CARD_SCREEN_PREFAB_PATH);
        }
        else if (canShowNegativeCardTutorial && !isSecondaryTutorialShown(NEGATIVE_CARD_USED_TUTORIAL))
        {
            (key, path) = (NEGATIVE_CARD_USED_TUTORIAL, PrefabResourcesUtil.TUTORIAL_ONE_MODE_SECONDARY_PHASE_NEGATIVE_CARD_SCREEN_PREFAB_PATH);
        }
        else
        {
            return false;
        }
        // A screen that cannot be shown is not recorded as seen, so it still comes once it can be.
        if (PrefabResourcesUtil.loadPrefabInstance(path) == null)
        {
            return false;
        }
        markSecondaryTutorialShown(key);
        showTutorialScreen(path, ScreenManager.currentScreenManager?.screenParentContainer);
        return true;
    }

    public static bool isSecondaryTutorialShown(string key) => readFlag(key);

    public static void markSecondaryTutorialShown(string key) => writeFlag(key);

    private static bool readFlag(string key) => preferences?.GetInt(key, 0) == 1;

    private static void writeFlag(string key)
    {
        preferences?.SetInt(key, 1);
        preferences?.Save();
    }
}
