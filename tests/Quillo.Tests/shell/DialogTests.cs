/*
 * Tests the modal popup through DialogManager, from the call that shows it to the callback its
 * answer runs. DialogScene supplies the scene, and its Record callbacks note their name and how
 * many button taps were heard before them, so order can be checked as well as choice. Answers are
 * taken by key or by tapping the button at an index. The later tests check layout: the texts must
 * stay inside the panel and the panel inside the canvas. One popup object serves all these
 * dialogs, so showing another replaces the texts and callbacks of the one before.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Quillo.engagement.desktop;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.shell;

namespace Quillo.Tests.shell;

[Collection(SceneCollection.Name)]
public sealed class DialogTests
{
    [Fact]
    public void ATwoButtonDialogClosedWithoutAnAnswerCallsNeitherCallback()
    {
        using var scene = new DialogScene();
        scene.Dialogs.showDialogBox("Quit?", "Really?", scene.Record("ok"), scene.Record("cancel"));

        scene.Host.PressKey(Keys.Escape);

        Assert.False(scene.Popup.isOpen);
        Assert.Empty(scene.Called);
        Assert.False(scene.Host.IsOnScreen(scene.AnswerPath(0)));
    }

    /// <summary>
    /// Focus starts on answer 0 and wraps at both ends: Tab twice goes 0, 1, 0, and Left from 0
    /// lands on 1. Space takes the focused answer just as Enter does.
    /// </summary>
    [Theory]
    [InlineData(new Keys[0], Keys.Enter, "ok")]
    [InlineData(new[] { Keys.Tab }, Keys.Enter, "cancel")]
    [InlineData(new[] { Keys.Tab, Keys.Tab }, Keys.Enter, "ok")]
    [InlineData(new[] { Keys.Left }, Keys.Enter, "cancel")]
    [InlineData(new[] { Keys.Right }, Keys.Space, "cancel")]
    [InlineData(new[] { Keys.Down, Keys.Up }, Keys.Enter, "ok")]
    public void TheKeysMoveTheFocusAndEnterTakesTheFocusedAnswerTheFirstByDefault(Keys[] moves, Keys take, string expected)
    {
        using var scene = new DialogScene();
        scene.Dialogs.showDialogBox("Quit?", "Really?", scene.Record("ok"), scene.Record("cancel"));
        foreach (var key in moves)
        {
            scene.Host.PressKey(key);
        }
        var focused = scene.Popup.focusedAnswer;
        Assert.True(scene.Host.IsOnScreen($"{scene.AnswerPath(focused)}/{ModalPopup.FOCUS_RING_NAME}"));
        // With two answers, 1 - focused is the index of the other one, which must not show a ring.
        Assert.False(scene.Host.IsOnScreen($"{scene.AnswerPath(1 - focused)}/{ModalPopup.FOCUS_RING_NAME}"));

        scene.Host.PressKey(take);

        Assert.Equal([expected], scene.Called);
        // A count of 1 means the tap had already sounded when the callback ran, for a key as for a
        // pointer.
        Assert.Equal(1, scene.TapsBefore[expected]);
    }

    [Theory]
    [InlineData(0, "ok")]
    [InlineData(1, "cancel")]
    public void ATappedButtonSoundsItsTapAndThenCallsItsAnswer(int button, string expected)
    {
        using var scene = new DialogScene();
        // This overload takes its own button labels, with the first label and callback belonging
        // to answer 0.
        scene.Dialogs.showDialogBox("Quit?", "Really?", "Leave", "Stay", scene.Record("ok"), scene.Record("cancel"));
        Assert.Equal("Leave", scene.Host.TextOf(scene.AnswerPath(0)), ignoreCase: true);

        scene.Host.Tap(scene.AnswerPath(button));

        Assert.Equal([expected], scene.Called);
        Assert.Equal(1, scene.TapsBefore[expected]);
        Assert.False(scene.Popup.isOpen);
    }

    [Fact]
    public void TheSecondPopupsCallbacksReplaceTheFirsts()
    {
        using var scene = new DialogScene();
        scene.Dialogs.showDialogBox("First", "One", scene.Record("first ok"), scene.Record("first cancel"));
        // Shown while the first popup is still open, so the first is replaced without having been
        // answered.
        scene.Dialogs.showDialogBox("Second", "Two", scene.Record("second ok"), scene.Record("second cancel"));
        var dialog = (CrossPlatformDialog)scene.Dialogs.delegateDialog!;

        scene.Host.PressKey(Keys.Enter);

        Assert.Equal(["second ok"], scene.Called);
        Assert.Equal("Second", scene.Host.TextOf($"{MainScene.DIALOG_CONTAINER_NAME}/{ModalPopup.PANEL_NAME}/{ModalPopup.TITLE_NAME}"), ignoreCase: true);
        // The answered popup's callback stays stored until the next popup replaces it.
        Assert.NotNull(dialog.okCallback);
    }

    [Fact]
    public void AnAnswerThatOpensAnotherPopupKeepsThatOneOpen()
    {
        using var scene = new DialogScene();
        // The callback opens the next popup while the first is still handling its answer. A popup
        // that closed itself after running the callback would take the new one down with it.
        scene.Dialogs.showDialogBox("First", "One", () => scene.Dialogs.showMessageBox("Next", "Two", scene.Record("next ok")), null);

        scene.Host.PressKey(Keys.Enter);

        Assert.True(scene.Popup.isOpen);
        scene.Host.PressKey(Keys.Enter);
        Assert.Equal(["next ok"], scene.Called);
    }

    /// <summary>
    /// A message has only one outcome, so Escape runs its callback too, unlike the two-button
    /// dialog, where Escape runs none.
    /// </summary>
    [Theory]
    [InlineData(Keys.Enter)]
    [InlineData(Keys.Escape)]
    public void AMessageCallsItsCallbackHoweverItCloses(Keys key)
    {
        using var scene = new DialogScene();
        scene.Dialogs.showMessageBox("Sorry!", "Sign in first.", scene.Record("ok"));
        // The second button's object stays in the scene and is only switched off, so Find still
        // returns it.
        Assert.False(scene.Host.Find(scene.AnswerPath(1))!.ActiveSelf);

        scene.Host.PressKey(key);

        Assert.Equal(["ok"], scene.Called);
    }

    /// <summary>
    /// The buttons run rate, later, cancel, while showRateUsMessage takes its callbacks as rate,
    /// cancel, later. Tapping button 1 therefore has to reach the last argument.
    /// </summary>
    [Theory]
    [InlineData(0, "rate")]
    [InlineData(1, "later")]
    [InlineData(2, "cancel")]
    public void TheRatePopupsAnswersReachTheirCallbacks(int button, string expected)
    {
        using var scene = new DialogScene();
        scene.DialogWithStore("https://store.example/quillo/reviews");
        scene.Dialogs.showRateUsMessage("Rate", "Please?", scene.Record("rate"), scene.Record("cancel"), scene.Record("later"));

        scene.Host.Tap(scene.AnswerPath(button));

        Assert.Equal([expected], scene.Called);
        // Only the rate answer opens the store. The opener records the launch, and the address is
        // its single argument.
        Assert.Equal(button == 0 ? ["https://store.example/quillo/reviews"] : [], scene.Launched.Select(info => info.ArgumentList.Single()));
    }

    [Fact]
    public void TheRatePopupClosedWithoutAnAnswerCallsNothingAndOpensNothing()
    {
        using var scene = new DialogScene();
        scene.DialogWithStore("https://store.example/quillo/reviews");
        scene.Dialogs.showRateUsMessage("Rate", "Please?", scene.Record("rate"), scene.Record("cancel"), scene.Record("later"));

        scene.Host.PressKey(Keys.Escape);

        Assert.Empty(scene.Called);
        Assert.Empty(scene.Launched);
    }

    [Fact]
    public void ThePopupLiesAboveTheScreensAndItsBackdropTakesEveryPress()
    {
        using var scene = new DialogScene();
        var canvas = scene.Host.Canvas.Owner;
        scene.Dialogs.showDialogBox("Quit?", "Really?", scene.Record("ok"), scene.Record("cancel"));

        // The last child lies on top. After the scene is built the share note's container comes
        // last, so opening the popup has to move it to the end.
        Assert.Same(scene.Popup.Owner, canvas.Children[^1]);
        Assert.True(canvas.FindChild(MainScene.SCREEN_PARENT_CONTAINER_NAME)!.SiblingIndex < scene.Popup.Owner.SiblingIndex);
        // A point near the corner of the canvas lies outside the panel, so the press lands on the
        // backdrop. It is absorbed there and does not close the popup.
        var hit = scene.Host.TapPoint(new Vector2(30f, 30f));
        Assert.Equal(ModalPopup.BACKDROP_NAME, hit?.Name);
        Assert.True(scene.Popup.isOpen);
        Assert.Empty(scene.Called);
    }

    /// <summary>
    /// The rows go from one word and one sentence up to 60 title words and 60 sentences, about
    /// 2,400 characters, and cover one, two and three buttons.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(20, 5, 2)]
    [InlineData(60, 60, 1)]
    [InlineData(3, 60, 3)]
    public void LongTextsReflowInsideTheCanvasAndAreNeverCutShort(int titleWords, int messageSentences, int buttons)
    {
        using var scene = new DialogScene();
        var title = string.Join(" ", Enumerable.Repeat("Title", titleWords));
        var message = string.Concat(Enumerable.Repeat("A sentence of the message that goes on. ", messageSentences));
        switch (buttons)
        {
            case 1:
                scene.Dialogs.showMessageBox(title, message, null);
                break;
            case 2:
                scene.Dialogs.showDialogBox(title, message, null, null);
                break;
            default:
                scene.Dialogs.showRateUsMessage(title, message, null, null, null);
                break;
        }
        // Runs a frame so that the layout is worked out before the rectangles are read.
        scene.Host.Step();

        var panel = scene.Host.Require($"{MainScene.DIALOG_CONTAINER_NAME}/{ModalPopup.PANEL_NAME}").RectTransform!;
        Assert.True(inside(new Rect(0f, 0f, Canvas.ReferenceWidth, Canvas.ReferenceHeight), panel.WorldRect), $"panel {panel.WorldRect}");
        // Inactive parts are skipped, since unused answer buttons stay among the panel's children.
        foreach (var part in panel.Owner.Children.Where(child => child.ActiveSelf))
        {
            Assert.True(inside(panel.WorldRect, part.RectTransform!.WorldRect), $"{part.Name} {part.RectTransform.WorldRect} is outside {panel.WorldRect}");
            // The title and message may carry the label themselves, while a button can hold it in
            // a child.
            var label = part.GetComponent<RichTextLabel>() ?? part.GetComponentInChildren<RichTextLabel>();
            Assert.True(label!.CurrentLayout.Fits, $"{part.Name} does not fit its text");
            // A text may fit and still be broken inside a word, so this is checked apart from
            // Fits.
            Assert.False(label.CurrentLayout.SplitWord, $"{part.Name} splits a word");
        }
        for (var i = 0; i < buttons; i++)
        {
            Assert.True(scene.Host.IsOnScreen(scene.AnswerPath(i)));
        }
    }

    [Fact]
    public void AMessageTooLongToFitAtAnySizeIsCutAtItsBoxAboveTheButtons()
    {
        using var scene = new DialogScene();
        // 2,000 sentences of 40 characters make 80,000 characters, far more than shrinking the
        // text can fit.
        scene.Dialogs.showDialogBox("Title", string.Concat(Enumerable.Repeat("A sentence of the message that goes on. ", 2000)), null, null);
        scene.Host.Step();

        var message = scene.Host.Require($"{MainScene.DIALOG_CONTAINER_NAME}/{ModalPopup.PANEL_NAME}/{ModalPopup.MESSAGE_NAME}");
        // The mask cuts off whatever text runs past the message box, so it can't cover the
        // buttons.
        Assert.NotNull(message.GetComponent<Mask>());
        // World y grows upward, so the message's lowest edge must lie above the button's highest.
        Assert.True(message.RectTransform!.WorldRect.YMin > scene.Host.Require(scene.AnswerPath(0)).RectTransform!.WorldRect.YMax);
        Assert.True(scene.Host.IsOnScreen(scene.AnswerPath(1)));
    }

    [Fact]
    public void WithoutACanvasThePopupsShowNothingAndFailNothing()
    {
        using var host = new Quillo.Engine.Hosting.HeadlessHost();
        // Without a canvas there is no popup to show, but the manager still exists and has to
        // accept the call.
        MainScene.build(host.Scene, null, null);
        var called = false;

        DialogManager.currentDialogManager!.showDialogBox("Quit?", "Really?", () => called = true, () => called = true);
        host.PressKey(Keys.Enter);

        // Neither callback may run, because nobody was asked and Enter had no popup to answer.
        Assert.False(called);
    }

    /// <summary>
    /// Allows half a unit on each side for rounding, so an inner edge 0.4 outside still counts as
    /// inside.
    /// </summary>
    private static bool inside(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMin >= outer.YMin - 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
