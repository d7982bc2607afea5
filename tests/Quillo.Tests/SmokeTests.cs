/*
 * Runs the program's entry point without arguments and expects exit code 0.
 */
namespace Quillo.Tests;

public class SmokeTests
{
    [Fact]
    public void ProgramExitsCleanly() => Assert.Equal(0, Program.Main([]));
}
