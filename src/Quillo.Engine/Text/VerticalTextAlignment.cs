/*
 * Names where text sits vertically; Top is zero, hence the default.
 */
namespace Quillo.Engine.Text;

public enum VerticalTextAlignment
{
    Top,
    Middle,
    Bottom,
}
