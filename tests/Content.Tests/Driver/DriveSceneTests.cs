/*
 * Plays the driving scene headless and checks its panels, input, layout, goal arrow, radar and
 * endings. Each test builds its own DriveRun, which stores the mode and level before the first
 * step. Most then call StartDriving to close the instructions and skip the intro, because the car
 * takes no input before that. From there a test presses keys, clicks panel buttons or moves
 * objects, steps the world so the change takes hold, and only then reads the result. Levels count
 * from zero, so level 3 is shown to the player as 4.
 */
using System.Numerics;
using Content.Bot;
using Content.Driver.Play;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Ui;
using Game.Mission;
using Game.State;

namespace Content.Tests.Driver;

/// <summary>The play scene as the vehicle profile builds it, played from the keyboard or by the idle bot.</summary>
public sealed class DriveSceneTests
{
    [Fact]
    public void The_level_waits_on_its_instructions_then_the_intro_hands_the_car_to_the_keyboard()
    {
        // Without the bot the run's scripted keys become the input source, which StartDriving also
        // relies on for its Enter tap.
        using var run = new DriveRun(DriveMode.Checkpoint, 0, bot: false);
        run.Step(10);
        Assert.True(run.Mission.Panels!.Instruction.IsActiveInHierarchy);
        // The game all but stops behind the instructions. DriveRun.Seconds still grows by a full
        // step each time, so the limits passed to StepUntil run out even while the scale is this
        // low.
        Assert.Equal(playuiController.AlmostFrozen, run.World.Time.Scale);
        Assert.False(run.Mission.Started);
        // A kinematic body is not moved by forces, which holds the car still until the intro is
        // over.
        Assert.True(run.Car.Body!.IsKinematic);

        run.StartDriving();
        Assert.False(run.Car.Body.IsKinematic);
        Assert.True(run.Mission.Hud!.Controls.IsActiveInHierarchy);
        Assert.True(run.World.Find(PlayerCarBuilder.CameraName)!.IsActiveInHierarchy);

        // Position and heading are taken before the first key press, since both checks at the end
        // measure against them.
        Vector3 start = run.Car.Transform.Position;
        Vector3 ahead = run.Car.Transform.Forward;
        run.Keys.Press(Key.W);
        run.Step(180);
        run.Keys.Release(Key.W);
        run.Keys.Press(Key.D);
        run.Keys.Press(Key.W);
        run.Step(60);
        run.Keys.Release(Key.W);
        run.Keys.Release(Key.D);

        // The dot product counts only the distance gained along the first heading, so sliding
        // sideways does not help to reach the 15.
        Assert.True(Vector3.Dot(run.Car.Transform.Position - start, ahead) > 15f, "W drives the car forward");
        // The vector (Z, 0, -X) is the first heading turned a quarter to the right: facing (0, 0,
        // 1) it gives (1, 0, 0). A result above 0.1 means a turn of at least about 6 degrees that
        // way, while a left turn would make it negative.
        Assert.True(Vector3.Dot(run.Car.Transform.Forward, new Vector3(ahead.Z, 0f, -ahead.X)) > 0.1f, "D turns it to the right");
    }

    [Fact]
    public void The_on_screen_pedal_held_with_the_pointer_drives_and_C_switches_to_the_bonnet_view()
    {
        using var run = new DriveRun(DriveMode.Free, 0, bot: false);
        run.StartDriving();
        UiButton throttle = run.Mission.Hud!.Controls.Transform.Find("Throttle")!.Owner.GetComponent<UiButton>()!;
        Engine.Ui.ScreenRect r = throttle.Rect.ScreenRect;
        // The pointer goes to the middle of the button and rests there for two steps before the
        // press, so the press lands on a button it is already over.
        run.Keys.MovePointer(new Vector2(r.X + (r.Width * 0.5f), r.Y + (r.Height * 0.5f)));
        run.Step(2);
        run.Keys.Press(Engine.Input.MouseButton.Left);
        run.Step(120);

        Assert.True(run.Car.ForwardSpeed > 5f, $"held throttle: {run.Car.ForwardSpeed:0.0} m/s");
        run.Keys.Release(Engine.Input.MouseButton.Left);

        var camera = run.World.FindComponent<Game.Platform.Vehicles.VehicleCamera>()!;
        // The starting view is checked first, so that the Bonnet result below can only come from
        // the key.
        Assert.Equal(Game.Platform.Vehicles.VehicleView.Chase, camera.View);
        run.Keys.Tap(Key.C);
        run.Step(2);
        Assert.Equal(Game.Platform.Vehicles.VehicleView.Bonnet, camera.View);
    }

