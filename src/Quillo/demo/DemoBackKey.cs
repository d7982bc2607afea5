using Microsoft.Xna.Framework.Input;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;

namespace Quillo.demo;

/// <summary>The back key on the demo, which has nothing to go back to, quits.</summary>
public sealed class DemoBackKey : Component, IKeyHandler
{
    public bool OnKeyDown(Keys key)
    {
        if (key != Quillo.Engine.Hosting.KeyboardInput.BackKey)
        {
            return false;
        }
        Scene.Services.Platform.Quit();
        return true;
    }

    protected override void OnEnable() => Scene.Services.Keyboard.AddHandler(this);

    protected override void OnDisable() => Scene.Services.Keyboard.RemoveHandler(this);
}
