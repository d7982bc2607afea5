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

    /// <summary>
    /// The scope works its own keys and shows its own focus (a popup, say): while it is on top the navigator
    /// focuses nothing, draws no ring and leaves every key to it.
    /// </summary>
    public bool ManagesOwnFocus { get; set; }

    /// <summary>
    /// Whether the scope takes keys at all; one that does not lets the scopes under it have them, as a
    /// layer that leaves the screen below it to be played does.
    /// </summary>
    public bool TakesKeys { get; set; } = true;
}