    [Fact]
    public void Escape_pauses_and_resumes_a_running_level()
    {
        using var run = new DriveRun(DriveMode.Radar, 0, bot: false);
        run.StartDriving();

        run.Keys.Tap(Key.Escape);
        run.Step(2);
        Assert.True(run.Mission.Panels!.Pause.IsActiveInHierarchy);
        Assert.Equal(playuiController.AlmostFrozen, run.World.Time.Scale);

        // The same key undoes the pause, and the scale has to come back to exactly 1, or the level
        // would go on at the paused pace.
        run.Keys.Tap(Key.Escape);
        run.Step(2);
        Assert.False(run.Mission.Panels.Pause.IsActiveInHierarchy);
        Assert.Equal(1f, run.World.Time.Scale);
    }

    /// <summary>
    /// The titles count from one where the level argument counts from zero. The truck row uses the
    /// same mode as the first but another profile, which alone changes the wording to a delivery.
    /// </summary>
    [Theory]
    [InlineData(DriveMode.Checkpoint, 3, false, "CHECKPOINTS  ·  LEVEL 4")]
    [InlineData(DriveMode.Parking, 5, false, "PARKING  ·  LEVEL 6")]
    [InlineData(DriveMode.Checkpoint, 3, true, "DELIVERY 4")]
    public void The_instruction_card_names_the_level_as_its_menu_did_and_stands_clear_of_the_letterbox(DriveMode mode, int level, bool trucks, string title)
    {
        using var run = new DriveRun(mode, level, bot: false, vehicle: trucks ? 3 : 0, profile: trucks ? Content.Driver.DriverProfile.CreateTrucks : null);
        // The property pattern is false while the mission or its panels do not exist yet, so it
        // can be polled from the first step, where run.Mission would hand back null.
        run.StepUntil(() => run.World.FindComponent<DriveMission>() is { Panels.Instruction.IsActiveInHierarchy: true }, 5, "the instructions");
        DrivePanels panels = run.Mission.Panels!;
        Assert.Equal(title, panels.InstructionTitle.Text);

        Assert.True(panels.Letterbox.IsActiveInHierarchy);
        // The sizes cover 16:9 twice, the narrower 4:3 and a very wide screen, as the card's place
        // depends on the shape as well as the size.
        foreach ((int width, int height) in new[] { (1280, 720), (1920, 1080), (1024, 768), (2560, 1080) })
        {
            run.App.Platform.SetScreenSize(width, height);
            // One step lets the layout follow the new size before any rectangle is read.
            run.Step();
            Engine.Ui.ScreenRect card = UiRect.Of(panels.Instruction.Transform.Find("Card")!.Owner).ScreenRect;
            Assert.True(card.Y >= 0f && card.X >= 0f && card.X + card.Width <= width, $"{width}x{height}: the card leaves the screen");
            foreach (Transform bar in panels.Letterbox.Transform.Children)
            {
                Engine.Ui.ScreenRect b = UiRect.Of(bar.Owner).ScreenRect;
                // Y grows downwards, so the card must end above the bar or begin below it. With a
                // bar from 0 to 80, a card starting at 80 still passes, because touching edges do
                // not overlap.
                Assert.True(card.Y + card.Height <= b.Y || b.Y + b.Height <= card.Y, $"{width}x{height}: the card overlaps a letterbox bar");
            }
        }
    }

