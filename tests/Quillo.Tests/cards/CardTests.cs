/*
 * Checks the rules held by Card: which action a card has in each mode, when that action counts in
 * a section of the table, how closing and selecting interact, and how ranks turn into labels and
 * numbers. A card reads the current mode from the controller when it is made and keeps the
 * resulting action, so tests that depend on the mode call RulesScene.create before they make
 * cards. Other tests pass the mode or its details straight to Card's static methods and need no
 * controller.
 */
using Quillo.cards;
using Quillo.game;
using Quillo.Tests.game;
using static Quillo.cards.CARD_ACTION;

namespace Quillo.Tests.cards;

[Collection(SceneCollection.Name)]
public class CardTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this reset runs before each of them. The
    /// test without a controller depends on it.
    /// </summary>
    public CardTests() => RulesScene.reset();

    /// <summary>
    /// The columns are the card, its action in the three usual modes, and its action in
    /// CLOSEST_TO_ZERO. Draws and NONE are the same in both, while adding and subtracting swap: 5♠
    /// subtracts in the usual modes and adds in the other, and 4♠ does the reverse.
    /// </summary>
    [Theory]
    // The corners of both tables: hearts and aces never act, face cards of clubs and diamonds draw.
    [InlineData("A♠", NONE, NONE)]
    [InlineData("A♦", NONE, NONE)]
    [InlineData("K♥", NONE, NONE)]
    [InlineData("7♥", NONE, NONE)]
    [InlineData("K♠", NONE, NONE)]
    [InlineData("J♠", NONE, NONE)]
    [InlineData("K♣", DRAW_3_ACTION, DRAW_3_ACTION)]
    [InlineData("Q♣", DRAW_2_ACTION, DRAW_2_ACTION)]
    [InlineData("J♣", DRAW_1_ACTION, DRAW_1_ACTION)]
    [InlineData("K♦", DRAW_3_ACTION, DRAW_3_ACTION)]
    [InlineData("Q♦", DRAW_2_ACTION, DRAW_2_ACTION)]
    [InlineData("J♦", DRAW_1_ACTION, DRAW_1_ACTION)]
    // Each band of numbers, at both of its edges.
    [InlineData("10♠", SUBTRACT_SCORE_FROM_TOTAL_ACTION, ADD_SCORE_TO_TOTAL_ACTION)]
    [InlineData("5♠", SUBTRACT_SCORE_FROM_TOTAL_ACTION, ADD_SCORE_TO_TOTAL_ACTION)]
    [InlineData("4♠", ADD_SCORE_TO_TOTAL_ACTION, SUBTRACT_SCORE_FROM_TOTAL_ACTION)]
    [InlineData("2♠", ADD_SCORE_TO_TOTAL_ACTION, SUBTRACT_SCORE_FROM_TOTAL_ACTION)]
    [InlineData("8♣", SUBTRACT_SCORE_FROM_TOTAL_ACTION, ADD_SCORE_TO_TOTAL_ACTION)]
    [InlineData("7♣", ADD_SCORE_TO_TOTAL_ACTION, SUBTRACT_SCORE_FROM_TOTAL_ACTION)]
    [InlineData("5♣", ADD_SCORE_TO_TOTAL_ACTION, SUBTRACT_SCORE_FROM_TOTAL_ACTION)]
    [InlineData("4♣", SUBTRACT_SCORE_FROM_TOTAL_ACTION, ADD_SCORE_TO_TOTAL_ACTION)]
    [InlineData("10♦", ADD_SCORE_TO_TOTAL_ACTION, SUBTRACT_SCORE_FROM_TOTAL_ACTION)]
    [InlineData("8♦", ADD_SCORE_TO_TOTAL_ACTION, SUBTRACT_SCORE_FROM_TOTAL_ACTION)]
    [InlineData("7♦", SUBTRACT_SCORE_FROM_TOTAL_ACTION, ADD_SCORE_TO_TOTAL_ACTION)]
    [InlineData("2♦", SUBTRACT_SCORE_FROM_TOTAL_ACTION, ADD_SCORE_TO_TOTAL_ACTION)]
    public void ActionFollowsTheTableOfTheModeFamily(string text, CARD_ACTION usual, CARD_ACTION closestToZero)
    {
        var card = TestCards.card(text);
        foreach (var mode in new[] { GAME_MODE.ONE_DECK, GAME_MODE.ONE_ADVANCED, GAME_MODE.ONE_PLUS_ONE_DECK })
        {
            Assert.Equal(usual, Card.getSpecialActionForCard(card, mode));
        }
        Assert.Equal(closestToZero, Card.getSpecialActionForCard(card, GAME_MODE.CLOSEST_TO_ZERO));
    }

    /// <summary>
    /// The counts add up to the deck: 6 + 9 + 18 + 19 = 52. The 19 cards without an action are the
    /// 13 hearts, the other three aces, and the king, queen and jack of spades. Only adds and
    /// subtracts trade places between the modes.
    /// </summary>
    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, 6, 9, 18)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 6, 18, 9)]
    public void ADeckHoldsTheExpectedActionCounts(GAME_MODE mode, int draws, int adds, int subtracts)
    {
        // Must come before the deck is made, because the cards settle their action from the mode
        // at that moment.
        RulesScene.create(mode);
        var deck = Deck.createNormalPlayingCardsDeck("0", false);
        var actions = deck.cards.Cast<Card>().Select(card => card.cardAction).ToList();

        Assert.Equal(draws, actions.Count(Card.isDrawAction));
        Assert.Equal(adds, actions.Count(Card.isPositveScoreAction));
        Assert.Equal(subtracts, actions.Count(Card.isNegativeScoreAction));
        Assert.Equal(19, actions.Count(action => action == NONE));
    }

    [Fact]
    public void ACardTakesTheActionOfTheModeBeingPlayedAndKeepsIt()
    {
        var controller = RulesScene.create(GAME_MODE.CLOSEST_TO_ZERO);
        var card = TestCards.card("10♦");
        // 10♦ subtracts in CLOSEST_TO_ZERO and adds in ONE_DECK, so a card that looked its action
        // up again after this switch would fail.
        controller.currentGameMode = GameModeManager.getGameModeDetails(GAME_MODE.ONE_DECK);

        Assert.Equal(SUBTRACT_SCORE_FROM_TOTAL_ACTION, card.cardAction);
    }

    [Fact]
    public void WithoutAControllerOrItsModeACardActsAsInOneDeck()
    {
        // 2♠ tells the two tables apart: it adds in ONE_DECK and would subtract in
        // CLOSEST_TO_ZERO. The second half repeats this with a controller that has no mode.
        Assert.Equal(ADD_SCORE_TO_TOTAL_ACTION, TestCards.card("2♠").cardAction);

        RulesScene.create(mode: null);
        Assert.Equal(ADD_SCORE_TO_TOTAL_ACTION, TestCards.card("2♠").cardAction);
    }

    [Fact]
    public void AClosedCardCanNeverBeSelected()
    {
        var card = TestCards.card("7♥");
        card.isClosed = true;
        card.isSelected = true;
        Assert.False(card.isSelected);

        // Opening the card must not bring back the selection tried while it was closed: that
        // request was dropped, not kept for later.
        card.isClosed = false;
        Assert.False(card.isSelected);

        card.isSelected = true;
        // The other order: closing a card that is already selected takes the selection away.
        card.isClosed = true;
        Assert.False(card.isSelected);
    }

    [Fact]
    public void ANewCardIsOpenUnselectedAndInTheClosedPile()
    {
        var card = TestCards.card("7♥");

        Assert.False(card.isClosed);
        Assert.False(card.isSelected);
        Assert.Equal(CARD_STATUS.CLOSED_IN_DECK, card.cardStatus);
        Assert.Equal("", card.getCardDisplayText());
    }

    /// <summary>
    /// The last three columns say whether draws, adds and subtracts count in the multiples section.
    /// ONE_ADVANCED, for example, allows draws and adds there but not subtracts.
    /// </summary>
    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, false, false, false)]
    [InlineData(GAME_MODE.ONE_PLUS_ONE_DECK, false, false, false)]
    [InlineData(GAME_MODE.ONE_ADVANCED, true, true, false)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, true, true, true)]
    public void OnlyTheMultiplesSectionFollowsTheModesFlags(GAME_MODE mode, bool draw, bool add, bool subtract)
    {
        RulesScene.create(mode);
        var details = GameModeManager.getGameModeDetails(mode);
        var multiples = CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK;

        // The loop includes NONE, so these two sections answer true even for a card with nothing
        // to do; only the multiples section turns NONE down.
        foreach (var action in EnumHelper.getAllEnumValues<CARD_ACTION>())
        {
            Assert.True(Card.isCardActionable(details, CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK, action));
            Assert.True(Card.isCardActionable(details, CARD_STATUS.CURRENTLY_IN_SINGLES_DECK, action));
        }
        Assert.False(Card.isCardActionable(details, multiples, NONE));
        Assert.Equal(draw, Card.isCardActionable(details, multiples, DRAW_3_ACTION));
        Assert.Equal(draw, Card.isCardActionable(details, multiples, DRAW_1_ACTION));
        Assert.Equal(add, Card.isCardActionable(details, multiples, ADD_SCORE_TO_TOTAL_ACTION));
        Assert.Equal(subtract, Card.isCardActionable(details, multiples, SUBTRACT_SCORE_FROM_TOTAL_ACTION));
    }

    [Fact]
    public void WithoutAModeNothingFiresInTheMultiplesSection()
    {
        // With no details to read flags from, the multiples section answers false, while the
        // player's section never depended on them and stays true.
        Assert.False(Card.isCardActionable(null, CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK, DRAW_3_ACTION));
        Assert.True(Card.isCardActionable(null, CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK, DRAW_3_ACTION));
    }

    /// <summary>
    /// The ace is the one rank whose number depends on the ace rule, 14 or 1. The values 13 and -1
    /// lie just outside the rank enumeration and give an empty label and -1.
    /// </summary>
    [Theory]
    [InlineData(RANK.RANK_A, "A", 14, 1)]
    [InlineData(RANK.RANK_K, "K", 13, 13)]
    [InlineData(RANK.RANK_J, "J", 11, 11)]
    [InlineData(RANK.RANK_10, "10", 10, 10)]
    [InlineData(RANK.RANK_2, "2", 2, 2)]
    [InlineData((RANK)13, "", -1, -1)]
    [InlineData((RANK)(-1), "", -1, -1)]
    public void RankLabelAndNumber(RANK rank, string label, int aceHigh, int aceLow)
    {
        Assert.Equal(label, Card.getDisplaytextForRank(rank));
        Assert.Equal(aceHigh, Card.getNumericRankForCardRankEnum(rank, ACE_RANK.RANK_HIGHEST));
        Assert.Equal(aceLow, Card.getNumericRankForCardRankEnum(rank, ACE_RANK.RANK_LOWEST));
    }

    [Fact]
    public void AnAceWithAnUnknownAceRankHasNoNumber() =>
        Assert.Equal(-1, Card.getNumericRankForCardRankEnum(RANK.RANK_A, (ACE_RANK)2));

    [Fact]
    public void ACardOutsideTheEnumerationsHasNoAction()
    {
        // The rest of each call is valid, a king here and clubs below, so the unknown suit or rank
        // alone must lead to NONE.
        Assert.Equal(NONE, Card.getSpecialActionForCard((SUIT)7, RANK.RANK_K, GAME_MODE.ONE_DECK));
        Assert.Equal(NONE, Card.getSpecialActionForCard(SUIT.CLUBS, (RANK)20, GAME_MODE.CLOSEST_TO_ZERO));
        Assert.Equal(NONE, Card.getSpecialActionForCard(null, GAME_MODE.ONE_DECK));
    }
}
