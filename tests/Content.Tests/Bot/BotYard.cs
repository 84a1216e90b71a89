/*
 * Builds the yard scene in which the bot's mission tests take place. Build lays the ground and
 * cover first, then adds the player, enemies and cameras, and last the mission controller with its
 * task and instruction panel. The controller made by Mission ties the parts together: it holds the
 * player, the level root, the enemy total and the screen elements, and StartPanel hangs its panel
 * on the same canvas. BotYardSetup decides the level, the countdown and the number of hunters.
 */
using System.Numerics;
using Content.Characters;
using Content.Environments;
using Content.Kit;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Mission;
using Game.Platform.Player;
using Game.Platform.Tweens;
using Game.Platform.Weapons;
using Color = Engine.Rendering.Color;

namespace Content.Tests.Bot;

/// <summary>
/// A small mission scene for the bot: a walled yard with cover, a raised platform reached by stairs where the pick-up
/// task waits, a security camera on a pole whose watch volume lies across the way from the start, three kit targets
/// and one soldier that shoots back (plus hunters when asked). The mission controller is wired as a scene builder
/// would wire it: panels, displays, the pick button and bar, the countdown display and the instruction panel.
/// </summary>
internal static class BotYard
{
    public const string SceneName = "BotYard";

    public static readonly Vector3 StartFeet = new(0f, 0f, -24f);
    /// <summary>
    /// The height of 1.5 is the top of the platform, whose block is centred at 0.75 and is 1.5
    /// high.
    /// </summary>
    public static readonly Vector3 TaskPoint = new(-16f, 1.5f, 21f);
    /// <summary>
    /// With WatchSize this covers x -5 to 5 and z -7 to -1, between the start at z -24 and the
    /// targets at z 10 and beyond.
    /// </summary>
    public static readonly Vector3 WatchCentre = new(0f, 1.2f, -4f);
    public static readonly Vector3 WatchSize = new(10f, 2.4f, 6f);

    /// <summary>
    /// EnemyCount uses the length of this array, so a spot added here also raises the total given
    /// to the controller.
    /// </summary>
    private static readonly Vector3[] TargetSpots = { new(-10f, 0f, 10f), new(12f, 0f, 14f), new(2f, 0f, 18f) };

    /// <summary>Enemies in the yard: the kit targets and the soldiers.</summary>
    public static int EnemyCount(BotYardSetup setup) => TargetSpots.Length + 1 + setup.Hunters;

    /// <summary>
    /// The order matters at two points: SecurityCamera needs the builder that Geometry returns, and
    /// StartPanel needs the controller and canvas that Mission creates.
    /// </summary>
    public static void Build(Scene scene, BotYardSetup setup)
    {
        EnvironmentBuilder eb = Geometry(scene);
        ImpactEffects effects = scene.Create("Impact Effects").AddComponent(new ImpactEffects());
        PlayerRig rig = PlayerPrefab.Build(scene, StartFeet, 0f, effects);

        SceneObject levelRoot = scene.Create("Level " + setup.Level);
        // Starts inactive; Mission enters it in the controller's Levels under setup.Level.
        levelRoot.SetActive(false);
        for (int i = 0; i < TargetSpots.Length; i++)
        {
            TargetSoldier.Build(scene, "Target " + (i + 1), TargetSpots[i], 180f);
        }

        NpcPlacer.EnsureRegistry(scene);
        var tough = new SoldierSettings { HitPoints = 60f, ShotDamage = 4f, ShotSpread = 4f, AttackRange = 26f, ShootRange = 12f, ListenRange = 20f, Voices = false };
        NpcPlacer.PlaceSoldier(scene, new NpcPlacement(NpcKind.Guard, new Vector3(10f, 0f, 24f), 180f) { Settings = tough }, 1);
        for (int i = 0; i < setup.Hunters; i++)
        {
            // Hunters keep the guard's ranges but hit harder, aim tighter and have 400 hit points
            // instead of 60. Their x goes up in steps of 8 from -8, and their numbers start at 2
            // because the guard has 1.
            var hunter = tough with { ShotDamage = 10f, ShotSpread = 1f, HitPoints = 400f };
            NpcPlacer.PlaceSoldier(scene, new NpcPlacement(NpcKind.Hunter, new Vector3(-8f + (i * 8f), 0f, 26f)) { Settings = hunter }, 2 + i);
        }

        for (int i = 0; i < CameraCount(setup.Level); i++)
        {
            SecurityCamera(scene, eb, i);
        }

        Level_Manager m = Mission(scene, setup, rig, levelRoot);
        Task(scene);
        StartPanel(scene, m);
    }

