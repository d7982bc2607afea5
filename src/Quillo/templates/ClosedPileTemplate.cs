using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.table;

namespace Quillo.templates;

/// <summary>
/// One closed pile: up to five backs, each a little lower and to the right of the one above, so that the
/// stack looks as thick as the pile is; the element where flying cards land sits on the top back.
/// </summary>
public static class ClosedPileTemplate
{
    public const string PATH = "Prefabs/Table/ClosedCardsDeck";

    // How far each back lies below and right of the one above it, as a fraction of the card's width.
    private const float STEP = 0.035f;

    /// <summary>The top back's share of the stack area: the deeper backs need the rest.</summary>
    public const float TOP_CARD_SIZE = 1f - 4f * STEP;

    public static SceneObject build(SceneObject parent)
    {
        var root = parent.Scene.CreateObject("Closed Pile", parent);
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(160f, 240f);
        var pile = root.AddComponent<ClosedCardsDeckUI>();
        var hitArea = root.AddComponent<Graphic>();
        hitArea.Color = Color.Transparent;
        pile.viewCardsButton = root.AddComponent<Button>();

        var area = TemplateParts.fill(root, "Stack Area");
        var fitter = area.Owner.AddComponent<AspectRatioFitter>();
        fitter.Mode = AspectRatioMode.FitInParent;
        fitter.AspectRatio = CardTemplate.ASPECT_RATIO;
        var shrink = TOP_CARD_SIZE;
        var backs = new SceneObject[ClosedCardsDeckUI.MAX_BACKS_SHOWN];
        for (var depth = backs.Length - 1; depth >= 0; depth--)
        {
            var x = depth * STEP;
            var y = 1f - depth * STEP * CardTemplate.ASPECT_RATIO;
            var back = TemplateParts.element(area.Owner, depth == 0 ? "Top Card" : $"Card {depth}",
                new Vector2(x, y - shrink), new Vector2(x + shrink, y));
            var shadow = TemplateParts.element(back.Owner, "Shadow", new Vector2(0.01f, -0.02f), new Vector2(1.01f, 0.98f));
            TemplateParts.rounded(shadow, TablePalette.cardShadow, CardBackParts.CORNER_RADIUS);
            CardBackParts.build(back.Owner, raycast: false);
            backs[depth] = back.Owner;
        }
        (pile.topCard, pile.card1, pile.card2, pile.card3, pile.card4) = (backs[0], backs[1], backs[2], backs[3], backs[4]);
        pile.holderForCardAnimation = TemplateParts.element(area.Owner, "Animation Holder", new Vector2(0f, 1f - shrink), new Vector2(shrink, 1f)).Owner;
        return root;
    }
}
