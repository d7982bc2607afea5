using Quillo.Engine.Scene;
using Quillo.screens.pattern;
using Quillo.templates.kit;
using Quillo.tutorial;

namespace Quillo.templates;

/// <summary>
/// The foundation page: the top panel covers the closed pile, the multiples and the singles, the bottom
/// panel the deal row, so that the player's pile between them stays in view while it is explained.
/// </summary>
public static class FoundationPageTemplate
{
    /// <summary>Where the top panel ends, just above the player's pile.</summary>
    public const float TOP_PANEL_BOTTOM = 0.41f;

    /// <summary>Where the bottom panel ends, just under the player's cards.</summary>
    public const float BOTTOM_PANEL_TOP = 0.185f;

    public static SceneObject build(SceneObject parent)
    {
        var view = new Phase2();
        return TutorialPageParts.build(parent, "Phase - Foundation", view, page =>
        {
            var (top, topCard) = TutorialPageParts.pointingTop(page, TOP_PANEL_BOTTOM,
                new AnchorMinMax(0.05f, 0.075f, 0.95f, 0.975f), new AnchorMinMax(0.45f, 0.01f, 0.55f, 0.065f));
            view.topContainerRT = top;
            view.topTextGUI = TutorialLabels.title(topCard, new AnchorMinMax(0.07f, 0.78f, 0.93f, 0.93f));
            view.textGUI2 = TutorialLabels.fittedText(topCard, "Text 2", new AnchorMinMax(0.08f, 0.44f, 0.92f, 0.74f), 60f, KitTheme.ink);
            view.textGUI3 = TutorialLabels.fittedText(topCard, "Text 3", new AnchorMinMax(0.08f, 0.08f, 0.92f, 0.4f), 60f, KitTheme.accentInk);

            var (bottom, bottomCard) = TutorialPageParts.bottom(page, BOTTOM_PANEL_TOP);
            view.bottomContainerRT = bottom;
            view.textGUI4 = TutorialLabels.fittedText(bottomCard, "Text 4", new AnchorMinMax(0.06f, 0.12f, 0.94f, 0.88f), 46f, KitTheme.ink);
        });
    }
}
