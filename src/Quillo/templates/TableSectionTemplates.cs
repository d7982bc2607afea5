/*
 * Builds the table's three section views, each as a root filling its parent with one or more card
 * rows inside. The private row method makes a row through DeckRowTemplate, stretches it between
 * two anchor corners and returns it with its layout component. Each public method stores those
 * results in its view and returns the view.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.table;

namespace Quillo.templates;

/// <summary>The three section views of the table, each filling the element it is built in.</summary>
public static class TableSectionTemplates
{
    /// <summary>The player's pile: an upper and a lower row filling the element, and a middle row across its centre.</summary>
    public static PlayerDeckUI playerPile(SceneObject parent)
    {
        // Each row is half the pile's height. The middle one spans 0.25 to 0.75 and so overlaps
        // half of the upper and half of the lower row.
        var root = TemplateParts.fill(parent, "Player Pile").Owner;
        var pile = root.AddComponent<PlayerDeckUI>();
        (pile.upperRow, pile.upperDeckLayoutUI) = row(root, "Upper Row", new Vector2(0f, 0.5f), Vector2.One);
        (pile.middleRow, pile.middleDeckLayoutUI) = row(root, "Middle Row", new Vector2(0f, 0.25f), new Vector2(1f, 0.75f));
        (pile.lowerRow, pile.lowerDeckLayoutUI) = row(root, "Lower Row", Vector2.Zero, new Vector2(1f, 0.5f));
        return pile;
    }

    /// <summary>
    /// One row over the whole element, with no spacing and no trailing room.
    /// </summary>
    public static SingleCardsDeckUI singles(SceneObject parent)
    {
        var root = TemplateParts.fill(parent, "Singles").Owner;
        var view = root.AddComponent<SingleCardsDeckUI>();
        view.deckLayoutUI = row(root, "Singles Row", Vector2.Zero, Vector2.One).Row;
        return view;
    }

    public static MultiClosedCardsDeckUI multiples(SceneObject parent)
    {
        var root = TemplateParts.fill(parent, "Multiples").Owner;
        var view = root.AddComponent<MultiClosedCardsDeckUI>();
        // Unlike the other sections, this row passes its own spacing and trailing room.
        view.deckLayoutUI = row(root, "Multiples Row", Vector2.Zero, Vector2.One, DeckRowTemplate.MULTIPLES_SPACING, DeckRowTemplate.MULTIPLES_TRAILING_ROOM).Row;
        return view;
    }

    private static (SceneObject Element, DeckHorizontalLayoutUI? Row) row(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax,
        float spacing = 0f, float trailingRoom = 0f)
    {
        var element = DeckRowTemplate.build(parent, name, spacing, trailingRoom);
        var rect = element.RectTransform!;
        // Zero offsets make the row match its anchor area exactly, so it resizes with the parent.
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        // The layout is looked up on the built element and is null if the element has none, hence
        // the nullable type.
        return (element, element.GetComponent<DeckHorizontalLayoutUI>());
    }
}
