/*
 * Keeps the fixed data of the normal levels and answers lookups on it. The rows are built once,
 * when the type is first used, through the private two-number At, which turns street coordinates
 * into ground points. Callers then read the whole list through All or one row through the public
 * At, which checks the id first; both hand out the same stored objects. GateYaw stands apart from
 * the rows: it measures how far a point lies from the nearest street line in X and in Z, and the
 * smaller distance decides the angle, with a tie giving 0.
 */
using System.Numerics;
using Content.Driver.City;

namespace Content.Driver.Levels;

/// <summary>
/// The 20 normal levels of City Driver, played in the checkpoint mode ("Mood" 1) and the radar mode ("Mood" 2). The
/// number of gates and targets grows with the level, and the countdowns grow tighter: they were set from a clean
/// drive along the streets without turning back (the bot's), with 45% more time and 12 s to spare on the first level
/// down to 20% and 6 s on the last. Trucks get a third more time.
/// </summary>
public static class DriveLevelTable
{
    /// <summary>Number of normal levels.</summary>
    public const int Count = 20;

    /// <summary>How near a radar target the car must come, in metres.</summary>
    public const float TargetRadius = 8f;

    /// <summary>The countdown factor for trucks.</summary>
    public const float TruckTimeFactor = 1.35f;

    /// <summary>
    /// The position in this array is what the lookup uses, while the Id in a row is only carried
    /// along, so the two must agree: a row inserted in the middle shifts every later level unless
    /// the ids are renumbered. Count is a separate constant and has to be changed by hand with the
    /// number of rows. The rows follow a pattern worth keeping: the reward is 200 + 40 × id, so
    /// level 19 pays 960, gates rise from 3 to 12 and radar targets from 2 to 6.
    /// </summary>
    private static readonly DriveLevel[] Rows =
    [
        new(0, At(-36.9f, 17.5f), 180f, Reward: 200)
        {
            // The order of the points is the order of the route, so swapping two gates changes the
            // distance to drive. From the start at (-36.9, 17.5) the legs of this row, measured
            // along X and Z as on a street grid, are about 121, 140 and 210 m, roughly 471 m in 80
            // s or 5.9 m/s on average. The seconds are plain numbers that nothing here
            // recalculates, so a moved gate or start needs a new countdown too. With the truck
            // factor of 1.35 the 80 s become 108 s.
            Checkpoints = [At(-105.0f, 70.0f), At(-70.0f, 175.0f), At(-175.0f, 70.0f)],
            CheckpointSeconds = 80,
            RadarTargets = [At(123.0f, 175.0f), At(105.0f, -17.0f)],
            RadarSeconds = 90,
        },
        new(1, At(87.5f, -33.1f), 270f, Reward: 240)
        {
            Checkpoints = [At(35.0f, -140.0f), At(140.0f, -105.0f), At(175.0f, -70.0f)],
            CheckpointSeconds = 65,
            RadarTargets = [At(-157.0f, -35.0f), At(175.0f, 87.0f)],
            RadarSeconds = 75,
        },
        new(2, At(157.5f, -33.1f), 270f, Reward: 280)
        {
            Checkpoints = [At(175.0f, 140.0f), At(70.0f, 105.0f), At(175.0f, 0.0f)],
            CheckpointSeconds = 100,
            RadarTargets = [At(105.0f, 53.0f), At(17.0f, 175.0f)],
            RadarSeconds = 50,
        },
        new(3, At(106.9f, 52.5f), 0f, Reward: 320)
        {
            Checkpoints = [At(140.0f, 105.0f), At(140.0f, 35.0f), At(105.0f, 0.0f), At(175.0f, -70.0f)],
            CheckpointSeconds = 65,
            RadarTargets = [At(35.0f, -157.0f), At(123.0f, -35.0f)],
            RadarSeconds = 75,
        },
        new(4, At(-33.1f, -87.5f), 0f, Reward: 360)
        {
            Checkpoints = [At(-70.0f, 35.0f), At(-70.0f, -35.0f), At(35.0f, 0.0f), At(70.0f, 35.0f)],
            CheckpointSeconds = 65,
            RadarTargets = [At(105.0f, 123.0f), At(-17.0f, 35.0f), At(35.0f, -53.0f)],
            RadarSeconds = 95,
        },
        new(5, At(-33.1f, -87.5f), 0f, Reward: 400)
        {
            Checkpoints = [At(-140.0f, -105.0f), At(-70.0f, -175.0f), At(-105.0f, -140.0f), At(-35.0f, -140.0f), At(70.0f, -175.0f)],
            CheckpointSeconds = 125,
            RadarTargets = [At(-175.0f, -87.0f), At(-175.0f, 157.0f), At(105.0f, 157.0f)],
            RadarSeconds = 105,
        },
        new(6, At(87.5f, 36.9f), 270f, Reward: 440)
        {
            Checkpoints = [At(0.0f, 35.0f), At(35.0f, 0.0f), At(35.0f, -70.0f), At(140.0f, -175.0f), At(70.0f, -175.0f)],
            CheckpointSeconds = 125,
            RadarTargets = [At(175.0f, -17.0f), At(35.0f, 123.0f), At(-17.0f, -175.0f)],
            RadarSeconds = 110,
        },
        new(7, At(122.5f, -106.9f), 90f, Reward: 480)
        {
            Checkpoints = [At(175.0f, -70.0f), At(175.0f, -140.0f), At(175.0f, 0.0f), At(70.0f, 35.0f), At(0.0f, 35.0f), At(-35.0f, 0.0f)],
            CheckpointSeconds = 115,
            RadarTargets = [At(-175.0f, 157.0f), At(-53.0f, 105.0f), At(-157.0f, 35.0f)],
            RadarSeconds = 110,
        },
        new(8, At(-87.5f, -106.9f), 90f, Reward: 520)
        {
            Checkpoints = [At(-175.0f, -70.0f), At(-140.0f, -105.0f), At(-35.0f, -70.0f), At(-105.0f, -140.0f), At(-140.0f, -175.0f), At(0.0f, -175.0f)],
            CheckpointSeconds = 125,
            RadarTargets = [At(-105.0f, 17.0f), At(17.0f, -105.0f), At(53.0f, 105.0f), At(-87.0f, 105.0f)],
            RadarSeconds = 125,
        },
        new(9, At(-17.5f, 103.1f), 90f, Reward: 560)
        {
            Checkpoints = [At(-35.0f, 70.0f), At(35.0f, 140.0f), At(140.0f, 175.0f), At(105.0f, 70.0f), At(70.0f, 105.0f), At(70.0f, 175.0f), At(175.0f, 140.0f)],
            CheckpointSeconds = 150,
            RadarTargets = [At(-105.0f, -17.0f), At(-175.0f, 87.0f), At(-17.0f, 105.0f), At(53.0f, -175.0f)],
            RadarSeconds = 105,
        },
        new(10, At(-103.1f, 122.5f), 0f, Reward: 600)
        {
            Checkpoints = [At(-35.0f, 140.0f), At(70.0f, 175.0f), At(35.0f, 0.0f), At(35.0f, -70.0f), At(0.0f, 35.0f), At(-70.0f, 105.0f), At(-140.0f, 105.0f)],
            CheckpointSeconds = 135,
            RadarTargets = [At(175.0f, -53.0f), At(-105.0f, -123.0f), At(105.0f, 157.0f), At(35.0f, -157.0f)],
            RadarSeconds = 175,
        },
        new(11, At(52.5f, 33.1f), 90f, Reward: 640)
        {
            Checkpoints = [At(175.0f, 70.0f), At(140.0f, 35.0f), At(105.0f, 0.0f), At(140.0f, -35.0f), At(105.0f, 70.0f), At(0.0f, 35.0f), At(-35.0f, -70.0f), At(-105.0f, -70.0f)],
            CheckpointSeconds = 155,
            RadarTargets = [At(35.0f, -123.0f), At(-105.0f, 17.0f), At(53.0f, 175.0f), At(-17.0f, -35.0f)],
            RadarSeconds = 120,
        },
        new(12, At(36.9f, -157.5f), 0f, Reward: 680)
        {
            Checkpoints = [At(105.0f, -140.0f), At(175.0f, -140.0f), At(70.0f, -175.0f), At(-140.0f, -175.0f), At(-105.0f, -70.0f), At(-105.0f, -140.0f), At(-70.0f, -105.0f), At(0.0f, -175.0f)],
            CheckpointSeconds = 170,
            RadarTargets = [At(-157.0f, -105.0f), At(105.0f, -123.0f), At(-157.0f, -35.0f), At(175.0f, -157.0f), At(105.0f, 53.0f)],
            RadarSeconds = 165,
        },
        new(13, At(157.5f, 36.9f), 270f, Reward: 720)
        {
            Checkpoints = [At(140.0f, -35.0f), At(35.0f, 0.0f), At(70.0f, 35.0f), At(105.0f, 70.0f), At(105.0f, 0.0f), At(0.0f, 35.0f), At(-70.0f, -35.0f), At(0.0f, -35.0f), At(70.0f, -35.0f)],
            CheckpointSeconds = 175,
            RadarTargets = [At(175.0f, -123.0f), At(-87.0f, -35.0f), At(35.0f, -123.0f), At(-53.0f, 175.0f), At(105.0f, -17.0f)],
            RadarSeconds = 175,
        },
        new(14, At(122.5f, -106.9f), 90f, Reward: 760)
        {
            Checkpoints = [At(175.0f, -140.0f), At(140.0f, -175.0f), At(70.0f, -175.0f), At(175.0f, -70.0f), At(140.0f, -35.0f), At(105.0f, 0.0f), At(0.0f, -35.0f), At(-70.0f, -35.0f), At(-35.0f, -70.0f)],
            CheckpointSeconds = 120,
            RadarTargets = [At(-53.0f, 175.0f), At(35.0f, -123.0f), At(-175.0f, 17.0f), At(35.0f, -53.0f), At(-175.0f, -53.0f)],
            RadarSeconds = 185,
        },
        new(15, At(-106.9f, 17.5f), 180f, Reward: 800)
        {
            Checkpoints = [At(-105.0f, -140.0f), At(-70.0f, -175.0f), At(-70.0f, -105.0f), At(-140.0f, -105.0f), At(-140.0f, -35.0f), At(-175.0f, 70.0f), At(-70.0f, 35.0f), At(35.0f, 0.0f), At(70.0f, 105.0f), At(35.0f, 70.0f)],
            CheckpointSeconds = 150,
            RadarTargets = [At(87.0f, 105.0f), At(-157.0f, -105.0f), At(35.0f, 17.0f), At(-53.0f, 105.0f), At(17.0f, 175.0f)],
            RadarSeconds = 150,
        },
        new(16, At(52.5f, 103.1f), 90f, Reward: 840)
        {
            Checkpoints = [At(105.0f, 70.0f), At(140.0f, 175.0f), At(175.0f, 0.0f), At(70.0f, -35.0f), At(35.0f, -70.0f), At(-35.0f, 0.0f), At(-70.0f, -105.0f), At(-175.0f, -140.0f), At(-140.0f, -105.0f), At(-105.0f, -140.0f)],
            CheckpointSeconds = 170,
            RadarTargets = [At(105.0f, -157.0f), At(35.0f, -87.0f), At(-17.0f, 35.0f), At(-123.0f, -35.0f), At(-53.0f, -105.0f), At(105.0f, 123.0f)],
            RadarSeconds = 130,
        },
        new(17, At(103.1f, 87.5f), 180f, Reward: 880)
        {
            Checkpoints = [At(140.0f, 105.0f), At(105.0f, 140.0f), At(175.0f, 140.0f), At(175.0f, 0.0f), At(175.0f, -70.0f), At(175.0f, -140.0f), At(140.0f, -105.0f), At(105.0f, -140.0f), At(0.0f, -175.0f), At(-70.0f, -105.0f), At(-140.0f, -35.0f)],
            CheckpointSeconds = 160,
            RadarTargets = [At(-35.0f, 17.0f), At(-157.0f, -105.0f), At(-17.0f, -105.0f), At(-123.0f, 105.0f), At(105.0f, 17.0f), At(123.0f, 175.0f)],
            RadarSeconds = 180,
        },
        new(18, At(-157.5f, -106.9f), 90f, Reward: 920)
        {
            Checkpoints = [At(-105.0f, -70.0f), At(-175.0f, -70.0f), At(-105.0f, 0.0f), At(-175.0f, 0.0f), At(-140.0f, 35.0f), At(-70.0f, 35.0f), At(-35.0f, 0.0f), At(-140.0f, -35.0f), At(-175.0f, 140.0f), At(-35.0f, 70.0f), At(-105.0f, 140.0f)],
            CheckpointSeconds = 190,
            RadarTargets = [At(-105.0f, 123.0f), At(-35.0f, -53.0f), At(105.0f, -17.0f), At(-175.0f, -87.0f), At(-175.0f, 123.0f), At(-53.0f, -175.0f)],
            RadarSeconds = 195,
        },
        new(19, At(36.9f, 122.5f), 0f, Reward: 960)
        {
            Checkpoints = [At(105.0f, 70.0f), At(105.0f, 0.0f), At(70.0f, -35.0f), At(35.0f, 0.0f), At(35.0f, -70.0f), At(140.0f, 35.0f), At(175.0f, 0.0f), At(0.0f, -35.0f), At(35.0f, -140.0f), At(70.0f, -175.0f), At(175.0f, -140.0f), At(140.0f, -105.0f)],
            CheckpointSeconds = 165,
            RadarTargets = [At(123.0f, -35.0f), At(-157.0f, -105.0f), At(123.0f, 175.0f), At(53.0f, -35.0f), At(53.0f, -175.0f), At(-17.0f, 105.0f)],
            RadarSeconds = 190,
        },
    ];

