/*
 * Checks how the open cards that a player marks are collected, per section and in one joint list.
 * The caller first sets cardStatus and isSelected on the card and then calls
 * onCardSelectionToggled. The status picks the section's list, and the mark decides whether the
 * card is added or removed. Cards are told apart by identity, and a static flag can freeze the
 * lists.
 */
using Quillo.cards;
using Quillo.Tests.game;

namespace Quillo.Tests.cards;

[Collection(SceneCollection.Name)]
public class SelectedCardsTests
{
    public SelectedCardsTests() => RulesScene.reset();

    [Fact]
    public void TogglingASelectedCardTwiceListsItOnce()
    {
        var selection = new SelectedCards();
        var card = open("9♥", CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK, selected: true);

        selection.onCardSelectionToggled(card);
        // The call flips nothing itself. It brings the lists in line with the card's mark, which
        // is still set, so no second entry appears.
        selection.onCardSelectionToggled(card);

        Assert.Equal([card], selection.selectedPlayerDeckCards);
        Assert.Equal([card], selection.allSelectedCards);
    }

    [Fact]
    public void AnUnselectedCardLeavesItsList()
    {
        var selection = new SelectedCards();
        var card = open("9♥", CARD_STATUS.CURRENTLY_IN_SINGLES_DECK, selected: true);
        selection.onCardSelectionToggled(card);

        // The mark has to change before the call, because the call reads it to decide on removal.
        card.isSelected = false;
        selection.onCardSelectionToggled(card);

        Assert.Empty(selection.selectedSingleCardDeckCards);
        Assert.Empty(selection.allSelectedCards);
    }

    [Fact]
    public void TheTwinOfASelectedCardIsADifferentCard()
    {
        var selection = new SelectedCards();
        var first = open("9♥", CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK, selected: true);
        var twin = open("9♥", CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK, selected: true);

        selection.onCardSelectionToggled(first);
        selection.onCardSelectionToggled(twin);
        // Only the twin is unmarked. A removal by suit and rank could take out the first card
        // instead, which Assert.Same below would catch.
        twin.isSelected = false;
        selection.onCardSelectionToggled(twin);

        Assert.Same(first, Assert.Single(selection.selectedPlayerDeckCards));
    }

    [Fact]
    public void WhileSelectionIsLockedNothingChanges()
    {
        var selection = new SelectedCards();
        var kept = open("2♠", CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK, selected: true);
        selection.onCardSelectionToggled(kept);
        // The flag is static, so it holds for every SelectedCards and not just this one.
        SelectedCards.isSelectionAllowedFlag = false;

        // The lock guards the lists, not the card: the mark does go off, yet the card stays listed
        // because the call is ignored.
        kept.isSelected = false;
        selection.onCardSelectionToggled(kept);
        selection.onCardSelectionToggled(open("9♥", CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK, selected: true));

        Assert.Equal([kept], selection.selectedPlayerDeckCards);
        Assert.Empty(selection.selectedMultiClosedCardDeckCards);
        Assert.Equal([kept], selection.allSelectedCards);
    }

    [Fact]
    public void ThePlayersPileComesFirstWhateverTheOrderOfSelection()
    {
        var selection = new SelectedCards();
        var multiple = open("4♦", CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK, selected: true);
        var single = open("9♥", CARD_STATUS.CURRENTLY_IN_SINGLES_DECK, selected: true);
        var player = open("2♠", CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK, selected: true);
        // Fetched before anything is selected, to show that the same list object is updated and a
        // caller may keep hold of it.
        var list = selection.allSelectedCards;

        // The cards are selected in the reverse of the expected order, so a list that merely
        // appended them would read 4♦ 9♥ 2♠.
        selection.onCardSelectionToggled(multiple);
        selection.onCardSelectionToggled(single);
        selection.onCardSelectionToggled(player);

        Assert.Same(list, selection.allSelectedCards);
        Assert.Equal([player, single, multiple], selection.allSelectedCards);
    }

    [Theory]
    [InlineData(CARD_STATUS.CLOSED_IN_DECK)]
    [InlineData(CARD_STATUS.USED_UP_IN_HAND)]
    [InlineData((CARD_STATUS)9)]
    public void ACardOutsideTheOpenSectionsChangesNoList(CARD_STATUS status)
    {
        var selection = new SelectedCards();

        // The card is marked as selected, so it is its status alone that keeps it out.
        selection.onCardSelectionToggled(open("9♥", status, selected: true));
        selection.onCardSelectionToggled(null);

        Assert.Empty(selection.allSelectedCards);
        Assert.Empty(selection.selectedPlayerDeckCards);
    }

    [Fact]
    public void ResetEmptiesTheListsButLeavesTheCardsMarks()
    {
        var selection = new SelectedCards();
        var card = open("9♥", CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK, selected: true);
        selection.onCardSelectionToggled(card);

        // Since the mark survives, another onCardSelectionToggled for this card would list it
        // again.
        selection.reset();

        Assert.Empty(selection.selectedPlayerDeckCards);
        Assert.Empty(selection.allSelectedCards);
        Assert.True(card.isSelected);
    }

    /// <summary>
    /// Sets status and mark directly on a new card, and no selection hears of it until the test
    /// makes the call.
    /// </summary>
    private static Card open(string text, CARD_STATUS status, bool selected)
    {
        var card = TestCards.card(text);
        card.cardStatus = status;
        card.isSelected = selected;
        return card;
    }
}
