using Microsoft.Xna.Framework;
using Quillo.Engine.UI;

namespace Quillo.Engine.Tweening;

/// <summary>Tweens of a graphic's colour. Each starts playing with the next tick (or at once with <see cref="PlayableExtensions.Play{T}"/>), unless placed in a timeline.</summary>
public static class GraphicTweens
{
    public static ValueTween<Color> TweenColor(this Graphic graphic, Color to, float duration)
        => Tween.To(graphic.Scene, () => graphic.Color, value => graphic.Color = value, to, duration, graphic);

    /// <summary>Only the alpha, 0 to 1, keeping the colour's other channels.</summary>
    public static ValueTween<float> TweenAlpha(this Graphic graphic, float to, float duration)
        => Tween.To(
            graphic.Scene,
            () => graphic.Color.A / 255f,
            value => graphic.Color = new Color(graphic.Color, Math.Clamp(value, 0f, 1f)),
            to,
            duration,
            graphic);
}
