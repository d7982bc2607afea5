using Quillo.settings;

namespace Quillo.tutorial;

/// <summary>The first page of the guided game: what the game is about, in four points.</summary>
public class PhaseObjective : Phase6
{
    protected override void setupTexts()
    {
        PhaseTexts.setBold(topTextGUI, PhaseTexts.L("tutorial.phase.objective.title"));
        PhaseTexts.setBold(textGUI2, PhaseTexts.L("tutorial.phase.objective.1"));
        PhaseTexts.setBold(textGUI3, PhaseTexts.L("tutorial.phase.objective.2"));
        PhaseTexts.setBold(textGUI4, PhaseTexts.L("tutorial.phase.objective.3"));
        PhaseTexts.setBold(textGUI5, PhaseTexts.L("tutorial.phase.objective.4"));
    }

    public override void syncTextMeshSizes() => Util.syncTextMeshesFontSizes([textGUI2, textGUI3, textGUI4, textGUI5]);
}
