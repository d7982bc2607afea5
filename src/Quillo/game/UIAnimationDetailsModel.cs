using Quillo.cards;

namespace Quillo.game;

/// <summary>
/// The cards one step of a hand moved, and how. The table animates exactly these cards and reads
/// nothing else to learn what changed; the controller makes a fresh record per step.
/// </summary>
public class UIAnimationDetailsModel
{
    /// <summary>Step 1: the used cards, player's pile first, then singles, then multiples main cards.</summary>
    public List<Card> selectedCards = [];

    /// <summary>Step 1: the closed cards under a used multiples main card, joining the player's pile.</summary>
    public List<Card> multipleDeckCardsMovingIntoPlayersDeck = [];

    /// <summary>Step 3: starting cards of the first deal and cards drawn by draw actions.</summary>
    public List<Card> drawCardsFromClosedPileMovingIntoPlayersDeck = [];

    /// <summary>Set when the step ended the game by overdraw of the player's pile.</summary>
    public GameOverDetails? gameOverDetails;

    /// <summary>Step 2: every multiples card returned to the closed pile, main and closed ones.</summary>
    public List<Card> multipleDeckCardsPushedIntoClosedPile = [];

    /// <summary>Step 2: the singles returned to the closed pile.</summary>
    public List<Card> singleDeckCardsPushedIntoClosedPile = [];

    /// <summary>Step 4: every card dealt into a new multiples pile.</summary>
    public List<Card> multipleDeckCardsMovingFromClosedPile = [];

    /// <summary>Step 4: the new singles.</summary>
    public List<Card> singleDeckCardsMovingFromClosedPile = [];

    /// <summary>Step 1: the pile's cards not used in the hand. Step 3: the pile's cards before the draws.</summary>
    public List<Card> cardsPresentInPlayersDeck = [];

    /// <summary>Step 2: open multiples main cards turned face down on their way back.</summary>
    public List<Card> multipleDeckCardsToBeClosed = [];

    /// <summary>Step 4: main cards of the new multiples piles, turned face up after landing.</summary>
    public List<Card> multipleDeckCardsToBeOpened = [];
}
