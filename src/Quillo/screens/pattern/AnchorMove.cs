using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.screens.pattern;

/// <summary>
/// One part's anchors gliding to a rectangle with the out-circular ease. A part the template lacks still
/// takes its time, as a pause, so that what is placed after it keeps its timing.
/// </summary>
public static class AnchorMove
{
    public static Playable to(Quillo.Engine.Scene.Scene scene, RectTransform? part, Func<RectTransform, AnchorMinMax> target, float duration)
    {
        if (part == null)
        {
            return new Timeline(scene).AppendInterval(duration);
        }
        var end = target(part);
        return part.TweenAnchors(end.min, end.max, duration).SetEase(Ease.OutCirc);
    }

    public static void place(RectTransform? part, Func<RectTransform, AnchorMinMax> target)
    {
        if (part != null)
        {
            target(part).applyTo(part);
        }
    }
}
