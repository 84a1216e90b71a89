using System.Numerics;
using Content.Driver.Menus;
using Content.Scenes;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Frontend;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Boot;

/// <summary>
/// City Driver's first scene (build index 0): it starts the run's services (once: the play screen's home button
/// comes back here), shows the studio card while a loading bar fills over three seconds, and lets the splash in.
/// </summary>
public static class DriverBootScene
{
    /// <summary>The scene's name in the profile.</summary>
    public const string Name = "Driver Boot";

    /// <summary>Seconds the studio card's bar takes to fill.</summary>
    public const float CardSeconds = 3f;

    /// <summary>Fills the staged scene.</summary>
    public static void Build(Scene scene, World world)
    {
        if (!RunServices.Running(world))
        {
            RunServices.Build(scene);
        }

        DriverPictures.Register();
        scene.Create("Boot Camera").AddComponent(new CameraView { ClearColor = DriverStyle.Sky });
        Canvas canvas = UiFactory.Canvas("Boot Canvas", new Vector2(1920, 1080), 0.5f);
        UiFactory.Panel(canvas.Owner, "Backdrop", DriverStyle.Sky);
        UiImage glow = UiFactory.Image(canvas.Owner, "Glow", BuiltInPictures.FadeDown, DriverStyle.Edge.WithAlpha(0.22f));
        glow.Rect.Stretch(0, 400, 0, 0);
        UiImage mark = UiFactory.Image(canvas.Owner, "Studio Mark", DriverPictures.Wheel, DriverStyle.Accent);
        mark.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(220, 220), new Vector2(0, 120));
        DriverStyle.Label(canvas.Owner, "Studio", "HIGH GROUND GAMES", 64).Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(1200, 90), new Vector2(0, -50));
        DriverStyle.Label(canvas.Owner, "Presents", "PRESENTS", 32, TextAlignment.MiddleCenter, DriverStyle.Muted).Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(600, 50), new Vector2(0, -120));

        UiImage track = UiFactory.Image(canvas.Owner, "Bar Track", BuiltInPictures.Pill, new Color(1, 1, 1, 0.12f));
        track.Rect.Place(new Vector2(0.5f, 0), new Vector2(700, 20), new Vector2(0, 150));
        UiImage fill = UiFactory.Image(track.Owner, "Bar Fill", BuiltInPictures.Pill, DriverStyle.Edge);
        fill.Rect.Stretch(2, 2, 2, 2);
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0f;
        UiText percent = DriverStyle.Label(canvas.Owner, "Percent", "0%", 30, TextAlignment.MiddleCenter, DriverStyle.Muted);
        percent.Rect.Place(new Vector2(0.5f, 0), new Vector2(300, 50), new Vector2(0, 100));
        canvas.Owner.AddComponent(new Loading { sceneToLoad = DriverSplashScene.Name, fillBar = fill, progressText = percent, minLoadingTime = CardSeconds });
        scene.Add(canvas.Owner);
    }
}
