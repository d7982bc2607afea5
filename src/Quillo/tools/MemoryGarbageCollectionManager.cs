using Quillo.Engine.Scene;

namespace Quillo.tools;

/// <summary>Forces a full memory collection every <see cref="COLLECTION_PERIOD_FRAMES"/> frames of the scene, its first frame included.</summary>
public sealed class MemoryGarbageCollectionManager : Component
{
    public const int COLLECTION_PERIOD_FRAMES = 20;

    /// <summary>What a forced collection does; a test counts the calls instead.</summary>
    public Action collector = () => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);

    protected override void OnUpdate(float deltaTime)
    {
        // The scene counts its first frame as 1; the period counts it as 0.
        if ((Scene.FrameCount - 1) % COLLECTION_PERIOD_FRAMES == 0)
        {
            collector();
        }
    }
}
