using System.Globalization;

namespace Quillo.Engine.Hosting;

/// <summary>The platform of a scene with no window: settings are remembered, nothing is drawn or captured.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public int TargetFrameRate { get; set; } = 60;

    public int AntiAliasing { get; set; }

    public bool RunInBackground { get; set; } = true;

    public bool AllowScreenSleep { get; set; } = true;

    /// <summary>Focused unless a test says otherwise.</summary>
    public bool IsFocused { get; set; } = true;

    public string SystemLanguage { get; set; } = CultureInfo.CurrentUICulture.Name;

    public string VersionText { get; set; } = "1.0.0";

    public bool QuitRequested { get; private set; }

    public byte[]? CaptureScreen(CaptureFormat format, float scale = 1f) => null;

    public void UnloadUnusedAssets() => GC.Collect();

    public void Quit() => QuitRequested = true;
}
