/*
 * Fills a list of poker hand kinds with their names and current scores and puts the rows in score
 * order. Each showing runs setupUI through OnEnable: it sorts the five-card and three-card lists,
 * moves the row objects into that order around the gap, then writes the labels. It also resets
 * count, which lets OnUpdate even out the label sizes over the next updates. labelOrder drives the
 * row map, the texts and the size sync, while rowOf and labelsOf tie a kind to its scene fields.
 */
using Microsoft.Xna.Framework;
using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.game;
using Quillo.localization;
using Quillo.settings;
using Quillo.shell;

namespace Quillo.screens;

/// <summary>
/// The eleven kinds of hand with what each would score now: the five-card kinds, a gap, then the
/// three-card kinds, each group highest first. Scores grow with the round, so every opening rebuilds it.
/// </summary>
public class HandsListScreenUI : InformationOverlayScreen
{
    /// <summary>Frames after a rebuild in which the labels settle on one size.</summary>
    public const int FONT_SYNC_FRAMES = 3;

    /// <summary>
    /// Each kind has a name label, a score label and the row object that is moved when the list is
    /// sorted. Any of them may be null: the code then skips that label or row and still handles the
    /// others.
    /// </summary>
    public RichTextLabel? straightFlush5CardsNameTextGUI;
    public RichTextLabel? straightFlush5CardsScoreTextGUI;
    public SceneObject? straightFlush5CardsGO;
    public RichTextLabel? straightFlush3CardsNameTextGUI;
    public RichTextLabel? straightFlush3CardsScoreTextGUI;
    public SceneObject? straightFlush3CardsGO;
    public RichTextLabel? straight5CardsNameTextGUI;
    public RichTextLabel? straight5CardsScoreTextGUI;
    public SceneObject? straight5CardsGO;
    public RichTextLabel? straight3CardsNameTextGUI;
    public RichTextLabel? straight3CardsScoreTextGUI;
    public SceneObject? straight3CardsGO;
    public RichTextLabel? flush5CardsNameTextGUI;
    public RichTextLabel? flush5CardsScoreTextGUI;
    public SceneObject? flush5CardsGO;
    public RichTextLabel? flush3CardsNameTextGUI;
    public RichTextLabel? flush3CardsScoreTextGUI;
    public SceneObject? flush3CardsGO;
    public RichTextLabel? twoPairsNameTextGUI;
    public RichTextLabel? twoPairsScoreTextGUI;
    public SceneObject? twoPairsGO;
    public RichTextLabel? pairNameTextGUI;
    public RichTextLabel? pairScoreTextGUI;
    public SceneObject? pairGO;
    public RichTextLabel? fourOfAKindNameTextGUI;
    public RichTextLabel? fourOfAKindScoreTextGUI;
    public SceneObject? fourOfAKindGO;
    public RichTextLabel? threeOfAKindNameTextGUI;
    public RichTextLabel? threeOfAKindScoreTextGUI;
    public SceneObject? threeOfAKindGO;
    public RichTextLabel? fullHouseNameTextGUI;
    public RichTextLabel? fullHouseScoreTextGUI;
    public SceneObject? fullHouseGO;
    public SceneObject? gapGO;

    /// <summary>Score colours, so that a hand that costs points reads as such at a glance.</summary>
    public Color positiveScoreColor = Color.White;
    public Color negativeScoreColor = Color.White;

    /// <summary>
    /// Row object per kind, built on the first setupUI and kept. A row field assigned after that is
    /// not picked up, whereas the labels are looked up afresh through labelsOf each time.
    /// </summary>
    public Dictionary<POKER_HAND, SceneObject?>? handListUIObjects;
    /// <summary>
    /// Sorted in place and kept between openings, so each sort starts from the order the last one
    /// left.
    /// </summary>
    public List<POKER_HAND>? handList5Cards;
    public List<POKER_HAND>? handList3Cards;
    /// <summary>
    /// Updates used for size syncing since the last setupUI; at FONT_SYNC_FRAMES the syncing stops.
    /// </summary>
    public int count;

