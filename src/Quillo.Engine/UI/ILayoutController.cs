namespace Quillo.Engine.UI;

/// <summary>A component that sets rectangles (its own or its children's); the canvas applies it before drawing or hit testing.</summary>
public interface ILayoutController
{
    void ApplyLayout();
}
