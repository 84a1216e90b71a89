/*
 * Checks the two ways security cameras matter to a mission: destroying them counts towards
 * success, and being seen by one fails the level. Each test opens a MissionScene for a level, acts
 * on its Cameras and steps time before reading the outcome.
 */
using Engine.Ui;
using Game.Platform.Player;

namespace Game.Tests.Mission;

public sealed class SecurityCameraTests
{
    [Fact]
    public void Destroyed_cameras_count_up_to_the_target_and_one_destroyed_after_success_pays_nothing_more()
    {
        using var s = MissionScene.Open(15);
        // Two dead enemies alone do not complete level 15; the cameras have to be destroyed as
        // well.
        s.Manager.EnemyDead();
        s.Manager.EnemyDead();
        Assert.False(s.Manager.HasSucceeded);
        UiText shown = s.Manager.CamShootedCount!;

        s.World.Destroy(s.Cameras[0]);
        s.Frames(1);
        Assert.Equal("1", shown.Text);
        s.World.Destroy(s.Cameras[1]);
        s.Frames(1);
        Assert.True(s.Manager.HasSucceeded);

        s.World.Destroy(s.Cameras[2]);
        s.Frames(1);
        // The third camera still logs "Destroyed", which makes three such lines, but the count and
        // its text stay at 2 once the mission has succeeded.
        Assert.Equal(2, s.Manager.camDestroyCount);
        Assert.Equal("2", shown.Text);

        s.Seconds(3.1);
        // This comes to 400 coins; a third paid camera would have made it 500.
        Assert.Equal((2 + 0 + 2) * 100, s.Coins);
        Assert.Single(s.Events(), e => e == "vkt_level_complete_15_index");
        Assert.Equal(3, s.Lines.Lines.Count(l => l.Message == "Destroyed"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_walking_into_the_view_dies_only_when_it_carries_the_player_controller(bool controller)
    {
        using var s = MissionScene.Open(6, new MissionSetup
        {
            DressPlayer = player =>
            {
                if (controller)
                {
                    player.AddComponent(new PlayerController());
                }
            },
        });

        s.Walk(s.Cameras[0].Transform.Position);
        s.Seconds(2.1);

        // Without the controller the lookup gives null, which becomes false here, so one expected
        // value serves all three checks.
        Assert.Equal(controller, s.Player.GetComponent<PlayerController>()?.dead ?? false);
        Assert.Equal(controller, s.FailedPanel.IsActiveSelf);
        Assert.Equal(controller, s.Events().Contains("vkt_level_fail_6_index"));
    }
}
