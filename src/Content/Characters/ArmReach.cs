using System.Numerics;
using Engine.Core;

namespace Content.Characters;

/// <summary>
/// Bends a two-part arm so its hand lands on a point: the upper arm turns at the shoulder and the forearm at the
/// elbow, the elbow bending towards a pole (down and out for a soldier's arms). Points are in the space the shoulder
/// pivot sits in; both parts hang along their own -Y at rest.
/// </summary>
internal static class ArmReach
{
    private static readonly Vector3 Hang = -Vector3.UnitY;

    /// <summary>The turns of the shoulder and of the elbow (relative to the upper arm) that put the hand on <paramref name="hand"/>.</summary>
    public static (Quaternion Shoulder, Quaternion Elbow) Solve(Vector3 shoulder, Vector3 hand, Vector3 pole, float upperLength, float foreLength)
    {
        Vector3 reach = hand - shoulder;
        float full = upperLength + foreLength;
        float length = Math.Clamp(reach.Length(), 0.05f, full * 0.999f);
        Vector3 along = reach.LengthSquared() > 1e-8f ? Vector3.Normalize(reach) : Hang;

        // The elbow sits off the shoulder-hand line, on the pole's side, where both parts' lengths meet.
        float cosShoulder = Math.Clamp(((upperLength * upperLength) + (length * length) - (foreLength * foreLength)) / (2f * upperLength * length), -1f, 1f);
        float sinShoulder = MathF.Sqrt(1f - (cosShoulder * cosShoulder));
        Vector3 side = pole - (along * Vector3.Dot(pole, along));
        side = side.LengthSquared() > 1e-8f ? Vector3.Normalize(side) : Perpendicular(along);
        Vector3 elbow = shoulder + (upperLength * ((along * cosShoulder) + (side * sinShoulder)));
        Vector3 wrist = shoulder + (along * length);

        Quaternion upper = Rotations.FromTo(Hang, Vector3.Normalize(elbow - shoulder));
        Quaternion fore = Rotations.FromTo(Hang, Vector3.Normalize(wrist - elbow));
        return (upper, Quaternion.Normalize(Quaternion.Inverse(upper) * fore));
    }

    private static Vector3 Perpendicular(Vector3 v)
        => MathF.Abs(v.Y) < 0.9f ? Vector3.Normalize(Vector3.Cross(v, Vector3.UnitY)) : Vector3.UnitX;
}
