using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.screens.pattern;
using Quillo.shapes;
using Quillo.templates.kit;

namespace Quillo.templates;

/// <summary>
/// The pieces the tutorial pages and the screens after a hand are laid out with, so that every page reads
/// alike: a page, the panels that slide over the table, the cards inside them, a pointer at the part of the
/// table a panel explains, and sample cards. Their texts come from <see cref="TutorialLabels"/>.
/// </summary>
public static class TutorialPageParts
{
    /// <summary>Space between a panel area's edge and its card, as a share of the screen's height.</summary>
    public const float CARD_MARGIN = 0.012f;

    /// <summary>A page filling its parent, to which a view and its panels are added.</summary>
    public static RectTransform page(RectTransform parent, string name) => UIKit.area(parent, name, UIKit.fullSize);

    /// <summary>A page under <paramref name="parent"/>, laid out by <paramref name="fillPage"/>, then given its view.</summary>
    public static SceneObject build(SceneObject parent, string name, Component view, Action<RectTransform> fillPage)
    {
        var page = TutorialPageParts.page(parent.RectTransform!, name);
        fillPage(page);
        page.Owner.AddComponent(view);
        return page.Owner;
    }

    /// <summary>A panel area that fills the page's top from <paramref name="bottom"/>.</summary>
    public static RectTransform topPanel(RectTransform page, float bottom) =>
        UIKit.area(page, "Top Panel", new AnchorMinMax(0f, bottom, 1f, 1f));

    /// <summary>A panel area that fills the page's bottom up to <paramref name="top"/>.</summary>
    public static RectTransform bottomPanel(RectTransform page, float top) =>
        UIKit.area(page, "Bottom Panel", new AnchorMinMax(0f, 0f, 1f, top));

    /// <summary>A full-height panel area that comes in from the side.</summary>
    public static RectTransform middlePanel(RectTransform page) => UIKit.area(page, "Middle Panel", UIKit.fullSize);

    /// <summary>A top panel with its card, a margin inside its edges.</summary>
    public static (RectTransform panel, RectTransform card) top(RectTransform page, float bottom)
    {
        var panel = topPanel(page, bottom);
        var margin = CARD_MARGIN / (1f - bottom);
        return (panel, card(panel, new AnchorMinMax(0.05f, margin, 0.95f, 1f - margin)));
    }

    /// <summary>A top panel whose card leaves room under it for a pointer down at what the panel explains.</summary>
    public static (RectTransform panel, RectTransform card) pointingTop(RectTransform page, float bottom, AnchorMinMax cardAnchors,
        AnchorMinMax pointerAnchors)
    {
        var panel = topPanel(page, bottom);
        var topCard = card(panel, cardAnchors);
        pointer(panel, pointerAnchors, pointDown: true);
        return (panel, topCard);
    }

    /// <summary>A bottom panel with its card, kept clear of the bar's row.</summary>
    public static (RectTransform panel, RectTransform card) bottom(RectTransform page, float top)
    {
        var panel = bottomPanel(page, top);
        return (panel, bottomCard(panel, top));
    }

    /// <summary>A full-height panel that comes in from the side, with its card between <paramref name="bottom"/> and <paramref name="top"/> of the page.</summary>
    public static (RectTransform panel, RectTransform card) middle(RectTransform page, float bottom, float top)
    {
        var panel = middlePanel(page);
        return (panel, card(panel, new AnchorMinMax(0.05f, bottom, 0.95f, top)));
    }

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

    /// <summary>A small triangle in the accent ink, pointing up or down at the part of the table in view.</summary>
    public static void pointer(RectTransform panel, AnchorMinMax anchors, bool pointDown)
    {
        var rect = UIKit.area(panel, "Pointer", anchors);
        var triangle = rect.Owner.AddComponent(new UITriangle { pointUp = !pointDown, pointDown = pointDown });
        triangle.Color = KitTheme.accentInk;
        triangle.RaycastTarget = false;
    }

    /// <summary>Cards side by side across <paramref name="anchors"/> of the parent, face up, only to be looked at.</summary>
    public static void sampleCards(RectTransform parent, AnchorMinMax anchors, params (SUIT suit, RANK rank)[] faces)
    {
        var band = UIKit.area(parent, "Sample Cards", anchors);
        for (var i = 0; i < faces.Length; i++)
        {
            var slot = UIKit.area(band, $"Card {i + 1}", UIKit.laneSlot(i, faces.Length, 0.06f));
            // The fitter keeps the card's shape inside its own slot, so the slots stay side by side.
            var face = UIKit.area(slot, "Face", UIKit.fullSize);
            var fitter = face.Owner.AddComponent<AspectRatioFitter>();
            fitter.Mode = AspectRatioMode.FitInParent;
            fitter.AspectRatio = CardTemplate.ASPECT_RATIO;
            var view = CardTemplate.buildShown(face.Owner);
            view.card = new Card(faces[i].suit, faces[i].rank) { cardStatus = CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK };
        }
    }
}
