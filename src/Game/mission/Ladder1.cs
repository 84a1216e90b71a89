using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Platform.Player;

namespace Game.Mission;

/// <summary>
/// A ladder's trigger volume. While the player stands in it, every physics step it holds the player's controller to
/// the point of the ladder line (from <see cref="ladderBottom"/> to <see cref="ladderTop"/>) at the player's height
/// and switches climbing on, facing the rungs; leaving the volume switches climbing off.
/// </summary>
public sealed class Ladder1 : Component
{
    /// <summary>The two ends of the climbing line.</summary>
    public Transform? ladderTop;

    /// <inheritdoc cref="ladderTop"/>
    public Transform? ladderBottom;

    /// <summary>The ladder's own rotation, kept on its first frame.</summary>
    public Quaternion myrotation = Quaternion.Identity;

    /// <summary>Unit vector from the bottom to the top (zero for ends that coincide).</summary>
    public Vector3 direction;

    /// <summary>Working values of the last contact: the player's height, the line's horizontal length, top − bottom, the horizontal distance climbed and the point held to.</summary>
    public float ControllerY;

    /// <inheritdoc cref="ControllerY"/>
    public float lengthDiagonal;

    /// <inheritdoc cref="ControllerY"/>
    public Vector3 delta;

    /// <inheritdoc cref="ControllerY"/>
    public float lengthB;

    /// <inheritdoc cref="ControllerY"/>
    public float wantedX;

    /// <inheritdoc cref="ControllerY"/>
    public float wantedZ;

    /// <inheritdoc cref="ControllerY"/>
    public Vector3 wantedLadderposition;

    /// <summary>True while the player is in the volume.</summary>
    public bool test;

    /// <summary>The point of the ladder line at height <paramref name="y"/>: below the bottom the line carries on downwards.</summary>
    public static Vector3 PointAtHeight(Vector3 bottom, Vector3 top, float y)
    {
        Vector3 d = top - bottom;
        float length = MathF.Sqrt((d.X * d.X) + (d.Z * d.Z));
        if (length == 0f)
        {
            return new Vector3(bottom.X, y, bottom.Z);
        }

        // The fraction of the height reached; a vertical span of zero leaves the player at the bottom's foot.
        float span = top.Y - bottom.Y;
        float along = span != 0f ? length * (y - bottom.Y) / span : 0f;
        float f = along / length;
        return new Vector3(bottom.X + (d.X * f), y, bottom.Z + (d.Z * f));
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        myrotation = Transform.Rotation;
        if (ladderTop == null || ladderBottom == null)
        {
            direction = Vector3.Zero;
            return;
        }

        Vector3 span = ladderTop.Position - ladderBottom.Position;
        direction = span.Length() > 0.00001f ? Vector3.Normalize(span) : Vector3.Zero;
    }

    /// <inheritdoc />
    protected override void OnTriggerStaying(Collider other)
    {
        if (!other.Owner.CompareTag(MissionTags.Player))
        {
            test = false;
            return;
        }

        ControllerY = other.Transform.Position.Y;
        test = true;
        if (ladderTop == null || ladderBottom == null)
        {
            return;
        }

        Vector3 top = ladderTop.Position;
        Vector3 bottom = ladderBottom.Position;
        delta = top - bottom;
        lengthDiagonal = MathF.Sqrt((delta.X * delta.X) + (delta.Z * delta.Z));
        wantedLadderposition = PointAtHeight(bottom, top, ControllerY);
        wantedX = wantedLadderposition.X;
        wantedZ = wantedLadderposition.Z;
        float span = top.Y - bottom.Y;
        lengthB = lengthDiagonal != 0f && span != 0f ? lengthDiagonal * (ControllerY - bottom.Y) / span : 0f;

        PlayerController? controller = other.Owner.GetComponent<PlayerController>();
        if (controller == null)
        {
            return;
        }

        controller.climbdirection = direction;
        controller.climbladder = true;
        controller.ladderposition = wantedLadderposition;
        controller.ladderforward = -Transform.Forward;
        controller.ladderRotation = myrotation;
    }

    /// <inheritdoc />
    protected override void OnTriggerExited(Collider other)
    {
        if (other.Owner.CompareTag(MissionTags.Player))
        {
            PlayerController? controller = other.Owner.GetComponent<PlayerController>();
            controller?.climbladder = false;
        }

        test = false;
    }
}