    [Theory]
    [InlineData(DriveMode.Radar, 3, false, "RADAR HUNT  ·  LEVEL 4")]
    [InlineData(DriveMode.Checkpoint, 3, true, "DELIVERY 4")]
    public void Well_driven_tells_the_level_its_time_and_the_coins_paid_between_its_title_and_its_buttons(DriveMode mode, int level, bool trucks, string title)
    {
        using var run = new DriveRun(mode, level, bot: false, vehicle: trucks ? 3 : 0, profile: trucks ? Content.Driver.DriverProfile.CreateTrucks : null);
        // A known balance is stored before the level ends, so the total on the card must be 1500
        // plus the reward.
        run.World.Preferences.SetInt(PrefKeys.TotalCoins, 1500);
        run.StartDriving();
        run.Step(150);
        // The time used is the allowance less what is left on the clock. It is read before the
        // level is completed, so that later steps cannot shift it, and rounded to whole seconds as
        // the card shows it.
        int driven = (int)Math.Round(run.Mission.Seconds - run.Mission.SecondsLeft);
        // Ending the level by a direct call spares the test from driving to the goal; the reward
        // is then read from the mission instead of being fixed here.
        run.Mission.Complete("done");
        DrivePanels panels = run.Mission.Panels!;
        panels.Continue.Click();
        run.Step();

        Assert.True(panels.CompletePart2.IsActiveInHierarchy);
        int reward = run.Mission.Reward;
        Assert.True(reward > 0);
        // The invariant culture groups thousands with a comma whatever the machine's settings: a
        // reward of 200 would read 1,700.
        string total = (1500 + reward).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal($"{title}\nDriven in {driven} s\n+{reward} coins  ·  {total} coins in all", panels.CompleteSummary.Text);

        Engine.Ui.ScreenRect summary = panels.CompleteSummary.Rect.ScreenRect;
        Engine.Ui.ScreenRect card = UiRect.Of(panels.CompleteSummary.Owner.Transform.Parent!.Owner).ScreenRect;
        // The summary must start more than 60 pixels below the card's top edge, which leaves the
        // room the title needs.
        Assert.True(summary.Y - card.Y > 60f, "the summary sits below the title");
        foreach (UiButton button in new[] { panels.CompleteRestart, panels.CompleteHome, panels.Next })
        {
            Assert.True(summary.Y + summary.Height <= button.Rect.ScreenRect.Y, $"the summary sits above {button.Owner.Name}");
        }
    }

    [Fact]
    public void A_level_not_finished_in_time_fails_on_the_clock()
    {
        // The bot stands still, so nothing but the clock should end the level. Play gives up after
        // 200 seconds of game time and then returns Playing, which fails the first check.
        using var run = new DriveRun(DriveMode.Checkpoint, 1, style: BotPlayStyle.StandStill);
        Assert.Equal(BotOutcome.Failed, run.Play(200));
        Assert.Equal("Time is up!", run.Mission.Panels!.FailedReason.Text);
        // The run starts in a new data folder, so a balance above zero could only be pay for the
        // failed level.
        Assert.Equal(0, run.World.Preferences.GetInt(PrefKeys.TotalCoins));
    }

    [Fact]
    public void Touching_a_cone_fails_a_parking_level_and_knocks_the_cone_away()
    {
        using var run = new DriveRun(DriveMode.Parking, 2, bot: false);
        run.StartDriving();
        SceneObject cone = run.World.Find("Cone")!;
        Transform body = run.Car.Transform;
        // Clear of the gate leaves, which swing in through the first metres past the gate.
        Vector3 placed = body.Position + (body.Forward * 15f);
        // Only X and Z come from the spot 15 metres ahead; the height is set outright, so a tilt
        // of the car cannot lift or sink the cone.
        cone.Transform.Position = new Vector3(placed.X, 0.36f, placed.Z);
        run.Keys.Press(Key.W);
        run.StepUntil(() => run.Mission.Over, 10, "the touch");

        // Over says only that the level has ended, so the failure and its reason are checked
        // separately.
        Assert.True(run.Mission.Failed);
        Assert.Equal("You touched a cone.", run.Mission.Panels!.FailedReason.Text);

        // The failure all but freezes the game on the moment of the touch, the cone already thrown.
        Assert.True(cone.GetComponent<Rigidbody>()!.Velocity.Length() > 2f);
    }

