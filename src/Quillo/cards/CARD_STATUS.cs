namespace Quillo.cards;

/// <summary>Where a card is: a closed pile, one of the three open sections, or used up.</summary>
public enum CARD_STATUS
{
    CLOSED_IN_DECK = 0,
    CURRENTLY_IN_SINGLES_DECK = 1,
    CURRENTLY_IN_PLAYERS_DECK = 2,
    CURRENTLY_IN_MULTIPLES_DECK = 3,
    USED_UP_IN_HAND = 4,
}
