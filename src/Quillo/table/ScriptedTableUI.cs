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
}
