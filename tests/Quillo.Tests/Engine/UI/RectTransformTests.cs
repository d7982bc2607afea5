/*
 * Checks how anchors, pivot, offsets and size combine into an element's rectangle, and how parent
 * position, turn and scale carry into canvas coordinates. The elements hang under a root canvas of
 * 1080 x 1920 built directly on a scene, without a headless host. Rect is measured from the
 * element's own pivot, LocalPosition from the parent's pivot, and Position and WorldRect from the
 * canvas's lower left corner with y up. Exact equality is used where the arithmetic comes out
 * even, and a tolerance where turning or scaling may round.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.UI;

namespace Quillo.Tests.Engine.UI;

[Collection(SceneCollection.Name)]
public class RectTransformTests
{
    private readonly Canvas canvas = Canvas.CreateRoot(new Quillo.Engine.Scene.Scene());

    private RectTransform Root => canvas.RectTransform!;

    [Fact]
    public void CanvasFillsTheReferenceAreaAroundItsCentre()
    {
        Assert.Equal(new Rect(-540f, -960f, 1080f, 1920f), Root.Rect);
        Assert.Equal(new Vector2(540f, 960f), Root.Position);
    }

    [Fact]
    public void StretchedElementInsetByOffsets()
    {
        var child = Root.CreateChild("Inset");
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        // Offsets run from the matching anchor corner to the element's corner. The width is 1080 -
        // 10 - 30 = 1040, and SizeDelta is OffsetMax minus OffsetMin, so it is negative for an
        // inset. The edges at 10 and 1050 put the centre at 530, 10 left of the parent's.
        child.OffsetMin = new Vector2(10f, 20f);
        child.OffsetMax = new Vector2(-30f, -40f);

        Assert.Equal(new Rect(-520f, -930f, 1040f, 1860f), child.Rect);
        Assert.Equal(new Vector2(-10f, -10f), child.LocalPosition);
        Assert.Equal(new Vector2(530f, 950f), child.Position);
        Assert.Equal(new Vector2(-40f, -60f), child.SizeDelta);
        Assert.Equal(new Vector2(-10f, -10f), child.AnchoredPosition);
    }

    [Fact]
    public void TopAnchoredElementHangsFromThePivot()
    {
        var child = Root.CreateChild("Title");
        child.AnchorMin = new Vector2(0.5f, 1f);
        child.AnchorMax = new Vector2(0.5f, 1f);
        // With the pivot on the top edge, AnchoredPosition sets the gap between that edge and the
        // canvas top: 1920 - 50 = 1870. The rectangle then hangs from 0 down to -100 in its own
        // coordinates.
        child.Pivot = new Vector2(0.5f, 1f);
        child.SizeDelta = new Vector2(200f, 100f);
        child.AnchoredPosition = new Vector2(0f, -50f);

        Assert.Equal(new Rect(-100f, -100f, 200f, 100f), child.Rect);
        Assert.Equal(new Vector2(0f, 910f), child.LocalPosition);
        Assert.Equal(new Vector2(540f, 1870f), child.Position);
        Assert.Equal(new Rect(440f, 1770f, 200f, 100f), child.WorldRect);
        Assert.Equal(new Vector2(-100f, -150f), child.OffsetMin);
        Assert.Equal(new Vector2(100f, -50f), child.OffsetMax);
    }

    /// <summary>
    /// With a SizeDelta of zero the size is the anchor span alone. Anchors are not limited to 0 to
    /// 1: the second case sits one full canvas height above the root, centred at y = 2880. Equal
    /// anchors give an empty size.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 1080f, 1920f)]
    [InlineData(0f, 1f, 1f, 2f, 1080f, 1920f)]
    [InlineData(0.25f, 0f, 0.75f, 0.5f, 540f, 960f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f)]
    public void AnchorsSpanFractionsOfTheParent(float minX, float minY, float maxX, float maxY, float width, float height)
    {
        var child = Root.CreateChild("Part");
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.SizeDelta = Vector2.Zero;

        Assert.Equal(new Vector2(width, height), child.Rect.Size);
        var expectedCentre = new Vector2((minX + maxX) / 2f * 1080f, (minY + maxY) / 2f * 1920f);
        Assert.Equal(expectedCentre, child.Position);
    }

    [Fact]
    public void OffsetsRoundTripThroughAnchoredPositionAndSize()
    {
        var child = Root.CreateChild("Box");
        child.Pivot = new Vector2(0.25f, 0.75f);
        child.OffsetMin = new Vector2(-40f, -30f);
        // Setting the second corner must leave the first in place, although both feed the same
        // position and size. The size becomes (100, 40), and the pivot lies at -40 + 0.25 x 100 =
        // -15 and -30 + 0.75 x 40 = 0.
        child.OffsetMax = new Vector2(60f, 10f);

        Assert.Equal(new Vector2(100f, 40f), child.SizeDelta);
        Assert.Equal(new Vector2(-15f, 0f), child.AnchoredPosition);
        Assert.Equal(new Vector2(-40f, -30f), child.OffsetMin);
        Assert.Equal(new Vector2(60f, 10f), child.OffsetMax);
    }

    [Fact]
    public void ResizingAParentResizesStretchedChildren()
    {
        var parent = Root.CreateChild("Panel");
        parent.SizeDelta = new Vector2(400f, 200f);
        var child = parent.CreateChild("Fill");
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.SizeDelta = Vector2.Zero;
        // The size is read before the parent changes, so a remembered value would be caught by the
        // second read.
        Assert.Equal(new Vector2(400f, 200f), child.Rect.Size);

        parent.SizeDelta = new Vector2(600f, 300f);

        Assert.Equal(new Vector2(600f, 300f), child.Rect.Size);
    }

    [Fact]
    public void ScaleAndTurnOfAParentCarryToChildren()
    {
        var parent = Root.CreateChild("Turned");
        parent.LocalRotationZ = 90f;
        parent.LocalScale = new Vector3(2f, 2f, 1f);
        var child = parent.CreateChild("Arm");
        child.AnchoredPosition = new Vector2(100f, 0f);

        // The offset (100, 0) is doubled and turned a quarter counterclockwise into (0, 200),
        // which takes the child from y = 960 to 1160.
        AssertClose(new Vector2(540f, 1160f), child.Position);
        Assert.Equal(90f, child.WorldRotationZ);
        Assert.Equal(new Vector3(2f, 2f, 1f), child.LossyScale);
        // Draw coordinates have y pointing down from the top, so the point is at 760 there;
        // flipping y and adding 1920 brings it back to 1160.
        AssertClose(new Vector2(540f, 1160f), child.LocalToDraw(Vector2.Zero) * new Vector2(1f, -1f) + new Vector2(0f, 1920f));
    }

    [Fact]
    public void SettingTheWorldPositionUnderATransformedParent()
    {
        var parent = Root.CreateChild("Scaled");
        parent.AnchoredPosition = new Vector2(100f, 0f);
        parent.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var child = parent.CreateChild("Dot");

        // The parent's pivot is at (640, 960), so the target is (100, 100) away. Dividing by the
        // scale of 0.5 gives a local position of (200, 200).
        child.Position = new Vector2(740f, 1060f);

        AssertClose(new Vector2(200f, 200f), child.LocalPosition);
        AssertClose(new Vector2(740f, 1060f), child.Position);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlaceWhenAsked()
    {
        var from = Root.CreateChild("From");
        from.AnchoredPosition = new Vector2(-200f, 300f);
        from.LocalScale = new Vector3(2f, 2f, 1f);
        from.LocalRotationZ = 30f;
        var to = Root.CreateChild("To");
        to.AnchoredPosition = new Vector2(250f, -100f);
        to.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var card = from.CreateChild("Card");
        card.AnchoredPosition = new Vector2(40f, 10f);
        card.SizeDelta = new Vector2(80f, 120f);
        var before = card.Position;

        // Keeping the world place means the local position, turn and scale are recomputed for the
        // new parent. To keep an overall scale of 2 under a parent at 0.5, the local scale has to
        // become 4, while SizeDelta stays untouched.
        card.SetParent(to, keepWorldPosition: true);

        Assert.Same(to, card.Parent);
        AssertClose(before, card.Position);
        Assert.Equal(30f, card.WorldRotationZ, 4);
        Assert.Equal(2f, card.LossyScale.X, 4);
        Assert.Equal(new Vector2(80f, 120f), card.SizeDelta);
    }

    [Fact]
    public void ReparentingWithoutKeepingTheWorldPlaceKeepsTheLayoutValues()
    {
        var from = Root.CreateChild("From");
        from.AnchoredPosition = new Vector2(-200f, 300f);
        var to = Root.CreateChild("To");
        to.AnchoredPosition = new Vector2(250f, -100f);
        var card = from.CreateChild("Card");
        card.AnchoredPosition = new Vector2(40f, 10f);

        // The card keeps its offset (40, 10) and so jumps with its new parent, from around From to
        // around To.
        card.SetParent(to, keepWorldPosition: false);

        Assert.Equal(new Vector2(40f, 10f), card.AnchoredPosition);
        Assert.Equal(new Vector2(540f + 250f + 40f, 960f - 100f + 10f), card.Position);
    }

    [Fact]
    public void ScaledToNothingContainsNoPoint()
    {
        var child = Root.CreateChild("Gone");
        child.LocalScale = Vector3.Zero;

        // A zero scale cannot be inverted to bring a point into local space, so even the element's
        // own position must count as outside.
        Assert.False(child.ContainsWorldPoint(child.Position));
    }

    /// <summary>
    /// Allows a distance under 0.01 units, since sines, cosines and scale divisions do not come out
    /// exact in floating point.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
