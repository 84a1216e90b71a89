using Content.Sounds;
using Engine.Audio;
using Engine.Core;
using Engine.Scenes;
using Game.Services;
using Game.Settings;

namespace Content.Scenes;

/// <summary>
/// The services a run keeps from its first scene to its last, shared by both games: the sound switch, the
/// sound-effect player, remote services with one fetch of the remote settings, the ad manager with its covers and the
/// one-time quality choice.
/// </summary>
public static class RunServices
{
    /// <summary>True once the world already runs them (a boot scene entered again must not start a second set).</summary>
    public static bool Running(World world) => AdsManager.Instance is { IsDestroyed: false } ads && ads.WorldOrNull == world;

    /// <summary>Adds the services to a boot scene being built.</summary>
    public static void Build(Scene scene)
    {
        scene.Create("Sound Manager").AddComponent<SoundManager>();

        SceneObject effects = scene.Create("Sound Effects");
        effects.AddComponent<SoundSource>();
        SoundSource jingles = new SceneObject("Jingles", effects).AddComponent<SoundSource>();
        effects.AddComponent(new MySoundManager
        {
            sfxSource = jingles,
            levelComplete = SoundLibrary.Shared.LevelComplete,
            levelFail = SoundLibrary.Shared.LevelFailed,
        });

        scene.Create("Remote Services").AddComponent(new RemoteServicesHandler { fetchOnStart = true });

        // Test ads only until the studio has live unit ids of its own.
        AdServicesObject.Build(scene, testMode: true);
        scene.Create("System Check").AddComponent<SystemCompatability>();
    }
}
