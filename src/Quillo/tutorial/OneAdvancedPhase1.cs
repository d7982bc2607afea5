namespace Quillo.tutorial;

/// <summary>The one-page tutorial of the one-deck advanced mode: how it differs from one deck.</summary>
public sealed class OneAdvancedPhase1 : Phase4
{
    protected override void setupTexts()
    {
        PhaseTexts.setBold(topTextGUI, PhaseTexts.L("tutorial.oneAdvanced.phase1.top.1", PhaseTexts.oneDeckModeName()));
        PhaseTexts.setBold(textGUI2, PhaseTexts.L("tutorial.oneAdvanced.phase1.top.2"));
        PhaseTexts.setBold(textGUI3, PhaseTexts.L("tutorial.oneAdvanced.phase1.bottom.1", PhaseTexts.multiplesSectionName()));
        PhaseTexts.setBold(textGUI4, PhaseTexts.L("tutorial.oneAdvanced.phase1.bottom.2"));
    }

    /// <summary>The labels keep the sizes their template gives them.</summary>
    public override void syncTextMeshSizes()
    {
    }
}
