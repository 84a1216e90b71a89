using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Content.Bot;
using Content.Driver.Levels;
using Content.Driver.Play;
using Content.Levels;
using Game.Platform.Ads;
using LineLevel = Engine.Diagnostics.LogLevel;

namespace Desktop.App;

/// <summary>
/// Every option of the command line, defined once: <see cref="AddTo"/> puts them (and the rules between them) on the
/// root command and <see cref="Read"/> turns a parse into <see cref="AppOptions"/>. A new option is a property here, an
/// entry in <see cref="AddTo"/>, and a line in <see cref="Read"/>.
/// </summary>
public sealed class AppOptionSet
{
    /// <summary>Where preferences, the log and other run files live.</summary>
    public Option<string> DataDir { get; } = new("--data-dir")
    {
        Description = "Folder for preferences, the log and other run files",
        HelpName = "DIR",
        DefaultValueFactory = _ => DataFolder.Default(),
    };

    /// <summary>The scene to start in.</summary>
    public Option<string?> Scene { get; } = new("--scene") { Description = "Start in this scene instead of the first one; with --level, the environment the mission plays in instead of its chapter's (e.g. the dusk yard 'Industrial')", HelpName = "NAME" };

    /// <summary>Run without a window.</summary>
    public Option<bool> Headless { get; } = new("--headless") { Description = "Run without a window, on a fixed 1/60 s step, as fast as possible" };

    /// <summary>Stop after N frames.</summary>
    public Option<int?> Frames { get; } = new("--frames")
    {
        Description = "Stop after N frames",
        HelpName = "N",
        CustomParser = OptionValues.WholeNumber("--frames", 1, int.MaxValue),
    };

    /// <summary>Stop after S seconds.</summary>
    public Option<double?> Seconds { get; } = new("--seconds")
    {
        Description = "Stop after S seconds (of game time when headless)",
        HelpName = "S",
        CustomParser = OptionValues.Seconds("--seconds"),
    };

    /// <summary>A PNG of the last frame.</summary>
    public Option<string?> Screenshot { get; } = new("--screenshot") { Description = "Write a PNG of the last frame to FILE (windowed runs)", HelpName = "FILE" };

    /// <summary>The lowest level of log lines.</summary>
    public Option<string?> LogLevel { get; } = new("--log-level")
    {
        Description = "Lowest level of log lines, in log.txt and on the console (default: info in log.txt; warnings and errors on the console)",
    };

    /// <summary>Let the mission bot play.</summary>
    public Option<string?> Bot { get; } = new("--bot")
    {
        Description = "Let the mission bot play every mission with the player's controls: 'play' (the default) to win, 'idle' to confirm the instructions and stand still",
        HelpName = "play|idle",
        Arity = ArgumentArity.ZeroOrOne,
    };

    /// <summary>Let a script answer the ads.</summary>
    public Option<string?> Ads { get; } = new("--ads")
    {
        Description = "Let a script answer the ads instead of the player: 'watch' full-screen ads to the end, 'close' them at once (no reward), or 'leave' them up",
        HelpName = "watch|close|leave",
    };

    /// <summary>Print the analytics report and exit.</summary>
    public Option<bool> AnalyticsReport { get; } = new("--analytics-report")
    {
        Description = "Print the menu funnel and the level starts, completions and failures from the analytics log in the data folder, then exit",
    };

    /// <summary>Start a level straight away.</summary>
    public Option<int?> Level { get; } = new("--level")
    {
        Description = "Start level N straight away, as the menu would: in the shooter (0 to 19) it is stored as the chosen level and its chapter loads with the game scene on top; in City Driver it is the level's id for --mode (0 to 19, 0 to 29 parking)",
        HelpName = "N",
        CustomParser = OptionValues.AnyWholeNumber("--level", "a level number"),
    };

    /// <summary>City Driver's mode for a level started straight away.</summary>
    public Option<string?> Mode { get; } = new("--mode")
    {
        Description = "City Driver's mode to play --level in, as the menus would store it: 'checkpoint' (the default), 'radar', 'parking' or 'free'",
        HelpName = "checkpoint|radar|parking|free",
    };

