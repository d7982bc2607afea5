/*
 * Numbers the four suits, which SuitManager.getSpriteAssetForSuit maps to their pictures.
 */
namespace Quillo.cards;

public enum SUIT
{
    SPADES = 0,
    HEARTS = 1,
    CLUBS = 2,
    DIAMONDS = 3,
}
