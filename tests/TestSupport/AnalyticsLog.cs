using System.Text.Json;
using Game.Platform.Remote;

namespace TestSupport;

/// <summary>Reads back what a world or an app run wrote to the analytics log in its data folder.</summary>
public static class AnalyticsLog
{
    /// <summary>The event names in the order they were written; none when nothing was written.</summary>
    public static List<string> EventNames(string dataFolder)
    {
        string path = Path.Combine(dataFolder, RemoteAnalytics.FileName);
        var names = new List<string>();
        if (!File.Exists(path))
        {
            return names;
        }

        foreach (string line in File.ReadLines(path))
        {
            using JsonDocument doc = JsonDocument.Parse(line);
            names.Add(doc.RootElement.GetProperty("event").GetString()!);
        }

        return names;
    }
}
