namespace Quillo.Tests;

/// <summary>
/// Tests that build a scene, touch the game's static managers or measure with the shared fonts (which
/// cache glyphs as they measure) share process-wide state, so they run one at a time in this collection.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SceneCollection
{
    public const string Name = "Scene";
}
