/*
 * Runs StoredPreferences.Open against folders and named pipes, placed at the store's own path or
 * at the names of SQLite's side files, and against other connections busy with the same new file.
 * Opens that could block on a pipe go through OpenWithin, which turns a hang into a failed
 * assertion. An odd entry beside a good store leaves the file untouched and the changes in memory,
 * while one at the store's own path is moved aside for a new file. The last two tests depend on
 * overlap in time, which a barrier and a timed lock provide. Pipes are made with the mkfifo
 * command, which must be on the machine.
 */
using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Storage;

/// <summary>Odd things where the store or its side files belong: the good store is kept, nothing hangs, and a line says what is wrong.</summary>
public sealed class StoredPreferencesOddFilesTests
{
    /// <summary>
    /// Each row gives the name to occupy beside the store and the kind for MakeOdd, which makes a
    /// pipe for any kind other than "folder".
    /// </summary>
    public static TheoryData<string, string> InTheWay() => new()
    {
        { "prefs.db-wal", "folder" },
        { "prefs.db-shm", "folder" },
        { "prefs.db-journal", "folder" },
        { "prefs.db-wal", "pipe" },
        { "prefs.db-shm", "pipe" },
    };

    [Theory]
    [MemberData(nameof(InTheWay))]
    public void Something_odd_beside_a_good_store_keeps_it_and_its_values_with_changes_not_kept(string name, string kind)
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.db");
        // The store is closed before MakeOdd runs, so the side-file name is free; mkfifo fails on
        // a name that exists.
        using (var before = StoredPreferences.Open(path, new Log()))
        {
            before.SetInt("TotalCoins", 7800);
            before.SetString("LoadedGameEnvironment", "Brazil");
        }

        byte[] store = File.ReadAllBytes(path);
        MakeOdd(folder.File(name), kind);
        var sink = new MemoryLogSink();

        using (StoredPreferences prefs = OpenWithin(path, sink))
        {
            Assert.Equal(7800, prefs.GetInt("TotalCoins"));
            Assert.Equal("Brazil", prefs.GetString("LoadedGameEnvironment"));
            Assert.False(prefs.IsPersistent);
            // The store accepts the change and reads it back, but only from memory; the byte
            // comparison below shows that 9000 never reached the file.
            prefs.SetInt("TotalCoins", 9000);
            Assert.Equal(9000, prefs.GetInt("TotalCoins"));
        }

