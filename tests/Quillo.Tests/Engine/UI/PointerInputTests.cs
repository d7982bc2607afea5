/*
 * Checks which element receives a tap and which button, if any, is clicked as a result. AddButton
 * creates image-backed buttons that append their name to a shared list when clicked, so the list
 * shows both who was clicked and in what order. Taps go through the headless host, by canvas
 * point, element or path, and return the object that was hit, which can differ from the button
 * that reacts. Points are written as offsets from the canvas centre at (540, 960), with y pointing
 * up.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Hosting;
using Quillo.Engine.UI;

namespace Quillo.Tests.Engine.UI;

[Collection(SceneCollection.Name)]
public class PointerInputTests
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Button names in the order their clicks arrived; a hit that causes no click leaves no entry.
    /// </summary>
    private readonly List<string> clicks = [];

    private RectTransform Root => host.Canvas.RectTransform!;

    [Fact]
    public void TheTopmostTargetWins()
    {
        var below = AddButton(Root, "Below", new Vector2(0f, 0f), new Vector2(400f, 400f));
        AddButton(Root, "Above", new Vector2(100f, 0f), new Vector2(400f, 400f));

        // Below covers x from 340 to 740 and Above from 440 to 840. The tap at 690 lies in both
        // and goes to the later sibling, while 390 lies only in Below.
        host.TapPoint(new Vector2(540f + 150f, 960f));
        host.TapPoint(new Vector2(540f - 150f, 960f));

        Assert.Equal(["Above", "Below"], clicks);
        // Moving Below to the end of the sibling order puts it on top, so the same point now
        // reaches it.
        below.Owner.SetAsLastSibling();
        host.TapPoint(new Vector2(540f + 150f, 960f));
        Assert.Equal("Below", clicks[^1]);
    }

    [Fact]
    public void AChildTargetPassesTheClickToItsButton()
    {
        var button = AddButton(Root, "Play", Vector2.Zero, new Vector2(300f, 120f));
        var icon = button.CreateChild("Icon");
        icon.SizeDelta = new Vector2(50f, 50f);
        icon.Owner.AddComponent<Image>();

        var hit = host.Tap(icon);

        // The hit is the icon, which has no button of its own; the click climbs to the button on
        // its parent.
        Assert.Same(icon.Owner, hit);
        Assert.Equal(["Play"], clicks);
    }

    [Fact]
    public void InactiveElementsGetNothing()
    {
        AddButton(Root, "Below", Vector2.Zero, new Vector2(400f, 400f));
        var hidden = AddButton(Root, "Hidden", Vector2.Zero, new Vector2(400f, 400f));
        var panel = Root.CreateChild("Panel");
        var inPanel = AddButton(panel, "In Panel", Vector2.Zero, new Vector2(400f, 400f));
        // One button is switched off itself and the other through its parent; neither may block
        // the point they share with Below.
        hidden.Owner.SetActive(false);
        panel.Owner.SetActive(false);

        host.TapPoint(new Vector2(540f, 960f));
        // Tapping an element presses at its place instead of invoking it, so a tap aimed at the
        // inactive button lands on Below, which gets its second click.
        var hit = host.Tap(inPanel);

        Assert.Equal("Below", hit?.Name);
        Assert.Equal(["Below", "Below"], clicks);
    }

    [Fact]
    public void ElementsMaskedOutGetNothing()
    {
        var viewport = Root.CreateChild("Viewport");
        viewport.SizeDelta = new Vector2(200f, 200f);
        viewport.Owner.AddComponent<Mask>();
        AddButton(viewport, "Row", new Vector2(0f, 150f), new Vector2(200f, 200f));

        // The viewport shows y from 860 to 1060 and the row covers 1010 to 1210. A tap at 1180 is
        // on the row but outside the mask; 1050 is inside both.
        Assert.Null(host.TapPoint(new Vector2(540f, 960f + 220f)));
        host.TapPoint(new Vector2(540f, 960f + 90f));

        Assert.Equal(["Row"], clicks);
    }

    [Fact]
    public void ANonInteractableButtonCatchesThePointerButDoesNothing()
    {
        AddButton(Root, "Below", Vector2.Zero, new Vector2(400f, 400f));
        var locked = AddButton(Root, "Locked", Vector2.Zero, new Vector2(400f, 400f));
        locked.Owner.GetComponent<Button>()!.Interactable = false;

        var hit = host.Tap(locked);

        // The locked button still takes the hit, so the press does not fall through to Below.
        Assert.Same(locked.Owner, hit);
        Assert.Empty(clicks);
    }

    [Fact]
    public void AFullScreenTargetBlocksEverythingUnderIt()
    {
        var button = AddButton(Root, "Deal", Vector2.Zero, new Vector2(400f, 400f));
        var blocker = Root.CreateChild("Blocker");
        blocker.AnchorMin = Vector2.Zero;
        blocker.AnchorMax = Vector2.One;
        blocker.SizeDelta = Vector2.Zero;
        // Full transparency does not stop an image from catching the pointer; only turning off
        // RaycastTarget lets the second tap through, which accounts for the single click.
        blocker.Owner.AddComponent<Image>().Color = Color.Transparent;

        host.Tap(button);
        blocker.Owner.GetComponent<Image>()!.RaycastTarget = false;
        host.Tap(button);

        Assert.Equal(["Deal"], clicks);
    }

    [Fact]
    public void AClickNeedsTheReleaseOverTheSameButton()
    {
        AddButton(Root, "Left", new Vector2(-300f, 0f), new Vector2(200f, 200f));
        AddButton(Root, "Right", new Vector2(300f, 0f), new Vector2(200f, 200f));

        // The press lands at the centre of Left and the release at the centre of Right, so neither
        // button gets a full click.
        host.Canvas.Pointer.Down(new Vector2(240f, 960f));
        host.Canvas.Pointer.Up(new Vector2(840f, 960f));

        Assert.Empty(clicks);
    }

    [Fact]
    public void ATurnedButtonIsHitInsideItsTurnedRectangle()
    {
        var bar = AddButton(Root, "Bar", Vector2.Zero, new Vector2(400f, 40f));
        // After the turn the bar is 40 wide and 400 high. The point 150 to the right, inside the
        // unturned shape, must miss, and the point 150 above must hit.
        bar.LocalRotationZ = 90f;

        Assert.Null(host.TapPoint(new Vector2(540f + 150f, 960f)));
        host.TapPoint(new Vector2(540f, 960f + 150f));

        Assert.Equal(["Bar"], clicks);
    }

    [Fact]
    public void TapsByPath()
    {
        var screen = Root.CreateChild("Home Screen");
        AddButton(screen, "Play Button", Vector2.Zero, new Vector2(200f, 100f));

        // Paths start below the canvas root and join names with slashes; PathOf returns the same
        // form, so its result can be passed back to Tap.
        host.Tap("Home Screen/Play Button");

        var missing = Assert.Throws<InvalidOperationException>(() => host.Tap("Home Screen/Missing"));
        Assert.Contains("Home Screen/Missing", missing.Message);
        Assert.Equal(["Play Button"], clicks);
        Assert.Equal("Home Screen/Play Button", host.PathOf(host.FindByName("Play Button")!));
    }

    /// <summary>
    /// Adds a button at an offset from its parent's centre. Later calls under the same parent land
    /// on top of earlier ones, which the overlap tests rely on.
    /// </summary>
    private RectTransform AddButton(RectTransform parent, string name, Vector2 position, Vector2 size)
    {
        var rect = parent.CreateChild(name);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        rect.Owner.AddComponent<Image>();
        rect.Owner.AddComponent<Button>().OnClick.AddListener(() => clicks.Add(name));
        return rect;
    }
}
