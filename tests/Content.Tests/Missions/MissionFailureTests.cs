using Content.Levels;
using Content.Tests.Bot;
using Engine.Core;
using Game.Platform.Player;
using Game.Platform.Weapons;
using Game.State;

namespace Content.Tests.Missions;

/// <summary>The two ways a mission is lost, played on the real game scene: the countdown runs out, or the player dies.</summary>
[Collection(MissionWorlds.Name)]
public sealed class MissionFailureTests
{
    [Fact]
    public void A_countdown_that_runs_out_fails_the_mission_and_pays_nothing()
    {
        const int Level = 3;
        using var run = new MissionRun(Level);
        run.ConfirmInstructions();

        // The player hides from the hunter's bullets behind topped-up health: only the clock can end this mission.
        PlayerController player = run.World.FindWithTag("Player")!.GetComponent<PlayerController>()!;
        int seconds = LevelTable.At(Level).CountdownSeconds!.Value;
        for (int s = 0; s < seconds - 1; s++)
        {
            player.hitPoints = 100f;
            run.Seconds(1);
        }

        Assert.False(run.Mission!.FailedPenal!.IsActiveSelf);

        // The count reaches 0, then the failed panel follows 2 s of real time later.
        for (int s = 0; s < 4; s++)
        {
            player.hitPoints = 100f;
            run.Seconds(1);
        }

        Assert.True(run.Mission.FailedPenal.IsActiveSelf);
        Assert.Equal(0f, run.World.Time.Scale);
        Assert.Contains("vkt_level_fail_3_index", run.Events);
        Assert.DoesNotContain("vkt_level_complete_3_index", run.Events);
        Assert.Equal(0, run.World.Preferences.GetInt(PrefKeys.TotalCoins));
    }

    [Fact]
    public void Dying_fails_the_mission()
    {
        const int Level = 0;
        using var run = new MissionRun(Level);
        run.ConfirmInstructions();
        SceneObject player = run.World.FindWithTag("Player")!;

        // As an enemy's bullets would: one hit through the player's damage receiver, more than it can take.
        player.GetComponent<PlayerController>()!.ApplyDamage(DamageHit.Plain(1000f));
        run.Seconds(3);

        Assert.True(run.Mission!.FailedPenal!.IsActiveSelf);
        Assert.False(run.Mission.CompletePenal!.IsActiveSelf);
        Assert.Contains("vkt_level_fail_0_index", run.Events);
        Assert.Equal(0, run.World.Preferences.GetInt(PrefKeys.UnlockLevel));
    }
}
