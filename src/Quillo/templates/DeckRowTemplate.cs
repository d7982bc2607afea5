using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.table;

namespace Quillo.templates;

/// <summary>A row of holders side by side, kept at the common card height.</summary>
public static class DeckRowTemplate
{
    public const string PATH = "Prefabs/Table/DeckHorizontalLayout";

    /// <summary>The gap the multiples section leaves between its piles, room for two closed cards peeking out.</summary>
    public const float MULTIPLES_SPACING = 2.4f * DeckIndividualCardHolderUI.HIDDEN_CARD_PEEK_OFFSET;

    /// <summary>Room the multiples section leaves after its last pile, so that the piles with their peeking cards sit centred.</summary>
    public const float MULTIPLES_TRAILING_ROOM = 2f * DeckIndividualCardHolderUI.HIDDEN_CARD_PEEK_OFFSET;

    public static SceneObject build(SceneObject parent) => build(parent, "Deck Row", 0f, 0f);

    /// <summary>A row whose holders, <paramref name="spacing"/> apart, sit centred in it less <paramref name="trailingRoom"/> on the right.</summary>
    public static SceneObject build(SceneObject parent, string name, float spacing, float trailingRoom)
    {
        var root = parent.Scene.CreateObject(name, parent);
        root.AddComponent<RectTransform>();
        var row = root.AddComponent<DeckHorizontalLayoutUI>();
        root.AddComponent<DeckSizer>();
        var layout = TemplateParts.fill(root, "Holders");
        var horizontal = layout.Owner.AddComponent<HorizontalLayout>();
        horizontal.Spacing = spacing;
        horizontal.PaddingRight = trailingRoom;
        horizontal.ControlChildHeight = true;
        horizontal.ControlChildWidth = false;
        horizontal.ChildAlignment = LayoutAlignment.Center;
        row.layoutParent = layout.Owner;
        return root;
    }
}
