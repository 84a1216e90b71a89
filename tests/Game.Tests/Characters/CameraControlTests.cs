/*
 * Checks the player camera: switching between first and third person, orbit and zoom, pulling in
 * at walls, the landing dip, teleports, pausing and the sideways offset. Each test owns a rig that
 * it disposes at the end, scripts keys or sets movement state on it, lets frames or seconds pass,
 * then reads the control's fields and the camera's transform. Many expectations depend on elapsed
 * time, so the order and length of the waits are part of what is tested. The default orbit
 * distance of 6.5 recurs as the settled value.
 */
using System.Numerics;
using Engine.Core;
using Game.Characters;

namespace Game.Tests.Characters;

public sealed class CameraControlTests
{
    [Fact]
    public void A_press_in_first_person_enters_third_person_at_once_and_a_quick_release_keeps_it()
    {
        using var rig = new CameraRig();
        rig.Script.Press(Engine.Input.Key.V);
        rig.Frames(1);
        // The switch happens on the press, not the release, so one frame is enough.
        Assert.True(rig.Control.thirdPersonActive);
        // The release that follows these ten frames belongs to the same press and must not count
        // as a second tap.
        rig.Frames(10);
        rig.Script.Release(Engine.Input.Key.V);
        rig.Seconds(1);
        Assert.True(rig.Control.thirdPersonActive);
        Assert.False(rig.Control.tpSwitching);
    }

    [Fact]
    public void A_second_short_tap_glides_back_to_first_person()
    {
        using var rig = new CameraRig();
        rig.EnterThirdPerson();
        rig.HoldToggle(5);
        // The return is gradual: this flag is set while the camera glides and must have cleared
        // once first person is reached.
        Assert.True(rig.Control.tpSwitching);
        rig.Seconds(1.5);
        Assert.False(rig.Control.thirdPersonActive);
        Assert.False(rig.Control.tpSwitching);
        Assert.False(rig.Look.thirdPerson);
        // A local position of zero means that no remnant of the orbit offset is left after the
        // glide.
        Assert.Equal(Vector3.Zero, rig.Camera.Transform.LocalPosition);
    }

    [Fact]
    public void Holding_the_toggle_orbits_instead_and_the_wheel_zooms_between_the_limits()
    {
        using var rig = new CameraRig();
        rig.EnterThirdPerson();
        rig.Script.Press(Engine.Input.Key.V);
        // A quarter of a second is long enough for a held key to count as orbiting rather than as
        // a tap.
        rig.Seconds(0.25);
        Assert.True(rig.Control.rotating);
        for (int i = 0; i < 30; i++)
        {
            // Positive scrolling brings the camera closer. Thirty frames of it overshoot the
            // limit, so exact equality shows that the distance is clamped.
            rig.Script.Scroll(5f);
            rig.Frames(1);
        }

        Assert.Equal(rig.Control.minZoom, rig.Control.zoomDistance);
        for (int i = 0; i < 40; i++)
        {
            rig.Script.Scroll(-5f);
            rig.Frames(1);
        }

        Assert.Equal(rig.Control.maxZoom, rig.Control.zoomDistance);
        rig.Seconds(1);
        // Letting go after an orbit only ends the rotation; taken as a tap, it would lead back to
        // first person.
        rig.Script.Release(Engine.Input.Key.V);
        rig.Frames(2);
        Assert.False(rig.Control.rotating);
        Assert.True(rig.Control.thirdPersonActive);
    }

    [Theory]
    [InlineData(false, 0.45f)]
    [InlineData(true, 0.30f)]
    public void Third_person_starts_its_orbit_close_and_eases_out_to_six_and_a_half_metres(bool sprinting, float start)
    {
        using var rig = new CameraRig();
        rig.Movement.sprintActive = sprinting;
        rig.Script.Press(Engine.Input.Key.V);
        rig.Frames(1);

        // The entering frame sets the start and takes one easing step towards 0.65 × 10.
        float k = 9f * rig.Fx.World.Time.SmoothDeltaTime;
        // With a time step of 1/60 s, k is 0.15, so from 0.45 the first frame gives 0.45 + 6.05 ×
        // 0.15 = 1.3575.
        Assert.Equal(start + ((6.5f - start) * k), rig.Control.smoothedDistance, 3);
        Assert.Equal(6.5f, rig.Control.zoomDistance, 4);
        rig.Script.Release(Engine.Input.Key.V);
        rig.Seconds(2);
        Assert.Equal(6.5f, rig.Control.smoothedDistance, 2);
    }

