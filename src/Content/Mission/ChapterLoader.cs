using Content.Levels;
using Engine.Core;
using Engine.Scenes;
using Game.State;

namespace Content.Mission;

/// <summary>
/// The loading step between missions: on its first frame it loads the chapter environment of the stored level
/// ("SelectedLevel") and the game scene on top of it. A stored level outside the table writes one error line and
/// plays level 0 instead, so a damaged save never strands the player on the loading screen.
/// </summary>
public sealed class ChapterLoader : Component
{
    /// <inheritdoc />
    protected override void OnFirstFrame() => LoadStoredLevel(World);

    /// <summary>Loads the stored level's chapter and the game scene over it, from the start of the next frame.</summary>
    public static void LoadStoredLevel(World world)
    {
        int level = world.Preferences.GetInt(PrefKeys.SelectedLevel);
        if (level < 0 || level >= LevelTable.Count)
        {
            world.Log.Error($"Stored level {level} is not one of the levels 0 to {LevelTable.Count - 1}; playing level 0.");
            level = 0;
            world.Preferences.SetInt(PrefKeys.SelectedLevel, 0);
        }

        string environment = LevelTable.EnvironmentOf(level);
        world.Preferences.SetString(PrefKeys.LoadedGameEnvironment, environment);
        world.Scenes.Load(environment);
        world.Scenes.Load(GameScene.Name, LoadMode.Additive);
    }

    /// <summary>Stores a level as the chosen one and loads it, the way the menu starts a mission.</summary>
    public static void Play(World world, int level)
    {
        LevelTable.At(level);
        world.Preferences.SetInt(PrefKeys.SelectedLevel, level);
        LoadStoredLevel(world);
    }

    /// <summary>Stores a level as the chosen one and plays it in another environment scene than its chapter's.</summary>
    public static void Play(World world, int level, string environment)
    {
        if (environment == LevelTable.EnvironmentOf(level))
        {
            Play(world, level);
            return;
        }

        world.Preferences.SetInt(PrefKeys.SelectedLevel, level);
        world.Preferences.SetString(PrefKeys.LoadedGameEnvironment, environment);
        world.Scenes.Load(environment);
        world.Scenes.Load(GameScene.Name, LoadMode.Additive);
    }
}
