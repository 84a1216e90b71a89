/*
 * Turns a sphere sweep into a ray test by growing the target by the swept sphere's radius, then
 * works the contact point back from the result. Ray and Sweep pick a solver by shape kind: a
 * capsule is solved as a cylinder side plus two RaySphere end caps, and a box by clipping the ray
 * in box space, with RayCapsule handling its rounded edges. The distance and normal describe a hit
 * only when the method returns true. The class keeps no state, so calls need no particular order.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Exact rays and sphere sweeps against the primitives. Direction vectors are unit length, so parameters are
/// distances. A ray that starts inside a shape does not hit it; a sweep that starts overlapping reports
/// <c>startsInside</c> instead of a hit.
/// </summary>
internal static class ShapeCasts
{
    public static bool Ray(in WorldShape s, Vector3 o, Vector3 d, float maxT, out float t, out Vector3 normal)
    {
        switch (s.Kind)
        {
            case ShapeKind.Box:
                return RayBox(s, o, d, maxT, out t, out normal);
            case ShapeKind.Sphere:
                return RaySphere(s.Center, s.Radius, o, d, maxT, out t, out normal);
            // Any kind other than Box and Sphere is read as a capsule, through its segment and
            // radius.
            default:
                return RayCapsule(s.SegmentStart, s.SegmentEnd, s.Radius, o, d, maxT, out t, out normal);
        }
    }

    /// <summary>Sweeps a sphere of radius r from o along d; the hit point lies on the shape's surface.</summary>
    public static bool Sweep(in WorldShape s, Vector3 o, float r, Vector3 d, float maxT, out float t, out Vector3 normal, out Vector3 point, out bool startsInside)
    {
        startsInside = false;
        point = default;
        switch (s.Kind)
        {
            case ShapeKind.Box:
                return SweepBox(s, o, r, d, maxT, out t, out normal, out point, out startsInside);
            case ShapeKind.Sphere:
            {
                float reach = s.Radius + r;
                // An overlapping start returns false with t at 0 and the normal against the
                // motion, so callers must read startsInside to tell it from a miss.
                if (Vector3.DistanceSquared(o, s.Center) < reach * reach)
                {
                    startsInside = true;
                    t = 0;
                    normal = -d;
                    return false;
                }

                if (!RaySphere(s.Center, reach, o, d, maxT, out t, out normal))
                {
                    return false;
                }

                // The normal belongs to the grown sphere but has the same direction on the real
                // one, so only the real radius is applied.
                point = s.Center + (normal * s.Radius);
                return true;
            }

            default:
            {
                Vector3 a = s.SegmentStart;
                Vector3 b = s.SegmentEnd;
                float reach = s.Radius + r;
                if (Vector3.DistanceSquared(o, ClosestPoints.OnSegment(o, a, b)) < reach * reach)
                {
                    startsInside = true;
                    t = 0;
                    normal = -d;
                    return false;
                }

                if (!RayCapsule(a, b, reach, o, d, maxT, out t, out normal))
                {
                    return false;
                }

                // At t the swept sphere's centre is r away from the capsule's surface, so stepping
                // back r along the normal lands on it.
                Vector3 centre = o + (d * t);
                point = centre - (normal * r);
                return true;
            }
        }
    }

    /// <summary>
    /// Solves t² + 2bt + cc = 0, which has no leading factor because d is unit length. With centre
    /// 0, r = 1, o = (-5,0,0) and d = (1,0,0): b = -5, cc = 24, disc = 1, so t = 5 - 1 = 4 and the
    /// normal is (-1,0,0).
    /// </summary>
    public static bool RaySphere(Vector3 c, float r, Vector3 o, Vector3 d, float maxT, out float t, out Vector3 normal)
    {
        t = 0;
        normal = default;
        Vector3 m = o - c;
        float b = Vector3.Dot(m, d);
        float cc = Vector3.Dot(m, m) - (r * r);
        // cc is zero or less for a start on or inside the sphere; a positive b means the ray is
        // heading away from it.
        if (cc <= 0f || b > 0f)
        {
            return false;
        }

        float disc = (b * b) - cc;
        if (disc < 0f)
        {
            return false;
        }

        t = -b - MathF.Sqrt(disc);
        // This path returns false with t already holding the distance beyond maxT, so t must not
        // be read after a miss.
        if (t > maxT)
        {
            return false;
        }

        t = MathF.Max(t, 0f);
        normal = Vector3.Normalize(o + (d * t) - c);
        return true;
    }

    /// <summary>
    /// Takes the nearest of the cylinder side and the two end spheres. With a = (0,0,0), b =
    /// (0,2,0), r = 0.5, o = (-3,1,0) and d = (1,0,0): qa = 1, qb = -3, qc = 8.75, disc = 0.25, so
    /// tc = 2.5 at height h = 1, on the side.
    /// </summary>
    public static bool RayCapsule(Vector3 a, Vector3 b, float r, Vector3 o, Vector3 d, float maxT, out float t, out Vector3 normal)
    {
        t = 0;
        normal = default;
        if (Vector3.DistanceSquared(o, ClosestPoints.OnSegment(o, a, b)) <= r * r)
        {
            return false;
        }

        float best = float.PositiveInfinity;
        Vector3 ab = b - a;
        float len2 = ab.LengthSquared();
        // A segment of almost no length has no usable axis; the end spheres alone then stand for
        // the shape.
        if (len2 > 1e-12f)
        {
            float len = MathF.Sqrt(len2);
            Vector3 axis = ab / len;
            Vector3 m = o - a;
            float md = Vector3.Dot(m, axis);
            float dd = Vector3.Dot(d, axis);
            // Removing the parts along the axis leaves a ray against a circle. qa nears 0 when the
            // ray runs along the axis, where it can only enter through an end sphere.
            Vector3 mp = m - (axis * md);
            Vector3 dp = d - (axis * dd);
            float qa = Vector3.Dot(dp, dp);
            if (qa > 1e-12f)
            {
                float qb = Vector3.Dot(mp, dp);
                float qc = Vector3.Dot(mp, mp) - (r * r);
                float disc = (qb * qb) - (qa * qc);
                if (disc >= 0f)
                {
                    float tc = (-qb - MathF.Sqrt(disc)) / qa;
                    float h = md + (tc * dd);
                    // The quadratic describes an endless cylinder, so a hit counts only between
                    // the two segment ends.
                    if (tc >= 0f && h >= 0f && h <= len)
                    {
                        best = tc;
                    }
                }
            }
        }

        // Whole spheres can be tested because the half buried in the cylinder is never reached
        // before the side. Passing the best distance so far as the limit discards later hits.
        if (RaySphere(a, r, o, d, MathF.Min(best, maxT), out float ta, out _) && ta < best)
        {
            best = ta;
        }

        if (RaySphere(b, r, o, d, MathF.Min(best, maxT), out float tb, out _) && tb < best)
        {
            best = tb;
        }

        if (best > maxT)
        {
            return false;
        }

        t = best;
        Vector3 p = o + (d * t);
        // The offset from the nearest segment point gives the normal for side and caps alike; it
        // vanishes only for a radius near zero, hence the fallback.
        Vector3 off = p - ClosestPoints.OnSegment(p, a, b);
        float l2 = off.LengthSquared();
        normal = l2 > 1e-12f ? off / MathF.Sqrt(l2) : -d;
        return true;
    }

    private static bool RayBox(in WorldShape s, Vector3 o, Vector3 d, float maxT, out float t, out Vector3 normal)
    {
        t = 0;
        normal = default;
        // The entry distance found in box space is returned as a world distance, which relies on
        // ToLocal preserving lengths.
        Vector3 lo = s.ToLocal(o - s.Center);
        Vector3 ld = s.ToLocal(d);
        // Slab also accepts a line whose entry lies behind the origin, so the sign of enter has to
        // be checked here.
        if (!Slab(lo, ld, s.HalfExtents, maxT, out float enter, out int axis, out float sign) || enter < 0f)
        {
            // Misses, or starts inside.
            return false;
        }

        t = enter;
        Vector3 local = axis == 0 ? new Vector3(sign, 0, 0) : axis == 1 ? new Vector3(0, sign, 0) : new Vector3(0, 0, sign);
        normal = s.ToWorldDirection(local);
        return true;
    }

    /// <summary>Ray against a box at the origin with half size e; reports the entry distance, face axis and side.</summary>
    private static bool Slab(Vector3 o, Vector3 d, Vector3 e, float maxT, out float enter, out int axis, out float sign)
    {
        enter = float.NegativeInfinity;
        // Starting the exit at maxT makes an entry beyond the range fail the enter <= exit test.
        float exit = maxT;
        axis = -1;
        sign = 0;
        return SlabAxis(o.X, d.X, e.X, 0, ref enter, ref exit, ref axis, ref sign)
            && SlabAxis(o.Y, d.Y, e.Y, 1, ref enter, ref exit, ref axis, ref sign)
            && SlabAxis(o.Z, d.Z, e.Z, 2, ref enter, ref exit, ref axis, ref sign)
            && axis >= 0;
    }

    /// <summary>
    /// Narrows the shared enter and exit interval by one axis and fails once it is empty. With oi =
    /// -5, di = 1 and ei = 1, the slab spans 4 to 6, entered through its negative face, so sign is
    /// -1. On equal entries the earlier axis keeps the face.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static bool SlabAxis(float oi, float di, float ei, int i, ref float enter, ref float exit, ref int axis, ref float sign)
    {
        // A ray parallel to the faces never crosses them: it is either between them throughout,
        // leaving the interval alone, or misses. This also avoids dividing by zero.
        if (MathF.Abs(di) < 1e-12f)
        {
            return oi <= ei && oi >= -ei;
        }

        float inv = 1f / di;
        float t1 = (-ei - oi) * inv;
        float t2 = (ei - oi) * inv;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        if (t1 > enter)
        {
            enter = t1;
            axis = i;
            sign = di > 0 ? -1f : 1f;
        }

        if (t2 < exit)
        {
            exit = t2;
        }

        return enter <= exit;
    }

    /// <summary>
    /// Sphere against an oriented box: a ray against the box grown by r, refined against the edge capsules and
    /// corner spheres of the rounded box where the grown box's corners stick out.
    /// </summary>
    private static bool SweepBox(in WorldShape s, Vector3 o, float r, Vector3 d, float maxT, out float t, out Vector3 normal, out Vector3 point, out bool startsInside)
    {
        t = 0;
        normal = default;
        point = default;
        startsInside = false;
        Vector3 e = s.HalfExtents;
        Vector3 lo = s.ToLocal(o - s.Center);
        Vector3 ld = s.ToLocal(d);
        // Measures to the nearest point of the real box, so a start in a square corner of the
        // grown box, yet farther than r away, is not an overlap.
        if (Vector3.DistanceSquared(lo, Vector3.Clamp(lo, -e, e)) < r * r)
        {
            startsInside = true;
            normal = -d;
            return false;
        }

        Vector3 grown = e + new Vector3(r);
        if (!Slab(lo, ld, grown, maxT, out float enter, out _, out _))
        {
            return false;
        }

        enter = MathF.Max(enter, 0f);
        Vector3 p = lo + (ld * enter);
        int below = (p.X < -e.X ? 1 : 0) | (p.Y < -e.Y ? 2 : 0) | (p.Z < -e.Z ? 4 : 0);
        int above = (p.X > e.X ? 1 : 0) | (p.Y > e.Y ? 2 : 0) | (p.Z > e.Z ? 4 : 0);
        int outside = below | above;
        int count = System.Numerics.BitOperations.PopCount((uint)outside);
        float hitT = enter;
        // Beyond at most one face the grown box matches the rounded one and the slab entry stands.
        // Beyond two or three it sticks out: for r = 0.5 its edge lies about 0.71 from the box's
        // edge.
        if (count >= 2)
        {
            // For e = (1,1,1) and p = (-1.5,1.2,0), below is 1 and above is 2, so the corner is
            // (-1,1,-1) and the one edge tested runs along Z.
            Vector3 corner = new((above & 1) != 0 ? e.X : -e.X, (above & 2) != 0 ? e.Y : -e.Y, (above & 4) != 0 ? e.Z : -e.Z);
            hitT = float.PositiveInfinity;
            for (int axis = 0; axis < 3; axis++)
            {
                // Two axes outside select the edge along the remaining axis; three select all the
                // edges that meet at the corner.
                bool along = count == 3 || (outside & (1 << axis)) == 0;
                if (!along)
                {
                    continue;
                }

                Vector3 a = corner;
                Vector3 b = corner;
                a[axis] = -e[axis];
                b[axis] = e[axis];
                if (RayCapsule(a, b, r, lo, ld, MathF.Min(hitT, maxT), out float te, out _) && te < hitT)
                {
                    hitT = te;
                }
            }

            if (float.IsPositiveInfinity(hitT))
            {
                return false;
            }
        }

        if (hitT > maxT)
        {
            return false;
        }

        t = hitT;
        Vector3 centre = lo + (ld * t);
        // The box point nearest the sphere's centre is the contact, and the offset from it gives
        // the normal for faces, edges and corners alike.
        Vector3 q = Vector3.Clamp(centre, -e, e);
        Vector3 off = centre - q;
        float len2 = off.LengthSquared();
        Vector3 localNormal = len2 > 1e-12f ? off / MathF.Sqrt(len2) : -ld;
        normal = s.ToWorldDirection(localNormal);
        point = s.ToWorldPoint(q);
        return true;
    }
}
