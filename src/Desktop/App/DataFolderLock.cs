using System.Diagnostics;
using System.Globalization;
using System.Runtime.Versioning;
using System.Text;

namespace Desktop.App;

/// <summary>
/// Makes one running copy of the game the owner of its data folder: an advisory lock on a small file in the folder,
/// held for the whole run. The operating system drops it when the process ends in any way (a kill included), so a
/// crashed or killed run never leaves the folder locked. The lock file also names the owner's process id.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file inside the data folder.</summary>
    public const string FileName = "instance.lock";

    // The locked byte lies past the process id, so another copy can still read the id where locks are mandatory.
    internal const long LockedByte = 1024;

    // Held only while a copy takes the folder and writes its id into the file, so a copy that finds the folder taken
    // reads the id of the copy that took it: never the empty file of an owner still writing, nor the id a killed run
    // left behind (a loaded machine can stall the owner between taking the lock and writing its id).
    internal const long NamingByte = 1025;

    // Naming is a few system calls; this only bounds a copy stalled for far longer than that.
    private static readonly TimeSpan NamingWait = TimeSpan.FromSeconds(10);

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file, string? problem)
    {
        _file = file;
        Problem = problem;
    }

    /// <summary>Why no lock could be taken although the folder was free (a read-only folder), or null.</summary>
    public string? Problem { get; }

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>. Throws <see cref="DataFolderInUseException"/> when another running
    /// copy holds it, and <see cref="AppStartException"/> when something other than a file sits under the lock file's
    /// name; a folder where no lock file can be written is used without one (see <see cref="Problem"/>).
    /// </summary>
    public static DataFolderLock Acquire(string folder)
    {
        string path = Path.Combine(folder, FileName);

        // A folder there would read as a read-only data folder and let every copy in unlocked.
        if (Directory.Exists(path))
        {
            throw NotALockFile(path, "a folder");
        }

        if (OperatingSystem.IsMacOS())
        {
            // No byte-range locks there: the copy takes the whole file for itself instead, and the owner stays unnamed.
            return LockWholeFile(folder, path);
        }

        FileStream file;
        try
        {
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            // Nothing can be written in such a folder, so a second copy could not spoil anything in it either.
            return new DataFolderLock(null, $"no lock file can be written in {folder} ({e.Message})");
        }

        if (!file.CanSeek)
        {
            // A named pipe or a device: its "lock" would hold nothing, and the owner's id could not be written.
            file.Dispose();
            throw NotALockFile(path, "a pipe or device");
        }

        bool naming = TakeNamingLock(file);
        bool owned = TryLock(file, LockedByte);
        int? owner = owned ? null : ReadOwner(file);
        if (owned)
        {
            WriteOwner(file);
        }

        if (naming)
        {
            file.Unlock(NamingByte, 1);
        }

        if (!owned)
        {
            file.Dispose();
            throw new DataFolderInUseException(folder, owner);
        }

        return new DataFolderLock(file, null);
    }

    /// <summary>Lets the folder go.</summary>
    public void Dispose() => _file?.Dispose();

    private static AppStartException NotALockFile(string path, string what)
        => new($"The data folder's lock file {path} is {what}, not a file: move it away so the game can tell whether another copy is running.");

    private static DataFolderLock LockWholeFile(string folder, string path)
    {
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), null);
        }
        catch (UnauthorizedAccessException e)
        {
            return new DataFolderLock(null, $"no lock file can be written in {folder} ({e.Message})");
        }
        catch (IOException)
        {
            throw new DataFolderInUseException(folder, null);
        }
    }

    [UnsupportedOSPlatform("macos")]
    private static bool TryLock(FileStream file, long position)
    {
        try
        {
            file.Lock(position, 1);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    [UnsupportedOSPlatform("macos")]
    private static bool TakeNamingLock(FileStream file)
    {
        var clock = Stopwatch.StartNew();
        while (!TryLock(file, NamingByte))
        {
            if (clock.Elapsed > NamingWait)
            {
                return false;
            }

            Thread.Sleep(5);
        }

        return true;
    }

    private static void WriteOwner(FileStream file)
    {
        try
        {
            byte[] pid = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
            file.SetLength(0);
            file.Write(pid);
            file.Flush();
        }
        catch (IOException)
        {
            // The lock is what counts; the id is only a courtesy to the next copy's message.
        }
    }

    // Read through the copy's own handle: where locks belong to the process, closing any other handle on the file
    // would drop the naming lock with it.
    private static int? ReadOwner(FileStream file)
    {
        try
        {
            file.Seek(0, SeekOrigin.Begin);
            var buffer = new byte[32];
            int length = file.Read(buffer, 0, buffer.Length);
            string text = Encoding.ASCII.GetString(buffer, 0, length).Trim();
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int pid) ? pid : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
