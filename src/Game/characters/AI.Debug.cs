/*
 * Draws an agent's debug markers late in each frame while the key is held and drawDebugGizmos is
 * set. The lines use the same eye and aim points as the attack code, and SightLineBlocked picks
 * the aim line's colour with its own ray cast. That cast fills a separate list, so drawing does
 * not disturb the hits CanSeeTarget collects.
 */
using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Characters;

/// <summary>Debug markers: where the agent stands, looks and aims, shown while the debug key is held.</summary>
public sealed partial class AI
{
    /// <summary>Held to show the markers of agents with <see cref="drawDebugGizmos"/> set.</summary>
    public const Key DebugKey = Key.F3;

    private readonly List<RayHit> _debugHits = new();

    private static readonly Color MarkerColour = new(0.2f, 0.8f, 1f);
    private static readonly Color ClearSightColour = new(0.2f, 1f, 0.3f);
    private static readonly Color BlockedSightColour = new(1f, 0.25f, 0.2f);
    private static readonly Color TargetLineColour = new(1f, 0.85f, 0.2f);
    private static readonly Color ReachColour = new(0.7f, 0.7f, 0.7f);

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (!drawDebugGizmos || myTransform == null || !World.Input().GetKey(DebugKey))
        {
            return;
        }

        DebugDraw draw = World.DebugDraw();
        Vector3 position = myTransform.Position;
        Vector3 eye = EyePoint;
        draw.Sphere(World, position, 0.2f, MarkerColour);
        draw.Sphere(World, eye, 0.1f, MarkerColour);

        Vector3 toAim = lastVisibleTargetPosition - eye;
        float aimDistance = toAim.Length();
        // Without this length check, an aim point on the eye would divide by zero when the
        // direction is normalised.
        if (aimDistance > 1e-4f)
        {
            draw.Line(World, eye, lastVisibleTargetPosition, SightLineBlocked(eye, toAim / aimDistance, aimDistance) ? BlockedSightColour : ClearSightColour);
        }

        if (target != null)
        {
            draw.Line(World, eye, target.Position + (target.Up * targetEyeHeight), TargetLineColour);
        }

        Vector3 forward = myTransform.Forward;
        Vector3 right = myTransform.Right;
        draw.Line(World, eye, eye + (forward * shootRange), ReachColour);
        // Reaches pickNextDestDist to either side, so the line is twice that long.
        draw.Line(World, eye - (right * pickNextDestDist), eye + (right * pickNextDestDist), ReachColour);
    }

    /// <summary>
    /// Any hit outside the agent and its target blocks the line; with no target, any hit outside
    /// the agent does. The range, behind and faction rules of CanSeeTarget are not applied, so a
    /// clear colour does not mean targetVisible is true.
    /// </summary>
    private bool SightLineBlocked(Vector3 eye, Vector3 direction, float distance)
    {
        _debugHits.Clear();
        World.Physics().RaycastAll(eye, direction, _debugHits, distance, searchMask, QueryTriggers.Ignore);
        for (int i = 0; i < _debugHits.Count; i++)
        {
            Engine.Core.Transform struck = _debugHits[i].Transform;
            if (!struck.IsChildOf(myTransform) && (target == null || !struck.IsChildOf(target)))
            {
                return true;
            }
        }

        return false;
    }
}
