/*
 * Pins how enum values turn into names and into arrays, which the card text parser and the hand
 * counts in other tests rely on.
 */
using Quillo.cards;
using Quillo.game;

namespace Quillo.Tests.cards;

public class EnumHelperTests
{
    [Fact]
    public void NamesAreSpelledAsDeclared()
    {
        Assert.Equal("ONE_DECK", EnumHelper.getEnumNameAsString(GAME_MODE.ONE_DECK));
        Assert.Equal("RANK_10", EnumHelper.getEnumNameAsString(RANK.RANK_10));
        // No mode is declared as 9, so the name is empty, not the "9" that ToString would give.
        Assert.Equal("", EnumHelper.getEnumNameAsString((GAME_MODE)9));
    }

    [Fact]
    public void ValuesComeInDeclarationOrder()
    {
        Assert.Equal([RANK.RANK_A, RANK.RANK_K, RANK.RANK_Q], EnumHelper.getAllEnumValues<RANK>()[..3]);
        Assert.Equal([POKER_HAND.PAIR_3_CARDS, POKER_HAND.NONE], EnumHelper.getAllEnumValues<POKER_HAND>()[^2..]);
    }
}
