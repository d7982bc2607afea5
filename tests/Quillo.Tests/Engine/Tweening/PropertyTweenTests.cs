/*
 * Checks that tweens on interface elements write the right values on the way and at the end. Each
 * test creates its elements on a headless canvas, starts tweens and then steps the host by hand. A
 * step is a quarter of a second, so two steps reach the middle of a one-second tween and the end
 * of a half-second one.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Hosting;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.Tests.Engine.Tweening;

[Collection(SceneCollection.Name)]
public class PropertyTweenTests
{
    private readonly HeadlessHost host = new() { FrameStep = 0.25f };

    private RectTransform NewElement() => host.Canvas.RectTransform!.CreateChild("Element");

    [Fact]
    public void AnchorsMoveAlongTheOutCircularCurve()
    {
        var rect = NewElement();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 2f);
        rect.TweenAnchors(Vector2.Zero, Vector2.One, 1f).SetEase(Ease.OutCirc);

        host.Step();
        host.Step();

        // The curve at half time is the square root of 1 - 0.25, about 0.866, so the lower anchor
        // has gone from 1 to about 0.134.
        var eased = MathF.Sqrt(0.75f);
        Assert.Equal(1f - eased, rect.AnchorMin.Y, 4);
        Assert.Equal(2f - eased, rect.AnchorMax.Y, 4);
        Assert.Equal(0f, rect.AnchorMin.X);
        Assert.Equal(1f, rect.AnchorMax.X);
    }

    [Fact]
    public void WorldPositionMovesInAStraightLineUnderAScaledParent()
    {
        var parent = NewElement();
        parent.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var card = parent.CreateChild("Card");
        card.TweenPosition(new Vector2(740f, 960f), 1f);

        host.Step();
        host.Step();

        // Halfway to 740 is 640, so the card began at 540. The target is in world units; the
        // parent's scale of 0.5 must not bend or stretch the path.
        Assert.Equal(new Vector2(640f, 960f), card.Position);
    }

    [Fact]
    public void ScaleRotationAndLocalPosition()
    {
        var rect = NewElement();
        rect.TweenLocalScale(0f, 1f).SetEase(Ease.InExpo);
        rect.TweenLocalRotationZ(-15f, 0.5f);
        rect.TweenLocalPosition(new Vector2(100f, 0f), 0.5f);

        host.Step();
        host.Step();

        // The scale runs from 1 down to 0 and has covered only 0.03125 of the way, while the two
        // shorter tweens are finished and sit exactly on their targets.
        Assert.Equal(1f - 0.03125f, rect.LocalScale.X, 5);
        Assert.Equal(-15f, rect.LocalRotationZ);
        Assert.Equal(new Vector2(100f, 0f), rect.LocalPosition);
    }

    [Fact]
    public void ColourAndAlpha()
    {
        var image = NewElement().Owner.AddComponent<Image>();
        image.Color = Color.Black;
        image.TweenColor(Color.White, 0.5f);
        var fading = NewElement().Owner.AddComponent<Image>();
        fading.Color = new Color(10, 20, 30, 255);
        fading.TweenAlpha(0f, 1f);

        host.Step();
        host.Step();

        Assert.Equal(Color.White, image.Color);
        Assert.Equal(new Color(10, 20, 30), new Color(fading.Color.R, fading.Color.G, fading.Color.B));
        // Half of 255 is 127.5, so the range allows for either rounding.
        Assert.InRange(fading.Color.A, 126, 128);
    }

    [Fact]
    public void AGivenStartValueReplacesTheCurrentOne()
    {
        var rect = NewElement();
        rect.AnchoredPosition = new Vector2(500f, 0f);
        rect.TweenAnchoredPosition(new Vector2(100f, 0f), 1f).From(Vector2.Zero);

        host.Step();

        // A quarter of the way from 0 to 100; starting from the current 500 would give 400.
        Assert.Equal(new Vector2(25f, 0f), rect.AnchoredPosition);
    }
}
