using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Ui;
using Game.Mission;
using Game.Platform.Player;
using Game.Platform.Weapons;

namespace Content.Bot;

/// <summary>
/// Plays the running mission through the player's own controls. It knows the whole scene, but acts only as a player
/// could: it confirms the instruction panel with the pointer, walks the navigation routes with the movement axes,
/// turns the view with the mouse, shoots what it can see, reloads, and presses the pick button. Each late frame it
/// looks, decides and writes the next frame's input; the game does the rest. It walks round by the stairs rather than
/// climb ladders, and fights with its guns only (no knife, no grenades).
/// </summary>
public sealed class MissionBot : Component, IStateHashExempt
{
    // The bot's own dice: a player's choices must not take numbers from the world's source, or a replay of the bot's
    // input without the bot would see other soldiers.
    private const int DiceStream = 0xB07;

    /// <summary>Farthest the bot shoots from while it still needs head shots (the kit counts them below 15 m).</summary>
    public const float HeadshotRange = 12.5f;

    private const double RefreshSeconds = 0.5;
    private const double ScanSeconds = 0.2;

    /// <summary>Longest the bot waits for the instruction panel before it plays anyway.</summary>
    private const double BriefingSeconds = 10.0;

    /// <summary>The controls the bot plays through; set by whoever adds it.</summary>
    public BotInput? input;

    /// <summary>Ask the app to quit once the mission is over (headless runs).</summary>
    public bool quitWhenOver;

    /// <summary>Whether the bot plays to win or just stands there.</summary>
    public BotPlayStyle style;

    private readonly BotSenses _senses = new();
    private readonly BotPlanner _planner = new();
    private readonly BotGunner _gunner = new();
    private readonly BotWalker _walker = new();
    private readonly UiPresser _presser = new();
    private bool _started;
    private bool _instructionsSeen;
    private double _startTime;
    private double _nextRefresh;
    private double _nextScan;
    private double _nextArmsCheck;
    private double _overAt;
    private bool _quitAsked;
    private RandomSource? _dice;

    /// <summary>How the mission stands.</summary>
    public BotOutcome Outcome { get; private set; }

    /// <summary>Seconds of game time since the bot started playing, until the mission ended.</summary>
    public double PlaySeconds { get; private set; }

    /// <summary>What the bot is working towards.</summary>
    public BotGoal Goal { get; private set; } = BotGoal.None;

    /// <summary>What the bot is shooting at, or null.</summary>
    public BotTarget? Shot => _gunner.Shot;

    /// <summary>The bot's view of the scene.</summary>
    public BotSenses Senses => _senses;

    /// <summary>The presses the bot made on buttons.</summary>
    public UiPresser Presser => _presser;

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        BotInput? controls = input;
        if (controls == null)
        {
            return;
        }

        Level_Manager? mission = Level_Manager.instance;
        World world = World;
        if (mission == null || mission.IsDestroyed || (!_senses.HasPlayer && !_senses.FindPlayer(world)))
        {
            Rest(controls);
            return;
        }

        if (!_started)
        {
            _started = true;
            _startTime = Time.ScaledTime;
            _planner.TaskLevel = !mission.istaskComplete;
        }

        if (CheckOutcome(mission))
        {
            Rest(controls);
            return;
        }

        PlaySeconds = Time.ScaledTime - _startTime;
        if (_senses.Controller!.dead)
        {
            Rest(controls);
            return;
        }

        if (InstructionButton() is { } ok)
        {
            _instructionsSeen = true;
            controls.Idle();
            _presser.Press(world, ok, controls);
            controls.Apply();
            return;
        }

        // A player watches the start camera until the instructions come up, and plays once they are confirmed.
        bool briefing = EndMission.instance is { IsDestroyed: false } && !_instructionsSeen && Time.ScaledTime - _startTime < BriefingSeconds;
        if (Time.IsFrozen || briefing || style == BotPlayStyle.StandStill)
        {
            Rest(controls);
            return;
        }

