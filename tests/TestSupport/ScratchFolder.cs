namespace TestSupport;

/// <summary>
/// Throw-away folders for test worlds and app runs. They all live under one folder per test process, which goes when
/// the process exits, so a run leaves nothing behind even when a test fails before its own clean-up.
/// </summary>
public static class ScratchFolder
{
    private static readonly Lazy<string> RunRoot = new(CreateRunRoot);

    /// <summary>Creates a new empty folder whose name starts with <paramref name="purpose"/> and returns its path.</summary>
    public static string Create(string purpose)
    {
        string path = Path.Combine(RunRoot.Value, purpose + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>Deletes a folder made here and everything in it; a folder still in use is left for the exit sweep.</summary>
    public static void Delete(string path)
    {
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static string CreateRunRoot()
    {
        string root = Path.Combine(Path.GetTempPath(), "ms-tests-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Directory.CreateDirectory(root);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Delete(root);
        return root;
    }
}
