/*
 * Receives a press on its object or on a handlerless descendant.
 */
using Microsoft.Xna.Framework;

namespace Quillo.Engine.UI;

public interface IPointerDownHandler
{
    void OnPointerDown(Vector2 canvasPoint);
}
