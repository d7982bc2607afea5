using Quillo.Engine.Scene;

namespace Quillo.Engine.Hosting;

/// <summary>Thrown by the headless host when its scene reported faults: every one of them, in the order they happened.</summary>
public sealed class SceneFaultsException : AggregateException
{
    public SceneFaultsException(IReadOnlyList<SceneFault> faults)
        : base(Describe(faults), faults.Select(static fault => new InvalidOperationException($"{fault.What} failed at {fault.Time:0.###} s", fault.Exception)))
    {
        Faults = faults;
    }

    public IReadOnlyList<SceneFault> Faults { get; }

    private static string Describe(IReadOnlyList<SceneFault> faults) =>
        $"{faults.Count} fault(s) in the scene: " + string.Join("; ", faults.Select(static fault => $"{fault.What}: {fault.Exception.GetType().Name}: {fault.Exception.Message}"));
}
