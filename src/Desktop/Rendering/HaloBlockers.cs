using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// The solid boxes of what moves (car bodies, crates, soldiers' parts) that a halo's light is checked against: a lamp
/// its own body hides, such as a car's head lamps seen from behind, gets no halo. The depth test alone would cut such a
/// halo to the part that rises over the body's outline, a pale half-disc over the roof.
/// </summary>
internal sealed class HaloBlockers
{
    private Matrix4x4[] _toBox = new Matrix4x4[64];
    private Vector4[] _spheres = new Vector4[64];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>
    /// A solid box: <paramref name="unitPlacement"/> places the unit cube (-0.5 to 0.5 on each axis) in the world;
    /// <paramref name="centre"/> and <paramref name="radius"/> bound it.
    /// </summary>
    public void Add(in Matrix4x4 unitPlacement, Vector3 centre, float radius)
    {
        if (!Matrix4x4.Invert(unitPlacement, out Matrix4x4 toBox))
        {
            return;
        }

        if (Count == _toBox.Length)
        {
            Array.Resize(ref _toBox, _toBox.Length * 2);
            Array.Resize(ref _spheres, _spheres.Length * 2);
        }

        _toBox[Count] = toBox;
        _spheres[Count] = new Vector4(centre, radius);
        Count++;
    }

    /// <summary>
    /// True when some box stands between <paramref name="eye"/> and <paramref name="point"/>. A box the eye is inside
    /// (a camera on the bonnet) hides nothing: it cannot tell what lies ahead of the eye from what lies behind it.
    /// </summary>
    public bool Hides(Vector3 eye, Vector3 point)
    {
        Vector3 ray = point - eye;
        float lengthSquared = ray.LengthSquared();
        if (lengthSquared < 1e-8f)
        {
            return false;
        }

        for (int i = 0; i < Count; i++)
        {
            Vector4 s = _spheres[i];
            var centre = new Vector3(s.X, s.Y, s.Z);
            float t = Math.Clamp(Vector3.Dot(centre - eye, ray) / lengthSquared, 0f, 1f);
            if (Vector3.DistanceSquared(eye + (ray * t), centre) > s.W * s.W)
            {
                continue;
            }

            Vector3 from = Vector3.Transform(eye, _toBox[i]);
            Vector3 to = Vector3.Transform(point, _toBox[i]);
            if (!Inside(from) && Crosses(from, to))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Inside(Vector3 p) => MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Y) <= 0.5f && MathF.Abs(p.Z) <= 0.5f;

    /// <summary>True when the segment between two points in the unit cube's space passes through the cube.</summary>
    private static bool Crosses(Vector3 from, Vector3 to)
    {
        Vector3 d = to - from;
        float enter = 0f;
        float leave = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float a = axis == 0 ? from.X : axis == 1 ? from.Y : from.Z;
            float step = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            if (MathF.Abs(step) < 1e-8f)
            {
                if (MathF.Abs(a) > 0.5f)
                {
                    return false;
                }

                continue;
            }

            float t0 = (-0.5f - a) / step;
            float t1 = (0.5f - a) / step;
            enter = MathF.Max(enter, MathF.Min(t0, t1));
            leave = MathF.Min(leave, MathF.Max(t0, t1));
            if (enter > leave)
            {
                return false;
            }
        }

        return true;
    }
}
