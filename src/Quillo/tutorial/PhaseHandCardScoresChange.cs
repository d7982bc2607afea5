using Quillo.settings;

namespace Quillo.tutorial;

/// <summary>The screen after the first hand of a later game: hands and score cards are worth more after every hand.</summary>
public class PhaseHandCardScoresChange : Phase6
{
    protected override void setupTexts()
    {
        PhaseTexts.setBold(topTextGUI, PhaseTexts.L("tutorial.phase6.bottom.1"));
        PhaseTexts.setBold(textGUI2, PhaseTexts.L("tutorial.phase6.bottom.2"));
        PhaseTexts.setBold(textGUI3, PhaseTexts.L("tutorial.phase6.bottom.4"));
        PhaseTexts.setFormatted(textGUI4, PhaseTexts.L("tutorial.phase6.bottom.3"));
        PhaseTexts.setFormatted(textGUI5, PhaseTexts.L("tutorial.phase6.bottom.5"));
    }

    public override void syncTextMeshSizes() => Util.syncTextMeshesFontSizes([topTextGUI, textGUI2, textGUI3, textGUI4, textGUI5]);
}
