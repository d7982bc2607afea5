using Microsoft.Xna.Framework;
using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.table;
using Quillo.templates;

namespace Quillo.tools;

/// <summary>
/// A sheet of the table's look for checking it by eye: all 52 faces in suit rows, the back, disabled,
/// selected and badge states, then the table's views with a few piles (<see cref="CardSheetTable"/>).
/// It needs the main scene's managers.
/// </summary>
public static class CardSheet
{
    public static readonly Color tableColor = new(22, 52, 60);

    private const float MARGIN = 30f;
    private const float GRID_TOP = 40f;
    private const float GRID_GAP = 6f;

    public static void build(Canvas canvas)
    {
        var root = canvas.Owner;
        var background = SheetLayout.place(root, "Table", 0f, 0f, Canvas.ReferenceWidth, Canvas.ReferenceHeight).Owner.AddComponent<Graphic>();
        background.Color = tableColor;
        background.RaycastTarget = false;
        var controller = GameController.currentGameController;
        if (controller != null)
        {
            controller.currentGameMode = GameModeManager.getGameModeDetails(GAME_MODE.ONE_DECK);
        }
        var bottom = grid(root);
        bottom = states(root, bottom + 40f);
        CardSheetTable.build(root, bottom + 30f);
    }

    /// <summary>One row per suit, ace to two, laid out by the card inspection; returns the bottom edge.</summary>
    private static float grid(SceneObject root)
    {
        var columns = EnumHelper.getAllEnumValues<RANK>().Length;
        var rows = EnumHelper.getAllEnumValues<SUIT>().Length;
        var width = (Canvas.ReferenceWidth - 2f * MARGIN - (columns - 1) * GRID_GAP) / columns;
        var height = width / CardTemplate.ASPECT_RATIO;
        // Each cell keeps half a gap on every side, so the grid reaches half a gap past the margins.
        var area = SheetLayout.place(root, "Card Grid", MARGIN - GRID_GAP / 2f, GRID_TOP - GRID_GAP / 2f, Canvas.ReferenceWidth - 2f * MARGIN + GRID_GAP, rows * (height + GRID_GAP));
        area.Owner.AddComponent(new CreateTestCards
        {
            cardTemplate = cell => PlayingCardObjectPool.retrievePlayingCardObjectFromPool(cell),
            parent = area.Owner,
            columns = columns,
            gap = GRID_GAP,
        });
        return GRID_TOP + rows * (height + GRID_GAP);
    }

    /// <summary>A closed card, disabled cards, the two selection halos and the four badges; returns the bottom edge.</summary>
    private static float states(SceneObject root, float top)
    {
        (Card Card, Action<CardUI> Style)[] samples =
        [
            (new Card(SUIT.SPADES, RANK.RANK_A) { isClosed = true }, _ => { }),
            (new Card(SUIT.HEARTS, RANK.RANK_7), view => view.showAsDisabled()),
            (new Card(SUIT.DIAMONDS, RANK.RANK_K), view => view.showAsDisabled()),
            (new Card(SUIT.HEARTS, RANK.RANK_Q) { isSelected = true }, view => halo(view, c => c.selectionIncorrectHandColor)),
            (new Card(SUIT.CLUBS, RANK.RANK_9) { isSelected = true }, view => halo(view, c => c.selectionCorrectHandColor)),
            (new Card(SUIT.DIAMONDS, RANK.RANK_8), _ => { }),
            (new Card(SUIT.SPADES, RANK.RANK_10), _ => { }),
            (new Card(SUIT.CLUBS, RANK.RANK_K), _ => { }),
            (new Card(SUIT.CLUBS, RANK.RANK_Q) { cardStatus = CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK }, _ => { }),
        ];
        const float gap = 14f;
        var width = (Canvas.ReferenceWidth - 2f * MARGIN - (samples.Length - 1) * gap) / samples.Length;
        var height = width / CardTemplate.ASPECT_RATIO;
        for (var i = 0; i < samples.Length; i++)
        {
            var slot = SheetLayout.place(root, "State " + i, MARGIN + i * (width + gap), top, width, height);
            var view = show(slot.Owner, samples[i].Card);
            if (view != null)
            {
                samples[i].Style(view);
            }
        }
        return top + height;
    }

    private static CardUI? show(SceneObject slot, Card card)
    {
        if (card.cardStatus == CARD_STATUS.CLOSED_IN_DECK)
        {
            card.cardStatus = CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK;
        }
        var view = PlayingCardObjectPool.retrievePlayingCardObjectFromPool(slot)?.GetComponent<CardUI>();
        if (view != null)
        {
            view.card = card;
            card.connectedCardUI = view;
        }
        return view;
    }

    private static void halo(CardUI view, Func<ColorController, Color> color)
    {
        if (view.selectionHaloGraphic != null && ColorController.colorController is { } colors)
        {
            view.selectionHaloGraphic.Color = color(colors);
        }
    }
}
