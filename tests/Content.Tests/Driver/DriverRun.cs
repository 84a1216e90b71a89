using Content.Driver;
using Content.Tests.Scenes;
using Desktop.App;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.Platform.Ads;
using Game.Services;
using TestSupport;

namespace Content.Tests.Driver;

/// <summary>A headless run of City Driver in this process, from its boot scene (or a scene given), with a scripted player at the mouse.</summary>
internal sealed class DriverRun : IDisposable
{
    public DriverRun(string? scene = null, Func<SceneProfile>? profile = null, Action<string>? prepare = null)
    {
        Data = ScratchFolder.Create("cd-run");
        prepare?.Invoke(Data);
        App = new GameApp(new AppOptions { DataDir = Data, Headless = true, Scene = scene, Ads = FullScreenChoice.WatchToEnd, LogLevel = LogLevel.Debug }, (profile ?? DriverProfile.Create)(), TextWriter.Null, TextWriter.Null);
        App.Log.AddSink(Lines);
        Player = new ScriptedPlayer(App);
    }

    public string Data { get; }

    public GameApp App { get; }

    public ScriptedPlayer Player { get; }

    public MemoryLogSink Lines { get; } = new();

    public string? ActiveScene => App.World.Scenes.ActiveScene?.Name;

    /// <summary>Boot, splash and the timed step, up to the menu with the ads and the consent out of the way.</summary>
    public void ToMenu()
    {
        Player.WaitFor(() => ActiveScene == "Driver Splash", 6, "the splash");
        Player.WaitFor(() => ActiveScene == "Main_Menu", 6, "the main menu");
        Player.WaitForAdsToClear();
    }

    public void Dispose()
    {
        App.Dispose();
        AdsManager.Instance = null;
        RewardManager.instance = null;
        ScratchFolder.Delete(Data);
    }
}
