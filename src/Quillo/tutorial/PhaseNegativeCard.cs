using Quillo.settings;

namespace Quillo.tutorial;

/// <summary>The screen after the first hand with a card that subtracts its value from the score.</summary>
public class PhaseNegativeCard : Phase6
{
    protected override void setupTexts()
    {
        PhaseTexts.setBold(topTextGUI, PhaseTexts.L("tutorial.phaseNegativeCard.top.1"));
        PhaseTexts.setBold(textGUI2, PhaseTexts.L("tutorial.phaseNegativeCard.top.2"));
        PhaseTexts.setBold(textGUI3, PhaseTexts.L("tutorial.phaseNegativeCard.top.3"));
        PhaseTexts.setBold(textGUI4, PhaseTexts.L("tutorial.phaseNegativeCard.top.4", PhaseTexts.multiplesSectionName()));
    }

    public override void syncTextMeshSizes() => Util.syncTextMeshesFontSizes([textGUI2, textGUI3, textGUI4]);
}
