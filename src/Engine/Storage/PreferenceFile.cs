using Engine.Diagnostics;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Engine.Storage;

/// <summary>
/// The SQLite file behind the stored preferences: opens and checks it, loads every value once, and then
/// commits each write on its own. Any problem while opening is thrown; the caller decides what to do with the file.
/// </summary>
internal sealed partial class PreferenceFile : IDisposable
{
    // "MSPR" in the header's application id, so a database written by something else is never taken for ours.
    private const int ApplicationId = 0x4D535052;
    private const int FormatVersion = 1;

    private const string CreateSchemaSql =
        "CREATE TABLE IF NOT EXISTS prefs (key TEXT NOT NULL PRIMARY KEY, type INTEGER NOT NULL, num INTEGER, txt TEXT) WITHOUT ROWID;";

    private const string UpsertSql =
        "INSERT INTO prefs (key, type, num, txt) VALUES (?1, ?2, ?3, ?4) "
        + "ON CONFLICT (key) DO UPDATE SET type = excluded.type, num = excluded.num, txt = excluded.txt;";

    private static readonly (string Name, string Type)[] ExpectedColumns =
    {
        ("key", "TEXT"), ("type", "INTEGER"), ("num", "INTEGER"), ("txt", "TEXT"),
    };

    // How long opening waits for another connection that holds the file. A copy making a new file holds it locked
    // while it syncs its switch to write-ahead logging, and on a busy disk those syncs take seconds: giving up sooner
    // left the second of two stores opened at once running from memory, its values lost.
    private const int OpenBusySeconds = 30;

    // The checkpointer's own waits stay short: a checkpoint that finds the log busy simply tries again later.
    private const int CheckpointBusySeconds = 2;

    // The log is handed to the checkpointer every this many writes: each write adds a page or two to it.
    private const int WritesPerCheckpoint = 128;

    private static readonly string[] SideSuffixes = { "-wal", "-shm", "-journal" };

    private readonly SqliteConnection _connection;
    private readonly sqlite3 _db;
    private readonly WalCheckpointer _checkpointer;
    private sqlite3_stmt? _upsert;
    private int _writesSinceCheckpoint;

    private PreferenceFile(SqliteConnection connection, sqlite3 db, sqlite3_stmt upsert, WalCheckpointer checkpointer)
    {
        _connection = connection;
        _db = db;
        _upsert = upsert;
        _checkpointer = checkpointer;
    }

    /// <summary>
    /// Opens (creating when absent) the file at the path and copies every stored value into the mirror. Throws a
    /// <see cref="StoreOpenException"/> saying what is wrong; for <see cref="StoreProblem.ReadOnly"/> the mirror holds the
    /// file's values, otherwise it is empty.
    /// </summary>
    public static PreferenceFile Open(string path, Dictionary<string, PreferenceValue> mirror, Log log)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        FileKind kind = FileKinds.Of(path);
        if (kind is FileKind.Folder or FileKind.Special)
        {
            throw new StoreOpenException(StoreProblem.Damaged, $"it is {FileKinds.Describe(kind)}");
        }

        // SQLite cannot work with a folder or a pipe where its log or index belongs (it would fail or wait forever),
        // but the file itself can still be read as it was last closed.
        foreach (string suffix in SideSuffixes)
        {
            FileKind side = FileKinds.Of(path + suffix);
            if (side is FileKind.Folder or FileKind.Special)
            {
                if (kind == FileKind.File)
                {
                    ReadAsLastClosed(path, mirror);
                }

                throw new StoreOpenException(
                    kind == FileKind.File ? StoreProblem.ReadOnly : StoreProblem.Unusable,
                    $"'{Path.GetFileName(path + suffix)}' beside it is {FileKinds.Describe(side)}; move it away to save again");
            }
        }

