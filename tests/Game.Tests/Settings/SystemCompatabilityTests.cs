/*
 * Checks how device memory picks a quality level and graphics tier on the first run, and how later
 * runs get that choice back. The component chooses once and stores the tier under Graphics and a
 * done mark under Settings. RestoreChosenLevel later turns the stored tier into a level without
 * measuring memory, held down to what the renderer affords.
 */
using Engine.Platform;
using Game.Settings;
using Game.State;
using Game.Tests.Fixtures;

namespace Game.Tests.Settings;

public class SystemCompatabilityTests
{
    /// <summary>
    /// Each limit belongs to the lower tier: 2500, 3600 and 5600 stay below, one megabyte more
    /// moves up. Tiers 1 to 4 map to levels 0, 1, 2 and 5, so a tier cannot be used as a level.
    /// </summary>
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
        // No memory size selects level 3, so finding it afterwards proves that the second
        // component chose nothing.
        f.World.Platform().Quality.SetLevel(3);
        f.Add<SystemCompatability>("second");
        f.Frames(1);

        Assert.Equal(3, f.World.Platform().Quality.CurrentIndex);
        Assert.Equal(2, f.Prefs.GetInt(PrefKeys.Graphics));
    }

    /// <summary>
    /// The level is the lower of the two: 8192 MB asks for 5 but gets 3 when 3 is affordable, while
    /// 3000 MB asks for 1 and keeps it. Null sets no limit. The stored tier ignores the limit.
    /// </summary>
    [Theory]
    [InlineData(8192, 3, 3, 4)]
    [InlineData(8192, 1, 1, 4)]
    [InlineData(3000, 3, 1, 2)]
    [InlineData(3000, null, 1, 2)]
    public void On_a_renderer_that_affords_less_the_first_choice_stays_at_its_best_level_and_keeps_the_memory_tier(int memory, int? affordable, int level, int graphics)
    {
        using var f = new GameFixture();
        f.World.Platform().DeviceMemoryMb = memory;
        f.World.Platform().Quality.AffordableLevel = affordable;
        f.Add<SystemCompatability>("compat");
        f.Frames(1);

        Assert.Equal(level, f.World.Platform().Quality.CurrentIndex);
        Assert.Equal(graphics, f.Prefs.GetInt(PrefKeys.Graphics));

        // The next start on a renderer without that limit gets the memory's level back.
        f.World.Platform().Quality.AffordableLevel = null;
        // Works from the stored tier, which is why the full level can return: tier 4 gives 5 here,
        // and 3 again once a limit of 3 is back.
        SystemCompatability.RestoreChosenLevel(f.Prefs, f.World.Platform());
        Assert.Equal(SystemCompatability.TierFor(memory).QualityLevel, f.World.Platform().Quality.CurrentIndex);
        f.World.Platform().Quality.AffordableLevel = affordable;
        SystemCompatability.RestoreChosenLevel(f.Prefs, f.World.Platform());
        Assert.Equal(level, f.World.Platform().Quality.CurrentIndex);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 5)]
    public void The_next_run_starts_at_the_level_the_first_run_chose(int graphics, int level)
    {
        using var f = new GameFixture();
        f.Prefs.SetInt(PrefKeys.Graphics, graphics);
        // Marks the first choice as made, as an earlier run would have left it.
        f.Prefs.SetInt(PrefKeys.Settings, 1);
        SystemCompatability.RestoreChosenLevel(f.Prefs, f.World.Platform());
        Assert.Equal(level, f.World.Platform().Quality.CurrentIndex);
    }
}
