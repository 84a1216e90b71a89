using System.Diagnostics;
using Content.Bot;
using Content.Driver.Bot;
using Content.Sounds;
using Desktop.Ads;
using Desktop.Audio;
using Desktop.Platform;
using Desktop.Rendering;
using Desktop.Ui;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.State;
using Raylib_cs;

namespace Desktop.App;

/// <summary>
/// One run of the game: builds the world (log, services, systems, scene profile) and drives it, in a window or
/// headless on a fixed step. The same world and the same systems run either way; the window only adds a renderer,
/// a clock and a real input source.
/// </summary>
public sealed partial class GameApp : IDisposable
{
    /// <summary>The app's name in its log lines (the window takes the title of the game it runs).</summary>
    public const string Title = "Mission Shooter";

    /// <summary>The fixed step of headless runs.</summary>
    public const double HeadlessStep = 1.0 / 60.0;

    private readonly AppOptions _options;
    private readonly string _title;
    private readonly TextWriter _output;
    private readonly TextWriter _error;
    private readonly DataFolderLock _folderLock;
    private readonly ConsoleLogSink _console;
    private readonly FileLogSink? _fileLog;
    private readonly InputScriptPlayer? _scriptPlayer;
    private readonly InputRecorder? _recorder;
    private readonly List<IUiDrawer> _uiDrawers = new();
    private readonly SceneLoadTimer _loadTimer;

    /// <summary>
    /// Builds the world for a run; the start scene is loaded on the first frame. Throws
    /// <see cref="DataFolderInUseException"/>, before touching anything in the folder, when another running copy owns it,
    /// and <see cref="AppStartException"/> when the folder's lock file is not a file or the input recording cannot be
    /// written.
    /// </summary>
    public GameApp(AppOptions options, SceneProfile profile, TextWriter? output = null, TextWriter? error = null)
    {
        _options = options;
        _title = profile.Name;
        _output = output ?? Console.Out;
        _error = error ?? Console.Error;

        Directory.CreateDirectory(options.DataDir);
        _folderLock = DataFolderLock.Acquire(options.DataDir);
        try
        {
            _console = new ConsoleLogSink { MinimumLevel = options.ConsoleLevel };
            Log = new Log(_console) { MinimumLevel = options.LogLevel < options.ConsoleLevel ? options.LogLevel : options.ConsoleLevel };
            _fileLog = OpenFileLog(Path.Combine(options.DataDir, "log.txt"));
            if (_fileLog != null)
            {
                Log.AddSink(_fileLog);
            }

            if (_folderLock.Problem != null)
            {
                Log.Debug($"Running without the data folder's lock: {_folderLock.Problem}.");
            }

            World = new World(Log, options.Seed ?? 0);

            // Systems take part in the frame in the order they are added: input first, so every later system and
            // component sees this frame's keys.
            Input = new InputState(World);
            World.AddSystem(Input);
            World.AddSystem(new RenderRegistry());
            Platform = new PlatformServices(World, options.Headless ? new RecordingAddressOpener() : new ProcessAddressOpener());
            World.AddSystem(Platform);

            // The built-in analytics' events join the others in the data folder's analytics log.
            Game.Platform.Remote.BuiltInAnalyticsLog.Attach(World);

            // The stored graphics switches (frame-rate readout, bloom, grade, fog, view distance) act in every scene.
            Content.Scenes.GraphicsSwitchesObject.Install(World);
            if (options.InputScript != null)
            {
                _scriptPlayer = new InputScriptPlayer(options.InputScript, null, ScreenSize);
            }

            if (options.RecordPath != null)
            {
                _recorder = new InputRecorder(OpenRecording(options.RecordPath), null, ScreenSize);
            }

            // The sounds are synthesised and the game's code compiled on worker threads while the world is built and
            // the first scenes run, so a scene load waits for neither on the main thread.
            SoundLibrary.Shared.StartWarmUp();
            CodeWarmUp.Start(Log);
            _loadTimer = new SceneLoadTimer(World);
            StartScene = BuildWorld(options, profile);
        }
        catch
        {
            _recorder?.Dispose();
            _fileLog?.Dispose();
            _folderLock.Dispose();
            throw;
        }
    }

    /// <summary>The game's world.</summary>
    public World World { get; }

    /// <summary>The log: console and &lt;data-dir&gt;/log.txt.</summary>
    public Log Log { get; }

    /// <summary>The world's input.</summary>
    public InputState Input { get; }

    /// <summary>The world's platform services.</summary>
    public PlatformServices Platform { get; }

    /// <summary>Where the stored preferences live (&lt;data-dir&gt;/prefs.db).</summary>
    public string PreferencesPath { get; private set; } = string.Empty;

    /// <summary>The scene the run starts in.</summary>
    public string StartScene { get; }

    /// <summary>The mission bot's installer when the bot plays, else null.</summary>
    public MissionBotInstaller? BotInstaller { get; private set; }

