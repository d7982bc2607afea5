/*
 * Checks the texts shown for cards: action labels, poker hand names and section names. Each test
 * first builds a LocalizationScene over the small Texts table, since the static methods of Card
 * look their words up through localization. Tests of score labels also add a mode manager and a
 * controller, because the number shown depends on the mode being played.
 */
using Quillo.cards;
using Quillo.game;
using Quillo.localization;
using Quillo.Tests.localization;

namespace Quillo.Tests.cards;

[Collection(SceneCollection.Name)]
public sealed class CardLabelTests
{
    /// <summary>
    /// Holds just the words; counts are added by the code under test, so "draw" becomes "Draw 2".
    /// </summary>
    private static readonly Dictionary<string, string> Texts = new()
    {
        ["draw"] = "Draw",
        ["section.single.name"] = "Singles",
        ["section.playerpile.name"] = "Your pile",
        ["section.multiples.name"] = "Multiples",
        ["pair"] = "Pair",
    };

    /// <summary>
    /// The sign comes from the action passed in, not from the suit: a 7 of hearts, which has no
    /// action in play, still gives "+21". Mode and rank change the amount: the same 7 at 2 rounds
    /// is 21 in ONE_DECK but 702 in CLOSEST_TO_ZERO, and a king gives "0" without a sign.
    /// </summary>
    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, CARD_ACTION.ADD_SCORE_TO_TOTAL_ACTION, SUIT.SPADES, RANK.RANK_7, 2, "+21")]
    [InlineData(GAME_MODE.ONE_DECK, CARD_ACTION.ADD_SCORE_TO_TOTAL_ACTION, SUIT.HEARTS, RANK.RANK_7, 2, "+21")]
    [InlineData(GAME_MODE.ONE_DECK, CARD_ACTION.SUBTRACT_SCORE_FROM_TOTAL_ACTION, SUIT.CLUBS, RANK.RANK_7, 2, "-21")]
    [InlineData(GAME_MODE.ONE_DECK, CARD_ACTION.ADD_SCORE_TO_TOTAL_ACTION, SUIT.SPADES, RANK.RANK_K, 4, "0")]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, CARD_ACTION.SUBTRACT_SCORE_FROM_TOTAL_ACTION, SUIT.SPADES, RANK.RANK_7, 2, "-702")]
    [InlineData(GAME_MODE.ONE_DECK, CARD_ACTION.DRAW_2_ACTION, SUIT.CLUBS, RANK.RANK_Q, 2, "Draw 2")]
    [InlineData(GAME_MODE.ONE_DECK, CARD_ACTION.NONE, SUIT.HEARTS, RANK.RANK_7, 2, "")]
    public void ActionTextsShowDrawsAndScaledSignedValues(GAME_MODE mode, CARD_ACTION action, SUIT suit, RANK rank, int numRounds, string expected)
    {
        var scene = new LocalizationScene(Texts);
        // The mode manager is added before getGameModeDetails is asked for the mode that the
        // controller is to hold.
        scene.Scene.CreateObject("modes").AddComponent<GameModeManager>();
        scene.Scene.CreateObject("controller").AddComponent<GameController>().currentGameMode = GameModeManager.getGameModeDetails(mode);
        Assert.Equal(expected, Card.getSpecialActionText(action, suit, rank, numRounds));
    }

    [Fact]
    public void ACardsActionTextUsesItsOwnActionAndRank()
    {
        var scene = new LocalizationScene(Texts);
        scene.Scene.CreateObject("modes").AddComponent<GameModeManager>();
        scene.Scene.CreateObject("controller").AddComponent<GameController>().currentGameMode = GameModeManager.getGameModeDetails(GAME_MODE.ONE_DECK);
        // The king of diamonds draws 3 in this mode, and the label is complete even at 0 rounds. A
        // null card below gives an empty text instead of an exception.
        Assert.Equal("Draw 3", Card.getSpecialActionText(new Card(SUIT.DIAMONDS, RANK.RANK_K), 0));
        Assert.Equal("", Card.getSpecialActionText(null, 0));
    }

    [Theory]
    [InlineData(POKER_HAND.PAIR_3_CARDS, true, "Pair")]
    [InlineData(POKER_HAND.PAIR_3_CARDS, false, "Pair")]
    [InlineData(POKER_HAND.NONE, true, "")]
    public void PokerHandNames(POKER_HAND hand, bool wrap, string expected)
    {
        // The scene object is not needed afterwards; building it is what makes the texts available
        // to the static lookup.
        _ = new LocalizationScene(Texts);
        Assert.Equal(expected, Card.getPokerHandLocalizedName(hand, wrap));
    }

    /// <summary>
    /// The score action gets no text from this method, as it labels draws only, and a value outside
    /// the enumeration such as 99 gives an empty text too.
    /// </summary>
    [Theory]
    [InlineData(CARD_ACTION.DRAW_3_ACTION, "Draw 3")]
    [InlineData(CARD_ACTION.DRAW_2_ACTION, "Draw 2")]
    [InlineData(CARD_ACTION.DRAW_1_ACTION, "Draw 1")]
    [InlineData(CARD_ACTION.NONE, "")]
    [InlineData(CARD_ACTION.ADD_SCORE_TO_TOTAL_ACTION, "")]
    [InlineData((CARD_ACTION)99, "")]
    public void DrawActionsAreLabelledWithTheirCount(CARD_ACTION action, string expected)
    {
        _ = new LocalizationScene(Texts);
        Assert.Equal(expected, Card.getSpecialActionTextForDrawAction(action));
    }

    /// <summary>
    /// "Multiples" comes back plain although wrapping is asked for, because the language in use
    /// here has no font of its own.
    /// </summary>
    [Theory]
    [InlineData(CARD_STATUS.CURRENTLY_IN_SINGLES_DECK, false, "Singles")]
    [InlineData(CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK, false, "Your pile")]
    [InlineData(CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK, true, "Multiples")]
    [InlineData(CARD_STATUS.CLOSED_IN_DECK, true, "")]
    [InlineData(CARD_STATUS.USED_UP_IN_HAND, false, "")]
    public void OpenSectionsHaveNamesAndTheOthersNone(CARD_STATUS section, bool wrap, string expected)
    {
        _ = new LocalizationScene(Texts);
        Assert.Equal(expected, Card.getSectionLocalizedName(section, wrap));
    }

    [Fact]
    public void ASectionNameIsWrappedOnlyWhenAskedAndTheLanguageHasAFont()
    {
        var scene = new LocalizationScene(Texts);
        // The Korean text is registered before the language is switched, so the section name can
        // be found in the new language.
        scene.registerFile("Localizations/ko_KR/ko_KR", new Dictionary<string, string> { ["section.single.name"] = "싱글" });
        LocalizationManager.currentLanguage = new KoreanLanguage();
        Assert.Equal("싱글", Card.getSectionLocalizedName(CARD_STATUS.CURRENTLY_IN_SINGLES_DECK, false));
        Assert.Equal("<font=\"NanumGothicCoding-Regular SDF\">싱글</font>", Card.getSectionLocalizedName(CARD_STATUS.CURRENTLY_IN_SINGLES_DECK, true));
    }
}
