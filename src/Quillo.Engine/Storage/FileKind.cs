using System.Runtime.InteropServices;

namespace Quillo.Engine.Storage;

/// <summary>
/// What a path names once links are followed: nothing, a regular file, or something else (a directory, a
/// FIFO, a device, a socket) that a writer must not replace. .NET reports only directories and links, so
/// on Unix this asks the runtime's own stat, whose status record starts with flags and the file mode.
/// </summary>
internal static partial class FileKind
{
    private const int TypeMask = 0xF000;
    private const int Fifo = 0x1000;
    private const int CharacterDevice = 0x2000;
    private const int Directory = 0x4000;
    private const int BlockDevice = 0x6000;
    private const int Regular = 0x8000;
    private const int Socket = 0xC000;

    // Room for the runtime's whole status record, which is longer than the two fields read here.
    private const int StatusBytes = 256;
    private const int ModeOffset = 4;

    /// <summary>Null when <paramref name="path"/> is missing or a regular file; otherwise what it is, in words.</summary>
    public static string? DescribeIfNotRegular(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return DescribeOnWindows(path);
        }
        Span<byte> status = stackalloc byte[StatusBytes];
        if (Stat(path, ref MemoryMarshal.GetReference(status)) != 0)
        {
            return null;
        }
        return (BitConverter.ToInt32(status[ModeOffset..]) & TypeMask) switch
        {
            Regular => null,
            Directory => "directory",
            Fifo => "FIFO",
            CharacterDevice => "character device",
            BlockDevice => "block device",
            Socket => "socket",
            _ => "special file",
        };
    }

    private static string? DescribeOnWindows(string path)
    {
        if (System.IO.Directory.Exists(path))
        {
            return "directory";
        }
        return File.Exists(path) && File.GetAttributes(path).HasFlag(FileAttributes.Device) ? "device" : null;
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, ref byte status);
}
