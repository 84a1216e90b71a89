using System.Numerics;
using Content.Bot;
using Content.Driver.Bot;
using Content.Driver.Play;
using Content.Levels;
using Content.Mission;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Navigation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Storage;
using Game.Platform.Ads;

namespace Desktop.App;

/// <summary>The start of a run: the world's services and stored values, the input chain and the log file.</summary>
public sealed partial class GameApp
{
    private string BuildWorld(AppOptions options, SceneProfile profile)
    {
        World.DataFolder = options.DataDir;
        PreferencesPath = Path.Combine(options.DataDir, "prefs.db");
        World.Preferences = StoredPreferences.Open(PreferencesPath, Log);
        Game.Settings.SystemCompatability.RestoreChosenLevel(World.Preferences, Platform);

        // Spatial sounds are heard from the camera the player looks through unless the scene places a listener.
        World.Audio().ListenerFallback = () => World.Rendering().ActiveCamera?.Transform;

        // Level geometry carries navigation markers; each scene load rebakes the mesh the agents walk on.
        SceneNavigationBaker.Attach(World);

        ChooseAdViewer(options);
        bool driving = profile.IndexOf(DrivePlayScene.Name) >= 0;
        if (options.Bot is BotPlayStyle style)
        {
            // Installed before the first scene loads, so the bot joins the first level scene that becomes active.
            if (driving)
            {
                DriveBot = DriveBotInstaller.Attach(World, quitWhenOver: options.Headless, style);
            }
            else
            {
                BotInstaller = MissionBotInstaller.Attach(World, quitWhenOver: options.Headless, style);
            }
        }

        ConnectInput(null);
        World.Scenes.Profile = profile;
        string start;
        string where;
        if (driving && (options.Level != null || options.Mode != null))
        {
            // Straight into City Driver's play scene, with the choice stored as its menus store it.
            DriveMode mode = options.Mode ?? DriveMode.Checkpoint;
            DriveLauncher.Play(World, mode, options.Level ?? 0);
            start = DrivePlayScene.Name;
            where = $"starting the {mode.ToString().ToLowerInvariant()} level {options.Level ?? 0} in scene '{start}'";
        }
        else if (options.Level is int level)
        {
            // Straight into a mission, stored and loaded the way the menu starts one; a named scene stands in for the
            // chapter, as the menu's own default environment does when no chapter was picked.
            start = options.Scene ?? LevelTable.EnvironmentOf(level);
            ChapterLoader.Play(World, level, start);
            where = $"starting level {level} in scene '{start}'";
        }
        else
        {
            start = options.Scene ?? profile.NameAt(0);
            World.Scenes.Load(start);
            where = $"starting in scene '{start}'";
        }

        string seed = options.Seed is int n ? $", seed {n}" : string.Empty;
        string line = $"{_title}: data in {options.DataDir}, {where}{(options.Headless ? ", headless" : string.Empty)}{seed}.";
        Log.Info(line);
        if (_console.MinimumLevel > LogLevel.Info)
        {
            // The player's console shows warnings and errors, and this line, so a run always says what it does.
            ConsoleLogSink.Show(LogLevel.Info, line);
        }

        return start;
    }

    /// <summary>
    /// Who answers the ads and the consent dialog. The pointer does (the window's, or the input script's over it) unless
    /// the command line names an answer, the bot has the controls or a headless run has no script to click with. Either
    /// way the ads keep their taps from the UI below, so a script clicks the same things in a window and headless.
    /// </summary>
    private void ChooseAdViewer(AppOptions options)
    {
        if (options.Ads is FullScreenChoice choice)
        {
            AdScreen.For(World).Viewer = new ScriptedAdViewer(choice);
        }
        else if (options.Bot != null || (options.Headless && options.InputScript == null))
        {
            // Nobody is at the screen: a script watches ads to the end and gives consent, as a patient player would.
            AdScreen.For(World).Viewer = new ScriptedAdViewer();
        }
        else
        {
            PointerAdViewer.Install(World);
        }

        ShieldedPointer.Install(World);
    }

    /// <summary>The world's input: the bot's or the window's, with the input script played over it and the recorder on top.</summary>
    private void ConnectInput(IInputSource? device)
    {
        IInputSource? source = BotInstaller?.Script ?? DriveBot?.Script ?? device;
        if (_scriptPlayer != null)
        {
            _scriptPlayer.Inner = source;
            source = _scriptPlayer;
        }

        if (_recorder != null)
        {
            _recorder.Inner = source;
            source = _recorder;
        }

        Input.Source = source;
    }

    private Vector2 ScreenSize() => new(Platform.ScreenWidth, Platform.ScreenHeight);

    private FileLogSink? OpenFileLog(string path)
    {
        try
        {
            return new FileLogSink(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _error.WriteLine($"[Warning] The log file {path} cannot be written ({e.Message}); the game goes on without it.");
            return null;
        }
    }

    private static StreamWriter OpenRecording(string path)
    {
        try
        {
            return new StreamWriter(path, append: false, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AppStartException($"Cannot write the input recording to {path}: {e.Message}", e);
        }
    }
}
