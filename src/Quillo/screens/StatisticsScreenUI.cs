using Quillo.cards;
using Quillo.Engine.Text;
using Quillo.localization;
using Quillo.settings;
using Quillo.shell;
using Quillo.stats;

namespace Quillo.screens;

/// <summary>
/// The lifetime figures over every mode: games played, time played, royal flushes and the hands made of
/// each kind. It reads the stored statistics afresh each time it opens and changes nothing.
/// </summary>
public sealed class StatisticsScreenUI : InformationOverlayScreen
{
    /// <summary>The hand kinds of the rows after the royal flush, top down.</summary>
    public static readonly POKER_HAND[] handTypeRows =
    [
        POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS,
        POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_3_CARDS,
        POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS,
        POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_3_CARDS,
        POKER_HAND.COLOR_FLUSH_5_CARDS,
        POKER_HAND.COLOR_FLUSH_3_CARDS,
        POKER_HAND.TWO_PAIRS_5_CARDS,
        POKER_HAND.PAIR_3_CARDS,
        POKER_HAND.TRAIL_4_OF_A_KIND_5_CARDS,
        POKER_HAND.TRAIL_3_OF_A_KIND_3_CARDS,
        POKER_HAND.THREE_PAIR_FULL_HOUSE_5_CARDS,
    ];

    /// <summary>The royal flush row and one row per entry of <see cref="handTypeRows"/>.</summary>
    public const int ROW_COUNT = 12;

    /// <summary>Frames after each fill on which the texts are given one size, while the layout settles.</summary>
    public const int SYNC_FRAMES = 3;

    public RichTextLabel? totalGamesPlayedLabelTextGUI;
    public RichTextLabel? totalGamesPlayedStatTextGUI;
    public RichTextLabel? totalTimePlayedLabelTextGUI;
    public RichTextLabel? totalTimePlayedStatTextGUI;

    /// <summary>The rows' name texts, top down: the royal flush first, then the kinds of <see cref="handTypeRows"/>.</summary>
    public readonly List<RichTextLabel?> rowNameTextGUIs = [];

    /// <summary>The rows' value texts, in the order of <see cref="rowNameTextGUIs"/>.</summary>
    public readonly List<RichTextLabel?> rowStatTextGUIs = [];

    /// <summary>The screen's heading, which follows the current language.</summary>
    public RichTextLabel? titleTextGUI;

    public int count;

    // The time value's designed largest size; it never grows past the group's either, so it reads as one of the rows.
    private float timeStatFontSizeMax;

    public void setupUI()
    {
        var overall = StatisticsManager.currentStatisticsManager?.overallStatistics;
        if (overall != null)
        {
            ScreenTexts.set(totalGamesPlayedLabelTextGUI, "stat.totalGamesPlayed");
            set(totalGamesPlayedStatTextGUI, TextUtil.getNumericTextWithCorrectFontTag(overall.totalTimesGamePlayed));
            ScreenTexts.set(totalTimePlayedLabelTextGUI, "stat.totalTimePlayed");
            set(totalTimePlayedStatTextGUI, TextUtil.getTimeString((long)overall.totalTimeInSecondsPlayed));
            fillRow(0, LocalizationManager.getLocalizedTextWrappedInCorrectFont("royalFlush"), overall.totalRoyalFlushHandTypeCount);
            for (var i = 0; i < handTypeRows.Length; i++)
            {
                var kind = handTypeRows[i];
                fillRow(i + 1, Card.getPokerHandLocalizedName(kind, true), overall.getTotalHandsMadeForHandType(kind));
            }
        }
        count = 0;
    }

    /// <summary>
    /// The group whose font sizes are made equal: every row's name and value, the games played label and
    /// value, and the time played label. The time played value is longer and sizes itself.
    /// </summary>
    public List<RichTextLabel?> syncedTexts()
    {
        var texts = new List<RichTextLabel?>(rowNameTextGUIs.Count + rowStatTextGUIs.Count + 3);
        texts.AddRange(rowNameTextGUIs);
        texts.AddRange(rowStatTextGUIs);
        texts.Add(totalGamesPlayedLabelTextGUI);
        texts.Add(totalGamesPlayedStatTextGUI);
        texts.Add(totalTimePlayedLabelTextGUI);
        return texts;
    }

    public void syncTextMeshSizes()
    {
        var group = syncedTexts();
        Util.syncTextMeshesFontSizes(group);
        var groupSize = group.FirstOrDefault(label => label is { EnableAutoSizing: false })?.FontSize;
        if (totalTimePlayedStatTextGUI != null && groupSize != null)
        {
            totalTimePlayedStatTextGUI.FontSizeMax = Math.Min(timeStatFontSizeMax, groupSize.Value);
        }
    }

    protected override void closeOverlay(ScreenManager screens, float duration, bool playSound) => screens.closeStatisticsScreen(duration, playSound);

    protected override void OnCreate() => timeStatFontSizeMax = totalTimePlayedStatTextGUI?.FontSizeMax ?? 0f;

    protected override void OnEnable() => setupUI();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        setTitles();
        SynchronousNotificationCenter.registerForNotification(this, LocalizationManager.LANGUAGE_CHANGED_NOTIFICATION, _ =>
        {
            setupUI();
            setTitles();
        });
    }

    protected override void OnUpdate(float deltaTime)
    {
        count++;
        if (count <= SYNC_FRAMES)
        {
            syncTextMeshSizes();
        }
    }

    private void fillRow(int row, string name, int figure)
    {
        set(row < rowNameTextGUIs.Count ? rowNameTextGUIs[row] : null,
            label(name + " " + LocalizationManager.getLocalizedTextWrappedInCorrectFont("count")));
        set(row < rowStatTextGUIs.Count ? rowStatTextGUIs[row] : null, TextUtil.getNumericTextWithCorrectFontTag(figure));
    }

    private void setTitles() => ScreenTexts.set(titleTextGUI, "statistics");

    private static string label(string text) => TextUtil.getProperFormattedText(text, null);

    private static void set(RichTextLabel? textGUI, string text)
    {
        if (textGUI != null)
        {
            textGUI.Text = text;
        }
    }
}
