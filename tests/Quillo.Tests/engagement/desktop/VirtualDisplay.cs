/*
 * Starts Xvfb in the constructor, waits for the display number it reports, and then lets
 * ReadClipboard run xclip against that display. Available has to be true before either is used,
 * because both take it for granted that their program is found.
 */
using System.Diagnostics;

namespace Quillo.Tests.engagement.desktop;

/// <summary>A private X display (Xvfb) on a number it picks itself, ended with the test.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    public const string InstallHint = "the clipboard test needs Xvfb and xclip; `bash .ci/install-deps` installs them (Debian or Ubuntu)";

    private readonly Process server;

    public VirtualDisplay()
    {
        var start = new ProcessStartInfo(Find("Xvfb")!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // With -displayfd 1 the server writes its chosen number to standard output once it is
        // ready, so reading that line also waits for the start.
        foreach (var arg in new[] { "-displayfd", "1", "-nolisten", "tcp", "-screen", "0", "1280x1024x24" })
        {
            start.ArgumentList.Add(arg);
        }
        server = Process.Start(start)!;
        // The empty handler keeps the error pipe drained; a full pipe would block the server.
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        // Throws a TimeoutException when no line comes within twenty seconds.
        var number = server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(20)).GetAwaiter().GetResult();
        Name = ":" + number?.Trim();
    }

    /// <summary>The display's name, for DISPLAY.</summary>
    public string Name { get; }

    public static bool Available => Find("Xvfb") != null && Find("xclip") != null;

    /// <summary>The clipboard's text as xclip reads it on this display; empty when it holds none.</summary>
    public string ReadClipboard()
    {
        var start = new ProcessStartInfo(Find("xclip")!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "-selection", "clipboard", "-o" })
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = Name;
        using var reader = Process.Start(start)!;
        // Both streams are read without blocking, so that xclip can't stall on a full pipe and the
        // five-second limit below can take effect.
        var text = reader.StandardOutput.ReadToEndAsync();
        reader.StandardError.ReadToEndAsync();
        if (!reader.WaitForExit(TimeSpan.FromSeconds(5)))
        {
            reader.Kill();
            return "";
        }
        return reader.ExitCode == 0 ? text.Result : "";
    }

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
    }

    /// <summary>
    /// Gives the first match in PATH order, or null when no folder holds the program.
    /// </summary>
    private static string? Find(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);
}
