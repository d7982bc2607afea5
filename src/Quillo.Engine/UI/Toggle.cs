using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;

namespace Quillo.Engine.UI;

/// <summary>An on/off switch: a click flips <see cref="IsOn"/>; the optional check mark is shown only when on.</summary>
public sealed class Toggle : Component, IPointerClickHandler, ISubmitHandler
{
    private bool isOn;
    private SceneObject? checkmark;

    public Toggle()
    {
        OnValueChanged = new UIEvent<bool>(this);
    }

    public UIEvent<bool> OnValueChanged { get; }

    public bool Interactable { get; set; } = true;

    /// <summary>The object shown while on and hidden while off.</summary>
    public SceneObject? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            checkmark?.SetActive(isOn);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn != value)
            {
                SetIsOnWithoutNotify(value);
                OnValueChanged.Invoke(value);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        checkmark?.SetActive(value);
    }

    public bool CanSubmit => Interactable && IsActive;

    public void OnPointerClick(Vector2 canvasPoint) => OnSubmit();

    public void OnSubmit()
    {
        if (CanSubmit)
        {
            IsOn = !isOn;
        }
    }
}
