/*
 * Starts a dbus-daemon child process in the constructor and waits until it has printed its
 * address, so a constructed instance has a bus that clients can reach through Address. The
 * configuration file and the bus socket share one temporary folder, which Dispose deletes after
 * the process has ended. DaemonPath is null when no daemon is found, and the constructor then
 * throws with InstallHint as its message.
 */
using System.Diagnostics;

namespace Quillo.Tests.engagement.desktop;

/// <summary>
/// A session bus of the test's own: dbus-daemon with a minimal configuration (no service activation, so no
/// real notification daemon of the machine can answer), listening in a temporary folder, stopped on dispose.
/// </summary>
internal sealed class PrivateSessionBus : IDisposable
{
    public const string InstallHint = "dbus-daemon is missing: run `bash .ci/install-deps` (or `apt-get install dbus-daemon`)";

    /// <summary>
    /// With unix:dir the daemon picks the socket's name inside the folder itself, so the address
    /// can't be known beforehand and has to be read from its output.
    /// </summary>
    private const string Configuration = """
        <!DOCTYPE busconfig PUBLIC "-//freedesktop//DTD D-Bus Bus Configuration 1.0//EN"
         "http://www.freedesktop.org/standards/dbus/1.0/busconfig.dtd">
        <busconfig>
          <type>session</type>
          <listen>unix:dir={0}</listen>
          <auth>EXTERNAL</auth>
          <policy context="default">
            <allow send_destination="*" eavesdrop="true"/>
            <allow eavesdrop="true"/>
            <allow own="*"/>
          </policy>
        </busconfig>
        """;

    private readonly Process daemon;
    private readonly string folder;

    public PrivateSessionBus()
    {
        folder = Directory.CreateTempSubdirectory("quillo-bus-").FullName;
        var configuration = Path.Combine(folder, "bus.conf");
        File.WriteAllText(configuration, Configuration.Replace("{0}", folder));
        var start = new ProcessStartInfo(DaemonPath ?? throw new InvalidOperationException(InstallHint))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add($"--config-file={configuration}");
        // Keeps the daemon as the direct child process, so that Kill in Dispose reaches the bus
        // itself.
        start.ArgumentList.Add("--nofork");
        start.ArgumentList.Add("--print-address=1");
        daemon = Process.Start(start)!;
        var line = daemon.StandardOutput.ReadLineAsync();
        // A daemon that exits early closes its output, which ends the wait with a null line; a
        // silent one is given up after ten seconds.
        if (!line.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrEmpty(line.Result))
        {
            Dispose();
            throw new InvalidOperationException($"dbus-daemon did not start: {daemon.StandardError.ReadToEnd()}");
        }
        Address = line.Result.Trim();
    }

    public string Address { get; }

    /// <summary>The dbus-daemon on the path; none when it is not installed.</summary>
    public static string? DaemonPath =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Append("/usr/bin")
            .Select(directory => Path.Combine(directory, "dbus-daemon"))
            .FirstOrDefault(File.Exists);

    public void Dispose()
    {
        if (!daemon.HasExited)
        {
            daemon.Kill();
            // Kill doesn't wait for the process to end, and the folder must not be deleted under a
            // running daemon.
            daemon.WaitForExit();
        }
        daemon.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
