namespace Quillo.tutorial;

/// <summary>The one-page tutorial of the one-deck advanced mode: how it differs from one deck.</summary>
public sealed class OneAdvancedPhase1 : Phase4
{
    protected override void setupTexts()
    {
        OtherModeTexts.set(topTextGUI, "tutorial.oneAdvanced.phase1.top.1", OtherModeTexts.oneDeckModeName());
        OtherModeTexts.set(textGUI2, "tutorial.oneAdvanced.phase1.top.2");
        OtherModeTexts.set(textGUI3, "tutorial.oneAdvanced.phase1.bottom.1", OtherModeTexts.multiplesSectionName());
        OtherModeTexts.set(textGUI4, "tutorial.oneAdvanced.phase1.bottom.2");
    }

    /// <summary>The labels keep the sizes their template gives them.</summary>
    public override void syncTextMeshSizes()
    {
    }
}
