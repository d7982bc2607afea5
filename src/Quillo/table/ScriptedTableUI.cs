using Quillo.cards;
using Quillo.game;

namespace Quillo.table;

/// <summary>Shows a table written straight into the controller: the sections' views and the closed piles rebuilt from scratch, and the score.</summary>
public static class ScriptedTableUI
{
    public static void show(MainGameScreenUI screen, GameController controller)
    {
        screen.sanitizeDeckUI();
        PlayingCardObjectPool.sanitizePoolObjects();
        if (screen.playerDeckUI is { } players)
        {
            players.cardsDeck = controller.playerCardsDeck;
            players.createUI(true);
        }
        if (screen.singleCardsDeckUI is { } singles)
        {
            singles.singleCardsDeck = controller.singleCardsDeck;
        }
        if (screen.multiClosedCardsDeckUI is { } multiples)
        {
            multiples.multiClosedCardsDeck = controller.multipleCardsDeck;
        }
        if (screen.gameCardDecksUI is { } closedPiles)
        {
            closedPiles.gameCardDecks = controller.gameCardPiles;
            closedPiles.setupUI();
            closedPiles.updateAllUI();
        }
        screen.setScoreText();
    }

    /// <summary>
    /// Applies a change to the view of each listed card, found on the current pile's list of all its cards,
    /// which still lists those taken out of it; a card that is not listed, or has no view, is skipped.
    /// </summary>
    public static void mark(GameController controller, IEnumerable<(SUIT suit, RANK rank)> cards, Action<CardUI> apply)
    {
        foreach (var (suit, rank) in cards)
        {
            if (CardUI.viewOf(ScriptedTable.findCard(controller.gameCardPiles, suit, rank)) is { } view)
            {
                apply(view);
            }
        }
    }
}
