using Quillo.Engine.Scene;
using Quillo.templates.kit;
using Quillo.tutorial;

namespace Quillo.templates;

/// <summary>The last page: the ways a game ends at the top, what the end costs and a tip at the bottom.</summary>
public static class Phase8Template
{
    public const string NAME = "Phase 8";

    public static SceneObject build(SceneObject parent)
    {
        var view = new Phase8();
        var page = TutorialPageParts.page(parent.RectTransform!, NAME);
        var (top, topCard) = TutorialPanels.top(page, 0.56f);
        view.topContainerRT = top;
        var ends = TutorialPanels.column(topCard,
            new TutorialPanels.Row("Top Text", 0.8f, 64f, KitTheme.accentInk),
            new TutorialPanels.Row("Text 2", 1f, 50f, KitTheme.ink),
            new TutorialPanels.Row("Text 3", 1f, 50f, KitTheme.ink),
            new TutorialPanels.Row("Text 4", 1f, 50f, KitTheme.ink));
        (view.topTextGUI, view.textGUI2, view.textGUI3, view.textGUI4) = (ends[0], ends[1], ends[2], ends[3]);
        var (bottom, bottomCard) = TutorialPanels.bottom(page, 0.53f);
        view.bottomContainerRT = bottom;
        view.textGUI5 = TutorialPanels.column(bottomCard, new TutorialPanels.Row("Text 5", 1f, 50f, KitTheme.ink))[0];
        page.Owner.AddComponent(view);
        return page.Owner;
    }
}
