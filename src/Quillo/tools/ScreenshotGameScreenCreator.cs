/*
 * Builds fixed tables and poker hands for pictures and puts them on the game screen. Each table
 * method passes a mode, a score and three card groups through stage and stageTable to
 * createGameScreen, which fills the controller first and then redraws the screen from it. Greying,
 * turning down and hiding come after that, because they change the card views of the table just
 * built. The hand methods instead compute a Hand from a fixed card list and open the hand info
 * screen; they read the controller's current mode, so the table staged before them can affect the
 * scores.
 */
using Microsoft.Xna.Framework;
using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.screens;
using Quillo.shell;
using Quillo.table;

namespace Quillo.tools;

/// <summary>
/// Stages the table in chosen positions for store screenshots: it writes straight into the running
/// controller and the game screen's views without running the controller's phases, so the staged table
/// cannot be played, and marks chosen cards greyed, face down or hidden.
/// </summary>
public class ScreenshotGameScreenCreator : Component
{
    public const int STORE_SCORE_MULTIPLIER = 100;

    /// <summary>
    /// These six lists form three pairs: the suit and the rank at the same index describe one card,
    /// so both lists of a pair must keep the same length and order. They hold the cards of the last
    /// table staged through stageTable.
    /// </summary>
    public List<SUIT> multipleDeckOpenCardsSuits = [];
    public List<RANK> multipleDeckOpenCardsRanks = [];
    public List<SUIT> singleDeckOpenCardsSuits = [];
    public List<RANK> singleDeckOpenCardsRanks = [];
    public List<SUIT> playersDeckOpenCardsSuits = [];
    public List<RANK> playersDeckOpenCardsRanks = [];
    /// <summary>
    /// Opacity of the black laid over a greyed card, from 0 to 1; 0.4 gives an alpha of about 102
    /// out of 255.
    /// </summary>
    public float disabledAlpha = 0.4f;

    public void createGameCardScreen1()
    {
        // Nine cards are laid out and the four off-suit ones greyed, which leaves the ace, king,
        // queen, jack and 10 of diamonds standing out as one five-card hand.
        stage(GAME_MODE.ONE_DECK, 3500,
            [(SUIT.SPADES, RANK.RANK_2), (SUIT.DIAMONDS, RANK.RANK_A), (SUIT.CLUBS, RANK.RANK_3)],
            [(SUIT.DIAMONDS, RANK.RANK_K), (SUIT.HEARTS, RANK.RANK_5), (SUIT.DIAMONDS, RANK.RANK_Q)],
            [(SUIT.DIAMONDS, RANK.RANK_10), (SUIT.SPADES, RANK.RANK_7), (SUIT.DIAMONDS, RANK.RANK_J)]);
        greyOut([(SUIT.SPADES, RANK.RANK_2), (SUIT.CLUBS, RANK.RANK_3), (SUIT.HEARTS, RANK.RANK_5), (SUIT.SPADES, RANK.RANK_7)]);
    }

    public void createGameCardScreen2()
    {
        // The six cards run from 9 to ace without a gap, and none of them is marked afterwards.
        stage(GAME_MODE.ONE_PLUS_ONE_DECK, 2700,
            [(SUIT.DIAMONDS, RANK.RANK_A)],
            [(SUIT.HEARTS, RANK.RANK_K), (SUIT.SPADES, RANK.RANK_Q)],
            [(SUIT.DIAMONDS, RANK.RANK_9), (SUIT.CLUBS, RANK.RANK_10), (SUIT.DIAMONDS, RANK.RANK_J)]);
    }

    public void createGameCardScreen3()
    {
        // Four of the eight cards are turned down below, so only the four threes stay face up: one
        // on a multiple pile, one in a single slot and two in the player's pile.
        stage(GAME_MODE.ONE_DECK, 5000,
            [(SUIT.DIAMONDS, RANK.RANK_3), (SUIT.DIAMONDS, RANK.RANK_A)],
            [(SUIT.HEARTS, RANK.RANK_K), (SUIT.SPADES, RANK.RANK_3)],
            [(SUIT.HEARTS, RANK.RANK_3), (SUIT.CLUBS, RANK.RANK_3), (SUIT.DIAMONDS, RANK.RANK_10), (SUIT.DIAMONDS, RANK.RANK_J)]);
        turnFaceDown([(SUIT.DIAMONDS, RANK.RANK_A), (SUIT.HEARTS, RANK.RANK_K), (SUIT.DIAMONDS, RANK.RANK_10), (SUIT.DIAMONDS, RANK.RANK_J)]);
    }

