using System.Numerics;
using Content.Characters;
using Content.Kit;
using Content.Levels;
using Content.Scenes;
using Content.Sounds;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Mission;
using Game.Platform.Player;
using Game.Platform.Weapons;
using Game.Services;
using Game.Settings;
using Game.State;
using Color = Engine.Rendering.Color;

namespace Content.Mission;

/// <summary>
/// The game layer loaded on top of a chapter environment: the mission controller with every reference wired, the
/// "NPC Manager", the player with its camera control, the level objects of the chapter's five levels, the mission
/// screen and panels, the mission-start camera with the instruction panel, and the background music. The stored
/// level choice decides where the player is built and whether the countdown is armed; everything else is the same
/// scene for every level of the chapter.
/// </summary>
public static class GameScene
{
    /// <summary>The scene's name in the build profile.</summary>
    public const string Name = "GameScene";


    private static readonly Color ArrowColor = Color.FromHex("#F6C445");

    /// <summary>Fills the staged scene.</summary>
    public static void Build(Scene scene, World world)
    {
        int stored = world.Preferences.GetInt(PrefKeys.SelectedLevel);
        LevelDefinition row = LevelTable.At(stored >= 0 && stored < LevelTable.Count ? stored : 0);
        int loading = world.Scenes.Profile.IndexOf(MissionLoadingScene.Name);

        ImpactEffects effects = scene.Create("Impact Effects").AddComponent(new ImpactEffects { impactSound = SoundLibrary.Shared.BulletImpact });
        PlayerRig rig = PlayerPrefab.Build(scene, row.Start, row.StartYaw, effects);
        PlayerHud playScreen = HudBuilder.Build(scene, rig, [], string.Empty);
        NpcPlacer.EnsureRegistry(scene);
        EnsureSoundPlayer(scene, world);

        SceneObject taskArrow = Arrow(rig.Camera, "Direction Arrow", new Vector3(0f, 0.32f, 1.4f));
        taskArrow.AddComponent(new Direction_Arrow_mission());
        SceneObject checkpointArrow = Arrow(rig.Camera, "Checkpoint Arrow", new Vector3(0f, 0.32f, 1.4f));
        SceneObject noArrow = scene.Create("No Arrow");

        var manager = new Level_Manager();
        for (int i = 0; i < LevelTable.Count; i++)
        {
            LevelDefinition level = LevelTable.At(i);
            manager.levelEnemies[i] = level.EnemyCount;
            manager.LevelObjectives[i] = level.Objective;
            if (level.Environment != row.Environment)
            {
                continue;
            }

            LevelContent.Built built = LevelContent.Build(scene, level, checkpointArrow);
            manager.Levels[i] = built.Root;
            manager.StartPositions[i] = built.Start;
        }

        MissionHud hud = MissionHud.Build(scene, row.CountdownSeconds, row.Tracker);
        MissionPanels panels = MissionPanels.Build(scene);

        SceneObject music = scene.Create("Background Music");
        var bgMusic = music.AddComponent(new SoundSource { Clip = SoundLibrary.Shared.MusicLoop, Loop = true, PlayOnEnable = true, Blend3D = 0f });

        manager.Player = rig.Player.Transform;
        manager.PlayerPerentObj = rig.Player.Transform;
        manager.ObjectivePanel = hud.ObjectivePanel;
        manager.CompletePenal = panels.Complete;
        manager.FailedPenal = panels.Failed;
        manager.PausePenal = panels.Pause;
        manager.Loading = panels.Loading;
        manager.AllControls = hud.AllControls;
        manager.VideoNotAvailablePenal = panels.VideoNotAvailable;
        manager.DoubleCoinsBtn = panels.DoubleCoins;
        manager.DoubleCoinsCommentText = panels.DoubleCoinsComment;
        manager.typingEffect = hud.Typing;
        manager.BgMusic = bgMusic;
        manager.AutofireToggle = hud.AutoFire;
        manager.TotalEnemies = hud.TotalEnemies;
        manager.RemainingEnemies = hud.RemainingEnemies;
        manager.TotalCamToShootText = hud.TotalCameras;
        manager.CamShootedCount = hud.CamerasShot;
        manager.TotalHeadShot = hud.TotalHeadshots;
        manager.HeadShotCountText = hud.HeadshotsLanded;
        manager.PickSlider = hud.PickSlider;
        manager.PickBtn = hud.PickButton.Owner;
        manager.TaskTime = hud.TaskTime;
        scene.Create("Level Manager").AddComponent(manager);
        CountDownTimer? countdown = hud.TaskTime.GetComponent<CountDownTimer>();
        MissionClock clock = scene.Create("Mission Clock").AddComponent(new MissionClock { controls = hud.AllControls, mission = manager, player = rig.Controller, countdown = countdown });
        foreach (ResultSummary summary in (ReadOnlySpan<ResultSummary>)[panels.CompleteSummary, panels.FailedSummary])
        {
            summary.mission = manager;
            summary.clock = clock;
            summary.player = rig.Controller;
            summary.countdown = countdown;
        }

        scene.Create("Reward Manager").AddComponent<Game.Services.RewardManager>();
        scene.Create("Back Key And Cursor").AddComponent(new MissionBackKeyAndCursor { manager = manager });

        scene.Create("Top Banner Off").AddComponent<TopBannerOff>();
        Bind(manager, hud, panels, loading);
        Canvas[] screens = [playScreen.Owner.GetComponent<Canvas>()!, hud.Canvas.GetComponent<Canvas>()!];
        MissionStart(scene, rig, row, panels, screens, row.Pickup != null ? taskArrow : row.Checkpoints.Count > 0 ? checkpointArrow : noArrow);
    }

