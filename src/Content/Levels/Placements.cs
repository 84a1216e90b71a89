/*
 * Turns the bare numbers of the level rows into placement records, one call per character. Height
 * is y, and yaw is in degrees, 0 facing +Z and 90 facing +X.
 */
using System.Numerics;
using Content.Characters;

namespace Content.Levels;

/// <summary>Short forms for the rows of the level tables.</summary>
internal static class Placements
{
    public static Vector3 At(float x, float y, float z) => new(x, y, z);

    public static NpcPlacement Guard(float x, float y, float z, float yaw, SoldierSettings tier)
        => new(NpcKind.Guard, new Vector3(x, y, z), yaw) { Settings = tier };

    /// <summary>
    /// The first point is the spawn position, so an empty route throws here; YawAlong faces the man
    /// down the first leg.
    /// </summary>
    public static NpcPlacement Patrol(SoldierSettings tier, params Vector3[] route)
        => new(NpcKind.Patrol, route[0], YawAlong(route)) { Route = route, Settings = tier };

    public static NpcPlacement Hunter(float x, float y, float z, SoldierSettings tier)
        => new(NpcKind.Hunter, new Vector3(x, y, z)) { Settings = tier };

    /// <summary>
    /// Takes no tier, unlike the other characters, and joins faction 1.
    /// </summary>
    public static NpcPlacement Ally(float x, float y, float z, float yaw)
        => new(NpcKind.Ally, new Vector3(x, y, z), yaw, Faction: 1);

    /// <summary>A third-side fighter: hostile to the player and to the enemy soldiers alike.</summary>
    public static NpcPlacement Rogue(float x, float y, float z, float yaw, SoldierSettings tier)
        => new(NpcKind.Guard, new Vector3(x, y, z), yaw, Faction: 3) { Settings = tier };

    public static SecurityCameraPlacement Camera(Vector3 head, float yaw, Vector3 watchCentre, Vector3 watchSize)
        => new(head, yaw, watchCentre, watchSize);

    private static float YawAlong(Vector3[] route)
    {
        if (route.Length < 2)
        {
            return 0f;
        }

        Vector3 d = route[1] - route[0];
        // X goes first so the angle is measured from +Z: a leg from (20, 0, -4) to (36, 0, -4)
        // gives d = (16, 0, 0) and 90 degrees.
        return MathF.Atan2(d.X, d.Z) * (180f / MathF.PI);
    }
}
