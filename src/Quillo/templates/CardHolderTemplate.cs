using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.table;

namespace Quillo.templates;

/// <summary>
/// One slot of the table, a card wide at the height its row gives it: a faint slot outline, then the
/// parents of the closed cards of a multiples pile, then the parent of the open card on top. The card
/// parents leave a small margin, which is the gap between neighbouring cards.
/// </summary>
public static class CardHolderTemplate
{
    public const string PATH = "Prefabs/Table/DeckIndividualCardHolder";

    private const float MARGIN_X = 0.045f;
    private const float MARGIN_Y = MARGIN_X * CardTemplate.ASPECT_RATIO;

    public static SceneObject build(SceneObject parent)
    {
        var root = parent.Scene.CreateObject("Card Holder", parent);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(200f, 200f / CardTemplate.ASPECT_RATIO);
        var holder = root.AddComponent<DeckIndividualCardHolderUI>();
        holder.aspectRatioFitter = root.AddComponent<AspectRatioFitter>();
        holder.aspectRatioFitter.Mode = AspectRatioMode.HeightControlsWidth;
        holder.aspectRatioFitter.AspectRatio = CardTemplate.ASPECT_RATIO;

        var min = new Vector2(MARGIN_X, MARGIN_Y);
        var max = Vector2.One - min;
        holder.transparentBackground = TemplateParts.rounded(TemplateParts.element(root, "Slot", min, max), TablePalette.slot, CardBackParts.CORNER_RADIUS);
        holder.playingCardParentGO2Hidden = TemplateParts.element(root, "Hidden Card 2", min, max).Owner;
        holder.playingCardParentGO1Hidden = TemplateParts.element(root, "Hidden Card 1", min, max).Owner;
        holder.playingCardParentGOMain = TemplateParts.element(root, "Main Card", min, max).Owner;
        return root;
    }
}
