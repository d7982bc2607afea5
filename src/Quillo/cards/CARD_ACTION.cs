/*
 * Lists what a card can do: nothing, draw, or change the score.
 */
namespace Quillo.cards;

public enum CARD_ACTION
{
    NONE = 0,
    DRAW_3_ACTION = 1,
    DRAW_2_ACTION = 2,
    DRAW_1_ACTION = 3,
    ADD_SCORE_TO_TOTAL_ACTION = 4,
    SUBTRACT_SCORE_FROM_TOTAL_ACTION = 5,
}
