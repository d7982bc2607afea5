using Quillo.Tests.Engine.Hosting;

namespace Quillo.Tests.engagement.desktop;

/// <summary>The share's text on a real X clipboard: the game in a window on a private display, read back from outside while it runs.</summary>
public sealed class ClipboardTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("quillo-clipboard-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    [SkippableFact]
    public void TheSharedTextIsOnTheDesktopsClipboardForAnotherProgramToPaste()
    {
        Skip.If(!VirtualDisplay.Available && !OpenGlRequirement.UnderCi, VirtualDisplay.InstallHint);
        using var display = new VirtualDisplay();
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display.Name,
            ["SDL_VIDEODRIVER"] = null,
            ["HOME"] = home,
            ["XDG_CONFIG_HOME"] = null,
        };
        var data = Directory.CreateDirectory(Path.Combine(home, "data")).FullName;

        // The game shares once its start-up is over and stays open a few seconds more, while the clipboard is read.
        var game = Task.Run(() => GameProcess.Run(environment, null, "--share", "--screenshot", Path.Combine(home, "frame.png"), "--after", "8", "--data-dir", data));
        var pasted = "";
        while (!game.IsCompleted && pasted.Length == 0)
        {
            Thread.Sleep(250);
            pasted = display.ReadClipboard();
        }
        var result = game.GetAwaiter().GetResult();

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.Equal("I'm playing Quillo, a solitaire with poker hands. Come and play! https://quillo.example/store/android", pasted);
    }
}
