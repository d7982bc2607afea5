namespace Quillo.Engine.Hosting;

/// <summary>A drawn frame as 8-bit RGBA pixels, rows from the top.</summary>
public sealed record CapturedFrame(int Width, int Height, byte[] Rgba);