    /// <summary>The kinds in the order of their labels, name then score for each.</summary>
    private static readonly POKER_HAND[] labelOrder =
    [
        POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS, POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_3_CARDS,
        POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS, POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_3_CARDS,
        POKER_HAND.COLOR_FLUSH_5_CARDS, POKER_HAND.COLOR_FLUSH_3_CARDS, POKER_HAND.TWO_PAIRS_5_CARDS, POKER_HAND.PAIR_3_CARDS,
        POKER_HAND.TRAIL_4_OF_A_KIND_5_CARDS, POKER_HAND.TRAIL_3_OF_A_KIND_3_CARDS, POKER_HAND.THREE_PAIR_FULL_HOUSE_5_CARDS,
    ];

    /// <summary>
    /// Can be called again at any time: the map and lists are created once, while order, texts and
    /// colours are worked out anew.
    /// </summary>
    public void setupUI()
    {
        handListUIObjects ??= buildRowMap();
        // The six kinds here and the five in handList3Cards together make up the eleven of
        // labelOrder. A kind must be in labelOrder too, as the row lookup below throws for a key
        // missing from the map.
        handList5Cards ??=
        [
            POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS, POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS, POKER_HAND.COLOR_FLUSH_5_CARDS,
            POKER_HAND.TWO_PAIRS_5_CARDS, POKER_HAND.TRAIL_4_OF_A_KIND_5_CARDS, POKER_HAND.THREE_PAIR_FULL_HOUSE_5_CARDS,
        ];
        handList3Cards ??=
        [
            POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_3_CARDS, POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_3_CARDS, POKER_HAND.COLOR_FLUSH_3_CARDS,
            POKER_HAND.PAIR_3_CARDS, POKER_HAND.TRAIL_3_OF_A_KIND_3_CARDS,
        ];
        // Sorting comes before the row moves, which simply follow the order of the lists.
        sortByCurrentScore(handList5Cards);
        sortByCurrentScore(handList3Cards);
        // Each call puts a row behind its siblings, so going through the sorted list leaves the
        // rows in list order. With scores 30, 20 and 10, the row of 10 is moved last and ends up
        // behind the other two.
        foreach (var kind in handList5Cards)
        {
            handListUIObjects[kind]?.SetAsLastSibling();
        }
        // The gap has to move between the two loops; moved earlier or later, it would no longer
        // part the five-card rows from the three-card rows.
        gapGO?.SetAsLastSibling();
        foreach (var kind in handList3Cards)
        {
            handListUIObjects[kind]?.SetAsLastSibling();
        }
        // The order of this loop does not show on screen, since each text goes to the labels of
        // its own kind wherever that row now stands.
        foreach (var kind in labelOrder)
        {
            var (name, score) = labelsOf(kind);
            setText(name, TextUtil.getProperFormattedText(Card.getPokerHandLocalizedName(kind, true), null));
            var points = GameController.getCurrentHandScore(kind);
            setText(score, TextUtil.getPosiiveNegativeScoreText(points));
            if (score != null)
            {
                // Zero counts as positive here: only a score below zero takes the negative colour.
                score.Color = points < 0 ? negativeScoreColor : positiveScoreColor;
            }
        }
        // Texts have just changed, so their sizes must be matched again; without this reset
        // OnUpdate would stay idle after the first opening.
        count = 0;
    }

    /// <summary>Gives the 22 labels one common size.</summary>
    public void syncTextMeshSizes()
    {
        // Room for a name and a score per kind, 2 x 11 = 22. Null labels are added as well and
        // left to the sync call.
        var labels = new List<RichTextLabel?>(2 * labelOrder.Length);
        foreach (var kind in labelOrder)
        {
            var (name, score) = labelsOf(kind);
            labels.Add(name);
            labels.Add(score);
        }
        Util.syncTextMeshesFontSizes(labels);
    }

    /// <summary>Highest score first, by selection sort: the first of equal scores is taken, so equal kinds may change places.</summary>
    public static void sortByCurrentScore(List<POKER_HAND> kinds)
    {
        // The last position needs no pass, because the lowest score is left there. A list with
        // fewer than two kinds is not touched.
        for (var position = 0; position < kinds.Count - 1; position++)
        {
            var best = position;
            var bestScore = GameController.getCurrentHandScore(kinds[position]);
            for (var i = position + 1; i < kinds.Count; i++)
            {
                var score = GameController.getCurrentHandScore(kinds[i]);
                // For scores 5, 5, 9 the first pass picks the 9 at index 2 and swaps it with the 5
                // at index 0. The two fives have then changed places, and the second pass leaves
                // them so, as 5 is not greater than 5.
                if (score > bestScore)
                {
                    best = i;
                    bestScore = score;
                }
            }
            (kinds[position], kinds[best]) = (kinds[best], kinds[position]);
        }
    }

