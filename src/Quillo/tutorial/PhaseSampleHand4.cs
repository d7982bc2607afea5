namespace Quillo.tutorial;

/// <summary>The three-card straight again, on the same table as the first sample hand the player made.</summary>
public class PhaseSampleHand4 : PhaseSampleHand2
{
    protected override void setupTexts() => PhaseTexts.setFormatted(topTextGUI, PhaseTexts.L("tutorial.phaseSH4.1"));
}
