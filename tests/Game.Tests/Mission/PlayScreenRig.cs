/*
 * Builds a small world around one playuiController, so tests can call its button handlers and read
 * back time scale, stored preferences and scene loads. The constructor seeds the preferences,
 * registers the three scenes, starts counting loads, then loads "Play" and steps once; BuildPlay
 * runs as that scene's builder. Tests act through Screen and step with Frames before they read
 * Loads.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Scenes;
using Engine.Storage;
using Engine.Ui;
using Game.Mission;

namespace Game.Tests.Mission;

/// <summary>
/// A vehicle profile in miniature (0 "Boot", 1 "Menu", 2 "Play") whose play scene carries a play screen controller
/// with its panels, buttons and music, stepped at 1/60 s. Each scene load is counted by its build index.
/// </summary>
internal sealed class PlayScreenRig
{
    public const double Step = 1.0 / 60.0;

    public PlayScreenRig(Action<StoredPreferences>? before = null)
    {
        World = new World(new Log(Lines));
        // Runs before "Play" is loaded, so the controller already finds the seeded values when its
        // scene is built.
        before?.Invoke(World.Preferences);
        World.Scenes.Profile = new SceneProfile("vehicle")
            .Add("Boot", (_, _) => { })
            .Add("Menu", (_, _) => { })
            .Add("Play", BuildPlay);
        // Subscribed before the first load, so Loads begins with 2 for the rig's own "Play"; one
        // restart then gives [2, 2].
        World.Scenes.SceneActivated += scene => Loads.Add(scene.BuildIndex);
        World.Scenes.Load("Play");
        World.Step(Step);
    }

    public World World { get; }

    public MemoryLogSink Lines { get; } = new();

    public List<int> Loads { get; } = new();

    public StoredPreferences Prefs => World.Preferences;

    /// <summary>
    /// Looked up again on each access, because a reload builds a new controller. In Boot and Menu,
    /// whose builders create nothing, there is none to find.
    /// </summary>
    public playuiController Screen => World.FindComponent<playuiController>()!;

    public SceneObject NotEnoughCoins => Screen.Owner.Scene!.RootObjects.First(o => o.Name == "Not Enough Coins");

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            World.Step(Step);
        }
    }

    private static void BuildPlay(Scene scene, World world)
    {
        SceneObject Hidden(string name)
        {
            SceneObject o = scene.Create(name);
            o.SetActive(false);
            return o;
        }

        SceneObject music = scene.Create("Music");
        SceneObject buttons = scene.Create("Buttons");
        scene.Create("Not Enough Coins").SetActive(false);
        scene.Create("Play UI").AddComponent(new playuiController
        {
            PauseCanvas = scene.Create("Pause Canvas"),
            Instruction = Hidden("Instruction"),
            CompleteLvlPart1 = Hidden("Complete 1"),
            CompleteLvlPart2 = Hidden("Complete 2"),
            btnMusic = buttons.AddComponent(new UiImage()),
            btnSound = new SceneObject("Sound Button", buttons).AddComponent(new UiImage()),
            music_ON = "music.on",
            music_Off = "music.off",
            soundOn = "sound.on",
            soundOff = "sound.off",
            BackgroundSound = music.AddComponent(new SoundSource { Loop = true }),
        });
    }
}
