using Quillo.Engine.Diagnostics;
using Quillo.Engine.Scene;

namespace Quillo.Engine.Resources;

/// <summary>
/// Templates and text files by resource path, such as "Prefabs/Screens/Home Screen" or
/// "Localizations/en_US/en_US". Text not registered in code is read from the resources directory, where
/// the path names a file with any extension ("Localizations/en_US/en_US.json"). A path with nothing behind
/// it yields null.
/// </summary>
public sealed class ResourceRegistry
{
    // Separators other than '/', wildcards of the file search, and the end of string.
    private static readonly char[] UnsafeCharacters = ['\\', '*', '?', '\0'];

    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);

    /// <param name="directory">Where text files are looked up on disk; by default the Resources folder beside the program.</param>
    public ResourceRegistry(string? directory = null)
    {
        Directory = directory ?? System.IO.Path.Combine(AppContext.BaseDirectory, "Resources");
    }

    public string Directory { get; }

    /// <summary>Registers (or replaces) the builder of a template.</summary>
    public Template RegisterTemplate(string path, Func<SceneObject, SceneObject> builder)
    {
        var template = new Template(path, builder);
        templates[path] = template;
        return template;
    }

    public void RegisterText(string path, string content) => texts[path] = content;

    public Template? LoadTemplate(string path) => templates.GetValueOrDefault(path);

    /// <summary>The text registered under the path, else the file the path names in the resources directory, else null.</summary>
    public string? LoadText(string path)
    {
        if (texts.TryGetValue(path, out var registered))
        {
            return registered;
        }
        var file = FindFile(path);
        if (file == null)
        {
            return null;
        }
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"resource '{path}' cannot be read from {file}: {e.Message}");
            return null;
        }
    }

    private string? FindFile(string path)
    {
        if (!IsSafe(path))
        {
            Log.Warn($"resource path '{path}' leaves the resources directory; ignored");
            return null;
        }
        var full = System.IO.Path.Combine(Directory, path);
        var folder = System.IO.Path.GetDirectoryName(full);
        var name = System.IO.Path.GetFileName(full);
        if (folder == null || name.Length == 0 || !System.IO.Directory.Exists(folder))
        {
            return null;
        }
        if (File.Exists(full))
        {
            return full;
        }
        var candidates = System.IO.Directory.GetFiles(folder, name + ".*");
        Array.Sort(candidates, StringComparer.Ordinal);
        foreach (var candidate in candidates)
        {
            if (System.IO.Path.GetFileNameWithoutExtension(candidate) == name)
            {
                return candidate;
            }
        }
        return null;
    }

    // Resource paths are relative and stay inside the directory.
    private static bool IsSafe(string path)
    {
        if (path.Length == 0 || System.IO.Path.IsPathRooted(path) || path.IndexOfAny(UnsafeCharacters) >= 0)
        {
            return false;
        }
        foreach (var segment in path.Split('/'))
        {
            if (segment is "" or "." or "..")
            {
                return false;
            }
        }
        return true;
    }
}
