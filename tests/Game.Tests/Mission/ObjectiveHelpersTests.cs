/*
 * Checks the small helper components around a mission: the start camera, timed show and hide, the
 * checkpoint chain and a few one-step switches. Only the start camera test uses a full
 * MissionScene; the others build just the objects they need in a bare GameFixture. Each test
 * triggers a component by time, contact, activation or destruction, then looks at which objects
 * are active, destroyed or turned. Several set the time scale, because some delays run on scaled
 * time and others on real time.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Mission;
using Game.Tests.Fixtures;

namespace Game.Tests.Mission;

public sealed class ObjectiveHelpersTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_camera_shows_three_scaled_seconds_then_the_instructions_freeze_the_game_until_ok(bool pausedFirst)
    {
        using var s = MissionScene.Open(4, new MissionSetup { WithStartCamera = true, Countdown = 30 });
        EndMission start = s.Start!;
        Assert.Same(start, EndMission.instance);
        Assert.True(start.MissionStartInfoCam!.IsActiveSelf);
        if (pausedFirst)
        {
            // Five real seconds at scale 0 must not count towards the three-second camera shot, so
            // the full wait is still due afterwards.
            s.World.Time.Scale = 0f;
            s.Seconds(5);
            Assert.False(start.InstructionPenal!.IsActiveSelf);
            s.World.Time.Scale = 1f;
        }

        s.Seconds(3.05);
        Assert.True(start.InstructionPenal!.IsActiveSelf);
        Assert.True(start.Player_Directional_Arrow!.IsActiveSelf);
        Assert.Equal("Find the files", start.InstructionText!.Text);
        // Showing the instructions freezes the game, so from here on only the confirming call
        // below gets time moving again.
        Assert.Equal(0f, s.World.Time.Scale);

        // One call closes the camera and the panel, starts the task-time display and restores
        // normal speed.
        s.Manager.oktoMissionInstruction();
        Assert.False(start.InstructionPenal.IsActiveSelf);
        Assert.False(start.MissionStartInfoCam.IsActiveSelf);
        Assert.True(s.TaskTime.IsActiveSelf);
        Assert.Equal(1f, s.World.Time.Scale);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_delayed_enable_works_on_real_time_even_while_the_game_is_frozen(float scale)
    {
        // Assigned by the build callback, which has run by the time the fixture's constructor
        // returns.
        SceneObject next = null!;
        EnableGameObjectInHierarchy enabler = null!;
        using var f = new GameFixture((scene, _) =>
        {
            next = scene.Create("next");
            next.SetActive(false);
            enabler = scene.Create("enabler").AddComponent(new EnableGameObjectInHierarchy { Next = next, Delay = 1f });
        });
        f.World.Time.Scale = scale;

        // 0.9 s and then 0.2 s more bracket the one-second delay, at normal speed and at scale 0
        // alike.
        f.Seconds(0.9);
        Assert.False(next.IsActiveSelf);
        f.Seconds(0.2);

        Assert.True(next.IsActiveSelf);
        // The component removes itself once its work is done.
        Assert.True(enabler.IsDestroyed);
        Assert.True(f.Lines.Contains("Yes its working"));
    }

    [Fact]
    public void The_timed_hide_restores_normal_speed_and_hides_after_its_delay()
    {
        using var f = new GameFixture();
        f.World.Time.Scale = 0f;
        SceneObject banner = new("banner");
        // The banner is switched off before the component is added, so the two-second delay starts
        // at the activation below and not while the scene is being put together.
        banner.SetActive(false);
        f.World.Add(banner).AddComponent(new AutoHideAfterDelay { delay = 2f });

        banner.SetActive(true);
        // Checked before any time passes: activation itself restores the speed, with no frame
        // needed in between.
        Assert.Equal(1f, f.World.Time.Scale);
        f.Seconds(1.9);
        Assert.True(banner.IsActiveSelf);
        f.Seconds(0.2);
        Assert.False(banner.IsActiveSelf);
    }

    [Fact]
    public void A_checkpoint_chain_hands_over_to_the_next_and_the_last_one_takes_the_arrow_with_it()
    {
        SceneObject arrow = null!, first = null!, second = null!, player = null!;
        using var f = new GameFixture((scene, _) =>
        {
            arrow = scene.Create("arrow");
            first = Checkpoint(scene.Create("first"), new Vector3(0, 0, 10));
            second = Checkpoint(scene.Create("second"), new Vector3(10, 0, 0));
            // Only the first checkpoint is live at the start. The second has no NextCheck, which
            // marks it as the end of the chain.
            second.SetActive(false);
            first.GetComponent<GetCheckPointPosition>()!.NextCheck = second;
            first.GetComponent<GetCheckPointPosition>()!.DirectionArrow = arrow;
            second.GetComponent<GetCheckPointPosition>()!.DirectionArrow = arrow;
            player = scene.Create("player");
            player.Tag = MissionTags.Player;
            player.AddComponent(new SphereCollider { Radius = 0.5f });
            player.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        });

        f.Frames(1);
        // The first checkpoint lies at (0, 0, 10), so the arrow has to point along +Z.
        Assert.True(Vector3.Distance(arrow.Transform.Forward, Vector3.UnitZ) < 1e-3f);

        player.Transform.Position = new Vector3(0, 0, 10);
        // A few frames leave room for the contact, the destruction and the arrow turning to (10,
        // 0, 0), which is along +X.
        f.Frames(3);
        Assert.True(first.IsDestroyed);
        Assert.True(second.IsActiveSelf);
        Assert.True(Vector3.Distance(arrow.Transform.Forward, Vector3.UnitX) < 1e-3f);

        player.Transform.Position = new Vector3(10, 0, 0);
        f.Frames(3);
        Assert.True(second.IsDestroyed);
        // With no next checkpoint to point at, the arrow is destroyed together with the last one.
        Assert.True(arrow.IsDestroyed);
    }

    [Fact]
    public void Destruction_hands_over_and_the_small_switches_do_their_one_thing()
    {
        SceneObject hide = null!, show = null!, doomed = null!, canvas = null!, hider = null!, animated = null!;
        using var f = new GameFixture((scene, _) =>
        {
            hide = scene.Create("hide");
            show = scene.Create("show");
            show.SetActive(false);
            doomed = scene.Create("doomed");
            doomed.AddComponent(new Ondestroy_Enable_Next_Obj { HideObj = hide, EnableObject = show });
            canvas = scene.Create("MainUiCanvas");
            hider = scene.Create("hider");
            hider.SetActive(false);
            hider.AddComponent(new DisableMainUiCanvas { MainUiCanvas = canvas });
            animated = scene.Create("animated");
            animated.AddComponent(new Animation_Event());
        });

        f.World.Destroy(doomed);
        // The hand-over is read after a full frame, so the destruction has been carried out by
        // then.
        f.Frames(1);
        Assert.False(hide.IsActiveSelf);
        Assert.True(show.IsActiveSelf);

        hider.SetActive(true);
        // No frame is stepped here, so the canvas has to go off during the activation call itself.
        Assert.False(canvas.IsActiveSelf);

        animated.GetComponent<Animation_Event>()!.DisableThis();
        Assert.False(animated.IsActiveSelf);
    }

    /// <summary>
    /// Makes an unlinked checkpoint; the caller still has to set DirectionArrow and, except on the
    /// last one, NextCheck. The box reaches one unit each way, so a player standing at the origin
    /// is well outside a checkpoint 10 units away.
    /// </summary>
    private static SceneObject Checkpoint(SceneObject obj, Vector3 at)
    {
        obj.Transform.Position = at;
        obj.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = true });
        obj.AddComponent(new GetCheckPointPosition());
        return obj;
    }
}
