/*
 * Builds nested timelines whose lengths and order can be checked without real screens. The two
 * screen methods combine a content move with the button timelines, which in turn take in the lane
 * group when there are lanes. The log passed in records each sound and move as the scene plays
 * them, and a lane count of 0 gives the plain overlay.
 */
using Quillo.Engine.Tweening;

namespace Quillo.Tests.Engine.Tweening;

/// <summary>
/// The overlay screens' entry and leave operations rebuilt from plain timelines, with stand-in moves:
/// a close button, the content and, for a lane overlay, its rows of buttons.
/// </summary>
internal sealed class OverlayMotion
{
    private const float ClickLength = 0.03f;

    private readonly Quillo.Engine.Scene.Scene scene;
    private readonly EventLog log;
    private readonly float d;
    private readonly int lanes;

    public OverlayMotion(Quillo.Engine.Scene.Scene scene, EventLog log, float duration, int lanes)
    {
        this.scene = scene;
        this.log = log;
        d = duration;
        this.lanes = lanes;
    }

    public Timeline MoveOutAnimation()
    {
        var timeline = new Timeline(scene);
        timeline.InsertCallback(0.5f * d, log.Marker("close sound"));
        timeline.Insert(0.5f * d, log.Move("close out", d));
        if (lanes > 0)
        {
            // Append starts at the current end, here 1.5 d, once the close button is out.
            timeline.Append(LaneGroup("out"));
        }
        return timeline;
    }

    public Timeline MoveInAnimation()
    {
        var timeline = new Timeline(scene);
        if (lanes > 0)
        {
            timeline.Append(LaneGroup("in"));
        }
        var closeIn = new Timeline(scene);
        closeIn.InsertCallback(0f, log.Marker("close in sound"));
        closeIn.Append(log.Move("close in", d));
        timeline.Append(closeIn);
        return timeline;
    }

    public Timeline MoveScreenOutTowardsTop()
    {
        var timeline = new Timeline(scene);
        timeline.Append(MoveOutAnimation());
        // With lanes the content leaves in half the time, after the last lane has finished.
        timeline.Append(log.Move("content out", lanes > 0 ? 0.5f * d : d));
        return timeline;
    }

    public Timeline MoveScreenInFromTopToBottom()
    {
        var timeline = new Timeline(scene);
        timeline.Append(log.Move("content in", d));
        if (lanes > 0)
        {
            // Join starts together with the content move, so the buttons overlap it; a plain
            // overlay waits for the content to end.
            timeline.Join(MoveInAnimation());
        }
        else
        {
            timeline.Append(MoveInAnimation());
        }
        return timeline;
    }

    private Timeline LaneGroup(string direction)
    {
        var group = new Timeline(scene);
        for (var i = 1; i <= lanes; i++)
        {
            // Lane i lasts its share of d and starts just before that share is over. With d 0.5
            // and 4 lanes the lengths are 0.125 to 0.5 and the starts 0.095 to 0.47, so the group
            // ends at 0.97. At d 0 the clamp keeps the start from going negative.
            var laneLength = d * i / lanes;
            var start = Math.Max(0f, laneLength - ClickLength);
            group.InsertCallback(start, log.Marker($"whoosh {direction} {i}"));
            group.Insert(start, log.Move($"lane {direction} {i}", laneLength));
        }
        return group;
    }
}