    [Fact]
    public void A_wall_pulls_the_camera_in_at_once_and_lets_it_ease_out_again()
    {
        using var rig = new CameraRig();
        rig.EnterThirdPerson();
        Assert.Equal(6.5f, rig.OrbitDistance, 2);

        // The sphere size is added so that the camera's collision probe is stopped at 2.7 rather
        // than short of it.
        SceneObject wall = rig.WallBehind(2.7f + rig.Control.sphereSizeTpCol);
        rig.Frames(1);
        // The field holds an offset from the wanted distance, not a distance: 2.7 - 6.5 - 0.5 =
        // -4.3, which leaves the camera at 2.2, half a metre in front of the hit.
        Assert.Equal(2.7f - 6.5f - 0.5f, rig.Control.targetDistance, 2);
        // After a single frame the camera may not be beyond the wall any more; only the last half
        // metre to 2.2 is left to easing.
        Assert.True(rig.OrbitDistance <= 2.7f + 0.01f, $"distance {rig.OrbitDistance}");
        rig.Seconds(1);
        Assert.Equal(2.2f, rig.OrbitDistance, 2);

        rig.Fx.World.Destroy(wall);
        rig.Frames(1);
        rig.Seconds(0.15);
        float partWay = rig.OrbitDistance;
        // Shortly after the wall is gone the distance must be on its way, neither still at 2.2 nor
        // already at 6.5, which rules out a jump.
        Assert.InRange(partWay, 2.3f, 6.2f);
        rig.Seconds(1.5);
        Assert.Equal(6.5f, rig.OrbitDistance, 2);
    }

    [Theory]
    [InlineData("Usable")]
    [InlineData("NoHitMark")]
    public void Walls_tagged_to_be_ignored_do_not_block_the_view(string tag)
    {
        using var rig = new CameraRig();
        rig.EnterThirdPerson();
        rig.WallBehind(2.7f, tag);
        rig.Seconds(0.5);
        // Zero means no pull-in, although the wall stands well inside the 6.5 orbit.
        Assert.Equal(0f, rig.Control.targetDistance);
        Assert.Equal(6.5f, rig.OrbitDistance, 2);
    }

    [Theory]
    [InlineData(false, 0.3f)]
    [InlineData(true, 0.1f)]
    public void Landing_dips_the_gun_down_for_half_of_0_35_s_and_back_up_for_the_other_half(bool zoomed, float share)
    {
        using var rig = new CameraRig();
        rig.Seconds(1);
        rig.Movement.jumping = true;
        rig.Seconds(0.5);
        // With the controller disabled, the zoom state set by hand on the next line is the one in
        // force during the dip.
        rig.Controller.Enabled = false;
        rig.Controller.zoomed = zoomed;
        rig.Movement.jumping = false;
        rig.Frames(1);
        float landed = rig.Control.landStartTime;
        Assert.Equal(rig.Now, landed, 4);

        float deepest = 0f;
        float deepestAt = 0f;
        // Stops just short of 0.35 s, so the samples cover both halves of the dip but not its end.
        while (rig.Now < landed + 0.34f)
        {
            rig.Frames(1);
            // The strict comparison keeps the time at which the lowest value was first reached.
            if (rig.Bob.jumpDip < deepest)
            {
                deepest = rig.Bob.jumpDip;
                deepestAt = rig.Now - landed;
            }
        }

        // Down for the first half of the dip at one unit per second, then back up; within a frame's step.
        float frame = 1f / 60f;
        Assert.InRange(deepestAt, 0.175f - frame, 0.175f + frame);
        // The raw dip of 0.175 is scaled by the share: about -0.0525 normally and -0.0175 when
        // zoomed. One frame's movement is allowed either way, plus a little for float error at the
        // lower bound.
        Assert.InRange(deepest, (-0.175f - frame) * share - 1e-4f, (-0.175f + frame) * share);
        // Two more frames pass the 0.35 s mark, where the dip must be exactly zero again.
        rig.Frames(2);
        Assert.Equal(0f, rig.Bob.jumpDip);
    }

    [Fact]
    public void No_landing_dip_within_0_75_s_of_a_teleport()
    {
        using var rig = new CameraRig();
        rig.Seconds(1);
        rig.Movement.jumping = true;
        rig.Seconds(0.5);
        // Teleport and landing fall in the same frame, so the whole dip lies within the 0.75 s.
        rig.Mover.MoveTo(new Vector3(5f, 0.9f, 5f));
        rig.Movement.jumping = false;
        bool dipped = false;
        // At 60 frames a second, 25 frames are about 0.42 s: longer than the 0.35 s dip, yet
        // inside the 0.75 s.
        for (int i = 0; i < 25; i++)
        {
            rig.Frames(1);
            Assert.Equal(0f, rig.Bob.jumpDip);
            dipped |= rig.Control.landValue != 0f;
        }

        Assert.True(dipped, "the landing itself ran; only the gun's share of it was held back");
    }

