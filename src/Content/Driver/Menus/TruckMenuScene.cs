/*
 * Puts together the whole truck menu scene: depot, trucks, main screen, level grid and loading
 * panel. Build creates the ManuTest menu object first so that buttons can be bound to it, fills in
 * its trucks and panels once those exist, and only then adds it to the canvas and the canvas to
 * the scene. A level button stores the run through Deliver and passes its index to the menu.
 * BuildDepot supplies the 3D part, and LevelButton and AssignLocks make the grid and connect it to
 * the unlocking.
 */
using System.Globalization;
using System.Numerics;
using Content.Driver.Cars;
using Content.Scenes;
using Content.Scenes.Menu;
using Content.Sounds;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Frontend.VehicleMenus;
using Game.Frontend.Visuals;
using Game.State;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Menus;

/// <summary>
/// The truck menu (build index 0 of the truck profile): the three trucks in a depot, one shown at a time, a play
/// button to the level panel, and twenty level buttons (level 1 open, the others opened by "Level_unlock" + n = "T")
/// that load the play scene at build index 1 with the truck as checkpoint level n.
/// </summary>
public static class TruckMenuScene
{
    /// <summary>The scene's name in the profile.</summary>
    public const string Name = "Truck Menu";

    /// <summary>The trucks' names, as the menu shows them.</summary>
    public static readonly string[] TruckNames = { "BOX VAN", "TIPPER", "TANKER" };

    /// <summary>Fills the staged scene.</summary>
    public static void Build(Scene scene, World world)
    {
        // The services are built just when the world has none running, so returning to this menu
        // doesn't make a second set.
        if (!RunServices.Running(world))
        {
            RunServices.Build(scene);
        }

        // Comes before any interface is built, because the play button already uses a picture from
        // DriverPictures.
        DriverPictures.Register();
        ManuTest menu = new();
        VehicleModel[] trucks = BuildDepot(scene, world);

        Canvas canvas = UiFactory.Canvas("Truck Canvas", new Vector2(1920, 1080), 0.5f);
        UiRect safe = UiFactory.Area(canvas.Owner, "Banner Safe Area");
        safe.Stretch();
        safe.Owner.AddComponent<TopBannerInset>();
        SceneObject root = safe.Owner;

        SceneObject main = MenuStyle.Screen(root, "Main Panel", active: true);
        UiText title = DriverStyle.Label(main, "Title", "CITY TRUCKER", 120, TextAlignment.UpperLeft, DriverStyle.Accent);
        title.Rect.Place(new Vector2(0, 1), new Vector2(1200, 150), new Vector2(80, -60), new Vector2(0, 1));
        UiText name = DriverStyle.Label(main, "Truck Name", TruckNames[0], 64, TextAlignment.MiddleCenter);
        name.Rect.Place(new Vector2(0.5f, 0), new Vector2(800, 90), new Vector2(0, 270));
        name.Owner.AddComponent(new TruckNameLabel { Menu = menu });
        CarMenuContext.Bind(DriverStyle.RoundButton(main, "Next Truck", BuiltInPictures.ArrowRight, "NEXT", DriverStyle.PanelLight, new Vector2(1, 0.5f), new Vector2(-140, -40), 130), menu.nextTruck);
        CarMenuContext.Bind(DriverStyle.BigButton(main, "Play Button", "DRIVE", DriverStyle.Accent, new Vector2(0.5f, 0), new Vector2(520, 150), new Vector2(0, 90), DriverPictures.Wheel, 70), menu.Play);

        SceneObject levels = MenuStyle.Screen(root, "Level Panel", active: false);
        DriverStyle.Header(levels, "DELIVERIES", CarMenuContext.Switch(levels, main));
        // The group is just a centre point, 10 by 10; the buttons spread out around it and move
        // with its slide-in.
        SceneObject grid = MenuStyle.Group(levels, "Levels", new Vector2(0.5f, 0.5f), new Vector2(10, 10), new Vector2(0, -60));
        grid.AddComponent(new UI_SlideIn { slideType = SlideType.FromRight, smooth = 0.35f });
        var locks = new LevelHandlerLock();
        var buttons = new UiButton[LevelCatalogue.NormalCount];
        for (int i = 0; i < buttons.Length; i++)
        {
            // A copy for the handlers: the loop variable is shared by all lambdas, so using i
            // directly would give every button the final count instead of its own index.
            int level = i;
            buttons[i] = LevelButton(grid, i);
            // Deliver is listed ahead of SelectLevel, because the stored mode and level have to be
            // in place when the play scene is loaded.
            CarMenuContext.Bind(buttons[i], () => Deliver(world, level), () => menu.SelectLevel(level));
        }

        AssignLocks(locks, buttons);

        UiImage loading = UiFactory.Panel(root, "Loading", DriverStyle.Sky);
        MenuStyle.Bleed(loading);
        DriverStyle.Label(loading.Owner, "Heading", "LOADING THE TRUCK", 90, TextAlignment.MiddleCenter, DriverStyle.Accent).Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(1400, 120));
        loading.Owner.SetActive(false);

