using Microsoft.Xna.Framework;
using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.shapes;

namespace Quillo.templates;

/// <summary>A card's back: white card stock, an inset panel in the back colour and the pattern over it.</summary>
public static class CardBackParts
{
    /// <summary>The card stock's corner radius, as a fraction of the card's width; the face uses the same.</summary>
    public const float CORNER_RADIUS = 0.1f;

    // The panel sits this far inside the card stock, as a fraction of the card's width.
    private const float PANEL_INSET = 0.06f;

    public static (Graphic Panel, VectorImage Pattern) build(SceneObject back, bool raycast)
    {
        var stock = TemplateParts.fill(back, "Card Stock");
        TemplateParts.rounded(stock, TablePalette.cardStock, CORNER_RADIUS, raycast);
        var insetY = PANEL_INSET * CardTemplate.ASPECT_RATIO;
        var panelRect = TemplateParts.element(back, "Back Panel", new Vector2(PANEL_INSET, insetY), new Vector2(1f - PANEL_INSET, 1f - insetY));
        var panel = TemplateParts.rounded(panelRect, backColor(), 0.07f);
        var pattern = TemplateParts.fill(panelRect.Owner, "Back Pattern").Owner.AddComponent<VectorImage>();
        pattern.preserveAspect = false;
        pattern.Color = TablePalette.backPattern;
        pattern.RaycastTarget = false;
        pattern.sprite = SuitManager.currentSuitManager?.closedCardBackgroundSprite as VectorSprite;
        return (panel, pattern);
    }

    private static Color backColor() => SuitManager.currentSuitManager?.closedCardBackgroundColor as Color? ?? TablePalette.cardBack;
}
