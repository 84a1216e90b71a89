using System.Numerics;
using Content.Driver.City;
using Content.Driver.Levels;
using Engine.Core;
using Game.Platform.Vehicles;

namespace Content.Driver.Play;

/// <summary>The geometry of a parking level's bay for a given car: its middle, its size, the way into it and its mouth.</summary>
public sealed record ParkingBay(Vector3 Centre, Vector2 Size, float FacingYaw, float InwardYaw, bool Kerbside)
{
    /// <summary>The bay of a level, sized for a car.</summary>
    public static ParkingBay For(ParkingLevel level, DrivingFigures figures)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(figures);
        float carWidth = figures.BodySize.X;
        float carLength = figures.BodySize.Z;
        if (level.Kind == ParkingKind.Kerbside)
        {
            var size = new Vector2(carWidth + 0.7f, carLength * (1f + level.LengthMargin));
            var centre = new Vector3(level.Bay.X - (size.X * 0.5f) - 0.05f, 0f, level.Bay.Z);
            return new ParkingBay(centre, size, level.FacingYaw, level.InwardYaw, true);
        }

        var bay = new Vector2(carWidth + level.WidthMargin, carLength + level.LengthMargin);
        Vector3 inward = Direction(level.InwardYaw);
        return new ParkingBay(level.Bay - (inward * (bay.Y * 0.5f)), bay, level.FacingYaw, level.InwardYaw, false);
    }

    /// <summary>The unit direction from the mouth to the back of the bay.</summary>
    public Vector3 Inward => Direction(InwardYaw);

    /// <summary>The unit direction to the right of <see cref="Inward"/>.</summary>
    public Vector3 Right => new(Inward.Z, 0f, -Inward.X);

    /// <summary>The middle of the bay's open end (for a kerb gap, the end the car backs in from is its back end).</summary>
    public Vector3 Mouth => Centre - (Inward * (Size.Y * 0.5f));

    /// <summary>Where the car park's gate lets a car in, a little inside.</summary>
    public static Vector3 CarParkEntry => CityPlan.CarParkGate + new Vector3(0f, 0f, 4f);

    /// <summary>Where the way to the bay lines up with it, in front of its mouth (the cone gates lead there).</summary>
    public Vector3 LineUp => Mouth - (Inward * 8f);

    /// <summary>
    /// The way through via point <paramref name="index"/> of a level: from the point before it (the car park's entry
    /// for the first) towards the one after it (the line-up point after the last). Its cones stand across it.
    /// </summary>
    public Vector3 ViaDirection(IReadOnlyList<Vector3> via, int index)
    {
        ArgumentNullException.ThrowIfNull(via);
        Vector3 previous = index == 0 ? CarParkEntry + new Vector3(0f, 0f, 3f) : via[index - 1];
        Vector3 next = index + 1 < via.Count ? via[index + 1] : LineUp;
        Vector3 d = next - previous;
        d.Y = 0f;
        return Vector3.Normalize(d);
    }

    /// <summary>A unit direction on the ground from a heading in degrees (0 is +Z, 90 is +X).</summary>
    public static Vector3 Direction(float yawDegrees) => Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0f, yawDegrees, 0f));
}
