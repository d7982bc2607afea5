/*
 * Tests FileReplacer.Write against the kinds of things that can stand at the destination path. Lay
 * builds a named layout in a temporary folder and returns the path to write to; the theories then
 * check either where the content landed or that the write was refused and the layout left intact.
 * Missing files, regular files and links to them are written, while directories, FIFOs, sockets,
 * devices and link loops are refused. The socket layout leaves an open listener in a field, which
 * Dispose closes before it removes the folder.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Quillo.Engine.Storage;

namespace Quillo.Tests.Engine.Storage;

public sealed class FileReplacerTests : IDisposable
{
    private static readonly byte[] Content = "the whole new content"u8.ToArray();

    private readonly TemporaryDirectory folder = new();
    /// <summary>
    /// Null except in the socket layout. It is a field because the socket must outlive Lay and stay
    /// bound while the write is tried.
    /// </summary>
    private Socket? listener;

    public void Dispose()
    {
        listener?.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData("missing file", "target")]
    [InlineData("regular file", "target")]
    [InlineData("link to a file", "target")]
    [InlineData("link to a missing file", "target")]
    [InlineData("relative link to a link to a file", "target")]
    public void ARegularFileOrALinkToOneGetsTheWholeContentAndLinksStay(string layout, string targetName)
    {
        var path = Lay(layout);
        var target = folder.File(targetName);

        var written = FileReplacer.Write(path, Content);

        // Write returns the file it really wrote, with links followed to the end: for frame.png to
        // middle to target, that is target.
        Assert.Equal(target, written);
        Assert.Equal(Content, File.ReadAllBytes(target));
        // Lay returns target itself for the two layouts without a link, so path differs from
        // target just when path is a link. One assertion thus demands that links remain links and
        // that plain files do not become links.
        Assert.Equal(path != target, new FileInfo(path).LinkTarget != null);
        AssertNoTemporaryFileLeft();
    }

    /// <summary>
    /// Skippable because Lay skips the character device case when the node cannot be made.
    /// </summary>
    [SkippableTheory]
    [InlineData("directory", "directory")]
    [InlineData("FIFO", "FIFO")]
    [InlineData("socket", "socket")]
    [InlineData("character device", "character device")]
    [InlineData("link to a FIFO", "FIFO")]
    [InlineData("link to a directory", "directory")]
    public void APathThatIsNotARegularFileIsRefusedAndLeftAsItIs(string layout, string kind)
    {
        var path = Lay(layout);

        // A writer that simply opened the FIFO would hang here waiting for a reader, so the kind
        // has to be found out before opening.
        var refused = Assert.Throws<IOException>(() => FileReplacer.Write(path, Content));

        Assert.Contains($"a {kind}, not a regular file", refused.Message);
        // Looks through links, so a link to a FIFO gives "FIFO". Asked after the refusal, it also
        // shows that the thing is still there and of the same kind.
        Assert.Equal(kind, FileKind.DescribeIfNotRegular(path));
        Assert.Equal(layout.StartsWith("link", StringComparison.Ordinal), new FileInfo(path).LinkTarget != null);
        AssertNoTemporaryFileLeft();
    }

    [Fact]
    public void ALoopOfLinksIsRefused()
    {
        // A link may be made before its target exists, which lets a point to b and b back to a.
        File.CreateSymbolicLink(folder.File("a"), folder.File("b"));
        File.CreateSymbolicLink(folder.File("b"), folder.File("a"));

        Assert.Throws<IOException>(() => FileReplacer.Write(folder.File("a"), Content));
        AssertNoTemporaryFileLeft();
    }

    [Fact]
    public void AMissingFolderIsReportedAndNothingIsCreated()
    {
        var path = Path.Combine(folder.Path, "absent", "frame.png");

        // ThrowsAny also accepts subclasses such as DirectoryNotFoundException, which Throws would
        // reject.
        Assert.ThrowsAny<IOException>(() => FileReplacer.Write(path, Content));
        Assert.False(Directory.Exists(Path.GetDirectoryName(path)));
    }

    /// <summary>Builds the named layout in the folder and gives the path to write to.</summary>
    private string Lay(string layout)
    {
        var path = folder.File("frame.png");
        var target = folder.File("target");
        switch (layout)
        {
            case "missing file":
                return target;
            case "regular file":
                // These 38 bytes exceed the 21 of Content, so writing over them without truncation
                // would leave 17 old bytes at the end.
                File.WriteAllText(target, "the old and longer content of the file");
                return target;
            case "link to a file":
                File.WriteAllText(target, "old");
                File.CreateSymbolicLink(path, target);
                return path;
            case "link to a missing file":
                File.CreateSymbolicLink(path, target);
                return path;
            case "relative link to a link to a file":
                File.WriteAllText(target, "old");
                File.CreateSymbolicLink(folder.File("middle"), target);
                // The link text has no folder, so it must be resolved against the folder of the
                // link and not the working directory.
                File.CreateSymbolicLink(path, "middle");
                return path;
            case "directory":
                Directory.CreateDirectory(path);
                return path;
            case "FIFO":
                RunTool("mkfifo", path);
                return path;
            case "socket":
                // Kept open: closing the socket removes its file.
                listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                listener.Bind(new UnixDomainSocketEndPoint(path));
                return path;
            case "character device":
                // The same device as /dev/null, made here so that a faulty writer cannot harm the real one.
                Skip.IfNot(RunTool("mknod", path, "c", "1", "3"), "making a device node needs root");
                return path;
            case "link to a FIFO":
                RunTool("mkfifo", target);
                File.CreateSymbolicLink(path, target);
                return path;
            case "link to a directory":
                Directory.CreateDirectory(target);
                File.CreateSymbolicLink(path, target);
                return path;
            default:
                throw new ArgumentException(layout, nameof(layout));
        }
    }

    private static bool RunTool(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start)!;
        // Read to the end before waiting, since a tool blocked on a full error pipe would never
        // exit.
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        // A non-zero exit becomes false, which the device layout turns into a skip.
        return process.ExitCode == 0;
    }

    /// <summary>
    /// Looks in subfolders too, so a temporary file made inside a directory target is also found.
    /// </summary>
    private void AssertNoTemporaryFileLeft() =>
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path, "*.part", SearchOption.AllDirectories));
}
