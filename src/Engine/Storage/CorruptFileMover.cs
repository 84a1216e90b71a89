using System.Globalization;

namespace Engine.Storage;

/// <summary>
/// Renames a damaged store file, and the journal files beside it, out of the way so a fresh one can take its
/// place. Nothing is deleted: the renamed set can still be opened later to see what went wrong.
/// </summary>
internal static class CorruptFileMover
{
    private static readonly string[] CompanionSuffixes = { "-wal", "-shm", "-journal" };

    /// <summary>True when there is anything at the path (a file or a folder) that would need moving.</summary>
    public static bool Occupied(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>Moves the file (or folder) and its companions; returns the new name of the main file. Throws on failure.</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        string stamp = utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{path}.corrupt-{stamp}";
        for (int attempt = 2; Occupied(target) || CompanionSuffixes.Any(s => Occupied(target + s)); attempt++)
        {
            target = $"{path}.corrupt-{stamp}-{attempt}";
        }

        Move(path, target);
        foreach (string suffix in CompanionSuffixes)
        {
            if (Occupied(path + suffix))
            {
                Move(path + suffix, target + suffix);
            }
        }

        return target;
    }

    private static void Move(string from, string to)
    {
        if (Directory.Exists(from))
        {
            Directory.Move(from, to);
        }
        else
        {
            File.Move(from, to);
        }
    }
}
