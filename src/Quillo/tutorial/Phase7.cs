using Quillo.settings;

namespace Quillo.tutorial;

/// <summary>The page on draw cards: how many cards the pile starts with, what a draw card brings, and the pile's limit.</summary>
public class Phase7 : Phase4
{
    protected override void setupTexts()
    {
        var pile = PhaseTexts.playersPileName();
        PhaseTexts.setFormatted(topTextGUI, PhaseTexts.L("tutorial.phase7.drawCards.1", pile, PhaseTexts.numberOfCardsAtStartInPlayersDeck()));
        PhaseTexts.setBold(textGUI2, PhaseTexts.L("tutorial.phase7.drawCards.2"));
        PhaseTexts.setBold(textGUI3, PhaseTexts.L("tutorial.phase7.drawCards.3", pile));
        PhaseTexts.setBold(textGUI4, PhaseTexts.L("tutorial.phase7.drawCards.4", PhaseTexts.maxCardsInPlayersDeck(), pile));
    }

    public override void syncTextMeshSizes() => Util.syncTextMeshesFontSizes([topTextGUI, textGUI2, textGUI3, textGUI4]);
}
