using System.Numerics;

namespace Desktop.Ui;

/// <summary>
/// Outline points of a pie slice of a box or an ellipse, from the centre's point of view: used for radial fills and for
/// ellipses Raylib cannot draw at float precision. Points go into a reused buffer.
/// </summary>
internal sealed class FanShape
{
    private const float StepDegrees = 6f;
    private Vector2[] _points = new Vector2[80];

    public int Count { get; private set; }

    public Vector2 Centre { get; private set; }

    public ReadOnlySpan<Vector2> Points => _points.AsSpan(0, Count);

    /// <summary>
    /// Builds the outline for a sweep from <paramref name="startDegrees"/> (0 = right, clockwise on screen) over
    /// <paramref name="sweepDegrees"/> (negative: anticlockwise). On a box the corners are included so edges stay straight.
    /// </summary>
    public void Build(float x, float y, float width, float height, float startDegrees, float sweepDegrees, bool ellipse)
    {
        Count = 0;
        float hw = width * 0.5f;
        float hh = height * 0.5f;
        Centre = new Vector2(x + hw, y + hh);
        int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweepDegrees) / StepDegrees));
        float step = sweepDegrees / steps;
        float cornerAngle = MathF.Atan2(hh, hw) * (180f / MathF.PI);
        for (int i = 0; i <= steps; i++)
        {
            float a = startDegrees + (step * i);
            Add(PointAt(a, hw, hh, ellipse));
            if (!ellipse && i < steps)
            {
                AddCornersBetween(a, a + step, cornerAngle, hw, hh);
            }
        }
    }

    private void AddCornersBetween(float from, float to, float cornerAngle, float hw, float hh)
    {
        float low = MathF.Min(from, to);
        float high = MathF.Max(from, to);
        bool forward = to > from;
        Span<float> corners = stackalloc float[4] { cornerAngle, 180f - cornerAngle, 180f + cornerAngle, 360f - cornerAngle };
        Span<float> found = stackalloc float[8];
        int count = 0;
        for (int turn = -1; turn <= 1; turn++)
        {
            for (int c = 0; c < 4; c++)
            {
                float a = corners[c] + (turn * 360f);
                if (a > low && a < high && count < found.Length)
                {
                    found[count++] = a;
                }
            }
        }

        found[..count].Sort();
        for (int i = 0; i < count; i++)
        {
            Add(PointAt(forward ? found[i] : found[count - 1 - i], hw, hh, false));
        }
    }

    private Vector2 PointAt(float degrees, float hw, float hh, bool ellipse)
    {
        float r = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        if (ellipse)
        {
            return Centre + new Vector2(d.X * hw, d.Y * hh);
        }

        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : hw / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : hh / MathF.Abs(d.Y);
        return Centre + (d * MathF.Min(tx, ty));
    }

    private void Add(Vector2 p)
    {
        if (Count == _points.Length)
        {
            Array.Resize(ref _points, _points.Length * 2);
        }

        _points[Count++] = p;
    }
}
