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
    public void A_countdown_that_runs_out_fails_the_mission_pays_nothing_and_says_so()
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
        AssertPanelSays(run, "OUT OF TIME", "0 / 6", "3:00");
    }

    [Fact]
    public void Dying_fails_the_mission_and_the_panel_says_so()
    {
        const int Level = 0;
        using var run = new MissionRun(Level);
        run.ConfirmInstructions();
        SceneObject player = run.World.FindWithTag("Player")!;
        run.Seconds(1.2);

        // As an enemy's bullets would: one hit through the player's damage receiver, more than it can take.
        player.GetComponent<PlayerController>()!.ApplyDamage(DamageHit.Plain(1000f));
        run.Seconds(3);

        Assert.True(run.Mission!.FailedPenal!.IsActiveSelf);
        Assert.False(run.Mission.CompletePenal!.IsActiveSelf);
        Assert.Contains("vkt_level_fail_0_index", run.Events);
        Assert.Equal(0, run.World.Preferences.GetInt(PrefKeys.UnlockLevel));
        AssertPanelSays(run, "YOU WERE KILLED", "0 / 3", "0:01");
    }

    // The failed panel names the cause and shows how far the player got: enemies down of the level's, and the time.
    private static void AssertPanelSays(MissionRun run, string cause, string enemies, string time)
    {
        SceneObject panel = run.Mission!.FailedPenal!;
        Assert.Equal(cause, Text(panel, "Reason"));
        Assert.Equal(enemies, Text(panel, "Enemies Tile/Value"));
        Assert.Equal(time, Text(panel, "Time Tile/Value"));
    }

    private static string Text(SceneObject panel, string path)
        => panel.Transform.Find("Card/" + path)!.Owner.GetComponent<Engine.Ui.UiText>()!.Text;
}
