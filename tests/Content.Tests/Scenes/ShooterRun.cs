using Content.Mission;
using Desktop.App;
using Engine.Diagnostics;
using Game.Frontend;
using Game.Mission;
using Game.Platform.Ads;
using TestSupport;

namespace Content.Tests.Scenes;

/// <summary>A headless run of the whole game in this process, from the boot scene, with a scripted player at the mouse.</summary>
internal sealed class ShooterRun : IDisposable
{
    public ShooterRun(string? adNetworkJson = null, FullScreenChoice? ads = null)
    {
        PublishedInstances.Clear();
        Data = ScratchFolder.Create("run");
        if (adNetworkJson != null)
        {
            File.WriteAllText(Path.Combine(Data, AdNetworkSettings.FileName), adNetworkJson);
        }

        App = new GameApp(new AppOptions { DataDir = Data, Headless = true, Ads = ads }, ShooterProfile.Create(), TextWriter.Null, TextWriter.Null);
        App.Log.AddSink(Lines);
        Player = new ScriptedPlayer(App);
    }

    public string Data { get; }

    public GameApp App { get; }

    public ScriptedPlayer Player { get; }

    public MemoryLogSink Lines { get; } = new();

    public AdScreen AdScreen => AdScreen.For(App.World);

    /// <summary>Boot, the splash and its tap, up to the menu; a fresh install's daily reward is closed unclaimed.</summary>
    public void ToMenu()
    {
        Player.WaitFor(() => App.World.Scenes.ActiveScene?.Name == "Splash", 5, "the splash");
        Player.WaitFor(() => Player.TextOf("Continue") == SplashScript.ContinueText, 10, "the splash to offer to continue");
        Player.Tap();
        Player.WaitFor(() => App.World.Scenes.ActiveScene?.Name == "Main Menu", 2, "the menu");
        if (App.World.Find("Daily Reward Panel") != null)
        {
            Player.Click("Close");
        }

        Player.WaitForAdsToClear();
    }

    /// <summary>
    /// From the boot scene straight into a level, the way the menu's start button leads there, once the ad manager's
    /// first loads are in; stops with the instructions confirmed.
    /// </summary>
    public Level_Manager ToMission(int level)
    {
        Player.WaitFor(() => App.World.Scenes.ActiveScene?.Name == "Splash", 5, "the splash");
        Player.Seconds(2);
        ChapterLoader.Play(App.World, level);
        Player.WaitFor(() => Level_Manager.instance is { IsDestroyed: false } && App.World.Find("OK Button") != null, 10, "the mission's instructions");
        Player.Click("OK Button");
        return Level_Manager.instance!;
    }

    public void Dispose()
    {
        App.Dispose();

        // The run's ad manager would otherwise still answer for the next test's world.
        PublishedInstances.Clear();
        ScratchFolder.Delete(Data);
    }
}
