/*
 * Drives a FocusNavigator with simulated key presses and checks which control has the focus and
 * which one reacts. The navigator sits on the canvas owner and is also registered with the scene's
 * keyboard service, so PressKey reaches it without further wiring. Scopes limit where the focus
 * may go: while a later scope is active, controls in the earlier one can't be reached. Changes of
 * scope take effect on a host step, so the tests step once before reading the focus.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;

namespace Quillo.Tests.Engine.UI;

[Collection(SceneCollection.Name)]
public class FocusNavigatorTests
{
    private readonly HeadlessHost host = new();
    private readonly FocusNavigator navigator;

    public FocusNavigatorTests()
    {
        navigator = host.Canvas.Owner.AddComponent<FocusNavigator>();
    }

    private RectTransform Root => host.Canvas.RectTransform!;

    /// <summary>
    /// Null when nothing is focused, or when the focused item is not a component.
    /// </summary>
    private string? FocusedName => (navigator.Focused as Component)?.Owner.Name;

    [Fact]
    public void WithoutScopesTheWholeCanvasIsWalkedInReadingOrderAndSpaceFlipsAToggle()
    {
        var toggle = control(Root, "Bottom", new Vector2(540f, 300f)).AddComponent<Toggle>();
        control(Root, "Top Right", new Vector2(800f, 1500f)).AddComponent<Button>();
        control(Root, "Top Left", new Vector2(280f, 1520f)).AddComponent<Button>();
        // With its centre at -400 and a height of 100, this button lies wholly below the canvas
        // and is passed over, as is the disabled one.
        control(Root, "Out Of View", new Vector2(540f, -400f)).AddComponent<Button>();
        control(Root, "Disabled", new Vector2(540f, 900f)).AddComponent<Button>().Interactable = false;

        var order = new List<string?>();
        // One press more than there are reachable controls, to show that the walk wraps round to
        // the first.
        for (var i = 0; i < 4; i++)
        {
            host.PressKey(Keys.Tab);
            order.Add(FocusedName);
        }
        host.PressKey(Keys.Space);

        Assert.Equal(["Top Left", "Top Right", "Bottom", "Top Left"], order);
        Assert.False(toggle.IsOn);
        // Going backwards from the first control wraps to the last, the toggle, which Enter then
        // flips.
        host.PressKey(Keys.LeftShift, Keys.Tab);
        host.PressKey(Keys.Enter);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void AScopeOnTopTakesTheFocusAndGivesItBackWhenItGoes()
    {
        var screen = scope("Screen");
        var clicks = 0;
        control(screen, "Play", new Vector2(540f, 960f)).AddComponent<Button>().OnClick.AddListener(() => clicks++);
        host.PressKey(Keys.Tab);
        Assert.Equal("Play", FocusedName);

        var dialog = scope("Dialog");
        control(dialog, "Yes", new Vector2(400f, 960f)).AddComponent<Button>();
        control(dialog, "No", new Vector2(680f, 960f)).AddComponent<Button>();
        // No key is pressed here: the new scope takes the focus by itself during the step.
        host.Step();
        Assert.Equal("Yes", FocusedName);
        host.PressKey(Keys.Right);
        Assert.Equal("No", FocusedName);
        host.PressKey(Keys.Left);
        // A second press at the left edge stays on "Yes"; unlike Tab, the arrow does not wrap
        // round.
        host.PressKey(Keys.Left);
        Assert.Equal("Yes", FocusedName);
        for (var i = 0; i < 5; i++)
        {
            host.PressKey(Keys.Tab);
            Assert.NotEqual("Play", FocusedName);
        }
        host.PressKey(Keys.Enter);
        // Enter went to a button of the dialog, so the one on the screen below got no click.
        Assert.Equal(0, clicks);

        dialog.Owner.SetActive(false);
        host.Step();
        // The focus returns to the control that held it before the dialog, without another Tab.
        Assert.Equal("Play", FocusedName);
        host.PressKey(Keys.Enter);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void EnterWithNothingFocusedAndEscapeWithoutACancelGoOnToTheOtherHandlers()
    {
        control(scope("Screen"), "Play", new Vector2(540f, 960f)).AddComponent<Button>();
        var later = new RecordingKeys();
        host.Scene.Services.Keyboard.AddHandler(later);
        // Removing and adding the navigator again registers it after the recorder, whatever the
        // order was before.
        host.Scene.Services.Keyboard.RemoveHandler(navigator);
        host.Scene.Services.Keyboard.AddHandler(navigator);

        host.PressKey(Keys.Enter);
        host.PressKey(Keys.Escape);

        // Tab was never pressed, so the navigator has nothing to activate and lets both keys
        // through; Enter does not give anything the focus either.
        Assert.Equal([Keys.Enter, Keys.Escape], later.keys);
        Assert.Null(navigator.Focused);
    }

    private RectTransform scope(string name)
    {
        var rect = Root.CreateChild(name);
        // Anchors at both corners and zero offsets make the scope fill the canvas, so positions
        // inside it equal canvas positions.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = rect.OffsetMax = Vector2.Zero;
        rect.Owner.AddComponent<FocusScope>();
        return rect;
    }

    private static SceneObject control(RectTransform parent, string name, Vector2 centre)
    {
        var rect = parent.CreateChild(name);
        // Anchored to the parent's bottom left corner, so the anchored position is the control's
        // centre measured from there.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(200f, 100f);
        rect.AnchoredPosition = centre;
        rect.Owner.AddComponent<Image>();
        return rect.Owner;
    }

    private sealed class RecordingKeys : IKeyHandler
    {
        public readonly List<Keys> keys = [];

        public bool OnKeyDown(Keys key)
        {
            keys.Add(key);
            // Answers true to every key and keeps them in the order they arrived.
            return true;
        }
    }
}
