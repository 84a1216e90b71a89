namespace Desktop.App;

/// <summary>Another running copy of the game owns the data folder; the message is the line the player sees.</summary>
public sealed class DataFolderInUseException : Exception
{
    /// <summary>The folder and, when known, the owner's process id.</summary>
    public DataFolderInUseException(string folder, int? ownerProcessId)
        : base(ownerProcessId is int pid
            ? $"The data folder {folder} is already in use by another running copy (pid {pid}); close it or pick another folder with --data-dir."
            : $"The data folder {folder} is already in use by another running copy; close it or pick another folder with --data-dir.")
    {
    }
}
