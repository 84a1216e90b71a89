using Engine.Core;
using Game.Frontend.VehicleMenus;
using Game.State;

namespace Content.Driver.Menus;

/// <summary>Opens the first normal and the first parking level on a fresh install, so a new player can drive at once.</summary>
public sealed class FirstLevelsOpen : Component
{
    /// <inheritdoc />
    protected override void OnCreated()
    {
        Engine.Storage.StoredPreferences prefs = World.Preferences;
        if (!prefs.HasKey(PrefKeys.VehicleLevel(0)))
        {
            prefs.SetInt(PrefKeys.VehicleLevel(0), LevelSelect.Unlocked);
        }

        if (!prefs.HasKey(PrefKeys.ParkingLevel(0)))
        {
            prefs.SetInt(PrefKeys.ParkingLevel(0), LevelSelect.Unlocked);
        }
    }
}
