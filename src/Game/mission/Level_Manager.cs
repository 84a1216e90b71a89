using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Engine.Ui;
using Game.Platform.Npc;
using Game.Platform.Remote;
using Game.Platform.Tweens;
using Game.Settings;
using Game.State;

namespace Game.Mission;

/// <summary>
/// Runs one shooter mission: switches on the chosen level, places the player, shows the objective, counts kills,
/// destroyed cameras and headshots, and decides success or failure. The in-mission buttons live in the other half of
/// this class. Other components reach it through <see cref="instance"/>; the character kit through its mission seam.
/// </summary>
[SuppressMessage("Naming", "CA1708:Identifiers should differ by more than case", Justification = "The game's own names: the operations AutoFireToggle() and HeadShot() beside the fields AutofireToggle and Headshot.")]
public sealed partial class Level_Manager : Component, IMissionReports
{
    /// <summary>The controller of the running game scene; the newest one wins.</summary>
    public static Level_Manager? instance;

    // Level content, one entry per level.

    /// <summary>Root object of each level's content; only the chosen one is switched on.</summary>
    public SceneObject?[] Levels = new SceneObject?[MissionProgress.LevelCount];

    /// <summary>Start marker of each level: its position and rotation place the player.</summary>
    public SceneObject?[] StartPositions = new SceneObject?[MissionProgress.LevelCount];

    /// <summary>Number of enemies that must die in each level.</summary>
    public int[] levelEnemies = new int[MissionProgress.LevelCount];

    /// <summary>Objective text of each level.</summary>
    public string[] LevelObjectives = Enumerable.Repeat(string.Empty, MissionProgress.LevelCount).ToArray();

    // Player and panels.

    /// <summary>The player, moved to the start marker.</summary>
    public Transform? Player;

    /// <summary>The player's parent, turned to the start marker.</summary>
    public Transform? PlayerPerentObj;

    /// <summary>The objective panel.</summary>
    public SceneObject? ObjectivePanel;

    /// <summary>The completion panel.</summary>
    public SceneObject? CompletePenal;

    /// <summary>The failure panel.</summary>
    public SceneObject? FailedPenal;

    /// <summary>The pause panel.</summary>
    public SceneObject? PausePenal;

    /// <summary>The loading panel.</summary>
    public SceneObject? Loading;

    /// <summary>The on-screen play controls.</summary>
    public SceneObject? AllControls;

    /// <summary>Panel telling that no video is available; hidden when the double reward is paid.</summary>
    public SceneObject? VideoNotAvailablePenal;

    /// <summary>The double-coins control on the completion panel.</summary>
    public UiButton? DoubleCoinsBtn;

    /// <summary>The caption under the double-coins control.</summary>
    public UiText? DoubleCoinsCommentText;

    /// <summary>Types the objective text letter by letter.</summary>
    public TypewriterText? typingEffect;

    /// <summary>The mission's background music.</summary>
    public SoundSource? BgMusic;

    /// <summary>The auto-fire switch on the play screen.</summary>
    public UiToggle? AutofireToggle;

    // Objective displays.

    /// <summary>Enemies to kill.</summary>
    public UiText? TotalEnemies;

    /// <summary>Enemies killed so far (the name is the scene's).</summary>
    public UiText? RemainingEnemies;

    /// <summary>Cameras to destroy; its parent is the camera objective panel.</summary>
    public UiText? TotalCamToShootText;

    /// <summary>Cameras destroyed.</summary>
    public UiText? CamShootedCount;

    /// <summary>Headshots needed; its parent is the headshot objective panel.</summary>
    public UiText? TotalHeadShot;

    /// <summary>Headshots landed.</summary>
    public UiText? HeadShotCountText;

    // Pick-up task.

    /// <summary>The pick-up bar; its range must reach 100.</summary>
    public UiSlider? PickSlider;

    /// <summary>The pick button, shown by the task trigger.</summary>
    public SceneObject? PickBtn;

    /// <summary>The task-time display, which carries the mission countdown; switching it off stops the countdown.</summary>
    public SceneObject? TaskTime;

    // State.

    /// <summary>The level index being played, copied from "SelectedLevel".</summary>
    public int lvl;

    /// <summary>Enemies killed.</summary>
    public int EnemiesCount;

    /// <summary>Cameras to destroy.</summary>
    public int camDestoy;

    /// <summary>Cameras destroyed.</summary>
    public int camDestroyCount;

    /// <summary>Headshots needed.</summary>
    public int Headshot;

