using Quillo.Engine.Text;

namespace Quillo.tutorial;

/// <summary>The last page: how a game ends, what the end costs, and a tip for the score.</summary>
public class Phase8 : Phase4
{
    public RichTextLabel? textGUI5;

    protected override void setupTexts()
    {
        PhaseTexts.setFormatted(topTextGUI, PhaseTexts.L("tutorial.phase8.top.1"));
        PhaseTexts.setBold(textGUI2, PhaseTexts.L("tutorial.phase8.top.2"));
        PhaseTexts.setBold(textGUI3, PhaseTexts.L("tutorial.phase8.top.3", PhaseTexts.playersPileName(), PhaseTexts.maxCardsInPlayersDeck()));
        PhaseTexts.setFormatted(textGUI4, PhaseTexts.L("tutorial.phase8.top.4"));
        PhaseTexts.setBold(textGUI5, PhaseTexts.L("tutorial.phase8.top.5") + "\n\n" + PhaseTexts.L("tutorial.phase8.top.6") + "\n\n\n"
            + PhaseTexts.L("tutorial.phase8.top.7"));
    }

    /// <summary>The labels keep the sizes their template gives them.</summary>
    public override void syncTextMeshSizes()
    {
    }
}
