namespace Quillo.Engine.UI;

/// <summary>
/// A row: the active children side by side from left to right. By default each child keeps its own width
/// and takes the inner height, and the row starts at the left.
/// </summary>
public sealed class HorizontalLayout : LinearLayout
{
    public HorizontalLayout()
        : base(horizontal: true)
    {
    }
}
