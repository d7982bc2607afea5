using Microsoft.Xna.Framework;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.screens.pattern;
using Quillo.templates.kit;

namespace Quillo.templates;

/// <summary>The pieces the tutorial pages are laid out with, so that every page reads alike.</summary>
public static class TutorialPageParts
{
    /// <summary>A page filling its parent, to which a view and its panels are added.</summary>
    public static RectTransform page(RectTransform parent, string name) => UIKit.area(parent, name, UIKit.fullSize);

    /// <summary>A panel's card inside a sliding panel area, inset from the screen's sides.</summary>
    public static RectTransform card(RectTransform panel, AnchorMinMax anchors) =>
        UIKit.panel(panel, "Card", anchors).RectTransform!;

    /// <summary>
    /// The card of a bottom panel that ends at <paramref name="panelTop"/> of the screen, kept clear of the
    /// bar's row under it.
    /// </summary>
    public static RectTransform bottomCard(RectTransform panel, float panelTop)
    {
        var rowShare = TutorialContainerParts.ROW_HEIGHT / panelTop;
        return card(panel, new AnchorMinMax(0.05f, rowShare + 0.02f, 0.95f, 0.98f));
    }

    /// <summary>Wrapped text, centred in its box at the size the page gives it.</summary>
    public static RichTextLabel text(RectTransform parent, string name, AnchorMinMax anchors, float size, Color color)
    {
        var label = UIKit.paragraph(parent, name, anchors, size, color);
        label.Alignment = TextAlignment.Center;
        return label;
    }
}
