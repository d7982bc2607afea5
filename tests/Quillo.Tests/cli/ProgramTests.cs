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
    public void TheProgramExitsWithoutOpeningAWindow(int status, params string[] args)
    {
        Assert.Equal(status, Program.Main(args));
    }
}
