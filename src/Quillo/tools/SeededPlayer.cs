using Quillo.cards;
using Quillo.game;

namespace Quillo.tools;

/// <summary>
/// A player for games without a screen: it picks one of the hands the table really allows (three or
/// five open cards, at least one of the player's pile) and makes it. The choice comes from its own
/// seeded generator, so a seed replays the same choices on the same deals.
/// </summary>
public sealed class SeededPlayer
{
    /// <summary>Chance of trying a five-card hand first when five open cards lie on the table.</summary>
    private const double FIVE_CARD_CHANCE = 0.35;

    /// <summary>
    /// Five-card combinations looked at before falling back to three cards: enough to find most five-card
    /// hands, while a table that has none costs a bounded search. Three-card searches are never cut short.
    /// </summary>
    private const int FIVE_CARD_COMBINATIONS_TRIED = 250;

    private readonly Random random;
    private readonly List<Card> openCards = new(24);
    private readonly List<bool> fromPlayerPile = new(24);
    private readonly List<Card> candidate = new(5);
    private readonly List<Card> chosen = new(5);
    private readonly int[] combination = new int[5];

    public SeededPlayer(int seed)
    {
        random = new Random(seed);
    }

    /// <summary>The cards of the hand last selected, in the order they were selected.</summary>
    public IReadOnlyList<Card> chosenCards => chosen;

    /// <summary>Selects a possible hand on the table and makes it; false when no hand was made.</summary>
    public bool playHand(GameController controller)
    {
        if (!selectHand(controller))
        {
            return false;
        }
        var handsBefore = GameController.numRounds;
        controller.deal();
        return GameController.numRounds == handsBefore + 1;
    }

    /// <summary>
    /// Finds a possible hand and selects its cards through the controller, as taps on the cards would.
    /// False, with nothing selected, when the table allows no hand.
    /// </summary>
    public bool selectHand(GameController controller)
    {
        if (!findHand(controller))
        {
            return false;
        }
        foreach (var card in chosen)
        {
            card.isSelected = true;
            GameController.onCardSelectionToggled(card, false);
        }
        return true;
    }

    /// <summary>Finds a possible hand on the table without selecting it (<see cref="chosenCards"/>); false when there is none.</summary>
    public bool findHand(GameController controller)
    {
        chosen.Clear();
        collectOpenCards(controller);
        shuffleOpenCards();
        var tryFiveFirst = openCards.Count >= 5 && random.NextDouble() < FIVE_CARD_CHANCE;
        var found = (tryFiveFirst && findHand(5, FIVE_CARD_COMBINATIONS_TRIED)) || findHand(3, int.MaxValue);
        if (!found)
        {
            chosen.Clear();
        }
        return found;
    }

    private void collectOpenCards(GameController controller)
    {
        openCards.Clear();
        fromPlayerPile.Clear();
        if (controller.playerCardsDeck != null)
        {
            foreach (var card in controller.playerCardsDeck.cards)
            {
                add(card, true);
            }
        }
        if (controller.singleCardsDeck != null)
        {
            foreach (var slot in controller.singleCardsDeck)
            {
                add(slot.singleCard, false);
            }
        }
        if (controller.multipleCardsDeck != null)
        {
            foreach (var pile in controller.multipleCardsDeck)
            {
                add(pile.mainCard, false);
            }
        }
    }

    private void add(ICard? card, bool isPlayerPileCard)
    {
        if (card is Card open && !open.isClosed)
        {
            openCards.Add(open);
            fromPlayerPile.Add(isPlayerPileCard);
        }
    }

    private void shuffleOpenCards()
    {
        for (var n = openCards.Count; n > 1; n--)
        {
            var k = random.Next(n);
            (openCards[n - 1], openCards[k]) = (openCards[k], openCards[n - 1]);
            (fromPlayerPile[n - 1], fromPlayerPile[k]) = (fromPlayerPile[k], fromPlayerPile[n - 1]);
        }
    }

    /// <summary>The first combination of <paramref name="size"/> open cards, in the shuffled order, that is a hand.</summary>
    private bool findHand(int size, int combinationsToTry)
    {
        var count = openCards.Count;
        if (count < size)
        {
            return false;
        }
        for (var i = 0; i < size; i++)
        {
            combination[i] = i;
        }
        for (var tried = 0; tried < combinationsToTry; tried++)
        {
            if (isPlayableCombination(size))
            {
                return true;
            }
            var position = size - 1;
            while (position >= 0 && combination[position] == count - size + position)
            {
                position--;
            }
            if (position < 0)
            {
                return false;
            }
            combination[position]++;
            for (var i = position + 1; i < size; i++)
            {
                combination[i] = combination[i - 1] + 1;
            }
        }
        return false;
    }

    private bool isPlayableCombination(int size)
    {
        var hasPlayerPileCard = false;
        candidate.Clear();
        for (var i = 0; i < size; i++)
        {
            hasPlayerPileCard |= fromPlayerPile[combination[i]];
            candidate.Add(openCards[combination[i]]);
        }
        if (!hasPlayerPileCard || Card.getBestPokerHandForCards(candidate) == POKER_HAND.NONE)
        {
            return false;
        }
        chosen.Clear();
        chosen.AddRange(candidate);
        return true;
    }
}
