/*
 * Checks where a click ends up when PointerAdViewer handles the ads' share of the pointer.
 * MenuBehindAds supplies a menu whose whole backdrop counts clicks, and each case puts something
 * different in front of it, aims at the part that answers and clicks once. The click must either
 * count on the menu or be taken by the ad, dialog or banner, never both.
 */
using System.Numerics;
using Engine.Input;
using Engine.Ui;
using Game.Platform.Ads;
using Game.Platform.Consent;
using Game.Tests.Fixtures;

namespace Game.Tests.Platform.Ads;

public class PointerAdViewerTests
{
    public enum OnScreen
    {
        Nothing,
        FullScreenAd,
        ConsentDialog,
        Banner,
    }

    [Theory]
    [InlineData(OnScreen.Nothing, true)]
    [InlineData(OnScreen.FullScreenAd, false)]
    [InlineData(OnScreen.ConsentDialog, false)]
    [InlineData(OnScreen.Banner, false)]
    public void A_click_goes_to_what_the_ads_put_in_front_and_reaches_the_game_only_when_nothing_is(OnScreen onScreen, bool uiClicked)
    {
        using var menu = new MenuBehindAds();
        GameFixture f = menu.Fixture;
        ScriptedInputSource input = menu.Input;
        AdNetwork network = menu.Network;
        PointerAdViewer.Install(f.World);
        AdScreen screen = network.Screen;
        int w = screen.Width;
        int h = screen.Height;
        // The middle of the screen lies on the menu's backdrop; the other cases move the aim to
        // their own control.
        Vector2 at = new(w / 2f, h / 2f);
        bool adAnswered = false;
        switch (onScreen)
        {
            case OnScreen.FullScreenAd:
                network.LoadInterstitial(SampleUnitIds.Interstitial, new AdQuery(), (ad, _) => ad!.Show());
                f.Seconds(1.5);
                Assert.NotNull(screen.FullScreen);
                ScreenRect close = AdLayout.CloseControl(w, h);
                at = new Vector2(close.X + (close.Width / 2), close.Y + (close.Height / 2));
                break;
            case OnScreen.ConsentDialog:
                var consent = new PrivacyConsent(f.World, null);
                f.World.AddSystem(consent);
                // Each step starts in the callback of the one before: consent update, form load,
                // then show. The dialog is therefore up only after some time has been stepped.
                consent.Update(new ConsentAsk(), _ => consent.LoadForm((form, _) => form!.Show(_ => adAnswered = true)));
                f.Seconds(1);
                Assert.NotNull(screen.Dialog);
                ScreenRect yes = AdLayout.ConsentButton(w, h);
                at = new Vector2(yes.X + 10, yes.Y + 10);
                break;
            case OnScreen.Banner:
                AdBanner banner = network.CreateBanner(SampleUnitIds.Banner, BannerSize.AdaptiveFullWidth, AdAnchor.Top);
                banner.Clicked += () => adAnswered = true;
                banner.Load(new AdQuery());
                f.Seconds(1);
                // Ten pixels below the top edge is inside the banner, which spans the full width.
                at = new Vector2(w / 2f, 10);
                break;
        }

        input.MovePointer(at);
        // Press and release fall in different frames, so the game sees a whole click; the extra
        // frames let the resulting events arrive.
        input.Press(MouseButton.Left);
        f.Frames(1);
        input.Release(MouseButton.Left);
        f.Frames(3);

        Assert.Equal(uiClicked ? 1 : 0, menu.MenuClicks);
        Assert.Null(screen.FullScreen);
        Assert.Null(screen.Dialog);
        // The full-screen ad sets no flag of its own; its click is proved by FullScreen being null
        // again above.
        Assert.Equal(onScreen is OnScreen.ConsentDialog or OnScreen.Banner, adAnswered);
    }
}
