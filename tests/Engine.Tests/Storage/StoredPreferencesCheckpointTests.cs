using System.Diagnostics;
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
            // Bursts of writes with pauses between them, as a game makes them (a menu press, a mission's end). In each
            // pause the background checkpointer copies the log into the file, however long a loaded machine keeps it
            // from running, so the next burst starts the log again from its beginning. Some bursts stall just before
            // their end, as a loaded machine stalls the game: their last few writes come after the catch-up.
            for (int i = 0; i < 20_000; i++)
            {
                prefs.SetInt("TotalCoins", i);
                prefs.SetString("Key" + (i % 50), "value " + i);
                if (i % 5000 == 4990)
                {
                    Thread.Sleep(50);
                }

                if (i % 1000 == 999)
                {
                    WaitUntil(() => prefs.LogCaughtUp, $"the log was not copied into the file after write {2 * (i + 1)}");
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

    private static void WaitUntil(Func<bool> condition, string failure)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), failure);
            Thread.Sleep(2);
        }
    }
}
