/*
 * Checks what StoredPreferences.Open does when its path holds a damaged, foreign, empty,
 * half-created or locked file, or cannot hold a file at all. Each test builds its situation in a
 * temporary folder, opens the store with a log that writes to a MemoryLogSink, and judges by the
 * values read, the lines in the sink and the entries left in the folder. A store is disposed
 * before its path is opened again, so the second open shows what really reached the disk. The
 * helpers at the end build the fixtures; MakeBadFile also returns the bytes it left, so the test
 * can prove they were kept.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Storage;

public sealed class StoredPreferencesFileTests
{
    /// <summary>
    /// These names are the case labels of MakeBadFile, which throws on a name it does not know. The
    /// folder case is also compared by name in the test, so a renamed entry must change in all
    /// three places.
    /// </summary>
    public static TheoryData<string> BadFiles() => new()
    {
        "garbage bytes with a garbage log beside them",
        "a short text file",
        "a truncated store",
        "a store with a damaged page",
        "another program's database",
        "a folder in the way",
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_moved_aside_with_one_error_and_the_store_starts_from_defaults(string bad)
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.db");
        // The bytes are read before the store sees the files, because opening is expected to move
        // them. The key is the suffix after the path: empty for the main file, "-wal" for the log.
        Dictionary<string, byte[]> original = MakeBadFile(bad, path);
        var sink = new MemoryLogSink();

        using (var prefs = StoredPreferences.Open(path, new Log(sink)))
        {
            // Only Open has run so far, so this one error comes from opening and not from a later
            // read or write.
            string error = Assert.Single(sink.At(LogLevel.Error));
            Assert.Contains(path, error, StringComparison.Ordinal);
            // A persistent store here means a new file could be made at the path once the bad one
            // was out of the way.
            Assert.True(prefs.IsPersistent);
            Assert.False(prefs.HasKey("TotalCoins"));
            Assert.Equal(0, prefs.GetInt("TotalCoins"));
            prefs.SetInt("TotalCoins", 5000);
        }

        // The wildcard also finds side files moved along with the store, whose names go on after
        // the time stamp with "-wal". The pattern is anchored at the end, so only the entry that
        // stops after eight digits, a dash and six digits is left, and Single can hold.
        string moved = Assert.Single(
            Directory.GetFileSystemEntries(folder.Path, "prefs.db.corrupt-*"),
            e => System.Text.RegularExpressions.Regex.IsMatch(e, @"\.corrupt-\d{8}-\d{6}$"));
        // For the folder case the dictionary is empty and this loop checks nothing; the inside.txt
        // check below stands in for it.
        foreach ((string suffix, byte[] bytes) in original)
        {
            // The suffix comes after the stamp, so a moved log still carries the name SQLite would
            // look for beside the moved store.
            Assert.Equal(bytes, File.ReadAllBytes(moved + suffix));
        }

        if (bad == "a folder in the way")
        {
            Assert.True(File.Exists(Path.Combine(moved, "inside.txt")));
        }

        // Drops the error of the first open, so the last assertion speaks only for the second one.
        sink.Clear();
        using (var reopened = StoredPreferences.Open(path, new Log(sink)))
        {
            Assert.Equal(5000, reopened.GetInt("TotalCoins"));
        }

        Assert.Empty(sink.At(LogLevel.Error));
    }

    [Fact]
    public void An_empty_file_is_a_fresh_store_without_an_error()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.db");
        // SQLite takes a zero-length file for a new, empty database, so there is nothing here to
        // move aside.
        File.WriteAllBytes(path, Array.Empty<byte>());
        var sink = new MemoryLogSink();

        using (var prefs = StoredPreferences.Open(path, new Log(sink)))
        {
            prefs.SetString("LoadedGameEnvironment", "SandCity");
        }

        using (var prefs = StoredPreferences.Open(path, new Log(sink)))
        {
            Assert.Equal("SandCity", prefs.GetString("LoadedGameEnvironment"));
        }

        // Asks for no lines at all, which is stricter than no errors: a warning about the empty
        // file would fail too.
        Assert.Empty(sink.Lines);
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "*corrupt*"));
    }

    [Fact]
    public void A_file_killed_while_it_was_being_created_is_a_fresh_store_without_an_error()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.db");
        // Puts down both the database and its journal; without the journal the half-written pages
        // could not be rolled back and would look like damage.
        LeaveHalfCreatedFile(path);
        var sink = new MemoryLogSink();

        using (var prefs = StoredPreferences.Open(path, new Log(sink)))
        {
            Assert.True(prefs.IsPersistent);
            prefs.SetInt("Coins", 1500);
        }

        using (var prefs = StoredPreferences.Open(path, new Log(sink)))
        {
            Assert.Equal(1500, prefs.GetInt("Coins"));
        }

        Assert.Empty(sink.Lines);
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "*corrupt*"));
    }

    [Fact]
    public void When_no_file_can_be_made_the_store_logs_once_and_runs_in_memory()
    {
        using var folder = new TempFolder();
        // A plain file stands where the parent folder should be, so nothing can be created below
        // it and moving the store's file aside cannot help either.
        File.WriteAllText(folder.File("not-a-folder"), "x");
        string path = Path.Combine(folder.File("not-a-folder"), "prefs.db");
        var sink = new MemoryLogSink();

        using var prefs = StoredPreferences.Open(path, new Log(sink));
        prefs.SetInt("TotalCoins", 10);
        prefs.SetFloat("Music", 0.5f);

        // Checked after both writes, so it also proves that writing to the in-memory store adds no
        // further error.
        Assert.Single(sink.At(LogLevel.Error));
        Assert.False(prefs.IsPersistent);
        Assert.Equal(10, prefs.GetInt("TotalCoins"));
        Assert.Equal(0.5f, prefs.GetFloat("Music"));
    }

    [Fact]
    public void Disposing_twice_keeps_the_file_whole_and_later_writes_are_refused()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.db");
        var sink = new MemoryLogSink();
        var prefs = StoredPreferences.Open(path, new Log(sink));
        prefs.SetInt("UnlockLevel", 3);

        prefs.Dispose();
        prefs.Dispose();

        // The refused write must throw before it touches the value in memory: the read below still
        // works after disposal and gives 3, not 4.
        Assert.Throws<ObjectDisposedException>(() => prefs.SetInt("UnlockLevel", 4));
        Assert.Equal(3, prefs.GetInt("UnlockLevel"));
        using var reopened = StoredPreferences.Open(path, new Log(sink));
        Assert.Equal(3, reopened.GetInt("UnlockLevel"));
        Assert.Empty(sink.At(LogLevel.Error));
    }

    [Fact]
    public void A_write_the_file_refuses_is_kept_logged_once_and_saved_with_the_next_write()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.db");
        var sink = new MemoryLogSink();
        using (var prefs = StoredPreferences.Open(path, new Log(sink)))
        {
            // Without pooling, leaving this block really closes the connection, which ends its
            // transaction and releases the lock. A pooled connection could keep the file open.
            using (var other = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                // Another writer holding the lock past the store's patience makes the next commit fail.
                other.Open();
                using var hold = other.CreateCommand();
                hold.CommandText = "BEGIN EXCLUSIVE;";
                hold.ExecuteNonQuery();

                // The commit fails but the call returns normally; the new value stays readable
                // from memory and the failure shows only in the log.
                prefs.SetInt("TotalCoins", 1000);

                Assert.Equal(1000, prefs.GetInt("TotalCoins"));
                string error = Assert.Single(sink.At(LogLevel.Error));
                Assert.Contains("TotalCoins", error, StringComparison.Ordinal);
            }

            // Writes a different key on purpose: TotalCoins can reach the file only if the store
            // remembers the unsaved change and saves it along with this one.
            prefs.SetInt("SelectedGun", 2);
        }

        using (var reopened = StoredPreferences.Open(path, new Log(sink)))
        {
            Assert.Equal(1000, reopened.GetInt("TotalCoins"));
            Assert.Equal(2, reopened.GetInt("SelectedGun"));
        }

        // The sink was not cleared, so this counts the whole test: one error for the refused
        // write, none for the later save or the reopening.
        Assert.Single(sink.At(LogLevel.Error));
    }

    /// <summary>Puts the named kind of bad file at the path; returns the bytes of each file there by suffix.</summary>
    private static Dictionary<string, byte[]> MakeBadFile(string bad, string path)
    {
        // The fixed seed gives the same garbage on every run, so a failure can be repeated.
        var random = new Random(1234);
        switch (bad)
        {
            case "garbage bytes with a garbage log beside them":
                File.WriteAllBytes(path, RandomBytes(random, 8192));
                File.WriteAllBytes(path + "-wal", RandomBytes(random, 4096));
                break;
            case "a short text file":
                File.WriteAllText(path, "these are not the values you are looking for");
                break;
            case "a truncated store":
                WriteFullStore(path);
                // Keeps the first half of the bytes, so the SQLite header at the start is intact
                // and only later pages are missing.
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..(int)(new FileInfo(path).Length / 2)]);
                break;
            case "a store with a damaged page":
                WriteFullStore(path);
                // The division drops any remainder, so the offset falls on a page boundary: 163840
                // bytes are 40 pages, giving 4096 * 20 = 81920. Only 64 bytes change, so the file
                // keeps its length and its header.
                byte[] bytes = File.ReadAllBytes(path);
                // Page 2 onwards holds the values' b-tree; scribble over the start of a page in the middle.
                int page = 4096 * (bytes.Length / 4096 / 2);
                RandomBytes(random, 64).CopyTo(bytes, page);
                File.WriteAllBytes(path, bytes);
                break;
            case "another program's database":
                // This is a sound SQLite file with a foreign table, so the store has to notice by
                // content and not by a read error. Without pooling the file is closed before its
                // bytes are read below.
                using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    command.CommandText = "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('a', 1);";
                    command.ExecuteNonQuery();
                }

                break;
            case "a folder in the way":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "keep me");
                // Returns early because a folder has no bytes to read; ReadAllBytes on it would
                // throw.
                return new Dictionary<string, byte[]>();
            default:
                throw new ArgumentOutOfRangeException(nameof(bad), bad, null);
        }

        var files = new Dictionary<string, byte[]> { [""] = File.ReadAllBytes(path) };
        if (File.Exists(path + "-wal"))
        {
            files["-wal"] = File.ReadAllBytes(path + "-wal");
        }

        return files;
    }

    /// <summary>
    /// Leaves what a process killed in the first write to a new file leaves behind: pages in the file and the
    /// rollback journal that still undoes them (a "hot" journal), copied while the transaction is open.
    /// </summary>
    private static void LeaveHalfCreatedFile(string path)
    {
        // The source lies beside the target under another name, so the copies do not disturb the
        // open transaction.
        string source = path + ".source";
        using var connection = new SqliteConnection($"Data Source={source};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // A tiny page cache makes SQLite spill the open transaction's pages into the file before it commits.
        command.CommandText = "PRAGMA cache_size = 1; BEGIN; CREATE TABLE filler (x BLOB); "
            + "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 200) "
            + "INSERT INTO filler SELECT randomblob(1000) FROM n;";
        // 200 rows of 1000 random bytes make about 200 KB, far more than a one-page cache holds.
        // The command has a BEGIN but no COMMIT, so the transaction is still open when it returns.
        command.ExecuteNonQuery();
        // Both copies must be made before the connection is disposed, since closing it rolls back
        // the transaction and removes the journal.
        File.Copy(source, path);
        File.Copy(source + "-journal", path + "-journal");
        // Without a spill the copy would have no pages, and the test would only repeat the
        // empty-file case.
        Assert.True(new FileInfo(path).Length > 0, "the fixture's transaction did not spill into the file");
    }

    /// <summary>
    /// Writes 3000 values of 40 letters, at least 120000 bytes of text and so some 30 pages of 4096
    /// bytes. That leaves plenty of data in the middle for the truncating and damaging cases to
    /// hit. Disposing at the end closes the file before the caller edits it.
    /// </summary>
    private static void WriteFullStore(string path)
    {
        using var prefs = StoredPreferences.Open(path, new Log());
        for (int i = 0; i < 3000; i++)
        {
            prefs.SetString("Key" + i, new string((char)('a' + (i % 26)), 40));
        }
    }

    /// <summary>
    /// Draws from the caller's generator, so successive calls give different bytes and the order of
    /// calls is part of what the seed repeats.
    /// </summary>
    private static byte[] RandomBytes(Random random, int count)
    {
        byte[] bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }
}
