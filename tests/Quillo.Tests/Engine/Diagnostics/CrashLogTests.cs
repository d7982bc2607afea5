/*
 * Starts a child process that crashes on purpose and checks its exit code, its log file and its
 * error output.
 */
using Quillo.TestChild;

namespace Quillo.Tests.Engine.Diagnostics;

public class CrashLogTests
{
    [Fact]
    public async Task AnExceptionNothingCaughtIsLoggedWithItsStackAndTheConsoleSaysWhereTheLogIs()
    {
        var folder = Directory.CreateTempSubdirectory("quillo-crash-").FullName;
        try
        {
            var logFile = Path.Combine(folder, "quillo.log");
            using var child = ChildProcess.Start(null, Crasher.Mode, logFile);
            // Reading of the error stream starts before standard output is drained, so a full pipe
            // cannot block the child and hang the wait for its exit.
            var errors = child.StandardError.ReadToEndAsync();
            await child.StandardOutput.ReadToEndAsync();
            await child.WaitForExitAsync();

            Assert.NotEqual(0, child.ExitCode);
            var log = File.ReadAllText(logFile);
            Assert.Contains(Crasher.Message, log);
            Assert.Contains($"at {typeof(Crasher).FullName}.{nameof(Crasher.Run)}", log);
            Assert.Contains($"the log is {logFile}", await errors);
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder stays behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
