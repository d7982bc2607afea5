/*
 * Starts the game as a separate process and judges it by exit code, output, error text and the
 * files it leaves. In these cases 0 means it ran, 1 that it could not start and 2 that an option
 * was bad. Runs that need a real start ask for a screenshot with --after 0, so that they end by
 * themselves, and the others use --help. Every test works in its own temporary directory.
 */
using Quillo.Engine.Storage;
using Quillo.Tests.Engine.Hosting;
using Quillo.Tests.Engine.Storage;

namespace Quillo.Tests.cli;

/// <summary>The game started as a process on data folders, locales and drivers a player may really have.</summary>
public sealed class GameLauncherTests : IDisposable
{
    private static readonly Dictionary<string, string?> NoChange = [];

    private readonly TemporaryDirectory dir = new();

    public void Dispose() => dir.Dispose();

    [SkippableFact]
    public void ASecondGameOnAFolderInUseSaysSoAndExits1()
    {
        var data = Directory.CreateDirectory(dir.File("data")).FullName;
        // Held until the end of the method, so the folder is still in use while the second game
        // tries to start.
        using var running = DataFolder.Open(data);

        var result = GameProcess.Run("--screenshot", dir.File("frame.png"), "--after", "0", "--data-dir", data);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains($"the data folder {data} is in use by another running Quillo", result.Errors);
        // The second game has to give up before it writes, so neither preferences nor a picture
        // may exist.
        Assert.False(File.Exists(Path.Combine(data, PreferencesStore.FileName)));
        Assert.False(File.Exists(dir.File("frame.png")));
    }

    [SkippableFact]
    public void WithNoUsableHomeTheGameRunsAndWritesNothingIntoTheWorkingDirectory()
    {
        // A new, empty folder, so anything found in it afterwards was written by the game.
        var working = Directory.CreateDirectory(dir.File("working")).FullName;
        // The XDG variables can name folders apart from HOME, so they are cleared too. Otherwise
        // the tester's own settings could supply a data folder.
        var environment = new Dictionary<string, string?> { ["HOME"] = "/no/such/home", ["XDG_DATA_HOME"] = null, ["XDG_CACHE_HOME"] = null };

        var result = GameProcess.Run(environment, working, "--screenshot", dir.File("frame.png"), "--after", "0");

        Assert.True(result.ExitCode == 0, result.Errors);
        Assert.Contains("there is no data folder: HOME (/no/such/home)", result.Errors);
        Assert.Empty(Directory.GetFileSystemEntries(working));
    }

    /// <summary>
    /// Linux only, because /proc belongs to the kernel and refuses new folders even to root, whom
    /// ordinary permissions would not stop.
    /// </summary>
    [LinuxTheory]
    [InlineData("/proc/quillo-data")]
    public void AFolderThatCannotBeWrittenIsLoggedOnceAndTheGameRuns(string unwritable)
    {
        var result = GameProcess.Run("--screenshot", dir.File("frame.png"), "--after", "0", "--data-dir", unwritable);

        Assert.True(result.ExitCode == 0, result.Errors);
        // Either wording will do, but exactly one line may carry it, so a warning repeated at each
        // failed write fails the test.
        Assert.Single(result.Errors.Split('\n'), line => line.Contains("cannot be written") || line.Contains("cannot be saved"));
    }

    [SkippableFact]
    public void AnUnknownVideoDriverIsNamedInTheStartUpError()
    {
        var result = GameProcess.Run(new Dictionary<string, string?> { ["SDL_VIDEODRIVER"] = "no-such-driver" }, null, "--screenshot", dir.File("frame.png"), "--after", "0", "--data-dir", dir.Path);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("video driver 'no-such-driver'", result.Errors);
        // The message has to stay with the driver as the cause and not report a later graphics
        // failure.
        Assert.DoesNotContain("OpenGL", result.Errors);
    }

    [SkippableTheory]
    [InlineData("LC_ALL", "e")]
    [InlineData("LC_ALL", "x-")]
    [InlineData("LANG", "@")]
    [InlineData("LC_MESSAGES", "zz_ZZ.NOT-AN-ENCODING@!!")]
    [InlineData("LANG", "..")]
    [InlineData("LC_ALL", "\u00e9\u00e9_\u00c9\u00c9")]
    public void AnyLocaleValueLetsTheGameStart(string variable, string value)
    {
        // The values break the usual language_REGION.encoding@modifier form in different places,
        // such as a one-letter language or nothing before the @. Getting as far as the help text
        // shows that the value did not stop the start.
        var result = GameProcess.Run(new Dictionary<string, string?> { [variable] = value }, null, "--help");

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.Contains("--data-dir", result.Output);
    }

    [SkippableFact]
    public void TheChosenLanguageAndWhyAreLoggedAtStart()
    {
        // LC_ALL normally comes before LANG, but "e" is no usable language, so the choice falls to
        // LANG. LC_MESSAGES ranks between the two and is cleared so that it cannot step in. The
        // game has no German, so a second log line explains the English it falls back to.
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = "e", ["LC_MESSAGES"] = null, ["LANG"] = "de_DE.UTF-8" };

        var result = GameProcess.Run(environment, null, "--screenshot", dir.File("frame.png"), "--after", "0", "--data-dir", dir.Path);

        Assert.True(result.ExitCode == 0, result.Errors);
        Assert.Contains("system language de-DE, from LANG=de_DE.UTF-8", result.Errors);
        Assert.Contains("language ENG_US_UK_LANG_ID: the system language 'de-DE' is not one the game has", result.Errors);
    }

    [SkippableFact]
    public void ADataDirThatIsAFileIsABadOption()
    {
        File.WriteAllText(dir.File("not-a-folder"), "");

        // --help alone would exit with 0, so code 2 shows that the folder is checked even when
        // only help is asked for.
        var result = GameProcess.Run(NoChange, null, "--data-dir", dir.File("not-a-folder"), "--help");

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("exists and is not a folder", result.Errors);
    }
}
