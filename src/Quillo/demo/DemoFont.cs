using FontStashSharp;
using Quillo.Engine.Diagnostics;

namespace Quillo.demo;

/// <summary>The one face the demo's labels use, loaded from the shipped fonts; none when the file is missing.</summary>
public static class DemoFont
{
    public const string FILE = "DejaVuSans.ttf";

    public static FontSystem? load()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Resources", "fonts", FILE);
        try
        {
            var fonts = new FontSystem();
            fonts.AddFont(File.ReadAllBytes(path));
            return fonts;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"demo font {path} cannot be loaded ({e.Message}); labels are not drawn");
            return null;
        }
    }
}
