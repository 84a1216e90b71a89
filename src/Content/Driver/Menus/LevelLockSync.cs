using Engine.Core;
using Game.Frontend.VehicleMenus;
using Game.State;

namespace Content.Driver.Menus;

/// <summary>
/// Keeps a level panel's locks true to the store each time the panel is shown, since the same level can be bought in
/// another mode's panel of the same menu after this one first opened. It only ever hides a lock.
/// </summary>
public sealed class LevelLockSync : Component
{
    /// <summary>The panel's level list.</summary>
    public LevelSelect? List;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (List == null)
        {
            return;
        }

        for (int i = 0; i < List.Locks.Length; i++)
        {
            if (World.Preferences.GetInt(PrefKeys.VehicleLevel(i)) == LevelSelect.Unlocked)
            {
                List.Locks[i].SetActive(false);
            }
        }

        for (int i = 0; i < List.LocksParking.Length; i++)
        {
            if (World.Preferences.GetInt(PrefKeys.ParkingLevel(i)) == LevelSelect.Unlocked)
            {
                List.LocksParking[i].SetActive(false);
            }
        }
    }
}
