namespace Quillo.Tests;

/// <summary>
/// Tests that build a scene or touch the game's static managers share process-wide state,
/// so they run one at a time in this collection.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SceneCollection
{
    public const string Name = "Scene";
}
