using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.screens.pattern;
using Quillo.templates.kit;
using Quillo.tutorial;

namespace Quillo.templates;

/// <summary>
/// The accordion page: the top panel points at the multiples' piles in view under it, the bottom panel's
/// card covers the singles, and the player's pile below that card, where the freed cards go, shows dimmed.
/// </summary>
public static class AccordionPageTemplate
{
    /// <summary>Where the top panel ends, just above the multiples.</summary>
    public const float TOP_PANEL_BOTTOM = 0.805f;

    /// <summary>Where the bottom panel ends, just under the multiples.</summary>
    public const float BOTTOM_PANEL_TOP = 0.632f;

    /// <summary>Where the bottom panel's card starts, above the player's cards.</summary>
    public const float BOTTOM_CARD_BOTTOM = 0.36f;

    private const float TEXT_SIZE = 48f;

    public static SceneObject build(SceneObject parent)
    {
        var page = TutorialPageParts.page(parent.RectTransform!, "Phase 4");
        var view = new Phase4();

        var top = UIKit.area(page, "Top Panel", new AnchorMinMax(0f, TOP_PANEL_BOTTOM, 1f, 1f));
        view.topContainerRT = top;
        var topCard = TutorialPageParts.card(top, new AnchorMinMax(0.05f, 0.17f, 0.95f, 0.95f));
        PhasePageParts.pointer(top, new AnchorMinMax(0.45f, 0.02f, 0.55f, 0.16f), pointDown: true);
        view.topTextGUI = PhasePageParts.fittedText(topCard, "Top Text", new AnchorMinMax(0.07f, 0.08f, 0.93f, 0.92f), TEXT_SIZE, KitTheme.ink);

        var bottom = UIKit.area(page, "Bottom Panel", new AnchorMinMax(0f, 0f, 1f, BOTTOM_PANEL_TOP));
        view.bottomContainerRT = bottom;
        var bottomCard = TutorialPageParts.card(bottom, new AnchorMinMax(0.05f, BOTTOM_CARD_BOTTOM / BOTTOM_PANEL_TOP, 0.95f, 0.99f));
        view.textGUI2 = PhasePageParts.fittedText(bottomCard, "Text 2", new AnchorMinMax(0.07f, 0.4f, 0.93f, 0.94f), TEXT_SIZE, KitTheme.ink);
        view.textGUI3 = PhasePageParts.fittedText(bottomCard, "Text 3", new AnchorMinMax(0.07f, 0.36f, 0.93f, 0.4f), TEXT_SIZE, KitTheme.ink);
        view.textGUI4 = PhasePageParts.fittedText(bottomCard, "Text 4", new AnchorMinMax(0.07f, 0.06f, 0.93f, 0.34f), TEXT_SIZE, KitTheme.accentInk);

        page.Owner.AddComponent(view);
        return page.Owner;
    }
}
