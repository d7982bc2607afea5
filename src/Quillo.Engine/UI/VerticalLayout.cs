namespace Quillo.Engine.UI;

/// <summary>
/// A column: the active children one below the other from top to bottom. By default each child keeps its
/// own height and takes the inner width, and the column starts at the top.
/// </summary>
public sealed class VerticalLayout : LinearLayout
{
    public VerticalLayout()
        : base(horizontal: false)
    {
    }
}
