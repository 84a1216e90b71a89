using System.Numerics;
using Content.Menus;
using Engine.Ui;
using Color = Engine.Rendering.Color;

namespace Content.Scenes.Menu;

/// <summary>
/// The menu's own pictures: a painted card per chapter (sky, sun and the skyline of its environment) and the soft
/// glow that marks the newest mission.
/// </summary>
internal static class MenuPictures
{
    /// <summary>The glow ring around the newest mission.</summary>
    public const string Glow = "menu.glow";

    /// <summary>A vertical fade, clear at the top and solid at the foot (the warm light over a horizon).</summary>
    public const string FadeUp = "menu.fade.up";

    private const int CardWidth = 160;
    private const int CardHeight = 230;

    /// <summary>The name of a chapter's card picture.</summary>
    public static string Card(int chapter) => "menu.card." + chapter;

    /// <summary>Registers the pictures once per process.</summary>
    public static void Register()
    {
        PictureRegistry registry = PictureRegistry.Shared;
        lock (registry)
        {
            if (registry.Contains(Glow))
            {
                return;
            }

            for (int i = 0; i < ChapterInfo.All.Count; i++)
            {
                ChapterInfo chapter = ChapterInfo.All[i];
                int index = i;
                registry.Register(PictureDefinition.FromPixels(Card(i), CardWidth, CardHeight, (x, y) => CardPixel(index, chapter, x, y)));
            }

            registry.Register(PictureDefinition.FromPixels(Glow, 128, 128, GlowPixel));
            registry.Register(PictureDefinition.FromPixels(FadeUp, 4, 128, static (_, y) => new Color(1f, 1f, 1f, y / 127f)));
        }
    }

    private static Color GlowPixel(int x, int y)
    {
        float r = new Vector2((x + 0.5f) / 64f - 1f, (y + 0.5f) / 64f - 1f).Length();
        float ring = MathF.Exp(-MathF.Pow((r - 0.8f) / 0.09f, 2f));
        return new Color(1f, 0.82f, 0.35f, Math.Clamp(ring, 0f, 1f));
    }

    private static Color CardPixel(int chapter, ChapterInfo info, int x, int y)
    {
        float u = (x + 0.5f) / CardWidth;
        float v = (y + 0.5f) / CardHeight;
        if (!InsideRounded(x, y, 14))
        {
            return new Color(0f, 0f, 0f, 0f);
        }

        const float horizon = 0.62f;
        Color sky = Color.Lerp(info.Sky, Color.Lerp(info.Sky, Color.White, 0.45f), v / horizon);
        float sunDistance = new Vector2((u - 0.68f) * CardWidth / CardHeight, v - 0.3f).Length();
        if (sunDistance < 0.07f)
        {
            sky = Color.Lerp(sky, new Color(1f, 0.96f, 0.8f), 0.85f);
        }

        Color silhouette = Color.Lerp(info.Ground, new Color(0.05f, 0.05f, 0.08f), 0.55f);
        if (Skyline(chapter, u, v, horizon))
        {
            return silhouette;
        }

        if (v < horizon)
        {
            return sky;
        }

        // The ground darkens towards the card's foot, where its title sits.
        return Color.Lerp(info.Ground, new Color(0.04f, 0.05f, 0.07f), Math.Clamp((v - horizon) / (1f - horizon) * 0.9f, 0f, 1f));
    }

    private static bool Skyline(int chapter, float u, float v, float horizon)
    {
        float h = horizon - v;
        if (h < 0f)
        {
            return false;
        }

        return chapter switch
        {
            // Desert town: flat roofs and a dome with a minaret.
            0 => Box(u, h, 0.05f, 0.3f, 0.1f) || Box(u, h, 0.3f, 0.45f, 0.16f) || Dome(u, h, 0.6f, 0.12f, 0.1f) || Box(u, h, 0.48f, 0.72f, 0.1f) || Box(u, h, 0.8f, 0.84f, 0.28f) || Box(u, h, 0.74f, 0.98f, 0.07f),

            // Wild west: false fronts and a water tower.
            1 => Box(u, h, 0.02f, 0.22f, 0.14f) || Box(u, h, 0.22f, 0.4f, 0.09f) || Box(u, h, 0.66f, 0.7f, 0.16f) || Box(u, h, 0.84f, 0.88f, 0.16f) || (Box(u, h, 0.63f, 0.91f, 0.24f) && h > 0.16f) || Box(u, h, 0.45f, 0.6f, 0.05f),

            // Shipwreck: a listing hull with a funnel.
            2 => (h < 0.14f - (u * 0.08f) && u > 0.1f && u < 0.85f) || Box(u, h, 0.5f, 0.58f, 0.22f) || Box(u, h, 0.3f, 0.46f, 0.17f),

            // Factory yard: sheds and smoking chimneys.
            3 => Box(u, h, 0.0f, 0.35f, 0.12f) || Box(u, h, 0.42f, 0.47f, 0.34f) || Box(u, h, 0.56f, 0.6f, 0.28f) || Box(u, h, 0.62f, 1f, 0.15f) || Dome(u, h, 0.2f, 0.18f, 0.05f),

            // Favela: houses stacked up a hill.
            _ => h < 0.25f * (1f - MathF.Abs(u - 0.55f) * 1.6f) && ((int)(u * 14f) + (int)(h * 30f)) % 5 != 0,
        };
    }

    private static bool Box(float u, float h, float left, float right, float height) => u >= left && u < right && h < height;

    private static bool Dome(float u, float h, float center, float radius, float baseHeight)
    {
        float dx = (u - center) / radius;
        return MathF.Abs(dx) < 1f && h < baseHeight + (radius * 0.9f * MathF.Sqrt(1f - (dx * dx)));
    }

    private static bool InsideRounded(int x, int y, int radius)
    {
        int cx = Math.Clamp(x, radius, CardWidth - 1 - radius);
        int cy = Math.Clamp(y, radius, CardHeight - 1 - radius);
        int dx = x - cx;
        int dy = y - cy;
        return (dx * dx) + (dy * dy) <= radius * radius;
    }
}
