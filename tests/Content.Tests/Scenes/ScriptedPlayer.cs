using System.Numerics;
using Desktop.App;
using Engine.Core;
using Engine.Input;
using Engine.Ui;
using Game.Platform.Ads;

namespace Content.Tests.Scenes;

/// <summary>Plays a headless run like a person at the mouse: waits for things to appear and clicks on them where they are drawn.</summary>
internal sealed class ScriptedPlayer
{
    private readonly GameApp _app;
    private readonly ScriptedInputSource _input = new();

    public ScriptedPlayer(GameApp app)
    {
        _app = app;
        app.Input.Source = _input;
    }

    public World World => _app.World;

    /// <summary>Takes the controls back (from the mission bot, say).</summary>
    public void TakeControls() => _app.Input.Source = _input;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            _app.World.Step(GameApp.HeadlessStep);
        }
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / GameApp.HeadlessStep));

    /// <summary>Steps until the condition holds; fails the test with the reason after the given game time.</summary>
    public void WaitFor(Func<bool> condition, double seconds, string what)
    {
        int frames = (int)Math.Ceiling(seconds / GameApp.HeadlessStep);
        for (int i = 0; i < frames && !condition(); i++)
        {
            _app.World.Step(GameApp.HeadlessStep);
        }

        Assert.True(condition(), $"Gave up waiting for {what} after {seconds} s.");
    }

    /// <summary>Steps while giving worker threads real time (remote services answer on their own clock).</summary>
    public void WaitForWorkers(Func<bool> condition, double realSeconds, string what)
    {
        DateTime end = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!condition() && DateTime.UtcNow < end)
        {
            _app.World.Step(GameApp.HeadlessStep);
            Thread.Sleep(2);
        }

        Assert.True(condition(), $"Gave up waiting for {what} after {realSeconds} s of real time.");
    }

    /// <summary>Clicks where the screen shows nothing in particular (the splash's tap).</summary>
    public void Tap()
    {
        _input.Click(MouseButton.Left, new Vector2(640, 400));
        Frames(2);
    }

    /// <summary>Presses and releases the mouse over the middle of the named object, as drawn this frame.</summary>
    public void Click(string name) => Click(name, null);

    /// <summary>The same for an object found by its path under a named object ("Card/Close" of a panel).</summary>
    public void Click(string path, string? under)
    {
        SceneObject? target = null;
        string name = under == null ? path : under + "/" + path;
        WaitFor(() => (target = under == null ? _app.World.Find(path) : _app.World.Find(under)?.Transform.Find(path)?.Owner) is { IsActiveInHierarchy: true }, 2, $"'{name}' to be shown");
        ScreenRect r = target!.GetComponent<UiRect>()!.ScreenRect;
        _input.MovePointer(new Vector2(r.X + (r.Width / 2), r.Y + (r.Height / 2)));
        Frames(1);
        _input.Press(MouseButton.Left);
        Frames(1);
        _input.Release(MouseButton.Left);
        Frames(2);
    }

    /// <summary>True while an ad cover, a full-screen ad or the consent dialog is over the game.</summary>
    public bool AdsInTheWay => (_app.World.Find("Adbreak")?.IsActiveInHierarchy ?? false) || AdScreen.For(_app.World).CoversGame;

    /// <summary>Steps until no ad cover, full-screen ad or consent dialog is left over the game.</summary>
    public void WaitForAdsToClear(double seconds = 15) => WaitFor(() => !AdsInTheWay, seconds, "the ads to get out of the way");

    public string TextOf(string name) => _app.World.Find(name)?.GetComponent<UiText>()?.Text ?? string.Empty;
}
