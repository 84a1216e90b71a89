/*
 * Builds a bare world with two small scenes and checks that the ad object made in the first still
 * works in the second. The order matters: the scripted viewer is set before the first scene loads,
 * and the interstitial is asked for only after the scene change. The cover's countdown is then
 * followed until the ad has come and gone.
 */
using Content.Scenes;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Ui;
using Game.Platform.Ads;
using Game.Services;
using TestSupport;

namespace Content.Tests.Scenes;

[Collection(Content.Tests.Bot.MissionWorlds.Name)]
public class AdServicesObjectTests
{
    [Fact]
    public void The_ad_manager_object_survives_the_next_scene_and_its_covers_count_down_over_it()
    {
        // The ad manager is reached through a static instance, so anything an earlier test
        // published is cleared before this world exists.
        PublishedInstances.Clear();
        var lines = new MemoryLogSink();
        var world = new World(new Log(lines)) { DataFolder = ScratchFolder.Create("ads") };
        world.Scenes.Profile = new SceneProfile("ads")
            .Add("Boot", (scene, _) => AdServicesObject.Build(scene))
            .Add("Menu", (scene, _) => scene.Create("Menu Panel"));
        AdScreen.For(world).Viewer = new ScriptedAdViewer();
        world.Scenes.Load("Boot");
        Step(world, 0.5);
        world.Scenes.Load("Menu");
        Step(world, 4);

        AdsManager ads = Assert.IsType<AdsManager>(AdsManager.Instance);
        Assert.False(ads.IsDestroyed);
        Assert.NotNull(world.Find("Menu Panel"));
        Assert.True(ads.IsAdAvailable);
        Assert.DoesNotContain(lines.Lines, l => l.Level >= LogLevel.Error);

        ads.ShowInterstitialAd();
        Step(world, 0.5);
        SceneObject adbreak = world.Find("Adbreak")!;
        Assert.True(adbreak.IsActiveInHierarchy);
        // Half a second in, the count still reads 3. At 3.5 seconds the interstitial is on screen,
        // and 2 seconds later the cover is gone.
        Assert.Equal("3", adbreak.Transform.Find("Countdown")!.Owner.GetComponent<UiText>()!.Text);
        Assert.True(adbreak.GetComponentInParent<Canvas>()!.SortOrder >= AdServicesObject.CoverSortOrder);

        Step(world, 3);
        Assert.Equal(AdFormat.Interstitial, AdScreen.For(world).FullScreen?.Format);
        Step(world, 2);
        Assert.Null(world.Find("Adbreak"));
    }

    private static void Step(World world, double seconds)
    {
        // Rounds to whole frames at 60 per second: 0.5 seconds gives 30 steps.
        for (int i = 0; i < (int)Math.Round(seconds * 60); i++)
        {
            world.Step(1.0 / 60.0);
        }
    }
}
