using Quillo.Engine.Scene;

namespace Quillo.tools;

/// <summary>
/// Asks for 60 frames a second and for the game to idle while its window is in the background. The
/// drawing profiles of the settings set the frame rate too; whichever runs last holds.
/// </summary>
public sealed class FrameRateScript : Component
{
    public const int TARGET_FRAME_RATE = 60;

    protected override void OnCreate()
    {
        var platform = Scene.Services.Platform;
        platform.TargetFrameRate = TARGET_FRAME_RATE;
        platform.RunInBackground = false;
    }
}