    private static void Bind(Level_Manager manager, MissionHud hud, MissionPanels panels, int loading)
    {
        SoundClip click = SoundLibrary.Shared.UiClick;
        void On(UiButton button, Action action) => button.OnClick.Add(() =>
        {
            manager.PlaySfx(click);
            action();
        });

        On(panels.InstructionOk, manager.oktoMissionInstruction);
        On(hud.PauseButton, manager.Pause);
        On(hud.PickButton, manager.PickThis);
        On(panels.PauseResume, manager.Resume);
        On(panels.PauseHome, manager.Home);
        On(panels.PauseRestart, () =>
        {
            manager.Restart();
            manager.SelectEnv(loading);
        });
        On(panels.CompleteNext, () =>
        {
            manager.Next();
            manager.SelectEnv(loading);
        });
        On(panels.CompleteRestart, () =>
        {
            manager.Restart();
            manager.SelectEnv(loading);
        });
        On(panels.CompleteHome, manager.Home);

        // An ad break each time a result panel opens, and the big banner for as long as the game is paused.
        panels.Complete.AddComponent<InterAd>();
        panels.Failed.AddComponent<InterAd>();
        panels.Pause.AddComponent<BigBanner>();

        // Double coins pays after a rewarded video watched to the end; without one the "no video" notice shows.
        RewardedVideoOffer offer = panels.DoubleCoins.Owner.AddComponent(new RewardedVideoOffer());
        offer.Watched.Add(manager.DoubleCoins);
        offer.NotWatched.Add(() =>
        {
            panels.VideoNotAvailable.SetActive(true);
            panels.DoubleCoins.Interactable = true;
        });
        On(panels.DoubleCoins, () =>
        {
            panels.DoubleCoins.Interactable = false;
            offer.Offer();
        });
        On(panels.FailedRestart, () =>
        {
            manager.Restart();
            manager.SelectEnv(loading);
        });
        On(panels.FailedHome, manager.Home);
        hud.AutoFire.OnValueChanged.Add(_ => manager.AutoFireToggle());
    }

    private static void MissionStart(Scene scene, PlayerRig rig, LevelDefinition row, MissionPanels panels, Canvas[] screens, SceneObject arrow)
    {
        // The start camera flies in from high behind the start to the player's shoulder; the play screens wait for it.
        SceneObject startCam = scene.Create("Mission Start Camera");
        startCam.Transform.Position = row.Start + new Vector3(0f, 8f, 0f);
        startCam.AddComponent(new CameraView { FieldOfView = 55f, Depth = 5f });
        var shot = new MissionStartShot { player = rig.Player.Transform, body = rig.Player.GetComponent<CharacterModel>() };
        shot.hud.AddRange(screens);
        shot.unblocking.Add(rig.Pivot.Transform);
        startCam.AddComponent(shot);
        startCam.SetActive(false);

        scene.Create("Mission Start").AddComponent(new EndMission
        {
            MissionStartInfoCam = startCam,
            InstructionPenal = panels.Instruction,
            Player_Directional_Arrow = arrow,
            InstructionText = panels.InstructionText,
            InfoText = row.Objective,
        });
    }

    private static SceneObject Arrow(SceneObject camera, string name, Vector3 localPosition)
    {
        // A small 3D pointer floating ahead of the view; its forward axis is what the mission turns.
        var arrow = new SceneObject(name, camera);
        arrow.Transform.LocalPosition = localPosition;
        var shaft = new SceneObject("Shaft", arrow);
        shaft.AddComponent(new ShapeRenderer { Emissive = true, CastsShadow = false }.Set(PrimitiveShape.Box, new Vector3(0.05f, 0.02f, 0.22f), ArrowColor));
        var head = new SceneObject("Head", arrow);
        head.Transform.LocalPosition = new Vector3(0f, 0f, 0.12f);
        head.Transform.LocalRotation = Rotations.FromEuler(0f, 45f, 0f);
        head.AddComponent(new ShapeRenderer { Emissive = true, CastsShadow = false }.Set(PrimitiveShape.Box, new Vector3(0.09f, 0.02f, 0.09f), ArrowColor));
        arrow.SetActive(false);
        return arrow;
    }

    private static void EnsureSoundPlayer(Scene scene, World world)
    {
        // The effect player lives for the whole run once made; a mission started straight from the command line makes it here.
        if (MySoundManager.instance is { IsDestroyed: false } existing && existing.WorldOrNull == world)
        {
            return;
        }

        SceneObject obj = scene.Create("My Sound Manager");
        obj.AddComponent(new MySoundManager
        {
            audioSource = obj.AddComponent(new SoundSource { Blend3D = 0f }),
            sfxSource = obj.AddComponent(new SoundSource { Blend3D = 0f }),
            levelComplete = SoundLibrary.Shared.LevelComplete,
            levelFail = SoundLibrary.Shared.LevelFailed,
        });
    }
}
