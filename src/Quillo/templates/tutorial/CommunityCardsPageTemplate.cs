using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.screens.pattern;
using Quillo.templates.kit;
using Quillo.tutorial;

namespace Quillo.templates;

/// <summary>
/// The community cards page: the top panel covers the header and the closed pile, the bottom panel the
/// player's pile, so that the multiples and the singles between them stay in view while they are explained.
/// </summary>
public static class CommunityCardsPageTemplate
{
    /// <summary>Where the top panel ends, just above the multiples.</summary>
    public const float TOP_PANEL_BOTTOM = 0.805f;

    /// <summary>Where the bottom panel ends, just under the singles.</summary>
    public const float BOTTOM_PANEL_TOP = 0.46f;

    public static SceneObject build(SceneObject parent)
    {
        var view = new Phase3();
        return TutorialPageParts.build(parent, "Phase - Community Cards", view, page =>
        {
            var (top, topCard) = TutorialPageParts.pointingTop(page, TOP_PANEL_BOTTOM,
                new AnchorMinMax(0.05f, 0.17f, 0.95f, 0.95f), new AnchorMinMax(0.45f, 0.02f, 0.55f, 0.16f));
            view.topContainerRT = top;
            view.topTextGUI = TutorialLabels.fittedText(topCard, "Top Text", new AnchorMinMax(0.07f, 0.1f, 0.93f, 0.9f), 50f, KitTheme.ink);

            var (bottom, bottomCard) = TutorialPageParts.bottom(page, BOTTOM_PANEL_TOP);
            view.bottomContainerRT = bottom;
            bottomCard.AnchorMax = new Vector2(bottomCard.AnchorMax.X, 0.91f);
            TutorialPageParts.pointer(bottom, new AnchorMinMax(0.45f, 0.92f, 0.55f, 0.99f), pointDown: false);
            view.textGUI2 = TutorialLabels.fittedText(bottomCard, "Text 2", new AnchorMinMax(0.07f, 0.08f, 0.93f, 0.92f), 54f, KitTheme.ink);
        });
    }
}
