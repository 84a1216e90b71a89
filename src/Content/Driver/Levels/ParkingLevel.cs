using System.Numerics;

namespace Content.Driver.Levels;

/// <summary>
/// One of the 30 parking levels, as a row of the parking table. A bay in the car park is given by the middle of its
/// back line and the direction into it (its mouth faces the other way); a kerb-side gap by its centre, the car
/// facing along the street. The bay's size follows the car: its width and length are the car's plus the margins,
/// so a truck gets a truck-sized bay and the level stays as tight for it as for a car.
/// </summary>
public sealed record ParkingLevel(int Id, ParkingKind Kind, Vector3 Bay, float InwardYaw, int Seconds, int Reward)
{
    /// <summary>Metres of width the bay has beyond the car's.</summary>
    public float WidthMargin { get; init; } = 1.4f;

    /// <summary>Metres of length the bay has beyond the car's (for a kerb gap, a share of the car's length).</summary>
    public float LengthMargin { get; init; } = 1.8f;

    /// <summary>How far the car may point off the bay's direction, in degrees.</summary>
    public float HeadingTolerance { get; init; } = 12f;

    /// <summary>Neighbouring bays with a parked car in them.</summary>
    public Neighbours Neighbours { get; init; }

    /// <summary>True when cones stand at the corners of the bay's mouth.</summary>
    public bool CornerCones { get; init; }

    /// <summary>Points the way to the bay must pass through, each between a pair of cones.</summary>
    public IReadOnlyList<Vector3> Via { get; init; } = [];

    /// <summary>True for a bay inside the car park (the car starts at its gate); false for a kerb gap in the street.</summary>
    public bool InCarPark => Kind != ParkingKind.Kerbside;

    /// <summary>The heading the parked car must have, in degrees from +Z.</summary>
    public float FacingYaw => Kind == ParkingKind.ReverseIn ? InwardYaw + 180f : InwardYaw;
}