    public void createGameCardScreen4()
    {
        stage(GAME_MODE.CLOSEST_TO_ZERO, 3000,
            [(SUIT.SPADES, RANK.RANK_5), (SUIT.DIAMONDS, RANK.RANK_K), (SUIT.CLUBS, RANK.RANK_5)],
            [(SUIT.HEARTS, RANK.RANK_K), (SUIT.CLUBS, RANK.RANK_Q), (SUIT.HEARTS, RANK.RANK_J)],
            [(SUIT.CLUBS, RANK.RANK_7), (SUIT.DIAMONDS, RANK.RANK_J), (SUIT.SPADES, RANK.RANK_7)]);
    }

    public void createGameCardScreen5()
    {
        // Of nine cards, two are turned down, two greyed and two hidden. The 8, 9 and 10 of
        // diamonds remain, one from each group, as a three-card run in one suit.
        stage(GAME_MODE.ONE_PLUS_ONE_DECK, 3000,
            [(SUIT.SPADES, RANK.RANK_5), (SUIT.SPADES, RANK.RANK_A), (SUIT.DIAMONDS, RANK.RANK_8)],
            [(SUIT.HEARTS, RANK.RANK_K), (SUIT.DIAMONDS, RANK.RANK_9), (SUIT.HEARTS, RANK.RANK_J)],
            [(SUIT.DIAMONDS, RANK.RANK_10), (SUIT.CLUBS, RANK.RANK_A), (SUIT.SPADES, RANK.RANK_7)]);
        turnFaceDown([(SUIT.SPADES, RANK.RANK_5), (SUIT.SPADES, RANK.RANK_7)]);
        greyOut([(SUIT.SPADES, RANK.RANK_A), (SUIT.CLUBS, RANK.RANK_A)]);
        hide([(SUIT.HEARTS, RANK.RANK_K), (SUIT.HEARTS, RANK.RANK_J)]);
    }

    public void createHandInfoScreen1() => showStagedHand(getHand1());

    public void createHandInfoScreen2() => showStagedHand(getHand2());

    /// <summary>
    /// A king-to-9 straight made in round 2 on top of 200 points; the lit-up total is worked out by
    /// stagedHand rather than written here.
    /// </summary>
    public Hand getHand1() => stagedHand(POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS, 2, 200, getCardScoreList1());

    public Hand getHand2() => stagedHand(POKER_HAND.THREE_PAIR_FULL_HOUSE_5_CARDS, 4, 300, getCardScoreList2());

    /// <summary>
    /// Builds new entries on every call, so the action scores stagedHand writes into them do not
    /// carry over to another hand. The queen is the one card taken from a multiple pile.
    /// </summary>
    public List<CardScore> getCardScoreList1() =>
    [
        new(new Card(SUIT.CLUBS, RANK.RANK_K), CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK),
        drewTwoTensOfClubs(new Card(SUIT.HEARTS, RANK.RANK_Q)),
        new(new Card(SUIT.SPADES, RANK.RANK_J), CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK),
        new(new Card(SUIT.DIAMONDS, RANK.RANK_10), CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK),
        new(new Card(SUIT.CLUBS, RANK.RANK_9), CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK),
    ];

    /// <summary>
    /// Three threes and two nines, to match the full house type given in getHand2; the hand type is
    /// not derived from the cards, so the two must be changed together.
    /// </summary>
    public List<CardScore> getCardScoreList2() =>
    [
        new(new Card(SUIT.SPADES, RANK.RANK_3), CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK),
        new(new Card(SUIT.HEARTS, RANK.RANK_3), CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK),
        new(new Card(SUIT.CLUBS, RANK.RANK_3), CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK),
        new(new Card(SUIT.HEARTS, RANK.RANK_9), CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK),
        drewTwoTensOfClubs(new Card(SUIT.SPADES, RANK.RANK_9)),
    ];

