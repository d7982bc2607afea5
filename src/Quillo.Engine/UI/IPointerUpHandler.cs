using Microsoft.Xna.Framework;

namespace Quillo.Engine.UI;

/// <summary>Receives the release of a press that began on it, wherever the pointer is released.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(Vector2 canvasPoint);
}
