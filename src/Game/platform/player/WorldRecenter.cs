using System.Numerics;
using Engine.Core;

namespace Game.Platform.Player;

/// <summary>
/// Keeps the player near the world's origin on big maps, where float precision would start to shake the view: when the
/// player strays past <see cref="recenterDistance"/> horizontally, every root object of the loaded scenes moves back by
/// the player's offset in one step. The camera snaps its follow point on the frame of a recenter.
/// </summary>
public sealed class WorldRecenter : Component
{
    /// <summary>Horizontal distance from the origin that triggers a recenter.</summary>
    public float recenterDistance = 750f;

    /// <summary>Time of the last recenter.</summary>
    public float lastRecenterTime = -10f;

    /// <summary>Total offset applied so far (world origin drift).</summary>
    public Vector3 totalShift;

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        Vector3 p = Transform.Position;
        var flat = new Vector2(p.X, p.Z);
        if (flat.LengthSquared() < recenterDistance * recenterDistance)
        {
            return;
        }

        var shift = new Vector3(-p.X, 0f, -p.Z);
        var scenes = World.Scenes.LoadedScenes;
        for (int s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].RootObjects;
            for (int r = 0; r < roots.Count; r++)
            {
                roots[r].Transform.Position += shift;
            }
        }

        totalShift += shift;
        lastRecenterTime = (float)Time.ScaledTime;
    }
}
