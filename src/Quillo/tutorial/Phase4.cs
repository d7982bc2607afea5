using Quillo.settings;

namespace Quillo.tutorial;

/// <summary>
/// A two-panel page whose labels even out their font sizes over its first three frames. As it stands it
/// is the accordion page: the multiples' piles and the closed cards under their open ones.
/// </summary>
public class Phase4 : Phase2
{
    public const int FONT_SIZE_EVENING_FRAMES = 3;

    public int count;

    protected override void OnUpdate(float deltaTime)
    {
        if (count < FONT_SIZE_EVENING_FRAMES)
        {
            count++;
            syncTextMeshSizes();
        }
    }

    protected override void setupTexts()
    {
        PhaseTexts.setFormatted(topTextGUI, PhaseTexts.L("tutorial.phase4.top.1", PhaseTexts.multiplesSectionName()) + "\n\n"
            + PhaseTexts.L("tutorial.phase4.top.2", PhaseTexts.numberOfClosedCardsPerPileInMultiplesDeck()));
        PhaseTexts.setBold(textGUI2, PhaseTexts.L("tutorial.phase4.bottom.1") + "\n\n" + PhaseTexts.L("tutorial.phase4.bottom.2", PhaseTexts.playersPileName()));
        PhaseTexts.set(textGUI3, "");
        PhaseTexts.setBold(textGUI4, PhaseTexts.L("tutorial.phase4.bottom.3"));
    }

    /// <summary>Gives a chosen group of the page's labels one common size.</summary>
    public virtual void syncTextMeshSizes() => Util.syncTextMeshesFontSizes([topTextGUI, textGUI2, textGUI4]);
}
