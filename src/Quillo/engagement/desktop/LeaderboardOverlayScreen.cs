/*
 * Fills a title, tabs and score rows from a list of boards and manages its own closing.
 * LeaderboardOverlay calls setupUI at each opening, which stores the boards and passes to
 * selectBoard; tab taps later call selectBoard directly. Closing goes through close, which starts
 * the move out, and ends in putAway, which deactivates the object instead of destroying it so that
 * it can be opened again. isClosing spans that time, and LeaderboardOverlay does not refill the
 * screen while it is set.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Quillo.audio;
using Quillo.cards;
using Quillo.Engine.Hosting;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.localization;
using Quillo.screens.pattern;
using Quillo.shell;

namespace Quillo.engagement.desktop;

/// <summary>
/// The desktop's own leaderboard view, an overlay over whatever screen is open: the best scores of one
/// board with their days, and, when it shows every board, a tab per mode to switch between them.
/// </summary>
public sealed class LeaderboardOverlayScreen : PlainOverlayScreen, IKeyHandler
{
    public const string TITLE_KEY = "leaderboards.title";
    public const string EMPTY_KEY = "leaderboards.empty";

    /// <summary>
    /// These labels and the tab container may be null; their updates are then skipped.
    /// </summary>
    public RichTextLabel? titleLabel;
    public RichTextLabel? boardNameLabel;
    public RichTextLabel? emptyLabel;
    public RectTransform? tabsContainerRT;
    /// <summary>
    /// Tabs, labels and faces are matched by index with shownBoards: entry 2 of each belongs to
    /// board 2. The lists may differ in length, so selectBoard checks the bounds of labels and
    /// faces.
    /// </summary>
    public List<Button> boardTabs = [];
    public List<RichTextLabel> boardTabLabels = [];
    public List<Graphic> boardTabFaces = [];
    public Color tabIdleColor = Color.Gray;
    public Color tabSelectedColor = Color.White;
    public Color tabIdleTextColor = Color.White;
    public Color tabSelectedTextColor = Color.Black;
    /// <summary>
    /// The number of rows also sets how many scores selectBoard asks a board for.
    /// </summary>
    public List<LeaderboardRowUI> rows = [];

    /// <summary>
    /// The list is the screen's own copy, but the boards in it are shared with the caller.
    /// </summary>
    private readonly List<(LocalLeaderboard board, GAME_MODE mode)> shownBoards = [];

    public int selectedBoardIndex { get; private set; }

    /// <summary>The boards to show, with their modes, the one at <paramref name="selectedIndex"/> first; tabs only for more than one.</summary>
    public void setupUI(IReadOnlyList<(LocalLeaderboard board, GAME_MODE mode)> boards, int selectedIndex)
    {
        // setupUI also runs on a screen already open or used before, so the earlier boards must go
        // first.
        shownBoards.Clear();
        shownBoards.AddRange(boards);
        setText(titleLabel, TextUtil.getTextWithCorrectFontTag(LocalizationManager.getLocalizedTextForCurrentLanguage(TITLE_KEY)));
        setText(emptyLabel, TextUtil.getTextWithCorrectFontTag(LocalizationManager.getLocalizedTextForCurrentLanguage(EMPTY_KEY)));
        tabsContainerRT?.Owner.SetActive(shownBoards.Count > 1);
        for (var i = 0; i < boardTabLabels.Count; i++)
        {
            // Tabs beyond the last board get an empty text, so a reused screen keeps no old mode
            // name.
            setText(boardTabLabels[i], i < shownBoards.Count ? modeName(shownBoards[i].mode) : "");
        }
        selectBoard(selectedIndex);
    }

    public void selectBoard(int index)
    {
        // Besides having nothing to show, an empty list would make Math.Clamp throw, as its upper
        // bound would be -1.
        if (shownBoards.Count == 0)
        {
            return;
        }
        // An index out of range goes to the nearest board: with three boards, 5 becomes 2 and -1
        // becomes 0.
        selectedBoardIndex = Math.Clamp(index, 0, shownBoards.Count - 1);
        var (board, mode) = shownBoards[selectedBoardIndex];
        setText(boardNameLabel, modeName(mode));
        var best = board.getBestScores(rows.Count);
        // Every row is set on each switch, so none keeps a score of the previous board. With ten
        // rows and three scores, ranks 1 to 3 get a score and ranks 4 to 10 get null.
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].show(i + 1, i < best.Count ? best[i] : null);
        }
        emptyLabel?.Owner.SetActive(best.Count == 0);
        for (var i = 0; i < boardTabs.Count; i++)
        {
            var selected = i == selectedBoardIndex;
            // The selected tab is disabled, so only a tab that changes the board can be tapped.
            boardTabs[i].Interactable = !selected;
            if (i < boardTabFaces.Count)
            {
                boardTabFaces[i].Color = selected ? tabSelectedColor : tabIdleColor;
            }
            if (i < boardTabLabels.Count)
            {
                boardTabLabels[i].Color = selected ? tabSelectedTextColor : tabIdleTextColor;
            }
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Listeners are added here and not in setupUI, which runs at each opening and would stack
        // another listener on every tab.
        for (var i = 0; i < boardTabs.Count; i++)
        {
            // Each listener needs its own copy, because a for loop has one shared variable. With
            // three tabs, all would otherwise pass 3, which selectBoard clamps to the last board.
            var index = i;
            boardTabs[i].OnClick.AddListener(() =>
            {
                AudioManager.playButtonTap();
                selectBoard(index);
            });
        }
    }

    /// <summary>The back key closes the overlay before it reaches the screen beneath.</summary>
    public bool OnKeyDown(Keys key)
    {
        if (key != Quillo.Engine.Hosting.KeyboardInput.BackKey)
        {
            return false;
        }
        onCloseButtonTap();
        return true;
    }

    /// <summary>
    /// The handler is registered only while the screen is enabled, so a screen that was put away
    /// does not take the back key.
    /// </summary>
    protected override void OnEnable() => Scene.Services.Keyboard.AddHandler(this);

    protected override void OnDisable() => Scene.Services.Keyboard.RemoveHandler(this);

    /// <summary>Not one of the screen manager's screens: it leaves upward and then puts itself away.</summary>
    protected override void closeOverlay(ScreenManager screens, float duration, bool playSound) => close(duration, playSound);

    /// <summary>Whether it is leaving; a second close meanwhile changes nothing.</summary>
    public bool isClosing { get; private set; }

    public void close(float duration, bool playSound)
    {
        if (isClosing || !Owner.ActiveSelf)
        {
            return;
        }
        // Set before the move starts, so that a second call during it returns above and putAway is
        // not attached twice.
        isClosing = true;
        var leave = moveScreenOutTowardsTop(duration, playSound);
        // Without a move there is no completion to wait for, so the screen is put away at once;
        // otherwise isClosing would stay set.
        if (leave == null)
        {
            putAway();
            return;
        }
        leave.OnComplete += putAway;
    }

    private void putAway()
    {
        // The same object is shown again later, and with this still set close would do nothing.
        isClosing = false;
        Owner.SetActive(false);
    }

    private static string modeName(GAME_MODE mode) =>
        TextUtil.getTextWithCorrectFontTag(GameModeManager.getLocalizedNameForGameMode(mode));

    private static void setText(RichTextLabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
