/*
 * Checks the pages of the guided one-deck game in two settings. guidedGameAt brings a whole game
 * to a phase and returns its settled page, for the tests of texts, headings and sample cards.
 * pageView builds one page from its template alone, for the tests of slides and label sizes that
 * must control time from the first frame. Both return a plain Component, because the views differ
 * in type, and labelsOf and frames sort them out again. Slides are read as anchors, where 0 to 1
 * fills the page and 1 to 2 lies just outside it, above or to the right.
 */
using Quillo.cards;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.settings;
using Quillo.shell;
using Quillo.table;
using Quillo.templates;
using Quillo.templates.kit;
using Quillo.tutorial;

namespace Quillo.Tests.tutorial;

/// <summary>The guided first game's pages about the hands, the cards and the table's sections, on their templates.</summary>
[Collection(SceneCollection.Name)]
public sealed class PhasePagesTests
{
    private const float FRAME = 1f / 60f;
    private const float DURATION = 0.5f;

    /// <summary>
    /// The texts stand in the order in which labelsOf returns the labels. An empty string, as in
    /// PHASE_11, is a label that exists without text, while a label that a page lacks has no entry,
    /// so PHASE_6 lists only two.
    /// </summary>
    public static TheoryData<TUTORIAL_PHASE, string[]> Texts => new()
    {
        {
            TUTORIAL_PHASE.PHASE_2,
            [
                "Hands", "A hand has exactly 3 or exactly 5 cards.", "Three-card and five-card hands score differently. Some hands cost points.",
                "In Four of a Kind, Two Pairs and Pair, one card is free: any card completes the hand.",
            ]
        },
        {
            TUTORIAL_PHASE.PHASE_3,
            [
                "What Cards Do", "Many cards do something extra when you use them in a hand.\n\nThe badge at the bottom of a card shows what it does.",
                "Plain cards\n\nHearts, aces and the king, queen and jack of spades have no badge. They only count for the hand.",
                "Draw cards\n\nThe king, queen and jack of clubs and diamonds draw 3, 2 or 1 new cards into your pile.",
                "Score cards\n\nThe numbered spades, clubs and diamonds change your score by their value.\n\nA plus sign adds the value, a minus sign subtracts it."
                    + "\n\nTheir value grows with every hand you make.",
            ]
        },
        {
            TUTORIAL_PHASE.PHASE_5,
            ["your pile", "The open cards at the bottom of the table are yours to play.", "Every hand needs at least one card from your pile.",
                "You start a game with 3 cards here."]
        },
        {
            TUTORIAL_PHASE.PHASE_6,
            [
                "Besides the 3 cards you start with, the table has more open cards for your hands.",
                "Combine them with at least one card from your pile.\n\nThe multiples are the row of three piles, each showing one open card. "
                    + "The singles are the three cards below them.",
            ]
        },
        {
            TUTORIAL_PHASE.PHASE_11,
            [
                "Each pile of the multiples shows one open card.\n\nUnder it lie 2 closed cards.",
                "Use a pile's open card in a hand, and the closed cards under it are freed.\n\nThey move into your pile, ready for your next hands.",
                "", "Cards you use from the multiples never draw cards or change your score.",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void EachPhaseOpensItsPageWithItsTextsInTheCurrentLanguage(TUTORIAL_PHASE phase, string[] expected)
    {
        var (tutorial, page) = guidedGameAt(phase);

        Assert.Equal(expected, labelsOf(page).Select(label => HeadlessHost.TextOf(label.Owner)));
        // Only the hand kinds page leaves the table open; it is the one page whose view also is not of the others' kinds.
        Assert.Equal(phase != TUTORIAL_PHASE.PHASE_2, tutorial.transparentBGTapHideGO!.ActiveInHierarchy);
        var bar = tutorial.buttonsInnerContainer!.WorldRect;
        foreach (var label in labelsOf(page))
        {
            var box = label.RectTransform!.WorldRect;
            // Only vertical extents are compared, so a label level with the bar fails even when it
            // stands beside it. Touching edges pass.
            Assert.True(box.YMax <= bar.YMin || box.YMin >= bar.YMax, $"{label.Owner.Name} keeps clear of the bar");
        }
    }

    [Fact]
    public void TheHeadingsAreBoldInTheHeadingColourAndTheSectionTextsBold()
    {
        var (_, page) = guidedGameAt(TUTORIAL_PHASE.PHASE_3);
        var cards = (Phase1)page;
        // TextOf leaves the markup out unless asked, and the colour and bold tags are what this
        // test looks for.
        var heading = HeadlessHost.TextOf(cards.drawCardsExplanationTextGUI!.Owner, withMarkup: true);
        // Case is ignored because hex digits may be written in either case.
        Assert.Contains(Util.colorToHex(KitTheme.accentInk), heading, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("<b>", heading);

        var (_, foundation) = guidedGameAt(TUTORIAL_PHASE.PHASE_5);
        // Text holds the raw string with its tags, so the bold tag can be looked for directly.
        Assert.StartsWith("<b>", ((Phase2)foundation).textGUI4!.Text);
        Assert.DoesNotContain("<b>", ((Phase2)foundation).textGUI2!.Text);
    }

    [Fact]
    public void TheHandKindsPageNamesFourOfAKindTwoPairsAndTheThreeCardPairInTheCurrentLanguage()
    {
        var (_, page) = guidedGameAt(TUTORIAL_PHASE.PHASE_2);
        var text = HeadlessHost.TextOf(((Phase5)page).textGUI4!.Owner);
        // The expected names come from the same lookup that names poker hands, so the page and the
        // game must use the same words.
        var names = new[] { POKER_HAND.TRAIL_4_OF_A_KIND_5_CARDS, POKER_HAND.TWO_PAIRS_5_CARDS, POKER_HAND.PAIR_3_CARDS }
            .Select(kind => Card.getPokerHandLocalizedName(kind, false)).ToList();
        Assert.Equal(["Four of a Kind", "Two Pairs", "Pair"], names);
        var positions = names.Select(name => text.IndexOf(name, StringComparison.Ordinal)).ToList();
        // IndexOf gives -1 for a missing name, and positions such as -1, 40, 60 would still pass
        // the order check below.
        Assert.All(positions, position => Assert.True(position >= 0));
        Assert.Equal(positions.Order(), positions);
    }

    /// <summary>
    /// Each row names a Phase1 field, the card its view must show and the badge text. An empty
    /// badge means that the action text is hidden, as for the ace of hearts; the nine of diamonds
    /// adds its value and shows +9.
    /// </summary>
    public static TheoryData<string, SUIT, RANK, CARD_ACTION, string> SampleCards => new()
    {
        { nameof(Phase1.normalCardUI), SUIT.HEARTS, RANK.RANK_A, CARD_ACTION.NONE, "" },
        { nameof(Phase1.drawCardUI), SUIT.CLUBS, RANK.RANK_K, CARD_ACTION.DRAW_3_ACTION, "Draw 3" },
        { nameof(Phase1.positiveScoreCardUI), SUIT.DIAMONDS, RANK.RANK_9, CARD_ACTION.ADD_SCORE_TO_TOTAL_ACTION, "+9" },
        { nameof(Phase1.negativeScoreCardUI), SUIT.SPADES, RANK.RANK_5, CARD_ACTION.SUBTRACT_SCORE_FROM_TOTAL_ACTION, "-5" },
    };

    [Theory]
    [MemberData(nameof(SampleCards))]
    public void TheCardKindsPageShowsEachSampleCardWithItsAction(string field, SUIT suit, RANK rank, CARD_ACTION action, string badge)
    {
        var (_, page) = guidedGameAt(TUTORIAL_PHASE.PHASE_3);
        // GetField without flags finds public fields only, so the sample views must stay public
        // fields and not become properties.
        var view = (CardUI)typeof(Phase1).GetField(field)!.GetValue(page)!;
        var card = Assert.IsType<Card>(view.card);
        // The sample cards count as cards in the player's deck, although they lie on a tutorial
        // page.
        Assert.Equal((suit, rank, action, CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK), (card.suit, card.rank, card.cardAction, card.cardStatus));
        Assert.Equal(badge.Length > 0, view.actionTextGO!.ActiveInHierarchy);
        if (badge.Length > 0)
        {
            Assert.Equal(badge, HeadlessHost.TextOf(view.scoreTextGUI!.Owner));
        }
        Assert.True(HeadlessHost.IsOnScreen(view.RectTransform!));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFoundationPageSlidesItsBottomPanelInAfterTheDelayWithOrWithoutItsTopPanel(bool withTopPanel)
    {
        var scene = new TutorialScene().Started();
        var view = (Phase2)pageView(scene, PrefabResourcesUtil.TUTORIAL_ONE_MODE_FOUNDATION_PHASE_SCREEN_PREFAB_PATH);
        // Kept in a local so that the panel can still be watched after the view's own reference to
        // it is cleared.
        var top = view.topContainerRT!;
        var topAnchors = (top.AnchorMin, top.AnchorMax);
        if (!withTopPanel)
        {
            view.topContainerRT = null;
        }
        const float delay = 0.3f;
        var bottom = view.bottomContainerRT!;
        // Measured before showPhase, which moves the panel off the page.
        var height = bottom.AnchorMax.Y - bottom.AnchorMin.Y;

        view.showPhase(DURATION, delay);
        Assert.Equal(0f, bottom.AnchorMax.Y, 3);
        // One frame before the delay ends, the panel must still be hidden.
        scene.Host.Advance(delay - FRAME);
        Assert.Equal(0f, bottom.AnchorMax.Y, 3);
        // Adds back the frame held off above, so the time is now the delay plus half the slide.
        scene.Host.Advance(DURATION / 2f + FRAME);
        // At an even speed one frame moves the panel by FRAME / DURATION, a thirtieth of its
        // height. The tolerance of a sixtieth plus 0.001 allows about half a frame of drift.
        Assert.Equal(height / 2f, bottom.AnchorMax.Y, FRAME * height + 0.001f);
        scene.Host.Advance(DURATION / 2f + FRAME);
        spansY(bottom, 0f, height);
        if (withTopPanel)
        {
            spansY(top, topAnchors.AnchorMin.Y, topAnchors.AnchorMax.Y);
        }
        else
        {
            // A panel pushed off the page would have its lower edge at 1, so a smaller value shows
            // that it was not touched.
            Assert.True(top.AnchorMin.Y < 1f, "the missing top panel is left where it was");
        }

        view.closePhase(DURATION, 0f);
        scene.Host.Advance(DURATION + FRAME);
        // Closed, the panel lies wholly below the page, with its top edge on the lower border.
        spansY(bottom, -height, 0f);
    }

    [Fact]
    public void TheHandKindsMiddlePanelComesInFromTheRightAndLeavesThere()
    {
        var scene = new TutorialScene().Started();
        var view = (Phase5)pageView(scene, PrefabResourcesUtil.TUTORIAL_ONE_MODE_HAND_DETAILS_PHASE_SCREEN_PREFAB_PATH);
        var middle = view.middleContainerRT!;

        view.showPhase(DURATION, 0f);
        // The panel is as wide as the page, so its hidden place is exactly one page to the right,
        // from 1 to 2.
        Assert.Equal(1f, view.middleContainerWidth, 3);
        spansX(middle, 1f, 2f);
        scene.Host.Advance(DURATION / 2f);
        // The left edge goes from 1 to 0 in 30 frames, a thirtieth per frame. The range of about
        // 0.433 to 0.533 lets it be two frames ahead or one behind.
        Assert.InRange(middle.AnchorMin.X, 0.5f - 2 * FRAME / DURATION, 0.5f + FRAME / DURATION);
        scene.Host.Advance(DURATION / 2f + FRAME);
        spansX(middle, 0f, 1f);
        // The panel moves sideways only, so its vertical span stays the full page.
        spansY(middle, 0f, 1f);
        Assert.Equal(0f, view.bottomContainerRT!.AnchorMin.Y, 3);
        Assert.Equal(1f, view.topContainerRT!.AnchorMax.Y, 3);

        view.closePhase(DURATION, 0f);
        scene.Host.Advance(DURATION + FRAME);
        spansX(middle, 1f, 2f);
    }

    [Fact]
    public void TheCardKindsPanelDropsInFromAboveThePage()
    {
        var scene = new TutorialScene().Started();
        var view = (Phase1)pageView(scene, PrefabResourcesUtil.TUTORIAL_ONE_MODE_CARD_DETAILS_PHASE_SCREEN_PREFAB_PATH);
        var overall = view.overallRT!;

        view.showPhase(DURATION, 0.2f);
        spansY(overall, 1f, 2f);
        // Covers the delay, the slide and one frame to spare, after which the panel must fill the
        // page.
        scene.Host.Advance(0.2f + DURATION + FRAME);
        spansY(overall, 0f, 1f);
        view.closePhase(DURATION, 0f);
        scene.Host.Advance(DURATION + FRAME);
        spansY(overall, 1f, 2f);
    }

    /// <summary>
    /// Pairs a page with the names of the labels that must share one font size.
    /// </summary>
    public static TheoryData<string, string[]> Evened => new()
    {
        { PrefabResourcesUtil.TUTORIAL_ONE_MODE_CARD_DETAILS_PHASE_SCREEN_PREFAB_PATH,
            [nameof(Phase1.normalCardsExplanationTextGUI), nameof(Phase1.drawCardsExplanationTextGUI), nameof(Phase1.scoreCardsExplanationTextGUI)] },
        { PrefabResourcesUtil.TUTORIAL_ONE_MODE_PHASE_4_SCREEN_PREFAB_PATH,
            [nameof(Phase4.topTextGUI), nameof(Phase4.textGUI2), nameof(Phase4.textGUI4)] },
    };

    [Theory]
    [MemberData(nameof(Evened))]
    public void TheLabelsAreEvenedOnTheFirstThreeFramesOnly(string path, string[] group)
    {
        var scene = new TutorialScene().Started();
        var view = pageView(scene, path);
        var labels = group.Select(name => (RichTextLabel)view.GetType().GetField(name)!.GetValue(view)!).ToList();
        scene.Host.Step();
        Assert.Equal(1, frames(view));
        var size = labels[0].FontSize;
        // Automatic sizing must be off as well, or each label could pick its own size again.
        Assert.All(labels, label => Assert.Equal((size, false), (label.FontSize, label.EnableAutoSizing)));
        // The longest text sets the size, so the first label is drawn smaller than it would be on its own.
        Assert.True(size < labels[0].FontSizeMax);
        scene.Host.Step();
        scene.Host.Step();
        // Three steps have run, so the count is 3. It must stay there, as the later checks show.
        Assert.Equal(3, frames(view));

        // Changes one label after the third frame. Another round of evening would overwrite this
        // size or alter the others, so both must still stand 0.2 seconds, or about twelve frames,
        // later.
        labels[1].FontSize = size + 10f;
        labels[1].Text = "A later text";
        scene.Host.Advance(0.2f);
        Assert.Equal(3, frames(view));
        Assert.Equal(size + 10f, labels[1].FontSize);
        Assert.Equal(size, labels[2].FontSize);
    }

    [Theory]
    [InlineData("Phase - Foundation")]
    [InlineData("Phase - Community Cards")]
    public void TheFoundationAndCommunityCardsPagesLeaveEachLabelItsOwnSize(string path)
    {
        var scene = new TutorialScene().Started();
        var view = (Phase2)pageView(scene, "Prefabs/Screens/Tutorial/" + path);
        // Waits well beyond the three frames in which the other pages even their labels, so
        // evening here would have shown by now.
        scene.Host.Advance(0.2f);
        Assert.All(labelsOf(view), label => Assert.True(label.EnableAutoSizing, $"{label.Owner.Name} sizes its own text"));
    }

    private static void spansY(RectTransform rect, float min, float max)
    {
        Assert.Equal(min, rect.AnchorMin.Y, 3);
        Assert.Equal(max, rect.AnchorMax.Y, 3);
    }

    private static void spansX(RectTransform rect, float min, float max)
    {
        Assert.Equal(min, rect.AnchorMin.X, 3);
        Assert.Equal(max, rect.AnchorMax.X, 3);
    }

    /// <summary>
    /// Meant for the two pages in Evened. A view that is neither Phase1 nor Phase4 fails on the
    /// cast.
    /// </summary>
    private static int frames(Component view) => view is Phase1 cards ? cards.count : ((Phase4)view).count;

    /// <summary>A first one-deck game, its guided game gone to the phase and that phase's page settled.</summary>
    private static (TutorialOneMode tutorial, Component page) guidedGameAt(TUTORIAL_PHASE phase)
    {
        var tutorial = new TutorialScene().GuidedGameAt(phase);
        Assert.Equal(phase, tutorial.currentPhase);
        // Found by interface, because the view's type differs from phase to phase. Callers cast to
        // the type they expect.
        var page = (Component)tutorial.currentPhaseScreen!.GetComponentInChildren<ITutorialPhase>()!;
        return (tutorial, page);
    }

    /// <summary>A page created from its template on its own, before its first frame.</summary>
    private static Component pageView(TutorialScene scene, string path)
    {
        var page = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(path, scene.Parent)!;
        return (Component)page.GetComponentInChildren<ITutorialPhase>()!;
    }

    /// <summary>
    /// Phase1's labels are taken as present, while OfType drops the null ones of a Phase2 page and
    /// keeps the order of the rest. Another kind of view gives an empty list, over which a loop or
    /// Assert.All would pass without checking anything, so a new kind of page needs its own case
    /// here.
    /// </summary>
    private static IReadOnlyList<RichTextLabel> labelsOf(Component page) => page switch
    {
        Phase1 cards => [cards.topTextGUI!, cards.textGUI2!, cards.normalCardsExplanationTextGUI!, cards.drawCardsExplanationTextGUI!,
            cards.scoreCardsExplanationTextGUI!],
        Phase2 panels => new[] { panels.topTextGUI, panels.textGUI2, panels.textGUI3, panels.textGUI4 }.OfType<RichTextLabel>().ToList(),
        _ => [],
    };
}
