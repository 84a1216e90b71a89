/*
 * Checks the house ad panel: each opening shows the next picture with its link, and closing
 * switches the panel off. The position is kept in the preferences, so the tests read it there
 * after each opening.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Ui;
using Game.Services;
using Game.State;
using Game.Tests.Fixtures;

namespace Game.Tests.Services;

public class ChangeAdsTests
{
    [Fact]
    public void Successive_openings_rotate_the_pictures_and_links_and_keep_the_position_stored()
    {
        using var f = new GameFixture();
        var panel = new SceneObject("HouseAd");
        // Starts inactive so that the first activation in the loop is the first opening; otherwise
        // the rotation could already have moved on.
        panel.SetActive(false);
        var image = panel.AddComponent<UiImage>();
        var ads = panel.AddComponent(new ChangeAds
        {
            AdImg = new Picture[] { "game-a", "game-b", "game-c" },
            Url = new[] { "https://example.com/a", "https://example.com/b", "https://example.com/c" },
        });
        f.World.Add(panel);

        var shown = new List<string>();
        var stored = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            panel.SetActive(true);
            shown.Add($"{image.Picture.Name} {ads.currentUrl}");
            // The stored number is one past the picture shown. After the third picture it is 3,
            // which the next opening treats as the start again, showing game-a and storing 1.
            stored.Add(f.Prefs.GetInt(PrefKeys.Ad));
            panel.SetActive(false);
        }

        Assert.Equal(
            new[] { "game-a https://example.com/a", "game-b https://example.com/b", "game-c https://example.com/c", "game-a https://example.com/a", "game-b https://example.com/b" },
            shown);
        Assert.Equal(new[] { 1, 2, 3, 1, 2 }, stored);

        // The fifth and last opening left the second link current, so that is the one opened.
        ads.OpenURL();
        var opener = (RecordingAddressOpener)f.World.Platform().Opener;
        Assert.Equal("https://example.com/b", Assert.Single(opener.Opened).OriginalString);
    }

    [Fact]
    public void Close_switches_the_panel_off()
    {
        using var f = new GameFixture();
        var panel = f.World.Add(new SceneObject("HouseAd"));
        f.Add<CustomInter>("buttons").CloseAd(panel);
        Assert.False(panel.IsActiveSelf);
    }
}
