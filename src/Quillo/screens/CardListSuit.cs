/*
 * Maps ranks to the cells of a single row and draws that row. The owning screen first stores cards
 * in the cells it gets from cellFor, then calls setupUI, which passes the call on to the cells.
 */
using Quillo.cards;
using Quillo.Engine.Scene;

namespace Quillo.screens;

/// <summary>One suit's row of the card list: thirteen cells, ace first.</summary>
public class CardListSuit : Component
{
    public CardListIndividualCardUI? Ace;
    public CardListIndividualCardUI? Kinq;
    public CardListIndividualCardUI? Queen;
    public CardListIndividualCardUI? Jack;
    public CardListIndividualCardUI? Ten;
    public CardListIndividualCardUI? Nine;
    public CardListIndividualCardUI? Eight;
    public CardListIndividualCardUI? Seven;
    public CardListIndividualCardUI? Six;
    public CardListIndividualCardUI? Five;
    public CardListIndividualCardUI? Four;
    public CardListIndividualCardUI? Three;
    public CardListIndividualCardUI? Two;

    /// <summary>The cells from ace to two.</summary>
    public CardListIndividualCardUI?[] cells => [Ace, Kinq, Queen, Jack, Ten, Nine, Eight, Seven, Six, Five, Four, Three, Two];

    /// <summary>
    /// Gives null both for a rank outside the thirteen and for a cell that was not set, so callers
    /// must check.
    /// </summary>
    public CardListIndividualCardUI? cellFor(RANK rank) => rank switch
    {
        RANK.RANK_A => Ace,
        RANK.RANK_K => Kinq,
        RANK.RANK_Q => Queen,
        RANK.RANK_J => Jack,
        RANK.RANK_10 => Ten,
        RANK.RANK_9 => Nine,
        RANK.RANK_8 => Eight,
        RANK.RANK_7 => Seven,
        RANK.RANK_6 => Six,
        RANK.RANK_5 => Five,
        RANK.RANK_4 => Four,
        RANK.RANK_3 => Three,
        RANK.RANK_2 => Two,
        _ => null,
    };

    public void setupUI()
    {
        // The array is rebuilt from the fields on each read, so a reassigned cell is picked up;
        // unset ones are skipped.
        foreach (var cell in cells)
        {
            cell?.setupUI();
        }
    }
}
