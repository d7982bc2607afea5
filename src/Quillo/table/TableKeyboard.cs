using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Quillo.cards;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.shell;

namespace Quillo.table;

/// <summary>
/// Keyboard play on the table: the arrows move a focus over the open cards in play, row by row as they are drawn,
/// Space selects or deselects the focused card, the digits 1 to 9 and 0 the cards of the player's pile,
/// Enter deals, H opens the hands list, L the last hand, M the menu, and F1 or "?" shows the keys. Every
/// key goes through the screen's own controls, so it does what the tap would. Keys are left alone while
/// another screen or popup lies over the game (another keyboard scope is on top), and the back key always is.
/// </summary>
public class TableKeyboard : Component, IKeyHandler
{
    private static readonly Keys[] pileKeys = [Keys.D1, Keys.D2, Keys.D3, Keys.D4, Keys.D5, Keys.D6, Keys.D7, Keys.D8, Keys.D9, Keys.D0];

    public MainGameScreenUI? screen;
    public RectTransform? focusRing;
    public SceneObject? helpOverlay;

    /// <summary>The table's keyboard scope: keys are the table's only while no other scope lies over it.</summary>
    public FocusScope? focusScope;

    /// <summary>The focused row (0 = the top row of cards) and place in it.</summary>
    public int focusRow;
    public int focusColumn;

    /// <summary>Whether a key has moved or used the focus; until then no focus is drawn.</summary>
    public bool isFocusShown;

    private readonly List<List<Card>> rows = [];
    private readonly List<List<Card>> spareRows = [];

    /// <summary>The card with the focus, or none when the table has no open card.</summary>
    public Card? focusedCard
    {
        get
        {
            collectRows();
            if (rows.Count == 0)
            {
                return null;
            }
            var row = rows[Math.Clamp(focusRow, 0, rows.Count - 1)];
            return row[Math.Clamp(focusColumn, 0, row.Count - 1)];
        }
    }

    protected override void OnEnable() => Scene.Services.Keyboard.AddHandler(this);

    protected override void OnDisable()
    {
        Scene.Services.Keyboard.RemoveHandler(this);
        helpOverlay?.SetActive(false);
    }

    public bool OnKeyDown(Keys key)
    {
        if (key == Quillo.Engine.Hosting.KeyboardInput.BackKey || !isTableInFront())
        {
            return false;
        }
        if (key is Keys.F1 or Keys.OemQuestion)
        {
            helpOverlay?.SetActive(!(helpOverlay.ActiveSelf));
            return true;
        }
        switch (key)
        {
            case Keys.Left:
                moveFocus(0, -1);
                return true;
            case Keys.Right:
                moveFocus(0, 1);
                return true;
            case Keys.Up:
                moveFocus(-1, 0);
                return true;
            case Keys.Down:
                moveFocus(1, 0);
                return true;
            case Keys.Space:
                isFocusShown = true;
                tap(focusedCard);
                return true;
            case Keys.Enter:
                press(screen?.dealButton);
                return true;
            case Keys.H:
                press(screen?.handsListDisplayButton);
                return true;
            case Keys.L:
                press(screen?.viewLastHandButton);
                return true;
            case Keys.M:
                press(screen?.optionsMenuButton);
                return true;
        }
        var index = Array.IndexOf(pileKeys, key);
        if (index >= 0)
        {
            var pile = GameController.currentGameController?.playerCardsDeck?.cards;
            if (pile != null && index < pile.Count)
            {
                tap(pile[index] as Card);
            }
            return true;
        }
        return false;
    }

    protected override void OnUpdate(float deltaTime) => placeFocusRing();

