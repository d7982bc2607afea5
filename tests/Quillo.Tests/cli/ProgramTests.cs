/*
 * Runs Program.Main in the test process with command lines that end before a window is needed, and
 * checks the returned exit status: 0 for help and a finished simulation, 2 for a command line that
 * is refused. Two further tests ask the whyNotOpenable methods, which give null or a reason, about
 * screens and a tutorial.
 */
using Quillo.cli;
using Quillo.Engine.Resources;
using Quillo.shell;
using Quillo.templates;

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
    [InlineData(2, "--stage", "NO_SUCH_STAGE")]
    public void TheProgramExitsWithoutOpeningAWindow(int status, params string[] args)
    {
        Assert.Equal(status, Program.Main(args));
    }

    [Fact]
    public void EveryScreenTheCommandLineNamesHasATemplate()
    {
        var resources = new ResourceRegistry();
        ScreenTemplates.register(resources);

        // Going through the whole enum makes a newly added SCREEN_TYPE fail here until
        // ScreenTemplates registers what it needs.
        Assert.All(Enum.GetValues<SCREEN_TYPE>(), screen => Assert.Null(CommandLineScreen.whyNotOpenable(screen, resources)));
    }

    [Fact]
    public void ATutorialWithoutATemplateIsNamedAsSuch()
    {
        Assert.Equal("--tutorial ONE_DECK: the tutorial has no template yet ('Prefabs/Screens/Tutorial/Tutorial Screen One Mode')",
            CommandLineTutorial.whyNotOpenable(CommandLineTutorial.find("one_deck")!, new ResourceRegistry()));
    }
}
