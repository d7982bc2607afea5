using Quillo.Engine.Scene;
using Quillo.game;

namespace Quillo.table;

/// <summary>Placeholder for the main game screen: only the members the game controller calls.</summary>
public class MainGameScreenUI : Component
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
