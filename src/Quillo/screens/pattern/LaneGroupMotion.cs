using Quillo.audio;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.screens.pattern;

/// <summary>
/// Rows of buttons (lanes) leaving below the bottom edge or rising back, one after another. With n lanes,
/// lane i (1 at the bottom) starts at max(0, d × i / n − the click length) and moves for d × i / n, with a
/// whoosh as it starts: the bottom lane first and quickest, the group over after 2d − 0.03.
/// </summary>
public static class LaneGroupMotion
{
    public static void record(IReadOnlyList<RectTransform?> lanes, Dictionary<RectTransform, AnchorMinMax> lanesAnchorMinMax)
    {
        foreach (var lane in lanes)
        {
            if (lane != null)
            {
                lanesAnchorMinMax[lane] = AnchorMinMax.of(lane);
            }
        }
    }

    /// <summary>A lane's designed anchors; a lane never recorded counts as all zeros.</summary>
    public static AnchorMinMax recorded(IReadOnlyDictionary<RectTransform, AnchorMinMax> lanesAnchorMinMax, RectTransform lane) =>
        lanesAnchorMinMax.TryGetValue(lane, out var anchors) ? anchors : default;

    /// <summary>
    /// Lane <paramref name="i"/> of <paramref name="n"/> below the bottom edge, stacked by its own height: the bottom lane
    /// lowest when <paramref name="firstlaneFromBottomFurthestDown"/>, else the top lane lowest.
    /// </summary>
    public static AnchorMinMax outOfView(RectTransform lane, AnchorMinMax recorded, int i, int n, bool firstlaneFromBottomFurthestDown)
    {
        var h = recorded.height;
        return firstlaneFromBottomFurthestDown
            ? AnchorMinMax.withY(lane, -h * (n + 1 - i), -h * (n - i))
            : AnchorMinMax.withY(lane, -h * i, -h * (i - 1));
    }

    public static void placeOut(IReadOnlyList<RectTransform?> lanes, IReadOnlyDictionary<RectTransform, AnchorMinMax> lanesAnchorMinMax, bool firstlaneFromBottomFurthestDown)
    {
        var n = lanes.Count;
        for (var i = 1; i <= n; i++)
        {
            var index = i;
            AnchorMove.place(lanes[i - 1], lane => outOfView(lane, recorded(lanesAnchorMinMax, lane), index, n, firstlaneFromBottomFurthestDown));
        }
    }

    public static Timeline moveOut(Quillo.Engine.Scene.Scene scene, IReadOnlyList<RectTransform?> lanes, IReadOnlyDictionary<RectTransform, AnchorMinMax> lanesAnchorMinMax,
        float duration, bool firstlaneFromBottomFurthestDown, bool sound) =>
        group(scene, lanes, duration, sound, (lane, i, n) => outOfView(lane, recorded(lanesAnchorMinMax, lane), i, n, firstlaneFromBottomFurthestDown));

    /// <summary>Places every lane out at once (bottom lane lowest), then brings each back to its designed anchors.</summary>
    public static Timeline moveIn(Quillo.Engine.Scene.Scene scene, IReadOnlyList<RectTransform?> lanes, IReadOnlyDictionary<RectTransform, AnchorMinMax> lanesAnchorMinMax,
        float duration, bool sound)
    {
        placeOut(lanes, lanesAnchorMinMax, firstlaneFromBottomFurthestDown: true);
        return group(scene, lanes, duration, sound, (lane, _, _) => recorded(lanesAnchorMinMax, lane));
    }

    private static Timeline group(Quillo.Engine.Scene.Scene scene, IReadOnlyList<RectTransform?> lanes, float duration, bool sound,
        Func<RectTransform, int, int, AnchorMinMax> target)
    {
        var timeline = new Timeline(scene);
        var n = lanes.Count;
        for (var i = 1; i <= n; i++)
        {
            var share = duration * i / n;
            var start = Math.Max(0f, share - AudioManager.CLICK_BEEP_BOP_AUDIO_CLIP_APPX_LENGTH);
            if (sound)
            {
                timeline.InsertCallback(start, AudioManager.playWhooshSound);
            }
            var index = i;
            timeline.Insert(start, AnchorMove.to(scene, lanes[i - 1], lane => target(lane, index, n), share));
        }
        return timeline;
    }
}