    /// <summary>Builds a table of the mode with the listed open cards, each taken out of the first closed pile.</summary>
    public virtual void createGameScreen(int numRounds, int score, GAME_MODE gameMode,
        List<SUIT> multipleDeckOpenCardsSuits, List<RANK> multipleDeckOpenCardsRanks,
        List<SUIT> singleDeckOpenCardsSuits, List<RANK> singleDeckOpenCardsRanks,
        List<SUIT> playersDeckOpenCardsSuits, List<RANK> playersDeckOpenCardsRanks)
    {
        // Without a running controller nothing is staged and the call ends silently.
        if (GameController.currentGameController is not { } controller)
        {
            return;
        }
        // Must stay ahead of the assignments below: run after the build, it would act on the
        // staged table instead of the previous game.
        controller.sanitizeGame();
        var mode = GameModeManager.getGameModeDetails(gameMode);
        controller.currentGameMode = mode;
        ScriptedTable.build(controller, mode, numRounds, score, multipleDeckOpenCardsSuits, multipleDeckOpenCardsRanks,
            singleDeckOpenCardsSuits, singleDeckOpenCardsRanks, playersDeckOpenCardsSuits, playersDeckOpenCardsRanks);
        // The controller's table is complete by now, so a missing game screen only skips the
        // drawing.
        if (ScreenManager.currentScreenManager?.mainGameScreenUI is { } screen)
        {
            ScriptedTableUI.show(screen, controller);
            // Comes after show so that the header and deal button set here are the ones left on
            // the screen.
            showStoreHeaderAndDealButton(screen, gameMode);
        }
    }

    /// <summary>Fills the lists afresh with the given cards and builds the table from them.</summary>
    protected void stageTable(int numRounds, int score, GAME_MODE gameMode,
        (SUIT Suit, RANK Rank)[] multiples, (SUIT Suit, RANK Rank)[] singles, (SUIT Suit, RANK Rank)[] players)
    {
        fill(multipleDeckOpenCardsSuits, multipleDeckOpenCardsRanks, multiples);
        fill(singleDeckOpenCardsSuits, singleDeckOpenCardsRanks, singles);
        fill(playersDeckOpenCardsSuits, playersDeckOpenCardsRanks, players);
        createGameScreen(numRounds, score, gameMode, multipleDeckOpenCardsSuits, multipleDeckOpenCardsRanks,
            singleDeckOpenCardsSuits, singleDeckOpenCardsRanks, playersDeckOpenCardsSuits, playersDeckOpenCardsRanks);
    }

    /// <summary>A store table: its mode scores a hundredfold from now on in this run, as the pictures show.</summary>
    private void stage(GAME_MODE gameMode, int score, (SUIT, RANK)[] multiples, (SUIT, RANK)[] singles, (SUIT, RANK)[] players)
    {
        // Has to happen before stageTable, because createGameScreen looks the mode's details up
        // again from the enum value. An unknown mode skips the multiplier but still goes on to the
        // build.
        if (GameModeManager.getGameModeDetails(gameMode) is { } mode)
        {
            mode.scoreMultiplierFactor = STORE_SCORE_MULTIPLIER;
        }
        stageTable(0, score, gameMode, multiples, singles, players);
    }

    private static void fill(List<SUIT> suits, List<RANK> ranks, (SUIT Suit, RANK Rank)[] cards)
    {
        // The lists are reused from table to table; without clearing them, the cards of the
        // previous picture would be dealt again.
        suits.Clear();
        ranks.Clear();
        foreach (var (suit, rank) in cards)
        {
            suits.Add(suit);
            ranks.Add(rank);
        }
    }

    /// <summary>A store picture names the mode, shows no best score and a deal button waiting for a hand.</summary>
    private static void showStoreHeaderAndDealButton(MainGameScreenUI screen, GAME_MODE gameMode)
    {
        ScreenTexts.setModeName(screen.gameModeNameTextGUI, gameMode);
        screen.bestScoreGO?.SetActive(false);
        if (screen.dealButtonBackgroundGraphic != null && ColorController.colorController is { } colors)
        {
            screen.dealButtonBackgroundGraphic.Color = colors.dealButtonDisabled;
        }
        if (screen.dealButtonText != null)
        {
            screen.dealButtonText.Text = "";
        }
    }

