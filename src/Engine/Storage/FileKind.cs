using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine.Storage;

/// <summary>What sits at a path, told without opening it in a way that could block (a named pipe would).</summary>
public enum FileKind
{
    /// <summary>Nothing.</summary>
    Absent,

    /// <summary>An ordinary file.</summary>
    File,

    /// <summary>A folder.</summary>
    Folder,

    /// <summary>A named pipe, socket or terminal: something a read may wait on forever.</summary>
    Special,
}

/// <summary>Tells the <see cref="FileKind"/> of a path.</summary>
public static partial class FileKinds
{
    /// <summary>What sits at <paramref name="path"/>; never waits on a pipe to find out.</summary>
    public static FileKind Of(string path)
    {
        if (Directory.Exists(path))
        {
            return FileKind.Folder;
        }

        if (!System.IO.File.Exists(path))
        {
            return FileKind.Absent;
        }

        return OperatingSystem.IsWindows() || IsSeekable(path) ? FileKind.File : FileKind.Special;
    }

    /// <summary>A plain description for an error line.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Folder => "a folder",
        FileKind.Special => "a pipe or device, not a file",
        FileKind.Absent => "missing",
        _ => "a file",
    };

    // Opened without waiting for a writer, a pipe shows itself by refusing to seek; a file that cannot be opened at
    // all is left for the store to report.
    private static bool IsSeekable(string path)
    {
        int flags = OperatingSystem.IsLinux() ? 0x800 | 0x80000 : 0x4 | 0x1000000;
        int fd = Open(path, flags);
        if (fd < 0)
        {
            return true;
        }

        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 1);
        return stream.CanSeek;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);
}
