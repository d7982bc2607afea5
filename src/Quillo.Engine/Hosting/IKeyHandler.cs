using Microsoft.Xna.Framework.Input;

namespace Quillo.Engine.Hosting;

/// <summary>Receives key presses; returning true stops the key from reaching handlers registered before it.</summary>
public interface IKeyHandler
{
    bool OnKeyDown(Keys key);
}
