/*
 * Holds five missions of two kinds: levels 10, 11 and 13 ask for the smugglers to be cleared,
 * while 12 and 14 set a Pickup where the player must hold the pick button. That choice steers
 * GameScene, which guides the player with the task arrow for a Pickup, the checkpoint arrow for
 * checkpoints alone, and an empty object for neither. The deck lies at y = 5 and the sand at y =
 * 0, so a man meant to stand aboard needs the deck height in his placement.
 */
using Content.Environments;
using static Content.Levels.Difficulty;
using static Content.Levels.Placements;

namespace Content.Levels;

/// <summary>Levels 10 to 14, on the beach with the wreck.</summary>
internal static class ShipReckLevels
{
    /// <summary>
    /// Shared by the five rows, so GameScene builds their content in one scene and skips the levels
    /// of other chapters.
    /// </summary>
    private const string Env = ShipReckScene.Name;

    /// <summary>
    /// Pickup is tested before Checkpoints, so a row with both would get the task arrow. Levels 12
    /// and 14 repeat their CountdownSeconds, 180 and 150, in the briefing text, and the two must
    /// change together. In level 13 the first two checkpoints lie on the sand and the last, (12, 5,
    /// 6), on the deck, so the route ends aboard.
    /// </summary>
    public static readonly LevelDefinition[] Rows =
    [
        new(10, Env, At(-45f, 0f, -45f), 45f, "Smugglers are stripping the wreck. Clear the beach and the deck: 6 of them.")
        {
            // Matches the six entries below. Level 11 lists eight for 7 smugglers, since the
            // fisherman is an Ally; levels 12 and 14 name no number, so their fighters can change
            // without touching the text.
            Tracker = "Clear the beach and the deck: 6 smugglers",
            Soldiers =
            [
                Guard(5.5f, 5f, -0.3f, 300f, Veteran), Guard(15.7f, 5f, 13.4f, 210f, Veteran), Guard(-10f, 0f, -10f, 225f, Veteran),
                Guard(30f, 0f, -20f, 270f, Veteran), Patrol(Veteran, At(-25f, 0f, -12f), At(-25f, 0f, 12f)), Guard(40f, 0f, 0f, 270f, Veteran),
            ],
            Barrels = [At(-11.4f, 0f, -8.8f)],
        },
        new(11, Env, At(45f, 0f, -48f), 330f, "The smugglers came back with friends. 7 on the sand and the deck; a fisherman will help you.")
        {
            Tracker = "Clear the sand and the deck: 7 smugglers",
            Soldiers =
            [
                Ally(47f, 0f, -45f, 330f), Guard(5f, 5f, 6f, 120f, Veteran), Guard(10f, 5f, 14f, 200f, Veteran), Guard(-28f, 0f, -22f, 90f, Veteran),
                Guard(-40f, 0f, 10f, 90f, Veteran), Patrol(Veteran, At(-10f, 0f, -30f), At(30f, 0f, -30f)), Hunter(-20f, 0f, 10f, Veteran),
                Hunter(0f, 0f, 18f, Veteran),
            ],
        },
        new(12, Env, At(-45f, 0f, -45f), 45f, "The logbook is on the wreck's deck, below the bridge. Get aboard, find it and hold the pick button. 180 seconds.")
        {
            Tracker = "Find the logbook on the deck and hold pick",
            CountdownSeconds = 180,
            Pickup = At(2.8f, 5f, -1.1f),
            Soldiers =
            [
                Guard(10f, 5f, 8f, 210f, Veteran), Guard(-10f, 0f, -10f, 225f, Veteran), Guard(26f, 0f, -14f, 270f, Veteran),
                Patrol(Veteran, At(-25f, 0f, -12f), At(-25f, 0f, 12f)), Guard(-2f, 0f, -30f, 30f, Veteran), Hunter(40f, 0f, 0f, Veteran),
            ],
        },
        new(13, Env, At(48f, 0f, 18f), 225f, "Follow the markers along the shore to the wreck and eliminate all 8 smugglers.")
        {
            Tracker = "Follow the markers and eliminate 8 smugglers",
            Checkpoints = [At(30f, 0f, 10f), At(26f, 0f, -8f), At(12f, 5f, 6f)],
            Soldiers =
            [
                Guard(5.5f, 5f, -0.3f, 300f, Elite), Guard(15.7f, 5f, 13.4f, 210f, Elite), Guard(-10f, 0f, -10f, 225f, Elite), Guard(-30f, 0f, -40f, 45f, Elite),
                Guard(-40f, 0f, 10f, 90f, Elite), Patrol(Elite, At(-10f, 0f, -30f), At(30f, 0f, -30f)), Hunter(-20f, 0f, 10f, Elite), Hunter(0f, 0f, -45f, Elite),
            ],
            Barrels = [At(-31.5f, 0f, -38.8f)],
        },
        new(14, Env, At(45f, 0f, -48f), 330f, "The radio in the beach shack still works. Reach it, hold the pick button to call extraction. 150 seconds.")
        {
            Tracker = "Reach the radio in the beach shack and hold pick",
            CountdownSeconds = 150,
            Pickup = At(-37f, 0.3f, -32.6f),
            Soldiers =
            [
                Guard(-28f, 0f, -22f, 90f, Elite), Guard(-44f, 0f, -40f, 45f, Elite), Guard(-20f, 0f, -45f, 0f, Elite), Guard(0f, 0f, -30f, 270f, Elite),
                Guard(5f, 5f, 6f, 120f, Elite), Patrol(Elite, At(-10f, 0f, -20f), At(20f, 0f, -20f)), Hunter(-20f, 0f, 10f, Elite), Hunter(30f, 0f, 10f, Elite),
            ],
        },
    ];
}
