using System.Numerics;
using Content.Scenes.Menu;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Frontend;
using Color = Engine.Rendering.Color;

namespace Content.Scenes;

/// <summary>
/// The splash: the game's title over a dusk sky, a counting loading bar that settles at 99%, and "Click to continue"
/// once the menu behind it is ready; the first click after that lets the menu in.
/// </summary>
public static class SplashScene
{
    /// <summary>The scene's name in the profile.</summary>
    public const string Name = "Splash";

    /// <summary>Seconds from the start of the splash to the start of the menu's preload, timed to the bar's 99%.</summary>
    public const float PreloadDelay = 4.8f;

    /// <summary>Fills the staged scene.</summary>
    public static void Build(Scene scene, World world)
    {
        SceneObject camera = scene.Create("Splash Camera");
        camera.AddComponent(new CameraView { ClearColor = MenuStyle.Night });

        Canvas canvas = UiFactory.Canvas("Splash Canvas", new Vector2(1920, 1080), 0.5f);
        UiImage sky = UiFactory.Panel(canvas.Owner, "Sky", Color.FromHex("#2A1E2E"));
        MenuPictures.Register();
        UiImage glow = UiFactory.Image(sky.Owner, "Dusk", MenuPictures.FadeUp, Color.FromHex("#E8955A"));
        glow.Rect.Stretch(0, 0, 0, 200);
        UiImage sight = UiFactory.Image(canvas.Owner, "Sight", BuiltInPictures.Crosshair, Color.White.WithAlpha(0.12f));
        sight.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(900, 900), new Vector2(0, 60));

        UiText mission = MenuStyle.Label(canvas.Owner, "Title Mission", "MISSION", 190, TextAlignment.MiddleCenter, MenuStyle.Accent);
        mission.OutlineWidth = 8;
        mission.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(1600, 220), new Vector2(0, 230));
        UiText shooter = MenuStyle.Label(canvas.Owner, "Title Shooter", "SHOOTER", 190);
        shooter.OutlineWidth = 8;
        shooter.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(1600, 220), new Vector2(0, 50));

        UiSlider bar = UiFactory.Slider(canvas.Owner, "Loading Line", 0, 1, 0, fillColor: MenuStyle.Accent);
        bar.Rect.Place(new Vector2(0.5f, 0), new Vector2(1000, 40), new Vector2(0, 230));
        bar.Interactable = false;
        bar.Owner.Transform.Find("Handle Slide Area")!.Owner.SetActive(false);
        UiText percent = MenuStyle.Label(canvas.Owner, "Loading Count", string.Empty, 40, TextAlignment.MiddleCenter, MenuStyle.Gold);
        percent.Rect.Place(new Vector2(0.5f, 0), new Vector2(400, 60), new Vector2(0, 290));
        percent.Owner.AddComponent(new LoadingProgress { FunWait = 0.2f, LoadingLine = bar, nextScene = world.Scenes.Profile.IndexOf(ShooterMenuScene.Name) });

        UiText ready = MenuStyle.Label(canvas.Owner, "Continue", string.Empty, 56);
        ready.Rect.Place(new Vector2(0.5f, 0), new Vector2(1000, 80), new Vector2(0, 120));
        ready.Owner.AddComponent(new PulseGlow { rate = 0.9f, low = 0.4f });

        canvas.Owner.AddComponent(new SplashScript { TimeToLoadScene = PreloadDelay, m_Text = ready });
        scene.Add(canvas.Owner);
    }
}
