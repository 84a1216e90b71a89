using System.Globalization;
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
    private const long LockedByte = 1024;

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

        try
        {
            file.Lock(LockedByte, 1);
        }
        catch (IOException)
        {
            file.Dispose();
            throw new DataFolderInUseException(folder, ReadOwner(path));
        }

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

    private static int? ReadOwner(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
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
