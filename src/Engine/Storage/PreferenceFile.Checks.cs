using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Engine.Storage;

/// <summary>The checks and reads of a store file while it is opened, and what a failure among them means.</summary>
internal sealed partial class PreferenceFile
{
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
}
