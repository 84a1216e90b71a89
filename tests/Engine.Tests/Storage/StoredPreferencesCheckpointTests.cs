using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class StoredPreferencesCheckpointTests
{
    [Fact]
    public void The_log_is_folded_back_into_the_file_while_the_game_keeps_writing()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.db");
        var sink = new MemoryLogSink();
        using (var prefs = StoredPreferences.Open(path, new Log(sink)))
        {
            // Bursts of writes with short pauses, as a game makes them (a menu press, a mission's end).
            for (int i = 0; i < 20_000; i++)
            {
                prefs.SetInt("TotalCoins", i);
                prefs.SetString("Key" + (i % 50), "value " + i);
                if (i % 1000 == 999)
                {
                    Thread.Sleep(20);
                }
            }

            // Every write adds a page or two to the log; without checkpoints it would pass 150 MB here.
            long log = new FileInfo(path + "-wal").Length;
            Assert.True(log < 40 * 1024 * 1024, $"the log holds {log / 1024} KB");
        }

        Assert.False(File.Exists(path + "-wal"), "closing leaves the log behind");
        Assert.Empty(sink.Lines);
        using var reopened = StoredPreferences.Open(path, new Log());
        Assert.Equal(19_999, reopened.GetInt("TotalCoins"));
        Assert.Equal("value 19999", reopened.GetString("Key49"));
    }
}
