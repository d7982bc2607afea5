/*
 * Checks both outcomes of the OpenGL check on a game's error text: a skip on a developer's machine
 * and a failure under CI, each naming the install command, and no exception when the text doesn't
 * report missing OpenGL.
 */
using Quillo.Engine.Hosting;
using Xunit.Sdk;

namespace Quillo.Tests.Engine.Hosting;

public sealed class OpenGlRequirementTests
{
    /// <summary>
    /// The check looks for the constant as a substring, so the log prefix and the detail in
    /// brackets must not hide it.
    /// </summary>
    private const string NoOpenGl = $"2026-01-01 00:00:00.000 ERROR {WindowStartFailure.NoOpenGl} (Failed to create graphics device!)";

    [Fact]
    public void WithoutOpenGlADevelopersRunSkipsWithTheInstallCommand()
    {
        var skipped = Assert.Throws<Xunit.SkipException>(() => OpenGlRequirement.Check(NoOpenGl, underCi: false));

        Assert.Contains(OpenGlRequirement.InstallCommand, skipped.Message);
    }

    [Fact]
    public void WithoutOpenGlACiRunFails()
    {
        var failed = Assert.Throws<FailException>(() => OpenGlRequirement.Check(NoOpenGl, underCi: true));

        Assert.Contains(OpenGlRequirement.InstallCommand, failed.Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGameThatRenderedGoesOn(bool underCi) =>
        Assert.Null(Record.Exception(() => OpenGlRequirement.Check("INFO screenshot saved to frame.png", underCi)));
}
