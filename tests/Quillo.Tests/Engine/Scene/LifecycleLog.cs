using Quillo.Engine.Scene;

namespace Quillo.Tests.Engine.Scenes;

/// <summary>A component that writes every lifecycle call it gets into a shared list, and can run an action on its update.</summary>
internal sealed class LifecycleLog : Component
{
    public List<string> Calls { get; init; } = [];

    public string Label { get; init; } = "";

    public Action? OnEachUpdate { get; set; }

    protected internal override void OnCreate() => Calls.Add($"{Label} create");

    protected internal override void OnEnable() => Calls.Add($"{Label} enable");

    protected internal override void OnFirstFrame() => Calls.Add($"{Label} first frame");

    protected internal override void OnUpdate(float deltaTime)
    {
        Calls.Add($"{Label} update");
        OnEachUpdate?.Invoke();
    }

    protected internal override void OnDisable() => Calls.Add($"{Label} disable");

    protected internal override void OnDestroy() => Calls.Add($"{Label} destroy");
}
