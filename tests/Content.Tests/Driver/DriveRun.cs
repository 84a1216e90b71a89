using Content.Bot;
using Content.Driver;
using Content.Driver.Bot;
using Content.Driver.Play;
using Desktop.App;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Scenes;
using Game.Platform.Vehicles;
using Game.Services;
using Game.State;
using TestSupport;

namespace Content.Tests.Driver;

/// <summary>
/// A headless City Driver level in this process (the car game's profile unless another is given), with the stored
/// choice the menus would write and the driving bot at the wheel when asked.
/// </summary>
internal sealed class DriveRun : IDisposable
{
    public DriveRun(DriveMode mode, int level, bool bot = true, int vehicle = 0, bool night = false, BotPlayStyle style = BotPlayStyle.Play, Func<SceneProfile>? profile = null)
    {
        Data = ScratchFolder.Create("drive");
        App = new GameApp(new AppOptions { DataDir = Data, Headless = true, Scene = DrivePlayScene.Name }, (profile ?? DriverProfile.Create)(), TextWriter.Null, TextWriter.Null);
        App.Log.AddSink(Lines);
        var prefs = App.World.Preferences;
        DriveLauncher.Store(prefs, mode, level);
        prefs.SetInt(PrefKeys.VehicleModel, vehicle);
        prefs.SetInt(PrefKeys.NightMode, night ? 3 : 0);
        if (bot)
        {
            Bot = DriveBotInstaller.Attach(App.World, quitWhenOver: false, style);
        }
        else
        {
            App.World.Input().Source = Keys;
        }
    }

    public string Data { get; }

    public GameApp App { get; }

    public DriveBotInstaller? Bot { get; }

    /// <summary>The keyboard and pointer of a run without the bot.</summary>
    public ScriptedInputSource Keys { get; } = new();

    public World World => App.World;

    public DriveMission Mission => World.FindComponent<DriveMission>()!;

    public CarController Car => World.FindComponent<CarController>()!;

    /// <summary>Steps until the condition holds; fails the test after <paramref name="limitSeconds"/> of game time.</summary>
    public void StepUntil(Func<bool> done, double limitSeconds, string what)
    {
        double end = Seconds + limitSeconds;
        while (!done())
        {
            Assert.True(Seconds < end, $"Gave up waiting for {what} after {limitSeconds} s.");
            Step();
        }
    }

    /// <summary>Closes the instructions and skips the intro with a key, as a player would, up to the start of the level.</summary>
    public void StartDriving()
    {
        StepUntil(() => World.FindComponent<DriveMission>() is { Panels.Instruction.IsActiveInHierarchy: true }, 5, "the instructions");
        Mission.Panels!.InstructionOk.Click();
        Keys.Tap(Key.Enter);
        StepUntil(() => Mission.Started, 15, "the level to start");
    }

    public MemoryLogSink Lines { get; } = new();

    public double Seconds { get; private set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            App.World.Step(GameApp.HeadlessStep);
            Seconds += GameApp.HeadlessStep;
        }
    }

    /// <summary>Steps until the bot's level is over or the game time runs out; the outcome.</summary>
    public BotOutcome Play(double limitSeconds = 400)
    {
        while (Seconds < limitSeconds && (Bot == null || Bot.Outcome == BotOutcome.Playing))
        {
            Step();
        }

        return Bot?.Outcome ?? BotOutcome.Playing;
    }

    public void Dispose()
    {
        // A run that went back to a menu started the run's services there, which publish themselves process-wide.
        if (AdsManager.Instance?.WorldOrNull == App.World)
        {
            AdsManager.Instance = null;
            RewardManager.instance = null;
        }

        App.Dispose();
        ScratchFolder.Delete(Data);
    }
}
