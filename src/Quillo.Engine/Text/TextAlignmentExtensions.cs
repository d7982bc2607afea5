/*
 * Unpacks the alignment's bit fields: BottomRight is 10, binary 1010, so both parts are 2.
 */
namespace Quillo.Engine.Text;

public static class TextAlignmentExtensions
{
    public static HorizontalTextAlignment Horizontal(this TextAlignment alignment) => (HorizontalTextAlignment)((int)alignment & 3);

    public static VerticalTextAlignment Vertical(this TextAlignment alignment) => (VerticalTextAlignment)(((int)alignment >> 2) & 3);
}
