using System.Numerics;
using Engine.Ui;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Cars;

/// <summary>
/// The garage's paint jobs, all worked out in code: entry 0 is each vehicle's own factory livery, the others are the
/// same for every vehicle (flames, woodland camouflage, racing stripes, chequers, a sunset fade and tiger stripes).
/// </summary>
public static class PaintTextures
{
    private static readonly Color Black = Color.FromHex("#17171B");
    private static readonly Color White = Color.FromHex("#F2F2EE");

    private static readonly Color[] SunsetBands =
    {
        Color.FromHex("#3B1C5A"), Color.FromHex("#7A2868"), Color.FromHex("#C43D5A"), Color.FromHex("#F07A3A"), Color.FromHex("#FFC24B"),
    };

    /// <summary>
    /// The factory livery; a car resolves it to its own (see <see cref="Livery"/>). Its swatch is a plain silver
    /// with a diagonal sheen, since it stands for a different livery on every car.
    /// </summary>
    public static readonly PaintTexture Factory = new("Paint Factory", "FACTORY", p => Fraction((p.Z * 2f) + p.Y) < 0.18f ? Color.FromHex("#E4E8EE") : Color.FromHex("#9AA3AE"));

    private static readonly PaintTexture[] Liveries =
    {
        new("Livery Hatchback", "CHERRY", p => p.Y < 0.16f ? Color.FromHex("#7E1016") : Color.FromHex("#C8202B")),
        new("Livery Sports", "RACING YELLOW", SportsLivery),
        new("Livery Police", "POLICE", PoliceLivery),
        new("Livery Box Truck", "DELIVERY", p => p.Y is > 0.42f and < 0.5f ? Color.FromHex("#D22F27") : White),
        new("Livery Tipper", "SITE YELLOW", TipperLivery),
        new("Livery Tanker", "FUEL ORANGE", p => p.Y < 0.2f ? Color.FromHex("#3A3A3E") : Color.FromHex("#E87722")),
    };

    /// <summary>Every paint job in garage order; index 0 is the factory livery.</summary>
    public static IReadOnlyList<PaintTexture> All { get; } = new[]
    {
        Factory,
        new PaintTexture("Paint Flames", "FLAMES", Flames),
        new PaintTexture("Paint Camouflage", "CAMO", Camouflage),
        new PaintTexture("Paint Racing Stripes", "STRIPES", RacingStripes),
        new PaintTexture("Paint Chequers", "CHEQUERS", Chequers),
        new PaintTexture("Paint Sunset", "SUNSET", Sunset),
        new PaintTexture("Paint Tiger", "TIGER", Tiger),
    };

    /// <summary>The factory livery of a vehicle.</summary>
    public static PaintTexture Livery(VehicleKind kind) => Liveries[(int)kind];

    /// <summary>The texture a vehicle shows for a paint picture: its own livery for the factory one, null for a name that is no paint.</summary>
    public static PaintTexture? Resolve(string? name, VehicleKind kind)
    {
        if (name == Factory.Name)
        {
            return Livery(kind);
        }

        foreach (PaintTexture texture in All)
        {
            if (texture.Name == name)
            {
                return texture;
            }
        }

        return null;
    }

    /// <summary>Registers the swatches (and the liveries' swatches) with the shared picture registry, once.</summary>
    public static void Register()
    {
        PictureRegistry registry = PictureRegistry.Shared;
        lock (registry)
        {
            if (registry.Contains(Liveries[0].Name))
            {
                return;
            }

            foreach (PaintTexture texture in All.Concat(Liveries))
            {
                registry.Register(texture.Swatch());
            }
        }
    }

    private static Color SportsLivery(Vector3 p)
    {
        // Twin black stripes over the bonnet and roof, and a black sill.
        float across = MathF.Abs(p.X);
        if (p.Y > 0.5f && across is > 0.1f and < 0.26f)
        {
            return Black;
        }

        return p.Y < 0.12f ? Black : Color.FromHex("#F4C20D");
    }

    private static Color PoliceLivery(Vector3 p)
    {
        // White doors and roof on a black car, with a blue line along the waist.
        if (p.Y is > 0.5f and < 0.56f)
        {
            return Color.FromHex("#1F4FD1");
        }

        bool doors = p.Z is > 0.3f and < 0.72f && p.Y is > 0.14f and < 0.5f;
        bool roof = p.Y > 0.8f;
        return doors || roof ? White : Black;
    }

