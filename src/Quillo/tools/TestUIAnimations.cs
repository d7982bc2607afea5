/*
 * On its first frame the component logs one block of lines per element, then builds a timeline
 * with a single linear tween that carries object1 to where object2 stands at that moment. Both
 * fields must be assigned before that frame; otherwise a warning is the only output and nothing
 * moves.
 */
using System.Globalization;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Scene;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.tools;

/// <summary>
/// Logs the geometry of two screen elements, then moves the first onto the second over ten seconds, for
/// checking positions by eye. The canvas is flat, so every z in the log is 0.
/// </summary>
public sealed class TestUIAnimations : Component
{
    public const float MOVE_DURATION = 10f;
    public const string OBJECT_1_HEADER = "************************ OBJECT 1 ***************************";
    public const string OBJECT_2_HEADER = "************************ OBJECT 2 ***************************";

    public RectTransform? object1;
    public RectTransform? object2;

    /// <summary>
    /// Stays null until the first frame has run with both objects set.
    /// </summary>
    public Timeline? movement { get; private set; }

    protected override void OnFirstFrame()
    {
        if (object1 == null || object2 == null)
        {
            Log.Warn("TestUIAnimations: both objects are needed");
            return;
        }
        Log.Info(OBJECT_1_HEADER);
        logGeometry(object1);
        Log.Info(OBJECT_2_HEADER);
        logGeometry(object2);
        // The target is read once, here, so moving object2 during the tween does not redirect
        // object1. Logging comes first so that the lines show object1 where it started.
        movement = new Timeline(Scene).Append(object1.TweenPosition(object2.Position, MOVE_DURATION).SetEase(Ease.Linear));
    }

    /// <summary>
    /// Builds the lines without logging them, in a fixed order. The anchoredPosition3D lines repeat
    /// the X and Y of anchoredPosition.
    /// </summary>
    public static IReadOnlyList<string> geometry(RectTransform rt) =>
    [
        line("rt.localPosition.x : ", rt.LocalPosition.X),
        line("rt.localPosition.y : ", rt.LocalPosition.Y),
        line("rt.localPosition.z : ", 0f),
        line("rt.position.x : ", rt.Position.X),
        line("rt.position.y : ", rt.Position.Y),
        line("rt.position.z : ", 0f),
        line("rt.sizeDelta.x : ", rt.SizeDelta.X),
        line("rt.sizeDelta.y : ", rt.SizeDelta.Y),
        line("rt.anchoredPosition.x : ", rt.AnchoredPosition.X),
        line("rt.anchoredPosition.y : ", rt.AnchoredPosition.Y),
        line("rt.anchoredPosition3D.x : ", rt.AnchoredPosition.X),
        line("rt.anchoredPosition3D.y : ", rt.AnchoredPosition.Y),
        line("rt.anchoredPosition3D.z : ", 0f),
    ];

    private static void logGeometry(RectTransform rt)
    {
        foreach (var text in geometry(rt))
        {
            Log.Info(text);
        }
    }

    /// <summary>
    /// The invariant culture keeps a decimal point on every system: 1.5 is written as 1.5 even
    /// where the local format uses a comma.
    /// </summary>
    private static string line(string label, float value) => label + value.ToString(CultureInfo.InvariantCulture);
}
