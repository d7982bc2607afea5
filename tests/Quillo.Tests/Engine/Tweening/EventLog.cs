using Quillo.Engine.Tweening;

namespace Quillo.Tests.Engine.Tweening;

/// <summary>Records what happened at which scene time, and builds stand-in moves that record their start and end.</summary>
internal sealed class EventLog
{
    private readonly Quillo.Engine.Scene.Scene scene;
    private readonly List<(string Label, double Time)> events = [];

    public EventLog(Quillo.Engine.Scene.Scene scene)
    {
        this.scene = scene;
    }

    public IReadOnlyList<string> Labels => events.ConvertAll(e => e.Label);

    public void Mark(string label) => events.Add((label, scene.Time));

    public Action Marker(string label) => () => Mark(label);

    /// <summary>A tween of nothing in particular that logs "name start" and "name end".</summary>
    public Tween Move(string name, float duration)
    {
        var value = 0f;
        var tween = Tween.To(scene, () => value, v => value = v, 1f, duration);
        tween.OnStart = Marker(name + " start");
        tween.OnComplete = Marker(name + " end");
        return tween;
    }

    public double TimeOf(string label)
    {
        foreach (var (logged, time) in events)
        {
            if (logged == label)
            {
                return time;
            }
        }
        throw new Xunit.Sdk.XunitException($"'{label}' never happened; got: {string.Join(", ", Labels)}");
    }

    public int Count(string label) => events.FindAll(e => e.Label == label).Count;
}
