using Microsoft.Xna.Framework.Input;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;

namespace Quillo.shell;

/// <summary>
/// Turns the back key (Escape) into a call on the most recently registered handler object. An inactive
/// last entry swallows the key. With nothing registered the desktop's own navigation answers it
/// (<see cref="DesktopBackNavigation"/>). An open popup sees the key before this component.
/// </summary>
public sealed class AndroidBackButton : Component, IKeyHandler
{
    public static readonly List<SceneObject> backButtonHandlers = [];

    private readonly DesktopBackNavigation desktopBack = new();

    public static void registerGameObjectForBackButtonHandling(SceneObject? handler)
    {
        if (handler != null)
        {
            backButtonHandlers.Add(handler);
        }
    }

    public static void deregisterGameObjectForBackButtonHandling(SceneObject? handler)
    {
        if (handler != null)
        {
            backButtonHandlers.Remove(handler);
        }
    }

    public bool OnKeyDown(Keys key)
    {
        if (key != Quillo.Engine.Hosting.KeyboardInput.BackKey)
        {
            return false;
        }
        if (backButtonHandlers.Count == 0)
        {
            desktopBack.handleBackKey(Scene);
            return true;
        }
        var last = backButtonHandlers[^1];
        if (last.IsDestroyed || !last.ActiveInHierarchy)
        {
            return true;
        }
        var handler = last.GetComponentInChildren<IAndroidBackButtonHandler>();
        if (handler == null)
        {
            return true;
        }
        handler.handleAndroidBackButtonPress();
        if (handler.removeHandlerAfterBackButtonHandled())
        {
            deregisterGameObjectForBackButtonHandling(last);
        }
        return true;
    }

    protected override void OnEnable() => Scene.Services.Keyboard.AddHandler(this);

    protected override void OnDisable() => Scene.Services.Keyboard.RemoveHandler(this);

    // The list outlives no scene: registrations of a destroyed scene must not answer a later one's key.
    protected override void OnDestroy() => backButtonHandlers.Clear();
}
