using Quillo.audio;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.screens.pattern;

/// <summary>A button popping off an edge of its parent or back into place, with the click-beep-bop as it starts to move.</summary>
public static class PopButtonMotion
{
    /// <summary>Just below the bottom edge, keeping the button's x anchors.</summary>
    public static AnchorMinMax belowBottom(RectTransform button, AnchorMinMax recorded) =>
        AnchorMinMax.withY(button, -recorded.height, 0f);

    /// <summary>Just above the top edge, keeping the button's x anchors.</summary>
    public static AnchorMinMax aboveTop(RectTransform button, AnchorMinMax recorded) =>
        AnchorMinMax.withY(button, 1f, 1f + recorded.height);

    /// <summary>From <paramref name="at"/> the button moves to <paramref name="target"/> over <paramref name="duration"/>; the click plays at <paramref name="at"/> when <paramref name="sound"/>.</summary>
    public static Timeline move(Quillo.Engine.Scene.Scene scene, RectTransform? button, Func<RectTransform, AnchorMinMax> target, float at, float duration, bool sound)
    {
        var timeline = new Timeline(scene);
        if (sound)
        {
            timeline.InsertCallback(at, AudioManager.playClickBeepBopSound);
        }
        timeline.Insert(at, AnchorMove.to(scene, button, target, duration));
        return timeline;
    }
}
