using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;

namespace Quillo.Engine.UI;

/// <summary>The full-screen layer behind an open drop-down list: it stops clicks reaching the screen and closes the list.</summary>
public sealed class DropdownBlocker : Component, IPointerClickHandler
{
    public Dropdown? Dropdown { get; internal set; }

    public void OnPointerClick(Vector2 canvasPoint) => Dropdown?.Hide();
}
