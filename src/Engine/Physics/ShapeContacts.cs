/*
 * Tests two placed primitives for overlap and, on a hit, gives the direction and distance that
 * push the first out of the second. Compute picks one of three routines by whether each shape is a
 * box, and the round-against-box case in reverse order is solved swapped and then mirrored. The
 * round routines measure between core segments or from segment to box, while deep round-box hits
 * and box pairs search for the axis of least penetration through BoxReach. No state is kept
 * between calls.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Overlap and penetration between two primitives. Rounded shapes (spheres, capsules) reduce to segments and closest
/// points; boxes use closest points while the segment is outside and separating axes once it is inside.
/// </summary>
internal static class ShapeContacts
{
    /// <summary>True when A and B overlap by more than zero; the contact pushes A out of B.</summary>
    public static bool Compute(in WorldShape a, in WorldShape b, out Contact contact)
    {
        if (a.Kind != ShapeKind.Box)
        {
            return b.Kind == ShapeKind.Box ? RoundVersusBox(a, b, out contact) : RoundVersusRound(a, b, out contact);
        }

        if (b.Kind == ShapeKind.Box)
        {
            return BoxVersusBox(a, b, out contact);
        }

        // The round shape must come first for RoundVersusBox, so the result describes B being
        // pushed out of A and has to be turned round.
        if (!RoundVersusBox(b, a, out Contact flipped))
        {
            contact = default;
            return false;
        }

        // The flipped point lies on box A; stepping back along the normal by the depth moves it to
        // B's surface. With radius 1 and a gap of 0.7, the depth is 0.3 and the point ends 0.3
        // inside the box.
        contact = new Contact
        {
            Normal = -flipped.Normal,
            Depth = flipped.Depth,
            Point = flipped.Point - (flipped.Normal * flipped.Depth),
            SurfaceNormal = -flipped.Normal,
        };
        return true;
    }

    public static bool Overlaps(in WorldShape a, in WorldShape b) => Compute(a, b, out _);

    private static bool RoundVersusRound(in WorldShape a, in WorldShape b, out Contact contact)
    {
        contact = default;
        ClosestPoints.SegmentSegment(a.SegmentStart, a.SegmentEnd, b.SegmentStart, b.SegmentEnd, out Vector3 ca, out Vector3 cb);
        Vector3 off = ca - cb;
        float dist2 = off.LengthSquared();
        float reach = a.Radius + b.Radius;
        // Comparing squares avoids a root on misses, and shapes that only touch count as apart.
        if (dist2 >= reach * reach)
        {
            return false;
        }

        float dist = MathF.Sqrt(dist2);
        Vector3 n;
        if (dist > 1e-6f)
        {
            n = off / dist;
        }
        else
        {
            // The cores meet, so their offset gives no direction. A normal perpendicular to both
            // axes separates crossing capsules; parallel axes, and two spheres, which both carry
            // UnitY, fall back to up.
            Vector3 cross = Vector3.Cross(a.Axis, b.Axis);
            n = cross.LengthSquared() > 1e-8f ? Vector3.Normalize(cross) : Vector3.UnitY;
        }

        contact.Normal = n;
        contact.Depth = reach - dist;
        contact.Point = cb + (n * b.Radius);
        contact.SurfaceNormal = n;
        return true;
    }

    private static bool RoundVersusBox(in WorldShape a, in WorldShape box, out Contact contact)
    {
        contact = default;
        // Start and direction go into the box's frame, where it is axis-aligned around the origin;
        // only the start needs the centre subtracted.
        Vector3 p = box.ToLocal(a.SegmentStart - box.Center);
        Vector3 d = box.ToLocal(a.SegmentEnd - a.SegmentStart);
        float dist2 = ClosestPoints.SegmentBox(p, d, box.HalfExtents, out Vector3 onSegment, out Vector3 onBox);
        if (dist2 >= a.Radius * a.Radius)
        {
            return false;
        }

        // Below a distance of about 0.00001 the offset is too short to divide into a reliable
        // normal, so the axis search takes over.
        if (dist2 > 1e-10f)
        {
            float dist = MathF.Sqrt(dist2);
            Vector3 localNormal = (onSegment - onBox) / dist;
            contact.Normal = box.ToWorldDirection(localNormal);
            contact.Depth = a.Radius - dist;
            contact.Point = box.ToWorldPoint(onBox);
            contact.SurfaceNormal = ClosestPoints.BoxFaceNormal(box, onBox, contact.Normal);
            return true;
        }

        // The core segment reaches into the box: find the shallowest way out along the separating axes.
        Vector3 t = a.Center - box.Center;
        float best = float.PositiveInfinity;
        Vector3 bestAxis = Vector3.UnitY;
        for (int i = 0; i < 6; i++)
        {
            Vector3 axis = i switch
            {
                0 => box.AxisX,
                1 => box.AxisY,
                2 => box.AxisZ,
                3 => Vector3.Cross(a.Axis, box.AxisX),
                4 => Vector3.Cross(a.Axis, box.AxisY),
                _ => Vector3.Cross(a.Axis, box.AxisZ),
            };
            if (i >= 3)
            {
                float l2 = axis.LengthSquared();
                // Spheres have no segment direction to cross, and a near-parallel pair yields an
                // axis too short to normalise.
                if (a.HalfSegment <= 0f || l2 < 1e-6f)
                {
                    continue;
                }

                axis /= MathF.Sqrt(l2);
            }

            float rb = BoxReach(box, axis);
            float ra = (a.HalfSegment * MathF.Abs(Vector3.Dot(axis, a.Axis))) + a.Radius;
            float dist = Vector3.Dot(t, axis);
            float pen = rb + ra - MathF.Abs(dist);

            // Face axes win ties, so resting contacts keep a steady normal.
            float score = i < 3 ? pen : pen * 1.05f;
            if (score < best)
            {
                best = score;
                // The sign makes the axis point from the box towards the round shape, so the push
                // leaves by the nearer side.
                bestAxis = dist >= 0f ? axis : -axis;
                // Depth keeps the unweighted value; the 1.05 factor only influences the choice of
                // axis.
                contact.Depth = pen;
            }
        }

        // The loop does not stop at a separating axis, so a gap shows up here as a depth of zero
        // or less.
        if (contact.Depth <= 0f)
        {
            return false;
        }

        contact.Normal = bestAxis;
        // Going this far from the round shape's centre puts the query point beyond the box's
        // extent on the exit side.
        Vector3 surface = ClosestPoints.OnShape(box, a.Center + (bestAxis * (BoxReach(box, bestAxis) + a.Radius)));
        contact.Point = surface;
        contact.SurfaceNormal = ClosestPoints.BoxFaceNormal(box, box.ToLocal(surface - box.Center), bestAxis);
        return true;
    }

    private static bool BoxVersusBox(in WorldShape a, in WorldShape b, out Contact contact)
    {
        contact = default;
        Vector3 t = a.Center - b.Center;
        float best = float.PositiveInfinity;
        Vector3 bestAxis = Vector3.UnitY;
        float bestPen = 0f;
        for (int i = 0; i < 15; i++)
        {
            Vector3 axis;
            if (i < 3)
            {
                axis = Axis(a, i);
            }
            else if (i < 6)
            {
                axis = Axis(b, i - 3);
            }
            else
            {
                // Indices 6 to 14 cover all nine edge pairs: 10 gives A's Y axis crossed with B's
                // Y axis.
                axis = Vector3.Cross(Axis(a, (i - 6) / 3), Axis(b, (i - 6) % 3));
                float l2 = axis.LengthSquared();
                if (l2 < 1e-6f)
                {
                    continue;
                }

                axis /= MathF.Sqrt(l2);
            }

            float dist = Vector3.Dot(t, axis);
            float pen = BoxReach(a, axis) + BoxReach(b, axis) - MathF.Abs(dist);
            // One axis without overlap proves the boxes are apart, so the remaining axes need no
            // test.
            if (pen <= 0f)
            {
                return false;
            }

            // An edge axis must be roughly 5% shallower to win: 0.097 scores 0.10185 and loses to
            // a face at 0.100.
            float score = i < 6 ? pen : pen * 1.05f;
            if (score < best)
            {
                best = score;
                bestPen = pen;
                bestAxis = dist >= 0f ? axis : -axis;
            }
        }

        contact.Normal = bestAxis;
        contact.Depth = bestPen;
        contact.Point = ClosestPoints.OnShape(b, a.Center);
        contact.SurfaceNormal = ClosestPoints.BoxFaceNormal(b, b.ToLocal(contact.Point - b.Center), bestAxis);
        return true;
    }

    private static Vector3 Axis(in WorldShape box, int i) => i == 0 ? box.AxisX : i == 1 ? box.AxisY : box.AxisZ;

    /// <summary>
    /// Half the length of the box's projection on the axis, which must be a unit vector for
    /// penetrations to be comparable distances. Half extents 1, 2, 3 along AxisY give 2.
    /// </summary>
    private static float BoxReach(in WorldShape box, Vector3 axis)
        => (box.HalfExtents.X * MathF.Abs(Vector3.Dot(axis, box.AxisX)))
        + (box.HalfExtents.Y * MathF.Abs(Vector3.Dot(axis, box.AxisY)))
        + (box.HalfExtents.Z * MathF.Abs(Vector3.Dot(axis, box.AxisZ)));
}
