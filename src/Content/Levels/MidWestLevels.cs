/*
 * Supplies the hand-placed data for five missions that share one environment: where the player
 * starts and faces, who stands where, and optional checkpoints, barrels and a countdown. The
 * methods of Placements turn the numbers into records, and GameScene reads the rows through
 * LevelTable. It takes the player's start, countdown and tracker from the stored level's row, yet
 * builds the content of each level with the same environment, so an edit to one row also changes
 * the scene its neighbours load.
 */
using Content.Environments;
using static Content.Levels.Difficulty;
using static Content.Levels.Placements;

namespace Content.Levels;

/// <summary>Levels 5 to 9, in the wild-west town.</summary>
internal static class MidWestLevels
{
    /// <summary>
    /// GameScene compares this name to decide which levels to build together, so a row with another
    /// name would drop out of this chapter's scene.
    /// </summary>
    private const string Env = MidWestScene.Name;

    /// <summary>
    /// Keep the leading numbers running from 5 without gaps: ChapterInfo starts this chapter at
    /// level 5, and MissionBriefs.ChapterOf divides by five, so 5 to 9 give chapter 1.
    /// </summary>
    public static readonly LevelDefinition[] Rows =
    [
        new(5, Env, At(-52f, 0f, 0f), 90f, "Outlaws have taken the main street. Ride in from the west and clear all 5, the one on the saloon balcony too.")
        {
            // The 5 is typed by hand here and in the briefing, and matches the five entries in
            // Soldiers; a patrol is one man however long its route. Level 6 has eight entries for
            // 7 targets, because its Ally is not a target, while level 9 counts both Rogues among
            // its 8.
            Tracker = "Clear the main street: 5 outlaws",
            Soldiers =
            [
                Guard(-17f, 0f, 1f, 270f, Regular), Guard(-4f, 3.3f, 8.5f, 180f, Regular), Guard(10f, 0f, -3f, 270f, Regular),
                Patrol(Regular, At(20f, 0f, -4f), At(36f, 0f, -4f)), Guard(32f, 0f, 0f, 270f, Regular),
            ],
        },
        new(6, Env, At(0f, 0f, -52f), 0f, "A gang is hiding behind the south row. Sweep the back lots and the street: 7 targets, a sheriff's deputy on your side.")
        {
            Tracker = "Sweep the back lots and the street: 7 targets",
            Soldiers =
            [
                Ally(3f, 0f, -50f, 0f), Guard(-30f, 0f, -36f, 0f, Regular), Guard(30f, 0f, -27f, 180f, Regular),
                Patrol(Regular, At(-30f, 0f, 0f), At(30f, 0f, 0f)), Guard(-14.5f, 0f, -22f, 180f, Regular), Guard(7.5f, 0f, -22f, 180f, Regular),
                Guard(12f, 0f, 30f, 180f, Regular), Hunter(-40f, 0f, -30f, Regular),
            ],
            Barrels = [At(-13f, 0f, -23.2f), At(6f, 0f, -23.4f)],
        },
        new(7, Env, At(53f, 0f, -10f), 270f, "Take the town back from the east: 6 outlaws between the church and the barns.")
        {
            Tracker = "Take the town back: 6 outlaws",
            Soldiers =
            [
                Guard(30f, 0f, -3f, 90f, Veteran), Guard(-10f, 3.3f, 8.5f, 180f, Veteran), Guard(0f, 0f, 4f, 90f, Veteran),
                Patrol(Veteran, At(-40f, 0f, -4f), At(-10f, 0f, -4f)), Guard(-34f, 0f, 29f, 180f, Veteran), Hunter(-44f, 0f, -40f, Veteran),
            ],
        },
        new(8, Env, At(-52f, 0f, -52f), 45f, "Bandits are loading the bank's gold. Follow the markers to the barns and stop all 7 before the wagon leaves: 150 seconds.")
        {
            Tracker = "Follow the markers and stop the 7 bandits",
            CountdownSeconds = 150,
            Checkpoints = [At(-36.5f, 0f, -30f), At(-36.5f, 0f, 0f), At(-20f, 0f, 26f)],
            Soldiers =
            [
                Guard(-34f, 0f, 30f, 180f, Veteran), Guard(-22f, 0f, 30f, 200f, Veteran), Patrol(Veteran, At(-30f, 0f, 24f), At(0f, 0f, 24f)),
                Guard(12f, 0f, 28f, 180f, Veteran), Guard(-4f, 3.3f, 8.5f, 180f, Veteran), Hunter(20f, 0f, -30f, Veteran), Hunter(30f, 0f, 40f, Veteran),
            ],
        },
        new(9, Env, At(0f, 0f, 50f), 180f, "Two gangs fight over the town. Clear out all 8, whichever side they are on.")
        {
            Tracker = "Clear out both gangs: 8",
            Soldiers =
            [
                Guard(-20f, 0f, 26f, 180f, Veteran), Guard(20f, 0f, 26f, 180f, Veteran), Rogue(-30f, 0f, -3f, 90f, Veteran), Rogue(-20f, 0f, 3f, 90f, Veteran),
                Guard(10f, 0f, -3f, 270f, Veteran), Guard(30f, 0f, 3f, 270f, Veteran), Patrol(Veteran, At(-40f, 0f, -30f), At(40f, 0f, -30f)),
                Hunter(44f, 0f, 20f, Veteran),
            ],
            Barrels = [At(-25f, 0f, -1.5f)],
        },
    ];
}
