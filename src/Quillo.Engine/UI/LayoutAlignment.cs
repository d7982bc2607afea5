namespace Quillo.Engine.UI;

/// <summary>Where a layout puts its children along an axis: at its start (left, or top), centre or end (right, or bottom).</summary>
public enum LayoutAlignment
{
    Start,
    Center,
    End,
}
