/*
 * Composes the instruction card's wording from the mode, the level and the goal figures. Title
 * tests the truck flag before the mode, so a truck level reads as a delivery in any mode but free
 * drive; level ids are 0-based, so id 0 is shown as 1. Text puts goals into the checkpoint and
 * radar wording, seconds into all but free drive, and reads kind just in the fallback arm, which
 * covers parking. Each text ends with the controls hint on a new line.
 */
using System.Globalization;
using Content.Driver.Levels;

namespace Content.Driver.Play;

/// <summary>The instruction card's title and text for each mode and level.</summary>
internal static class DriveBriefing
{
    /// <summary>The card's title; the truck game's levels are the deliveries its menu numbers.</summary>
    public static string Title(DriveMode mode, int level, bool truck = false) => mode switch
    {
        _ when truck && mode != DriveMode.Free => "DELIVERY " + Number(level + 1),
        DriveMode.Free => "FREE DRIVE",
        DriveMode.Checkpoint => "CHECKPOINTS  ·  LEVEL " + Number(level + 1),
        DriveMode.Radar => "RADAR HUNT  ·  LEVEL " + Number(level + 1),
        _ => "PARKING  ·  LEVEL " + Number(level + 1),
    };

    /// <summary>The card's text.</summary>
    public static string Text(DriveMode mode, int goals, int seconds, ParkingKind kind) => mode switch
    {
        DriveMode.Free => "The whole city is yours: no clock, no goal. Pause and press Home to leave.\n" + DrivePlayScene.ControlsHint,
        DriveMode.Checkpoint => "Drive through the " + Number(goals) + " glowing gates in order within " + Number(seconds) + " s. The arrow over your car points to the next one.\n" + DrivePlayScene.ControlsHint,
        DriveMode.Radar => "Find the " + Number(goals) + " targets in order within " + Number(seconds) + " s. They show only on your radar.\n" + DrivePlayScene.ControlsHint,
        _ => kind switch
        {
            ParkingKind.ReverseIn => "Back into the marked bay, inside its lines, nose out as the arrow shows. Touch nothing: a cone or a parked car ends the level. " + Number(seconds) + " s.",
            ParkingKind.Kerbside => "Park in the gap along the kerb, inside the lines, facing the arrow. Touch nothing: a parked car or a cone ends the level. " + Number(seconds) + " s.",
            _ => "Drive into the marked bay, inside its lines, facing the arrow. Touch nothing: a cone or a parked car ends the level. " + Number(seconds) + " s.",
        } + "\n" + DrivePlayScene.ControlsHint,
    };

    /// <summary>
    /// The invariant culture keeps the figures the same whatever language the device is set to.
    /// </summary>
    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
