/*
 * Tests a loading screen that loads a scene in the background while a bar and a percentage follow
 * the clock. The new scene comes in only when both the minimum time has passed and the load is
 * done, so the tests make one or the other the slower. AddScreen builds the screen, and named root
 * objects registered in the constructor show which scenes arrived.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Ui;
using Game.Frontend;
using Game.Tests.Fixtures;

namespace Game.Tests.Frontend;

public sealed class LoadingTests : IDisposable
{
    private readonly GameFixture _f = new();

    public LoadingTests()
    {
        _f.World.Scenes.Profile.Add("Level", (scene, _) => scene.Create("level-root"));
        _f.World.Scenes.Profile.Add(Loading.GameScene, (scene, _) => scene.Create("game-root"));
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Without the bar, the bar object still exists but the component's reference to it is null.
    /// </summary>
    private Loading AddScreen(float minimum = 5f, bool isLevel = false, bool withBar = true)
    {
        var obj = new SceneObject("Loading Screen");
        UiImage bar = new SceneObject("Bar", obj).AddComponent<UiImage>();
        UiText text = new SceneObject("Percent", obj).AddComponent<UiText>();
        Loading loading = obj.AddComponent(new Loading
        {
            sceneToLoad = "Level",
            fillBar = withBar ? bar : null,
            progressText = text,
            minLoadingTime = minimum,
            isLevel = isLevel,
        });
        _f.World.Add(obj);
        return loading;
    }

    /// <summary>
    /// Exact halves round to the even number: 12.5 gives 12, 37.5 gives 38 and 62.5 gives 62.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.125f, "12%")]
    [InlineData(0.135f, "14%")]
    [InlineData(0.375f, "38%")]
    [InlineData(0.625f, "62%")]
    [InlineData(0.37f, "37%")]
    [InlineData(1f, "100%")]
    public void Halfway_percentages_go_to_the_even_neighbour(float progress, string text)
        => Assert.Equal(text, Loading.PercentText(progress));

    [Fact]
    public void The_text_follows_the_clock_and_shows_twelve_percent_at_exactly_an_eighth()
    {
        // Each step adds 0.125 / 8, or 1.5625%. The first frame shows 0%, so the ninth stands at 8
        // × 1.5625 = 12.5%, which is shown as 12%.
        Loading loading = AddScreen(minimum: 8f);
        UiText text = loading.progressText!;
        var seen = new List<string>();
        for (int i = 0; i < 9; i++)
        {
            _f.World.Step(0.125);
            seen.Add(text.Text);
        }

        Assert.Equal(new[] { "0%", "2%", "3%", "5%", "6%", "8%", "9%", "11%", "12%" }, seen);
        Assert.Equal(0.125f, loading.fillBar!.FillAmount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quick_scene_still_waits_the_whole_time_then_comes_in_with_the_game_scene_for_a_level(bool isLevel)
    {
        // Starts from a stopped clock: the screen must set the scale back to 1, or its own wait
        // would never end.
        _f.World.Time.Scale = 0f;
        Loading loading = AddScreen(isLevel: isLevel);
        _f.Frames(1);
        Assert.Equal(1f, _f.World.Time.Scale);
        Assert.Equal("0%", loading.progressText!.Text);

        _f.Seconds(4.9);
        Assert.NotNull(_f.World.Find("Loading Screen"));
        // The quick load is held at 0.9 until the screen lets the scene in.
        Assert.Equal(0.9f, loading.Operation!.Progress);

        // Takes the total from about 4.92 to 5.12 seconds, past the minimum of five.
        _f.Seconds(0.2);
        Assert.Null(_f.World.Find("Loading Screen"));
        Assert.NotNull(_f.World.Find("level-root"));
        Assert.Equal(isLevel, _f.World.Find("game-root") != null);
        Assert.Equal(isLevel ? new[] { "Level", "GameScene" } : new[] { "Level" }, _f.World.Scenes.LoadedScenes.Select(s => s.Name));
        // The game scene is added beside the level, which stays the active one.
        Assert.Equal("Level", _f.World.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void A_slow_scene_comes_in_when_its_load_ends_after_the_text_reads_one_hundred()
    {
        // The load now outlasts the five-second minimum: at 6 seconds the text is full but the
        // scene is absent, and at 7.2 it is in.
        _f.World.Scenes.MinimumBackgroundLoadSeconds = 7;
        Loading loading = AddScreen();
        _f.Seconds(6);
        Assert.Equal("100%", loading.progressText!.Text);
        Assert.Null(_f.World.Find("level-root"));
        _f.Seconds(1.2);
        Assert.NotNull(_f.World.Find("level-root"));
    }

    [Fact]
    public void Without_its_bar_the_screen_logs_the_error_and_loads_nothing()
    {
        AddScreen(withBar: false);
        // Runs past the five-second minimum, so a load that was merely late would have shown up.
        _f.Seconds(6);
        Assert.Contains("FillBar or progressText is not assigned!", _f.Lines.At(LogLevel.Error));
        Assert.False(_f.World.Scenes.HasPendingLoads);
        Assert.NotNull(_f.World.Find("Loading Screen"));
    }
}
