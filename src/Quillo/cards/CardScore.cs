namespace Quillo.cards;

/// <summary>The detail of one card of a made hand.</summary>
public class CardScore
{
    public Card card;
    public CARD_STATUS cardStatusAtTimeOFHandCreation;

    /// <summary>What the card's add or subtract action changed the score by; 0 when it did not fire.</summary>
    public int actionScore;

    /// <summary>For an open multiples card: the closed cards under it, which moved into the player's pile.</summary>
    public List<Card>? drawedCards;

    public CardScore(Card card, CARD_STATUS cardStatusAtTimeOFHandCreation)
    {
        this.card = card;
        this.cardStatusAtTimeOFHandCreation = cardStatusAtTimeOFHandCreation;
    }
}
