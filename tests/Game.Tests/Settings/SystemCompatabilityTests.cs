using Engine.Platform;
using Game.Settings;
using Game.State;
using Game.Tests.Fixtures;

namespace Game.Tests.Settings;

public class SystemCompatabilityTests
{
    [Theory]
    [InlineData(1024, 0, 1)]
    [InlineData(2499, 0, 1)]
    [InlineData(2500, 0, 1)]
    [InlineData(2501, 1, 2)]
    [InlineData(3000, 1, 2)]
    [InlineData(3600, 1, 2)]
    [InlineData(3601, 2, 3)]
    [InlineData(5599, 2, 3)]
    [InlineData(5600, 2, 3)]
    [InlineData(5601, 5, 4)]
    [InlineData(8192, 5, 4)]
    public void A_fresh_install_takes_the_quality_level_and_tier_of_its_memory(int memory, int level, int graphics)
    {
        using var f = new GameFixture();
        f.World.Platform().DeviceMemoryMb = memory;
        f.Add<SystemCompatability>("compat");
        f.Frames(1);

        Assert.Equal(level, f.World.Platform().Quality.CurrentIndex);
        Assert.Equal(graphics, f.Prefs.GetInt(PrefKeys.Graphics));
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.Settings));
        Assert.True(f.World.Platform().Quality.LastChangeAppliedExpensive);
    }

    [Fact]
    public void A_later_start_changes_nothing_even_with_another_memory_reading()
    {
        using var f = new GameFixture();
        f.World.Platform().DeviceMemoryMb = 3000;
        f.Add<SystemCompatability>("first");
        f.Frames(1);

        f.World.Platform().DeviceMemoryMb = 8192;
        f.World.Platform().Quality.SetLevel(3);
        f.Add<SystemCompatability>("second");
        f.Frames(1);

        Assert.Equal(3, f.World.Platform().Quality.CurrentIndex);
        Assert.Equal(2, f.Prefs.GetInt(PrefKeys.Graphics));
    }
}
