using System.Globalization;
using Engine.Diagnostics;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Engine.Storage;

/// <summary>
/// The SQLite file behind the stored preferences: opens and checks it, loads every value once, and then
/// commits each write on its own. Any problem while opening is thrown; the caller decides what to do with the file.
/// </summary>
internal sealed class PreferenceFile : IDisposable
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
            // whichever write of the game happened to fill the log.
            Execute(connection, "PRAGMA wal_autocheckpoint = 0;");

            // A log that grew in a burst of writes is cut back when it starts again, so it does not keep the space.
            Execute(connection, "PRAGMA journal_size_limit = 4194304;");

            if (fresh)
            {
                CreateSchema(connection, mirror);
            }

            sqlite3 db = connection.Handle ?? throw new InvalidOperationException("the connection has no handle");
            raw.sqlite3_busy_timeout(db, 1000);
            Check(db, raw.sqlite3_prepare_v3(db, UpsertSql, raw.SQLITE_PREPARE_PERSISTENT, out upsert));
            var checkpointer = new WalCheckpointer(ConnectionString(path, SqliteOpenMode.ReadWrite), log);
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

    public void Dispose()
    {
        // The checkpointer goes first, so closing this last connection folds the log into the file and removes it.
        _checkpointer.Dispose();
        _upsert?.Dispose();
        _upsert = null;
        _connection.Dispose();
    }

    /// <summary>
    /// What an exception while opening means for the file: only a file that fails SQLite's checks or ours counts as
    /// damaged; a file that was read but cannot be written keeps its values; anything else leaves the file alone.
    /// </summary>
    private static StoreOpenException Classify(Exception e, bool loaded)
    {
        switch (e)
        {
            case StoreOpenException known:
                return known;
            case InvalidDataException damaged:
                return new StoreOpenException(StoreProblem.Damaged, damaged.Message, e);
            case SqliteException { SqliteErrorCode: raw.SQLITE_BUSY or raw.SQLITE_LOCKED }:
                return new StoreOpenException(StoreProblem.InUse, OneLine(e), e);
            case SqliteException { SqliteErrorCode: raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB or raw.SQLITE_FORMAT }:
                return new StoreOpenException(StoreProblem.Damaged, OneLine(e), e);
            default:
                return new StoreOpenException(loaded ? StoreProblem.ReadOnly : StoreProblem.Unusable, OneLine(e), e);
        }
    }

    /// <summary>Loads the values of a file as it was last closed, without its log or index (nor any lock).</summary>
    private static void ReadAsLastClosed(string path, Dictionary<string, PreferenceValue> mirror)
    {
        try
        {
            string uri = new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1";
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = uri,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString());
            connection.Open();
            CheckIntegrity(connection);
            if (!CheckSchema(connection))
            {
                Load(connection, mirror);
            }
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            mirror.Clear();
            throw new StoreOpenException(StoreProblem.Unusable, $"it cannot be read ({OneLine(e)})", e);
        }
    }

    private static string OneLine(Exception e) => e.Message.ReplaceLineEndings(" ");

    /// <summary>Checks an existing file and loads its values; true when it is an empty database that needs its table.</summary>
    private static bool Inspect(string path, Dictionary<string, PreferenceValue> mirror)
    {
        try
        {
            return InspectReadOnly(path, mirror);
        }
        catch (SqliteException e) when (e.SqliteExtendedErrorCode == raw.SQLITE_READONLY_ROLLBACK)
        {
            // A rollback journal beside the file holds the undo of a write that never finished: a game killed
            // while it was making a new file and switching it to write-ahead logging leaves exactly that. Any
            // reader has to replay it to see the file's last committed state, and a read-only one cannot.
            mirror.Clear();
            RollBackUnfinishedWrite(path);
            return InspectReadOnly(path, mirror);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is raw.SQLITE_READONLY or raw.SQLITE_CANTOPEN && !HasLog(path))
        {
            // A reader of a write-ahead-logged file makes its index beside it, which a read-only folder refuses. With
            // no log beside it, the file alone holds every value, and it can be read as it was last closed.
            mirror.Clear();
            ReadAsLastClosed(path, mirror);
            throw new StoreOpenException(StoreProblem.ReadOnly, $"its folder cannot be written: {OneLine(e)}", e);
        }
    }

    private static bool HasLog(string path)
    {
        var log = new FileInfo(path + "-wal");
        return log.Exists && log.Length > 0;
    }

    private static void RollBackUnfinishedWrite(string path)
    {
        using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWrite));
        connection.Open();
        // The first read takes the shared lock, which is where SQLite plays the journal back and removes it.
        Scalar(connection, "SELECT count(*) FROM sqlite_schema;");
    }

    private static bool InspectReadOnly(string path, Dictionary<string, PreferenceValue> mirror)
    {
        using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
        connection.Open();
        CheckIntegrity(connection);
        bool fresh = CheckSchema(connection);
        if (!fresh)
        {
            Load(connection, mirror);
        }

        return fresh;
    }

    private static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // A pooled connection would keep the file open after disposal and block moving a bad file aside.
        Pooling = false,
        DefaultTimeout = 2,
    }.ToString();

    private static int BindText(sqlite3_stmt statement, int index, string text)
    {
        // An empty span pins to a null pointer, which SQLite would store as NULL instead of the empty text.
        return text.Length == 0
            ? raw.sqlite3_bind_text(statement, index, "")
            : raw.sqlite3_bind_text16(statement, index, text.AsSpan());
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check;";
        using var reader = command.ExecuteReader();
        var problems = new List<string>();
        while (reader.Read())
        {
            string line = reader.IsDBNull(0) ? "" : reader.GetString(0);
            if (line != "ok")
            {
                problems.Add(line);
            }
        }

        if (problems.Count > 0)
        {
            throw new InvalidDataException($"integrity check failed: {string.Join("; ", problems.Take(3))}");
        }
    }

    /// <summary>Returns true for an empty database that still needs its table; throws for anything not ours.</summary>
    private static bool CheckSchema(SqliteConnection connection, SqliteTransaction? transaction = null)
    {
        long applicationId = Convert.ToInt64(Scalar(connection, "PRAGMA application_id;", transaction), CultureInfo.InvariantCulture);
        long version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version;", transaction), CultureInfo.InvariantCulture);
        long objects = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_schema;", transaction), CultureInfo.InvariantCulture);

        if (applicationId == 0 && version == 0 && objects == 0)
        {
            return true;
        }

        if (applicationId != ApplicationId)
        {
            throw new InvalidDataException($"not a preferences file (application id {applicationId})");
        }

        if (version != FormatVersion)
        {
            throw new InvalidDataException($"unknown preferences format version {version}");
        }

        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, type FROM pragma_table_info('prefs') ORDER BY cid;";
        command.Transaction = transaction;
        using var reader = command.ExecuteReader();
        int column = 0;
        while (reader.Read())
        {
            if (column >= ExpectedColumns.Length
                || reader.GetString(0) != ExpectedColumns[column].Name
                || !reader.GetString(1).Equals(ExpectedColumns[column].Type, StringComparison.OrdinalIgnoreCase))
            {
                throw new InvalidDataException("the values table has an unexpected layout");
            }

            column++;
        }

        if (column != ExpectedColumns.Length)
        {
            throw new InvalidDataException(column == 0 ? "the values table is missing" : "the values table has an unexpected layout");
        }

        return false;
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

    private static void Load(SqliteConnection connection, Dictionary<string, PreferenceValue> mirror, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, num, txt FROM prefs;";
        command.Transaction = transaction;
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0) || reader.IsDBNull(1))
            {
                throw new InvalidDataException("a stored value has no key or no type");
            }

            string key = reader.GetString(0);
            long type = reader.GetInt64(1);
            PreferenceValue value = type switch
            {
                (long)PreferenceKind.Int or (long)PreferenceKind.Float when !reader.IsDBNull(2)
                    && reader.GetFieldType(2) == typeof(long)
                    && reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue
                    => new PreferenceValue((PreferenceKind)type, (int)reader.GetInt64(2), null),
                (long)PreferenceKind.Text when !reader.IsDBNull(3) && reader.GetFieldType(3) == typeof(string)
                    => PreferenceValue.OfText(reader.GetString(3)),
                _ => throw new InvalidDataException($"the stored value of '{key}' is damaged (type {type})"),
            };
            mirror[key] = value;
        }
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
