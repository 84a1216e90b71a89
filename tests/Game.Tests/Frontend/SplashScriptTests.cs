/*
 * Checks when a splash screen starts preloading the menu scene and which mouse presses let that
 * menu in. The constructor registers the menu scene and swaps in a scripted mouse before a splash
 * exists. Each test then adds a splash with its own delay and steps the world's time, reading the
 * load's progress, its activation flag and the label's text. The label stays empty until the
 * preload has reached 0.9, so a test can tell the waiting stage from the ready stage.
 */
using Engine.Core;
using Engine.Input;
using Engine.Ui;
using Game.Frontend;
using Game.Platform.Ads;
using Game.Platform.Consent;
using Game.Tests.Fixtures;

namespace Game.Tests.Frontend;

public sealed class SplashScriptTests : IDisposable
{
    private readonly GameFixture _f = new();
    private readonly ScriptedInputSource _input = new();

    public SplashScriptTests()
    {
        _f.World.Scenes.Profile.Add(SplashScript.MenuScene, (scene, _) => scene.Create("menu-root"));
        _f.World.Input().Source = _input;
    }

    public void Dispose() => _f.Dispose();

    private (SplashScript Splash, UiText Label) AddSplash(float delay)
    {
        var obj = new SceneObject("Splash");
        UiText label = new SceneObject("Label", obj).AddComponent<UiText>();
        SplashScript splash = obj.AddComponent(new SplashScript { TimeToLoadScene = delay, m_Text = label });
        _f.World.Add(obj);
        return (splash, label);
    }

    [Fact]
    public void A_tap_before_the_menu_is_ready_and_a_press_held_from_before_are_ignored_and_the_next_tap_lets_the_menu_in()
    {
        (SplashScript splash, UiText label) = AddSplash(1f);
        // 1.1 s is just past the 1 s delay, so the load exists but has not reached 0.9, where it
        // stops to wait for activation.
        _f.Seconds(1.1);
        Assert.NotNull(splash.Load);
        Assert.True(splash.Load!.Progress < 0.9f);

        _input.Click();
        _f.Frames(1);
        Assert.Equal(string.Empty, label.Text);

        // The button goes down before the preload is ready and stays down while it becomes ready,
        // so holding it must not count as a tap.
        _input.Press(MouseButton.Left);
        _f.Seconds(1);
        Assert.Equal(0.9f, splash.Load.Progress);
        Assert.Equal(SplashScript.ContinueText, label.Text);
        Assert.False(splash.Load.AllowActivation);

        // The release gets a frame of its own, so the click after it is seen as a new press.
        _input.Release(MouseButton.Left);
        _f.Frames(1);
        _input.Click();
        _f.Frames(2);
        Assert.True(splash.Load.IsDone);
        Assert.NotNull(_f.World.Find("menu-root"));
        Assert.True(splash.IsDestroyed);
    }

    [Fact]
    public void A_click_on_the_consent_dialog_in_front_of_the_splash_does_not_let_the_menu_in()
    {
        var consent = new PrivacyConsent(_f.World, null);
        _f.World.AddSystem(consent);
        AdNetwork.For(_f.World).DeliverEventsOnMainThread = true;
        consent.Update(new ConsentAsk(), _ => consent.LoadForm((form, _) => form!.Show(_ => { })));
        (SplashScript splash, UiText label) = AddSplash(0.5f);
        _f.Seconds(2);
        AdScreen screen = AdScreen.For(_f.World);
        Assert.NotNull(screen.Dialog);
        Assert.Equal(SplashScript.ContinueText, label.Text);

        // The label already invites a tap here, so only the open dialog can be what keeps the menu
        // out.
        _input.Click();
        _f.Frames(2);
        Assert.False(splash.Load!.AllowActivation);

        screen.AnswerDialog(true);
        _f.Frames(2);
        Assert.Null(screen.Dialog);
        _input.Click();
        _f.Frames(2);
        Assert.True(splash.Load.IsDone);
    }

    [Fact]
    public void The_ready_text_waits_for_the_preload_however_long_the_delay()
    {
        (SplashScript splash, UiText label) = AddSplash(20f);
        // 19.9 s and then 0.2 s more step across the 20 s delay, from no load at all to one that
        // has only begun.
        _f.Seconds(19.9);
        Assert.Null(splash.Load);
        Assert.Equal(string.Empty, label.Text);
        _f.Seconds(0.2);
        Assert.NotNull(splash.Load);
        Assert.True(splash.Load!.Progress < 0.9f);
        Assert.Equal(string.Empty, label.Text);
    }

    [Fact]
    public void The_splash_resets_a_paused_time_scale_when_it_is_created()
    {
        _f.World.Time.Scale = 0f;
        AddSplash(0.5f);
        // No frame has run since the splash was added, so the reset happens during the adding
        // itself.
        Assert.Equal(1f, _f.World.Time.Scale);
    }
}
