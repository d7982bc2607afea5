namespace Quillo.Engine.Scene;

/// <summary>A failure the scene caught and logged instead of letting it stop the frame: what was running, the exception, and the scene time.</summary>
public sealed record SceneFault(string What, Exception Exception, double Time)
{
    public override string ToString() => $"{What} failed at {Time:0.###} s: {Exception}";
}