    [Fact]
    public void Free_drive_has_no_clock_and_its_home_button_goes_back_to_the_first_scene()
    {
        using var run = new DriveRun(DriveMode.Free, 0, bot: false);
        run.StartDriving();
        Assert.False(run.Mission.Hud!.TimerPanel.IsActiveInHierarchy);
        // Six hundred steps give a clock, had there been one, time to show itself by ending the
        // level.
        run.Step(600);
        Assert.False(run.Mission.Over);

        run.Mission.Hud.PauseButton.Click();
        run.Mission.Panels!.PauseHome.Click();
        run.Step(2);
        // Build index 0 is the first scene of the profile, which for the cars is the boot scene
        // and not the menu.
        Assert.Equal(0, run.World.Scenes.ActiveScene!.BuildIndex);
    }

    [Theory]
    [InlineData(DriveMode.Checkpoint, 3)]
    [InlineData(DriveMode.Radar, 3)]
    [InlineData(DriveMode.Parking, 5)]
    [InlineData(DriveMode.Free, 0)]
    public void The_driving_screen_s_parts_stand_apart_and_the_goal_figures_sit_evenly_round_the_slash(DriveMode mode, int level)
    {
        using var run = new DriveRun(mode, level, bot: false);
        run.StartDriving();
        run.Step(2);
        var parts = new List<(string Name, Engine.Ui.ScreenRect Box)>();
        foreach (Transform child in run.Mission.Hud!.Controls.Transform.Children)
        {
            // Hidden parts take no room on the screen and are skipped; the Hold Meter is exempt by
            // name.
            if (child.Owner.IsActiveInHierarchy && child.Owner.Name != "Hold Meter")
            {
                parts.Add((child.Owner.Name, UiRect.Of(child.Owner).ScreenRect));
            }
        }

        // With an empty or short list the loops below would pass without comparing much, so a
        // least count is asked for first.
        Assert.True(parts.Count >= 8, $"{parts.Count} parts");
        for (int i = 0; i < parts.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no part with itself; 8 parts make 28
            // pairs.
            for (int j = i + 1; j < parts.Count; j++)
            {
                Engine.Ui.ScreenRect a = parts[i].Box, b = parts[j].Box;
                // Two boxes are apart as soon as one ends before the other begins on either axis,
                // and edges that just touch count as apart.
                bool apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                Assert.True(apart, $"{parts[i].Name} overlaps {parts[j].Name}");
            }
        }

        if (mode != DriveMode.Free)
        {
            Engine.Ui.ScreenRect done = run.Mission.Hud.Done.Rect.ScreenRect, total = run.Mission.Hud.Total.Rect.ScreenRect;
            Engine.Ui.ScreenRect slash = UiRect.Of(run.Mission.Hud.Done.Owner.Transform.Parent!.Find("Slash")!.Owner).ScreenRect;
            float middle = slash.X + (slash.Width * 0.5f);
            // This subtracts the gap left of the slash's middle from the gap right of it. With the
            // middle at 100, a left figure ending at 90 and a right one starting at 110 give 0;
            // half a pixel either way is allowed.
            Assert.InRange((total.X - middle) - (middle - (done.X + done.Width)), -0.5f, 0.5f);
        }
    }

