/*
 * Describes five missions as plain data, built once: start pose, briefing, fighters and, where
 * wanted, barrels, checkpoints and a time limit. The briefing and tracker strings serve twice, as
 * MissionBriefs passes them to the menus and GameScene gives them to the instruction panel and the
 * mission HUD. Coordinates are tied to this town's scene, with y = 3 for the men on the rampart,
 * so a row cannot move to another environment unchanged.
 */
using Content.Environments;
using static Content.Levels.Difficulty;
using static Content.Levels.Placements;

namespace Content.Levels;

/// <summary>Levels 0 to 4, in the desert town.</summary>
internal static class SandCityLevels
{
    private const string Env = SandCityScene.Name;

    /// <summary>
    /// Level 0 is also the fallback: ChapterLoader and GameScene use it when the stored number is
    /// out of range. Level 3 alone sets a countdown and checkpoints, which step from the start at
    /// (53, -53) towards the centre; having any makes GameScene pick the checkpoint arrow. Its 180
    /// seconds also stand in the briefing text, so change both together.
    /// </summary>
    public static readonly LevelDefinition[] Rows =
    [
        new(0, Env, At(0f, 0f, -50f), 0f, "Insurgents hold the south end of the main street. Move up from the gate and take out all 3.")
        {
            // Must agree with the three entries below. In level 1 the patrol lists four corners of
            // a rectangle but is one of the 4 fighters; he starts at (-8, 4) and faces 90 degrees,
            // towards (8, 4).
            Tracker = "Clear the main street: 3 insurgents",
            Soldiers =
            [
                Guard(-3f, 0f, -21.5f, 180f, Recruit), Guard(4f, 0f, -10f, 200f, Recruit), Guard(-9f, 0f, -2f, 150f, Recruit),
            ],
        },
        new(1, Env, At(-52f, 0f, 0f), 90f, "Clear the cross street from the west wall to the plaza. 4 fighters are dug in behind sandbags.")
        {
            Tracker = "Clear the cross street to the plaza: 4 fighters",
            Soldiers =
            [
                Guard(-22f, 0f, -3f, 270f, Recruit), Patrol(Recruit, At(-8f, 0f, 4f), At(8f, 0f, 4f), At(8f, 0f, -4f), At(-8f, 0f, -4f)),
                Guard(24f, 0f, 3f, 270f, Recruit), Guard(38f, 0f, -20f, 270f, Recruit),
            ],
            Barrels = [At(-21.5f, 0f, -4.8f), At(24.8f, 0f, 4.6f)],
        },
        new(2, Env, At(0f, 0f, -50f), 0f, "Snipers watch the town from the north rampart. Push up the main street and eliminate all 5 enemies.")
        {
            Tracker = "Push up the main street: 5 enemies, snipers on the rampart",
            Soldiers =
            [
                Guard(-10f, 3f, 54.5f, 180f, Recruit), Guard(12f, 3f, 54.5f, 180f, Recruit), Guard(0f, 0f, 30f, 180f, Recruit),
                Patrol(Recruit, At(-3f, 0f, 12f), At(-3f, 0f, 44f)), Guard(22f, 0f, 30f, 180f, Recruit),
            ],
        },
        new(3, Env, At(53f, 0f, -53f), 270f, "Follow the markers through the alleys and wipe out the 6-man cell before they slip away. You have 180 seconds.")
        {
            Tracker = "Follow the markers and wipe out the 6-man cell",
            CountdownSeconds = 180,
            Checkpoints = [At(38f, 0f, -38f), At(22f, 0f, -27f), At(0f, 0f, -10f)],
            Soldiers =
            [
                Guard(38f, 0f, -30f, 180f, Regular), Guard(22f, 0f, -38f, 90f, Regular), Patrol(Regular, At(10f, 0f, -22f), At(50f, 0f, -22f)),
                Guard(0f, 0f, -30f, 90f, Regular), Hunter(-30f, 0f, -6f, Regular), Guard(-22f, 0f, -22f, 90f, Regular),
            ],
        },
        new(4, Env, At(-53f, 0f, -53f), 0f, "The warlord's guard is spread across the market and the rampart. Eliminate all 7, and watch for hunters.")
        {
            Tracker = "Eliminate the warlord's guard: 7, hunters about",
            Soldiers =
            [
                Guard(-18f, 3f, 54.5f, 180f, Regular), Guard(18f, 3f, 54.5f, 180f, Regular), Guard(-30f, 0f, 22f, 180f, Regular),
                Guard(-30f, 0f, 30f, 180f, Regular), Patrol(Regular, At(-53f, 0f, -30f), At(-53f, 0f, 30f)),
                Hunter(0f, 0f, 40f, Regular), Hunter(40f, 0f, 0f, Regular),
            ],
            Barrels = [At(-31.5f, 0f, 23.5f)],
        },
    ];
}
