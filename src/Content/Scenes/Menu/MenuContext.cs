using Content.Sounds;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using Game.Menus;

namespace Content.Scenes.Menu;

/// <summary>What the builders of the menu scene share while they lay it out: the canvas, the two menu controllers and the screens.</summary>
internal sealed class MenuContext
{
    public MenuContext(Scene scene, SceneObject canvas)
    {
        Scene = scene;
        Canvas = canvas;
    }

    public Scene Scene { get; }

    public SceneObject Canvas { get; }

    /// <summary>The canvas controller; added to the canvas before the main menu so its progress fix-up runs first.</summary>
    public CanvasManager CanvasManager { get; } = new();

    /// <summary>The main-menu controller.</summary>
    public Menu_Manager Menu { get; } = new();

    public SceneObject MainScreen { get; set; } = null!;

    public SceneObject GunScreen { get; set; } = null!;

    public SceneObject ChapterScreen { get; set; } = null!;

    public SceneObject LevelScreen { get; set; } = null!;

    public SceneObject SettingsPanel { get; set; } = null!;

    public SceneObject FreeCoinsPanel { get; set; } = null!;

    public SceneObject DailyPanel { get; set; } = null!;

    public SceneObject QuitPanel { get; set; } = null!;

    public SceneObject Confirmation { get; set; } = null!;

    /// <summary>The 3D stand the gun models turn on.</summary>
    public SceneObject GunStand { get; set; } = null!;

    /// <summary>The gun models by slot.</summary>
    public SceneObject[] GunModels { get; set; } = Array.Empty<SceneObject>();

    /// <summary>Level buttons by level index, shared by both controllers.</summary>
    public UiButton[] LevelButtons { get; } = new UiButton[Content.Menus.MissionBriefs.LevelCount];

    /// <summary>Binds operations to a button, after the interface click sound.</summary>
    public UiButton Bind(UiButton button, params Action[] actions)
    {
        button.OnClick.Add(() => CanvasManager.PlaySfx(SoundLibrary.Shared.UiClick));
        foreach (Action action in actions)
        {
            button.OnClick.Add(action);
        }

        return button;
    }

    /// <summary>Switches one screen off and another on (the screen changes the canvas leaves to its buttons).</summary>
    public static Action Switch(SceneObject from, SceneObject to) => () =>
    {
        from.SetActive(false);
        to.SetActive(true);
    };
}