    [Fact]
    public void The_goal_arrow_points_at_the_goal_with_its_face_to_the_driving_camera_whichever_way_the_goal_lies()
    {
        using var run = new DriveRun(DriveMode.Checkpoint, 3, bot: false);
        run.StartDriving();
        GoalArrow arrow = run.World.FindComponent<GoalArrow>()!;
        Transform eye = run.World.Find(PlayerCarBuilder.CameraName)!.Transform;
        Transform car = run.Car.Transform;
        // Eight bearings round the car, 45 degrees apart, with the goal 40 metres off in each.
        for (int degrees = 0; degrees < 360; degrees += 45)
        {
            Quaternion turn = Rotations.FromEuler(0f, degrees, 0f);
            Vector3 goal = car.Position + (Vector3.Transform(car.Forward, turn) * 40f);
            // The arrow asks a delegate for its goal, so replacing it redirects the arrow on the
            // next steps. The goal variable is new in each pass, so the lambda keeps that pass's
            // value.
            arrow.Goal = () => goal;
            run.Step(2);

            Vector3 towards = goal - arrow.Transform.Position;
            towards.Y = 0f;
            Vector3 nose = arrow.Transform.Forward;
            // Height is dropped from both vectors so that only the compass direction counts; 0.99
            // allows about 8 degrees of error. The dip is checked on its own below.
            Assert.True(Vector3.Dot(Vector3.Normalize(new Vector3(nose.X, 0f, nose.Z)), Vector3.Normalize(towards)) > 0.99f, $"{degrees}: the arrow points away from the goal");
            Assert.True(nose.Y < -0.3f, $"{degrees}: the nose dips towards the ground");
            // The arrow is a flat plate: seen edge on it is a stick, whichever side is up. Straight ahead, with its
            // nose dipped, the camera behind sees it at about 60 degrees at best.
            float facing = MathF.Abs(Vector3.Dot(arrow.Transform.Up, Vector3.Normalize(eye.Position - arrow.Transform.Position)));
            // A value of 0 would be the plate seen edge on and 1 seen flat; 0.4 is about 24
            // degrees away from edge on.
            Assert.True(facing > 0.4f, $"{degrees} degrees round: the camera sees the arrow's flat face at {facing:0.00}");
        }
    }

    [Fact]
    public void In_the_bonnet_view_the_goal_arrow_floats_ahead_in_sight_and_goes_back_over_the_roof_in_the_chase_view()
    {
        using var run = new DriveRun(DriveMode.Checkpoint, 3, bot: false);
        run.StartDriving();
        GoalArrow arrow = run.World.FindComponent<GoalArrow>()!;
        Transform eye = run.World.Find(PlayerCarBuilder.CameraName)!.Transform;
        // Gives the angle in degrees between the camera's forward direction and the line to the
        // arrow: 0 is the middle of the view, and 90 or more is beside or behind it. It reads both
        // transforms at each call, so it follows the view after a switch.
        float InSight()
        {
            Vector3 to = arrow.Transform.Position - eye.Position;
            return MathF.Acos(Vector3.Dot(Vector3.Normalize(to), eye.Forward)) * Rotations.RadToDeg;
        }

        // The local position is relative to the arrow's parent, so it can be compared exactly
        // after the switch back, even if the car has moved.
        Vector3 overRoof = arrow.Transform.LocalPosition;
        run.Keys.Tap(Key.C);
        run.Step(3);
        Assert.True(InSight() < 20f, $"bonnet view: the arrow is {InSight():0} degrees off the view's middle");
        Assert.True(Vector3.Distance(arrow.Transform.Position, eye.Position) > 3f, "far enough ahead to read");

        run.Keys.Tap(Key.C);
        run.Step(3);
        Assert.Equal(overRoof, arrow.Transform.LocalPosition);
    }

    [Fact]
    public void The_radar_gives_the_distance_to_its_target_in_metres()
    {
        using var run = new DriveRun(DriveMode.Radar, 3, bot: false);
        run.StartDriving();
        run.Step(2);
        RadarDisplay radar = run.Mission.Hud!.Radar;
        Transform? unit = radar.Transform.Find("Unit");
        Assert.NotNull(unit);
        Assert.Equal("m", unit.Owner.GetComponent<UiText>()!.Text);
        Engine.Ui.ScreenRect number = radar.Distance!.Rect.ScreenRect, metres = UiRect.Of(unit.Owner).ScreenRect;
        Assert.True(number.X + number.Width <= metres.X, "the unit stands after the figure");
        Assert.InRange((metres.Y + (metres.Height * 0.5f)) - (number.Y + (number.Height * 0.5f)), -1f, 1f);
        // The parse accepts only a plain whole number, so the unit must stay in its own text and
        // out of this one.
        Assert.True(int.Parse(radar.Distance.Text, System.Globalization.CultureInfo.InvariantCulture) > 0);
    }
}
