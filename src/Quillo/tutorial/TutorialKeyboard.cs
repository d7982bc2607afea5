using Microsoft.Xna.Framework.Input;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.shell;

namespace Quillo.tutorial;

/// <summary>
/// The tutorial bar from the keyboard: Right, Enter or Page Down for the next page, Left, Page Up or
/// Backspace for the previous one, Escape to close, as the bar's buttons do. While a sample hand leaves the
/// table to be played, the arrows, Space and Enter are the table's, and only Escape, Page Up and
/// Backspace are the bar's. Nothing reaches the tutorial while a screen or popup lies over it.
/// </summary>
public sealed class TutorialKeyboard : Component, IKeyHandler
{
    public TutorialOneMode? container;

    protected override void OnEnable() => Scene.Services.Keyboard.AddHandler(this);

    protected override void OnDisable() => Scene.Services.Keyboard.RemoveHandler(this);

    protected override void OnUpdate(float deltaTime) => syncScope();

    public bool OnKeyDown(Keys key)
    {
        syncScope();
        if (container == null || !isInFront())
        {
            return false;
        }
        var tablePlayable = !tableBlocked();
        switch (key)
        {
            case Engine.Hosting.KeyboardInput.BackKey:
                return press(container.closeBtn?.Owner, container.onCloseButtonTap);
            case Keys.PageUp or Keys.Back:
                return press(container.prevBtnGO, container.onPreviousButtonTap);
            case Keys.Left when !tablePlayable:
                return press(container.prevBtnGO, container.onPreviousButtonTap);
            case Keys.PageDown:
                return press(container.nextBtnGO, container.onNextButtonTap);
            case Keys.Right or Keys.Enter when !tablePlayable:
                return press(container.nextBtnGO, container.onNextButtonTap);
            default:
                return false;
        }
    }

    /// <summary>A button the bar does not offer right now is not pressed; its key goes on to the others.</summary>
    private static bool press(SceneObject? button, Action tap)
    {
        if (button is not { ActiveInHierarchy: true })
        {
            return false;
        }
        tap();
        return true;
    }

    private bool tableBlocked() => container?.transparentBGTapHideGO is not { } layer || layer.ActiveSelf;

    // The table's own keys work only when the tutorial's scope stands aside for it.
    private void syncScope()
    {
        if (Owner.GetComponent<FocusScope>() is { } scope)
        {
            scope.TakesKeys = tableBlocked();
        }
    }

    /// <summary>The tutorial's scope is on top, or, while the table is played, the table's is.</summary>
    private bool isInFront()
    {
        var scope = Owner.GetComponent<FocusScope>();
        var top = Canvas.Of(Owner)?.Owner.GetComponent<FocusNavigator>()?.TopScope;
        if (scope == null || top == null || top == scope)
        {
            return true;
        }
        var table = ScreenManager.currentScreenManager?.mainGameScreenUI?.Owner;
        return !scope.TakesKeys && table != null && (top.Owner == table || top.Owner.IsDescendantOf(table));
    }
}
