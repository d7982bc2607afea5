using Microsoft.Xna.Framework.Input;

namespace Quillo.Engine.Hosting;

/// <summary>
/// Key presses of the scene. A host reports presses at any time; the next scene update delivers them to the
/// handlers, the most recently registered first, and <see cref="WasPressed"/> reports them during that update.
/// Escape is the back key.
/// </summary>
public sealed class KeyboardInput
{
    public const Keys BackKey = Keys.Escape;

    private readonly List<Keys> queued = [];
    private readonly List<Keys> pressed = [];
    private readonly List<IKeyHandler> handlers = [];
    private readonly HashSet<Keys> held = [];

    /// <summary>True during the update that delivers a press of the back key.</summary>
    public bool BackPressed => WasPressed(BackKey);

    /// <summary>Reports a key that went down; it is delivered by the next update.</summary>
    public void Press(Keys key) => queued.Add(key);

    /// <summary>Records a key going down or up, so that a handler can tell a modifier held with another key.</summary>
    public void SetHeld(Keys key, bool isDown)
    {
        if (isDown)
        {
            held.Add(key);
        }
        else
        {
            held.Remove(key);
        }
    }

    public bool IsHeld(Keys key) => held.Contains(key);

    public bool ShiftHeld => IsHeld(Keys.LeftShift) || IsHeld(Keys.RightShift);

    /// <summary>Whether the key went down since the update before this one.</summary>
    public bool WasPressed(Keys key) => pressed.Contains(key);

    public void AddHandler(IKeyHandler handler)
    {
        if (!handlers.Contains(handler))
        {
            handlers.Add(handler);
        }
    }

    public void RemoveHandler(IKeyHandler handler) => handlers.Remove(handler);

    internal void Deliver(Scene.Scene scene)
    {
        pressed.Clear();
        pressed.AddRange(queued);
        queued.Clear();
        for (var k = 0; k < pressed.Count; k++)
        {
            DeliverKey(pressed[k], scene);
        }
    }

    internal void EndFrame() => pressed.Clear();

    private void DeliverKey(Keys key, Scene.Scene scene)
    {
        for (var i = handlers.Count - 1; i >= 0; i--)
        {
            if (i >= handlers.Count)
            {
                continue;
            }
            try
            {
                if (handlers[i].OnKeyDown(key))
                {
                    return;
                }
            }
            catch (Exception e)
            {
                scene.ReportFault($"key handler {handlers[i].GetType().Name} on {key}", e);
            }
        }
    }
}
