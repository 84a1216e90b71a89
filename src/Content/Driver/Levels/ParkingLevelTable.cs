using System.Numerics;
using Content.Driver.City;
using static Content.Driver.Levels.Neighbours;
using static Content.Driver.Levels.ParkingKind;

namespace Content.Driver.Levels;

/// <summary>
/// The 30 parking levels of City Driver ("MyLevel" 0 to 29). The first ten drive nose-in into ever tighter bays of
/// the car park, with parked cars and cones closing in; levels 10 to 19 back in, and thread cone gates on the way;
/// 20 to 25 and 28 park in a gap along the kerb of the street east of the car park; the rest mix the three at
/// their tightest. Touching a cone, a barrier or a parked car fails the level.
/// </summary>
public static class ParkingLevelTable
{
    /// <summary>Number of parking levels.</summary>
    public const int Count = 30;

    /// <summary>How far out the car park's bays sit from its fence, measured to their back lines.</summary>
    public const float BackLine = 25.5f;

    /// <summary>The kerb the gaps of the kerb-side levels lie along: the east side of north-south street 4.</summary>
    public static float Kerb => CityPlan.Street(4) + (CityPlan.RoadWidth * 0.5f);

    private static readonly ParkingLevel[] Rows =
    [
        new(0, NoseIn, North(0f), 0f, 90, 150) { WidthMargin = 1.6f, LengthMargin = 2.0f },
        new(1, NoseIn, North(9f), 0f, 90, 180) { WidthMargin = 1.6f, LengthMargin = 2.0f },
        new(2, NoseIn, West(4f), 270f, 90, 210) { WidthMargin = 1.5f, LengthMargin = 1.9f, CornerCones = true },
        new(3, NoseIn, East(4f), 90f, 85, 240) { WidthMargin = 1.4f, LengthMargin = 1.8f, CornerCones = true },
        new(4, NoseIn, North(-18f), 0f, 85, 270) { WidthMargin = 1.4f, LengthMargin = 1.8f, Neighbours = Right },
        new(5, NoseIn, North(-9f), 0f, 80, 300) { WidthMargin = 1.3f, LengthMargin = 1.6f, Neighbours = Both },
        new(6, NoseIn, East(14f), 90f, 80, 330) { WidthMargin = 1.2f, LengthMargin = 1.6f, Neighbours = Both, CornerCones = true },
        new(7, NoseIn, West(-6f), 270f, 80, 360) { WidthMargin = 1.2f, LengthMargin = 1.5f, Neighbours = Both },
        new(8, NoseIn, North(18f), 0f, 80, 390) { WidthMargin = 1.1f, LengthMargin = 1.5f, Neighbours = Both, Via = [Lot(-4f, -9f)] },
        new(9, NoseIn, North(0f), 0f, 75, 420) { WidthMargin = 1.0f, LengthMargin = 1.4f, Neighbours = Both, CornerCones = true, Via = [Lot(5f, -9f)] },
        new(10, ReverseIn, North(9f), 0f, 90, 450) { WidthMargin = 1.6f, LengthMargin = 2.0f },
        new(11, ReverseIn, North(-9f), 0f, 90, 480) { WidthMargin = 1.5f, LengthMargin = 1.9f },
        new(12, ReverseIn, East(4f), 90f, 90, 510) { WidthMargin = 1.5f, LengthMargin = 1.8f, CornerCones = true },
        new(13, ReverseIn, West(14f), 270f, 85, 540) { WidthMargin = 1.4f, LengthMargin = 1.8f, Neighbours = Both },
        new(14, ReverseIn, North(0f), 0f, 85, 570) { WidthMargin = 1.3f, LengthMargin = 1.6f, Neighbours = Both, CornerCones = true },
        new(15, NoseIn, North(18f), 0f, 80, 600) { WidthMargin = 0.95f, LengthMargin = 1.3f, Neighbours = Both, CornerCones = true, HeadingTolerance = 10f, Via = [Lot(-6f, -9f), Lot(6f, 2f)] },
        new(16, ReverseIn, East(-6f), 90f, 85, 630) { WidthMargin = 1.2f, LengthMargin = 1.5f, Neighbours = Both, Via = [Lot(-5f, -9f)] },
        new(17, NoseIn, West(4f), 270f, 80, 660) { WidthMargin = 0.9f, LengthMargin = 1.3f, Neighbours = Both, CornerCones = true, HeadingTolerance = 10f, Via = [Lot(6f, -9f), Lot(-4f, 2f)] },
        new(18, ReverseIn, North(-18f), 0f, 85, 690) { WidthMargin = 1.1f, LengthMargin = 1.4f, Neighbours = Both, CornerCones = true },
        new(19, ReverseIn, North(9f), 0f, 85, 720) { WidthMargin = 1.0f, LengthMargin = 1.3f, Neighbours = Both, CornerCones = true, HeadingTolerance = 8f, Via = [Lot(-5f, -9f)] },
        new(20, Kerbside, KerbGap(-70f), 0f, 90, 750) { LengthMargin = 1.3f },
        new(21, Kerbside, KerbGap(-60f), 0f, 90, 780) { LengthMargin = 1.25f },
        new(22, Kerbside, KerbGap(-75f), 0f, 85, 810) { LengthMargin = 1.2f, CornerCones = true },
        new(23, Kerbside, KerbGap(-55f), 0f, 85, 840) { LengthMargin = 1.15f },
        new(24, Kerbside, KerbGap(-65f), 0f, 85, 870) { LengthMargin = 1.1f, CornerCones = true, HeadingTolerance = 10f },
        new(25, Kerbside, KerbGap(-70f), 0f, 80, 900) { LengthMargin = 1.05f, CornerCones = true, HeadingTolerance = 10f },
        new(26, ReverseIn, North(-9f), 0f, 85, 930) { WidthMargin = 0.9f, LengthMargin = 1.2f, Neighbours = Both, HeadingTolerance = 8f, Via = [Lot(4f, -9f)] },
        new(27, NoseIn, East(14f), 90f, 80, 960) { WidthMargin = 0.8f, LengthMargin = 1.2f, Neighbours = Both, CornerCones = true, HeadingTolerance = 8f, Via = [Lot(-6f, -9f), Lot(5f, 2f)] },
        new(28, Kerbside, KerbGap(-62f), 0f, 80, 990) { LengthMargin = 1.0f, CornerCones = true, HeadingTolerance = 8f },
        new(29, ReverseIn, West(4f), 270f, 85, 1100) { WidthMargin = 0.8f, LengthMargin = 1.2f, Neighbours = Both, CornerCones = true, HeadingTolerance = 7f, Via = [Lot(5f, -9f)] },
    ];

