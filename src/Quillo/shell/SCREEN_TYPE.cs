namespace Quillo.shell;

/// <summary>The game's full-size screens. Value 7 belongs to no screen; the names are also reported as screen names.</summary>
public enum SCREEN_TYPE
{
    HOME_SCREEN = 0,
    MAIN_GAME_SCREEN = 1,
    CARD_LIST_SCREEN = 2,
    HAND_LIST_SCREEN = 3,
    HAND_INFO_SCREEN = 4,
    MENU_SCREEN = 5,
    OPTIONS_SCREEN = 6,
    GAME_OVER_SCREEN = 8,
    STATISTICS_SCREEN = 9,
    ABOUT_SCREEN = 10,
}