    /// <summary>Headshots landed.</summary>
    public int HeadshotCount;

    /// <summary>Headshots landed in all, past the level's target too (the completion panel shows them).</summary>
    public int headshotsLanded;

    /// <summary>True when the level has no pick-up task, or when the player has reached the task.</summary>
    public bool istaskComplete;

    /// <summary>Automatic fire on; the kit's weapon reads it every frame.</summary>
    public bool isAutoFire;

    /// <summary>Fill steps of the pick-up bar.</summary>
    private const float FillStepSeconds = 0.05f;

    /// <summary>Real-time delay before the failed panel.</summary>
    private const float FailureDelaySeconds = 2f;

    /// <summary>Scaled-time delay between success and the completion panel.</summary>
    private const float CompleteDelaySeconds = 3f;

    private const float PickSliderFull = 100f;

    // A mission pays, unlocks and reports its completion once, whichever success path gets there first.
    private bool _succeeded;

    // What the stored music switch gave at start; the buttons bring the sound back to this, so a muted player stays muted.
    private float _startVolume = 1f;

    /// <inheritdoc />
    bool IMissionReports.isAutoFire => isAutoFire;

    /// <summary>True once the mission has succeeded; later reports only count.</summary>
    public bool HasSucceeded => _succeeded;

    private StoredPreferences Prefs => World.Preferences;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        string missing = MissingReferences.Of(this);
        if (missing.Length > 0)
        {
            Log.Error($"Level_Manager on '{Name}' is missing scene references: {missing}. Those steps are skipped.");
        }

        if (PickSlider != null && PickSlider.MaxValue < PickSliderFull)
        {
            Log.Error($"Level_Manager on '{Name}': the pick-up bar ends at {PickSlider.MaxValue}, below {PickSliderFull}; the fill stops at its end.");
        }

        isAutoFire = Prefs.GetInt(PrefKeys.AutoShoot) == 1;
        AutofireToggle?.SetIsOnWithoutNotify(isAutoFire);

        _startVolume = Prefs.GetInt(PrefKeys.Music) != 0 ? 0f : 1f;
        World.Audio().Volume = _startVolume;

        PlatformServices platform = World.Platform();
        platform.CursorLocked = false;
        platform.CursorVisible = true;

        lvl = ReadLevel();
        SceneObject? start = StartPositions[lvl];
        if (PlayerPerentObj != null && start != null)
        {
            PlayerPerentObj.Rotation = start.Transform.Rotation;
        }

        instance = this;
        MissionReports.Register(World, this);

        TotalEnemies?.SetNumber(levelEnemies[lvl]);
        ApplyObjectives(LevelObjectiveSetup.For(Prefs.GetInt(PrefKeys.SelectedLevel)));
        MadeSoundChanges();
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        Levels[lvl]?.SetActive(true);
        SceneObject? start = StartPositions[lvl];
        if (Player != null && start != null)
        {
            Player.Position = start.Transform.Position;
        }

