using Content.Driver.Levels;
using Engine.Diagnostics;
using Engine.Storage;
using Game.State;

namespace Content.Driver.Play;

/// <summary>
/// What the play scene plays, read from the stored preferences the menus wrote: the mode from "Mood" (0 free, 1
/// checkpoint, 2 radar, 3 parking) or "FreeMood" 1, the normal level from "Level_1" (stored 1-based) and the parking
/// level from "MyLevel" (0-based), the night look from "NightMode" 3, and the vehicle from "VehicleModel" (0 to 2 the
/// cars, 3 to 5 the trucks; every menu writes it beside its own "Vehicle" code, whose meaning differs between the
/// menus), or from "Vehicle" when no menu has written it yet. A stored level outside the
/// tables is brought to the nearest level that exists, with an error line: the scene never plays a level that
/// does not exist.
/// </summary>
public sealed record DriveChoice(DriveMode Mode, int Level, bool Night, int Model)
{
    /// <summary>The stored "Mood" that picks the parking mode.</summary>
    public const int ParkingMood = 3;

    /// <summary>True when the vehicle is one of the trucks.</summary>
    public bool Truck => Model >= 3;

    /// <summary>Reads the choice; <paramref name="truckMenu"/> is true in the truck game's play scene (a "Vehicle" code then names a truck).</summary>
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
        int model = prefs.HasKey(PrefKeys.VehicleModel)
            ? Math.Clamp(prefs.GetInt(PrefKeys.VehicleModel), 0, 5)
            : (truckMenu ? 3 : 0) + (prefs.GetInt(PrefKeys.Vehicle) is int code and >= 0 and <= 2 ? code : 0);
        return new DriveChoice(mode, level, night, model);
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
