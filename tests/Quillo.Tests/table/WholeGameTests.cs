/*
 * Plays complete games in four modes through the input of the real screen and checks that they
 * reach the game over screen. The started method builds an audited table and waits for the first
 * deal; playToGameOver then lets a SeededPlayer pick each hand, while the test supplies the action
 * that enters it by taps or keys. The audit is called before and after each hand and at the end,
 * besides its checks after the phases. Two shorter tests cover the help, the focus ring and the
 * Escape key.
 */
using Microsoft.Xna.Framework.Input;
using Quillo.cards;
using Quillo.game;
using Quillo.screens;
using Quillo.shell;
using Quillo.table;
using Quillo.tools;

namespace Quillo.Tests.table;

/// <summary>Whole games played through the main game screen alone, by taps or by keys, with the table audited after every phase.</summary>
[Collection(SceneCollection.Name)]
public class WholeGameTests
{
    /// <summary>
    /// Turns a game that never ends into a failure: 80 hands may be played, and the check fails
    /// before the 81st.
    /// </summary>
    private const int MAX_HANDS = 80;

    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, 11)]
    [InlineData(GAME_MODE.ONE_ADVANCED, 12)]
    [InlineData(GAME_MODE.ONE_PLUS_ONE_DECK, 13)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 14)]
    public void AGameByTapsAloneRunsToGameOver(GAME_MODE mode, int seed)
    {
        // One seed drives both the table's GameRandom and the player's choices, so a failing game
        // can be repeated.
        var table = started(mode, seed);
        playToGameOver(table, seed, (chosen, _) =>
        {
            foreach (var card in chosen)
            {
                table.Tap(card);
            }
            table.TapDeal();
        });
    }

    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, 21)]
    [InlineData(GAME_MODE.ONE_ADVANCED, 22)]
    [InlineData(GAME_MODE.ONE_PLUS_ONE_DECK, 23)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 24)]
    public void AGameByKeysAloneRunsToGameOver(GAME_MODE mode, int seed)
    {
        var table = started(mode, seed);
        var keyboard = table.Screen.Owner.GetComponent<TableKeyboard>()!;
        playToGameOver(table, seed, (chosen, pile) =>
        {
            foreach (var card in chosen)
            {
                // A card outside the pile gives -1 and is reached with the focus keys instead.
                var index = pile.IndexOf(card);
                if (index >= 0)
                {
                    // The digit keys follow the keyboard row: index 0 is D1, index 8 is D9, and
                    // the tenth card, index 9, is D0.
                    table.Host.PressKey(index == 9 ? Keys.D0 : Keys.D1 + index);
                }
                else
                {
                    focusOn(table, keyboard, card);
                    table.Host.PressKey(Keys.Space);
                }
                // Checked after each key, so a missed selection fails here and not later as a
                // wrong hand.
                Assert.True(card.isSelected, "the key did not select the card");
            }
            table.Host.PressKey(Keys.Enter);
        });
    }

    [Fact]
    public void TheHelpKeyShowsTheKeysAndTheFocusIsDrawnAroundTheFocusedCard()
    {
        var table = started(GAME_MODE.ONE_DECK, 5);
        var keyboard = table.Screen.Owner.GetComponent<TableKeyboard>()!;
        Assert.False(keyboard.helpOverlay!.ActiveSelf);
        table.Host.PressKey(Keys.F1);
        Assert.True(keyboard.helpOverlay.ActiveSelf);
        // The question mark key closes the help that F1 opened, so the two keys act on the same
        // overlay.
        table.Host.PressKey(Keys.OemQuestion);
        Assert.False(keyboard.helpOverlay.ActiveSelf);

        table.Host.PressKey(Keys.Right);
        table.Host.Step();
        var focused = keyboard.focusedCard!;
        Assert.True(keyboard.focusRing!.Owner.ActiveSelf);
        var face = GameTable.ViewOf(focused).Owner.Children[0].RectTransform!;
        // The ring and the face have different parents, so the face's centre is turned into world
        // coordinates before they are compared.
        Assert.True((keyboard.focusRing.Position - face.LocalToWorld(face.Rect.Center)).Length() < 1f);
        Assert.True(keyboard.focusRing.Rect.Width > face.Rect.Width);
    }

    [Fact]
    public void EscapeOnTheTableOpensTheMenuAndThenClosesIt()
    {
        var table = new GameTable();
        table.Scene.Services.Resources.RegisterTemplate(PrefabResourcesUtil.MENU_SCREEN_PREFAB_PATH, Quillo.templates.MenuScreenTemplate.build);
        table.Dealt(GAME_MODE.ONE_DECK);

        table.Host.PressKey(Keys.Escape);
        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN, SCREEN_TYPE.MENU_SCREEN], table.Stack);
        // Gives the menu time to open before the second Escape; the 2 s after it let the menu
        // leave the stack.
        table.Host.Advance(1.5f);
        table.Host.PressKey(Keys.Escape);
        table.Host.Advance(2f);
        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN], table.Stack);
    }

    private static GameTable started(GAME_MODE mode, int seed)
    {
        var table = new GameTable(seed);
        table.Scene.Services.Resources.RegisterTemplate(PrefabResourcesUtil.GAME_OVER_SCREEN_PREFAB_PATH,
            parent => Quillo.Engine.UI.RectTransform.Create(parent.Scene, "Game Over", parent.RectTransform).Owner.AddComponent<GameOverScreenUI>().Owner);
        // The audit is attached before the table is built, so it sees the first deal too.
        table.Start(mode, 0.5f, audited: true);
        table.WaitForSelection();
        return table;
    }

    private static void playToGameOver(GameTable table, int seed, Action<IReadOnlyList<Card>, List<Card>> makeHand)
    {
        var player = new SeededPlayer(seed);
        for (var hands = 0; table.Controller.currentGameState == GAME_STATE.GAME_IN_PROGESS; hands++)
        {
            Assert.True(hands < MAX_HANDS, "the game did not end");
            // While the game is in progress a hand must exist; if none did, the controller should
            // already have ended the game.
            Assert.True(player.findHand(table.Controller), "no hand on the table, yet the game goes on");
            // Copied, so that the list stays the same while its cards are selected and dealt.
            var chosen = player.chosenCards.ToList();
            table.Audit!.beforeDeal(chosen);
            // The pile is passed as it lies before the hand, because the keys address its cards by
            // position.
            makeHand(chosen, table.Controller.playerCardsDeck!.cards.Cast<Card>().ToList());
            table.Audit.afterDeal();
            Assert.Equal(table.Controller.score.ToString(System.Globalization.CultureInfo.InvariantCulture), Quillo.Engine.Hosting.HeadlessHost.TextOf(table.Screen.scoreText!.Owner));
            // The last entry remains the 5 of the previous deal until the new hand records a
            // phase, so this wait relies on the deal doing so at once. The last hand ends with the
            // screen and not with a phase 5.
            Assert.True(table.Host.RunUntil(() => table.Phases[^1].Phase == 5 || table.Stack.Contains(SCREEN_TYPE.GAME_OVER_SCREEN), 30f), "the phases stalled");
        }
        // The state can change before the screen is on the stack, so the loop may end a little
        // early.
        table.Host.RunUntil(() => table.Stack.Contains(SCREEN_TYPE.GAME_OVER_SCREEN), 5f);
        Assert.Contains(SCREEN_TYPE.GAME_OVER_SCREEN, table.Stack);
        table.Audit!.afterGame();
    }

    /// <summary>Moves the focus with the arrows, row by row from the top, until it is on the card.</summary>
    private static void focusOn(GameTable table, TableKeyboard keyboard, Card card)
    {
        // Seven presses in all, to bring the focus to the top row from wherever the last card left
        // it.
        table.Host.PressKey(Keys.Up);
        for (var i = 0; i < 6; i++)
        {
            table.Host.PressKey(Keys.Up);
        }
        for (var row = 0; row < 6; row++)
        {
            for (var column = 0; column < 6; column++)
            {
                // Compared by reference, since another card could have the same face. The test
                // comes before the key, so the card focused on entering a row is not skipped.
                if (ReferenceEquals(keyboard.focusedCard, card))
                {
                    return;
                }
                table.Host.PressKey(Keys.Right);
            }
            table.Host.PressKey(Keys.Down);
        }
        Assert.Fail("the arrows never reached the card");
    }
}
