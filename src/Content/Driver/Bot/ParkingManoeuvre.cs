using System.Numerics;
using Content.Driver.Levels;
using Content.Driver.Play;
using Engine.Core;
using Game.Platform.Vehicles;

namespace Content.Driver.Bot;

/// <summary>
/// The bot's parking manoeuvres, as legs for the car's rear axle. Nose in: through the gate and the cone gates, a
/// smooth curve onto the bay's axis, then straight in. Backing in: past the bay to a point beside it, a quarter
/// turn back onto its axis, then straight back. A kerb gap: level with the car in front of it, then back in on an
/// S-bend.
/// </summary>
public static class ParkingManoeuvre
{
    private const float Lot = 4.5f;
    private const float Back = 1.8f;

    /// <summary>The legs that park a car standing at <paramref name="from"/> (facing <paramref name="heading"/>) in the bay.</summary>
    public static IReadOnlyList<PathLeg> Plan(Vector3 from, Vector3 heading, ParkingLevel level, ParkingBay bay, DrivingFigures figures)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(bay);
        ArgumentNullException.ThrowIfNull(figures);
        float rearAxle = figures.WheelBase * (1f - figures.FrontAxleShare);
        float turn = TurnRadius(figures);
        Vector3 facing = ParkingBay.Direction(bay.FacingYaw);
        Vector3 final = bay.Centre - (facing * rearAxle);
        Vector3 start = Flat(from) - (Flat(heading) * rearAxle);
        return level.Kind switch
        {
            ParkingKind.Kerbside => Kerbside(start, bay, final, turn),
            ParkingKind.ReverseIn => BackIn(start, level, bay, final, turn),
            _ => NoseIn(start, level, bay, final, turn),
        };
    }

    /// <summary>
    /// A short shuffle that squares a car standing crooked or off-centre in the bay: out towards the bay's open side
    /// on a curve that arrives square, then straight back to the bay's middle.
    /// </summary>
    public static IReadOnlyList<PathLeg> Square(Vector3 from, Vector3 heading, ParkingLevel level, ParkingBay bay, DrivingFigures figures)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(bay);
        ArgumentNullException.ThrowIfNull(figures);
        float rearAxle = figures.WheelBase * (1f - figures.FrontAxleShare);
        Vector3 facing = ParkingBay.Direction(bay.FacingYaw);
        Vector3 h = Vector3.Normalize(Flat(heading));
        Vector3 rear = Flat(from) - (h * rearAxle);
        Vector3 final = bay.Centre - (facing * rearAxle);
        bool outForwards = level.Kind != ParkingKind.NoseIn;
        float reach = level.Kind == ParkingKind.NoseIn ? 2.4f : 1.5f;
        Vector3 aside = final + (facing * (outForwards ? reach : -reach));
        var outward = new List<Vector3>();
        PathShapes.Curve(outward, rear, outForwards ? h : -h, aside, outForwards ? facing : -facing);
        var back = new List<Vector3>();
        PathShapes.Straight(back, aside, final);
        return
        [
            new PathLeg(outward, reverse: !outForwards, 1.2f, stopAtEnd: true),
            new PathLeg(back, reverse: outForwards, 1.0f, stopAtEnd: true),
        ];
    }

    /// <summary>The radius the bot turns on while parking: well inside the car's tightest circle.</summary>
    public static float TurnRadius(DrivingFigures figures)
    {
        ArgumentNullException.ThrowIfNull(figures);
        return 1.7f * figures.WheelBase / MathF.Tan(figures.MaxSteerDegrees * Rotations.DegToRad);
    }

    private static PathLeg[] NoseIn(Vector3 start, ParkingLevel level, ParkingBay bay, Vector3 final, float turn)
    {
        Vector3 inward = bay.Inward;
        Vector3 lineUp = bay.Mouth - (inward * MathF.Max(6f, turn * 1.3f));
        var points = new List<Vector3>();
        (Vector3 at, Vector3 direction) = ThroughCones(points, start, level, bay);
        PathShapes.Curve(points, at, direction, lineUp, inward);
        PathShapes.Straight(points, lineUp, final);
        return [new PathLeg(points, reverse: false, Lot, stopAtEnd: true)];
    }

    private static PathLeg[] BackIn(Vector3 start, ParkingLevel level, ParkingBay bay, Vector3 final, float turn)
    {
        // Backing in, the rear leads towards the back of the bay: the car faces out of it.
        Vector3 inward = bay.Inward;
        Vector3 outward = -inward;
        var forward = new List<Vector3>();
        (Vector3 at, Vector3 direction) = ThroughCones(forward, start, level, bay);
        Vector3 across = SideToBackRound(bay, at);
        Vector3 entry = bay.Mouth + (outward * 3f);
        Vector3 beside = entry + (outward * turn) + (across * turn);

        // Come along the aisle past the bay, heading away from the side the car will back round.
        Vector3 approach = beside - (across * MathF.Max(7f, turn));
        PathShapes.Curve(forward, at, direction, approach, across);
        PathShapes.Straight(forward, approach, beside);

        var reverse = new List<Vector3>();
        Vector3 reached = PathShapes.QuarterTurn(reverse, beside, -across, inward, turn);
        PathShapes.Straight(reverse, reached, final);
        return
        [
            new PathLeg(forward, reverse: false, Lot, stopAtEnd: true),
            new PathLeg(reverse, reverse: true, Back, stopAtEnd: true),
        ];
    }

    private static PathLeg[] Kerbside(Vector3 start, ParkingBay bay, Vector3 final, float turn)
    {
        // The gap's back end is its mouth: drive up level with the car in front, then back in on an S-bend.
        Vector3 facing = ParkingBay.Direction(bay.FacingYaw);
        Vector3 kerbSide = bay.Right;
        // From beside the car in front (0.6 m off its side) to the middle of the gap: the same for every car. The
        // bend is tight, so the tail is in before the gap's back end comes near.
        const float shift = 2.3f;
        float radius = turn * 0.74f;
        float angle = MathF.Acos(Math.Clamp(1f - (shift / (2f * radius)), -1f, 1f));
        float length = 2f * radius * MathF.Sin(angle);
        // The bend ends short of the final place, so the car backs the last metres straight and arrives square.
        const float straighten = 0.5f;
        Vector3 bendEnd = final + (facing * straighten);
        Vector3 beside = bendEnd - (kerbSide * shift) + (facing * length);

        var forward = new List<Vector3>();
        Vector3 laneUp = beside - (facing * 22f);
        PathShapes.Straight(forward, start, new Vector3(start.X, 0f, MathF.Min(laneUp.Z, start.Z + 4f)));
        PathShapes.Curve(forward, forward[^1], facing, laneUp, facing);
        PathShapes.Straight(forward, laneUp, beside);

        var reverse = new List<Vector3>();
        PathShapes.SideStep(reverse, beside, -facing, kerbSide, shift, radius);
        PathShapes.Straight(reverse, reverse[^1], final);
        return
        [
            new PathLeg(forward, reverse: false, 6f, stopAtEnd: true),
            new PathLeg(reverse, reverse: true, Back * 0.8f, stopAtEnd: true),
        ];
    }

    private static (Vector3 At, Vector3 Direction) ThroughCones(List<Vector3> points, Vector3 start, ParkingLevel level, ParkingBay bay)
    {
        Vector3 at = Flat(ParkingBay.CarParkEntry) + new Vector3(0f, 0f, 3f);
        PathShapes.Curve(points, start, Vector3.UnitZ, at, Vector3.UnitZ);
        Vector3 direction = Vector3.UnitZ;
        for (int i = 0; i < level.Via.Count; i++)
        {
            // Square through the middle of each cone gate, the way its cones stand across.
            Vector3 via = Flat(level.Via[i]);
            Vector3 through = bay.ViaDirection(level.Via, i);
            PathShapes.Curve(points, at, direction, via, through);
            at = via;
            direction = through;
        }

        return (at, direction);
    }

    private static Vector3 SideToBackRound(ParkingBay bay, Vector3 comingFrom)
    {
        // The car comes along the aisle on the way it was already going, passes the bay and backs round into it.
        Vector3 right = bay.Right;
        return Vector3.Dot(right, Flat(bay.Centre - comingFrom)) >= -0.5f ? right : -right;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
