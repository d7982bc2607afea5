using Quillo.Engine.Scene;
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
        var view = new Phase4();
        return TutorialPageParts.build(parent, "Phase 4", view, page =>
        {
            var (top, topCard) = TutorialPageParts.pointingTop(page, TOP_PANEL_BOTTOM,
                new AnchorMinMax(0.05f, 0.17f, 0.95f, 0.95f), new AnchorMinMax(0.45f, 0.02f, 0.55f, 0.16f));
            view.topContainerRT = top;
            view.topTextGUI = TutorialLabels.fittedText(topCard, "Top Text", new AnchorMinMax(0.07f, 0.08f, 0.93f, 0.92f), TEXT_SIZE, KitTheme.ink);

            var bottom = TutorialPageParts.bottomPanel(page, BOTTOM_PANEL_TOP);
            view.bottomContainerRT = bottom;
            var bottomCard = TutorialPageParts.card(bottom, new AnchorMinMax(0.05f, BOTTOM_CARD_BOTTOM / BOTTOM_PANEL_TOP, 0.95f, 0.99f));
            view.textGUI2 = TutorialLabels.fittedText(bottomCard, "Text 2", new AnchorMinMax(0.07f, 0.4f, 0.93f, 0.94f), TEXT_SIZE, KitTheme.ink);
            view.textGUI3 = TutorialLabels.fittedText(bottomCard, "Text 3", new AnchorMinMax(0.07f, 0.36f, 0.93f, 0.4f), TEXT_SIZE, KitTheme.ink);
            view.textGUI4 = TutorialLabels.fittedText(bottomCard, "Text 4", new AnchorMinMax(0.07f, 0.06f, 0.93f, 0.34f), TEXT_SIZE, KitTheme.accentInk);
        });
    }
}