    // Every showing rebuilds the list, so that it shows this round's scores even when its opener does not ask.
    protected override void OnEnable() => setupUI();

    /// <summary>
    /// Runs the sync on three updates after a setupUI, with count going from 0 to 3, and then
    /// returns at once until the next reset.
    /// </summary>
    protected override void OnUpdate(float deltaTime)
    {
        if (count >= FONT_SYNC_FRAMES)
        {
            return;
        }
        count++;
        syncTextMeshSizes();
    }

    protected override void closeOverlay(ScreenManager screens, float duration, bool playSound) => screens.closeHandListScreen(duration, playSound);

    /// <summary>
    /// Gives every kind of labelOrder an entry, with a null value where the scene has no row, so
    /// that lookups find the key and only the move is skipped.
    /// </summary>
    private Dictionary<POKER_HAND, SceneObject?> buildRowMap()
    {
        var rows = new Dictionary<POKER_HAND, SceneObject?>();
        foreach (var kind in labelOrder)
        {
            rows[kind] = rowOf(kind);
        }
        return rows;
    }

    /// <summary>
    /// A kind without a case here yields null, so its row would silently stay unsorted.
    /// </summary>
    private SceneObject? rowOf(POKER_HAND kind) => kind switch
    {
        POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS => straightFlush5CardsGO,
        POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_3_CARDS => straightFlush3CardsGO,
        POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS => straight5CardsGO,
        POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_3_CARDS => straight3CardsGO,
        POKER_HAND.COLOR_FLUSH_5_CARDS => flush5CardsGO,
        POKER_HAND.COLOR_FLUSH_3_CARDS => flush3CardsGO,
        POKER_HAND.TWO_PAIRS_5_CARDS => twoPairsGO,
        POKER_HAND.PAIR_3_CARDS => pairGO,
        POKER_HAND.TRAIL_4_OF_A_KIND_5_CARDS => fourOfAKindGO,
        POKER_HAND.TRAIL_3_OF_A_KIND_3_CARDS => threeOfAKindGO,
        POKER_HAND.THREE_PAIR_FULL_HOUSE_5_CARDS => fullHouseGO,
        _ => null,
    };

    /// <summary>
    /// Must cover the same kinds as rowOf. A kind without a case gets two null labels, and its
    /// texts are dropped without an error.
    /// </summary>
    private (RichTextLabel? Name, RichTextLabel? Score) labelsOf(POKER_HAND kind) => kind switch
    {
        POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS => (straightFlush5CardsNameTextGUI, straightFlush5CardsScoreTextGUI),
        POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_3_CARDS => (straightFlush3CardsNameTextGUI, straightFlush3CardsScoreTextGUI),
        POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS => (straight5CardsNameTextGUI, straight5CardsScoreTextGUI),
        POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_3_CARDS => (straight3CardsNameTextGUI, straight3CardsScoreTextGUI),
        POKER_HAND.COLOR_FLUSH_5_CARDS => (flush5CardsNameTextGUI, flush5CardsScoreTextGUI),
        POKER_HAND.COLOR_FLUSH_3_CARDS => (flush3CardsNameTextGUI, flush3CardsScoreTextGUI),
        POKER_HAND.TWO_PAIRS_5_CARDS => (twoPairsNameTextGUI, twoPairsScoreTextGUI),
        POKER_HAND.PAIR_3_CARDS => (pairNameTextGUI, pairScoreTextGUI),
        POKER_HAND.TRAIL_4_OF_A_KIND_5_CARDS => (fourOfAKindNameTextGUI, fourOfAKindScoreTextGUI),
        POKER_HAND.TRAIL_3_OF_A_KIND_3_CARDS => (threeOfAKindNameTextGUI, threeOfAKindScoreTextGUI),
        POKER_HAND.THREE_PAIR_FULL_HOUSE_5_CARDS => (fullHouseNameTextGUI, fullHouseScoreTextGUI),
        _ => (null, null),
    };

    private static void setText(RichTextLabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
