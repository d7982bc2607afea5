using Quillo.cards;
using Quillo.game;
using Quillo.tools;

namespace Quillo.Tests.game;

/// <summary>
/// Base of the controller's tests: a fresh scene with the managers, a seeded deal, and scripted tables
/// written straight into the controller's sections (as the tutorial does). Cards are named by rank and
/// suit letter: "KC" is the king of clubs, "10D" the ten of diamonds. Each phase's record and the
/// player's pile as it lay after that phase are kept for the assertions.
/// </summary>
public abstract class GameControllerTableTests
{
    protected readonly GameController controller;
    protected readonly List<(int phase, UIAnimationDetailsModel? record, List<Card> playerPile)> phases = [];

    protected GameControllerTableTests()
    {
        controller = HeadlessGameScene.create();
        SceneFaultWatch.Watch(controller.Scene);
        GameRandom.useSeed(4242);
        controller.onPhaseCompleted = (phase, record) =>
            phases.Add((phase, record, controller.playerCardsDeck?.cards.Cast<Card>().ToList() ?? []));
    }

    protected UIAnimationDetailsModel record(int phase) => phases.Single(p => p.phase == phase).record!;

    protected IEnumerable<int> phasesRun => phases.Select(p => p.phase);

    /// <summary>
    /// Starts a game of <paramref name="mode"/> and lays the given open cards out. A multiples pile is
    /// written "open:closed,closed". With <paramref name="closedPileLeft"/> the closed pile keeps only
    /// that many cards; the others leave the game.
    /// </summary>
    protected void startScripted(GAME_MODE mode, string[] playerPile, string[] singles, string[] multiples, int closedPileLeft = -1)
    {
        controller.startGame(mode);
        controller.playerCardsDeck = new Deck(GameController.PLAYER_DECK_ID);
        foreach (var name in playerPile)
        {
            controller.addCardToPlayerDeck(take(name));
        }
        controller.singleCardsDeck = singles.Select((name, i) => controller.getNewSingleCardDeck(i, null, pattern(name))!).ToList();
        controller.multipleCardsDeck = multiples.Select(multiplesPile).ToList();
        if (closedPileLeft >= 0)
        {
            var closed = controller.gameCardPiles.cardDecks[0].cards;
            closed.RemoveRange(closedPileLeft, closed.Count - closedPileLeft);
        }
        SelectedCards.isSelectionAllowedFlag = true;
        phases.Clear();
    }

    protected void select(params Card[] cards)
    {
        foreach (var card in cards)
        {
            card.isSelected = true;
            GameController.onCardSelectionToggled(card, false);
        }
    }

    protected Card inPlayerPile(string name) => controller.playerCardsDeck!.cards.Cast<Card>().Single(c => isNamed(c, name));

    protected Card inSingles(string name) => controller.singleCardsDeck!.Select(s => (Card?)s.singleCard).Single(c => c != null && isNamed(c, name))!;

    protected Card inMultiples(string name) => controller.multipleCardsDeck!.Select(m => (Card?)m.mainCard).Single(c => c != null && isNamed(c, name))!;

    protected static string nameOf(Card card) => Card.getDisplaytextForRank(card.rank) + card.suit.ToString()[0];

    protected static Card pattern(string name)
    {
        var suit = name[^1] switch
        {
            'S' => SUIT.SPADES,
            'H' => SUIT.HEARTS,
            'C' => SUIT.CLUBS,
            _ => SUIT.DIAMONDS,
        };
        return new Card(suit, Enum.Parse<RANK>("RANK_" + name[..^1]));
    }

    private MultiCardDeck multiplesPile(string text, int index)
    {
        var parts = text.Split(':');
        var open = take(parts[0]);
        var pile = new MultiCardDeck(GameController.MULTIPLES_DECK_ID + index) { mainCard = open };
        open.cardStatus = CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK;
        open.isClosed = false;
        foreach (var name in parts.Length > 1 ? parts[1].Split(',') : [])
        {
            var closed = take(name);
            closed.isClosed = true;
            controller.addCardToDeck(closed, pile, CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK);
        }
        return pile;
    }

    private Card take(string name) =>
        controller.retrieveTopCardFromDeckAndRemoveFromMainCardDeck(pattern(name))
        ?? throw new InvalidOperationException($"{name} is no longer in the closed pile");

    private static bool isNamed(Card card, string name)
    {
        var wanted = pattern(name);
        return card.suit == wanted.suit && card.rank == wanted.rank;
    }
}