    /// <summary>The driving bot's installer when the bot plays City Driver, else null.</summary>
    public DriveBotInstaller? DriveBot { get; private set; }

    /// <summary>Raised once the window and renderer exist, before the first frame.</summary>
    public event Action<RaylibRenderer>? WindowOpened;

    /// <summary>Adds a 2D layer (UI canvases, ad overlays) the window draws over the scene; headless runs ignore it.</summary>
    public void AddUiDrawer(IUiDrawer drawer) => _uiDrawers.Add(drawer);

    /// <summary>Runs in the way the options ask; returns the process exit code.</summary>
    public int Run() => _options.Headless ? RunHeadless() : RunWindowed();

    /// <inheritdoc />
    public void Dispose()
    {
        World.Preferences.Dispose();
        _recorder?.Dispose();
        if (_fileLog != null)
        {
            Log.RemoveSink(_fileLog);
            _fileLog.Dispose();
        }

        _folderLock.Dispose();
    }

    private int RunHeadless()
    {
        long frames = HeadlessFrames(_options);
        Platform.SetScreenSize(PlatformServices.HeadlessWidth, PlatformServices.HeadlessHeight);
        var timings = new FrameStatistics();
        for (long i = 0; i < frames && !Platform.QuitRequested; i++)
        {
            long start = Stopwatch.GetTimestamp();
            double step = ScriptedStep() ?? HeadlessStep;
            if (step != HeadlessStep)
            {
                // A replayed window's frame: a recording of this run keeps its length too.
                _recorder?.NoteStep((float)step);
            }

            World.Step(step);
            timings.Record(start, Stopwatch.GetTimestamp());
            _loadTimer.FrameEnded();
        }

        _output.WriteLine(ClosingLine.Headless(timings, WorldStateHash.Compute(World, PrefKeys.WallClockKeys)));
        return BotExitCode();
    }

    /// <summary>Frames a headless run steps: --frames, or --seconds at the fixed step, whichever ends first.</summary>
    internal static long HeadlessFrames(AppOptions options)
    {
        long bySeconds = options.Seconds is double seconds ? (long)Math.Min(Math.Ceiling(seconds / HeadlessStep), long.MaxValue / 2) : long.MaxValue;
        long byFrames = options.Frames ?? long.MaxValue;
        return Math.Min(bySeconds, byFrames);
    }

    /// <summary>0 unless the bot played and its mission did not end on the completion panel.</summary>
    private int BotExitCode()
    {
        if (DriveBot != null)
        {
            return DriveBotExitCode(DriveBot);
        }

        if (BotInstaller == null)
        {
            return 0;
        }

        BotOutcome outcome = BotInstaller.Outcome;
        if (outcome == BotOutcome.Completed)
        {
            return 0;
        }

        _error.WriteLine(BotInstaller.Bot == null && outcome == BotOutcome.Playing
            ? "The bot found no mission to play: no scene with a mission controller became active."
            : $"The bot's mission ended {(outcome == BotOutcome.Failed ? "on the failed panel" : "before the mission was over")}.");
        return 1;
    }

    private int DriveBotExitCode(DriveBotInstaller bot)
    {
        if (bot.Outcome == BotOutcome.Completed)
        {
            return 0;
        }

        _error.WriteLine(bot.Bot == null && bot.Outcome == BotOutcome.Playing
            ? "The bot found no level to drive: no City Driver level became active."
            : $"The bot's level ended {(bot.Outcome == BotOutcome.Failed ? "on the failed panel" : "before the level was over")}.");
        return 1;
    }

