using Engine.Scenes;
using Game.State;

namespace Game.Menus;

/// <summary>The chapter screen's level buttons and the start of a mission.</summary>
public sealed partial class Menu_Manager
{
    /// <summary>The scene that holds the mission controller, added on top of the chapter's scene.</summary>
    public const string GameScene = "GameScene";

    /// <summary>A level of the sand city chapter.</summary>
    public void SelectSandCityLevel(int i) => SelectLevel(i, "SandCity");

    /// <summary>A level of the industrial chapter; level 15 needs gun 5.</summary>
    public void SelectIdustrialLevel(int i)
    {
        if (i == 15 && Prefs.GetInt(PrefKeys.Gun5Purchased) != 1)
        {
            UnlockPdrPenal!.SetActive(true);
            return;
        }

        SelectLevel(i, "Industrail");
    }

    /// <summary>A level of the mid-west chapter.</summary>
    public void SelectMidCityLevel(int i) => SelectLevel(i, "Mid_West");

    /// <summary>A level of the shipwreck chapter.</summary>
    public void SelectShipReckLevel(int i) => SelectLevel(i, "ShipReck");

    /// <summary>A level of the Brazil chapter.</summary>
    public void SelectBrazilLevel(int i) => SelectLevel(i, "Brazil");

    /// <summary>Starts the chosen mission: the loading panel now, the scenes 3 s later.</summary>
    public void SelectMissionBtn()
    {
        Loading!.SetActive(true);
        ScheduleCall(nameof(LoadNextScenes), 3f);
    }

    /// <summary>Loads the chosen environment in place of the menu and "GameScene" on top of it.</summary>
    public void LoadNextScenes()
    {
        World.Scenes.Load(SceneToload);
        World.Scenes.Load(GameScene, LoadMode.Additive);
        Loading!.SetActive(true);
    }

    private void SelectLevel(int i, string environment)
    {
        Prefs.SetInt(PrefKeys.SelectedLevel, i);
        Prefs.SetString(PrefKeys.LoadedGameEnvironment, environment);
        SceneToload = environment;
        MissionDescription!.Text = MissionSpecs[i];
        MenuParts.ShowAgain(MissionDescriptionObj!);
    }
}
