/*
 * Checks that a full-screen ad keeps clicks from the menu beneath it even when nobody closes the
 * ad. The viewer is scripted to leave the ad open, so ShieldedPointer alone has to stop the click.
 */
using System.Numerics;
using Engine.Input;
using Game.Platform.Ads;
using Game.Tests.Fixtures;

namespace Game.Tests.Platform.Ads;

public class ShieldedPointerTests
{
    [Fact]
    public void A_full_screen_ad_left_up_by_a_scripted_viewer_still_keeps_clicks_from_the_game()
    {
        using var menu = new MenuBehindAds();
        GameFixture f = menu.Fixture;
        ScriptedInputSource input = menu.Input;
        AdNetwork network = menu.Network;
        network.Screen.Viewer = new ScriptedAdViewer(FullScreenChoice.Leave);
        ShieldedPointer.Install(f.World);
        network.LoadInterstitial(SampleUnitIds.Interstitial, new AdQuery(), (ad, _) => ad!.Show());
        f.Seconds(1.5);
        Assert.NotNull(network.Screen.FullScreen);

        input.Click(MouseButton.Left, new Vector2(network.Screen.Width / 2f, network.Screen.Height / 2f));
        f.Frames(3);

        Assert.Equal(0, menu.MenuClicks);
        // The ad is still up, so the count of zero was not reached by closing it with the click.
        Assert.NotNull(network.Screen.FullScreen);
    }
}
