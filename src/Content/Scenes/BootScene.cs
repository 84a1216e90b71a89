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
/// The first scene of the shooter (build index 0): it starts the services that live for the whole run (sound switch,
/// sound-effect player, remote services with one fetch of the remote settings, the ad manager with its covers), makes
/// the one-time quality choice and shows the studio card for three seconds before the splash. The ad manager's first
/// loads and the consent form come at the end of its own start-up wait, while the studio card is still up.
/// </summary>
public static class BootScene
{
    /// <summary>The scene's name in the profile.</summary>
    public const string Name = "Boot";

    /// <summary>Fills the staged scene.</summary>
    public static void Build(Scene scene, World world)
    {
        RunServices.Build(scene);
        scene.Create("Boot Step").AddComponent(new Presplash { SceneName = SplashScene.Name });

        SceneObject camera = scene.Create("Boot Camera");
        camera.AddComponent(new CameraView { ClearColor = MenuStyle.Night });

        Canvas canvas = UiFactory.Canvas("Boot Canvas", new Vector2(1920, 1080), 0.5f);
        MenuPictures.Register();
        UiFactory.Panel(canvas.Owner, "Backdrop", MenuStyle.Night);
        UiImage dusk = UiFactory.Image(canvas.Owner, "Glow", MenuPictures.FadeUp, Color.FromHex("#3A2A44"));
        dusk.Rect.Stretch();
        UiImage mark = UiFactory.Image(canvas.Owner, "Studio Mark", BuiltInPictures.Crosshair, MenuStyle.Accent);
        mark.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(220, 220), new Vector2(0, 110));
        UiText studio = MenuStyle.Label(canvas.Owner, "Studio", "HIGH GROUND GAMES", 64);
        studio.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(1200, 90), new Vector2(0, -60));
        MenuStyle.Label(canvas.Owner, "Presents", "PRESENTS", 32, TextAlignment.MiddleCenter, MenuStyle.Muted).Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(600, 50), new Vector2(0, -130));
        scene.Add(canvas.Owner);
    }
}
