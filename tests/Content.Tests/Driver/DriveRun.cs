using Content.Bot;
using Content.Driver.Bot;
using Content.Driver.Play;
using Desktop.App;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.State;

namespace Content.Tests.Driver;

/// <summary>A headless City Driver level in this process, with the stored choice the menus would write and the driving bot at the wheel when asked.</summary>
internal sealed class DriveRun : IDisposable
{
    public DriveRun(DriveMode mode, int level, bool bot = true, int vehicle = 0, bool night = false)
    {
        Data = Path.Combine(Path.GetTempPath(), "cd-run-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Data);
        SceneProfile profile = new SceneProfile("City Driver test")
            .Add("Boot", (_, _) => { })
            .Add("Main_Menu", (_, _) => { })
            .Add(DrivePlayScene.Name, DrivePlayScene.Build);
        App = new GameApp(new AppOptions { DataDir = Data, Headless = true, Scene = DrivePlayScene.Name }, profile, TextWriter.Null, TextWriter.Null);
        App.Log.AddSink(Lines);
        var prefs = App.World.Preferences;
        prefs.SetInt(PrefKeys.Mood, mode switch { DriveMode.Checkpoint => 1, DriveMode.Radar => 2, DriveMode.Parking => 3, _ => 0 });
        prefs.SetInt(PrefKeys.FreeMood, mode == DriveMode.Free ? 1 : 0);
        prefs.SetInt(PrefKeys.Level_1, level + 1);
        prefs.SetInt(PrefKeys.MyLevel, level);
        prefs.SetInt(PrefKeys.Vehicle, vehicle);
        prefs.SetInt(PrefKeys.NightMode, night ? 3 : 0);
        if (bot)
        {
            Bot = DriveBotInstaller.Attach(App.World, quitWhenOver: false);
        }
    }

    public string Data { get; }

    public GameApp App { get; }

    public DriveBotInstaller? Bot { get; }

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
        App.Dispose();
        try
        {
            Directory.Delete(Data, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
