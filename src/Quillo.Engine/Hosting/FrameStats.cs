namespace Quillo.Engine.Hosting;

/// <summary>Measures of one frame of the game window: scene update and canvas draw, time and managed allocation.</summary>
public readonly record struct FrameStats(
    double UpdateMilliseconds,
    long UpdateAllocatedBytes,
    double DrawMilliseconds,
    long DrawAllocatedBytes,
    int DrawCalls,
    int Triangles);
