/*
 * Tests how the pictures folder is chosen from a user-dirs file, a Pictures folder below home and
 * a data folder, in that order. Each test gets a temporary home of its own, creates the folders
 * and configuration it needs, and then calls resolve with explicit paths, so the real user's
 * settings play no part. The last test calls parseValue directly with random text.
 */
using CsCheck;
using Quillo.engagement.desktop;

namespace Quillo.Tests.engagement.desktop;

public sealed class PicturesFolderTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("quillo-home-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    /// <summary>
    /// Values that are relative, unquoted, bare $HOME/, or that hold another variable, a command or
    /// an escaped quote are passed over for Pictures. So is a well-formed value whose folder does
    /// not exist. The {home} mark stands for the temporary path, which is not known until the test
    /// runs.
    /// </summary>
    public static TheoryData<string?, string[], string> Cases => new()
    {
        // the user-dirs file (none: absent), the folders that exist below home, the folder chosen
        { "XDG_PICTURES_DIR=\"$HOME/Bilder\"", ["Bilder", "Pictures"], "Bilder" },
        { "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Images/Mine\"\n", ["Images/Mine"], "Images/Mine" },
        { "XDG_PICTURES_DIR=\"{home}/Absolute\"", ["Absolute"], "Absolute" },
        { "XDG_PICTURES_DIR=\"$HOME/Bilder\"", ["Pictures"], "Pictures" },
        { "XDG_PICTURES_DIR=\"Bilder\"", ["Bilder", "Pictures"], "Pictures" },
        { "XDG_PICTURES_DIR=$HOME/Bilder", ["Bilder", "Pictures"], "Pictures" },
        { "XDG_PICTURES_DIR=\"$HOME/$(rm -rf x)\"", ["Pictures"], "Pictures" },
        { "XDG_PICTURES_DIR=\"`id`/x\"", ["Pictures"], "Pictures" },
        { "XDG_PICTURES_DIR=\"$XDG_DATA_HOME/pics\"", ["Pictures"], "Pictures" },
        { "XDG_PICTURES_DIR=\"$HOME/\"", ["Pictures"], "Pictures" },
        { "XDG_PICTURES_DIR=\"$HOME/a\\\"b\"", ["Pictures"], "Pictures" },
        { "\u0000\u00FF garbage \n=\"\"\"", ["Pictures"], "Pictures" },
        { null, ["Pictures"], "Pictures" },
        { null, [], "data" },
        { "XDG_PICTURES_DIR=\"$HOME/Bilder\"", [], "data" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheFolderIsTheUserDirsOneThenPicturesThenTheDataFolder(string? userDirs, string[] existing, string chosen)
    {
        foreach (var folder in existing)
        {
            Directory.CreateDirectory(Path.Combine(home, folder));
        }
        // The data folder exists in all cases, so a result other than "data" shows that an earlier
        // choice won.
        var data = Directory.CreateDirectory(Path.Combine(home, "data")).FullName;
        if (userDirs != null)
        {
            // With null passed as the configuration folder, resolve looks in .config below home.
            Directory.CreateDirectory(Path.Combine(home, ".config"));
            File.WriteAllText(Path.Combine(home, ".config", PicturesFolder.USER_DIRS_FILE), userDirs.Replace("{home}", home));
        }

        Assert.Equal(Path.Combine(home, chosen), PicturesFolder.resolve(home, null, data));
    }

    [Fact]
    public void TheConfigurationFolderComesFromTheEnvironmentWhenItIsAbsolute()
    {
        Directory.CreateDirectory(Path.Combine(home, "Shots"));
        Directory.CreateDirectory(Path.Combine(home, "Pictures"));
        var config = Directory.CreateDirectory(Path.Combine(home, "elsewhere")).FullName;
        File.WriteAllText(Path.Combine(config, PicturesFolder.USER_DIRS_FILE), "XDG_PICTURES_DIR=\"$HOME/Shots\"");

        // Shots is named just in the file under the absolute folder, so finding it proves that
        // file was read. The relative "elsewhere" is ignored, and as there is no .config here,
        // Pictures is chosen.
        Assert.Equal(Path.Combine(home, "Shots"), PicturesFolder.resolve(home, config, null));
        Assert.Equal(Path.Combine(home, "Pictures"), PicturesFolder.resolve(home, "elsewhere", null));
    }

    [Fact]
    public void WithoutAHomeOrAnyFolderThereIsNone()
    {
        Assert.Null(PicturesFolder.resolve(null, null, null));
        // A relative home is not used and the data folder does not exist, so no candidate is left.
        Assert.Null(PicturesFolder.resolve("relative/home", null, Path.Combine(home, "missing")));
    }

    [Fact]
    public void AnyValueGivesAFullPathBelowHomeOrAnAbsoluteOneOrNone()
    {
        Gen.String.Sample(text =>
        {
            var parsed = PicturesFolder.parseValue(text, home);
            // A parsed path must be absolute, free of unexpanded variables, and come from text
            // opening with a quote followed by $HOME/ or a slash; null is right for the rest.
            return parsed == null || (Path.IsPathFullyQualified(parsed) && !parsed.Contains('$') && (text.StartsWith("\"$HOME/") || text.StartsWith("\"/")));
        });
    }
}
