/*
 * Builds a small mission world and gives tests handles to its parts. Open stores the selected
 * level, then lets the fixture run Build, which creates the objects and wires them to the
 * Level_Manager; the properties are filled there, so they are ready once Open returns. Tests then
 * drive the scene with Walk, PickUp, MeetCounters, Seconds and Frames, and read results from the
 * properties, the stored preferences or Events. Each instance owns its fixture and must be
 * disposed.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Scenes;
using Engine.Storage;
using Engine.Ui;
using Game.Mission;
using Game.Platform.Tweens;
using Game.Settings;
using Game.State;
using Game.Tests.Fixtures;
using TestSupport;

namespace Game.Tests.Mission;

/// <summary>
/// A small game scene as a scene builder would wire it: the mission controller with every reference set, twenty level
/// roots and start markers, the panels and displays on a canvas, the pick-up task with its arrow, three security
/// cameras, the effect player, and a player body that tests walk into trigger volumes. Optional parts: the countdown
/// on the task-time display and the mission-start camera.
/// </summary>
internal sealed class MissionScene : IDisposable
{
    /// <summary>
    /// Centre of the task's trigger box, 50 units from the row of start markers at z = 0, so a
    /// player placed on a marker does not touch it.
    /// </summary>
    public static readonly Vector3 TaskPoint = new(0, 0, 50);
    public static readonly Vector3 Away = new(0, 0, -200);

    private MissionScene(int level, MissionSetup setup)
    {
        // Preferences have to be filled before the fixture is created, since the manager reads
        // them as the scene starts. The setup callback runs after the level is stored and can
        // therefore overwrite it.
        StoredPreferences prefs = StoredPreferences.InMemory();
        prefs.SetInt(PrefKeys.SelectedLevel, level);
        setup.Prefs?.Invoke(prefs);
        // Build runs inside this constructor call, before Fixture is assigned. Code in Build must
        // therefore use the scene it is given, not World, Prefs or Lines.
        Fixture = new GameFixture((scene, _) => Build(scene, setup), prefs);
    }

    public GameFixture Fixture { get; }

    public World World => Fixture.World;

    public StoredPreferences Prefs => Fixture.Prefs;

    public MemoryLogSink Lines => Fixture.Lines;

    public Level_Manager Manager { get; private set; } = null!;

    public SceneObject[] Levels { get; } = new SceneObject[MissionProgress.LevelCount];

    public SceneObject[] Starts { get; } = new SceneObject[MissionProgress.LevelCount];

    public SceneObject PlayerParent { get; private set; } = null!;

    public SceneObject Player { get; private set; } = null!;

    public SceneObject ObjectivePanel { get; private set; } = null!;

    public SceneObject CompletePanel { get; private set; } = null!;

    public SceneObject FailedPanel { get; private set; } = null!;

    public SceneObject PausePanel { get; private set; } = null!;

    public SceneObject LoadingPanel { get; private set; } = null!;

    public SceneObject AllControls { get; private set; } = null!;

    public SceneObject VideoNotAvailable { get; private set; } = null!;

    public SceneObject HeadshotPanel { get; private set; } = null!;

    public SceneObject CameraPanel { get; private set; } = null!;

    public UiButton PickButton { get; private set; } = null!;

    public UiButton DoubleCoinsButton { get; private set; } = null!;

    public UiSlider PickSlider { get; private set; } = null!;

    public SceneObject TaskTime { get; private set; } = null!;

    /// <summary>
    /// Null unless the setup gives a number of seconds.
    /// </summary>
    public CountDownTimer? Countdown { get; private set; }

    /// <summary>
    /// Null unless the setup asks for the start camera.
    /// </summary>
    public EndMission? Start { get; private set; }

    public CompleteTask Task { get; private set; } = null!;

    public SceneObject TaskNext { get; private set; } = null!;

    public SceneObject TaskHide { get; private set; } = null!;

    public SceneObject Arrow { get; private set; } = null!;

    public SceneObject[] Cameras { get; } = new SceneObject[3];

    public MySoundManager Sound { get; private set; } = null!;

    /// <summary>
    /// Without a setup the level asks for two enemies and has neither countdown nor start camera.
    /// </summary>
    public static MissionScene Open(int level, MissionSetup? setup = null) => new(level, setup ?? new MissionSetup());

    public void Seconds(double seconds) => Fixture.Seconds(seconds);

    public void Frames(int count) => Fixture.Frames(count);

    public int Coins => Prefs.GetInt(PrefKeys.TotalCoins);

    /// <summary>Reports every kill, headshot and camera the level asks for.</summary>
    public void MeetCounters()
    {
        // The loops run up to the targets, not the running counts. Level 16 with five enemies
        // gives 5 kills, 3 headshots and 0 cameras. Levels that also need the pick-up task do not
        // succeed through this call alone.
        for (int i = 0; i < Manager.levelEnemies[Manager.lvl]; i++)
        {
            Manager.EnemyDead();
        }

        for (int i = 0; i < Manager.Headshot; i++)
        {
            Manager.HeadShot();
        }

        for (int i = 0; i < Manager.camDestoy; i++)
        {
            Manager.ShootCam();
        }
    }

    /// <summary>Moves the player body to a point; trigger volumes hear it on the next fixed step.</summary>
    public void Walk(Vector3 to)
    {
        Player.Transform.Position = to;
        Frames(2);
    }

    /// <summary>The player walks into the task, presses the pick button and waits for the bar to fill; returns the real seconds it took.</summary>
    public double PickUp()
    {
        Walk(TaskPoint);
        // The button is shown by the task's trigger, so the walk has to come first. The returned
        // time starts after the click and leaves the walk out.
        Assert.True(PickButton.Click());
        return FillTime();
    }

    /// <summary>Steps until the pick-up bar has gone again (at most 10 s); returns the real seconds that took.</summary>
    public double FillTime()
    {
        // Real time keeps this loop moving towards its limit even when the time scale is 0. A bar
        // that is already hidden gives 0 at once.
        double started = World.Time.RealTime;
        while (PickSlider.Owner.IsActiveSelf && World.Time.RealTime - started < 10)
        {
            Frames(1);
        }

        // Turns a bar that is still showing at the ten-second limit into a test failure instead of
        // a misleading duration.
        Assert.False(PickSlider.Owner.IsActiveSelf);
        return World.Time.RealTime - started;
    }

    /// <summary>The analytics event names written so far, in order.</summary>
    public List<string> Events() => AnalyticsLog.EventNames(World.DataFolder);

    public void Dispose() => Fixture.Dispose();

    private void Build(Scene scene, MissionSetup setup)
    {
        // The manager is created first and its references are filled in below, because the buttons
        // and the toggle need its methods as callbacks. A reference left unset here is reported as
        // an error at load, which the set-up tests check for.
        SceneObject manager = scene.Create("GameManager");
        Manager = manager.AddComponent(new Level_Manager());
        Level_Manager m = Manager;

        // Level roots start switched off, so an active one shows which level the manager chose.
        // Every marker has its own position and angle: marker 16 stands at x = 16, turned 1.6
        // radians about the Y axis.
        for (int i = 0; i < MissionProgress.LevelCount; i++)
        {
            Levels[i] = scene.Create("Level " + i);
            Levels[i].SetActive(false);
            Starts[i] = scene.Create("Start " + i);
            Starts[i].Transform.Position = new Vector3(i, 0, 0);
            Starts[i].Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.1f);
            m.Levels[i] = Levels[i];
            m.StartPositions[i] = Starts[i];
            m.levelEnemies[i] = setup.Enemies;
            m.LevelObjectives[i] = "Objective of level " + i;
        }

        PlayerParent = scene.Create("PlayerParent");
        // The body is a child of PlayerParent, and the manager gets both transforms: tests expect
        // the start position on the body and the start rotation on the parent.
        Player = Scene.Create("Player", PlayerParent);
        Player.Tag = MissionTags.Player;
        // The tag, collider and body together let trigger volumes recognise the player. Being
        // kinematic and free of gravity, the body stays where a test puts it.
        Player.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f });
        Player.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        setup.DressPlayer?.Invoke(Player);
        m.Player = Player.Transform;
        m.PlayerPerentObj = PlayerParent.Transform;

        SceneObject canvas = scene.Create("Canvas");
        canvas.AddComponent(new Canvas());
        ObjectivePanel = Panel(canvas, "ObjectivePanel", active: false);
        CompletePanel = Panel(canvas, "CompletePenal", active: false);
        FailedPanel = Panel(canvas, "FailedPenal", active: false);
        PausePanel = Panel(canvas, "PausePenal", active: false);
        LoadingPanel = Panel(canvas, "Loading", active: false);
        AllControls = Panel(canvas, "AllControls", active: true);
        // Starts visible, unlike the other message panels, so that a test can see DoubleCoins hide
        // it.
        VideoNotAvailable = Panel(canvas, "VideoNotAvailablePenal", active: true);
        m.ObjectivePanel = ObjectivePanel;
        m.CompletePenal = CompletePanel;
        m.FailedPenal = FailedPanel;
        m.PausePenal = PausePanel;
        m.Loading = LoadingPanel;
        m.AllControls = AllControls;
        m.VideoNotAvailablePenal = VideoNotAvailable;

        DoubleCoinsButton = UiFactory.Button(CompletePanel, "DoubleCoins", "x2", m.DoubleCoins);
        // Starts disabled so that the change made by DoubleCoins can be observed.
        DoubleCoinsButton.Interactable = false;
        m.DoubleCoinsBtn = DoubleCoinsButton;
        m.DoubleCoinsCommentText = UiFactory.Text(CompletePanel, "DoubleCoinsComment", "Loading video");

        UiText objective = UiFactory.Text(ObjectivePanel, "ObjectiveText", string.Empty);
        // At 20 characters per second, "Objective of level 16" with its 21 characters takes a
        // little over one second to type.
        m.typingEffect = objective.Owner.AddComponent(new TypewriterText { charactersPerSecond = 20f });

        UiToggle autofire = UiFactory.Toggle(AllControls, "AutoFire", "Auto", isOn: false);
        // The handler ignores the new value it is passed; the manager's own method works out the
        // state. Setting IsOn in a test is enough to reach it.
        autofire.OnValueChanged.Add(_ => m.AutoFireToggle());
        m.AutofireToggle = autofire;

        m.TotalEnemies = UiFactory.Text(AllControls, "TotalEnemies", "0");
        m.RemainingEnemies = UiFactory.Text(AllControls, "RemainingEnemies", "0");
        // Both counter panels start active, so a level that shows none of them proves that the
        // manager switched them off.
        HeadshotPanel = Panel(AllControls, "HeadshotPanel", active: true);
        m.TotalHeadShot = UiFactory.Text(HeadshotPanel, "TotalHeadShot", "0");
        m.HeadShotCountText = UiFactory.Text(HeadshotPanel, "HeadShotCount", "0");
        CameraPanel = Panel(AllControls, "CameraPanel", active: true);
        m.TotalCamToShootText = UiFactory.Text(CameraPanel, "TotalCamToShoot", "0");
        m.CamShootedCount = UiFactory.Text(CameraPanel, "CamShootedCount", "0");

        // The range of 0 to 100 in whole numbers fits a fill of one hundred steps. Bar and button
        // stay hidden until the task is reached and the button is pressed.
        PickSlider = UiFactory.Slider(canvas, "PickSlider", 0, 100, 0, wholeNumbers: true);
        PickSlider.Owner.SetActive(false);
        m.PickSlider = PickSlider;
        PickButton = UiFactory.Button(canvas, "PickBtn", "Pick", m.PickThis);
        PickButton.Owner.SetActive(false);
        m.PickBtn = PickButton.Owner;

        TaskTime = new SceneObject("TaskTime", canvas);
        UiRect.Of(TaskTime);
        TaskTime.AddComponent(new UiText());
        TaskTime.AddComponent(new SoundSource { Clip = Beep("tick") });
        // Zero is a real countdown that expires at once; only null leaves the component out.
        if (setup.Countdown is int seconds)
        {
            Countdown = TaskTime.AddComponent(new CountDownTimer { timer = seconds });
        }

        // The display stays off until oktoMissionInstruction switches it on, so the countdown does
        // not run before the player has confirmed the instructions.
        TaskTime.SetActive(false);
        m.TaskTime = TaskTime;

        SceneObject music = scene.Create("BgMusic");
        m.BgMusic = music.AddComponent(new SoundSource { Clip = Beep("music"), Loop = true, PlayOnEnable = true });

        SceneObject effects = scene.Create("SoundEffects");
        SceneObject jingles = Scene.Create("Jingles", effects);
        // The effects object and its child each carry a source. With the task-time display and the
        // music that makes four, the number the stored-settings test expects.
        effects.AddComponent(new SoundSource());
        // The completion clip lasts 20 s, far longer than the waits in the success tests, so its
        // play position can reveal whether a late report started it again.
        Sound = effects.AddComponent(new MySoundManager
        {
            sfxSource = jingles.AddComponent(new SoundSource()),
            levelComplete = Beep("complete", 20f),
            levelFail = Beep("fail"),
        });

        SceneObject task = scene.Create("Task");
        task.Transform.Position = TaskPoint;
        // Reaches two units each way from its centre, so it covers z = 48 to 52.
        task.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 4), IsTrigger = true });
        Task = task.AddComponent(new CompleteTask());
        TaskNext = scene.Create("TaskNext");
        // TaskNext starts off and TaskHide on, so finishing the pick-up has to change both for a
        // test to pass.
        TaskNext.SetActive(false);
        TaskHide = scene.Create("TaskHide");
        Task.NextObj = TaskNext;
        Task.HideObject = TaskHide;
        Arrow = scene.Create("Arrow");
        Arrow.AddComponent(new Direction_Arrow_mission());

        for (int i = 0; i < Cameras.Length; i++)
        {
            Cameras[i] = scene.Create("SecurityCamera " + i);
            // Cameras stand at x = 30, 50 and 70. Each box reaches 3 units to either side, so the
            // volumes do not overlap and the player can enter them one at a time.
            Cameras[i].Transform.Position = new Vector3(30 + (i * 20), 0, -30);
            Cameras[i].AddComponent(new BoxCollider { Size = new Vector3(6, 4, 6), IsTrigger = true });
            Cameras[i].AddComponent(new Player_In_Camera_View());
        }

        // The info camera, instruction panel and arrow start switched off, so whatever shows later
        // was switched on by EndMission.
        if (setup.WithStartCamera)
        {
            SceneObject start = scene.Create("MissionStart");
            SceneObject infoCam = scene.Create("MissionStartInfoCam");
            infoCam.SetActive(false);
            SceneObject instructions = Panel(canvas, "InstructionPenal", active: false);
            SceneObject playerArrow = scene.Create("PlayerDirectionalArrow");
            playerArrow.SetActive(false);
            Start = start.AddComponent(new EndMission
            {
                MissionStartInfoCam = infoCam,
                InstructionPenal = instructions,
                Player_Directional_Arrow = playerArrow,
                InstructionText = UiFactory.Text(instructions, "InstructionText", string.Empty),
                InfoText = "Find the files",
            });
        }

        // Leaves the player far from the start markers, so finding it on one after loading proves
        // that the manager moved it there.
        Player.Transform.Position = Away;
    }

    private static SceneObject Panel(SceneObject parent, string name, bool active)
    {
        // The factory hands back a UI component; callers need its owner, which is the object that
        // gets switched on and off.
        SceneObject panel = UiFactory.Panel(parent, name, Engine.Rendering.Color.White).Owner;
        panel.SetActive(active);
        return panel;
    }

    private static SoundClip Beep(string name, float seconds = 0.1f)
    {
        // The length is the sample rate times the duration, cut to a whole number: 0.1 s gives 800
        // samples and 20 s gives 160,000. The tone peaks at 0.2 of full scale.
        var samples = new float[(int)(8000 * seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Sin(i * 0.3f) * 0.2f;
        }

        return new SoundClip(name, 8000, samples);
    }
}

/// <summary>What a <see cref="MissionScene"/> is built with.</summary>
internal sealed record MissionSetup
{
    /// <summary>Enemies every level asks for.</summary>
    public int Enemies { get; init; } = 2;

    /// <summary>Seconds on the countdown of the task-time display; none when null.</summary>
    public int? Countdown { get; init; }

    /// <summary>Adds the mission-start camera with its instruction panel.</summary>
    public bool WithStartCamera { get; init; }

    /// <summary>Stored values written before the scene loads.</summary>
    public Action<StoredPreferences>? Prefs { get; init; }

    /// <summary>Adds components to the player body (the kit's player controller, for instance).</summary>
    public Action<SceneObject>? DressPlayer { get; init; }
}
