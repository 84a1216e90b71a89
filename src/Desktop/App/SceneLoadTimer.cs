using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Desktop.App;

/// <summary>
/// Times scene switches the way a player feels them: from the moment a load is asked for (a level button pressed) to
/// the end of the first frame that shows the new scene, drawing included. Also times the start of the run, from the
/// process start to the end of the first frame of the first scene loaded. Both are written to the log at info level,
/// where the load benchmark reads them.
/// </summary>
internal sealed class SceneLoadTimer
{
    /// <summary>Opens every line this timer writes for a scene switch.</summary>
    public const string LoadLinePrefix = "Scene load:";

    /// <summary>Opens the line this timer writes once for the start of the run.</summary>
    public const string StartLinePrefix = "Start:";

    private readonly Log _log;
    private string? _waitingFor;
    private long _requestedAt;
    private bool _shown;
    private bool _started;

    public SceneLoadTimer(World world)
    {
        _log = world.Log;
        world.Scenes.LoadRequested += Requested;
        world.Scenes.SceneActivated += Activated;
    }

    /// <summary>Called after every frame, once it has been drawn.</summary>
    public void FrameEnded()
    {
        if (!_shown || _waitingFor == null)
        {
            return;
        }

        double milliseconds = Stopwatch.GetElapsedTime(_requestedAt).TotalMilliseconds;
        _log.Info(string.Create(CultureInfo.InvariantCulture, $"{LoadLinePrefix} '{_waitingFor}' {milliseconds:F0} ms from the request to the end of its first frame."));
        if (!_started)
        {
            _started = true;
            double sinceStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            _log.Info(string.Create(CultureInfo.InvariantCulture, $"{StartLinePrefix} '{_waitingFor}' {sinceStart:F0} ms from the process start to the end of its first frame."));
        }

        _waitingFor = null;
        _shown = false;
    }

    private void Requested(string name)
    {
        // A chapter and the game scene over it are asked for together; the first one named is the one waited for.
        if (_waitingFor == null)
        {
            _waitingFor = name;
            _requestedAt = Stopwatch.GetTimestamp();
        }
    }

    private void Activated(Scene scene)
    {
        if (scene.Name == _waitingFor)
        {
            _shown = true;
        }
    }
}