        // The menu gets each truck's holder, found as the parent of the model's root. This depends
        // on VehicleModels.Build putting the root directly under the holder it was given.
        menu.Truck1 = trucks[0].Root.Transform.Parent!.Owner;
        menu.Truck2 = trucks[1].Root.Transform.Parent!.Owner;
        menu.truck3 = trucks[2].Root.Transform.Parent!.Owner;
        menu.MainPenal = main;
        menu.LevelPenal = levels;
        menu.Loading = loading.Owner;
        // Added after its fields are set, so that the menu doesn't start with trucks or panels
        // missing; the same goes for the locks.
        canvas.Owner.AddComponent(menu);
        canvas.Owner.AddComponent(locks);
        scene.Add(canvas.Owner);
        NumberPlateOverlay.Build(scene, trucks, VehicleLook.FromStore(world.Preferences));
    }

    /// <summary>A truck run is checkpoint level <paramref name="level"/>; the truck menu's own key is "Level".</summary>
    private static void Deliver(World world, int level)
    {
        // Mode 1 with free drive off selects a checkpoint run. The level is stored counting from
        // 1, so button index 4 is saved as 5.
        world.Preferences.SetInt(PrefKeys.Mood, 1);
        world.Preferences.SetInt(PrefKeys.FreeMood, 0);
        world.Preferences.SetInt(PrefKeys.Level_1, level + 1);
    }

    /// <summary>
    /// Returns the trucks in menu order, all of them hidden; showing the first is left to the menu.
    /// </summary>
    private static VehicleModel[] BuildDepot(Scene scene, World world)
    {
        SceneObject camera = scene.Create("Depot Camera");
        camera.Transform.Position = new Vector3(-8.5f, 3.2f, 9.5f);
        camera.Transform.LookAt(new Vector3(0f, 1.4f, 0f));
        camera.AddComponent(new CameraView { FieldOfView = 55f, ClearColor = Color.FromHex("#8DB7D9") });
        scene.Create(Button_Sound.SoundObject).AddComponent(new SoundSource { Clip = SoundLibrary.Shared.UiClick, Volume = 0.8f });
        scene.Create("Menu Music").AddComponent(new SoundSource { Clip = SoundLibrary.Shared.MusicLoop, Loop = true, PlayOnEnable = true, Volume = 0.6f });
        SceneObject sun = scene.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -35f, 0f);
        sun.AddComponent(new DirectionalLight { Intensity = 1.05f });
        SceneObject yard = scene.Create("Depot");
        Part(yard, "Yard", PrimitiveShape.Plane, Vector3.Zero, new Vector3(120f, 0f, 120f), Color.FromHex("#6B6E72"));
        Part(yard, "Shed", PrimitiveShape.Box, new Vector3(4f, 4f, -12f), new Vector3(26f, 8f, 8f), Color.FromHex("#C4A572"));
        // The shed's front is at z = -8, and a door 0.1 thick centred at -7.95 stands directly
        // against it.
        Part(yard, "Shed Door", PrimitiveShape.Box, new Vector3(0f, 2.6f, -7.95f), new Vector3(6f, 5.2f, 0.1f), Color.FromHex("#4E5B66"));
        for (int i = 0; i < 4; i++)
        {
            Part(yard, "Bay Line " + i, PrimitiveShape.Box, new Vector3(-6f + (i * 4f), 0.01f, 0f), new Vector3(0.15f, 0.02f, 9f), Color.FromHex("#F2D16B"));
        }

        Part(yard, "Crates", PrimitiveShape.Box, new Vector3(-9f, 0.6f, -5f), new Vector3(1.2f, 1.2f, 1.2f), Color.FromHex("#9A6B3C"));
        SceneObject stand = scene.Create("Truck Stand");
        // Turning the stand sets all three trucks at the same angle to the camera, as their
        // holders are its children.
        stand.Transform.EulerAngles = new Vector3(0f, 25f, 0f);
        VehicleLook look = VehicleLook.FromStore(world.Preferences);
        var trucks = new VehicleModel[3];
        for (int i = 0; i < 3; i++)
        {
            var holder = new SceneObject("Truck " + (i + 1), stand);
            trucks[i] = VehicleModels.Build(holder, VehicleModels.Truck(i), look);
            holder.SetActive(false);
        }

        return trucks;
    }

    private static UiButton LevelButton(SceneObject grid, int id)
    {
        var size = new Vector2(270, 160);
        UiButton button = DriverStyle.Clicks(UiFactory.Button(grid, "Level " + (id + 1), string.Empty, null, DriverStyle.PanelLight, BuiltInPictures.RoundedLarge));
        // Five columns and four rows around the centre. Index 7 is column 2, row 1, so x = 0 and y
        // = 0.5 * 182 = 91; the whole grid runs from -584 to 584 and from 273 down to -273. The
        // steps of 292 and 182 leave gaps of 22.
        button.Rect.Place(new Vector2(0.5f, 0.5f), size, new Vector2(((id % 5) - 2) * 292f, (1.5f - (id / 5)) * 182f));
        button.Colors = MenuStyle.CardTints;

        // Child 0 is the lock the unlocking opens; locked buttons from level 2 on start unusable.
        var lockMark = new SceneObject("Lock", button.Owner);
        // Has to stay the button's first child, so anything new belongs after it.
        UiRect.Of(lockMark).Stretch();
        UiImage padlock = UiFactory.Image(lockMark, "Padlock", BuiltInPictures.Lock, DriverStyle.Gold);
        padlock.Rect.Place(new Vector2(1, 1), new Vector2(50, 50), new Vector2(-12, -12), new Vector2(1, 1));
        padlock.RaycastTarget = false;
        DriverStyle.Label(button.Owner, "Number", (id + 1).ToString(CultureInfo.InvariantCulture), 80).Rect.Stretch(0, 34, 0, 4);
        DriverStyle.Label(button.Owner, "Caption", "DELIVERY", 22, TextAlignment.MiddleCenter, DriverStyle.Muted).Rect.Place(new Vector2(0.5f, 0), new Vector2(size.X, 34), new Vector2(0, 22));
        // Level 1 keeps its lock object too, merely hidden, so child 0 means the same thing on
        // every button.
        lockMark.SetActive(id > 0);
        button.Interactable = id == 0;
        return button;
    }

    /// <summary>
    /// Pairs field levelN with b[N - 1]; level 1 has no field because it starts open. The array
    /// must hold at least 20 buttons, or the last line throws, so a smaller
    /// LevelCatalogue.NormalCount would break this.
    /// </summary>
    private static void AssignLocks(LevelHandlerLock locks, UiButton[] b)
    {
        (locks.level2, locks.level3, locks.level4, locks.level5, locks.level6) = (b[1], b[2], b[3], b[4], b[5]);
        (locks.level7, locks.level8, locks.level9, locks.level10, locks.level11) = (b[6], b[7], b[8], b[9], b[10]);
        (locks.level12, locks.level13, locks.level14, locks.level15, locks.level16) = (b[11], b[12], b[13], b[14], b[15]);
        (locks.level17, locks.level18, locks.level19, locks.level20) = (b[16], b[17], b[18], b[19]);
    }

    /// <summary>
    /// Position is the centre, relative to the parent. Flat planes cast no shadow, every other
    /// shape does.
    /// </summary>
    private static void Part(SceneObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Color color)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        obj.AddComponent(new ShapeRenderer { CastsShadow = shape != PrimitiveShape.Plane }.Set(shape, size, color));
    }
}
