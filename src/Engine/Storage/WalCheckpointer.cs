using Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// Copies the store's write-ahead log back into its file on a connection and thread of its own, so no write of the
/// game ever waits for a checkpoint (which reads the whole log, writes the file and syncs both). A passive checkpoint
/// never blocks the writer; the log is reused from its start once everything in it is copied. A writer that never
/// pauses never lets that happen, so past <see cref="RestartFrames"/> frames the writer is asked to restart the log itself.
/// </summary>
internal sealed class WalCheckpointer : IDisposable
{
    /// <summary>Log length in frames (pages) past which the writer restarts the log on its next write.</summary>
    public const int RestartFrames = 8192;

    // A pause of the writer this long is taken as the end of a burst of writes.
    private const int CatchUpMilliseconds = 5;

    // How often writes that came after the last checkpoint are looked for without a nudge. A burst's last writes can
    // follow its catch-up (a loaded machine stalls the writer for longer than the pause above), and writes too few to
    // nudge would otherwise stay in the log, which then cannot start again and grows burst after burst.
    private const int LookAgainMilliseconds = 500;

    private readonly string _connectionString;
    private readonly Log _log;
    private readonly AutoResetEvent _due = new(false);
    private readonly Thread _thread;
    private volatile bool _stopping;
    private bool _reported;
    private bool _restartDue;
    private long _writes;
    private long _copiedThrough;

    public WalCheckpointer(string connectionString, Log log)
    {
        _connectionString = connectionString;
        _log = log;
        _thread = new Thread(Run) { IsBackground = true, Name = "Stored preferences checkpoint" };
        _thread.Start();
    }

    /// <summary>True when the log has grown past <see cref="RestartFrames"/>; the writer clears it when it restarts the log.</summary>
    public bool RestartDue
    {
        get => Volatile.Read(ref _restartDue);
        set => Volatile.Write(ref _restartDue, value);
    }

    /// <summary>True once everything the writer wrote so far is copied from the log into the file.</summary>
    public bool CaughtUp => Volatile.Read(ref _copiedThrough) == Volatile.Read(ref _writes);

    /// <summary>Asks for a checkpoint soon; cheap enough to call from a write.</summary>
    public void Nudge() => _due.Set();

    /// <summary>Counts one finished write; the single writer calls it after each of its writes.</summary>
    public void Wrote() => Volatile.Write(ref _writes, _writes + 1);

    /// <summary>Finishes a checkpoint under way and stops.</summary>
    public void Dispose()
    {
        _stopping = true;
        _due.Set();
        _thread.Join();
        _due.Dispose();
    }

    private void Run()
    {
        SqliteConnection? connection = null;
        try
        {
            bool burst = false;
            long seen = 0;
            long taken = 0;
            while (true)
            {
                // After a checkpoint the writer may have gone on; once it pauses, one more catches the log up, so the
                // next write starts the log again from its beginning.
                bool nudged = _due.WaitOne(burst ? CatchUpMilliseconds : LookAgainMilliseconds);
                if (_stopping)
                {
                    return;
                }

                long writes = Volatile.Read(ref _writes);
                if (!nudged)
                {
                    if (writes != seen)
                    {
                        // Still writing: the catch-up waits for the pause, so it takes the end of the burst with it.
                        seen = writes;
                        burst = true;
                        continue;
                    }

                    burst = false;
                    if (writes == taken)
                    {
                        continue;
                    }
                }
                else
                {
                    seen = writes;
                    burst = true;
                }

                taken = writes;
                connection = Checkpoint(connection, writes);
            }
        }
        finally
        {
            connection?.Dispose();
        }
    }

    /// <summary>Runs one passive checkpoint that takes in at least the given number of writes.</summary>
    private SqliteConnection? Checkpoint(SqliteConnection? connection, long writes)
    {
        try
        {
            connection ??= Connect();
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(PASSIVE);";
            using SqliteDataReader result = command.ExecuteReader();

            // One row: busy, frames in the log, frames copied.
            if (result.Read())
            {
                long frames = result.GetInt64(1);
                if (frames >= RestartFrames)
                {
                    RestartDue = true;
                }

                if (result.GetInt64(0) == 0 && frames == result.GetInt64(2))
                {
                    Volatile.Write(ref _copiedThrough, writes);
                }
            }
        }
        catch (SqliteException e)
        {
            // The log only grows until the next try; the writes themselves are safe in it.
            if (!_reported)
            {
                _reported = true;
                _log.Warning($"Stored preferences: a checkpoint of the log failed ({e.Message}); the next one tries again.");
            }
        }

        return connection;
    }

    private SqliteConnection Connect()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();

        // The same sync rule as the writer's: the log is synced before it is copied and the file after, as before.
        command.CommandText = "PRAGMA synchronous = NORMAL; PRAGMA busy_timeout = 1000;";
        command.ExecuteNonQuery();
        return connection;
    }
}