    private static EnvironmentBuilder Geometry(Scene scene)
    {
        var sand = Color.FromBytes(196, 178, 138);
        var concrete = Color.FromBytes(168, 164, 156);
        var eb = new EnvironmentBuilder(scene, "Bot Yard");
        eb.Ground(30f, sand);
        eb.Boundary(30f, 4f, 0.6f, concrete);
        eb.In("Cover");
        // This wall covers x -10 to -2 and the eastern one 5 to 11, which leaves a gap from -2 to
        // 5 between them.
        eb.Block("Wall West", new Vector3(-6f, 1.5f, 6f), new Vector3(8f, 3f, 0.6f), concrete);
        eb.Block("Wall East", new Vector3(8f, 1.5f, 10f), new Vector3(6f, 3f, 0.6f), concrete);
        eb.Block("Crate", new Vector3(-3f, 0.6f, -14f), new Vector3(1.2f, 1.2f, 1.2f), Color.FromBytes(140, 100, 62));
        eb.In("Platform");
        eb.Deck("Platform", new Vector3(-16f, 0.75f, 20f), new Vector3(8f, 1.5f, 6f), concrete);
        // The 1.5 equals the height of the platform's top. Change it together with the deck and
        // TaskPoint.
        eb.Stairs("Platform Stairs", new Vector3(-16f, 0f, 14.5f), 0f, 2f, 1.5f, concrete);
        scene.Create("Sun").AddComponent(new DirectionalLight { Intensity = 1f });
        return eb;
    }

    /// <summary>Cameras the yard holds for a level: as many as it wants destroyed, and at least the one across the way.</summary>
    public static int CameraCount(int level) => Math.Clamp(LevelObjectiveSetup.For(level).CamDestroy ?? 1, 1, Cameras.Length);

    /// <summary>
    /// Static fields are initialised in the order they are written, so this array must stay below
    /// WatchCentre and WatchSize; above them it would copy zero vectors. The first entry is the
    /// camera across the way, which each yard has because CameraCount is at least 1.
    /// </summary>
    private static readonly (Vector3 Head, Vector3 WatchCentre, Vector3 WatchSize)[] Cameras =
    {
        (new Vector3(0f, 3.3f, -10.5f), WatchCentre, WatchSize),
        (new Vector3(22f, 3.3f, 0f), new Vector3(16f, 1.2f, 0f), new Vector3(6f, 2.4f, 8f)),
        (new Vector3(-22f, 3.3f, 0f), new Vector3(-16f, 1.2f, 0f), new Vector3(6f, 2.4f, 8f)),
    };

