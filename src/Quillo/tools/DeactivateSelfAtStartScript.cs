using Quillo.Engine.Scene;

namespace Quillo.tools;

/// <summary>Deactivates its own element on its first frame.</summary>
public sealed class DeactivateSelfAtStartScript : Component
{
    protected override void OnFirstFrame() => Owner.SetActive(false);
}
