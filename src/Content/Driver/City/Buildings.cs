using System.Numerics;
using Engine.Core;
using Color = Engine.Rendering.Color;

namespace Content.Driver.City;

/// <summary>
/// The buildings of the city: each block carries two to four of various heights and colours, taller towards the
/// middle of town, each a box with a flat roof and bands of windows running round it; a row of tall buildings
/// closes the city in beyond the ring road.
/// </summary>
internal static class Buildings
{
    /// <summary>Builds one block's buildings on its pavement.</summary>
    public static void Block(SceneObject root, CityPalette palette, int column, int row)
    {
        Vector3 centre = CityPlan.BlockCentre(column, row);
        float inner = (CityPlan.BlockSize * 0.5f) - CityPlan.PavementWidth;
        float downtown = 1f - Math.Clamp(new Vector2(centre.X, centre.Z).Length() / 200f, 0f, 1f);
        bool merged = CityNumbers.Unit(column, row, 1) < 0.35f;
        for (int lot = 0; lot < 4; lot++)
        {
            int lx = lot % 2;
            int lz = lot / 2;
            if (merged && lz == 1)
            {
                continue;
            }

            float lotSize = inner;
            float width = CityNumbers.Range(column, row, 10 + lot, 0.74f, 0.9f) * lotSize;
            float depth = (merged ? 2f * lotSize * 0.92f : CityNumbers.Range(column, row, 20 + lot, 0.74f, 0.9f) * lotSize);
            float x = centre.X - (inner * 0.5f) + (lx * inner);
            float z = merged ? centre.Z : centre.Z - (inner * 0.5f) + (lz * inner);
            float height = CityNumbers.Range(column, row, 30 + lot, 7f, 16f) + (downtown * CityNumbers.Range(column, row, 40 + lot, 4f, 34f));
            Color facade = palette.Facades[CityNumbers.Pick(column, row, 50 + lot, palette.Facades.Count)];
            One(root, palette, new Vector3(x, CityPlan.KerbHeight, z), new Vector3(width, height, depth), facade);
        }
    }

    /// <summary>The ring of tall buildings just outside the ring road, facing in.</summary>
    public static void Skyline(SceneObject root, CityPalette palette)
    {
        float start = CityPlan.Edge + CityPlan.PavementWidth;
        const float Depth = 24f;
        const int PerSide = 6;
        float span = (start + Depth) * 2f;
        for (int side = 0; side < 4; side++)
        {
            for (int k = 0; k < PerSide; k++)
            {
                float along = -(span * 0.5f) + ((k + 0.5f) * span / PerSide);
                float length = (span / PerSide) - 1.5f;
                float height = CityNumbers.Range(side, k, 60, 14f, 38f);
                Vector3 at = side switch
                {
                    0 => new Vector3(along, 0f, start + (Depth * 0.5f)),
                    1 => new Vector3(along, 0f, -start - (Depth * 0.5f)),
                    2 => new Vector3(start + (Depth * 0.5f), 0f, along),
                    _ => new Vector3(-start - (Depth * 0.5f), 0f, along),
                };
                Vector3 size = side < 2 ? new Vector3(length, height, Depth) : new Vector3(Depth, height, length);
                One(root, palette, at, size, palette.Facades[CityNumbers.Pick(side, k, 61, palette.Facades.Count)]);
            }
        }
    }

    /// <summary>One building standing on <paramref name="foot"/> (the middle of its footprint).</summary>
    private static void One(SceneObject root, CityPalette palette, Vector3 foot, Vector3 size, Color facade)
    {
        CityBlocks.Box(root, "Building", foot + new Vector3(0f, size.Y * 0.5f, 0f), size, palette.Night ? facade.Scaled(0.45f) : facade);
        CityBlocks.Box(root, "Roof", foot + new Vector3(0f, size.Y + 0.25f, 0f), new Vector3(size.X + 0.5f, 0.5f, size.Z + 0.5f), palette.Roof, solid: false);
        int bands = Math.Clamp((int)MathF.Round(size.Y / 10f), 1, 3);
        for (int b = 0; b < bands; b++)
        {
            float y = 3.2f + ((b + 0.5f) * (size.Y - 4.2f) / bands);
            float height = MathF.Min(palette.Night ? 1.3f : 2.2f, size.Y / (bands * 2.5f));

            // At night some floors are dark, so the lit ones read as windows rather than stripes.
            bool lit = palette.Night && CityNumbers.Unit((int)(foot.X * 3f), (int)(foot.Z * 3f), 100 + b) < 0.6f;
            SceneObject band = CityBlocks.Box(root, "Windows", foot + new Vector3(0f, y, 0f), new Vector3(size.X + 0.12f, height, size.Z + 0.12f), lit || !palette.Night ? palette.Windows : palette.Roof, solid: false, castsShadow: false);
            band.GetComponent<Engine.Rendering.ShapeRenderer>()!.Emissive = lit;
        }
    }
}
