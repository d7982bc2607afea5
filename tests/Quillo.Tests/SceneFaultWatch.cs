using Quillo.Engine.Scene;

namespace Quillo.Tests;

/// <summary>
/// Collects the faults of scenes that tests drive without a headless host (the rules' fixtures call the
/// managers directly), so that a failure those scenes only logged still fails the test at its teardown.
/// </summary>
internal static class SceneFaultWatch
{
    private static readonly List<SceneFault> faults = [];

    public static void Watch(Scene scene) => scene.FaultReported += faults.Add;

    /// <summary>The faults collected since the last call, which forgets them.</summary>
    public static List<SceneFault> Take()
    {
        var taken = faults.ToList();
        faults.Clear();
        return taken;
    }
}
