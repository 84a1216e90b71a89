using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;
using Game.Platform.Ads;
using Game.Tests.Fixtures;

namespace Game.Tests.Platform.Ads;

/// <summary>
/// A game showing a menu whose full backdrop is a button counting its clicks, played by scripted input, with the ad
/// network answering on the main thread so ads show within the frames a test steps.
/// </summary>
public sealed class MenuBehindAds : IDisposable
{
    public MenuBehindAds()
    {
        Fixture = new GameFixture();
        Input = new ScriptedInputSource();
        Fixture.World.Input().Source = Input;
        Canvas canvas = UiFactory.Canvas("Menu");
        UiImage backdrop = UiFactory.Panel(canvas.Owner, "Play", Color.White);
        backdrop.Owner.AddComponent(new UiButton()).OnClick.Add(() => MenuClicks++);
        Fixture.World.Add(canvas.Owner);

        Network = AdNetwork.For(Fixture.World);
        Network.DeliverEventsOnMainThread = true;
    }

    public GameFixture Fixture { get; }

    public ScriptedInputSource Input { get; }

    public AdNetwork Network { get; }

    public int MenuClicks { get; private set; }

    public void Dispose() => Fixture.Dispose();
}
