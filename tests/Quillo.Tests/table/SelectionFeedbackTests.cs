/*
 * Checks the feedback that follows a tap on a card of the real table. Each test deals a ONE_DECK
 * game and clears the sound log just before the tap it is about, so that only this tap's sounds
 * are compared. The theory first recasts six cards to known faces and then selects them through
 * short codes, which cardOf turns into cards of the pile, the single slots or the multiples.
 */
using Quillo.cards;
using Quillo.Engine.Hosting;
using Quillo.game;
using Quillo.table;
using static Quillo.Tests.table.GameTable;

namespace Quillo.Tests.table;

/// <summary>What a tap on a card shows: the deal button's text and colour, the halos, the sound, and the jump of a valid hand.</summary>
[Collection(SceneCollection.Name)]
public class SelectionFeedbackTests
{
    /// <summary>
    /// Codes are a letter for the place and a digit for the index. With the faces set in the test,
    /// P0 P1 P2 is 9, 9, 4 and makes a pair, P0 P1 S0 is three nines, and P0 P2 S1 is 9, 4, 2 and
    /// makes nothing. Adding S0 to the pair gives four cards, so the count message returns.
    /// </summary>
    public static TheoryData<string, string, bool> Selections => new()
    {
        { "P0 P1", "Select 3 or 5 cards", false },
        { "S0 S1 M0", "Use at least 1 card from your pile", false },
        { "P0 P2 S1", "No valid hand", false },
        { "P0 P1 P2", "Pair   (-9)", true },
        { "P0 P1 P2 S0", "Select 3 or 5 cards", false },
        { "P0 P1 S0", "Three of a Kind   (+6)", true },
    };

    [Theory]
    [MemberData(nameof(Selections))]
    public void EachSelectionShowsItsTextColourAndSound(string taps, string text, bool valid)
    {
        var table = new GameTable().Dealt(GAME_MODE.ONE_DECK);
        Recast(table.PileCard(0), SUIT.HEARTS, RANK.RANK_9);
        Recast(table.PileCard(1), SUIT.SPADES, RANK.RANK_9);
        Recast(table.PileCard(2), SUIT.HEARTS, RANK.RANK_4);
        Recast(single(table, 0), SUIT.CLUBS, RANK.RANK_9);
        Recast(single(table, 1), SUIT.SPADES, RANK.RANK_2);
        Recast(table.MultiplesMain(0), SUIT.HEARTS, RANK.RANK_A);
        var cards = taps.Split(' ').Select(tap => cardOf(table, tap)).ToList();
        // The last card is held back, because the text, sound and jump are checked for the tap
        // that completes the selection.
        foreach (var card in cards.SkipLast(1))
        {
            table.Tap(card);
        }
        table.Host.Sounds.Clear();
        var last = cards[^1];
        var before = ViewOf(last).RectTransform!;
        // Copied as numbers, since the RectTransform itself changes during the jump.
        var (scale, y) = (before.LocalScale.X, before.LocalPosition.Y);

        table.Tap(last);

        var colors = ColorController.colorController!;
        Assert.Equal(text, HeadlessHost.TextOf(table.Screen.dealButtonText!.Owner), ignoreCase: true);
        Assert.Equal(valid ? colors.dealButtonEnabled : colors.dealButtonDisabled, table.Screen.dealButtonBackgroundGraphic!.Color);
        var halo = valid ? colors.selectionCorrectHandColor : colors.selectionIncorrectHandColor;
        // The whole selection takes the new halo colour, including the cards tapped earlier under
        // another verdict.
        Assert.All(cards, card => Assert.Equal(halo, ViewOf(card).selectionHaloGraphic!.Color));
        Assert.All(cards, card => Assert.True(ViewOf(card).selectedHalo!.ActiveSelf));
        Assert.Equal([valid ? "validHand" : "noValidHand"], table.Played.Select(sound => sound.ClipName).Where(name => name != "buttonTap"));
        if (!valid)
        {
            return;
        }
        // The jump peaks after 0.1 s, at 0.15 more scale and 60 units higher, and is back at rest
        // after another 0.1 s. The extra frame below allows for the frame on which the animation
        // ends.
        table.Host.Advance(0.1f);
        Assert.Equal(scale + 0.15f, before.LocalScale.X, 2);
        Assert.Equal(y + 60f, before.LocalPosition.Y, 0);
        table.Host.Advance(0.1f + (float)Frame);
        Assert.Equal(scale, before.LocalScale.X, 3);
        Assert.Equal(y, before.LocalPosition.Y, 1);
    }

    [Fact]
    public void DeselectingTheLastCardEmptiesTheButtonAndStillSounds()
    {
        var table = new GameTable().Dealt(GAME_MODE.ONE_DECK);
        var card = table.PileCard(0);
        table.Tap(card);
        table.Host.Sounds.Clear();

        // The second tap on the same card deselects it and leaves the selection empty.
        table.Tap(card);

        Assert.Equal("", HeadlessHost.TextOf(table.Screen.dealButtonText!.Owner));
        Assert.Equal(ColorController.colorController!.dealButtonDisabled, table.Screen.dealButtonBackgroundGraphic!.Color);
        Assert.False(ViewOf(card).selectedHalo!.ActiveSelf);
        Assert.Equal(["noValidHand"], table.Played.Select(sound => sound.ClipName));
    }

    [Fact]
    public void TheLastHandButtonDoesNothingBeforeTheFirstHand()
    {
        var table = new GameTable().Dealt(GAME_MODE.ONE_DECK);
        table.Host.Sounds.Clear();

        table.Host.Tap(table.Screen.viewLastHandButton!.RectTransform!);

        Assert.Empty(table.Played);
        Assert.False(table.Screen.bestScoreGO!.ActiveSelf);
    }

    private static Card single(GameTable table, int index) => (Card)table.Controller.singleCardsDeck![index].singleCard!;

    /// <summary>
    /// Subtracting '0' turns the digit character into an index, so "S1" gives single slot 1. A
    /// letter other than P or S selects a multiples main card.
    /// </summary>
    private static Card cardOf(GameTable table, string tap) => tap[0] switch
    {
        'P' => table.PileCard(tap[1] - '0'),
        'S' => single(table, tap[1] - '0'),
        _ => table.MultiplesMain(tap[1] - '0'),
    };
}