    private static Color TipperLivery(Vector3 p)
    {
        // Hazard chevrons along the bottom edge of a site-yellow body.
        if (p.Y < 0.14f)
        {
            return Fraction((p.Z * 14f) + (p.Y * 12f)) < 0.5f ? Black : Color.FromHex("#F5B400");
        }

        return Color.FromHex("#F5B400");
    }

    private static Color Flames(Vector3 p)
    {
        // Flames licking back from the nose along the flanks; the top stays the deep base colour.
        float tongue = 0.18f + (0.55f * (1f - p.Z) * (0.6f + (0.4f * MathF.Abs(MathF.Sin(p.Z * 19f)))));
        float side = MathF.Abs(p.X);
        if (side < 0.75f || p.Y > tongue + 0.1f)
        {
            return Color.FromHex("#231A3B");
        }

        float depth = (tongue + 0.1f - p.Y) / (tongue + 0.1f);
        return depth > 0.55f ? Color.FromHex("#FFE14D") : depth > 0.25f ? Color.FromHex("#FF8A1F") : Color.FromHex("#D9261C");
    }

    private static Color Camouflage(Vector3 p)
    {
        float n = ValueNoise((p.X * 2.2f) + 3f, p.Y * 3.1f, p.Z * 6.3f) + (0.45f * ValueNoise(p.X * 5f, (p.Y * 7f) + 11f, p.Z * 13f));
        return n switch
        {
            < 0.5f => Color.FromHex("#4B5A2E"),
            < 0.78f => Color.FromHex("#6E7B45"),
            < 1.02f => Color.FromHex("#3B2F22"),
            _ => Color.FromHex("#A39A6B"),
        };
    }

    private static Color RacingStripes(Vector3 p)
    {
        float across = MathF.Abs(p.X);
        bool topStripe = p.Y > 0.5f && across < 0.34f && across is < 0.08f or > 0.16f;
        bool sideStripe = across > 0.8f && p.Y is > 0.2f and < 0.3f;
        return topStripe || sideStripe ? White : Color.FromHex("#1C4FBF");
    }

    private static Color Chequers(Vector3 p)
    {
        int cell = (int)MathF.Floor(p.Z * 12f) + (int)MathF.Floor(p.Y * 5f) + (int)MathF.Floor((p.X + 1f) * 3f);
        return (cell & 1) == 0 ? Black : White;
    }

    private static Color Sunset(Vector3 p)
    {
        // Banded rather than smooth, like a painted fade: five bands from violet at the sills to gold at the roof.
        int band = Math.Clamp((int)(p.Y * SunsetBands.Length), 0, SunsetBands.Length - 1);
        return SunsetBands[band];
    }

    private static Color Tiger(Vector3 p)
    {
        float wave = MathF.Sin((p.Z * 26f) + (MathF.Sin((p.Y * 7f) + (p.X * 2f)) * 2.2f));
        return wave > 0.55f ? Black : Color.FromHex("#F08A1C");
    }

    private static float Fraction(float v) => v - MathF.Floor(v);

    /// <summary>Smooth value noise in 0..1 from a hashed lattice: the same point always gives the same value.</summary>
    private static float ValueNoise(float x, float y, float z)
    {
        int xi = (int)MathF.Floor(x);
        int yi = (int)MathF.Floor(y);
        int zi = (int)MathF.Floor(z);
        float fx = Smooth(x - xi);
        float fy = Smooth(y - yi);
        float fz = Smooth(z - zi);
        float Lerp(float a, float b, float t) => a + ((b - a) * t);
        float x00 = Lerp(Hash(xi, yi, zi), Hash(xi + 1, yi, zi), fx);
        float x10 = Lerp(Hash(xi, yi + 1, zi), Hash(xi + 1, yi + 1, zi), fx);
        float x01 = Lerp(Hash(xi, yi, zi + 1), Hash(xi + 1, yi, zi + 1), fx);
        float x11 = Lerp(Hash(xi, yi + 1, zi + 1), Hash(xi + 1, yi + 1, zi + 1), fx);
        return Lerp(Lerp(x00, x10, fy), Lerp(x01, x11, fy), fz);
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    private static float Hash(int x, int y, int z)
    {
        unchecked
        {
            uint h = (uint)((x * 374761393) + (y * 668265263) + (z * 1274126177));
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
        }
    }
}
