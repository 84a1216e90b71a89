using Content.Bot;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Navigation;
using Engine.Platform;
using Engine.Scenes;
using Engine.Storage;
using Game.Mission;
using Game.Settings;
using Game.State;
using TestSupport;

namespace Content.Tests.Bot;

/// <summary>
/// A headless world set up as the app sets one up (input first, platform services, navigation bake on scene load) with
/// the mission bot installed, stepping at a fixed 1/60 s until the bot has seen the mission end or time runs out.
/// </summary>
internal sealed class BotRun : IDisposable
{
    public const double Step = 1.0 / 60.0;

    public BotRun(string sceneName, Action<Scene, World> build, Action<StoredPreferences>? prefs = null, BotPlayStyle style = BotPlayStyle.Play)
    {
        PublishedInstances.Clear();
        Lines = new MemoryLogSink();
        World = new World(new Log(Lines) { MinimumLevel = LogLevel.Info }, randomSeed: 3);
        World.AddSystem(new InputState(World));
        World.AddSystem(new PlatformServices(World, new RecordingAddressOpener()));
        World.Preferences = StoredPreferences.InMemory();
        prefs?.Invoke(World.Preferences);
        World.DataFolder = ScratchFolder.Create("bot");
        SceneNavigationBaker.Attach(World);
        World.Scenes.Profile = new SceneProfile("bot").Add(sceneName, build);
        Installer = MissionBotInstaller.Attach(World, quitWhenOver: true, style);
        World.Scenes.Load(sceneName);
    }

    public World World { get; }

    public MemoryLogSink Lines { get; }

    public MissionBotInstaller Installer { get; }

    public MissionBot? Bot => Installer.Bot;

    public Level_Manager Mission => Level_Manager.instance!;

    public StoredPreferences Prefs => World.Preferences;

    /// <summary>Steps until the app was asked to quit (the bot saw the mission end) or <paramref name="maxSeconds"/> of frames ran.</summary>
    public BotOutcome RunUntilOver(double maxSeconds)
    {
        int frames = (int)Math.Ceiling(maxSeconds / Step);
        PlatformServices platform = World.Platform();
        for (int i = 0; i < frames && !platform.QuitRequested; i++)
        {
            World.Step(Step);
        }

        return Installer.Outcome;
    }

    /// <summary>The analytics event names written so far, in order.</summary>
    public List<string> Events() => AnalyticsLog.EventNames(World.DataFolder);

    /// <summary>Every logged message so far, oldest first.</summary>
    public string Log => string.Join('\n', Lines.Lines.Select(l => l.Message));

    public void Dispose()
    {
        PublishedInstances.Clear();
        ScratchFolder.Delete(World.DataFolder);
    }
}
