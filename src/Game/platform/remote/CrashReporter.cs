using System.Globalization;
using System.Text;
using Engine.Diagnostics;

namespace Game.Platform.Remote;

/// <summary>
/// The crash reporting of the remote-services client. Once uncaught exceptions are to be reported as fatal, every
/// exception the game let escape is written as one crash file into <see cref="Folder"/>: those the engine caught from
/// a component callback (announced by the log), those that end a thread, and faulted tasks nobody looked at. The same
/// failure repeating (a component throwing every frame) is written once per run.
/// </summary>
public sealed class CrashReporter
{
    /// <summary>Folder of the crash files inside the data folder.</summary>
    public const string FolderName = "crashes";

    private static readonly object ProcessGate = new();
    private static readonly List<WeakReference<CrashReporter>> ProcessListeners = new();
    private static bool _processHooked;

    private readonly object _gate = new();
    private readonly string _dataFolder;
    private readonly Log _log;
    private readonly TimeProvider _clock;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly List<string> _files = new();
    private bool _fatal;

    internal CrashReporter(string dataFolder, Log log, TimeProvider clock)
    {
        _dataFolder = dataFolder;
        _log = log;
        _clock = clock;
    }

    /// <summary>Where the crash files go.</summary>
    public string Folder => Path.Combine(_dataFolder, FolderName);

    /// <summary>Most crash files written in one run, so a broken build cannot fill the disk.</summary>
    public int MaximumReportsPerRun { get; set; } = 20;

    /// <summary>The crash files written so far in this run.</summary>
    public IReadOnlyList<string> WrittenFiles
    {
        get
        {
            lock (_gate)
            {
                return _files.ToArray();
            }
        }
    }

    /// <summary>True to report every uncaught exception as a fatal crash; off until the client's start-up turns it on.</summary>
    public bool ReportUncaughtExceptionsAsFatal
    {
        get => _fatal;
        set
        {
            lock (_gate)
            {
                if (_fatal == value)
                {
                    return;
                }

                _fatal = value;
            }

            if (value)
            {
                _log.ExceptionWritten += OnExceptionLogged;
                Listen(this);
            }
            else
            {
                _log.ExceptionWritten -= OnExceptionLogged;
            }
        }
    }

    /// <summary>Writes a crash file for the exception; false when it repeats one already written or the run's limit is reached.</summary>
    public bool Report(Exception exception, string context, bool fatal)
    {
        string signature = exception.GetType().FullName + "|" + context + "|" + FirstFrame(exception);
        DateTimeOffset now = _clock.GetUtcNow();
        string path;
        lock (_gate)
        {
            if (_files.Count >= MaximumReportsPerRun || !_reported.Add(signature))
            {
                return false;
            }

            string stamp = now.UtcDateTime.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            path = Path.Combine(Folder, $"crash-{stamp}-{_files.Count + 1}.txt");
            _files.Add(path);
        }

        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllText(path, Describe(exception, context, fatal, now), new UTF8Encoding(false));
            _log.Info($"Crash report written: {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The crash report could not be written to '{path}': {e.Message}");
            return false;
        }
    }

    private static string Describe(Exception exception, string context, bool fatal, DateTimeOffset time)
    {
        var text = new StringBuilder();
        text.Append("fatal: ").Append(fatal ? "true" : "false").Append('\n');
        text.Append("time: ").Append(time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture)).Append('\n');
        text.Append("context: ").Append(context).Append('\n');
        text.Append("type: ").Append(exception.GetType().FullName).Append('\n');
        text.Append("message: ").Append(exception.Message).Append('\n');
        text.Append("trace:\n").Append(exception).Append('\n');
        return text.ToString();
    }

    private static string FirstFrame(Exception exception)
    {
        string? trace = exception.StackTrace;
        if (string.IsNullOrEmpty(trace))
        {
            return string.Empty;
        }

        int end = trace.IndexOf('\n');
        return end < 0 ? trace : trace[..end];
    }

    private static void Listen(CrashReporter reporter)
    {
        lock (ProcessGate)
        {
            ProcessListeners.RemoveAll(w => !w.TryGetTarget(out _));
            ProcessListeners.Add(new WeakReference<CrashReporter>(reporter));
            if (_processHooked)
            {
                return;
            }

            // Hooked once per process; reporters are held weakly so finished worlds are not kept alive.
            _processHooked = true;
            AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            {
                if (e.ExceptionObject is Exception exception)
                {
                    ToEveryListener(exception, "Unhandled exception ending the process");
                }
            };
            TaskScheduler.UnobservedTaskException += (_, e) => ToEveryListener(e.Exception, "Faulted task nobody observed");
        }
    }

    private static void ToEveryListener(Exception exception, string context)
    {
        CrashReporter[] listeners;
        lock (ProcessGate)
        {
            listeners = ProcessListeners
                .Select(w => w.TryGetTarget(out CrashReporter? r) ? r : null)
                .OfType<CrashReporter>()
                .Where(r => r._fatal)
                .ToArray();
        }

        foreach (CrashReporter reporter in listeners)
        {
            reporter.Report(exception, context, fatal: true);
        }
    }

    private void OnExceptionLogged(Exception exception, string context)
    {
        if (_fatal)
        {
            Report(exception, context, fatal: true);
        }
    }
}
