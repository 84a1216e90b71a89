using Engine.Core;
using Engine.Ui;
using Color = Engine.Rendering.Color;

namespace Content.Pictures;

/// <summary>The game's coin, drawn wherever coins are counted, priced or paid out.</summary>
public static class CoinPicture
{
    /// <summary>The picture's name in the shared registry.</summary>
    public const string Name = "game.coin";

    private static readonly Color Gold = Color.FromHex("#F6C445");
    private static readonly Color DarkGold = Color.FromHex("#C98F1C");

    /// <summary>An image of the coin under the parent, named "Coin"; the picture is registered on first use.</summary>
    public static UiImage Image(SceneObject parent, Color tint)
    {
        Register();
        return UiFactory.Image(parent, "Coin", Name, tint);
    }

    /// <summary>Registers the picture once per process.</summary>
    public static void Register()
    {
        PictureRegistry registry = PictureRegistry.Shared;
        lock (registry)
        {
            if (registry.Contains(Name))
            {
                return;
            }

            registry.Register(PictureDefinition.FromShapes(Name, new[]
            {
                PictureShape.Disc(0.5f, 0.5f, 0.44f, DarkGold),
                PictureShape.Disc(0.5f, 0.5f, 0.37f, Gold),
                PictureShape.Ring(0.5f, 0.5f, 0.28f, 0.04f, DarkGold),
                PictureShape.Box(0.44f, 0.32f, 0.56f, 0.68f, 0.02f, DarkGold),
            }));
        }
    }
}
