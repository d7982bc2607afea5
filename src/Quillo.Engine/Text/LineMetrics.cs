namespace Quillo.Engine.Text;

/// <summary>Vertical metrics of one font at one size: ascent above and descent below the baseline (both positive), and the line's height.</summary>
public readonly record struct LineMetrics(float Ascent, float Descent, float LineHeight);
