/*
 * Builds a CanvasManager with every reference its tests touch, using the object helpers of
 * MenuFixture. Build only creates the child objects and fills in the manager, so the caller still
 * has to attach it to the root and add the root to a world; Add does both. Level buttons come in
 * from outside, which lets a test share one set between this canvas and the main menu.
 */
using Engine.Core;
using Engine.Ui;
using Game.Menus;
using Game.Platform.Tweens;
using Game.Tests.Fixtures;

namespace Game.Tests.Menus;

/// <summary>The canvas's small fixture: two screens, six guns with bars, twenty level buttons and an objective typewriter.</summary>
internal static class CanvasFixture
{
    /// <summary>
    /// One row per gun, in the order range, stability, zoom, damage: selecting gun 3 fills the bars
    /// to 1, 0.5, 1 and 0.9. The array is shared by all canvases, so a test must not write to it.
    /// </summary>
    public static readonly GunSpecs[] Bars =
    {
        new(0.2f, 0.8f, 0.1f, 0.3f),
        new(0.4f, 0.7f, 0.3f, 0.2f),
        new(0.1f, 0.2f, 0.1f, 1f),
        new(1f, 0.5f, 1f, 0.9f),
        new(0.5f, 0.5f, 0.5f, 0.5f),
        new(0.6f, 0.6f, 0.6f, 0.6f),
    };

    public static CanvasManager Build(SceneObject root, UiButton[] levels)
    {
        // The typewriter sits on the objective's own object and targets the same text that
        // ObjectiveText refers to, so typed letters appear where the tests read them.
        UiText objective = MenuFixture.Text(root, "Objective");
        TypewriterText typing = objective.Owner.AddComponent(new TypewriterText { target = objective });
        return new CanvasManager
        {
            GunSpecifications = Bars,
            GunPrice = MenuFixture.Prices,
            GunsBtn = Enumerable.Range(0, 6).Select(i => MenuFixture.Button(root, "Canvas gun " + i, 2)).ToArray(),
            Guns = Enumerable.Range(0, 6).Select(i => MenuFixture.Panel(root, "Canvas model " + i)).ToArray(),
            Levels = levels,
            LevelObjectives = Enumerable.Range(0, 20).Select(i => "objective " + i).ToArray(),
            RangeFill = new SceneObject("Range", root).AddComponent<UiImage>(),
            StabilityFill = new SceneObject("Stability", root).AddComponent<UiImage>(),
            ZoomFill = new SceneObject("Zoom", root).AddComponent<UiImage>(),
            DamageFill = new SceneObject("Damage", root).AddComponent<UiImage>(),
            BuyGunButton = MenuFixture.Button(root, "Canvas buy", 0),
            EquipBtn = MenuFixture.Button(root, "Canvas equip", 0),
            SoundSlider = MenuFixture.Slider(root, "Sounds", 1),
            SensitivitySlider = MenuFixture.Slider(root, "Canvas sensitivity", 2),
            CoinsText = MenuFixture.Text(root, "Canvas coins"),
            CoinsText1 = MenuFixture.Text(root, "Canvas coins 1"),
            PriceText = MenuFixture.Text(root, "Price"),
            ObjectiveText = objective,
            typingEffect = typing,
            menu = MenuFixture.Panel(root, "Menu Screen", active: true),
            gunsel = MenuFixture.Panel(root, "Gun Screen"),
        };
    }

    /// <summary>
    /// Stored preferences must be set before this call, because the canvas has already applied them
    /// when it returns, without a frame being stepped.
    /// </summary>
    public static CanvasManager Add(GameFixture f)
    {
        var root = new SceneObject("Canvas");
        CanvasManager canvas = Build(root, MenuFixture.Levels(root));
        root.AddComponent(canvas);
        f.World.Add(root);
        return canvas;
    }
}
