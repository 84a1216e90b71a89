using System.Text.Json;
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.Platform.Consent;

/// <summary>
/// Keeps the player's consent answer on the device, as a consent service does, so the dialog is asked once and not on
/// every start. A file that cannot be read or is not what it should be gives an error line and counts as no answer.
/// </summary>
public static class ConsentDecisionFile
{
    /// <summary>The file in the data folder.</summary>
    public const string FileName = "ad-consent.json";

    /// <summary>The stored answer (true: consent given, false: refused), or null when there is none.</summary>
    public static bool? Read(string path, Log log)
    {
        try
        {
            string? text = SettingsFile.Read(path, out string? problem);
            if (text == null)
            {
                if (problem != null)
                {
                    log.Error($"Could not read the consent answer in {path} ({problem}); the player will be asked again.");
                }

                return null;
            }

            using JsonDocument document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("consent", out JsonElement consent)
                && consent.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                return consent.GetBoolean();
            }

            log.Error($"The consent answer in {path} should look like {{\"consent\": true}}; the player will be asked again.");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Error($"Could not read the consent answer in {path} ({e.Message}); the player will be asked again.");
            return null;
        }
    }

    /// <summary>Stores an answer; a failure to write is an error line, and the answer still holds for this run.</summary>
    public static void Write(string path, bool consent, Log log)
    {
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            string temporary = path + ".tmp";
            File.WriteAllText(temporary, consent ? "{\"consent\": true}\n" : "{\"consent\": false}\n");
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not store the consent answer in {path} ({e.Message}); the player will be asked again next time.");
        }
    }

    /// <summary>Forgets the stored answer.</summary>
    public static void Delete(string path, Log log)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not remove the consent answer in {path}: {e.Message}");
        }
    }
}
