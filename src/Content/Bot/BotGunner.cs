using System.Numerics;
using Engine.Core;

namespace Content.Bot;

/// <summary>
/// Whom to shoot and which part: looks over the targets a few times a second for a clear shot, picks the one to fight
/// (enemies shooting back first, then the camera the mission wants, then the nearest), and keeps to it while it
/// shows. A target that vanished behind cover is let go after a moment.
/// </summary>
public sealed class BotGunner
{
    /// <summary>Farthest an enemy is fought from, in metres.</summary>
    public const float EngageRange = 45f;

    /// <summary>Farthest a security camera is shot at from.</summary>
    public const float CameraRange = 60f;

    private const double LoseSightSeconds = 0.6;

    private readonly BotSight _sight = new();
    private BotTarget? _shot;
    private double _shotSeenAt;

    /// <summary>What the bot is shooting at, or null.</summary>
    public BotTarget? Shot => _shot;

    /// <summary>The line-of-sight test shots are checked with.</summary>
    public BotSight Sight => _sight;

    /// <summary>True when an enemy is after the player and close enough to hit.</summary>
    public static bool IsThreat(BotTarget target, Vector3 eye)
        => target.IsAfterPlayer && Vector3.Distance(eye, target.BodyPoint) < target.ShootRange + 5f;

    /// <summary>Looks for a clear shot at every enemy and camera in range, noting the part that shows.</summary>
    public void Scan(World world, Vector3 eye, Transform self, BotSenses senses, bool preferHead)
    {
        List<BotTarget> enemies = senses.Enemies;
        for (int i = 0; i < enemies.Count; i++)
        {
            BotTarget e = enemies[i];
            int part = Vector3.Distance(eye, e.BodyPoint) <= EngageRange + 5f ? OpenPart(world, eye, e, self, preferHead) : -1;
            e.Visible = part >= 0;
            e.AimPart = Math.Max(part, 0);
        }

        List<BotTarget> cameras = senses.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            BotTarget c = cameras[i];
            c.Visible = Vector3.Distance(eye, c.BodyPoint) <= CameraRange && _sight.CanHit(world, eye, c.BodyPoint, c, self);
        }
    }

    /// <summary>
    /// The target to fight now, or null. <paramref name="threatsOnly"/> leaves alone enemies that are not shooting at
    /// the player (the bot is racing the clock).
    /// </summary>
    public BotTarget? Choose(BotGoal goal, Vector3 eye, double now, List<BotTarget> enemies, bool threatsOnly)
    {
        if (_shot != null && (!_shot.IsAlive || now - _shotSeenAt > LoseSightSeconds))
        {
            // Out of sight until the next look says otherwise.
            _shot.Visible = false;
            _shot = null;
        }

        BotTarget? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < enemies.Count; i++)
        {
            BotTarget e = enemies[i];
            if (!e.Visible || !e.IsAlive)
            {
                continue;
            }

            float d = Vector3.Distance(eye, e.BodyPoint);
            bool threat = IsThreat(e, eye);
            if (d > EngageRange || (threatsOnly && !threat))
            {
                continue;
            }

            float score = d - (threat ? 20f : 0f) - (ReferenceEquals(e, _shot) ? 10f : 0f);
            if (score < bestScore)
            {
                bestScore = score;
                best = e;
            }
        }

        BotTarget? camera = goal.Kind == BotGoalKind.Camera && goal.Target is { Visible: true, IsAlive: true } c
            && Vector3.Distance(eye, c.BodyPoint) < CameraRange ? c : null;
        BotTarget? chosen = best != null && (camera == null || IsThreat(best, eye)) ? best : camera;
        if (!ReferenceEquals(chosen, _shot))
        {
            _shot = chosen;
            _shotSeenAt = now;
        }

        return _shot;
    }

    /// <summary>
    /// Checks the shot at the target's aimed part is still clear, moving to another part that shows when it is not;
    /// true when a shot now would strike the target.
    /// </summary>
    public bool Confirm(World world, Vector3 eye, Transform self, BotTarget target, bool preferHead, double now)
    {
        bool clear = _sight.CanHit(world, eye, target.PartPoint(target.AimPart), target, self);
        if (!clear && OpenPart(world, eye, target, self, preferHead) is int open and >= 0)
        {
            // The part aimed at went behind something: take whichever part still shows.
            target.AimPart = open;
            clear = true;
        }

        if (clear)
        {
            _shotSeenAt = now;
        }

        return clear;
    }

    // The part of a target a shot from the eye would strike: the head first when head shots are owed, else the body,
    // the head, then the limbs; -1 when none shows.
    private int OpenPart(World world, Vector3 eye, BotTarget target, Transform self, bool preferHead)
    {
        if (preferHead && target.HasHead && _sight.CanHit(world, eye, target.HeadPoint, target, self))
        {
            return target.HeadPart;
        }

        for (int i = 0; i < target.PartCount; i++)
        {
            if (_sight.CanHit(world, eye, target.PartPoint(i), target, self))
            {
                return i;
            }
        }

        return -1;
    }
}
