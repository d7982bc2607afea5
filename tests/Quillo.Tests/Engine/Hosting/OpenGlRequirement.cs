using Quillo.Engine.Hosting;

namespace Quillo.Tests.Engine.Hosting;

/// <summary>
/// Render tests need OpenGL. On a machine without it a developer's run skips them and says how to install
/// it; CI must always render, so there the same test fails.
/// </summary>
internal static class OpenGlRequirement
{
    public const string InstallCommand = "bash .ci/install-deps";

    public static bool UnderCi =>
        Environment.GetEnvironmentVariable("CI") is { } value && (value.Equals("true", StringComparison.OrdinalIgnoreCase) || value == "1");

    /// <summary>Skips or fails the calling test when the game's errors say it found no OpenGL.</summary>
    public static void Check(string gameErrors, bool underCi)
    {
        if (!gameErrors.Contains(WindowStartFailure.NoOpenGl, StringComparison.Ordinal))
        {
            return;
        }
        var reason = $"this machine has no usable OpenGL; `{InstallCommand}` installs Mesa's software renderer (Debian or Ubuntu)";
        if (underCi)
        {
            Assert.Fail($"{reason}. Under CI every render test must run.");
        }
        throw new SkipException(reason);
    }
}
