using Microsoft.Xna.Framework;
using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.shell;
using Quillo.table;

namespace Quillo.tutorial;

/// <summary>
/// A sample hand: a panel of text that slides down from the top while the table below holds a scripted set
/// of open cards, every card outside the target hand greyed out, for the player to make that hand with the
/// normal controls. This one is the five-card straight; the other sample hands derive from it.
/// </summary>
public class PhaseSampleHand1 : Component, ITutorialPhase
{
    public RectTransform? topContainerRT;
    public RichTextLabel? topTextGUI;
    public float topContainerheight;
    public Ease ease = Ease.Linear;

    /// <summary>Whether the scripted table has been laid; it waits for the table to be idle.</summary>
    public bool isGameSceneBuilt { get; private set; }

    /// <summary>J♣ 10♦ 9♠ over closed cards, 2♥ Q♥ 5♣, and 6♦ 3♣ K♥: the straight from 9 to king.</summary>
    protected virtual SampleHandTable sampleHandTable => new(
        [(SUIT.CLUBS, RANK.RANK_J), (SUIT.DIAMONDS, RANK.RANK_10), (SUIT.SPADES, RANK.RANK_9)],
        [(SUIT.HEARTS, RANK.RANK_2), (SUIT.HEARTS, RANK.RANK_Q), (SUIT.CLUBS, RANK.RANK_5)],
        [(SUIT.DIAMONDS, RANK.RANK_6), (SUIT.CLUBS, RANK.RANK_3), (SUIT.HEARTS, RANK.RANK_K)],
        [(SUIT.HEARTS, RANK.RANK_2), (SUIT.CLUBS, RANK.RANK_3), (SUIT.CLUBS, RANK.RANK_5), (SUIT.DIAMONDS, RANK.RANK_6)]);

    protected override void OnFirstFrame()
    {
        setupTexts();
        buildGameSceneWhenTableIsIdle();
    }

    /// <summary>Until the hand before has been dealt out, the table is still the controller's to change.</summary>
    protected override void OnUpdate(float deltaTime) => buildGameSceneWhenTableIsIdle();

    protected virtual void setupTexts() =>
        PhaseTexts.setFormatted(topTextGUI, PhaseTexts.L("tutorial.phaseSH1.1", PhaseTexts.multiplesSectionName()));

    /// <summary>
    /// The table is idle when the controller allows a selection: every phase of the hand before, and the
    /// first deal, has ended. Laying the cards earlier would let that dealing go on over them.
    /// </summary>
    private static bool isTableIdle() => GameController.currentGameController != null && SelectedCards.isSelectionAllowedFlag;

    public void buildGameScene()
    {
        var table = sampleHandTable;
        createGameScreen(0, 0, SampleHandTable.suits(table.multiples), SampleHandTable.ranks(table.multiples),
            SampleHandTable.suits(table.singles), SampleHandTable.ranks(table.singles),
            SampleHandTable.suits(table.players), SampleHandTable.ranks(table.players));
        if (GameController.currentGameController is { } controller)
        {
            ScriptedTableUI.mark(controller, table.greyedOut, view => view.showAsDisabled());
        }
        isGameSceneBuilt = true;
    }

    /// <summary>Lays the listed open cards on the current game's table and leaves it ready for a selection.</summary>
    public void createGameScreen(int numRounds, int score, List<SUIT> multipleDeckOpenCardsSuits, List<RANK> multipleDeckOpenCardsRanks,
        List<SUIT> singleDeckOpenCardsSuits, List<RANK> singleDeckOpenCardsRanks, List<SUIT> playersDeckOpenCardsSuits, List<RANK> playersDeckOpenCardsRanks)
    {
        if (GameController.currentGameController is not { } controller)
        {
            return;
        }
        ScriptedTable.build(controller, controller.currentGameMode, numRounds, score, multipleDeckOpenCardsSuits, multipleDeckOpenCardsRanks,
            singleDeckOpenCardsSuits, singleDeckOpenCardsRanks, playersDeckOpenCardsSuits, playersDeckOpenCardsRanks);
        SelectedCards.isSelectionAllowedFlag = true;
        if (ScreenManager.currentScreenManager?.mainGameScreenUI is { } screen)
        {
            ScriptedTableUI.show(screen, controller);
        }
    }

    public virtual void captureContainersAnchorHeight()
    {
        if (topContainerRT != null)
        {
            topContainerheight = topContainerRT.AnchorMax.Y - topContainerRT.AnchorMin.Y;
        }
    }

    public virtual Timeline showPhase(float duration, float delay)
    {
        var timeline = new Timeline(Scene);
        if (topContainerRT == null)
        {
            return timeline;
        }
        captureContainersAnchorHeight();
        topContainerRT.AnchorMin = new Vector2(0f, 1f);
        topContainerRT.AnchorMax = new Vector2(1f, 1f + topContainerheight);
        timeline.Insert(delay, topContainerRT.TweenAnchors(new Vector2(0f, 1f - topContainerheight), Vector2.One, duration).SetEase(ease));
        return timeline;
    }

    public virtual Timeline closePhase(float duration, float delay)
    {
        var timeline = new Timeline(Scene);
        if (topContainerRT == null)
        {
            return timeline;
        }
        captureContainersAnchorHeight();
        timeline.Insert(delay, topContainerRT.TweenAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f + topContainerheight), duration).SetEase(ease));
        return timeline;
    }

    private void buildGameSceneWhenTableIsIdle()
    {
        if (!isGameSceneBuilt && TutorialManager.isMainTutorialInView && isTableIdle())
        {
            buildGameScene();
        }
    }
}
