namespace Quillo.tutorial;

/// <summary>The community cards page: the open cards of the singles and the multiples that every hand may use.</summary>
public class Phase3 : Phase2
{
    protected override void setupTexts()
    {
        PhaseTexts.setFormatted(topTextGUI, PhaseTexts.L("tutorial.phase3.top.1", PhaseTexts.numberOfCardsAtStartInPlayersDeck()));
        PhaseTexts.setBold(textGUI2, PhaseTexts.L("tutorial.phase3.top.2", PhaseTexts.playersPileName()) + "\n\n" + PhaseTexts.L("tutorial.phase3.top.3"));
    }
}
