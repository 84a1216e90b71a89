using System.Numerics;

namespace Content.Driver.Bot;

/// <summary>
/// One stretch of the bot's drive, travelled forwards or in reverse: a dense line of points (for the car's rear
/// axle), a cruising speed and whether the car stops at its end. A change of direction always ends a leg.
/// </summary>
public sealed class PathLeg
{
    /// <summary>A leg through the points, in order.</summary>
    public PathLeg(IReadOnlyList<Vector3> points, bool reverse, float cruise, bool stopAtEnd)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count < 2)
        {
            throw new ArgumentException("A leg needs at least two points.", nameof(points));
        }

        Points = points;
        Reverse = reverse;
        Cruise = cruise;
        StopAtEnd = stopAtEnd;
        Limits = SpeedLimits(points, cruise, stopAtEnd);
    }

    /// <summary>The points, about half a metre apart.</summary>
    public IReadOnlyList<Vector3> Points { get; }

    /// <summary>True when the car backs along the leg.</summary>
    public bool Reverse { get; }

    /// <summary>Top speed on the leg, in metres per second.</summary>
    public float Cruise { get; }

    /// <summary>True when the car must stop at the leg's end.</summary>
    public bool StopAtEnd { get; }

    /// <summary>The highest speed allowed at each point: slower in bends and before a stop.</summary>
    public IReadOnlyList<float> Limits { get; }

    /// <summary>Sideways grip the bot plans bends with, in metres per second squared.</summary>
    public const float BendGrip = 7f;

    /// <summary>Braking the bot plans with, in metres per second squared.</summary>
    public const float Braking = 5.5f;

    private static float[] SpeedLimits(IReadOnlyList<Vector3> p, float cruise, bool stop)
    {
        var limits = new float[p.Count];
        for (int i = 0; i < p.Count; i++)
        {
            float limit = cruise;
            if (i > 0 && i < p.Count - 1)
            {
                // The bend at a point: the turn between its neighbours over the way between them.
                Vector3 a = p[i] - p[i - 1];
                Vector3 b = p[i + 1] - p[i];
                float turn = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f));
                float span = (a.Length() + b.Length()) * 0.5f;
                if (turn > 1e-3f)
                {
                    float radius = span / turn;
                    limit = MathF.Min(limit, MathF.Sqrt(BendGrip * radius));
                }
            }

            limits[i] = limit;
        }

        if (stop)
        {
            limits[^1] = 0f;
        }

        // Slow down in time for every lower limit ahead.
        for (int i = p.Count - 2; i >= 0; i--)
        {
            float d = Vector3.Distance(p[i], p[i + 1]);
            limits[i] = MathF.Min(limits[i], MathF.Sqrt((limits[i + 1] * limits[i + 1]) + (2f * Braking * d)));
        }

        return limits;
    }
}
