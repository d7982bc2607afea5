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
        var page = TutorialPageParts.page(parent.RectTransform!, NAME);
        var (top, topCard) = TutorialPanels.top(page, 0.835f);
        view.topContainerRT = top;
        view.topTextGUI = TutorialPanels.column(topCard, TutorialPanels.evened("Top Text", 1f, 58f, KitTheme.ink))[0];
        var (bottom, bottomCard) = TutorialPanels.bottom(page, 0.185f);
        view.bottomContainerRT = bottom;
        view.textGUI2 = TutorialPanels.column(bottomCard, TutorialPanels.evened("Text 2", 1f, 58f, KitTheme.accentInk))[0];
        page.Owner.AddComponent(view);
        return page.Owner;
    }
}
