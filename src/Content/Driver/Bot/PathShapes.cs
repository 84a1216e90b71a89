using System.Numerics;

namespace Content.Driver.Bot;

/// <summary>Lines the bot drives along, laid as dense points: straights, circular arcs and smooth curves between two poses.</summary>
public static class PathShapes
{
    /// <summary>Spacing of the points, in metres.</summary>
    public const float Spacing = 0.5f;

    /// <summary>Appends the straight from <paramref name="from"/> to <paramref name="to"/> (the start left out when the list already ends there).</summary>
    public static void Straight(List<Vector3> into, Vector3 from, Vector3 to)
    {
        float length = Vector3.Distance(from, to);
        int steps = Math.Max(1, (int)MathF.Ceiling(length / Spacing));
        for (int k = into.Count > 0 && Vector3.DistanceSquared(into[^1], from) < 1e-4f ? 1 : 0; k <= steps; k++)
        {
            into.Add(Vector3.Lerp(from, to, k / (float)steps));
        }
    }

    /// <summary>
    /// Appends a smooth curve from a point heading one way to a point heading another (a cubic Hermite curve whose
    /// tangents are as long as the gap, so it leaves and arrives straight).
    /// </summary>
    public static void Curve(List<Vector3> into, Vector3 from, Vector3 fromHeading, Vector3 to, Vector3 toHeading)
    {
        float gap = Vector3.Distance(from, to);
        Vector3 m0 = Vector3.Normalize(fromHeading) * gap;
        Vector3 m1 = Vector3.Normalize(toHeading) * gap;
        int steps = Math.Max(2, (int)MathF.Ceiling(gap * 1.3f / Spacing));
        for (int k = into.Count > 0 && Vector3.DistanceSquared(into[^1], from) < 1e-4f ? 1 : 0; k <= steps; k++)
        {
            float t = k / (float)steps;
            float t2 = t * t;
            float t3 = t2 * t;
            into.Add((from * ((2f * t3) - (3f * t2) + 1f)) + (m0 * (t3 - (2f * t2) + t)) + (to * ((-2f * t3) + (3f * t2))) + (m1 * (t3 - t2)));
        }
    }

    /// <summary>
    /// Appends a quarter of a circle of radius <paramref name="radius"/> that leaves <paramref name="from"/> travelling
    /// along <paramref name="startTravel"/> and ends travelling along <paramref name="endTravel"/> (at right angles).
    /// Returns where it ends.
    /// </summary>
    public static Vector3 QuarterTurn(List<Vector3> into, Vector3 from, Vector3 startTravel, Vector3 endTravel, float radius)
    {
        Vector3 centre = from + (endTravel * radius);
        int steps = Math.Max(4, (int)MathF.Ceiling(radius * MathF.PI * 0.5f / Spacing));
        for (int k = into.Count > 0 && Vector3.DistanceSquared(into[^1], from) < 1e-4f ? 1 : 0; k <= steps; k++)
        {
            float a = k / (float)steps * MathF.PI * 0.5f;
            into.Add(centre + (endTravel * (-MathF.Cos(a) * radius)) + (startTravel * (MathF.Sin(a) * radius)));
        }

        return into[^1];
    }

    /// <summary>
    /// Appends an S-bend: from <paramref name="from"/> travelling along <paramref name="travel"/>, a shift of
    /// <paramref name="shift"/> metres to the side <paramref name="side"/> on two opposite arcs of radius
    /// <paramref name="radius"/>. Returns where it ends.
    /// </summary>
    public static Vector3 SideStep(List<Vector3> into, Vector3 from, Vector3 travel, Vector3 side, float shift, float radius)
    {
        float angle = MathF.Acos(Math.Clamp(1f - (MathF.Abs(shift) / (2f * radius)), -1f, 1f));
        int half = Math.Max(4, (int)MathF.Ceiling(radius * angle / Spacing));
        if (into.Count == 0 || Vector3.DistanceSquared(into[^1], from) > 1e-4f)
        {
            into.Add(from);
        }

        for (int k = 1; k <= half * 2; k++)
        {
            // Arc one bends towards the side, arc two bends back; the position is the integral of the heading.
            float s = k <= half ? radius * MathF.Sin(angle * k / half) : (2f * radius * MathF.Sin(angle)) - (radius * MathF.Sin(angle * ((half * 2) - k) / half));
            float off = k <= half ? radius * (1f - MathF.Cos(angle * k / half)) : (2f * radius * (1f - MathF.Cos(angle))) - (radius * (1f - MathF.Cos(angle * ((half * 2) - k) / half)));
            into.Add(from + (travel * s) + (side * off));
        }

        return into[^1];
    }
}
