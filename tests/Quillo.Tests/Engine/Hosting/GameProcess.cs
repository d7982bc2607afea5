using System.Diagnostics;

namespace Quillo.Tests.Engine.Hosting;

/// <summary>
/// Runs the built game as a child process with no display, since MonoGame allows one game per process.
/// A game that finds no OpenGL skips the calling test (it must be a skippable one), or fails it under CI.
/// </summary>
internal static class GameProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(params string[] args) => Run(new Dictionary<string, string?>(), null, args);

    /// <summary>Runs with the environment changed (a null value removes a variable) and, when given, in another working folder.</summary>
    public static Result Run(IReadOnlyDictionary<string, string?> environment, string? workingDirectory, params string[] args)
    {
        var result = RunAsIs(environment, workingDirectory, args);
        OpenGlRequirement.Check(result.Errors, OpenGlRequirement.UnderCi);
        return result;
    }

    /// <summary>As <see cref="Run(IReadOnlyDictionary{string, string?}, string?, string[])"/>, but a game without OpenGL is a result like any other.</summary>
    public static Result RunAsIs(IReadOnlyDictionary<string, string?> environment, string? workingDirectory, params string[] args) =>
        RunAssembly(environment, workingDirectory, GameAssembly(), args);

    private static Result RunAssembly(IReadOnlyDictionary<string, string?> environment, string? workingDirectory, string gameAssembly, string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? "",
        };
        start.ArgumentList.Add(gameAssembly);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        start.Environment["ALSOFT_DRIVERS"] = "null";
        foreach (var (name, value) in environment)
        {
            if (value == null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not exit within {Timeout.TotalSeconds} s: {errors.Result}");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// Runs a copy of the game whose resource file <paramref name="resource"/> (below its Resources folder)
    /// holds <paramref name="content"/>, for what the shipped resources do not show; the copy is removed after.
    /// </summary>
    public static Result RunWithResource(string resource, string content, params string[] args)
    {
        var copy = Directory.CreateTempSubdirectory("quillo-game-copy-").FullName;
        try
        {
            var original = Path.GetDirectoryName(GameAssembly())!;
            copyFolder(original, copy);
            File.WriteAllText(Path.Combine(copy, "Resources", resource), content);
            var result = RunAssembly(new Dictionary<string, string?>(), null, Path.Combine(copy, Path.GetFileName(GameAssembly())), args);
            OpenGlRequirement.Check(result.Errors, OpenGlRequirement.UnderCi);
            return result;
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    private static void copyFolder(string from, string to)
    {
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        }
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
        {
            return host;
        }
        var current = Environment.ProcessPath;
        return current != null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }

    /// <summary>The game's own build output (with its runtime configuration), found from the test's output folder.</summary>
    private static string GameAssembly()
    {
        var testOutput = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = testOutput.Name;
        var configuration = testOutput.Parent!.Name;
        for (var folder = testOutput; folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Quillo.sln")))
            {
                var built = Path.Combine(folder.FullName, "src", "Quillo", "bin", configuration, framework, "Quillo.dll");
                if (File.Exists(built))
                {
                    return built;
                }
                break;
            }
        }
        return Path.Combine(AppContext.BaseDirectory, "Quillo.dll");
    }
}
