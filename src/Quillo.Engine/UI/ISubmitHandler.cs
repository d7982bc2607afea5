namespace Quillo.Engine.UI;

/// <summary>A control the keyboard can focus and press (Enter or Space), as a click would.</summary>
public interface ISubmitHandler
{
    /// <summary>Whether a press would do anything now.</summary>
    bool CanSubmit { get; }

    void OnSubmit();
}
