using Quillo.game;

namespace Quillo.cards;

/// <summary>
/// One playing card. Cards are told apart by identity: with two closed piles a game holds two cards
/// of every suit and rank, and every list adds, finds and removes them by reference.
/// </summary>
public partial class Card : ICard
{
    public string deckId = "";
    public SUIT suit;
    public RANK rank;
    public CARD_ACTION cardAction;
    public CARD_STATUS cardStatus = CARD_STATUS.CLOSED_IN_DECK;
    private bool _isClosed;
    private bool _isSelected;

    /// <summary>The card view now showing this card; typed loosely so the rules never depend on the views.</summary>
    public object? connectedCardUI;

    /// <summary>The action is fixed here for the mode being played, so the controller sets its mode before it creates cards.</summary>
    public Card(SUIT suit, RANK rank)
    {
        this.suit = suit;
        this.rank = rank;
        var mode = GameController.currentGameController?.currentGameMode?.gameMode ?? GAME_MODE.ONE_DECK;
        cardAction = getSpecialActionForCard(suit, rank, mode);
    }

    public bool isClosed
    {
        get => _isClosed;
        set
        {
            _isClosed = value;
            if (value)
            {
                _isSelected = false;
            }
        }
    }

    /// <summary>A closed card can never become selected.</summary>
    public bool isSelected
    {
        get => _isSelected;
        set => _isSelected = value && !_isClosed;
    }

    public string getCardDisplayText() => "";
}
