namespace Quillo.Engine.Text;

/// <summary>
/// Where a label places its text in its rectangle. The low two bits are the horizontal part
/// (<see cref="HorizontalTextAlignment"/>), the next two the vertical part (<see cref="VerticalTextAlignment"/>).
/// </summary>
public enum TextAlignment
{
    TopLeft = 0,
    Top = 1,
    TopRight = 2,
    Left = 4,
    Center = 5,
    Right = 6,
    BottomLeft = 8,
    Bottom = 9,
    BottomRight = 10,
}
