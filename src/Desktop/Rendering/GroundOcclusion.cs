using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// A top-down map of the ground (ground level is y = 0) in two channels, made whenever the static shapes change.
/// The first is a cheap stand-in for ambient occlusion: how much sky the ground sees, from the blurred footprints of
/// the static shapes standing on it, so walls get a darker foot and the ground a soft dark rim around houses, crates
/// and sandbags. The second is broad noise the lit surface turns into worn and dirty patches on the ground.
/// </summary>
internal sealed unsafe class GroundOcclusion : IDisposable
{
    /// <summary>The map's side in texels.</summary>
    public const int Size = 400;

    private const float Margin = 4f;

    // Wide enough for the whole of City Driver's city (its buildings span some 340 m): beyond the map the ground took the
    // edge texels stretched out into stripes.
    private const float MaxSide = 400f;
    private const int EdgeFade = Size * 3 / 32;
    private const float Strength = 0.7f;
    private const float BlurMetres = 1.4f;

    private readonly float[] _cover = new float[Size * Size];
    private readonly float[] _scratch = new float[Size * Size];
    private readonly byte[] _pixels = new byte[Size * Size * 2];
    private readonly byte[] _wear = Wear();

    /// <summary>True once a map covers the scenery.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The map's texture (0 before the first build).</summary>
    public uint TextureId { get; private set; }

    /// <summary>The corner (x, z) of the mapped square and one over its side, twice.</summary>
    public Vector4 Area { get; private set; }

