using Quillo.Engine.Scene;
using Quillo.templates.kit;
using Quillo.tutorial;

namespace Quillo.templates;

/// <summary>
/// The page on the cards dealt after every hand: one panel over the singles and the multiples, one under your
/// pile, so the sections they speak of show between them.
/// </summary>
public static class Phase6Template
{
    public const string NAME = "Phase 6";

    public static SceneObject build(SceneObject parent)
    {
        var view = new Phase6();
        return TutorialPageParts.build(parent, NAME, view, page =>
        {
            var (top, topCard) = TutorialPageParts.top(page, 0.835f);
            view.topContainerRT = top;
            view.topTextGUI = TutorialLabels.column(topCard, TutorialLabels.evened("Top Text", 1f, 58f, KitTheme.ink))[0];
            var (bottom, bottomCard) = TutorialPageParts.bottom(page, 0.185f);
            view.bottomContainerRT = bottom;
            view.textGUI2 = TutorialLabels.column(bottomCard, TutorialLabels.evened("Text 2", 1f, 58f, KitTheme.accentInk))[0];
        });
    }
}
