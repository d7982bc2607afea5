using Microsoft.Xna.Framework;

namespace Quillo.Engine.UI;

/// <summary>Receives a press and release over the same handler.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(Vector2 canvasPoint);
}
