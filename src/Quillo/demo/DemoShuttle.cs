/*
 * Runs its element between two anchored positions with one timeline per round trip: play puts the
 * element at the start, builds the timeline and names itself as the completion handler, which
 * begins the next trip. The positions and the duration are read when a trip is built, so a change
 * shows from the next one.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.Tweening;

namespace Quillo.demo;

/// <summary>Moves its element across and back on a timeline, with a pause at each end, and starts over when it completes.</summary>
public sealed class DemoShuttle : Component
{
    private Timeline? timeline;

    public Vector2 from { get; set; }

    public Vector2 to { get; set; }

    public float seconds { get; set; } = 1.2f;

    protected override void OnFirstFrame() => play();

    protected override void OnDestroy() => timeline?.Kill();

    private void play()
    {
        var element = RectTransform;
        if (element == null)
        {
            return;
        }
        element.AnchoredPosition = from;
        // Join runs the turn alongside the move before it. With the default 1.2 seconds a trip
        // lasts 1.2 + 0.3 + 1.2 + 0.3 = 3 seconds.
        timeline = new Timeline(Scene)
            .Append(element.TweenAnchoredPosition(to, seconds).SetEase(Ease.OutCirc))
            .Join(element.TweenLocalRotationZ(-360f, seconds).SetEase(Ease.OutCirc))
            .AppendInterval(0.3f)
            .Append(element.TweenAnchoredPosition(from, seconds).SetEase(Ease.InOutSine))
            .Join(element.TweenLocalRotationZ(0f, seconds).SetEase(Ease.InOutSine))
            .AppendInterval(0.3f);
        timeline.OnComplete = play;
    }
}
