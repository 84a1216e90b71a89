using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Platform.Player;

namespace Content.Bot;

/// <summary>
/// Line of sight as a bullet would have it: a ray from the view with the mask the player's guns use, skipping the
/// player's own colliders, and asking whether the first thing met is part of the target.
/// </summary>
public sealed class BotSight
{
    private const int MaxHits = 32;

    private readonly RayHit[] _hits = new RayHit[MaxHits];

    /// <summary>True when a shot from <paramref name="eye"/> at <paramref name="point"/> would strike <paramref name="target"/> first.</summary>
    public bool CanHit(World world, Vector3 eye, Vector3 point, BotTarget target, Transform self)
    {
        Vector3 to = point - eye;
        float distance = to.Length();
        if (distance < 1e-3f)
        {
            return true;
        }

        int count = world.Physics().RaycastAll(eye, to / distance, _hits, distance + 0.5f, KitLayers.PlayerShots, QueryTriggers.Ignore);
        for (int i = 0; i < count; i++)
        {
            Collider collider = _hits[i].Collider;
            if (collider.Transform.IsChildOf(self))
            {
                continue;
            }

            return target.IsStruckBy(collider);
        }

        return false;
    }

    /// <summary>True when nothing solid stands between two points (the player's own colliders aside).</summary>
    public bool IsClear(World world, Vector3 from, Vector3 to, Transform self)
    {
        Vector3 d = to - from;
        float distance = d.Length();
        if (distance < 1e-3f)
        {
            return true;
        }

        int count = world.Physics().RaycastAll(from, d / distance, _hits, distance, KitLayers.PlayerShots, QueryTriggers.Ignore);
        for (int i = 0; i < count; i++)
        {
            if (!_hits[i].Collider.Transform.IsChildOf(self))
            {
                return false;
            }
        }

        return true;
    }
}
