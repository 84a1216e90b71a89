using System.Globalization;

namespace Game.Settings;

/// <summary>
/// Formats "{0:0.0} ms ({1:0.} fps)" for a frame time, reusing the last text while the rounded numbers stay the same,
/// so a steady frame rate costs no new string every frame.
/// </summary>
internal sealed class FrameReadout
{
    private double _lastMilliseconds = double.NaN;
    private double _lastFps = double.NaN;
    private string _text = string.Empty;

    public string Format(float frameSeconds)
    {
        double ms = Math.Round(frameSeconds * 1000.0, 1, MidpointRounding.AwayFromZero);
        double fps = frameSeconds > 0 ? Math.Round(1.0 / frameSeconds, 0, MidpointRounding.AwayFromZero) : double.PositiveInfinity;
        if (ms != _lastMilliseconds || fps != _lastFps)
        {
            _lastMilliseconds = ms;
            _lastFps = fps;
            _text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", frameSeconds * 1000.0f, 1.0f / frameSeconds);
        }

        return _text;
    }
}