    /// <summary>All normal levels, by id.</summary>
    public static IReadOnlyList<DriveLevel> All => Rows;

    /// <summary>The level with an id from 0 to 19; a clear error for any other.</summary>
    public static DriveLevel At(int id)
    {
        // Both ends are tested here so that a bad id fails with a message about levels and not
        // with a bare index error from the array. The upper limit comes from the array's real
        // length and not from Count, so the check stays right when rows are added or removed. With
        // 20 rows, 0 and 19 pass, while -1 and 20 are refused.
        if (id < 0 || id >= Rows.Length)
        {
            // The exception carries the parameter's name and the refused value besides the text,
            // and the last valid id is worked out as the length minus one. An id of 20 therefore
            // reads "There is no normal level 20; they run from 0 to 19."
            throw new ArgumentOutOfRangeException(nameof(id), id, $"There is no normal level {id}; they run from 0 to {Rows.Length - 1}.");
        }

        // The row is returned as it is stored, not as a copy, so two calls with the same id give
        // the same object. That can be shared because the record's properties are set only while
        // it is being created; a caller that wants a varied level makes its own with a "with"
        // expression, which leaves the table untouched.
        return Rows[id];
    }

    /// <summary>The angle of a gate standing across the street through <paramref name="point"/>: 0 on a north-south street, 90 on an east-west one.</summary>
    public static float GateYaw(Vector3 point)
        => MathF.Abs(point.X - CityPlan.Street(CityPlan.NearestStreet(point.X))) <= MathF.Abs(point.Z - CityPlan.Street(CityPlan.NearestStreet(point.Z))) ? 0f : 90f;

    /// <summary>
    /// Shares its name with the public lookup, and the number of arguments tells them apart: one
    /// integer finds a level, two numbers make a point. The second argument goes into Z and not Y,
    /// because the map lies in the X-Z plane, and the height is fixed at 0 for starts, gates and
    /// targets alike. It runs while the rows are still being built, so it must not read Rows, which
    /// is null until the whole array is finished.
    /// </summary>
    private static Vector3 At(float x, float z) => new(x, 0f, z);
}