    private int RunWindowed()
    {
        using IDisposable? display = DisplayCheck.Open();
        if (display == null)
        {
            _error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 2;
        }

        TraceLogLevel traceLevel = _options.LogLevel == LogLevel.Debug ? TraceLogLevel.Info : TraceLogLevel.Warning;
        Raylib.SetTraceLogLevel(traceLevel);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        string rendererName = RendererProbe.DuringWindowCreation(
            () => Raylib.InitWindow(PlatformServices.HeadlessWidth, PlatformServices.HeadlessHeight, _title), traceLevel);
        display.Dispose();
        if (!Raylib.IsWindowReady())
        {
            _error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 2;
        }

        NoteRenderer(rendererName);
        if (!RendererProbe.IsSoftware(rendererName) && Platform.Quality.Current.AntiAliasing > 0)
        {
            // A graphics card affords the multisampling the quality level asks for; a software renderer does not, so the
            // window is first opened without it and opened again with it once the renderer is known to be a card.
            Raylib.CloseWindow();
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
            Raylib.InitWindow(PlatformServices.HeadlessWidth, PlatformServices.HeadlessHeight, _title);
            if (!Raylib.IsWindowReady())
            {
                _error.WriteLine(DisplayCheck.NoDisplayMessage);
                return 2;
            }
        }

        RaylibRenderer? sceneRenderer = null;
        RaylibAudioBackend? audio = null;
        UiDrawer? uiDrawer = null;
        try
        {
            // Escape is the game's back key, not a way out of the window.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(640, 360);
            sceneRenderer = new RaylibRenderer(Log, RendererProbe.IsSoftware(rendererName));
            RaylibRenderer renderer = sceneRenderer;
            World.Renderer = renderer;
            var windowInput = new RaylibInputSource { TakesText = () => World.GetSystem<UiEventSystem>()?.FocusedField != null };
            ConnectInput(windowInput);

            audio = new RaylibAudioBackend(Log, traceLevel);
            World.Audio().Backend = audio;

            // The canvases are the bottom 2D layer; other layers (ad overlays) draw over them.
            uiDrawer = new UiDrawer();
            renderer.AddUiDrawer(uiDrawer);
            foreach (IUiDrawer drawer in _uiDrawers)
            {
                renderer.AddUiDrawer(drawer);
            }

            // Ads sit over everything the game draws.
            renderer.AddUiDrawer(new AdOverlayDrawer());

            WindowOpened?.Invoke(renderer);
            var window = new WindowState(Platform, Log, windowInput);
            var frames = new FrameStatistics();
            var drawCalls = new ValueHistogram(1, 100_000, 0.01);
            double processorMs = RunFrames(window, renderer, frames, drawCalls);
            _output.WriteLine(ClosingLine.Windowed(frames, drawCalls, processorMs, WorldStateHash.Compute(World, PrefKeys.WallClockKeys)));

            if (_options.Screenshot != null)
            {
                // The last frame is drawn once more, unchanged, and captured before it is presented.
                renderer.CaptureNextFrame(_options.Screenshot);
                renderer.Render(World);
                if (!renderer.LastCaptureSucceeded)
                {
                    _error.WriteLine($"Could not write the screenshot to {_options.Screenshot}");
                    return 1;
                }
            }

            return 0;
        }
        finally
        {
            World.Renderer = null;
            ConnectInput(null);
            World.Audio().Backend = NullAudioBackend.Instance;
            audio?.Dispose();
            uiDrawer?.Dispose();
            sceneRenderer?.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>The length the input script gives the next frame, or null when it gives none.</summary>
    private double? ScriptedStep() => _scriptPlayer != null && _scriptPlayer.TryGetNextStep(out double seconds) ? seconds : null;

    /// <summary>
    /// Tells the quality levels what the renderer affords: a software renderer holds 60 frames a second only up to a
    /// level set by the threads it draws with. The first run's choice and every later start stay at or below it.
    /// </summary>
    private void NoteRenderer(string renderer)
    {
        bool software = RendererProbe.IsSoftware(renderer);
        Platform.Quality.AffordableLevel = software ? RendererProbe.SoftwareLevel(RendererProbe.SoftwareThreads()) : null;
        Log.Debug($"Renderer: {(renderer.Length > 0 ? renderer : "not named")}{(software ? $", software: quality up to level {Platform.Quality.AffordableLevel}" : string.Empty)}.");
        Game.Settings.SystemCompatability.RestoreChosenLevel(World.Preferences, Platform);
    }

    /// <summary>Runs the window's frames; returns the processor time the process spent over them, in milliseconds.</summary>
    private double RunFrames(WindowState window, RaylibRenderer renderer, FrameStatistics statistics, ValueHistogram drawCalls)
    {
        // Raylib's own frame cap would wait inside the present, where the frame's cost and the wait cannot be told
        // apart; the loop paces itself instead.
        Raylib.SetTargetFPS(0);
        long frames = 0;
        double elapsed = 0;
        long previousStart = Stopwatch.GetTimestamp();
        TimeSpan processorAtStart = Process.GetCurrentProcess().TotalProcessorTime;
        while (!Raylib.WindowShouldClose() && !Platform.QuitRequested)
        {
            if ((_options.Frames.HasValue && frames >= _options.Frames.Value) || (_options.Seconds.HasValue && elapsed >= _options.Seconds.Value))
            {
                break;
            }

            long start = Stopwatch.GetTimestamp();

            // Kept to a float's precision, the one a recording writes it with, so a replay steps the world exactly
            // as this run did; a replayed recording's own frame lengths stand in for the window's.
            double dt = frames == 0 ? 0 : (float)Stopwatch.GetElapsedTime(previousStart, start).TotalSeconds;
            dt = ScriptedStep() ?? dt;
            previousStart = start;
            window.Apply();
            _recorder?.NoteStep((float)dt);
            World.Step(dt);
            _loadTimer.FrameEnded();
            long end = Stopwatch.GetTimestamp();
            statistics.Record(start, end);
            drawCalls.Record(renderer.DrawCalls);
            double busy = Stopwatch.GetElapsedTime(start, end).TotalSeconds;
            if (busy < window.FrameInterval)
            {
                Raylib.WaitTime(window.FrameInterval - busy);
            }

            frames++;
            elapsed += dt;
        }

        return (Process.GetCurrentProcess().TotalProcessorTime - processorAtStart).TotalMilliseconds;
    }
}