    /// <summary>The focus frame lies around the focused card's face, and shows only while that card is in view.</summary>
    public void placeFocusRing()
    {
        if (focusRing == null)
        {
            return;
        }
        var face = isFocusShown && isTableInFront() ? faceOf(focusedCard) : null;
        focusRing.Owner.SetActive(face != null);
        if (face == null)
        {
            return;
        }
        var rect = face.Rect;
        var scale = face.LossyScale;
        var parentScale = focusRing.Parent?.LossyScale ?? Vector3.One;
        focusRing.SizeDelta = new Vector2(rect.Width * scale.X / parentScale.X, rect.Height * scale.Y / parentScale.Y) * 1.12f;
        focusRing.Position = face.LocalToWorld(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
    }

    private void moveFocus(int rowStep, int columnStep)
    {
        collectRows();
        if (rows.Count == 0)
        {
            return;
        }
        if (!isFocusShown)
        {
            isFocusShown = true;
            focusRow = rows.Count - 1;
            focusColumn = 0;
            return;
        }
        focusRow = Math.Clamp(focusRow, 0, rows.Count - 1);
        var before = rows[focusRow].Count;
        focusRow = Math.Clamp(focusRow + rowStep, 0, rows.Count - 1);
        var count = rows[focusRow].Count;
        focusColumn = rowStep != 0 && before > 0
            ? Math.Clamp((int)MathF.Round(Math.Clamp(focusColumn, 0, before - 1) * (count - 1) / (float)Math.Max(1, before - 1)), 0, count - 1)
            : (Math.Clamp(focusColumn, 0, count - 1) + columnStep + count) % count;
    }

    /// <summary>A key presses a table button only where a tap could reach it: not while a panel lies over it.</summary>
    private static void press(Button? button)
    {
        if (button?.Owner.RectTransform is not { } rect)
        {
            return;
        }
        var bounds = rect.Rect;
        var hit = Canvas.Of(button.Owner)?.Raycast(rect.LocalToWorld(new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f)));
        if (hit != null && (hit.Owner == button.Owner || hit.Owner.IsDescendantOf(button.Owner)))
        {
            button.OnPointerClick(Vector2.Zero);
        }
    }

    private static void tap(Card? card)
    {
        if (CardUI.viewOf(card)?.selectionToggleButton is { } button)
        {
            button.OnPointerClick(Vector2.Zero);
        }
    }

    /// <summary>A card shown greyed out is out of play: the focus passes over it, as a tap would.</summary>
    private static bool isGreyedOut(Card card) =>
        CardUI.viewOf(card)?.selectionToggleButton is { Interactable: false };

    private static RectTransform? faceOf(Card? card)
    {
        if (CardUI.viewOf(card) is not { } view || !view.Owner.ActiveInHierarchy)
        {
            return null;
        }
        return view.Owner.Children.Count > 0 ? view.Owner.Children[0].RectTransform : view.RectTransform;
    }

    private bool isTableInFront()
    {
        var stack = ScreenManager.currentScreenManager?.screenStack;
        if (screen == null || stack is not { Count: > 0 } || stack[^1].screenType != SCREEN_TYPE.MAIN_GAME_SCREEN)
        {
            return false;
        }
        var navigator = Canvas.Of(Owner)?.Owner.GetComponent<FocusNavigator>();
        return navigator == null || focusScope == null || navigator.TopScope == focusScope;
    }

    // The open cards as the table draws them: the multiples, the singles, then the rows of the player's pile.
    private void collectRows()
    {
        foreach (var row in rows)
        {
            row.Clear();
            spareRows.Add(row);
        }
        rows.Clear();
        if (screen == null)
        {
            return;
        }
        addRow(screen.multiClosedCardsDeckUI?.deckLayoutUI);
        addRow(screen.singleCardsDeckUI?.deckLayoutUI);
        addRow(screen.playerDeckUI?.upperDeckLayoutUI);
        addRow(screen.playerDeckUI?.middleDeckLayoutUI);
        addRow(screen.playerDeckUI?.lowerDeckLayoutUI);
    }

    private void addRow(DeckHorizontalLayoutUI? layout)
    {
        if (layout == null || !layout.Owner.ActiveInHierarchy)
        {
            return;
        }
        List<Card> row;
        if (spareRows.Count > 0)
        {
            row = spareRows[^1];
            spareRows.RemoveAt(spareRows.Count - 1);
        }
        else
        {
            row = new List<Card>(DeckHorizontalLayoutUI.MAX_HOLDERS_IN_ROW);
        }
        foreach (var holder in layout.cardHolderUIList)
        {
            var card = holder.card ?? (holder.deck as MultiCardDeck)?.mainCard as Card ?? (holder.deck as SingleCardDeck)?.singleCard as Card;
            if (card is { isClosed: false } && !isGreyedOut(card))
            {
                row.Add(card);
            }
        }
        if (row.Count > 0)
        {
            rows.Add(row);
        }
        else
        {
            spareRows.Add(row);
        }
    }
}
