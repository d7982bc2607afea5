/*
 * Launches the child program through a dotnet host, with its output redirected and its environment
 * adjusted. The caller owns the returned process and must drain both output streams, since a full
 * pipe would block the child.
 */
using System.Diagnostics;

namespace Quillo.Tests;

/// <summary>Starts the test child program (tests/Quillo.TestChild) in a process of its own.</summary>
internal static class ChildProcess
{
    public static Process Start(IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Quillo.TestChild.dll"));
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            // A null value removes a variable the child would otherwise inherit from the test run.
            if (value == null)
            {
                info.Environment.Remove(name);
            }
            else
            {
                info.Environment[name] = value;
            }
        }
        return Process.Start(info) ?? throw new InvalidOperationException("the child process did not start");
    }

    private static string DotnetHost()
    {
        // The dotnet command line sets this to its own host, so the child runs on the same
        // installation.
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli))
        {
            return fromCli;
        }
        var current = Environment.ProcessPath;
        // A test host with another name cannot run the DLL, so the bare name is left to the path
        // search.
        return current != null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
