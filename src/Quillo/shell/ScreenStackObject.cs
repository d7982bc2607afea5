using Quillo.Engine.Scene;

namespace Quillo.shell;

/// <summary>One open screen on the screen manager's stack: its type and its live instance.</summary>
public sealed class ScreenStackObject(SCREEN_TYPE screenType, SceneObject screenObject)
{
    public SCREEN_TYPE screenType { get; } = screenType;

    public SceneObject screenObject { get; } = screenObject;
}
