using Quillo.Engine.Scene;

namespace Quillo.Engine.UI;

/// <summary>
/// Marks a screen or dialog whose controls the keyboard can reach. Only the topmost active scope (the one
/// drawn last) takes keys, so nothing under an overlay is ever reached from the keyboard.
/// </summary>
public sealed class FocusScope : Component
{
    /// <summary>The button that leaves the scope the way its close or back button does, if it has one.</summary>
    public Button? CancelButton { get; set; }
}
