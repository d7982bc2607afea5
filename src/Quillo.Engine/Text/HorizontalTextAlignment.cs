/*
 * Lists the horizontal placements that a LaidOutGlyph can carry as Align.
 */
namespace Quillo.Engine.Text;

public enum HorizontalTextAlignment
{
    Left,
    Center,
    Right,
}
