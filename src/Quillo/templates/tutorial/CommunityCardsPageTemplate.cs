using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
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
        var page = TutorialPageParts.page(parent.RectTransform!, "Phase - Community Cards");
        var view = new Phase3();

        var top = UIKit.area(page, "Top Panel", new AnchorMinMax(0f, TOP_PANEL_BOTTOM, 1f, 1f));
        view.topContainerRT = top;
        var topCard = TutorialPageParts.card(top, new AnchorMinMax(0.05f, 0.17f, 0.95f, 0.95f));
        PhasePageParts.pointer(top, new AnchorMinMax(0.45f, 0.02f, 0.55f, 0.16f), pointDown: true);
        view.topTextGUI = PhasePageParts.fittedText(topCard, "Top Text", new AnchorMinMax(0.07f, 0.1f, 0.93f, 0.9f), 50f, KitTheme.ink);

        var bottom = UIKit.area(page, "Bottom Panel", new AnchorMinMax(0f, 0f, 1f, BOTTOM_PANEL_TOP));
        view.bottomContainerRT = bottom;
        var bottomCard = TutorialPageParts.bottomCard(bottom, BOTTOM_PANEL_TOP);
        bottomCard.AnchorMax = new Vector2(bottomCard.AnchorMax.X, 0.91f);
        PhasePageParts.pointer(bottom, new AnchorMinMax(0.45f, 0.92f, 0.55f, 0.99f), pointDown: false);
        view.textGUI2 = PhasePageParts.fittedText(bottomCard, "Text 2", new AnchorMinMax(0.07f, 0.08f, 0.93f, 0.92f), 54f, KitTheme.ink);

        page.Owner.AddComponent(view);
        return page.Owner;
    }
}
