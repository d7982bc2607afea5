namespace Quillo.Tests.screens;

/// <summary>Scene times that lie within one frame at 60 fps of each other count as equal.</summary>
internal sealed class FrameComparer : IEqualityComparer<double>
{
    public bool Equals(double x, double y) => Math.Abs(x - y) <= ScreenScene.Tolerance;

    public int GetHashCode(double obj) => 0;
}
