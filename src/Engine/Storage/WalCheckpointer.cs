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

    private readonly string _connectionString;
    private readonly Log _log;
    private readonly AutoResetEvent _due = new(false);
    private readonly Thread _thread;
    private volatile bool _stopping;
    private bool _reported;
    private bool _restartDue;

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

    /// <summary>Asks for a checkpoint soon; cheap enough to call from a write.</summary>
    public void Nudge() => _due.Set();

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
            bool caughtUp = true;
            while (true)
            {
                // After a checkpoint the writer may have gone on; once it pauses, one more catches the log up, so the
                // next write starts the log again from its beginning.
                bool nudged = _due.WaitOne(caughtUp ? Timeout.Infinite : CatchUpMilliseconds);
                if (_stopping)
                {
                    return;
                }

                caughtUp = !nudged;

                try
                {
                    connection ??= Connect();
                    using SqliteCommand command = connection.CreateCommand();
                    command.CommandText = "PRAGMA wal_checkpoint(PASSIVE);";
                    using SqliteDataReader result = command.ExecuteReader();

                    // One row: busy, frames in the log, frames copied.
                    if (result.Read() && result.GetInt64(1) >= RestartFrames)
                    {
                        RestartDue = true;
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
            }
        }
        finally
        {
            connection?.Dispose();
        }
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