    /// <summary>The seed of every random source of the run.</summary>
    public Option<int?> Seed { get; } = new("--seed")
    {
        Description = "Seed every random source of the run (soldiers, spawns, ads, weapon spread) with N; the same seed and input repeat a run exactly (default 0)",
        HelpName = "N",
        CustomParser = OptionValues.WholeNumber("--seed", int.MinValue, int.MaxValue),
    };

    /// <summary>Input to feed the run.</summary>
    public Option<string?> InputScript { get; } = new("--input-script")
    {
        Description = "Feed the input in FILE to the run, frame by frame (lines like '120 down W', '300 click 640 360'; see the README)",
        HelpName = "FILE",
        CustomParser = OptionValues.ExistingFile("--input-script"),
    };

    /// <summary>Which game of the app to run.</summary>
    public Option<string> Game { get; } = new("--game")
    {
        Description = "Which game to run: 'shooter' (Mission Shooter, the default), 'vehicle' (City Driver) or 'truck' (City Driver's truck menu)",
        HelpName = "shooter|vehicle|truck",
        DefaultValueFactory = _ => "shooter",
    };

    /// <summary>Where to write the run's input.</summary>
    public Option<string?> Record { get; } = new("--record")
    {
        Description = "Write the input of the run to FILE in the --input-script format, so the run can be played again",
        HelpName = "FILE",
        CustomParser = OptionValues.NewFile("--record"),
    };

    /// <summary>Puts every option and the rules between them on the root command.</summary>
    public void AddTo(RootCommand root)
    {
        foreach (Option option in new Option[] { DataDir, Scene, Headless, Frames, Seconds, Screenshot, LogLevel, Bot, Ads, AnalyticsReport, Level, Mode, Seed, InputScript, Record, Game })
        {
            root.Add(option);
        }

        LogLevel.AcceptOnlyFromAmong("debug", "info", "warning", "error");
        Bot.AcceptOnlyFromAmong("play", "idle");
        Mode.AcceptOnlyFromAmong("checkpoint", "radar", "parking", "free");
        Ads.AcceptOnlyFromAmong("watch", "close", "leave");
        Screenshot.Validators.Add(result =>
        {
            string? path = result.GetValueOrDefault<string?>();
            if (path != null && (path.Length == 0 || !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || path.IndexOfAny(Path.GetInvalidPathChars()) >= 0))
            {
                result.AddError($"--screenshot needs a file name ending in .png (got '{path}').");
            }
            else if (path != null && OptionValues.WhyNotWritable(path) is string why)
            {
                // Said before the run, not after it has been played through.
                result.AddError($"--screenshot cannot write '{path}': {why}.");
            }
        });

        root.Validators.Add(result =>
        {
            LevelRules(result);

            if (result.GetResult(InputScript) != null && result.GetResult(Record) != null
                && result.GetValue(InputScript) is string from && result.GetValue(Record) is string to && string.Equals(from, to, StringComparison.Ordinal))
            {
                result.AddError("--record would overwrite the --input-script it plays: give it another file.");
            }

            // Presence only: a value that failed to convert has its own error already.
            if (!result.GetValue(Headless))
            {
                return;
            }

            if (result.GetResult(Screenshot) != null)
            {
                result.AddError("--screenshot needs a window: drop --headless, or run under xvfb-run -a without a display.");
            }

            if (result.GetResult(Frames) == null && result.GetResult(Seconds) == null)
            {
                result.AddError("--headless needs --frames N or --seconds S to know when to stop.");
            }
        });
    }

    /// <summary>The City Driver mode an option text names, or null when none is given.</summary>
    public static DriveMode? ParseMode(string? text) => text switch
    {
        "checkpoint" => DriveMode.Checkpoint,
        "radar" => DriveMode.Radar,
        "parking" => DriveMode.Parking,
        "free" => DriveMode.Free,
        _ => null,
    };