        ShowObjective(lvl);
        LogEvent("vkt_level_start_" + Number(Prefs.GetInt(PrefKeys.SelectedLevel)));
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (WorldOrNull is World world)
        {
            MissionReports.Unregister(world, this);
        }
    }

    /// <summary>Shows the objective panel and types the objective of level <paramref name="i"/>.</summary>
    public void ShowObjective(int i)
    {
        ObjectivePanel?.SetActive(true);
        if (typingEffect != null)
        {
            typingEffect.SetText(LevelObjectives[i]);
            typingEffect.Play();
        }
    }

    /// <summary>Gives every sound source of the scene the stored effect volume, the background music included.</summary>
    public void MadeSoundChanges()
    {
        float volume = Prefs.GetFloat(PrefKeys.Sounds, 0.8f);
        var sources = new List<SoundSource>();
        World.FindComponents(sources, includeInactive: true);
        foreach (SoundSource source in sources)
        {
            source.Volume = volume;
        }
    }

    /// <summary>One enemy died into its ragdoll.</summary>
    public void EnemyDead()
    {
        if (levelEnemies[lvl] >= EnemiesCount + 1)
        {
            EnemiesCount++;
            RemainingEnemies?.SetNumber(EnemiesCount);
        }

        MissionAccomplished();
    }

    /// <summary>One security camera was destroyed.</summary>
    public void ShootCam()
    {
        if (camDestroyCount < camDestoy)
        {
            camDestroyCount++;
            CamShootedCount?.SetNumber(camDestroyCount);
        }

        MissionAccomplished();
    }

    /// <summary>One headshot landed.</summary>
    public void HeadShot()
    {
        headshotsLanded++;
        if (HeadshotCount < Headshot)
        {
            HeadshotCount++;
            HeadShotCountText?.SetNumber(HeadshotCount);
        }

        MissionAccomplished();
    }

    /// <summary>The completion check run after every report: success once every target is met and the task is done.</summary>
    public void MissionAccomplished()
    {
        if (EnemiesCount != levelEnemies[lvl] || camDestroyCount != camDestoy || HeadshotCount != Headshot || !istaskComplete)
        {
            return;
        }

        if (!TryBeginSuccess())
        {
            return;
        }

        TaskTime?.SetActive(false);
        BgMusic?.Pause();
        MySoundManager? sound = LiveSoundPlayer();
        sound?.PlayResult(true);

        int unlock = Prefs.GetInt(PrefKeys.UnlockLevel);
        int raised = MissionProgress.UnlockAfterCounters(unlock, Prefs.GetInt(PrefKeys.SelectedLevel));
        if (raised != unlock)
        {
            Prefs.SetInt(PrefKeys.UnlockLevel, raised);
            Log.Debug("level unlocked ");
        }

        ScheduleCall(nameof(Complete), CompleteDelaySeconds);
    }

    /// <summary>Pays the reward and opens the completion panel; runs 3 s of scaled time after success.</summary>
    public void Complete()
    {
        AllControls?.SetActive(false);
        Prefs.SetInt(PrefKeys.TotalCoins, Prefs.GetInt(PrefKeys.TotalCoins) + LevelReward());
        CompletePenal?.SetActive(true);
        LogEvent("vkt_level_complete_" + Number(Prefs.GetInt(PrefKeys.SelectedLevel)) + "_index");
        Time.Scale = 0f;
    }

    /// <summary>
    /// The failure routine; the caller starts it on its own component, so it ends with the caller's object. The wait
    /// counts real time: pausing does not hold the failed panel back.
    /// </summary>
    public IEnumerator<Wait> Missionfailed()
    {
        BgMusic?.Pause();
        yield return Wait.RealSeconds(FailureDelaySeconds);
        AllControls?.SetActive(false);
        FailedPenal?.SetActive(true);
        LogEvent("vkt_level_fail_" + Number(Prefs.GetInt(PrefKeys.SelectedLevel)) + "_index");
        LiveSoundPlayer()?.PlayResult(false);
        Time.Scale = 0f;
    }

    private bool TryBeginSuccess()
    {
        if (_succeeded)
        {
            return false;
        }

        _succeeded = true;
        return true;
    }

    private int LevelReward() => MissionProgress.Reward(levelEnemies[lvl], Headshot, camDestoy);

    private void ApplyObjectives(LevelObjectiveSetup setup)
    {
        if (setup.TaskComplete is bool task)
        {
            istaskComplete = task;
        }

        if (setup.Headshot is int headshots)
        {
            Headshot = headshots;
            TotalHeadShot?.SetNumber(headshots);
        }

        if (setup.CamDestroy is int cameras)
        {
            camDestoy = cameras;
            TotalCamToShootText?.SetNumber(cameras);
        }

        ApplyPanel(TotalHeadShot, setup.HeadshotPanel);
        ApplyPanel(TotalCamToShootText, setup.CameraPanel);
    }

    private static void ApplyPanel(UiText? display, PanelSetting setting)
    {
        SceneObject? panel = display?.Transform.Parent?.Owner;
        if (panel == null || setting == PanelSetting.AsSet)
        {
            return;
        }

        panel.SetActive(setting == PanelSetting.Shown);
    }

    private int ReadLevel()
    {
        int stored = Prefs.GetInt(PrefKeys.SelectedLevel);
        int count = Math.Min(Math.Min(Levels.Length, StartPositions.Length), Math.Min(levelEnemies.Length, LevelObjectives.Length));
        if (stored >= 0 && stored < count)
        {
            return stored;
        }

        Log.Error($"\"SelectedLevel\" holds {stored}, outside the {count} levels of this scene; level 0 is played instead.");
        return 0;
    }

    private static MySoundManager? LiveSoundPlayer()
    {
        MySoundManager? player = MySoundManager.instance;
        return player != null && !player.IsDestroyed ? player : null;
    }

    private void LogEvent(string name) => AnalyticsClient.LogEvent(World, name);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