    public void Rebuild(IReadOnlyList<ShapeRenderer> statics)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < statics.Count; i++)
        {
            if (Footprint(statics[i], out Matrix4x4 _, out Vector3 centre, out float radius, out float _))
            {
                min = Vector2.Min(min, new Vector2(centre.X - radius, centre.Z - radius));
                max = Vector2.Max(max, new Vector2(centre.X + radius, centre.Z + radius));
            }
        }

        if (min.X > max.X)
        {
            IsReady = false;
            return;
        }

        float side = MathF.Min(MaxSide, MathF.Max(max.X - min.X, max.Y - min.Y) + (Margin * 2f));
        Vector2 middle = (min + max) * 0.5f;
        var corner = new Vector2(middle.X - (side * 0.5f), middle.Y - (side * 0.5f));
        float cell = side / Size;
        Array.Clear(_cover);
        for (int i = 0; i < statics.Count; i++)
        {
            if (Footprint(statics[i], out Matrix4x4 placement, out Vector3 centre, out float radius, out float weight))
            {
                Stamp(statics[i].Shape, statics[i].Size, placement, centre, radius, weight, corner, cell);
            }
        }

        int reach = Math.Max(1, (int)MathF.Round(BlurMetres / cell));
        Blur(_cover, _scratch, reach, horizontal: true);
        Blur(_scratch, _cover, reach, horizontal: false);
        Blur(_cover, _scratch, reach, horizontal: true);
        Blur(_scratch, _cover, reach, horizontal: false);
        for (int i = 0; i < _cover.Length; i++)
        {
            // The wear fades out towards the map's edges, so the ground outside does not change at a line.
            int x = i % Size;
            int z = i / Size;
            float edge = Math.Clamp(Math.Min(Math.Min(x, z), Math.Min(Size - 1 - x, Size - 1 - z)) / (float)EdgeFade, 0f, 1f);
            _pixels[i * 2] = (byte)Math.Clamp((int)((1f - (Strength * MathF.Min(1f, _cover[i]))) * 255f), 0, 255);
            _pixels[(i * 2) + 1] = (byte)Math.Clamp((int)(128f + ((_wear[i] - 128f) * edge * edge * (3f - (2f * edge)))), 0, 255);
        }

        Upload();
        Area = new Vector4(corner.X, corner.Y, 1f / side, 1f / side);
        IsReady = true;
    }

    public void Dispose()
    {
        if (TextureId != 0)
        {
            Rlgl.UnloadTexture(TextureId);
        }
    }

    /// <summary>
    /// True for a solid static shape that stands on the ground and rises above it; its weight grows with its height
    /// (a kerb darkens less than a wall).
    /// </summary>
    private static bool Footprint(ShapeRenderer r, out Matrix4x4 placement, out Vector3 centre, out float radius, out float weight)
    {
        placement = default;
        centre = default;
        radius = 0f;
        weight = 0f;
        if (!r.Visible || r.Emissive || r.Color.A < 0.999f || r.Shape == PrimitiveShape.Plane)
        {
            return false;
        }

        placement = Matrix4x4.CreateTranslation(r.Offset) * r.Transform.LocalToWorld;
        centre = placement.Translation;
        radius = ShapeMatrices.LocalRadius(r.Shape, r.Size) * ShapeMatrices.MaxScale(placement);
        float halfHeight = HalfHeight(r, placement);
        float bottom = centre.Y - halfHeight;
        float top = centre.Y + halfHeight;
        if (radius > 40f || bottom > 0.5f || top < 0.25f)
        {
            return false;
        }

        weight = Math.Clamp(top / 1.5f, 0.3f, 1f);
        return true;
    }

    /// <summary>Half the world height of a shape's bounding box.</summary>
    private static float HalfHeight(ShapeRenderer r, in Matrix4x4 placement)
    {
        Vector3 s = r.Shape switch
        {
            PrimitiveShape.Sphere => new Vector3(r.Size.X),
            PrimitiveShape.Cylinder => new Vector3(r.Size.X, r.Size.Y, r.Size.X),
            PrimitiveShape.Capsule => new Vector3(r.Size.X, r.Size.Y, r.Size.X),
            _ => r.Size,
        };
        return 0.5f * ((MathF.Abs(placement.M12) * s.X) + (MathF.Abs(placement.M22) * s.Y) + (MathF.Abs(placement.M32) * s.Z));
    }

    /// <summary>Marks the map's cells whose centres lie inside the shape's outline seen from above.</summary>
    private void Stamp(PrimitiveShape shape, Vector3 size, in Matrix4x4 placement, Vector3 centre, float radius, float weight, Vector2 corner, float cell)
    {
        if (!Matrix4x4.Invert(placement, out Matrix4x4 toLocal))
        {
            return;
        }

        int x0 = Math.Max(0, (int)((centre.X - radius - corner.X) / cell));
        int x1 = Math.Min(Size - 1, (int)((centre.X + radius - corner.X) / cell));
        int z0 = Math.Max(0, (int)((centre.Z - radius - corner.Y) / cell));
        int z1 = Math.Min(Size - 1, (int)((centre.Z + radius - corner.Y) / cell));
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                // Tested at the height of the shape's centre, so a box's outline is its own and not a slanted cut.
                var world = new Vector3(corner.X + ((x + 0.5f) * cell), centre.Y, corner.Y + ((z + 0.5f) * cell));
                Vector3 local = Vector3.Transform(world, toLocal);
                if (Inside(shape, size, local) && _cover[(z * Size) + x] < weight)
                {
                    _cover[(z * Size) + x] = weight;
                }
            }
        }
    }

    private static bool Inside(PrimitiveShape shape, Vector3 size, Vector3 local) => shape switch
    {
        PrimitiveShape.Box => MathF.Abs(local.X) <= size.X * 0.5f && MathF.Abs(local.Z) <= size.Z * 0.5f && MathF.Abs(local.Y) <= size.Y * 0.5f,
        _ => (local.X * local.X) + (local.Z * local.Z) <= size.X * size.X * 0.25f,
    };

    private static void Blur(float[] from, float[] to, int reach, bool horizontal)
    {
        float norm = 1f / ((reach * 2) + 1);
        for (int line = 0; line < Size; line++)
        {
            float sum = 0f;
            for (int i = -reach; i <= reach; i++)
            {
                sum += At(from, line, Math.Clamp(i, 0, Size - 1), horizontal);
            }

            for (int i = 0; i < Size; i++)
            {
                to[Index(line, i, horizontal)] = sum * norm;
                sum += At(from, line, Math.Min(Size - 1, i + reach + 1), horizontal) - At(from, line, Math.Max(0, i - reach), horizontal);
            }
        }
    }

    /// <summary>Two octaves of smooth noise, the same for every scene: patches a few metres to a dozen across.</summary>
    private static byte[] Wear()
    {
        var random = new Random(77);
        const int coarseCells = Size * 3 / 32;
        const int fineCells = Size * 9 / 32;
        float[] coarse = Lattice(random, coarseCells);
        float[] fine = Lattice(random, fineCells);
        byte[] wear = new byte[Size * Size];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float v = (0.65f * Smooth(coarse, coarseCells, x, y)) + (0.35f * Smooth(fine, fineCells, x, y));
                wear[(y * Size) + x] = (byte)Math.Clamp((int)(v * 255f), 0, 255);
            }
        }

        return wear;
    }

    private static float[] Lattice(Random random, int cells)
    {
        float[] values = new float[cells * cells];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = (float)random.NextDouble();
        }

        return values;
    }

    private static float Smooth(float[] lattice, int cells, int x, int y)
    {
        float fx = x * cells / (float)Size;
        float fy = y * cells / (float)Size;
        int x0 = (int)fx;
        int y0 = (int)fy;
        float tx = Ease(fx - x0);
        float ty = Ease(fy - y0);
        int x1 = Math.Min(cells - 1, x0 + 1);
        int y1 = Math.Min(cells - 1, y0 + 1);
        float top = lattice[(y0 * cells) + x0] + ((lattice[(y0 * cells) + x1] - lattice[(y0 * cells) + x0]) * tx);
        float bottom = lattice[(y1 * cells) + x0] + ((lattice[(y1 * cells) + x1] - lattice[(y1 * cells) + x0]) * tx);
        return top + ((bottom - top) * ty);
    }

    private static float Ease(float t) => t * t * (3f - (2f * t));

    private static float At(float[] map, int line, int i, bool horizontal) => map[Index(line, i, horizontal)];

    private static int Index(int line, int i, bool horizontal) => horizontal ? (line * Size) + i : (i * Size) + line;

    private void Upload()
    {
        fixed (byte* data = _pixels)
        {
            if (TextureId == 0)
            {
                TextureId = Rlgl.LoadTexture(data, Size, Size, PixelFormat.UncompressedGrayAlpha, 1);
                Rlgl.TextureParameters(TextureId, 0x2802, 0x812F);
                Rlgl.TextureParameters(TextureId, 0x2803, 0x812F);
                Rlgl.TextureParameters(TextureId, 0x2800, 0x2601);
                Rlgl.TextureParameters(TextureId, 0x2801, 0x2601);
            }
            else
            {
                Rlgl.UpdateTexture(TextureId, 0, 0, Size, Size, PixelFormat.UncompressedGrayAlpha, data);
            }
        }
    }
}
