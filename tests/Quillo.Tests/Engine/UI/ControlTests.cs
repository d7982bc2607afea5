/*
 * Tests toggles, dropdowns, the horizontal layout and the aspect ratio fitter on a headless host.
 * Control tests build elements under the canvas root, act on them through taps or properties and
 * check both the events raised and the state left behind. Layout tests set sizes, run the layout
 * through a host step or ApplyLayout and compare rectangles. The canvas is 1080 by 1920 with y
 * running upwards, so a new element without a position is centred at (540, 960).
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Hosting;
using Quillo.Engine.UI;

namespace Quillo.Tests.Engine.UI;

[Collection(SceneCollection.Name)]
public class ControlTests
{
    private readonly HeadlessHost host = new();

    private RectTransform Root => host.Canvas.RectTransform!;

    [Fact]
    public void AToggleFlipsAndShowsItsCheckmark()
    {
        var rect = Root.CreateChild("Music");
        rect.Owner.AddComponent<Image>();
        var check = rect.CreateChild("Check");
        var toggle = rect.Owner.AddComponent<Toggle>();
        toggle.Checkmark = check.Owner;
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);

        host.Tap(rect);
        host.Tap(rect);
        // Changes the state without telling the listener: the checkmark shows again, but the list
        // of seen values stays at two.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal([true, false], seen);
        Assert.True(check.Owner.ActiveSelf);
    }

    [Fact]
    public void ADropdownOpensAListAndChoosesAnOption()
    {
        var rect = Root.CreateChild("Language");
        rect.SizeDelta = new Vector2(400f, 100f);
        rect.Owner.AddComponent<Image>();
        var dropdown = rect.Owner.AddComponent<Dropdown>();
        var caption = "";
        dropdown.CaptionWriter = text => caption = text;
        var labelled = new List<string>();
        dropdown.ItemLabelWriter = (_, text) => labelled.Add(text);
        dropdown.AddOptions(["English", "Deutsch", "Français"]);
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);

        host.Tap(rect);
        Assert.True(dropdown.IsOpen);
        Assert.Equal(["English", "Deutsch", "Français"], labelled);
        // The open list is an object of its own in the scene, found by its fixed name, with one
        // child for each option named after its text.
        host.Tap($"{Dropdown.ListName}/Français");

        Assert.False(dropdown.IsOpen);
        // The event carries the option's index, counted from 0, so the third option gives 2.
        Assert.Equal([2], chosen);
        Assert.Equal("Français", caption);
        // Choosing an option removes the list from the scene, so it can no longer be found by
        // name.
        Assert.Null(host.Find(Dropdown.ListName));
    }

    [Fact]
    public void AnOpenDropdownListBlocksTheScreenAndClosesWhenTappedOutside()
    {
        var clicked = 0;
        var other = Root.CreateChild("Other");
        other.AnchoredPosition = new Vector2(0f, 600f);
        other.Owner.AddComponent<Image>();
        other.Owner.AddComponent<Button>().OnClick.AddListener(() => clicked++);
        var rect = Root.CreateChild("Language");
        rect.Owner.AddComponent<Image>();
        var dropdown = rect.Owner.AddComponent<Dropdown>();
        dropdown.AddOptions(["English"]);

        host.Tap(rect);
        // This tap lands on the other button's place, but the open list takes it: the list closes,
        // the button gets no click and the value stays as it was.
        host.Tap(other);

        Assert.Equal(0, clicked);
        Assert.False(dropdown.IsOpen);
        Assert.Equal(0, dropdown.Value);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-900f, true)]
    public void ADropdownListOpensUpwardsNearTheBottom(float y, bool up)
    {
        var rect = Root.CreateChild("Language");
        rect.SizeDelta = new Vector2(400f, 100f);
        // At -900 the control's centre is at y 60 and its lower edge at 10, which leaves no room
        // below for a list 400 high. At 0 the lower edge is at 910 and the list fits.
        rect.AnchoredPosition = new Vector2(0f, y);
        rect.Owner.AddComponent<Image>();
        var dropdown = rect.Owner.AddComponent<Dropdown>();
        dropdown.AddOptions(["a", "b", "c", "d"]);

        dropdown.Show();

        var list = host.Find(Dropdown.ListName)!.RectTransform!.WorldRect;
        var own = rect.WorldRect;
        // Opening upwards, the list's bottom touches the control's top; opening downwards, its top
        // touches the control's bottom.
        Assert.Equal(up ? own.YMax : own.YMin, up ? list.YMin : list.YMax, 3);
        Assert.Equal(400f, list.Height);
    }

    [Fact]
    public void ClearingADropdownChoosesTheFirstOptionAgain()
    {
        var dropdown = Root.CreateChild("Language").Owner.AddComponent<Dropdown>();
        dropdown.AddOptions(["a", "b", "c"]);
        dropdown.Value = 2;

        dropdown.ClearOptions();
        dropdown.AddOptions(["x", "y"]);
        // An index past the end is limited to the last option, here 1, and the caption follows it.
        dropdown.Value = 9;

        Assert.Equal(1, dropdown.Value);
        Assert.Equal("y", dropdown.CaptionText);
    }

    [Fact]
    public void AHorizontalLayoutPlacesChildrenSideBySide()
    {
        var row = Root.CreateChild("Row");
        row.SizeDelta = new Vector2(1000f, 200f);
        var layout = row.Owner.AddComponent<HorizontalLayout>();
        layout.PaddingLeft = 20f;
        layout.PaddingTop = 10f;
        layout.PaddingBottom = 30f;
        layout.Spacing = 10f;
        var widths = new[] { 100f, 200f, 50f };
        var children = new List<RectTransform>();
        foreach (var width in widths)
        {
            var child = row.CreateChild($"Item {width}");
            // The width is kept, while the height of 10 gives way to the row's inner height of
            // 160.
            child.SizeDelta = new Vector2(width, 10f);
            children.Add(child);
        }
        var skipped = row.CreateChild("Hidden");
        skipped.Owner.SetActive(false);

        host.Step();

        // The row's left edge is at 40, its bottom at 860; the inner area runs from y 890 to 1050.
        Assert.Equal(new Rect(60f, 890f, 100f, 160f), children[0].WorldRect);
        // Each child starts after the one before plus the spacing: 60 + 100 + 10 = 170, then 170 +
        // 200 + 10 = 380.
        Assert.Equal(new Rect(170f, 890f, 200f, 160f), children[1].WorldRect);
        Assert.Equal(new Rect(380f, 890f, 50f, 160f), children[2].WorldRect);
    }

    [Fact]
    public void AHorizontalLayoutCanShareTheWidthOut()
    {
        var row = Root.CreateChild("Row");
        row.SizeDelta = new Vector2(320f, 100f);
        var layout = row.Owner.AddComponent<HorizontalLayout>();
        layout.ControlChildWidth = true;
        layout.Spacing = 10f;
        var a = row.CreateChild("A");
        var b = row.CreateChild("B");
        var c = row.CreateChild("C");

        // Runs the layout directly, so no frame is needed before the rectangles are read.
        host.Canvas.ApplyLayout();

        // Two gaps of 10 leave 300 of the 320, which three children share equally.
        Assert.Equal(100f, a.Rect.Width);
        Assert.Equal(b.WorldRect.XMin, a.WorldRect.XMax + 10f);
        Assert.Equal(row.WorldRect.XMax, c.WorldRect.XMax);
    }

    /// <summary>
    /// The child starts at 400 by 300 in an 800 by 500 parent, and the ratio is width over height.
    /// The first two modes keep one side: 400 / 2 = 200 and 300 * 2 = 600. With ratio 1, fitting
    /// takes the parent's shorter side, 500, and enveloping its longer one, 800.
    /// </summary>
    [Theory]
    [InlineData(AspectRatioMode.WidthControlsHeight, 2f, 400f, 200f)]
    [InlineData(AspectRatioMode.HeightControlsWidth, 2f, 600f, 300f)]
    [InlineData(AspectRatioMode.FitInParent, 1f, 500f, 500f)]
    [InlineData(AspectRatioMode.EnvelopeParent, 1f, 800f, 800f)]
    public void AnAspectRatioFitterSizesItsElement(AspectRatioMode mode, float ratio, float width, float height)
    {
        var parent = Root.CreateChild("Frame");
        parent.SizeDelta = new Vector2(800f, 500f);
        var child = parent.CreateChild("Picture");
        child.SizeDelta = new Vector2(400f, 300f);
        var fitter = child.Owner.AddComponent<AspectRatioFitter>();
        fitter.Mode = mode;
        fitter.AspectRatio = ratio;

        host.Canvas.ApplyLayout();

        Assert.Equal(new Vector2(width, height), child.Rect.Size);
    }
}
