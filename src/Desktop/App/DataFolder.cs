namespace Desktop.App;

/// <summary>The user's own folder for the game's files.</summary>
public static class DataFolder
{
    /// <summary>Folder name under the user's data folder.</summary>
    public const string AppFolderName = "MissionShooter";

    /// <summary>$XDG_DATA_HOME/MissionShooter, else ~/.local/share/MissionShooter (the local application data folder elsewhere).</summary>
    public static string Default()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, AppFolderName);
        }

        if (OperatingSystem.IsLinux())
        {
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", AppFolderName);
        }

        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderName);
    }
}
