using Quillo.Engine.Diagnostics;
using Quillo.Engine.Scene;

namespace Quillo.Engine.UI;

/// <summary>Where a failing UI listener goes: its control's scene, or the log alone for a control not yet on an object.</summary>
internal static class UIEventFault
{
    public static void Report(Component owner, Exception exception)
    {
        var what = $"UI listener of {owner.GetType().Name}";
        if (owner.Owner is { } sceneObject)
        {
            sceneObject.Scene.ReportFault($"{what} on '{sceneObject.Name}'", exception);
        }
        else
        {
            Log.Error($"{what} failed: {exception}");
        }
    }
}
