using Quillo.Engine.Resources;
using Quillo.shell;
using Quillo.table;

namespace Quillo.cli;

/// <summary>What opening a screen from the command line needs: its template, and for the screens that sit over a table, a game.</summary>
public static class CommandLineScreen
{
    public static string prefabPath(SCREEN_TYPE screenType) => screenType switch
    {
        SCREEN_TYPE.HOME_SCREEN => PrefabResourcesUtil.HOME_SCREEN_PREFAB_PATH,
        SCREEN_TYPE.MAIN_GAME_SCREEN => PrefabResourcesUtil.MAIN_GAME_SCREEN_PREFAB_PATH,
        SCREEN_TYPE.CARD_LIST_SCREEN => PrefabResourcesUtil.CARD_LIST_SCREEN_PREFAB_PATH,
        SCREEN_TYPE.HAND_LIST_SCREEN => PrefabResourcesUtil.HAND_LIST_SCREEN_PREFAB_PATH,
        SCREEN_TYPE.HAND_INFO_SCREEN => PrefabResourcesUtil.HAND_INFO_SCREEN_PREFAB_PATH,
        SCREEN_TYPE.MENU_SCREEN => PrefabResourcesUtil.MENU_SCREEN_PREFAB_PATH,
        SCREEN_TYPE.OPTIONS_SCREEN => PrefabResourcesUtil.OPTIONS_SCREEN_PREFAB_PATH,
        SCREEN_TYPE.GAME_OVER_SCREEN => PrefabResourcesUtil.GAME_OVER_SCREEN_PREFAB_PATH,
        SCREEN_TYPE.STATISTICS_SCREEN => PrefabResourcesUtil.STATISTICS_SCREEN_PREFAB_PATH,
        SCREEN_TYPE.ABOUT_SCREEN => PrefabResourcesUtil.ABOUT_SCREEN_PREFAB_PATH,
        _ => throw new ArgumentOutOfRangeException(nameof(screenType), screenType, "no such screen"),
    };

    /// <summary>Whether the screen is shown over a game in progress.</summary>
    public static bool needsGame(SCREEN_TYPE screenType) => screenType is SCREEN_TYPE.MAIN_GAME_SCREEN or SCREEN_TYPE.CARD_LIST_SCREEN
        or SCREEN_TYPE.HAND_LIST_SCREEN or SCREEN_TYPE.HAND_INFO_SCREEN or SCREEN_TYPE.MENU_SCREEN or SCREEN_TYPE.GAME_OVER_SCREEN;

    /// <summary>
    /// Whether the screen cannot be shown without the game screen beneath it: the game over screen shows a
    /// game played to its end, which the controller plays with or without a table in view.
    /// </summary>
    public static bool needsGameScreen(SCREEN_TYPE screenType) => needsGame(screenType) && screenType != SCREEN_TYPE.GAME_OVER_SCREEN;

    /// <summary>The game screen in place of the home screen, at once and with no game started; none when it cannot be shown.</summary>
    public static MainGameScreenUI? showGameScreenInPlaceOfHome(ScreenManager screens)
    {
        if (screens.showScreen(SCREEN_TYPE.MAIN_GAME_SCREEN, PrefabResourcesUtil.MAIN_GAME_SCREEN_PREFAB_PATH)?.GetComponent<MainGameScreenUI>() is not { } game)
        {
            return null;
        }
        screens.mainGameScreenUI = game;
        game.moveScreenInFromRightToLeft(0f, false);
        screens.closeScreen(SCREEN_TYPE.HOME_SCREEN);
        return game;
    }

    /// <summary>Why the screen cannot be opened with these templates, or null when it can.</summary>
    public static string? whyNotOpenable(SCREEN_TYPE screenType, ResourceRegistry resources)
    {
        if (resources.LoadTemplate(prefabPath(screenType)) == null)
        {
            return $"--screen {screenType}: the screen has no template yet ('{prefabPath(screenType)}')";
        }
        if (needsGameScreen(screenType) && resources.LoadTemplate(PrefabResourcesUtil.MAIN_GAME_SCREEN_PREFAB_PATH) == null)
        {
            return $"--screen {screenType}: it opens over a game, and {SCREEN_TYPE.MAIN_GAME_SCREEN} has no template yet";
        }
        return null;
    }
}