        sqlite3_stmt? upsert = null;
        SqliteConnection? connection = null;
        bool loaded = false;
        try
        {
            // An existing file is checked and read through a read-only connection first, so one that turns out
            // not to be ours (or damaged) is moved aside exactly as it was found: a writable connection would
            // switch its journal mode, checkpoint into it or delete its log on closing.
            bool fresh = kind == FileKind.Absent || Inspect(path, mirror);
            loaded = true;

            connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
            connection.Open();
            string mode = Scalar(connection, "PRAGMA journal_mode = WAL;") as string ?? "";
            if (!mode.Equals("wal", StringComparison.OrdinalIgnoreCase))
            {
                throw new StoreOpenException(StoreProblem.ReadOnly, $"the file refused write-ahead logging (journal mode '{mode}')");
            }

            // Durability: in WAL mode a commit is finished once its pages are written (write(2)) into the -wal
            // file; from then on they sit in the kernel's page cache, which outlives our process, so a write that
            // returned survives the game being killed (SIGKILL included) or closed at any moment. NORMAL only skips
            // the fsync of the log at each commit, which would matter for a power cut or kernel crash, and FULL
            // would cost an fsync (often milliseconds) on every single write.
            Execute(connection, "PRAGMA synchronous = NORMAL;");

            // Checkpoints run on the checkpointer's own connection; one on this connection would land inside
            // whichever write of the game happened to fill the log. The log keeps its length when it starts again
            // (no size limit): cutting it back and growing it anew cost writes milliseconds while a checkpoint syncs.
            Execute(connection, "PRAGMA wal_autocheckpoint = 0;");

            if (fresh)
            {
                CreateSchema(connection, mirror);
            }

            sqlite3 db = connection.Handle ?? throw new InvalidOperationException("the connection has no handle");
            raw.sqlite3_busy_timeout(db, 1000);
            Check(db, raw.sqlite3_prepare_v3(db, UpsertSql, raw.SQLITE_PREPARE_PERSISTENT, out upsert));
            var checkpointer = new WalCheckpointer(ConnectionString(path, SqliteOpenMode.ReadWrite, CheckpointBusySeconds), log);
            return new PreferenceFile(connection, db, upsert, checkpointer);
        }
        catch (Exception e)
        {
            upsert?.Dispose();
            connection?.Dispose();
            StoreOpenException problem = Classify(e, loaded);
            if (problem.Problem != StoreProblem.ReadOnly)
            {
                mirror.Clear();
            }

            throw problem;
        }
    }

    /// <summary>Commits one value. Returns null on success, else SQLite's reason; the statement is ready again either way.</summary>
    /// <remarks>
    /// Talks to the prepared statement directly: the ADO.NET command path would allocate a data reader and
    /// box the parameters on every call, and this runs on every write the game makes.
    /// </remarks>
    public string? Write(string key, in PreferenceValue value)
    {
        sqlite3_stmt statement = _upsert ?? throw new ObjectDisposedException(nameof(PreferenceFile));
        int rc = BindText(statement, 1, key);
        if (rc == raw.SQLITE_OK)
        {
            rc = raw.sqlite3_bind_int(statement, 2, (int)value.Kind);
        }

        if (rc == raw.SQLITE_OK)
        {
            rc = value.Kind == PreferenceKind.Text
                ? raw.sqlite3_bind_null(statement, 3)
                : raw.sqlite3_bind_int(statement, 3, value.Bits);
        }

        if (rc == raw.SQLITE_OK)
        {
            rc = value.Kind == PreferenceKind.Text
                ? BindText(statement, 4, value.Text ?? "")
                : raw.sqlite3_bind_null(statement, 4);
        }

        if (rc == raw.SQLITE_OK)
        {
            rc = raw.sqlite3_step(statement);
        }

        string? error = rc == raw.SQLITE_DONE ? null : $"SQLite error {rc}: {raw.sqlite3_errmsg(_db).utf8_to_string()}";
        raw.sqlite3_reset(statement);
        _checkpointer.Wrote();
        if (++_writesSinceCheckpoint >= WritesPerCheckpoint)
        {
            _writesSinceCheckpoint = 0;
            _checkpointer.Nudge();
        }

        if (_checkpointer.RestartDue)
        {
            // Only a writer that never pauses gets here (the checkpointer catches up in any pause): the log is
            // copied and started again on this write, once, instead of growing without end.
            _checkpointer.RestartDue = false;
            raw.sqlite3_wal_checkpoint_v2(_db, null, raw.SQLITE_CHECKPOINT_RESTART, out _, out _);
        }

        return error;
    }

    /// <summary>True once the background checkpointer has copied the log into the file through the latest write.</summary>
    internal bool LogCaughtUp => _checkpointer.CaughtUp;

    public void Dispose()
    {
        // The checkpointer goes first, so closing this last connection folds the log into the file and removes it.
        _checkpointer.Dispose();
        _upsert?.Dispose();
        _upsert = null;
        _connection.Dispose();
    }

    private static string ConnectionString(string path, SqliteOpenMode mode, int busySeconds = OpenBusySeconds) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // A pooled connection would keep the file open after disposal and block moving a bad file aside.
        Pooling = false,
        DefaultTimeout = busySeconds,
    }.ToString();

    private static int BindText(sqlite3_stmt statement, int index, string text)
    {
        // An empty span pins to a null pointer, which SQLite would store as NULL instead of the empty text.
        return text.Length == 0
            ? raw.sqlite3_bind_text(statement, index, "")
            : raw.sqlite3_bind_text16(statement, index, text.AsSpan());
    }

    private static void CreateSchema(SqliteConnection connection, Dictionary<string, PreferenceValue> mirror)
    {
        // One transaction, so a file killed half-way through creation is still empty, never half-shaped. It takes the
        // write lock before it looks, so a file another program shaped in the meantime is read, not made again.
        using var transaction = connection.BeginTransaction(deferred: false);
        if (!CheckSchema(connection, transaction))
        {
            Load(connection, mirror, transaction);
            transaction.Commit();
            return;
        }

        Execute(connection, CreateSchemaSql, transaction);
        Execute(connection, $"PRAGMA application_id = {ApplicationId};", transaction);
        Execute(connection, $"PRAGMA user_version = {FormatVersion};", transaction);
        transaction.Commit();
    }

    private static object? Scalar(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    private static void Check(sqlite3 db, int rc)
    {
        if (rc != raw.SQLITE_OK)
        {
            throw new SqliteException($"SQLite error {rc}: {raw.sqlite3_errmsg(db).utf8_to_string()}", rc);
        }
    }
}