        Play(world, mission, controls);
        controls.Apply();
    }

    private void Play(World world, Level_Manager mission, BotInput controls)
    {
        double now = Time.ScaledTime;
        double real = Time.RealTime;
        if (real >= _nextRefresh)
        {
            _senses.Refresh(world, mission);
            _nextRefresh = real + RefreshSeconds;
        }
        else
        {
            _senses.Prune();
        }

        Transform view = _senses.View!;
        Transform self = _senses.Player!.Transform;
        MouseLook look = _senses.Look!;
        WeaponSet weapons = _senses.Weapons!;
        Vector3 eye = view.Position;
        Vector3 feet = _senses.Feet;
        bool needHeads = mission.HeadshotCount < mission.Headshot;
        if (real >= _nextScan)
        {
            _gunner.Scan(world, eye, self, _senses, needHeads);
            _nextScan = real + ScanSeconds;
        }

        BotGoal goal = _planner.Choose(_senses, mission, feet, now);
        Goal = goal;
        bool filling = mission.PickSlider != null && mission.PickSlider.Owner.IsActiveInHierarchy;
        bool onTask = _planner.TaskLevel && !mission.HasSucceeded && mission.PickBtn is { IsActiveInHierarchy: true };
        if (onTask && !filling && mission.PickBtn!.GetComponentInChildren<UiButton>() is { } pick)
        {
            _presser.Press(world, pick, controls);
        }

        BotTarget? shot = _gunner.Choose(goal, eye, now, _senses.Enemies, _planner.Hurrying);
        bool wantHead = shot is { IsCamera: false, HasHead: true } && needHeads;
        int part = shot?.AimPart ?? 0;
        Vector3 aimPoint = shot?.PartPoint(part) ?? default;

        // While head shots are still owed, a kill that is not one is only worth it against an enemy shooting back,
        // and only while enemies enough are left for the head shots; otherwise the bot walks up close to the enemy
        // and fires at the head alone.
        int headsOwed = Math.Max(0, mission.Headshot - mission.HeadshotCount);
        bool strictHeads = headsOwed > 0 && _senses.Enemies.Count <= headsOwed;
        bool headOnly = wantHead && (strictHeads || !BotGunner.IsThreat(shot!, eye));
        bool closeIn = headOnly && (Vector3.Distance(self.Position, shot!.HeadPoint) > HeadshotRange || part != shot.HeadPart);

        Vector3 walk = Vector3.Zero;
        if (!filling && !onTask)
        {
            if (closeIn)
            {
                walk = _walker.Toward(world, shot!.Position, 2f, feet, now, shot, _senses.Volumes);
            }
            else if (shot == null && goal.Kind != BotGoalKind.None)
            {
                Vector3 destination = goal.Kind == BotGoalKind.Camera ? new Vector3(goal.Destination.X, feet.Y, goal.Destination.Z) : goal.Destination;
                walk = _walker.Toward(world, destination, goal.Arrive, feet, now, goal.Target, _senses.Volumes);
            }
        }

        _dice ??= new RandomSource(world.Random.DeriveSeed(DiceStream));
        walk = _walker.Unstick(walk, feet, real, _dice);

        // Every route runs over stairs and ramps; a bot that found itself on a ladder's rungs lets go.
        controls.JumpPressed = _walker.JumpWanted || _senses.Movement is { climbing: true };
        Vector3 forward = Flat(self.Forward);
        Vector3 right = Flat(self.Right);
        controls.Move = new Vector2(Vector3.Dot(walk, right), Vector3.Dot(walk, forward));

        float dt = Time.RealDeltaTime;
        if (shot != null)
        {
            controls.Look = BotAim.LookAt(view, look, aimPoint, dt);
        }
        else if (walk != Vector3.Zero)
        {
            controls.Look = BotAim.LookToward(view, look, new Vector2(BotAim.Angles(walk).X, -4f), dt);
        }
        else if (goal.Target != null)
        {
            controls.Look = BotAim.LookAt(view, look, goal.Target.BodyPoint, dt);
        }

        Weapon? gun = weapons.Current;
        controls.FireHeld = false;
        controls.AimHeld = false;
        if (gun != null && shot != null && !closeIn)
        {
            bool clear = _gunner.Confirm(world, eye, self, shot, wantHead, now);
            part = shot.AimPart;
            aimPoint = shot.PartPoint(part);
            float distance = Vector3.Distance(eye, aimPoint);

            controls.AimHeld = gun.canZoom && distance > 6f;
            controls.FireInBursts = !gun.automatic;
            controls.FireHeld = clear && !gun.reloading && (!headOnly || part == shot.HeadPart) && BotAim.ErrorDegrees(view, aimPoint) < BotAim.Tolerance(shot.PartRadius(part), distance);
        }

        controls.SprintHeld = shot == null && walk != Vector3.Zero && Vector3.Dot(forward, walk) > 0.9f && _walker.Navigator.Remaining(feet) > 8f;
        if (gun != null)
        {
            controls.ReloadPressed = BotArsenal.ShouldReload(gun, shot != null);
            if (real >= _nextArmsCheck || gun.ammo + gun.reserveAmmo == 0)
            {
                _nextArmsCheck = real + RefreshSeconds;
                int best = BotArsenal.BestSlot(weapons, wantHead ? shot : null);
                if (best >= 0 && best != weapons.currentWeapon)
                {
                    controls.SelectSlot = best;
                }
            }
        }
    }

    private bool CheckOutcome(Level_Manager mission)
    {
        if (Outcome == BotOutcome.Playing)
        {
            if (mission.CompletePenal is { IsActiveInHierarchy: true })
            {
                Finish(mission, BotOutcome.Completed, "completed");
            }
            else if (mission.FailedPenal is { IsActiveInHierarchy: true })
            {
                Finish(mission, BotOutcome.Failed, "failed");
            }
            else
            {
                return false;
            }
        }

        if (quitWhenOver && !_quitAsked && Time.RealTime - _overAt > 0.5)
        {
            _quitAsked = true;
            World.Platform().Quit();
        }

        return true;
    }

    private void Finish(Level_Manager mission, BotOutcome outcome, string word)
    {
        Outcome = outcome;
        _overAt = Time.RealTime;
        Log.Info($"Bot: level {mission.lvl} {word} after {PlaySeconds:0.0} s of play.");
    }

    private static UiButton? InstructionButton()
    {
        EndMission? start = EndMission.instance;
        SceneObject? panel = start != null && !start.IsDestroyed ? start.InstructionPenal : null;
        return panel is { IsActiveInHierarchy: true } ? panel.GetComponentInChildren<UiButton>() : null;
    }

    private static void Rest(BotInput controls)
    {
        controls.Idle();
        controls.Apply();
    }

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.UnitZ;
    }
}
