using System.Numerics;
using Content.Driver.City;
using Game.Platform.Vehicles;

namespace Content.Driver.Bot;

/// <summary>
/// Lays the bot's way through a chain of goals on the streets: along the streets in the right-hand lane, round each
/// junction on an arc, never turning back (the way is planned ahead of the car, see <see cref="CityRoutes.PlanAhead"/>).
/// </summary>
public static class StreetRoute
{
    /// <summary>How far right of a street's centreline the bot keeps, in metres.</summary>
    public const float Lane = 1.9f;

    /// <summary>One leg that passes through every goal in order and runs a little past the last one.</summary>
    public static PathLeg Through(Vector3 from, Vector3 heading, IReadOnlyList<Vector3> goals, DrivingFigures figures)
    {
        ArgumentNullException.ThrowIfNull(goals);
        ArgumentNullException.ThrowIfNull(figures);
        float radius = MathF.Max(10f, 2.2f * figures.WheelBase / MathF.Tan(figures.MaxSteerDegrees * Engine.Core.Rotations.DegToRad));
        var points = new List<Vector3> { Flat(from) };
        Vector3 position = Flat(from);
        Vector3 direction = Axis(heading);
        var junctions = new List<Vector3>();
        for (int g = 0; g < goals.Count; g++)
        {
            junctions.Clear();
            Vector3 goal = Flat(goals[g]);
            CityRoutes.PlanAhead(position, direction, goal, junctions, out Vector3 arrival);
            for (int j = 0; j < junctions.Count; j++)
            {
                Vector3 next = j + 1 < junctions.Count ? junctions[j + 1] : goal;
                Vector3 outgoing = Axis(next - junctions[j]);
                Corner(points, junctions[j], direction, outgoing, radius);
                direction = outgoing;
            }

            direction = Axis(arrival);
            Vector3 lanePoint = goal + (Right(direction) * Lane);
            PathShapes.Straight(points, points[^1], lanePoint);
            position = goal;
        }

        PathShapes.Straight(points, points[^1], points[^1] + (direction * 14f));
        float cruise = MathF.Min(21f, figures.TopSpeed * 0.8f);
        return new PathLeg(points, reverse: false, cruise, stopAtEnd: false);
    }

    private static void Corner(List<Vector3> points, Vector3 junction, Vector3 incoming, Vector3 outgoing, float radius)
    {
        if (Vector3.Dot(incoming, outgoing) > 0.5f)
        {
            // Straight over: keep to the lane through the junction.
            PathShapes.Straight(points, points[^1], junction + (Right(incoming) * Lane));
            return;
        }

        Vector3 corner = junction + (Right(incoming) * Lane) + (Right(outgoing) * Lane);
        Vector3 start = corner - (incoming * radius);
        PathShapes.Straight(points, points[^1], start);
        PathShapes.QuarterTurn(points, start, incoming, outgoing, radius);
    }

    /// <summary>The street axis nearest a direction.</summary>
    private static Vector3 Axis(Vector3 d)
        => MathF.Abs(d.X) >= MathF.Abs(d.Z) ? new Vector3(MathF.Sign(d.X), 0f, 0f) : new Vector3(0f, 0f, d.Z >= 0f ? 1f : -1f);

    private static Vector3 Right(Vector3 d) => new(d.Z, 0f, -d.X);

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
