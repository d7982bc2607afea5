/*
 * Holds GameController's static scoring functions against fixed numbers: the base score of a hand,
 * its growth with the hands made before, card values, penalties and one hand worked through in
 * full. Results depend on shared statics, so the constructor resets them and a test that needs a
 * mode then builds a scene with RulesScene.create. Tests that skip that call exercise the
 * fallbacks used when no manager exists. Since create resets numRounds to 0, a test that wants
 * another count has to set it after creating the scene.
 */
using Quillo.cards;
using Quillo.game;
using static Quillo.cards.POKER_HAND;

namespace Quillo.Tests.game;

/// <summary>
/// Classes in one xunit collection do not run in parallel with each other, which matters here
/// because the tests write statics such as GameController.numRounds.
/// </summary>
[Collection(SceneCollection.Name)]
public class ScoringTests
{
    /// <summary>
    /// xunit builds a new instance for each data row, so no row sees the numRounds left by the one
    /// before.
    /// </summary>
    public ScoringTests() => RulesScene.reset();

    /// <summary>
    /// The cast 30 expects 0 just as NONE does: a kind without a score of its own counts nothing
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS, 30)]
    [InlineData(TRAIL_4_OF_A_KIND_5_CARDS, 20)]
    [InlineData(THREE_PAIR_FULL_HOUSE_5_CARDS, 10)]
    [InlineData(COLOR_FLUSH_5_CARDS, -10)]
    [InlineData(NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS, 5)]
    [InlineData(TWO_PAIRS_5_CARDS, -15)]
    [InlineData(TRAIL_3_OF_A_KIND_3_CARDS, 6)]
    [InlineData(PURE_SEQUENCE_STRAIGHT_FLUSH_3_CARDS, 9)]
    [InlineData(NORMAL_RUN_SEQUENCE_STRAIGHT_3_CARDS, 3)]
    [InlineData(COLOR_FLUSH_3_CARDS, -6)]
    [InlineData(PAIR_3_CARDS, -9)]
    [InlineData(NONE, 0)]
    [InlineData((POKER_HAND)30, 0)]
    public void BaseHandScore(POKER_HAND kind, int expected) => Assert.Equal(expected, GameController.getBaseHandScore(kind));

    /// <summary>
    /// Two formulas are covered. CLOSEST_TO_ZERO multiplies by 100 and moves the result away from
    /// zero by the hands made, so -15 after 4 hands is -1500 - 4 = -1504. The other modes multiply
    /// by the hands made plus one, so -15 after 3 hands is -15 * 4 = -60. A zero score stays 0 in
    /// both.
    /// </summary>
    [Theory]
    [InlineData(-10, 0, GAME_MODE.CLOSEST_TO_ZERO, -1000)]
    [InlineData(-10, 7, GAME_MODE.CLOSEST_TO_ZERO, -1007)]
    [InlineData(-15, 4, GAME_MODE.CLOSEST_TO_ZERO, -1504)]
    [InlineData(9, 2, GAME_MODE.CLOSEST_TO_ZERO, 902)]
    [InlineData(0, 5, GAME_MODE.CLOSEST_TO_ZERO, 0)]
    [InlineData(0, 5, GAME_MODE.ONE_DECK, 0)]
    [InlineData(3, 0, GAME_MODE.ONE_DECK, 3)]
    [InlineData(3, 2, GAME_MODE.ONE_DECK, 9)]
    [InlineData(-15, 3, GAME_MODE.ONE_ADVANCED, -60)]
    [InlineData(5, 1, GAME_MODE.ONE_PLUS_ONE_DECK, 10)]
    public void ScoresGrowWithTheHandsMadeBefore(int score, int numRounds, GAME_MODE mode, int expected)
    {
        // The scene supplies the mode registry, but its current mode stays ONE_DECK, so the
        // CLOSEST_TO_ZERO rows pass only if the mode argument decides the scaling.
        RulesScene.create(GAME_MODE.ONE_DECK);
        Assert.Equal(expected, GameController.normalizeScoreBasedOnNumRounds(score, numRounds, mode));
    }

    /// <summary>
    /// No scene is created, so the factor falls back to 1 while the hands made still push away from
    /// zero: -10 * 1 - 7 = -17.
    /// </summary>
    [Fact]
    public void WithoutTheRegistryClosestToZeroIsNotScaledBy100() =>
        Assert.Equal(-17, GameController.normalizeScoreBasedOnNumRounds(-10, 7, GAME_MODE.CLOSEST_TO_ZERO));

    [Theory]
    [InlineData(RANK.RANK_A)]
    [InlineData(RANK.RANK_K)]
    [InlineData(RANK.RANK_Q)]
    [InlineData(RANK.RANK_J)]
    [InlineData((RANK)13)]
    public void CardsWithoutANumberAreWorthNothing(RANK rank)
    {
        RulesScene.create(GAME_MODE.CLOSEST_TO_ZERO);
        // CLOSEST_TO_ZERO adds the round count after multiplying, so this mode would show a
        // worthless card wrongly scoring 1 or 9.
        foreach (var numRounds in new[] { 0, 1, 9 })
        {
            Assert.Equal(0, GameController.getAddSubScore(rank, numRounds));
        }
    }

    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, RANK.RANK_7, 2, 21)]
    [InlineData(GAME_MODE.ONE_DECK, RANK.RANK_10, 0, 10)]
    [InlineData(GAME_MODE.ONE_ADVANCED, RANK.RANK_2, 4, 10)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, RANK.RANK_7, 2, 702)]
    public void CardValuesScaleWithTheCurrentMode(GAME_MODE mode, RANK rank, int numRounds, int expected)
    {
        RulesScene.create(mode);
        GameController.numRounds = numRounds;

        // The three overloads must agree whether the round count and mode are passed in or read
        // from the statics: 7 after 2 hands is 7 * 3 = 21 in ONE_DECK and 7 * 100 + 2 = 702 in
        // CLOSEST_TO_ZERO.
        Assert.Equal(expected, GameController.getAddSubScore(rank, numRounds));
        Assert.Equal(expected, GameController.getAddSubScore(rank));
        Assert.Equal(expected, GameController.getAddSubScore(rank, numRounds, mode));
    }

    [Fact]
    public void WithoutAControllerScoresAreOneDecksAndPenaltiesUnscaled()
    {
        // The round count passed in is used even without a controller: 7 * (3 + 1) = 28.
        Assert.Equal(28, GameController.getAddSubScore(RANK.RANK_7, 3));
        Assert.Equal(1, GameController.getCurrentMultiplierfactor());
        Assert.Equal(-500, GameController.PLAYER_PILE_OVERDRAW_PENALTY_SCORE);
        Assert.Equal(6, GameController.getCurrentHandScore(NORMAL_RUN_SEQUENCE_STRAIGHT_3_CARDS, 1));

        // A controller whose currentGameMode was not set by the scene must give the same fallbacks
        // as no controller.
        RulesScene.create(mode: null);
        Assert.Equal(28, GameController.getAddSubScore(RANK.RANK_7, 3));
        Assert.Equal(1, GameController.getCurrentMultiplierfactor());
    }

    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, 250, -500, -500, -50, 500)]
    [InlineData(GAME_MODE.ONE_PLUS_ONE_DECK, 250, -500, -500, -50, 500)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 25000, -50000, -50000, -5000, 50000)]
    public void PenaltiesScaleWithTheMultiplier(GAME_MODE mode, int negative, int overdraw, int outOfCards, int perCard, int bonus)
    {
        RulesScene.create(mode);

        Assert.Equal(negative, GameController.NEGATIVE_SCORE_PENALTY_SCORE);
        Assert.Equal(overdraw, GameController.PLAYER_PILE_OVERDRAW_PENALTY_SCORE);
        Assert.Equal(outOfCards, GameController.PLAYER_PILE_OUT_OF_CARDS_PENALTY_SCORE);
        Assert.Equal(perCard, GameController.CLOSED_CARDS_PER_CARD_PENALTY_SCORE);
        Assert.Equal(bonus, GameController.ALL_CARDS_USED_UP_BONUS_SCORE);
    }

    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, 0, 30)]
    [InlineData(GAME_MODE.ONE_DECK, 3, 120)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 0, 3000)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 3, 3003)]
    public void TheCurrentHandScoreReadsNumRounds(GAME_MODE mode, int numRounds, int expected)
    {
        RulesScene.create(mode);
        GameController.numRounds = numRounds;

        Assert.Equal(expected, GameController.getCurrentHandScore(PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS));
        Assert.Equal(expected, GameController.getCurrentHandScore(PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS, numRounds));
    }

    [Fact]
    public void TheThirdHandOfAOneDeckGame()
    {
        // 4♠ 5♣ 6♥ from the player's pile and the singles: the straight and both numbered cards count three times.
        RulesScene.create(GAME_MODE.ONE_DECK);
        // Two hands came before, so the factor is 2 + 1 = 3.
        GameController.numRounds = 2;
        var cards = new[] { new Card(SUIT.SPADES, RANK.RANK_4), new Card(SUIT.CLUBS, RANK.RANK_5), new Card(SUIT.HEARTS, RANK.RANK_6) };

        var kind = Card.getBestPokerHandForCards([.. cards]);
        var change = GameController.getCurrentHandScore(kind);
        foreach (var card in cards)
        {
            // The straight gives 3 * 3 = 9, the 4 of spades adds 12 and the 5 of clubs adds 15,
            // which makes 36. The 6 of hearts must enter neither branch, or the total would shift
            // by 18.
            if (Card.isPositveScoreAction(card.cardAction))
            {
                change += GameController.getAddSubScore(card.rank);
            }
            else if (Card.isNegativeScoreAction(card.cardAction))
            {
                change -= GameController.getAddSubScore(card.rank);
            }
        }

        Assert.Equal(NORMAL_RUN_SEQUENCE_STRAIGHT_3_CARDS, kind);
        Assert.Equal(36, change);
    }
}