    [Fact]
    public void A_teleport_drops_the_follow_smoothing_for_0_75_s()
    {
        using var rig = new CameraRig();
        rig.Seconds(1);
        // Read before the step, since the control is expected to record the time of the move
        // itself and not that of the following frame.
        float movedAt = rig.Now;
        rig.Mover.MoveTo(new Vector3(20f, 0.9f, 0f));
        rig.Frames(1);
        Assert.Equal(movedAt, rig.Control.movingTime, 4);
        // The smoothed follow position must already be at the player after one frame, not trailing
        // across the 20 m jump.
        Assert.True(Vector3.Distance(rig.Control.tempLerpPos, rig.Player.Transform.Position) < 0.01f);
        Assert.Equal(0f, rig.Control.lerpSpeedAmt);
    }

    [Fact]
    public void While_paused_the_camera_keeps_its_placement()
    {
        using var rig = new CameraRig();
        rig.Seconds(1.5);
        Vector3 before = rig.Camera.Transform.Position;
        Quaternion turned = rig.Camera.Transform.Rotation;
        rig.Fx.World.Time.Scale = 0f;
        // Player and pointer both move during the pause, so a camera that still followed or turned
        // would be caught by one of the two checks below.
        rig.Player.Transform.Position += new Vector3(3f, 0f, 3f);
        rig.Script.MovePointerBy(new Vector2(300f, 80f));
        rig.Seconds(0.5);
        Assert.Equal(before, rig.Camera.Transform.Position);
        Assert.True(Rotations.Angle(turned, rig.Camera.Transform.Rotation) < 0.001f);
        rig.Fx.World.Time.Scale = 1f;
    }

    [Fact]
    public void Roll_returns_to_level_at_rate_32_in_the_first_second_after_the_level_loads()
    {
        using var rig = new CameraRig();
        // Read before any further frame; the wait of 1.1 s then passes the one-second mark, after
        // which the rate comes from the bob settings.
        Assert.Equal(32f, rig.Control.returnSpeedAmt);
        rig.Seconds(1.1);
        Assert.Equal(rig.Bob.rollReturnSpeed, rig.Control.returnSpeedAmt);
    }

    [Fact]
    public void With_offset_half_a_metre_by_0_3_the_camera_sits_beside_and_above_the_orbit_line()
    {
        using var rig = new CameraRig(new Vector2(0.5f, 0.3f));
        rig.EnterThirdPerson();
        Vector3 up = rig.Player.Transform.Up;
        // The orbit's target point lies 0.375 above the camera's centre position along the
        // player's up axis, independent of the offset's rise of 0.3.
        Assert.True(Vector3.Distance(rig.Control.camPos + (up * 0.375f), rig.Control.targetPos2) < 1e-4f);

        // Take away the rise and what lies along the view line; what is left is the sideways offset.
        Vector3 fromCentre = rig.Camera.Transform.Position - rig.Control.camPos - (up * 0.3f);
        // The view looks along +Z, so -Z turned by the camera rotation points from the player back
        // to the camera.
        Vector3 back = Vector3.Transform(-Vector3.UnitZ, rig.Control.camRotation);
        // Subtracting the projection onto the view line leaves only the part at right angles to
        // it.
        Vector3 side = fromCentre - (Vector3.Dot(fromCentre, back) * back);
        Assert.Equal(0.5f, side.Length(), 3);
        // The offset must not eat into the orbit: along the view line the distance is still the
        // full 6.5.
        Assert.Equal(6.5f, Vector3.Dot(fromCentre, back), 2);
    }

    /// <summary>
    /// Whole turns come off before the limits apply: 725 becomes 5, whereas clamping first would
    /// give 85. The sign survives, so -370 becomes -10 and not 350.
    /// </summary>
    [Theory]
    [InlineData(370f, -360f, 360f, 10f)]
    [InlineData(-370f, -360f, 360f, -10f)]
    [InlineData(100f, -25f, 85f, 85f)]
    [InlineData(-40f, -25f, 85f, -25f)]
    [InlineData(725f, -25f, 85f, 5f)]
    public void Clamp_angle_wraps_by_360_keeping_the_sign_then_clamps(float angle, float min, float max, float expected)
        => Assert.Equal(expected, CameraControl.ClampAngle(angle, min, max), 4);
}
