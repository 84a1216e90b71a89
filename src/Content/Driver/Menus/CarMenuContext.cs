using Content.Driver.Cars;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using Game.Frontend.Garage;
using Game.Frontend.VehicleMenus;

namespace Content.Driver.Menus;

/// <summary>What the builders of a City Driver menu scene share while they lay it out.</summary>
internal sealed class CarMenuContext
{
    public CarMenuContext(Scene scene, World world, SceneObject canvas, CarMenu menu)
    {
        Scene = scene;
        World = world;
        Canvas = canvas;
        Menu = menu;
    }

    public Scene Scene { get; }

    /// <summary>The world the scene is built for (its stored preferences give the look of the cars).</summary>
    public World World { get; }

    /// <summary>The menu canvas's root area, where every screen and panel goes.</summary>
    public SceneObject Canvas { get; }

    /// <summary>The menu controller (one of the two versions).</summary>
    public CarMenu Menu { get; }

    /// <summary>True for the second version of the menu.</summary>
    public bool IsSecondMenu => Menu is MainUiController;

    /// <summary>The three car models on the turntable, car 1 first.</summary>
    public VehicleModel[] Models { get; set; } = Array.Empty<VehicleModel>();

    /// <summary>The turntable the cars stand on.</summary>
    public SceneObject Turntable { get; set; } = null!;

    /// <summary>The menu camera.</summary>
    public Engine.Rendering.CameraView Camera { get; set; } = null!;

    /// <summary>The camera's resting placement, which the garage's default view returns to.</summary>
    public Transform CameraHome { get; set; } = null!;

    /// <summary>The body material all three cars wear.</summary>
    public PaintMaterial Paint { get; } = new();

    /// <summary>The plates laid over the cars.</summary>
    public NumberPlateOverlay Plates { get; set; } = null!;

    public SceneObject MainScreen { get; set; } = null!;

    public SceneObject Carousel { get; set; } = null!;

    public SceneObject Garage { get; set; } = null!;

    public SceneObject Modes { get; set; } = null!;

    public SceneObject Shop { get; set; } = null!;

    public SceneObject VideoNotice { get; set; } = null!;

    public SceneObject QuitPanel { get; set; } = null!;

    /// <summary>Binds operations to a button in order.</summary>
    public static UiButton Bind(UiButton button, params Action[] actions)
    {
        foreach (Action action in actions)
        {
            button.OnClick.Add(action);
        }

        return button;
    }

    /// <summary>Switches one screen off and another on.</summary>
    public static Action Switch(SceneObject from, SceneObject to) => () =>
    {
        from.SetActive(false);
        to.SetActive(true);
    };
}
