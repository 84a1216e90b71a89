namespace Desktop.App;

/// <summary>Another running copy of the game owns the data folder.</summary>
public sealed class DataFolderInUseException : Exception
{
    /// <summary>The folder and, when known, the owner's process id.</summary>
    public DataFolderInUseException(string folder, int? ownerProcessId)
        : base(ownerProcessId is int pid
            ? $"The data folder {folder} is already in use by another running copy (pid {pid}); close it or pick another folder with --data-dir."
            : $"The data folder {folder} is already in use by another running copy; close it or pick another folder with --data-dir.")
    {
        Folder = folder;
        OwnerProcessId = ownerProcessId;
    }

    /// <summary>The folder in use.</summary>
    public string Folder { get; }

    /// <summary>The process id of the copy that owns it, when it could be read.</summary>
    public int? OwnerProcessId { get; }
}
