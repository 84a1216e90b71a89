using Content.Driver.Levels;
using Engine.Diagnostics;
using Engine.Storage;
using Game.State;

namespace Content.Driver.Play;

/// <summary>
/// What the play scene plays, read from the stored preferences the menus wrote: the mode from "Mood" (0 free, 1
/// checkpoint, 2 radar, 3 parking) or "FreeMood" 1, the normal level from "Level_1" (stored 1-based) and the parking
/// level from "MyLevel" (0-based), the night look from "NightMode" 3, and the vehicle. A stored level outside the
/// tables is brought to the nearest level that exists, with an error line: the scene never plays a level that
/// does not exist.
/// </summary>
public sealed record DriveChoice(DriveMode Mode, int Level, bool Night, int Vehicle, bool Truck)
{
    /// <summary>The stored "Mood" that picks the parking mode.</summary>
    public const int ParkingMood = 3;

    /// <summary>Reads the choice; <paramref name="truckMenu"/> is true in the truck menu's play scene.</summary>
    public static DriveChoice Read(StoredPreferences prefs, Log log, bool truckMenu)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(log);
        int mood = prefs.GetInt(PrefKeys.Mood);
        DriveMode mode = prefs.GetInt(PrefKeys.FreeMood) == 1 && mood == 0 ? DriveMode.Free : mood switch
        {
            1 => DriveMode.Checkpoint,
            2 => DriveMode.Radar,
            ParkingMood => DriveMode.Parking,
            _ => DriveMode.Free,
        };

        int level = mode switch
        {
            DriveMode.Parking => Clamp(prefs.GetInt(PrefKeys.MyLevel), ParkingLevelTable.Count, "MyLevel", 0, log),
            DriveMode.Free => 0,
            _ => Clamp(prefs.GetInt(PrefKeys.Level_1) - 1, DriveLevelTable.Count, "Level_1", 1, log),
        };

        bool night = prefs.GetInt(PrefKeys.NightMode) == 3;
        int vehicle = prefs.GetInt(PrefKeys.Vehicle);
        return new DriveChoice(mode, level, night, vehicle is >= 0 and <= 2 ? vehicle : 0, truckMenu);
    }

    private static int Clamp(int id, int count, string key, int shown, Log log)
    {
        // A key never written reads 0; for "Level_1" that is no choice yet, and the first level plays.
        if ((id >= 0 && id < count) || id + shown == 0)
        {
            return Math.Max(0, id);
        }

        int kept = Math.Clamp(id, 0, count - 1);
        log.Error($"\"{key}\" {id + shown} names no level; playing level {kept + shown} instead.");
        return kept;
    }
}
