using Quillo.Engine.Text;
using Quillo.game;

namespace Quillo.tutorial;

/// <summary>The one-page tutorial of the closest-to-zero mode: the aim, the swapped cards and the larger points.</summary>
public sealed class ZeroPhase1 : Phase4
{
    public RichTextLabel? textGUI5;

    protected override void setupTexts()
    {
        PhaseTexts.setBold(topTextGUI, PhaseTexts.L("tutorial.zero.phase1.top.1"));
        PhaseTexts.setBold(textGUI2, PhaseTexts.L("tutorial.zero.phase1.top.2"));
        PhaseTexts.setBold(textGUI3, PhaseTexts.L("tutorial.zero.phase1.bottom.1", PhaseTexts.multiplesSectionName()));
        PhaseTexts.setBold(textGUI4, PhaseTexts.L("tutorial.zero.phase1.bottom.2"));
        PhaseTexts.setBold(textGUI5, PhaseTexts.L("tutorial.zero.phase1.bottom.3", PhaseTexts.decimalText(scoreMultiplier())));
    }

    /// <summary>The labels keep the sizes their template gives them.</summary>
    public override void syncTextMeshSizes()
    {
    }

    /// <summary>The mode's configured multiplier; the mode record turns a factor that is not positive into 1.</summary>
    public static int scoreMultiplier() => GameModeManager.getGameModeDetails(GAME_MODE.CLOSEST_TO_ZERO)?.scoreMultiplierFactor ?? 1;
}