    /// <summary>All parking levels, by id.</summary>
    public static IReadOnlyList<ParkingLevel> All => Rows;

    /// <summary>The level with an id from 0 to 29; a clear error for any other.</summary>
    public static ParkingLevel At(int id)
    {
        if (id < 0 || id >= Rows.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(id), id, $"There is no parking level {id}; they run from 0 to {Rows.Length - 1}.");
        }

        return Rows[id];
    }

    /// <summary>Where the car starts a parking level and its heading: outside the car park's gate, or south of the kerb gap in the street.</summary>
    public static (Vector3 Position, float Yaw) StartOf(ParkingLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return level.InCarPark
            ? (new Vector3(CityPlan.CarParkGate.X + 1.9f, 0f, CityPlan.Street(1) + 1.2f), 0f)
            : (new Vector3(CityPlan.Street(4) + 1.9f, 0f, CityPlan.Street(1) - 22f), 0f);
    }

    private static Vector3 Lot(float u, float v) => CityPlan.CarParkCentre + new Vector3(u, 0f, v);

    private static Vector3 North(float u) => Lot(u, BackLine);

    private static Vector3 West(float v) => Lot(-BackLine, v);

    private static Vector3 East(float v) => Lot(BackLine, v);

    private static Vector3 KerbGap(float z) => new(Kerb, 0f, z);
}
