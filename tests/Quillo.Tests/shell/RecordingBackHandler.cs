using Quillo.Engine.Scene;
using Quillo.shell;

namespace Quillo.Tests.shell;

/// <summary>A back-key handler that counts its calls and leaves the list after one when asked to.</summary>
internal sealed class RecordingBackHandler : Component, IAndroidBackButtonHandler
{
    public int presses;

    public bool removeAfterHandling;

    public void handleAndroidBackButtonPress() => presses++;

    public bool removeHandlerAfterBackButtonHandled() => removeAfterHandling;
}
