using Quillo.game;
using Quillo.screens.pattern;

namespace Quillo.table;

/// <summary>The main game screen: it slides in from the right and out to the right; of the table, only the members the game controller calls.</summary>
public class MainGameScreenUI : RightSlidingScreen
{
    public GameCardDecksUI? gameCardDecksUI;

    public void sanitizeDeckUI()
    {
    }

    public void onCardSelectionToggled(bool playSound)
    {
    }

    public void runUIPhase1(UIAnimationDetailsModel model, bool showTutorialIfNeeded)
    {
    }

    public void runUIPhase2(UIAnimationDetailsModel model, bool showTutorialIfNeeded)
    {
    }

    public void runUIPhase3(UIAnimationDetailsModel model, bool showTutorialIfNeeded)
    {
    }

    public void runUIPhase4(UIAnimationDetailsModel model)
    {
    }
}