    /// <summary>
    /// An instance method, unlike the other markers, because it reads disabledAlpha when the cards
    /// are marked. The colour is set after showAsDisabled so that the chosen opacity is the one
    /// that stays, and a view with no disabled face keeps its standard look.
    /// </summary>
    private void greyOut((SUIT, RANK)[] cards) => mark(cards, view =>
    {
        view.showAsDisabled();
        if (view.disabledFace?.GetComponentInChildren<Graphic>() is { } face)
        {
            face.Color = new Color(0f, 0f, 0f, disabledAlpha);
        }
    });

    /// <summary>
    /// Sets the flag on the card's view; this call does not write to the card itself.
    /// </summary>
    private static void turnFaceDown((SUIT, RANK)[] cards) => mark(cards, view => view.isClosed = true);

    /// <summary>
    /// Switches off the view's scene object only, so the card is not removed from the controller's
    /// table.
    /// </summary>
    private static void hide((SUIT, RANK)[] cards) => mark(cards, view => view.Owner.SetActive(false));

    private static void mark((SUIT Suit, RANK Rank)[] cards, Action<CardUI> apply)
    {
        if (GameController.currentGameController is { } controller)
        {
            ScriptedTableUI.mark(controller, cards, apply);
        }
    }

    /// <summary>
    /// Gives the card the multiples-deck status, which isCardActionable receives when the hand is
    /// scored, and lists two equal cards as drawn by it.
    /// </summary>
    private static CardScore drewTwoTensOfClubs(Card card) => new(card, CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK)
    {
        drawedCards = [new Card(SUIT.CLUBS, RANK.RANK_10), new Card(SUIT.CLUBS, RANK.RANK_10)],
    };

    /// <summary>
    /// Computes the totals from the hand type, the round and the cards' actions. The given entries
    /// are changed in place and kept by the hand, so each hand needs a list of its own.
    /// </summary>
    private static Hand stagedHand(POKER_HAND handType, int roundNumber, int previousTotalScore, List<CardScore> cards)
    {
        var hand = new Hand
        {
            handType = handType,
            roundNumber = roundNumber,
            handScore = GameController.getCurrentHandScore(handType, roundNumber),
            previousTotalScore = previousTotalScore,
            cardDetails = cards,
        };
        // Starting sum, to which the loop adds each card's signed action score. If the hand scored
        // 100 on a previous total of 200 and one card cost 20, the total would go from 300 to 280.
        hand.finalTotalScore = hand.handScore + hand.previousTotalScore;
        var mode = GameController.currentGameController?.currentGameMode;
        foreach (var entry in cards)
        {
            // Cards whose action does not count in this mode and status keep this zero and leave
            // the total unchanged.
            entry.actionScore = 0;
            if (Card.isCardActionable(mode, entry.cardStatusAtTimeOFHandCreation, entry.card.cardAction))
            {
                if (Card.isNegativeScoreAction(entry.card.cardAction))
                {
                    // The amount depends on rank and round; the sign is applied here, so a
                    // negative action lowers the total in the shared addition below.
                    entry.actionScore = -GameController.getAddSubScore(entry.card.rank, roundNumber);
                }
                else if (Card.isPositveScoreAction(entry.card.cardAction))
                {
                    entry.actionScore = GameController.getAddSubScore(entry.card.rank, roundNumber);
                }
            }
            hand.finalTotalScore += entry.actionScore;
        }
        return hand;
    }

    /// <summary>Opens the hand info screen over the table, as it stands, with the hand and its previous total as the score.</summary>
    private static void showStagedHand(Hand hand)
    {
        if (ScreenManager.currentScreenManager is not { } screens)
        {
            return;
        }
        screens.showHandInfoScreen(0.5f, true)?.setupUI(hand);
        // Runs even when no hand info screen was returned. The score shown is the one before the
        // hand, such as 200 for the first staged hand, while the hand itself carries the final
        // total.
        if (screens.mainGameScreenUI is { } screen)
        {
            screen.bestScoreGO?.SetActive(false);
            if (screen.scoreText != null)
            {
                screen.scoreText.Text = hand.previousTotalScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
    }
}
