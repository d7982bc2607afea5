using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;

namespace Quillo.Engine.UI;

/// <summary>One entry of an open drop-down list: a click chooses its option.</summary>
public sealed class DropdownItem : Component, IPointerClickHandler
{
    public Dropdown? Dropdown { get; internal set; }

    public int Index { get; internal set; }

    public void OnPointerClick(Vector2 canvasPoint) => Dropdown?.Choose(Index);
}
