using Engine.Core;
using Engine.Platform;
using Game.State;

namespace Game.Settings;

/// <summary>
/// Picks the quality level once per installation from the device's memory and remembers that it did. Devices at the
/// exact tier edges (2500, 3600 and 5600 MB) go to the lower tier, so every device gets a level. The level also
/// considers the renderer: on one known to be limited (a software renderer) it is lowered to the best level that
/// renderer holds at 60 frames a second, on every start, so the stored tier still says what the memory allows.
/// </summary>
public sealed class SystemCompatability : Component
{
    /// <summary>The quality level index and the stored graphics tier for a memory size in megabytes.</summary>
    public static (int QualityLevel, int Graphics) TierFor(int memoryMb) => memoryMb switch
    {
        <= 2500 => (0, 1),
        <= 3600 => (1, 2),
        <= 5600 => (2, 3),
        _ => (5, 4),
    };

    /// <summary>
    /// Puts back, at the start of a run, the quality level the one-time choice made on an earlier run; a fresh install
    /// (no tier stored yet) keeps the platform's default until the choice is made.
    /// </summary>
    public static void RestoreChosenLevel(Engine.Storage.StoredPreferences prefs, PlatformServices platform)
    {
        int level = prefs.GetInt(PrefKeys.Graphics) switch
        {
            1 => 0,
            2 => 1,
            3 => 2,
            4 => 5,
            _ => -1,
        };
        if (level >= 0 && prefs.GetInt(PrefKeys.Settings) != 0)
        {
            platform.Quality.SetLevel(platform.Quality.Affordable(level), applyExpensiveChanges: true);
        }
    }

    /// <summary>Makes the one-time choice: nothing happens once "Settings" is stored as done.</summary>
    public void BestGraphics()
    {
        PlatformServices platform = World.Platform();
        int memory = platform.DeviceMemoryMb;
        var prefs = World.Preferences;
        if (prefs.GetInt(PrefKeys.Settings, 0) != 0)
        {
            return;
        }

        (int level, int graphics) = TierFor(memory);
        platform.Quality.SetLevel(platform.Quality.Affordable(level), applyExpensiveChanges: true);
        prefs.SetInt(PrefKeys.Graphics, graphics);
        prefs.SetInt(PrefKeys.Settings, 1);
    }

    /// <inheritdoc />
    protected override void OnFirstFrame() => BestGraphics();
}
