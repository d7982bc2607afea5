/*
 * Checks ResourceDirectoryTextSource against a real temporary directory: a resource path without
 * an extension must resolve to a .json file below the root, and a path with no file must yield
 * null.
 */
using Quillo.localization;

namespace Quillo.Tests.localization;

public sealed class ResourceDirectoryTextSourceTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("quillo-resources").FullName;

    /// <summary>
    /// Deletes recursively, since the test leaves nested directories behind.
    /// </summary>
    public void Dispose() => Directory.Delete(root, true);

    [Fact]
    public void ReadsTheJsonFileAtTheResourcePathAndNothingWhereThereIsNone()
    {
        Directory.CreateDirectory(Path.Combine(root, "Localizations", "en_US"));
        File.WriteAllText(Path.Combine(root, "Localizations", "en_US", "en_US.json"), "{}");
        var source = new ResourceDirectoryTextSource(root);
        Assert.Equal("{}", source.loadText("Localizations/en_US/en_US"));
        Assert.Null(source.loadText("Localizations/fr_FR/fr_FR"));
    }
}
