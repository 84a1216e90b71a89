using Engine.Diagnostics;
using Engine.Platform;
using Engine.Tests.Core;

namespace Engine.Tests.Platform;

public class PlatformServicesTests
{
    [Fact]
    public void Headless_defaults_and_quit_request()
    {
        var t = new TestWorld();
        PlatformServices platform = t.World.Platform();

        Assert.Same(platform, t.World.Platform());
        Assert.Equal((1280, 720), (platform.ScreenWidth, platform.ScreenHeight));
        Assert.False(platform.QuitRequested);
        platform.Quit();
        Assert.True(platform.QuitRequested);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(-1, false)]
    public void Quality_levels_are_set_by_index_and_a_bad_index_changes_nothing(int index, bool accepted)
    {
        var t = new TestWorld();
        var quality = t.World.Platform().Quality;
        int before = quality.CurrentIndex;

        Assert.Equal(accepted, quality.SetLevel(index));
        Assert.Equal(accepted ? index : before, quality.CurrentIndex);
        Assert.Equal(accepted ? 0 : 1, t.Lines.At(LogLevel.Error).Count);
        Assert.True(quality.Count >= 6);
    }

    [Fact]
    public void Analytics_events_are_kept_in_order_and_logged()
    {
        var t = new TestWorld();
        AnalyticsSink analytics = t.World.Platform().Analytics;

        analytics.CustomEvent("Mode2Level41");
        analytics.CustomEvent("Mode2Level41");
        analytics.CustomEvent("");

        Assert.Equal(2, analytics.Events.Count);
        Assert.Equal(2, analytics.CountOf("Mode2Level41"));
        Assert.True(t.Lines.Contains("Analytics event: Mode2Level41"));
        Assert.Single(t.Lines.At(LogLevel.Error));
    }
}
