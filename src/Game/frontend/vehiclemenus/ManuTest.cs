using Engine.Core;
using Game.State;

namespace Game.Frontend.VehicleMenus;

/// <summary>
/// The truck menu: three trucks shown in turn ("Vehicle" 0, 1, 2), a level panel, and a level press that loads the
/// play scene at build index 1 at once.
/// </summary>
public sealed class ManuTest : Component
{
    /// <summary>Build index of the scene that plays the chosen truck.</summary>
    public const int PlayScene = 1;

    /// <summary>Truck 1.</summary>
    public SceneObject? Truck1;

    /// <summary>Truck 2.</summary>
    public SceneObject? Truck2;

    /// <summary>Truck 3.</summary>
    public SceneObject? truck3;

    /// <summary>The main panel.</summary>
    public SceneObject? MainPenal;

    /// <summary>The level panel.</summary>
    public SceneObject? LevelPenal;

    /// <summary>The loading screen.</summary>
    public SceneObject? Loading;

    /// <summary>The truck shown, 0 to 2.</summary>
    public int i;

    /// <summary>Shows the next truck and stores it.</summary>
    public void nextTruck()
    {
        switch (i)
        {
            case 0:
                Show(false, true, false);
                Store(1);
                break;
            case 1:
                Show(false, false, true);
                Store(2);
                break;
            case 2:
                Show(true, false, false);
                Store(0);
                break;
        }
    }

    /// <summary>From the main panel to the level panel.</summary>
    public void Play()
    {
        MainPenal!.SetActive(false);
        LevelPenal!.SetActive(true);
    }

    /// <summary>Stores level <paramref name="i"/> and loads the play scene.</summary>
    public void SelectLevel(int i)
    {
        World.Preferences.SetInt(PrefKeys.Level, i);
        Loading!.SetActive(true);
        LevelPenal!.SetActive(false);
        World.Scenes.Load(PlayScene);
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        Store(0);
        Truck1!.SetActive(true);
    }

    private void Store(int truck)
    {
        World.Preferences.SetInt(PrefKeys.Vehicle, truck);
        World.Preferences.SetInt(PrefKeys.VehicleModel, 3 + truck);
        i = truck;
    }

    private void Show(bool first, bool second, bool third)
    {
        Truck1!.SetActive(first);
        Truck2!.SetActive(second);
        truck3!.SetActive(third);
    }
}
