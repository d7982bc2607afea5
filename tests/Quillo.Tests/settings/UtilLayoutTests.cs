/*
 * Tests two layout helpers of Util on live scene elements: one gives a group of labels a shared
 * font size, the other moves a child's anchors onto its corners. xUnit builds a new instance for
 * each test, so no scene or canvas is shared between tests. The label tests build their texts with
 * label(), and the first takes its expected size from autoSizeOf() before the helper runs.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.settings;
using Scene = Quillo.Engine.Scene.Scene;

namespace Quillo.Tests.settings;

[Collection(SceneCollection.Name)]
public sealed class UtilLayoutTests
{
    private readonly Scene scene = new();
    private readonly Canvas canvas;

    public UtilLayoutTests()
    {
        canvas = Canvas.CreateRoot(scene);
    }

    private RichTextLabel label(string text, float width)
    {
        var element = RectTransform.Create(scene, "label", canvas.RectTransform);
        element.SizeDelta = new Vector2(width, 120);
        var created = element.Owner.AddComponent<RichTextLabel>();
        created.Text = text;
        created.FontSize = 36;
        created.FontSizeMin = 10;
        created.FontSizeMax = 90;
        return created;
    }

    /// <summary>
    /// The forced mesh update lays the text out at once, so ChosenFontSize can be read without
    /// waiting for a frame. Auto sizing is switched off again so that the label does not reach the
    /// helper in that mode.
    /// </summary>
    private static float autoSizeOf(RichTextLabel label)
    {
        label.EnableAutoSizing = true;
        label.ForceMeshUpdate();
        var chosen = label.ChosenFontSize;
        label.EnableAutoSizing = false;
        return chosen;
    }

    [Fact]
    public void ThreeLabelsOneEmptyAllTakeTheSmallestSizeOfTheOtherTwo()
    {
        var shortText = label("Music", 600);
        var longText = label("Sound effects and more", 300);
        var empty = label("", 600);
        var expected = Math.Min(autoSizeOf(shortText), autoSizeOf(longText));
        // If both labels chose the same size, the test could not tell the smallest size from
        // either label's own.
        Assert.NotEqual(autoSizeOf(shortText), autoSizeOf(longText));

        // The null entry has to be skipped, and the empty label must receive the common size
        // without helping to choose it.
        Util.syncTextMeshesFontSizes([shortText, null, longText, empty]);

        Assert.All(new[] { shortText, longText, empty }, synced =>
        {
            Assert.False(synced.EnableAutoSizing);
            Assert.Equal(expected, synced.FontSize);
            Assert.Equal(expected, synced.ChosenFontSize);
        });
    }

    [Fact]
    public void AGroupWithNoTextOrOfOneLabelIsLeftAlone()
    {
        var emptyA = label("", 600);
        var emptyB = label("", 300);
        var single = label("Statistics", 300);
        Util.syncTextMeshesFontSizes([emptyA, emptyB]);
        Util.syncTextMeshesFontSizes([single]);
        Util.syncTextMeshesFontSizes(null);
        Assert.All(new[] { emptyA, emptyB, single }, untouched =>
        {
            Assert.False(untouched.EnableAutoSizing);
            Assert.Equal(36, untouched.FontSize);
        });
    }

    [Fact]
    public void AnchorsToCornersKeepsTheRectangleAndZeroesTheOffsets()
    {
        var parent = RectTransform.Create(scene, "parent", canvas.RectTransform);
        parent.SizeDelta = new Vector2(1000, 500);
        var child = RectTransform.Create(scene, "child", parent);
        child.AnchorMin = new Vector2(0.1f, 0.2f);
        child.AnchorMax = new Vector2(0.5f, 0.6f);
        child.OffsetMin = new Vector2(100, 50);
        child.OffsetMax = new Vector2(-100, -50);
        var before = child.WorldRect;

        Util.anchorsToCorners(child);

        // On the 1000 by 500 parent the left edge lies at 0.1 * 1000 + 100 = 200, which is 0.2 of
        // the width, and the top at 0.6 * 500 - 50 = 250, which is 0.5 of the height.
        Assert.Equal(new Vector2(0.2f, 0.3f), child.AnchorMin);
        Assert.Equal(new Vector2(0.4f, 0.5f), child.AnchorMax);
        Assert.Equal((Vector2.Zero, Vector2.Zero), (child.OffsetMin, child.OffsetMax));
        Assert.Equal(before.X, child.WorldRect.X, 3);
        Assert.Equal(before.Width, child.WorldRect.Width, 3);
        Assert.Equal(before.Height, child.WorldRect.Height, 3);
    }

    [Fact]
    public void AnchorsToCornersUnderAParentWithNoAreaChangesNothing()
    {
        var parent = RectTransform.Create(scene, "parent", canvas.RectTransform);
        // An offset cannot be expressed as a fraction of a zero size, so the anchors and offsets
        // must stay as they were.
        parent.SizeDelta = Vector2.Zero;
        var child = RectTransform.Create(scene, "child", parent);
        child.OffsetMin = new Vector2(-10, -10);
        child.OffsetMax = new Vector2(10, 10);

        Util.anchorsToCorners(child);
        Util.anchorsToCorners(null);

        Assert.Equal(new Vector2(0.5f, 0.5f), child.AnchorMin);
        Assert.Equal(new Vector2(-10, -10), child.OffsetMin);
    }
}
