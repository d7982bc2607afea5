using System.Globalization;
using Quillo.Engine.Text;
using Quillo.game;

namespace Quillo.tutorial;

/// <summary>The one-page tutorial of the closest-to-zero mode: the aim, the swapped cards and the larger points.</summary>
public sealed class ZeroPhase1 : Phase4
{
    public RichTextLabel? textGUI5;

    protected override void setupTexts()
    {
        OtherModeTexts.set(topTextGUI, "tutorial.zero.phase1.top.1");
        OtherModeTexts.set(textGUI2, "tutorial.zero.phase1.top.2");
        OtherModeTexts.set(textGUI3, "tutorial.zero.phase1.bottom.1", OtherModeTexts.multiplesSectionName());
        OtherModeTexts.set(textGUI4, "tutorial.zero.phase1.bottom.2");
        OtherModeTexts.set(textGUI5, "tutorial.zero.phase1.bottom.3", scoreMultiplier().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The labels keep the sizes their template gives them.</summary>
    public override void syncTextMeshSizes()
    {
    }

    /// <summary>The mode's configured multiplier; the mode record turns a factor that is not positive into 1.</summary>
    public static int scoreMultiplier() => GameModeManager.getGameModeDetails(GAME_MODE.CLOSEST_TO_ZERO)?.scoreMultiplierFactor ?? 1;
}
