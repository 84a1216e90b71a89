using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Content.Mission;

/// <summary>
/// The drawn shapes that could stand between a camera and the player within one region, gathered once, so a camera
/// can keep its line of sight clear of trims, roofs and fronds that carry no collider. Each shape counts as its
/// box; see-through shapes (markers, effects) and the player's own parts do not block.
/// </summary>
public sealed class SightLineShapes
{
    private readonly List<ShapeRenderer> _shapes = new();

    /// <summary>Number of shapes gathered.</summary>
    public int Count => _shapes.Count;

    /// <summary>Gathers the visible opaque shapes of <paramref name="world"/> whose centre lies within <paramref name="reach"/> of <paramref name="centre"/>, skipping those under any of <paramref name="ignored"/>.</summary>
    public void Gather(World world, Vector3 centre, float reach, IReadOnlyList<Transform> ignored)
    {
        ArgumentNullException.ThrowIfNull(world);
        _shapes.Clear();
        var all = new List<ShapeRenderer>();
        world.FindComponents(all);
        foreach (ShapeRenderer shape in all)
        {
            if (!shape.Visible || shape.Color.A < 0.99f || Under(shape.Transform, ignored))
            {
                continue;
            }

            float size = shape.Size.Length() * MaxScale(shape.Transform.LossyScale);
            if (Vector3.Distance(shape.Transform.TransformPoint(shape.Offset), centre) <= reach + size)
            {
                _shapes.Add(shape);
            }
        }
    }

    /// <summary>Distance along the segment from <paramref name="from"/> to <paramref name="to"/> where it first enters a gathered shape grown by <paramref name="margin"/>; the segment's length when nothing is in the way.</summary>
    public float FirstHit(Vector3 from, Vector3 to, float margin)
    {
        float length = Vector3.Distance(from, to);
        float nearest = length;
        foreach (ShapeRenderer shape in _shapes)
        {
            if (shape.IsDestroyed || !shape.IsActiveAndEnabled || !shape.Visible)
            {
                continue;
            }

            Transform t = shape.Transform;
            Vector3 a = t.InverseTransformPoint(from);
            Vector3 b = t.InverseTransformPoint(to);
            float scale = MaxScale(t.LossyScale);
            Vector3 half = (Abs(shape.Size) * 0.5f) + new Vector3(scale > 0f ? margin / scale : margin);
            a -= shape.Offset;
            b -= shape.Offset;
            bool blocks = shape.Shape == PrimitiveShape.Sphere
                ? EntersBall(a / Safe(half), b / Safe(half), out float share)
                : EntersBox(a, b, half, out share);
            if (blocks)
            {
                nearest = MathF.Min(nearest, share * length);
            }
        }

        return nearest;
    }

    // The segment a..b against the unit ball; one that starts inside (the eye within a dune's curve) is not blocked by it.
    private static bool EntersBall(Vector3 a, Vector3 b, out float share)
    {
        share = 1f;
        Vector3 d = b - a;
        float c = a.LengthSquared() - 1f;
        float dd = d.LengthSquared();
        if (c <= 0f || dd < 1e-12f)
        {
            return false;
        }

        float bh = Vector3.Dot(a, d);
        float disc = (bh * bh) - (dd * c);
        if (bh >= 0f || disc < 0f)
        {
            return false;
        }

        float t = (-bh - MathF.Sqrt(disc)) / dd;
        share = t;
        return t <= 1f;
    }

    // Slab test of the segment a..b against the box centred on the origin; share is where along it the box begins.
    // A segment that starts inside the box is not blocked by it, as a cast skips what it starts in.
    private static bool EntersBox(Vector3 a, Vector3 b, Vector3 half, out float share)
    {
        if (MathF.Abs(a.X) <= half.X && MathF.Abs(a.Y) <= half.Y && MathF.Abs(a.Z) <= half.Z)
        {
            share = 1f;
            return false;
        }

        float enter = 0f;
        float leave = 1f;
        Vector3 d = b - a;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = axis == 0 ? a.X : axis == 1 ? a.Y : a.Z;
            float delta = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            float extent = axis == 0 ? half.X : axis == 1 ? half.Y : half.Z;
            if (MathF.Abs(delta) < 1e-7f)
            {
                if (MathF.Abs(start) > extent)
                {
                    share = 1f;
                    return false;
                }

                continue;
            }

            float t1 = (-extent - start) / delta;
            float t2 = (extent - start) / delta;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            leave = MathF.Min(leave, MathF.Max(t1, t2));
            if (enter > leave)
            {
                share = 1f;
                return false;
            }
        }

        share = enter;
        return true;
    }

    private static bool Under(Transform t, IReadOnlyList<Transform> roots)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            if (t.IsChildOf(roots[i]))
            {
                return true;
            }
        }

        return false;
    }

    private static Vector3 Safe(Vector3 v) => Vector3.Max(v, new Vector3(1e-4f));

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    private static float MaxScale(Vector3 s) => MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
}
