using Quillo.shell;

namespace Quillo.Tests.cli;

/// <summary>The exits that need no window; running the game itself is the render test's job.</summary>
[Collection(SceneCollection.Name)]
public class ProgramTests
{
    [Theory]
    [InlineData(0, "--help")]
    [InlineData(2, "--no-such-option")]
    [InlineData(2, "--window", "big")]
    [InlineData(0, "--simulate", "3", "--mode", "ONE_ADVANCED", "--seed", "11")]
    [InlineData(2, "--screen", "NO_SUCH_SCREEN")]
    public void TheProgramExitsWithoutOpeningAWindow(int status, params string[] args)
    {
        Assert.Equal(status, Program.Main(args));
    }

    [Theory]
    [InlineData(SCREEN_TYPE.CARD_LIST_SCREEN)]
    [InlineData(SCREEN_TYPE.HAND_LIST_SCREEN)]
    public void AScreenWithoutATemplateIsAUsageErrorFoundBeforeTheWindowOpens(SCREEN_TYPE screen)
    {
        var stderr = new StringWriter();
        var before = Console.Error;
        Console.SetError(stderr);
        try
        {
            Assert.Equal(Program.EXIT_USAGE, Program.Main(["--screen", screen.ToString(), "--screenshot", "/nonexistent/x.png"]));
        }
        finally
        {
            Console.SetError(before);
        }
        Assert.Contains($"--screen {screen}: the screen has no template yet", stderr.ToString());
    }
}
