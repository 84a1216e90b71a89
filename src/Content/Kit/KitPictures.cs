using System.Numerics;
using Engine.Ui;
using Color = Engine.Rendering.Color;

namespace Content.Kit;

/// <summary>The pictures the kit's play screen draws: the hit marker and the sniper scope.</summary>
internal static class KitPictures
{
    /// <summary>Four short diagonal strokes around an empty centre.</summary>
    public const string HitMarker = "kit.hitmarker";

    /// <summary>A black square with a clear round lens, fine cross hairs and a ring.</summary>
    public const string Scope = "kit.scope";

    /// <summary>A frame that is clear in the middle and thickens towards the edges and corners, for the hurt vignette.</summary>
    public const string Vignette = "kit.vignette";

    /// <summary>Registers the pictures once per process.</summary>
    public static void Register()
    {
        PictureRegistry registry = PictureRegistry.Shared;
        if (!registry.Contains(HitMarker))
        {
            registry.Register(PictureDefinition.FromShapes(HitMarker, new[]
            {
                PictureShape.Line(0.05f, 0.05f, 0.35f, 0.35f, 0.09f),
                PictureShape.Line(0.95f, 0.05f, 0.65f, 0.35f, 0.09f),
                PictureShape.Line(0.05f, 0.95f, 0.35f, 0.65f, 0.09f),
                PictureShape.Line(0.95f, 0.95f, 0.65f, 0.65f, 0.09f),
            }, 64));
        }

        if (!registry.Contains(Scope))
        {
            registry.Register(PictureDefinition.FromPixels(Scope, 512, 512, ScopePixel));
        }

        if (!registry.Contains(Vignette))
        {
            registry.Register(PictureDefinition.FromPixels(Vignette, 256, 256, VignettePixel));
        }
    }

    private static Color VignettePixel(int x, int y)
    {
        // Stretched over the screen, so the clear middle is an oval; white, tinted by the image's colour.
        var p = new Vector2(((x + 0.5f) / 128f) - 1f, ((y + 0.5f) / 128f) - 1f);
        float r = p.Length();
        float t = Math.Clamp((r - 0.55f) / 0.75f, 0f, 1f);
        return new Color(1f, 1f, 1f, t * t * (3f - (2f * t)));
    }

    private static Color ScopePixel(int x, int y)
    {
        var p = new Vector2((x + 0.5f) / 256f - 1f, (y + 0.5f) / 256f - 1f);
        float r = p.Length();
        if (r > 0.97f)
        {
            return new Color(0f, 0f, 0f, 1f);
        }

        // A soft dark rim inside the lens, like looking down a tube.
        if (r > 0.9f)
        {
            return new Color(0f, 0f, 0f, 0.5f + ((r - 0.9f) / 0.07f * 0.5f));
        }

        bool thickPost = (MathF.Abs(p.X) < 0.012f && MathF.Abs(p.Y) > 0.35f) || (MathF.Abs(p.Y) < 0.012f && MathF.Abs(p.X) > 0.35f);
        bool fineHair = MathF.Abs(p.X) < 0.0025f || MathF.Abs(p.Y) < 0.0025f;
        if (thickPost || fineHair)
        {
            return new Color(0.02f, 0.02f, 0.02f, 0.95f);
        }

        // Range ticks down the vertical hair.
        for (int i = 1; i <= 4; i++)
        {
            float tick = i * 0.07f;
            if (MathF.Abs(p.Y - tick) < 0.003f && MathF.Abs(p.X) < 0.03f)
            {
                return new Color(0.02f, 0.02f, 0.02f, 0.9f);
            }
        }

        return new Color(0f, 0f, 0f, 0f);
    }
}
