using Quillo.Engine.Scene;

namespace Quillo.tutorial;

/// <summary>
/// A one-page tutorial: the mechanics of the guided first game's container around a single page that is
/// part of its own template. Reaching the page counts as viewing it all; closing it leaves the game going on.
/// </summary>
public class BaseTutorialOtherModes : TutorialOneMode
{
    public SceneObject? phase1ScreenGO;

    public override void onPhaseChange()
    {
        if (currentPhase == TUTORIAL_PHASE.PHASE_1)
        {
            markTutorialCompleted();
        }
    }

    public override bool isNextPhaseAvailable() => currentPhase != TUTORIAL_PHASE.PHASE_1;

    public override SceneObject? getPhaseScreenGOForPhase(TUTORIAL_PHASE phase, string prefabPath) =>
        phase == TUTORIAL_PHASE.PHASE_1 ? phase1ScreenGO : null;

    public override void startNewGameOnTutorialEnd()
    {
    }

    /// <summary>The one page starts as the guided game's first page does: bar from the bottom, the table blocked.</summary>
    protected override Engine.Tweening.Timeline? startPhaseStep(TUTORIAL_PHASE phase, float delay)
    {
        if (phase != TUTORIAL_PHASE.PHASE_1)
        {
            return null;
        }
        markPhaseObjectsVisibility(true, true, true, true);
        return startPhase(phase, "", duration, delay);
    }
}
