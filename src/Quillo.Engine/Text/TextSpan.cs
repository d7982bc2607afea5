namespace Quillo.Engine.Text;

/// <summary>A stretch of the markup's plain text and the style that applies to it.</summary>
public readonly record struct TextSpan(int Start, int Length, TextStyle Style);
