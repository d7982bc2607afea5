namespace Quillo.tutorial;

/// <summary>The one-page tutorial of the one-plus-one mode: two closed piles instead of one.</summary>
public sealed class OnePlusOnePhase1 : Phase6
{
    protected override void setupTexts()
    {
        OtherModeTexts.set(topTextGUI, "tutorial.oneplusone.phase1.bottom.1", OtherModeTexts.oneDeckModeName());
        OtherModeTexts.set(textGUI2, "tutorial.oneplusone.phase1.bottom.2");
        OtherModeTexts.set(textGUI3, "tutorial.oneplusone.phase1.bottom.3");
        OtherModeTexts.set(textGUI4, "tutorial.oneplusone.phase1.bottom.4");
    }

    /// <summary>The labels keep the sizes their template gives them.</summary>
    public override void syncTextMeshSizes()
    {
    }
}
