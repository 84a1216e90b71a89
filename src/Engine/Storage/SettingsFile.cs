using System.Globalization;
using System.Text;

namespace Engine.Storage;

/// <summary>
/// Reads a small settings file (JSON the player or a tool may edit) with a bound on its size, so a huge file, a folder
/// or a pipe under its name costs an error line and the defaults, never the game's memory or a hang.
/// </summary>
public static class SettingsFile
{
    /// <summary>The largest settings file read: far above any real one.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>
    /// The text of the file, or null when there is none (<paramref name="problem"/> null) or it cannot be read
    /// (<paramref name="problem"/> says why, for an error line).
    /// </summary>
    public static string? Read(string path, out string? problem, int maxBytes = MaxBytes)
    {
        problem = null;
        FileKind kind = FileKinds.Of(path);
        if (kind == FileKind.Absent)
        {
            return null;
        }

        if (kind != FileKind.File)
        {
            problem = $"it is {FileKinds.Describe(kind)}";
            return null;
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (stream.Length > maxBytes)
            {
                problem = TooBig(stream.Length, maxBytes);
                return null;
            }

            // The length is read again as the bytes come: a file that grows while it is read is still cut off.
            byte[] bytes = new byte[(int)stream.Length + 1];
            int total = 0;
            int read;
            while ((read = stream.Read(bytes, total, bytes.Length - total)) > 0)
            {
                total += read;
                if (total > maxBytes)
                {
                    problem = TooBig(total, maxBytes);
                    return null;
                }

                if (total == bytes.Length)
                {
                    Array.Resize(ref bytes, Math.Min(bytes.Length * 2, maxBytes + 1));
                }
            }

            return new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetString(bytes, 0, total).TrimStart('\uFEFF');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    private static string TooBig(long bytes, int maxBytes)
        => string.Create(CultureInfo.InvariantCulture, $"it is {bytes / 1024.0 / 1024.0:0.#} MB, more than the {maxBytes / 1024} KB a settings file may hold");
}
