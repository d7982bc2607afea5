using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;

namespace Quillo.Engine.UI;

/// <summary>
/// Raises <see cref="OnClick"/> when pressed and released over it. It needs a raycast target on its object
/// or below it (an <see cref="Image"/>, say). A button that is not interactable still catches the pointer but does nothing.
/// </summary>
public sealed class Button : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, ISubmitHandler
{
    public Button()
    {
        OnClick = new UIEvent(this);
    }

    public UIEvent OnClick { get; }

    public bool Interactable { get; set; } = true;

    /// <summary>True between a press on the button and its release.</summary>
    public bool IsPressed { get; private set; }

    public void OnPointerDown(Vector2 canvasPoint) => IsPressed = Interactable;

    public void OnPointerUp(Vector2 canvasPoint) => IsPressed = false;

    public bool CanSubmit => Interactable && IsActive;

    public void OnPointerClick(Vector2 canvasPoint) => OnSubmit();

    public void OnSubmit()
    {
        if (CanSubmit)
        {
            OnClick.Invoke();
        }
    }
}
