/*
 * Checks when DailyReward lets a reward be claimed, how much each day adds to the coins in Prefs,
 * and when the run of days starts again. AddPanel puts the component into the fixture's world with
 * a ManualClock, which the tests then move by hand to either side of the 24-hour limit. They also
 * write Prefs directly, to shift the time and to spoil the saved claim.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.Platform.Rewards;
using Game.State;
using Game.Tests.Fixtures;

namespace Game.Tests.Platform.Rewards;

public sealed class DailyRewardTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 9, 0, 0, TimeSpan.Zero);
    private readonly GameFixture _f = new();
    private readonly ManualClock _clock = new(Start);

    public void Dispose() => _f.Dispose();

    private DailyReward AddPanel()
    {
        var root = new SceneObject("Daily");
        var panel = new SceneObject("Panel", root);
        // Starts hidden, so finding it active later proves that the component opened it.
        panel.SetActive(false);
        DailyReward reward = root.AddComponent(new DailyReward
        {
            panel = panel,
            claimedMarks = Enumerable.Range(0, 7).Select(i => new SceneObject("claimed " + i, root)).ToArray(),
        });
        // Set before the object joins the world, so that the first frame already runs on the
        // manual clock.
        reward.Clock = _clock;
        _f.World.Add(root);
        _f.Frames(1);
        return reward;
    }

    [Fact]
    public void One_claim_a_day_adds_the_rising_reward_to_the_coins_and_a_missed_day_starts_again()
    {
        _f.Prefs.SetInt(PrefKeys.TotalCoins, 40);
        DailyReward reward = AddPanel();
        Assert.True(reward.panel!.IsActiveSelf);

        Assert.True(reward.Claim());
        Assert.Equal(140, _f.Prefs.GetInt(PrefKeys.TotalCoins));
        Assert.False(reward.Claim());
        _clock.Now = Start.AddHours(23.9);
        Assert.False(reward.Claim());
        Assert.Equal(140, _f.Prefs.GetInt(PrefKeys.TotalCoins));

        // Exactly 24 hours is enough, where 23.9 was not. The second day pays 200 after the first
        // day's 100: 140 becomes 340.
        _clock.Now = Start.AddHours(24);
        Assert.True(reward.Claim());
        Assert.Equal(340, _f.Prefs.GetInt(PrefKeys.TotalCoins));
        Assert.Equal(new[] { true, true, false }, reward.claimedMarks.Take(3).Select(m => m.IsActiveSelf));

        // This is 49 hours after the second claim, so the run is broken and the next reward is the
        // first day's 100 again.
        _clock.Now = Start.AddHours(24 + 49);
        Assert.Equal(0, reward.NextDay);
        Assert.True(reward.Claim());
        Assert.Equal(440, _f.Prefs.GetInt(PrefKeys.TotalCoins));
    }

    [Fact]
    public void The_debug_hours_move_the_clock_and_an_unreadable_claim_time_offers_the_reward_again_with_an_error()
    {
        DailyReward reward = AddPanel();
        reward.Claim();
        // The 25 debug hours are added to the clock: past the 24-hour wait, but not late enough to
        // lose the run.
        _f.Prefs.SetInt(PrefKeys.DebugTime, 25);
        Assert.True(reward.CanClaim);
        Assert.Equal(1, reward.NextDay);

        _f.Prefs.SetString(PrefKeys.LastRewardTime, "yesterday-ish");
        Assert.True(reward.CanClaim);
        Assert.Single(_f.Lines.At(LogLevel.Error));
    }
}
