/*
 * Plays missions frame by frame and compares what the panels show with the state behind them. Each
 * test builds its own MissionRun, which creates the world and loads the level, then calls
 * ConfirmInstructions, because play begins only after the OK button. Simulated time moves only
 * when the test steps the world, so every wait is a fixed number of frames. The classes of this
 * collection run one after another, which matters because the current mission is reached through a
 * static instance.
 */
using System.Numerics;
using Content.Levels;
using Content.Mission;
using Content.Tests.Bot;
using Engine.Core;
using Engine.Ui;
using Game.Platform.Player;
using Game.Platform.Weapons;

namespace Content.Tests.Missions;

/// <summary>What the play screen and the completion panel tell the player, on the game scene as the app builds it.</summary>
[Collection(MissionWorlds.Name)]
public sealed class MissionScreensTests
{
    [Fact]
    public void The_objective_shrinks_to_a_one_line_tracker_once_read_and_stays_up()
    {
        using var run = new MissionRun(16);
        run.ConfirmInstructions();
        SceneObject panel = run.Mission!.ObjectivePanel!;
        ObjectiveTracker tracker = panel.GetComponent<ObjectiveTracker>()!;
        // Both samples must lie outside the shrinking itself, since Shrunk is compared exactly: 0
        // after 2 seconds of play and 1 after 8.
        run.Seconds(2);
        Assert.True(panel.IsActiveInHierarchy);
        Assert.Equal(0f, tracker.Shrunk);
        Assert.True(tracker.full!.Enabled);

        run.Seconds(6);
        Assert.True(panel.IsActiveInHierarchy);
        Assert.Equal(1f, tracker.Shrunk);
        Assert.False(tracker.full.Enabled);
        Assert.True(tracker.line!.Enabled);
        Assert.Equal(LevelTable.At(16).Tracker, tracker.line.Text);
        // The panel itself has to become smaller too; swapping the two texts alone would leave its
        // full height over the view.
        Assert.True(UiRect.Of(panel).SizeDelta.Y < 60f);
    }

    [Fact]
    public void Low_health_reddens_the_screen_edges_and_the_auto_fire_switch_spells_its_state()
    {
        using var run = new MissionRun(0);
        run.ConfirmInstructions();
        PlayerHud hud = run.World.FindComponent<PlayerHud>()!;
        PlayerController player = hud.controller!;
        run.Seconds(1);
        Assert.False(hud.hurtFlash!.Enabled);
        Assert.Equal("100", hud.healthText!.Text);

        // Health is written straight to the controller, so no enemy is needed; the HUD has a
        // second to follow. With 20 of 100 the bar must read 0.2.
        player.hitPoints = 20f;
        run.Seconds(1);
        Assert.True(hud.hurtFlash.Enabled);
        Assert.True(hud.hurtFlash.Color.A > 0.3f, $"the vignette is faint at 20 health: {hud.hurtFlash.Color.A}");
        Assert.Equal(0.2f, hud.healthFill!.FillAmount, 3);

        UiToggle toggle = run.Mission!.AutofireToggle!;
        UiText label = toggle.Owner.Transform.Find("Label")!.Owner.GetComponent<UiText>()!;
        Assert.Equal("AUTO FIRE  OFF", label.Text);
        // Setting the switch must reach both its caption and the mission's own flag within 6
        // frames.
        toggle.IsOn = true;
        run.Seconds(0.1);
        Assert.Equal("AUTO FIRE  ON", label.Text);
        Assert.True(run.Mission.isAutoFire);
    }

    [Fact]
    public void The_completion_panel_shows_kills_headshots_and_time_beside_the_reward()
    {
        using var run = new MissionRun(0);
        run.ConfirmInstructions();
        run.Seconds(2);
        PlayerController player = run.World.FindWithTag("Player")!.GetComponent<PlayerController>()!;
        var bodies = new List<CharacterDamage>();
        run.World.FindComponents(bodies);
        // Only bodies with an agent are hit. Each hit names the player as its source and nothing
        // in it marks a headshot, hence the expected 0 on that tile.
        foreach (CharacterDamage enemy in bodies.Where(b => b.agent != null))
        {
            enemy.ApplyDamage(new DamageHit { Amount = 1000f, Point = enemy.Transform.Position, Direction = Vector3.UnitZ, Force = 2f, Attacker = player.Owner, FromPlayer = true });
        }

        Assert.True(run.RunUntil(() => run.Mission!.CompletePenal!.IsActiveSelf, 6));
        SceneObject card = run.Mission!.CompletePenal!.Transform.Find("Card")!.Owner;
        Assert.Equal("3 / 3", Text(card, "Enemies Tile/Value"));
        Assert.Equal("0", Text(card, "Headshots Tile/Value"));
        MissionClock clock = run.World.FindComponent<MissionClock>()!;
        // The kills land right after about 2 seconds of play, so the clock may run on for only
        // about 0.2 seconds past them, however long the panel takes to appear.
        Assert.InRange(clock.seconds, 1.9f, 2.2f);
        // The tile is compared through the clock's own formatter, so the exact frame count does
        // not matter.
        Assert.Equal(MissionClock.Format(clock.seconds), Text(card, "Time Tile/Value"));
        Assert.False(card.Transform.Find("Cameras Tile")!.Owner.IsActiveSelf);
        Assert.Equal("+300 COINS", Text(card, "Reward/Coins Earned"));
        Assert.Equal("Watch ", run.Mission.DoubleCoinsCommentText!.Text);
        Assert.True(run.Mission.DoubleCoinsCommentText.Transform.IsChildOf(run.Mission.DoubleCoinsBtn!.Transform), "the comment is the double-coins control's caption");
    }

    private static string Text(SceneObject card, string path) => card.Transform.Find(path)!.Owner.GetComponent<UiText>()!.Text;
}