        string error = Assert.Single(sink.At(LogLevel.Error));
        // The message must name the entry and its kind, for example 'prefs.db-wal' beside it is a
        // pipe, so that a user can find and remove it.
        Assert.Contains($"'{name}' beside it is a {(kind == "folder" ? "folder" : "pipe")}", error, StringComparison.Ordinal);
        Assert.Contains("changes will not be kept", error, StringComparison.Ordinal);
        Assert.Equal(store, File.ReadAllBytes(path));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "*corrupt*"));
    }

    [Fact]
    public void A_pipe_where_the_store_belongs_never_hangs_the_start()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.db");
        MakeOdd(path, "pipe");
        var sink = new MemoryLogSink();

        using (StoredPreferences prefs = OpenWithin(path, sink))
        {
            Assert.Contains("a pipe or device, not a file", Assert.Single(sink.At(LogLevel.Error)), StringComparison.Ordinal);
            prefs.SetInt("TotalCoins", 100);
            // Unlike the side-file cases, changes are kept here: the pipe itself was moved aside,
            // so a real file could take the path.
            Assert.True(prefs.IsPersistent);
        }

        Assert.Single(Directory.GetFileSystemEntries(folder.Path, "prefs.db.corrupt-*"));
        using var reopened = StoredPreferences.Open(path, new Log());
        Assert.Equal(100, reopened.GetInt("TotalCoins"));
    }

    [Fact]
    public async Task Stores_opened_at_once_on_a_fresh_file_never_move_it_aside()
    {
        // A race shows up only with some timings, so it is tried 20 times, each in a new folder
        // where no file exists yet.
        for (int trial = 0; trial < 20; trial++)
        {
            using var folder = new TempFolder();
            string path = folder.File("prefs.db");
            var sinks = new[] { new MemoryLogSink(), new MemoryLogSink() };
            // Holds each task until the other has arrived, so that both opens start together.
            using var start = new Barrier(2);
            StoredPreferences[] stores = await Task.WhenAll(sinks.Select((sink, i) => Task.Run(() =>
            {
                start.SignalAndWait();
                StoredPreferences prefs = StoredPreferences.Open(path, new Log(sink));
                // Each copy writes its own key, Copy0 = 1 and Copy1 = 2, so neither overwrites the
                // other and both values must be in the file at the end.
                prefs.SetInt("Copy" + i, i + 1);
                return prefs;
            })));
            // Disposed only after both tasks have finished, so the two stores were open on the
            // file at the same time.
            foreach (StoredPreferences prefs in stores)
            {
                prefs.Dispose();
            }

            Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "*corrupt*"));
            Assert.All(sinks, sink => Assert.Empty(sink.At(LogLevel.Error)));
            using var reopened = StoredPreferences.Open(path, new Log());
            Assert.Equal((1, 2), (reopened.GetInt("Copy0"), reopened.GetInt("Copy1")));
        }
    }

    [Fact]
    public async Task A_store_opened_while_another_copy_holds_the_new_file_waits_for_it()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.db");
        var sink = new MemoryLogSink();
        Task<StoredPreferences> open;

        // A copy making the file holds it locked while it syncs, for seconds on a busy disk; this one holds it longer
        // than opening used to wait.
        using (var maker = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            maker.Open();
            using (SqliteCommand hold = maker.CreateCommand())
            {
                hold.CommandText = "BEGIN EXCLUSIVE;";
                hold.ExecuteNonQuery();
            }

            // Runs on another thread because this one has to go on holding the lock and then
            // release it; opening here would wait for a lock that could not end.
            open = Task.Run(() => StoredPreferences.Open(path, new Log(sink)));

            // Slept on this thread, not awaited: the hold must end on time, however long a busy run keeps a
            // continuation waiting for a thread.
            Thread.Sleep(TimeSpan.FromSeconds(4));
        }

        // The lock is gone by now, so the open should finish; the limit makes a store that waits
        // forever fail the test. Success with no error means it waited and did not fall back to
        // memory.
        using (StoredPreferences prefs = await open.WaitAsync(TimeSpan.FromSeconds(60)))
        {
            Assert.Empty(sink.At(LogLevel.Error));
            Assert.True(prefs.IsPersistent);
            prefs.SetInt("TotalCoins", 7800);
        }

        using var reopened = StoredPreferences.Open(path, new Log());
        Assert.Equal(7800, reopened.GetInt("TotalCoins"));
    }

    /// <summary>
    /// Opens the store on another thread and gives it 30 seconds. After a timeout that thread stays
    /// blocked, but the test can report the failure. An exception from Open surfaces through Wait.
    /// </summary>
    private static StoredPreferences OpenWithin(string path, MemoryLogSink sink)
    {
        Task<StoredPreferences> open = Task.Run(() => StoredPreferences.Open(path, new Log(sink)));
        Assert.True(open.Wait(TimeSpan.FromSeconds(30)), "opening the store hangs");
        return open.Result;
    }

    private static void MakeOdd(string path, string kind)
    {
        if (kind == "folder")
        {
            Directory.CreateDirectory(path);
            // The content makes the folder non-empty, so a plain delete of an empty folder could
            // not clear it away.
            File.WriteAllText(Path.Combine(path, "inside.txt"), "keep me");
            return;
        }

        using Process mkfifo = Process.Start("mkfifo", [path])!;
        // The exit code can be read only once the process has ended, and the pipe must exist
        // before the store is opened.
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
