using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;

namespace Quillo.Engine.UI;

/// <summary>One entry of an open drop-down list: a click chooses its option.</summary>
public sealed class DropdownItem : Component, IPointerClickHandler, ISubmitHandler
{
    public Dropdown? Dropdown { get; internal set; }

    public int Index { get; internal set; }

    public bool CanSubmit => Dropdown != null && IsActive;

    public void OnPointerClick(Vector2 canvasPoint) => OnSubmit();

    public void OnSubmit() => Dropdown?.Choose(Index);
}