    /// <summary>
    /// Makes a pole and a camera object with two children: a solid head that can be hit, and a
    /// trigger volume that stands for what the camera sees.
    /// </summary>
    private static void SecurityCamera(Scene scene, EnvironmentBuilder eb, int index)
    {
        (Vector3 at, Vector3 watchCentre, Vector3 watchSize) = Cameras[index];
        // For a head at 3.3 the pole ends at 3.0, below the head's box, which starts at 3.15.
        eb.Column("Camera Pole " + (index + 1), new Vector3(at.X, 0f, at.Z), 0.25f, at.Y - 0.3f, Color.FromBytes(168, 164, 156));
        SceneObject camera = scene.Create("Security Camera " + (index + 1));
        camera.Transform.Position = at;
        var head = new SceneObject("Head", camera);
        head.AddComponent(new ShapeRenderer().Set(PrimitiveShape.Box, new Vector3(0.4f, 0.3f, 0.6f), Color.FromBytes(60, 60, 66)));
        head.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 0.3f, 0.6f) });
        // Links the head back to the whole camera, as the collider sits on the child and not on
        // the camera itself.
        head.AddComponent(new CameraHead { camera = camera });
        var watch = new SceneObject("Watch Volume", camera) { Layer = KitLayers.IgnoreQueries };
        // The centre is given in yard coordinates and not relative to the camera, which hangs
        // several units away.
        watch.Transform.Position = watchCentre;
        watch.AddComponent(new BoxCollider { Size = watchSize, IsTrigger = true });
        watch.AddComponent(new Player_In_Camera_View());
    }

    private static void Task(Scene scene)
    {
        SceneObject task = scene.Create("Task");
        // Raised by half the box's height, so the trigger stands on the platform and covers y 1.5
        // to 3.5.
        task.Transform.Position = TaskPoint + new Vector3(0f, 1f, 0f);
        task.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 2f), IsTrigger = true });
        task.AddComponent(new CompleteTask());
        SceneObject arrow = scene.Create("Task Arrow");
        arrow.AddComponent(new Direction_Arrow_mission());
    }

    /// <summary>
    /// Fills in the controller's fields first and attaches it to its object only at the end, so it
    /// joins the scene with its references set. The buttons can be bound to its methods before
    /// that, because the instance already exists.
    /// </summary>
    private static Level_Manager Mission(Scene scene, BotYardSetup setup, PlayerRig rig, SceneObject levelRoot)
    {
        SceneObject manager = scene.Create("GameManager");
        var m = new Level_Manager();
        SceneObject start = scene.Create("Start");
        start.Transform.Position = StartFeet + new Vector3(0f, 0.9f, 0f);
        m.Levels[setup.Level] = levelRoot;
        m.StartPositions[setup.Level] = start;
        // Each slot gets the same count and text, so the result does not depend on which index the
        // controller reads for the level.
        for (int i = 0; i < m.levelEnemies.Length; i++)
        {
            m.levelEnemies[i] = EnemyCount(setup);
            m.LevelObjectives[i] = "Clear the yard.";
        }

        m.Player = rig.Player.Transform;
        m.PlayerPerentObj = scene.Create("Player Parent").Transform;

        Canvas canvas = UiFactory.Canvas("Mission Canvas");
        // The canvas is created apart from the scene and has to be added to it.
        scene.Add(canvas.Owner);
        SceneObject root = canvas.Owner;
        // The mission panels are all created hidden, and this one also carries a component that
        // hides it after a delay of 2.
        m.ObjectivePanel = Panel(root, "ObjectivePanel", false);
        m.ObjectivePanel.AddComponent(new AutoHideAfterDelay { delay = 2f });
        UiText objective = UiFactory.Text(m.ObjectivePanel, "Objective", string.Empty);
        m.typingEffect = objective.Owner.AddComponent(new TypewriterText { target = objective });
        m.CompletePenal = Panel(root, "CompletePenal", false);
        m.FailedPenal = Panel(root, "FailedPenal", false);
        m.PausePenal = Panel(root, "PausePenal", false);
        m.Loading = Panel(root, "Loading", false);
        m.VideoNotAvailablePenal = Panel(root, "VideoNotAvailablePenal", false);
        m.DoubleCoinsBtn = UiFactory.Button(m.CompletePenal, "DoubleCoins", "x2", m.DoubleCoins);
        m.DoubleCoinsCommentText = UiFactory.Text(m.CompletePenal, "DoubleCoinsComment", "Watch ");

        SceneObject controls = UiFactory.Area(root, "AllControls").Owner;
        m.AllControls = controls;
        m.AutofireToggle = UiFactory.Toggle(controls, "AutoFire", "Auto", isOn: false);
        m.AutofireToggle.Rect.Place(new Vector2(0f, 1f), new Vector2(200f, 80f), new Vector2(140f, -60f));
        m.TotalEnemies = Label(controls, "TotalEnemies");
        m.RemainingEnemies = Label(controls, "RemainingEnemies");
        SceneObject heads = UiFactory.Area(controls, "HeadshotPanel").Owner;
        m.TotalHeadShot = Label(heads, "TotalHeadShot");
        m.HeadShotCountText = Label(heads, "HeadShotCount");
        SceneObject cams = UiFactory.Area(controls, "CameraPanel").Owner;
        m.TotalCamToShootText = Label(cams, "TotalCamToShoot");
        m.CamShootedCount = Label(cams, "CamShootedCount");

        // The pick bar and button start hidden; the bar runs from 0 to 100 in whole steps.
        m.PickSlider = UiFactory.Slider(root, "PickSlider", 0f, 100f, 0f, wholeNumbers: true);
        m.PickSlider.Owner.SetActive(false);
        UiButton pick = UiFactory.Button(root, "PickBtn", "Pick", m.PickThis);
        pick.Rect.Place(new Vector2(1f, 0f), new Vector2(240f, 120f), new Vector2(-200f, 200f));
        pick.Owner.SetActive(false);
        m.PickBtn = pick.Owner;

        var taskTime = new SceneObject("TaskTime", root);
        UiRect.Of(taskTime).Place(new Vector2(0.5f, 1f), new Vector2(200f, 80f), new Vector2(0f, -60f));
        taskTime.AddComponent(new UiText());
        taskTime.AddComponent(new SoundSource());
        // Without a countdown the display still exists, with text and sound but no timer. A
        // countdown of 0 is a value too and does get a timer.
        if (setup.Countdown is int seconds)
        {
            taskTime.AddComponent(new CountDownTimer { timer = seconds });
        }

        // Hidden in both cases, and only after its components are on.
        taskTime.SetActive(false);
        m.TaskTime = taskTime;
        m.BgMusic = scene.Create("BgMusic").AddComponent(new SoundSource { Loop = true });
        manager.AddComponent(m);
        return m;
    }

    /// <summary>
    /// Adds the instruction panel and the object that shows it. It must run after Mission, since it
    /// reads the controller's CompletePenal and binds the OK button to the controller.
    /// </summary>
    private static void StartPanel(Scene scene, Level_Manager m)
    {
        // CompletePenal was created directly under the canvas, so its parent is the canvas root.
        SceneObject canvasRoot = m.CompletePenal!.Transform.Parent!.Owner;
        SceneObject panel = Panel(canvasRoot, "InstructionPenal", false);
        UiText text = UiFactory.Text(panel, "InstructionText", string.Empty);
        // Keeps the text from catching pointer presses meant for the OK button.
        text.RaycastTarget = false;
        UiButton ok = UiFactory.Button(panel, "OK", "OK", m.oktoMissionInstruction);
        ok.Rect.Place(new Vector2(0.5f, 0f), new Vector2(320f, 96f), new Vector2(0f, 160f));
        SceneObject infoCam = scene.Create("MissionStartInfoCam");
        infoCam.SetActive(false);
        SceneObject arrow = scene.Create("PlayerDirectionalArrow");
        arrow.SetActive(false);
        // The panel, camera and arrow handed over here are all inactive at this point.
        scene.Create("MissionStart").AddComponent(new EndMission
        {
            MissionStartInfoCam = infoCam,
            InstructionPenal = panel,
            Player_Directional_Arrow = arrow,
            InstructionText = text,
            InfoText = "Shoot out the camera, then go.",
        });
    }

    /// <summary>
    /// Returns the panel's object rather than its image, because the controller's fields and the
    /// child elements need the object.
    /// </summary>
    private static SceneObject Panel(SceneObject parent, string name, bool active)
    {
        UiImage image = UiFactory.Panel(parent, name, new Color(0f, 0f, 0f, 0.4f));
        image.Owner.SetActive(active);
        return image.Owner;
    }

    /// <summary>
    /// Makes a counter that starts at "0" and lets pointer presses through.
    /// </summary>
    private static UiText Label(SceneObject parent, string name)
    {
        UiText label = UiFactory.Text(parent, name, "0");
        label.RaycastTarget = false;
        return label;
    }
}

/// <summary>What a <see cref="BotYard"/> run is built with.</summary>
internal sealed record BotYardSetup
{
    /// <summary>The stored level choice, which picks the objectives.</summary>
    public int Level { get; init; }

    /// <summary>Seconds on the countdown, or none.</summary>
    public int? Countdown { get; init; }

    /// <summary>Extra hunters that come for the player.</summary>
    public int Hunters { get; init; }
}
