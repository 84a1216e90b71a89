/*
 * Holds the last five rows of the level table as plain data, built from the helpers of Placements
 * and the Elite soldier tier. LevelTable appends these rows after the other chapters and finds a
 * level by its position, so their order and number must agree with the indices 15 to 19. The
 * cameras are shared fields: moving one changes each level that lists it.
 */
using Content.Environments;
using static Content.Levels.Difficulty;
using static Content.Levels.Placements;

namespace Content.Levels;

/// <summary>Levels 15 to 19, in the factory yard.</summary>
internal static class IndustrailLevels
{
    /// <summary>
    /// A constant taken from the scene, so the rows follow if the scene's name changes.
    /// </summary>
    private const string Env = IndustrialYardScene.Name;

    // The cameras: one on the hall front over the loading dock, one on the guard booth over the gate road, one on the
    // first tank over the catwalk stairs, one on the fence over the container lanes.
    private static readonly SecurityCameraPlacement HallCamera = Camera(At(-24f, 6f, 21.7f), 180f, At(-24f, 1.2f, 15f), At(8f, 2.4f, 8f));
    /// <summary>
    /// Yaw 0 looks along +Z, 180 along -Z and 270 along -X. The third argument is a point straight
    /// ahead in that direction, here 9.5 in front of the camera, so it has to move along when a
    /// camera is moved or turned.
    /// </summary>
    private static readonly SecurityCameraPlacement GateCamera = Camera(At(8f, 3.4f, -47.5f), 0f, At(4f, 1.2f, -38f), At(6f, 2.4f, 8f));
    private static readonly SecurityCameraPlacement TankCamera = Camera(At(21.9f, 6f, 26f), 270f, At(14f, 1.2f, 26f), At(8f, 2.4f, 6f));
    /// <summary>
    /// Faces -X from the fence, with its point 8.6 ahead at x 46. Level 18 alone uses it.
    /// </summary>
    private static readonly SecurityCameraPlacement LaneCamera = Camera(At(54.6f, 3.4f, -25f), 270f, At(46f, 1.2f, -25f), At(10f, 2.4f, 5f));

    /// <summary>
    /// Static fields are set in the order they are written, so the cameras must stay above this
    /// array, or the rows would pick them up before they have a value. The objective and tracker
    /// texts repeat counts and seconds by hand: a change to the soldiers, cameras, headshots or
    /// countdown of a row needs the same change in its words.
    /// </summary>
    public static readonly LevelDefinition[] Rows =
    [
        new(15, Env, At(-50f, 0f, -50f), 45f, "Blind the yard: shoot out the 2 security cameras, then take down all 6 guards. Stay out of the cameras' view.")
        {
            // Members left out keep their defaults: no countdown, no headshots and no pick-up
            // here. The six soldiers below match the six guards in the text. The drum at (-21.4,
            // 9.2) stands under 2 units from the guard at (-20, 8), close enough to matter when it
            // blows up, so move the two together.
            Tracker = "Shoot out 2 cameras, take down 6 guards",
            Cameras = [HallCamera, GateCamera],
            Soldiers =
            [
                Guard(-20f, 0f, 8f, 180f, Elite), Guard(8f, 0f, 11f, 180f, Elite), Guard(0f, 0f, -26f, 270f, Elite),
                Patrol(Elite, At(-40f, 0f, -6f), At(40f, 0f, -6f)), Guard(30f, 0f, 14f, 200f, Elite), Guard(-44f, 0f, 16f, 90f, Elite),
            ],
            Barrels = [At(-21.4f, 0f, 9.2f)],
        },
        new(16, Env, At(0f, 0f, -52f), 0f, "The yard boss trusts only his best. Eliminate all 7 and land 3 headshots.")
        {
            Tracker = "Eliminate 7, land 3 headshots",
            Headshots = 3,
            Soldiers =
            [
                Guard(-8f, 0f, -35f, 180f, Elite), Guard(12f, 0f, -35f, 180f, Elite), Guard(-20f, 0f, -13f, 180f, Elite), Guard(18f, 0f, -15f, 180f, Elite),
                Guard(32f, 4f, 33f, 180f, Elite), Patrol(Elite, At(-40f, 0f, -6f), At(40f, 0f, -6f)), Hunter(-30f, 0f, 10f, Elite),
            ],
        },
        new(17, Env, At(-50f, 0f, -50f), 45f, "Destroy the 3 cameras, climb to the catwalk and download the tank records: hold the pick button. 240 seconds.")
        {
            Tracker = "Destroy 3 cameras, download the tank records",
            CountdownSeconds = 240,
            Cameras = [HallCamera, GateCamera, TankCamera],
            Pickup = At(34f, 4f, 33f),
            Soldiers =
            [
                Guard(-20f, 0f, 8f, 180f, Elite), Guard(8f, 0f, 11f, 180f, Elite), Guard(40f, 4f, 33f, 250f, Elite),
                Patrol(Elite, At(-40f, 0f, -6f), At(40f, 0f, -6f)), Guard(30f, 0f, 14f, 200f, Elite), Hunter(40f, 0f, -44f, Elite),
            ],
            Barrels = [At(9.2f, 0f, 12.3f)],
        },
        new(18, Env, At(50f, 0f, 10f), 250f, "Shoot out the lane camera, land 2 headshots and recover the case from the top of the green container.")
        {
            Tracker = "Lane camera, 2 headshots, recover the case",
            Cameras = [LaneCamera],
            Headshots = 2,
            Pickup = At(-35f, 2.6f, -30f),
            Soldiers =
            [
                Guard(-30f, 0f, -25f, 90f, Elite), Guard(-10f, 0f, -35f, 90f, Elite), Guard(12f, 0f, -25f, 270f, Elite), Guard(-20f, 0f, -13f, 180f, Elite),
                Patrol(Elite, At(-40f, 0f, -6f), At(40f, 0f, -6f)), Hunter(0f, 0f, -50f, Elite), Hunter(-48f, 0f, -48f, Elite),
            ],
        },
        new(19, Env, At(50f, 0f, -50f), 315f, "Final job: destroy the hall camera, land 3 headshots and plant the charge on the loading dock. 240 seconds.")
        {
            Tracker = "Hall camera, 3 headshots, plant the charge",
            CountdownSeconds = 240,
            Cameras = [HallCamera],
            Headshots = 3,
            Pickup = At(-22f, 1.2f, 20.5f),
            Soldiers =
            [
                Guard(-20f, 0f, 8f, 180f, Elite), Guard(-8f, 0f, 12f, 180f, Elite), Guard(8f, 0f, 11f, 180f, Elite), Guard(-36f, 0f, 12f, 120f, Elite),
                Guard(-4f, 0f, 20f, 180f, Elite), Patrol(Elite, At(-40f, 0f, -6f), At(40f, 0f, -6f)), Hunter(20f, 0f, -30f, Elite),
                Hunter(-30f, 0f, -48f, Elite), Rogue(30f, 0f, 14f, 200f, Elite),
            ],
            Barrels = [At(-18.6f, 0f, 9.4f)],
        },
    ];
}
