using Engine.Core;
using Engine.Storage;
using Game.State;

namespace Content.Driver.Play;

/// <summary>Starts a City Driver level straight away, storing the choice as the menus store it and loading the play scene.</summary>
public static class DriveLauncher
{
    /// <summary>Stores <paramref name="mode"/> and level <paramref name="level"/> (its 0-based id) and loads the play scene.</summary>
    public static void Play(World world, DriveMode mode, int level)
    {
        ArgumentNullException.ThrowIfNull(world);
        Store(world.Preferences, mode, level);
        world.Scenes.Load(DrivePlayScene.Name);
    }

    /// <summary>Writes the keys the menus write for a mode and level: "Mood", "FreeMood", and "Level_1" (id + 1) or "MyLevel" (id).</summary>
    public static void Store(StoredPreferences prefs, DriveMode mode, int level)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetInt(PrefKeys.Mood, mode switch
        {
            DriveMode.Checkpoint => 1,
            DriveMode.Radar => 2,
            DriveMode.Parking => DriveChoice.ParkingMood,
            _ => 0,
        });
        prefs.SetInt(PrefKeys.FreeMood, mode == DriveMode.Free ? 1 : 0);
        if (mode == DriveMode.Parking)
        {
            prefs.SetInt(PrefKeys.MyLevel, level);
        }
        else if (mode != DriveMode.Free)
        {
            prefs.SetInt(PrefKeys.Level_1, level + 1);
        }
    }
}
