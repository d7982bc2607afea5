using Quillo.settings;

namespace Quillo.tutorial;

/// <summary>The screen after the first hand with a card that adds its value to the score.</summary>
public class PhasePositiveCard : Phase6
{
    protected override void setupTexts()
    {
        PhaseTexts.setBold(topTextGUI, PhaseTexts.L("tutorial.phasePositiveCard.top.1"));
        PhaseTexts.setBold(textGUI2, PhaseTexts.L("tutorial.phasePositiveCard.top.2"));
        PhaseTexts.setBold(textGUI3, PhaseTexts.L("tutorial.phasePositiveCard.top.3"));
        PhaseTexts.setBold(textGUI4, PhaseTexts.L("tutorial.phasePositiveCard.top.4"));
        PhaseTexts.setBold(textGUI5, PhaseTexts.L("tutorial.phasePositiveCard.top.5", PhaseTexts.multiplesSectionName()));
    }

    public override void syncTextMeshSizes() => Util.syncTextMeshesFontSizes([textGUI2, textGUI3, textGUI4, textGUI5]);
}