    /// <summary>The checked options of a parse; the input script is read here, so a bad line stops the run before it starts.</summary>
    public AppOptions Read(ParseResult parsed, string dataFolder, string? sceneName)
    {
        string? scriptPath = parsed.GetValue(InputScript);
        return new AppOptions
        {
            DataDir = dataFolder,
            Scene = sceneName,
            Headless = parsed.GetValue(Headless),
            Frames = parsed.GetValue(Frames),
            Seconds = parsed.GetValue(Seconds),
            Screenshot = parsed.GetValue(Screenshot) is string shot ? Path.GetFullPath(shot) : null,
            LogLevel = ParseLevel(parsed.GetValue(LogLevel)) ?? LineLevel.Info,
            ConsoleLevel = ParseLevel(parsed.GetValue(LogLevel)) ?? LineLevel.Warning,
            Level = parsed.GetValue(Level),
            Mode = ParseMode(parsed.GetValue(Mode)),
            Bot = parsed.GetResult(Bot) == null ? null : parsed.GetValue(Bot) == "idle" ? BotPlayStyle.StandStill : BotPlayStyle.Play,
            Ads = ParseAds(parsed.GetValue(Ads)),
            Seed = parsed.GetValue(Seed),
            InputScript = scriptPath == null ? null : Engine.Input.InputScript.Load(scriptPath),
            RecordPath = parsed.GetValue(Record),
        };
    }

    private void LevelRules(CommandResult result)
    {
        // Presence only: a value that failed to convert has its own error already.
        // The raw texts: a value refused by its own option must not throw here, its error is already reported.
        bool shooter = (Token(result, Game) ?? "shooter") == "shooter";
        int? level = int.TryParse(Token(result, Level), NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed) ? parsed : null;
        DriveMode? mode = ParseMode(Token(result, Mode));
        if (shooter)
        {
            if (result.GetResult(Mode) != null)
            {
                result.AddError("--mode is City Driver's: add --game vehicle (or --game truck).");
            }

            if (level is < 0 or > LevelTable.Count - 1)
            {
                result.AddError($"--level must be a level from 0 to {LevelTable.Count - 1} (got '{level}').");
            }

            string? environment = Token(result, Scene);
            if (level != null && environment != null && !LevelTable.Environments.Contains(environment))
            {
                result.AddError($"--scene with --level names the scene the mission plays in: {string.Join(", ", LevelTable.Environments)} (got '{environment}').");
            }

            // The mission is laid over a chapter: alone it is a player in an empty sky.
            if (level == null && environment == Content.Mission.GameScene.Name)
            {
                result.AddError($"--scene {environment} is the mission laid over a chapter: start one with --level N.");
            }

            return;
        }

        if (level is int id && (id < 0 || id > (mode == DriveMode.Parking ? ParkingLevelTable.Count : DriveLevelTable.Count) - 1))
        {
            result.AddError($"--level must be a level from 0 to {DriveLevelTable.Count - 1} in the checkpoint and radar modes, 0 to {ParkingLevelTable.Count - 1} with --mode parking (got '{id}').");
        }

        if ((level != null || mode != null) && result.GetResult(Scene) != null)
        {
            result.AddError("--level and --mode start City Driver's play scene: drop --scene.");
        }
    }

    private static string? Token(CommandResult result, Option option)
        => result.GetResult(option) is { Tokens.Count: > 0 } given ? given.Tokens[0].Value : null;

    private static FullScreenChoice? ParseAds(string? text) => text switch
    {
        "watch" => FullScreenChoice.WatchToEnd,
        "close" => FullScreenChoice.CloseAtOnce,
        "leave" => FullScreenChoice.Leave,
        _ => null,
    };

    private static LineLevel? ParseLevel(string? text) => text switch
    {
        "debug" => LineLevel.Debug,
        "info" => LineLevel.Info,
        "warning" => LineLevel.Warning,
        "error" => LineLevel.Error,
        _ => null,
    };
}
