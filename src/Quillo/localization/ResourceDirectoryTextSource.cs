namespace Quillo.localization;

/// <summary>Reads the text files shipped next to the game under Resources/, as "path.json".</summary>
public sealed class ResourceDirectoryTextSource : ILocalizationTextSource
{
    private readonly string root;

    public ResourceDirectoryTextSource()
        : this(Path.Combine(AppContext.BaseDirectory, "Resources"))
    {
    }

    public ResourceDirectoryTextSource(string root)
    {
        this.root = root;
    }

    public string? loadText(string resourcePath)
    {
        var file = Path.Combine(root, resourcePath + ".json");
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }
}
