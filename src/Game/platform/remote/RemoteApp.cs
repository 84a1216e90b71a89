namespace Game.Platform.Remote;

/// <summary>The app as the remote services know it: its name and the folder the client keeps its files in.</summary>
/// <param name="Name">The app's name; the default app is the one the game uses.</param>
/// <param name="Folder">Where the client keeps its own files (crash reports, fetched settings).</param>
public sealed record RemoteApp(string Name, string Folder)
{
    /// <summary>The name of the app the game uses.</summary>
    public const string DefaultName = "default";
}
