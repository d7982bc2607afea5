using Quillo.Engine.Scene;
using Quillo.Engine.UI;

namespace Quillo.screens;

/// <summary>A two-state button: one of two child objects shows, by whether it is selected.</summary>
public class OnOffButton : Component
{
    private bool selected;

    public SceneObject? onState;
    public SceneObject? offState;
    public Button? button;

    public bool isSelected
    {
        get => selected;
        set
        {
            selected = value;
            changeState();
        }
    }

    public virtual void changeState()
    {
        onState?.SetActive(selected);
        offState?.SetActive(!selected);
    }

    public void toggleSelected()
    {
        selected = !selected;
        changeState();
    }
}
