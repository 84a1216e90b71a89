using System.Numerics;
using Content.Bot;
using Content.Driver.Levels;
using Content.Driver.Play;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Game.Platform.Vehicles;

namespace Content.Driver.Bot;

/// <summary>
/// Plays the running City Driver level through the player's own controls: it confirms the instructions (and the
/// car park flight's drive button) with the pointer, then steers and works the pedal along a planned way — through
/// the gates, to the radar targets, or into the bay — and never moves the car any other way. Each late frame it
/// decides and writes the next frame's input.
/// </summary>
public sealed class DriveBot : Component, IStateHashExempt
{
    private readonly PathFollower _follower = new();
    private readonly UiPresser _presser = new();
    private DriveMission? _mission;
    private CarController? _car;
    private bool _planned;
    private int _plans;
    private double _startTime;
    private double _overAt;
    private bool _quitAsked;

    /// <summary>The controls the bot plays through; set by whoever adds it.</summary>
    public BotInput? Input { get; set; }

    /// <summary>Ask the app to quit once the level is over (headless runs).</summary>
    public bool QuitWhenOver { get; set; }

    /// <summary>Whether the bot drives to win or only confirms the instructions and waits.</summary>
    public BotPlayStyle Style { get; set; }

    /// <summary>How the level stands.</summary>
    public BotOutcome Outcome { get; private set; }

    /// <summary>Seconds of game time from the start of the level to its end.</summary>
    public double PlaySeconds { get; private set; }

    /// <summary>The drive the bot follows.</summary>
    public PathFollower Follower => _follower;

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        BotInput? controls = Input;
        if (controls == null)
        {
            return;
        }

        controls.Idle();
        _mission ??= World.FindComponent<DriveMission>();
        _car ??= World.FindComponent<CarController>();
        if (_mission == null || _car == null || _mission.Panels == null)
        {
            controls.Apply();
            return;
        }

        if (CheckOutcome(_mission))
        {
            controls.Apply();
            return;
        }

        DrivePanels panels = _mission.Panels;
        if (panels.Instruction.IsActiveInHierarchy)
        {
            _presser.Press(World, panels.InstructionOk, controls);
        }
        else if (panels.GoPanel.IsActiveInHierarchy)
        {
            _presser.Press(World, panels.GoButton, controls);
        }

        if (_mission.Started && !_mission.Over && Style == BotPlayStyle.Play)
        {
            Drive(_mission, _car, controls);
        }

        controls.Apply();
    }

    private void Drive(DriveMission mission, CarController car, BotInput controls)
    {
        if (_planned && _follower.Finished && mission.Mode == DriveMode.Parking && _plans < 4)
        {
            // Parked crooked or off the middle: square up with a short shuffle.
            ParkingJudge? judge = World.FindComponent<ParkingJudge>();
            if (judge is { InPlace: false })
            {
                _plans++;
                ParkingLevel level = ParkingLevelTable.At(mission.Level);
                _follower.Drive(ParkingManoeuvre.Square(car.Transform.Position, car.Transform.Forward, level, ParkingBay.For(level, car.Figures), car.Figures));
            }
        }

        if (!_planned || (_follower.Finished && _plans < 4 && mission.Mode != DriveMode.Parking))
        {
            if (!_planned)
            {
                _startTime = Time.ScaledTime;
            }

            _planned = true;
            _plans++;
            _follower.Drive(Plan(mission, car));
        }

        _follower.Step(car, Time.DeltaTime, out float steer, out float pedal);
        controls.Move = new Vector2(steer, pedal);
    }

    private IEnumerable<PathLeg> Plan(DriveMission mission, CarController car)
    {
        Vector3 at = car.Transform.Position;
        Vector3 heading = car.Transform.Forward;
        switch (mission.Mode)
        {
            case DriveMode.Checkpoint:
                CheckpointCourse? course = World.FindComponent<CheckpointCourse>();
                var gates = new List<Vector3>();
                for (int i = course?.NextGate ?? 0; course != null && i < course.Gates.Count; i++)
                {
                    gates.Add(course.Gates[i].Transform.Position);
                }

                return gates.Count == 0 ? [] : [StreetRoute.Through(at, heading, gates, car.Figures)];
            case DriveMode.Radar:
                RadarHunt? hunt = World.FindComponent<RadarHunt>();
                var targets = new List<Vector3>();
                for (int i = hunt?.NextTarget ?? 0; hunt != null && i < hunt.Targets.Count; i++)
                {
                    targets.Add(hunt.Targets[i]);
                }

                return targets.Count == 0 ? [] : [StreetRoute.Through(at, heading, targets, car.Figures)];
            case DriveMode.Parking:
                ParkingLevel level = ParkingLevelTable.At(mission.Level);
                return ParkingManoeuvre.Plan(at, heading, level, ParkingBay.For(level, car.Figures), car.Figures);
            default:
                return [];
        }
    }

    private bool CheckOutcome(DriveMission mission)
    {
        if (Outcome == BotOutcome.Playing)
        {
            if (mission.Panels!.CompletePart1.IsActiveInHierarchy)
            {
                Finish(mission, BotOutcome.Completed, "completed");
            }
            else if (mission.Panels.Failed.IsActiveInHierarchy)
            {
                Finish(mission, BotOutcome.Failed, "failed (" + mission.Panels.FailedReason.Text + ")");
            }
            else
            {
                return false;
            }
        }

        if (QuitWhenOver && !_quitAsked && Time.RealTime - _overAt > 0.5)
        {
            _quitAsked = true;
            World.Platform().Quit();
        }

        return true;
    }

    private void Finish(DriveMission mission, BotOutcome outcome, string word)
    {
        Outcome = outcome;
        _overAt = Time.RealTime;
        PlaySeconds = Time.ScaledTime - _startTime;
        Log.Info($"Bot: {mission.Mode.ToString().ToLowerInvariant()} level {mission.Level} {word} after {PlaySeconds:0.0} s of play, {mission.SecondsLeft:0.0} s left.");
    }
}
