namespace Quillo.tutorial;

/// <summary>The one-page tutorial of the one-plus-one mode: two closed piles instead of one.</summary>
public sealed class OnePlusOnePhase1 : Phase6
{
    protected override void setupTexts()
    {
        PhaseTexts.setBold(topTextGUI, PhaseTexts.L("tutorial.oneplusone.phase1.bottom.1", PhaseTexts.oneDeckModeName()));
        PhaseTexts.setBold(textGUI2, PhaseTexts.L("tutorial.oneplusone.phase1.bottom.2"));
        PhaseTexts.setBold(textGUI3, PhaseTexts.L("tutorial.oneplusone.phase1.bottom.3"));
        PhaseTexts.setBold(textGUI4, PhaseTexts.L("tutorial.oneplusone.phase1.bottom.4"));
    }

    /// <summary>The labels keep the sizes their template gives them.</summary>
    public override void syncTextMeshSizes()
    {
    }
}
