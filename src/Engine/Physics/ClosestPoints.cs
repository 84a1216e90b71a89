using System.Numerics;

namespace Engine.Physics;

/// <summary>Closest-point helpers for points, segments and boxes.</summary>
internal static class ClosestPoints
{
    public static Vector3 OnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        Vector3 ab = b - a;
        float denom = Vector3.Dot(ab, ab);
        if (denom < 1e-12f)
        {
            return a;
        }

        float t = Math.Clamp(Vector3.Dot(p - a, ab) / denom, 0f, 1f);
        return a + (ab * t);
    }

    /// <summary>Closest points between segments p1-q1 and p2-q2.</summary>
    public static void SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        const float eps = 1e-12f;
        Vector3 d1 = q1 - p1;
        Vector3 d2 = q2 - p2;
        Vector3 r = p1 - p2;
        float a = Vector3.Dot(d1, d1);
        float e = Vector3.Dot(d2, d2);
        float f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= eps && e <= eps)
        {
            s = 0;
            t = 0;
        }
        else if (a <= eps)
        {
            s = 0;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = (a * e) - (b * b);
                s = denom > eps ? Math.Clamp(((b * f) - (c * e)) / denom, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
    }

    /// <summary>
    /// Closest points between the segment p + t·d (t in 0..1) and a box centred at the origin with half size e, all in
    /// the box's frame. Returns the squared distance (0 when the segment passes through the box). The distance is a
    /// convex piecewise quadratic in t whose pieces change where the segment crosses a face plane, so each piece is
    /// minimised exactly.
    /// </summary>
    public static float SegmentBox(Vector3 p, Vector3 d, Vector3 e, out Vector3 onSegment, out Vector3 onBox)
    {
        Span<float> cuts = stackalloc float[8];
        int n = 0;
        cuts[n++] = 0f;
        cuts[n++] = 1f;
        for (int i = 0; i < 3; i++)
        {
            float di = d[i];
            if (MathF.Abs(di) < 1e-12f)
            {
                continue;
            }

            float t0 = (-e[i] - p[i]) / di;
            float t1 = (e[i] - p[i]) / di;
            if (t0 > 0f && t0 < 1f)
            {
                cuts[n++] = t0;
            }

            if (t1 > 0f && t1 < 1f)
            {
                cuts[n++] = t1;
            }
        }

        // Insertion sort: at most eight values.
        for (int i = 1; i < n; i++)
        {
            float v = cuts[i];
            int j = i - 1;
            while (j >= 0 && cuts[j] > v)
            {
                cuts[j + 1] = cuts[j];
                j--;
            }

            cuts[j + 1] = v;
        }

        float bestT = 0f;
        float best = float.PositiveInfinity;
        for (int k = 0; k + 1 < n; k++)
        {
            float a = cuts[k];
            float b = cuts[k + 1];
            float mid = (a + b) * 0.5f;
            Vector3 x = p + (d * mid);
            float num = 0f;
            float den = 0f;
            for (int i = 0; i < 3; i++)
            {
                float side;
                if (x[i] > e[i])
                {
                    side = e[i];
                }
                else if (x[i] < -e[i])
                {
                    side = -e[i];
                }
                else
                {
                    continue;
                }

                num += d[i] * (side - p[i]);
                den += d[i] * d[i];
            }

            float t = den > 1e-12f ? Math.Clamp(num / den, a, b) : mid;
            Vector3 s = p + (d * t);
            float dist = Vector3.DistanceSquared(s, Vector3.Clamp(s, -e, e));
            if (dist < best)
            {
                best = dist;
                bestT = t;
            }
        }

        onSegment = p + (d * bestT);
        onBox = Vector3.Clamp(onSegment, -e, e);
        return best;
    }

    /// <summary>The point of the shape nearest to p; p itself when it lies inside.</summary>
    public static Vector3 OnShape(in WorldShape s, Vector3 p)
    {
        switch (s.Kind)
        {
            case ShapeKind.Box:
            {
                Vector3 local = Vector3.Clamp(s.ToLocal(p - s.Center), -s.HalfExtents, s.HalfExtents);
                return s.ToWorldPoint(local);
            }

            default:
            {
                Vector3 core = s.Kind == ShapeKind.Sphere ? s.Center : OnSegment(p, s.SegmentStart, s.SegmentEnd);
                Vector3 off = p - core;
                float len2 = off.LengthSquared();
                if (len2 <= s.Radius * s.Radius)
                {
                    return p;
                }

                return core + (off * (s.Radius / MathF.Sqrt(len2)));
            }
        }
    }

    /// <summary>The outward normal of the box face a surface point lies on, choosing the most upward face at edges.</summary>
    public static Vector3 BoxFaceNormal(in WorldShape box, Vector3 localPoint, Vector3 fallback)
    {
        Vector3 best = fallback;
        float bestUp = float.NegativeInfinity;
        for (int i = 0; i < 3; i++)
        {
            float e = box.HalfExtents[i];
            float tolerance = 1e-3f + (e * 1e-3f);
            float c = localPoint[i];
            if (MathF.Abs(c) < e - tolerance)
            {
                continue;
            }

            Vector3 axis = i == 0 ? box.AxisX : i == 1 ? box.AxisY : box.AxisZ;
            Vector3 n = c >= 0 ? axis : -axis;
            if (n.Y > bestUp)
            {
                bestUp = n.Y;
                best = n;
            }
        }

        return best;
    }
}
