using Microsoft.Xna.Framework;
using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.settings;
using Quillo.table;

namespace Quillo.tools;

/// <summary>
/// Lays out a card view for each of the 52 cards, in deck order, in rows of <see cref="columns"/> across
/// <see cref="parent"/>, for checking the card faces by eye. Each view sits in a cell of its own so that
/// the rows need no layout component.
/// </summary>
public sealed class CreateTestCards : Component
{
    /// <summary>Makes a card view under the given cell and returns it.</summary>
    public Func<SceneObject, SceneObject?>? cardTemplate;
    public SceneObject? parent;

    /// <summary>Percentage of views rolled to be set open; the cards are open already, so every view shows its face.</summary>
    public int closedProbability;

    public int columns = 13;

    /// <summary>Space between the cells, in canvas units.</summary>
    public float gap = 6f;

    public List<CardUI> views { get; } = [];

    protected override void OnFirstFrame()
    {
        if (parent == null || cardTemplate == null)
        {
            return;
        }
        var deck = Deck.createNormalPlayingCardsDeck("testID", false);
        Util.destroyAllChildren(parent);
        views.Clear();
        var rows = (deck.cards.Count + columns - 1) / columns;
        for (var i = 0; i < deck.cards.Count; i++)
        {
            var cell = cellAt(i % columns, i / columns, rows);
            if (cardTemplate(cell.Owner)?.GetComponent<CardUI>() is not { } view)
            {
                continue;
            }
            var card = (Card)deck.cards[i];
            view.card = card;
            card.connectedCardUI = view;
            view.roundNumber = -1;
            view.cardAvailable(false);
            if (Util.getProbabilityBoolValue(closedProbability))
            {
                view.isClosed = false;
            }
            views.Add(view);
        }
    }

    private RectTransform cellAt(int column, int row, int rows)
    {
        var cell = parent!.Scene.CreateObject($"Cell {row * columns + column}", parent).AddComponent<RectTransform>();
        cell.AnchorMin = new Vector2((float)column / columns, 1f - (float)(row + 1) / rows);
        cell.AnchorMax = new Vector2((float)(column + 1) / columns, 1f - (float)row / rows);
        cell.OffsetMin = new Vector2(gap / 2f, gap / 2f);
        cell.OffsetMax = new Vector2(-gap / 2f, -gap / 2f);
        return cell;
    }
}
