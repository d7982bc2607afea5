/*
 * Checks where row and column layouts place their children by building a small tree under a
 * headless host's canvas and reading rectangles straight back. The tests call no layout step
 * between a change and the read, so the values must be current as soon as a property is read.
 * Expected numbers are canvas units on a 1080 x 1920 area with y pointing up, where an element
 * with default anchors is centred on (540, 960). The Child helper builds most of the children, and
 * the tests then vary spacing, padding, alignment, size control or fitters around them.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Hosting;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.Tests.Engine.UI;

/// <summary>
/// Membership in this collection keeps these tests from running alongside others that share
/// process-wide state.
/// </summary>
[Collection(SceneCollection.Name)]
public class LayoutTests
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so no case sees elements left on
    /// another's canvas.
    /// </summary>
    private readonly HeadlessHost host = new();

    private RectTransform Root => host.Canvas.RectTransform!;

    /// <summary>
    /// Pairs the name of a change with the left edge child C must have afterwards. The name selects
    /// a case in the test's switch, so a new entry needs a matching case; an unmatched name, such
    /// as "nothing", leaves the row as built and expects the starting 460.
    /// </summary>
    public static TheoryData<string, float> Changes => new()
    {
        { "nothing", 460f },
        { "a child added in front", 520f },
        { "a child hidden", 350f },
        { "a child widened", 560f },
        { "a child moved away", 350f },
        { "a child destroyed", 350f },
        { "the siblings reordered", 460f },
        { "the row widened", 360f },
        { "the spacing changed", 440f },
        { "the padding changed", 480f },
        { "the alignment changed", 740f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AReadRightAfterAChangeSeesTheNewLayout(string change, float expectedXMin)
    {
        // Three children of width 100 with gaps of 10 in a 600-wide row whose left edge is at 240.
        var row = Root.CreateChild("Row");
        row.SizeDelta = new Vector2(600f, 100f);
        var layout = row.Owner.AddComponent<HorizontalLayout>();
        layout.Spacing = 10f;
        var a = Child(row, "A", 100f);
        var b = Child(row, "B", 100f);
        var c = Child(row, "C", 100f);
        // Reading here makes the row lay itself out once before the change: 240 + 2 x (100 + 10) =
        // 460. The later read therefore has to notice the change and cannot pass merely by being
        // the first.
        Assert.Equal(460f, c.WorldRect.XMin);

        switch (change)
        {
            case "a child added in front":
                // D takes 50 plus a gap of 10 ahead of A, so C moves from 460 to 520.
                Child(row, "D", 50f).Owner.SetAsFirstSibling();
                break;
            case "a child hidden":
                // A hidden child gives up both its width and its gap, so C moves back by 110 to
                // 350. Moving A away or destroying it must give the same result.
                a.Owner.SetActive(false);
                break;
            case "a child widened":
                // B grows by 100 and pushes C from 460 to 560.
                b.SizeDelta = new Vector2(200f, 10f);
                break;
            case "a child moved away":
                a.Owner.SetParent(Root.Owner);
                break;
            case "a child destroyed":
                a.Owner.Destroy();
                break;
            case "the siblings reordered":
                // The two moves cancel out, leaving the order A, B, C and the edge at 460.
                c.Owner.SetAsFirstSibling();
                c.Owner.SetAsLastSibling();
                break;
            case "the row widened":
                // The row grows around its centre, so its left edge goes from 240 to 140 and C
                // follows to 360.
                row.SizeDelta = new Vector2(800f, 100f);
                break;
            case "the spacing changed":
                layout.Spacing = 0f;
                break;
            case "the padding changed":
                layout.PaddingLeft = 20f;
                break;
            case "the alignment changed":
                // The content is 3 x 100 + 2 x 10 = 320 wide and now ends at the row's right edge,
                // 840. It starts at 520, which puts C at 740.
                layout.ChildAlignment = LayoutAlignment.End;
                break;
        }

        Assert.Equal(expectedXMin, c.WorldRect.XMin);
        // Position is the pivot, here the middle of a child 100 wide, so it lies 50 right of the
        // edge. Checking it as well covers a second way of reading the same layout.
        Assert.Equal(expectedXMin + 50f, c.Position.X);
    }

    [Fact]
    public void AHolderBuiltInACallbackReadsItsPlaceAtOnce()
    {
        var seen = new List<float>();
        // The values are read inside the callback, right after the elements are created, and only
        // compared once Advance has returned. If the callback did not run, the list would be empty
        // and the comparison would fail.
        new Timeline(host.Scene).InsertCallback(0.1f, () =>
        {
            var row = Root.CreateChild("Row");
            row.AnchorMin = new Vector2(0f, 0.5f);
            row.AnchorMax = new Vector2(1f, 0.5f);
            row.SizeDelta = new Vector2(0f, 200f);
            // The row stretches over the canvas width of 1080, and controlling the child width
            // shares that between two children at 540 each. Holder's centre is then at 270 on the
            // canvas, or -270 from the row's centre.
            row.Owner.AddComponent<HorizontalLayout>().ControlChildWidth = true;
            var holder = row.CreateChild("Holder");
            row.CreateChild("Other");
            seen.Add(holder.Position.X);
            seen.Add(holder.LocalPosition.X);
            seen.Add(holder.Rect.Width);
        });

        host.Advance(0.2f);

        Assert.Equal([270f, -270f, 540f], seen);
    }

    [Fact]
    public void NestedLayoutsAreAppliedTopDownOnRead()
    {
        var column = Root.CreateChild("Column");
        column.SizeDelta = new Vector2(400f, 600f);
        column.Owner.AddComponent<VerticalLayout>().Spacing = 20f;
        var rows = new List<RectTransform>();
        for (var i = 0; i < 2; i++)
        {
            var row = column.CreateChild($"Row {i}");
            // The width of 0 is replaced by the column's inner width, while the height of 100 is
            // kept for stacking.
            row.SizeDelta = new Vector2(0f, 100f);
            row.Owner.AddComponent<HorizontalLayout>().ChildAlignment = LayoutAlignment.Center;
            Child(row, "Card", 50f);
            rows.Add(row);
        }

        // The card depends on two layouts: the column places and widens the row, then the row
        // centres the card within that width.
        var card = rows[1].Owner.Children[0].RectTransform!;

        // The column's top is at 1260; the second row spans 1040 to 1140 and the card sits in its middle.
        Assert.Equal(new Rect(515f, 1040f, 50f, 100f), card.WorldRect);
        column.SizeDelta = new Vector2(200f, 600f);
        // The column's left edge moves from 340 to 440 while the free space beside the card
        // shrinks from 350 to 150. Half of it is added each time, 340 + 175 and 440 + 75, so both
        // give 515.
        Assert.Equal(515f, card.WorldRect.XMin);
    }

    /// <summary>
    /// Two children and one gap take 210 of the 600, leaving 390 free. Start adds none of it to the
    /// left edge at 240, Center adds 195 and End adds 390.
    /// </summary>
    [Theory]
    [InlineData(LayoutAlignment.Start, 240f)]
    [InlineData(LayoutAlignment.Center, 435f)]
    [InlineData(LayoutAlignment.End, 630f)]
    public void ARowAlignsItsChildrenAlongItsLength(LayoutAlignment alignment, float firstXMin)
    {
        var row = Root.CreateChild("Row");
        row.SizeDelta = new Vector2(600f, 100f);
        var layout = row.Owner.AddComponent<HorizontalLayout>();
        layout.Spacing = 10f;
        layout.ChildAlignment = alignment;
        var first = Child(row, "A", 100f);
        var second = Child(row, "B", 100f);

        Assert.Equal(firstXMin, first.WorldRect.XMin);
        Assert.Equal(firstXMin + 110f, second.WorldRect.XMin);
    }

    /// <summary>
    /// Across a row, Start means the top. The row spans 910 to 1010, so a child 40 high has its
    /// lower edge at 970, 940 or 910.
    /// </summary>
    [Theory]
    [InlineData(LayoutAlignment.Start, 970f)]
    [InlineData(LayoutAlignment.Center, 940f)]
    [InlineData(LayoutAlignment.End, 910f)]
    public void ARowAlignsChildrenOfTheirOwnHeightAcrossIt(LayoutAlignment alignment, float yMin)
    {
        var row = Root.CreateChild("Row");
        row.SizeDelta = new Vector2(600f, 100f);
        var layout = row.Owner.AddComponent<HorizontalLayout>();
        // With height control on, the child would be stretched to the row's 100 and cross
        // alignment would have no free space to divide.
        layout.ControlChildHeight = false;
        layout.CrossAlignment = alignment;
        var child = Child(row, "A", 100f);
        child.SizeDelta = new Vector2(100f, 40f);

        Assert.Equal(new Rect(240f, yMin, 100f, 40f), child.WorldRect);
    }

    /// <summary>
    /// The stack is 210 high in a column of 600, so the first child's top drops from 1260 by 0, 195
    /// or 390. Across, a child 50 wide in a width of 100 moves right by 0, 25 or 50.
    /// </summary>
    [Theory]
    [InlineData(LayoutAlignment.Start, LayoutAlignment.Start, 1260f, 490f)]
    [InlineData(LayoutAlignment.Center, LayoutAlignment.Center, 1065f, 515f)]
    [InlineData(LayoutAlignment.End, LayoutAlignment.End, 870f, 540f)]
    public void AColumnStacksFromTheTopAndAligns(LayoutAlignment along, LayoutAlignment across, float firstYMax, float xMin)
    {
        // A 100 x 600 column: left edge 490, top 1260.
        var column = Root.CreateChild("Column");
        column.SizeDelta = new Vector2(100f, 600f);
        var layout = column.Owner.AddComponent<VerticalLayout>();
        layout.Spacing = 10f;
        layout.ChildAlignment = along;
        layout.CrossAlignment = across;
        layout.ControlChildWidth = false;
        var first = column.CreateChild("A");
        first.SizeDelta = new Vector2(50f, 100f);
        var second = column.CreateChild("B");
        second.SizeDelta = new Vector2(50f, 100f);

        Assert.Equal(new Rect(xMin, firstYMax - 100f, 50f, 100f), first.WorldRect);
        Assert.Equal(firstYMax - 110f, second.WorldRect.YMax);
    }

    [Fact]
    public void AColumnGivesItsChildrenTheInnerWidthByDefault()
    {
        var column = Root.CreateChild("Column");
        column.SizeDelta = new Vector2(300f, 600f);
        var layout = column.Owner.AddComponent<VerticalLayout>();
        layout.PaddingLeft = 10f;
        layout.PaddingRight = 30f;
        var child = column.CreateChild("A");
        child.SizeDelta = new Vector2(50f, 80f);

        // The column spans 390 to 690. Padding of 10 and 30 leaves 400 to 660, so the child's own
        // width of 50 gives way to 260, while its height of 80 is kept below the top at 1260.
        Assert.Equal(new Rect(400f, 1180f, 260f, 80f), child.WorldRect);
    }

    [Fact]
    public void APooledHolderThatFilledItsParentTakesItsWidthFromItsFitterOnTheFirstPass()
    {
        var row = Root.CreateChild("Row");
        row.SizeDelta = new Vector2(1000f, 200f);
        var layout = row.Owner.AddComponent<HorizontalLayout>();
        layout.Spacing = 10f;
        layout.PaddingLeft = 20f;
        var holders = new List<RectTransform>();
        for (var i = 0; i < 2; i++)
        {
            // Fitted to fill whatever held it before, as a holder back from the pool is.
            var holder = Root.CreateChild($"Holder {i}");
            holder.AnchorMin = Vector2.Zero;
            holder.AnchorMax = Vector2.One;
            holder.SizeDelta = Vector2.Zero;
            var fitter = holder.Owner.AddComponent<AspectRatioFitter>();
            fitter.Mode = AspectRatioMode.HeightControlsWidth;
            fitter.AspectRatio = 0.7f;
            // Reading the height while the holder still fills the canvas makes the fitter work
            // from 1920 first. A width left over from that size, 1344, would show up in the row's
            // positions below.
            Assert.Equal(1920f, holder.Rect.Height, 3);
            holder.Owner.SetParent(row.Owner);
            holders.Add(holder);
        }

        // The row's left edge is at 40; each holder is 200 high and 140 wide.
        Assert.Equal(new Vector2(140f, 200f), holders[0].Rect.Size);
        // Left edge 40 plus padding 20 gives 60; the second holder follows after 140 of width and
        // a gap of 10, at 210.
        Assert.Equal(60f, holders[0].WorldRect.XMin, 3);
        Assert.Equal(210f, holders[1].WorldRect.XMin, 3);
    }

    [Fact]
    public void AColumnChildTakesItsHeightFromItsFitter()
    {
        var column = Root.CreateChild("Column");
        column.SizeDelta = new Vector2(300f, 900f);
        column.Owner.AddComponent<VerticalLayout>();
        var picture = column.CreateChild("Picture");
        var fitter = picture.Owner.AddComponent<AspectRatioFitter>();
        fitter.Mode = AspectRatioMode.WidthControlsHeight;
        fitter.AspectRatio = 1.5f;
        var caption = Child(column, "Caption", 0f);

        // The column supplies the width of 300 and the fitter divides it by 1.5 to get 200. The
        // caption must start where that fitted height ends, so stacking has to use the fitter's
        // result.
        Assert.Equal(new Vector2(300f, 200f), picture.Rect.Size);
        Assert.Equal(picture.WorldRect.YMin, caption.WorldRect.YMax, 3);
    }

    /// <summary>
    /// Adds a child whose width counts in a row. The height of 10 is only a starting value: a row
    /// that controls child height replaces it with its own.
    /// </summary>
    private static RectTransform Child(RectTransform parent, string name, float width)
    {
        var child = parent.CreateChild(name);
        child.SizeDelta = new Vector2(width, 10f);
        return child;
    }
}
