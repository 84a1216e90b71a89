using Engine.Core;
using Game.Frontend.VehicleMenus;
using Game.State;

namespace Content.Driver.Menus;

/// <summary>
/// The normal levels' loading screen as the level list knows it: when the list shows it, it starts the menu's own
/// loading panel for the level just stored in "Level_1", a frame later (the list stores the level after showing it).
/// </summary>
public sealed class LevelStarter : Component
{
    /// <summary>The menu whose loading panel plays the level.</summary>
    public CarMenu? Menu;

    /// <summary>Plays normal level <paramref name="id"/> through the menu, storing it as the level list does.</summary>
    public void Play(int id)
    {
        World.Preferences.SetInt(PrefKeys.Level_1, id + 1);
        Menu!.OnLevelClick(id);
    }

    /// <inheritdoc />
    protected override void OnEnabled() => StartRoutine(PlayStoredLevel());

    private IEnumerator<Wait> PlayStoredLevel()
    {
        yield return Wait.NextFrame;
        Menu!.OnLevelClick(World.Preferences.GetInt(PrefKeys.Level_1) - 1);
        Owner.SetActive(false);
    }
}
