using Microsoft.Xna.Framework;
using Quillo.Engine.UI;

namespace Quillo.Engine.Tweening;

/// <summary>Tweens of a rect transform's anchors, positions, size, scale and turn. Each starts playing with the next tick (or at once with <see cref="PlayableExtensions.Play{T}"/>), unless placed in a timeline.</summary>
public static class RectTransformTweens
{
    public static ValueTween<Vector2> TweenAnchorMin(this RectTransform rect, Vector2 to, float duration)
        => Tween.To(rect.Scene, () => rect.AnchorMin, value => rect.AnchorMin = value, to, duration, rect);

    public static ValueTween<Vector2> TweenAnchorMax(this RectTransform rect, Vector2 to, float duration)
        => Tween.To(rect.Scene, () => rect.AnchorMax, value => rect.AnchorMax = value, to, duration, rect);

    /// <summary>Both anchors in one tween: (min X, min Y) to (max X, max Y).</summary>
    public static ValueTween<Vector4> TweenAnchors(this RectTransform rect, Vector2 toMin, Vector2 toMax, float duration)
        => Tween.To(
            rect.Scene,
            () => new Vector4(rect.AnchorMin, rect.AnchorMax.X, rect.AnchorMax.Y),
            value =>
            {
                rect.AnchorMin = new Vector2(value.X, value.Y);
                rect.AnchorMax = new Vector2(value.Z, value.W);
            },
            new Vector4(toMin, toMax.X, toMax.Y),
            duration,
            rect);

    public static ValueTween<Vector2> TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration)
        => Tween.To(rect.Scene, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, to, duration, rect);

    public static ValueTween<Vector2> TweenSizeDelta(this RectTransform rect, Vector2 to, float duration)
        => Tween.To(rect.Scene, () => rect.SizeDelta, value => rect.SizeDelta = value, to, duration, rect);

    public static ValueTween<Vector2> TweenLocalPosition(this RectTransform rect, Vector2 to, float duration)
        => Tween.To(rect.Scene, () => rect.LocalPosition, value => rect.LocalPosition = value, to, duration, rect);

    /// <summary>A straight line in canvas units to a world position.</summary>
    public static ValueTween<Vector2> TweenPosition(this RectTransform rect, Vector2 to, float duration)
        => Tween.To(rect.Scene, () => rect.Position, value => rect.Position = value, to, duration, rect);

    public static ValueTween<Vector3> TweenLocalScale(this RectTransform rect, Vector3 to, float duration)
        => Tween.To(rect.Scene, () => rect.LocalScale, value => rect.LocalScale = value, to, duration, rect);

    /// <summary>The same scale on x, y and z.</summary>
    public static ValueTween<Vector3> TweenLocalScale(this RectTransform rect, float to, float duration)
        => rect.TweenLocalScale(new Vector3(to), duration);

    /// <summary>Degrees, counter-clockwise, taken literally: from 350 to 10 turns back through 180.</summary>
    public static ValueTween<float> TweenLocalRotationZ(this RectTransform rect, float to, float duration)
        => Tween.To(rect.Scene, () => rect.LocalRotationZ, value => rect.LocalRotationZ = value, to, duration, rect);
}
