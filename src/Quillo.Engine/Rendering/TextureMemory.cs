namespace Quillo.Engine.Rendering;

/// <summary>One texture the renderer holds on the graphics device, and the bytes it takes there.</summary>
public sealed record TextureMemory(string Name, long Bytes);
