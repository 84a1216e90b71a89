using System.Numerics;
using Content.Driver.Menus;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Frontend;
using Game.Frontend.Visuals;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Boot;

/// <summary>
/// City Driver's splash: the title over a road at dusk with a counting bar, and the timed boot step that loads
/// "Main_Menu" four seconds in, as the bar reaches 99%.
/// </summary>
public static class DriverSplashScene
{
    /// <summary>The scene's name in the profile.</summary>
    public const string Name = "Driver Splash";

    /// <summary>The count the bar starts from, so that it reads 99% as the menu comes in (80 steps of 0.05 s).</summary>
    public const int StartCount = 20;

    /// <summary>Fills the staged scene.</summary>
    public static void Build(Scene scene, World world)
    {
        DriverPictures.Register();
        scene.Create("Splash Camera").AddComponent(new CameraView { ClearColor = DriverStyle.Sky });
        Canvas canvas = UiFactory.Canvas("Splash Canvas", new Vector2(1920, 1080), 0.5f);
        UiFactory.Panel(canvas.Owner, "Sky", Color.FromHex("#1B1F3A"));
        Content.Scenes.Menu.MenuPictures.Register();
        UiImage dusk = UiFactory.Image(canvas.Owner, "Dusk", Content.Scenes.Menu.MenuPictures.FadeUp, Color.FromHex("#FF7F50"));
        dusk.Rect.Stretch(0, 0, 0, 380);
        UiImage road = UiFactory.Image(canvas.Owner, "Road", DriverPictures.Road, Color.FromHex("#2B2F3A"));
        road.Rect.Place(new Vector2(0.5f, 0), new Vector2(1500, 560), new Vector2(0, 0), new Vector2(0.5f, 0));
        UiImage wheel = UiFactory.Image(canvas.Owner, "Wheel", DriverPictures.Wheel, Color.White.WithAlpha(0.1f));
        wheel.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(880, 880), new Vector2(0, 80));
        wheel.Owner.AddComponent(new RotateMe { zSpeed = 0.6f });

        UiText city = DriverStyle.Label(canvas.Owner, "Title City", "CITY", 200, TextAlignment.MiddleCenter, DriverStyle.Accent);
        city.OutlineWidth = 9;
        city.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(1600, 230), new Vector2(0, 250));
        UiText driver = DriverStyle.Label(canvas.Owner, "Title Driver", "DRIVER", 200);
        driver.OutlineWidth = 9;
        driver.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(1600, 230), new Vector2(0, 60));

        UiSlider bar = UiFactory.Slider(canvas.Owner, "Loading Line", 0, 1, 0, fillColor: DriverStyle.Accent);
        bar.Rect.Place(new Vector2(0.5f, 0), new Vector2(1000, 40), new Vector2(0, 200));
        bar.Interactable = false;
        bar.Owner.Transform.Find("Handle Slide Area")!.Owner.SetActive(false);
        UiText count = DriverStyle.Label(canvas.Owner, "Loading Count", string.Empty, 40, TextAlignment.MiddleCenter, DriverStyle.Gold);
        count.Rect.Place(new Vector2(0.5f, 0), new Vector2(400, 60), new Vector2(0, 260));
        count.Owner.AddComponent(new LoadingProgress { LoadingLine = bar, loop = StartCount, nextScene = 1 });

        canvas.Owner.AddComponent<Main_Loading>();
        scene.Add(canvas.Owner);
    }
}
