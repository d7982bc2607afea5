/*
 * Builds the single-page tutorials of three game modes with one layout routine. The register
 * method ties each screen path to a builder that makes its own view; build passes that view to
 * OnePageTutorialTemplate with a callback, and fillPage lays out the panels and texts and stores
 * them in the view's fields. The view's type decides the layout, while the game mode only supplies
 * the caption.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.screens.pattern;
using Quillo.shell;
using Quillo.templates.kit;
using Quillo.tutorial;

namespace Quillo.templates;

/// <summary>
/// The one-page tutorials of the modes other than one deck: a dimmed table that takes no taps, a panel
/// that slides down from the top and one that rises from the bottom, and the tutorial bar under them.
/// </summary>
public static class TutorialOtherModesTemplate
{
    public static void register(Engine.Resources.ResourceRegistry resources)
    {
        // The view is created inside the lambda, so each run of the builder gets a fresh one. A
        // view shared between runs would have its panel and label references overwritten by the
        // next page.
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ONE_ADVANCED_MODE_CONTAINER_SCREEN_PREFAB_PATH,
            parent => build(parent, "Tutorial Screen One Advanced Mode", GAME_MODE.ONE_ADVANCED, new OneAdvancedPhase1()));
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ONE_PLUS_ONE_MODE_CONTAINER_SCREEN_PREFAB_PATH,
            parent => build(parent, "Tutorial Screen One Plus One Mode", GAME_MODE.ONE_PLUS_ONE_DECK, new OnePlusOnePhase1()));
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ZERO_MODE_CONTAINER_SCREEN_PREFAB_PATH,
            parent => build(parent, "Tutorial Screen Zero Mode", GAME_MODE.CLOSEST_TO_ZERO, new ZeroPhase1()));
    }

    private static SceneObject build(SceneObject parent, string name, GAME_MODE gameMode, Phase4 view) =>
        OnePageTutorialTemplate.build(parent, name, view, page => fillPage(page, gameMode, view));

    private static void fillPage(RectTransform page, GAME_MODE gameMode, Phase4 view)
    {
        var zero = view is ZeroPhase1;
        // The zero page's panels cover 0.64 to 1 and 0 to 0.47 of the height, which gives its
        // three lower texts more room. The other pages use 0.71 to 1 and 0 to 0.37, and the band
        // left between them is where the card from twoPiles goes, so change these shares together
        // with that card.
        var top = TutorialPageParts.topPanel(page, zero ? 0.64f : 0.71f);
        view.topContainerRT = top;
        var topCard = TutorialPageParts.card(top, new AnchorMinMax(0.05f, 0.04f, 0.95f, 0.95f));
        UIKit.label(topCard, "Mode Name", new AnchorMinMax(0.07f, 0.8f, 0.93f, 0.94f), 64f, KitTheme.accentInk,
            text: KitFonts.caption(PhaseTexts.modeName(gameMode)));
        view.topTextGUI = TutorialLabels.text(topCard, "Top Text", new AnchorMinMax(0.07f, 0.45f, 0.93f, 0.78f), 52f, KitTheme.ink);
        view.textGUI2 = TutorialLabels.text(topCard, "Text 2", new AnchorMinMax(0.07f, 0.05f, 0.93f, 0.43f), 46f, KitTheme.mutedInk);

        var (bottom, bottomCard) = TutorialPageParts.bottom(page, zero ? 0.47f : 0.37f);
        view.bottomContainerRT = bottom;
        if (view is ZeroPhase1 zeroView)
        {
            view.textGUI3 = TutorialLabels.text(bottomCard, "Text 3", new AnchorMinMax(0.07f, 0.68f, 0.93f, 0.93f), 48f, KitTheme.ink);
            view.textGUI4 = TutorialLabels.text(bottomCard, "Text 4", new AnchorMinMax(0.07f, 0.4f, 0.93f, 0.65f), 48f, KitTheme.ink);
            zeroView.textGUI5 = TutorialLabels.text(bottomCard, "Text 5", new AnchorMinMax(0.07f, 0.06f, 0.93f, 0.37f), 48f, KitTheme.accentInk);
        }
        else
        {
            // With two rows instead of three, each text gets 0.38 of the card's height, against
            // 0.25 to 0.31 above.
            view.textGUI3 = TutorialLabels.text(bottomCard, "Text 3", new AnchorMinMax(0.07f, 0.52f, 0.93f, 0.9f), 50f, KitTheme.ink);
            view.textGUI4 = TutorialLabels.text(bottomCard, "Text 4", new AnchorMinMax(0.07f, 0.1f, 0.93f, 0.48f), 50f, KitTheme.accentInk);
        }
        // Tested apart from the branch above because it depends on another type; a view that is
        // not a Phase6 gets no middle panel.
        if (view is Phase6 withMiddle)
        {
            withMiddle.middleContainerRT = twoPiles(page);
        }
    }

    /// <summary>The two closed piles of the one-plus-one mode, between the panels.</summary>
    private static RectTransform twoPiles(RectTransform page)
    {
        // The panel spans the whole page, but its card stays within 0.415 to 0.695 of the height,
        // inside the free band from 0.37 to 0.71.
        var middle = TutorialPageParts.middlePanel(page);
        // On a card of its own, so the picture is not taken for the table's cards around it.
        var card = TutorialPageParts.card(middle, new AnchorMinMax(0.2f, 0.415f, 0.8f, 0.695f));
        var band = UIKit.area(card, "Piles", new AnchorMinMax(0.08f, 0.1f, 0.92f, 0.9f));
        for (var i = 0; i < 2; i++)
        {
            var slot = UIKit.area(band, i == 0 ? "First Pile" : "Second Pile", UIKit.laneSlot(i, 2, 0.12f));
            var stack = UIKit.area(slot, "Stack", UIKit.fullSize);
            // The stack keeps a card's proportions whatever the slot's shape, and the backs are
            // placed as shares of it.
            var fitter = stack.Owner.AddComponent<AspectRatioFitter>();
            fitter.Mode = AspectRatioMode.FitInParent;
            fitter.AspectRatio = CardTemplate.ASPECT_RATIO;
            for (var depth = 2; depth >= 0; depth--)
            {
                // Deeper backs move right and down without changing size: depth 2 gives an offset
                // of 0.1, so it spans 0.1 to 1 across and -0.07 to 0.93 up, while depth 0 spans 0
                // to 0.9 and 0 to 1. Depth counts down, so the front back is created last.
                var offset = depth * 0.05f;
                var back = TemplateParts.element(stack.Owner, $"Back {depth}", new Vector2(offset, -offset * 0.7f), new Vector2(0.9f + offset, 1f - offset * 0.7f));
                CardBackParts.build(back.Owner, raycast: false);
            }
        }
        return middle;
    }
}
