using Quillo.Engine.Scene;

namespace Quillo.Engine.UI;

/// <summary>
/// Marks a screen, dialog or open list whose controls the keyboard can reach. Only the topmost active scope
/// (the one drawn last) takes keys, so nothing under an overlay is ever reached from the keyboard.
/// </summary>
public sealed class FocusScope : Component
{
    /// <summary>The control focused first when the keyboard enters the scope; by default the first in reading order.</summary>
    public ISubmitHandler? InitialFocus { get; set; }

    /// <summary>What Escape does while this scope is on top; with none, Escape goes on to the other key handlers.</summary>
    public Action? Cancel { get; set; }
}
