using Quillo.Engine.Scene;
using Quillo.game;

namespace Quillo.tutorial;

/// <summary>Placeholder for the tutorial framework: only the members the game controller calls. It shows nothing.</summary>
public static class TutorialManager
{
    public static bool isMainTutorialInView;

    public static bool isTutorialShownForGameMode(GAME_MODE gameMode) => false;

    /// <summary>Nothing is recorded as shown yet, so there is nothing to forget.</summary>
    public static void resetAllTutorialShown()
    {
    }

    public static void markTutorialShownForGameMode(GAME_MODE gameMode)
    {
    }

    public static void showTutorialScreenForGameMode(GAME_MODE gameMode, SceneObject? parentContainer)
    {
    }

    public static bool showSecondaryTutorialScreensIfnecessary(
        GAME_MODE currentGameMode, bool canShowPositiveCardTutorial, bool canShowNegativeCardTutorial, bool canShowDrawCardTutorial) => false;
}
