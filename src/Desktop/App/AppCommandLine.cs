using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Content.Bot;
using Content.Levels;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.Platform.Ads;
using Game.Platform.Remote;

namespace Desktop.App;

/// <summary>
/// The command line: parses and checks the options, then starts a <see cref="GameApp"/>. A bad value prints one clear
/// line and exits with code 2 before anything starts.
/// </summary>
public static class AppCommandLine
{
    /// <summary>Exit code for a bad command line (or a windowed run without a display).</summary>
    public const int UsageError = 2;

    /// <summary>Runs the game with the given arguments; returns the process exit code.</summary>
    public static int Run(string[] args, Func<SceneProfile> profileFactory, TextWriter? output = null, TextWriter? error = null)
    {
        TextWriter stdout = output ?? Console.Out;
        TextWriter stderr = error ?? Console.Error;

        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Folder for preferences, the log and other run files",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.Default(),
        };
        var scene = new Option<string?>("--scene") { Description = "Start in this scene instead of the first one", HelpName = "NAME" };
        var headless = new Option<bool>("--headless") { Description = "Run without a window, on a fixed 1/60 s step, as fast as possible" };
        var frames = new Option<int?>("--frames")
        {
            Description = "Stop after N frames",
            HelpName = "N",
            CustomParser = result =>
            {
                string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
                if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0)
                {
                    return n;
                }

                result.AddError($"--frames must be a whole number above 0 (got '{text}').");
                return null;
            },
        };
        var seconds = new Option<double?>("--seconds")
        {
            Description = "Stop after S seconds (of game time when headless)",
            HelpName = "S",
            CustomParser = result =>
            {
                string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
                if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s > 0 && double.IsFinite(s))
                {
                    return s;
                }

                result.AddError($"--seconds must be a number of seconds above 0 (got '{text}').");
                return null;
            },
        };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the last frame to FILE (windowed runs)", HelpName = "FILE" };
        var logLevel = new Option<string>("--log-level")
        {
            Description = "Lowest level of log lines written",
            DefaultValueFactory = _ => "info",
        };
        logLevel.AcceptOnlyFromAmong("debug", "info", "warning", "error");
        var bot = new Option<string?>("--bot")
        {
            Description = "Let the mission bot play every mission with the player's controls: 'play' (the default) to win, 'idle' to confirm the instructions and stand still",
            HelpName = "play|idle",
            Arity = ArgumentArity.ZeroOrOne,
        };
        bot.AcceptOnlyFromAmong("play", "idle");
        var ads = new Option<string?>("--ads")
        {
            Description = "Let a script answer the ads instead of the player: 'watch' full-screen ads to the end, 'close' them at once (no reward), or 'leave' them up",
            HelpName = "watch|close|leave",
        };
        ads.AcceptOnlyFromAmong("watch", "close", "leave");
        var analyticsReport = new Option<bool>("--analytics-report")
        {
            Description = "Print the menu funnel and the level starts, completions and failures from the analytics log in the data folder, then exit",
        };

        screenshot.Validators.Add(result =>
        {
            string? path = result.GetValueOrDefault<string?>();
            if (path != null && (path.Length == 0 || !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || path.IndexOfAny(Path.GetInvalidPathChars()) >= 0))
            {
                result.AddError($"--screenshot needs a file name ending in .png (got '{path}').");
            }
        });

        var level = new Option<int?>("--level")
        {
            Description = "Start level N straight away, as the menu would: it is stored as the chosen level and its chapter loads with the game scene on top",
            HelpName = "N",
            CustomParser = result =>
            {
                string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
                if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= 0 && n < LevelTable.Count)
                {
                    return n;
                }

                result.AddError($"--level must be a level from 0 to {LevelTable.Count - 1} (got '{text}').");
                return null;
            },
        };

        var root = new RootCommand("Mission Shooter: clear missions against patrolling soldiers, earn coins, buy guns.")
        {
            dataDir, scene, headless, frames, seconds, screenshot, logLevel, bot, ads, analyticsReport,
        };
        root.Add(level);
        root.Validators.Add(result =>
        {
            if (result.GetResult(level) != null && result.GetResult(scene) != null)
            {
                result.AddError("--level starts a mission in its own chapter scene: drop --scene.");
            }
        });
        root.Validators.Add(result =>
        {
            // Presence only: a value that failed to convert has its own error already.
            if (!result.GetValue(headless))
            {
                return;
            }

            if (result.GetResult(screenshot) != null)
            {
                result.AddError("--screenshot needs a window: drop --headless, or run under xvfb-run -a without a display.");
            }

            if (result.GetResult(frames) == null && result.GetResult(seconds) == null)
            {
                result.AddError("--headless needs --frames N or --seconds S to know when to stop.");
            }
        });

        int exitCode = 0;
        root.SetAction(parsed =>
        {
            SceneProfile profile = profileFactory();
            string? sceneName = parsed.GetValue(scene);
            if (sceneName != null && profile.IndexOf(sceneName) < 0)
            {
                stderr.WriteLine($"Unknown scene '{sceneName}'. Scenes: {string.Join(", ", profile.Names)}.");
                exitCode = UsageError;
                return;
            }

            if (profile.Count == 0)
            {
                stderr.WriteLine($"The scene profile '{profile.Name}' has no scenes.");
                exitCode = UsageError;
                return;
            }

            string folder = parsed.GetValue(dataDir)!;
            try
            {
                folder = Path.GetFullPath(folder);
                Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                stderr.WriteLine($"Cannot use '{folder}' as the data folder: {e.Message}");
                exitCode = UsageError;
                return;
            }

            if (parsed.GetValue(analyticsReport))
            {
                exitCode = PrintAnalyticsReport(folder, stdout);
                return;
            }

            var options = new AppOptions
            {
                DataDir = folder,
                Scene = sceneName,
                Headless = parsed.GetValue(headless),
                Frames = parsed.GetValue(frames),
                Seconds = parsed.GetValue(seconds),
                Screenshot = parsed.GetValue(screenshot) is string shot ? Path.GetFullPath(shot) : null,
                LogLevel = ParseLevel(parsed.GetValue(logLevel)!),
                Level = parsed.GetValue(level),
                Bot = parsed.GetResult(bot) == null ? null : parsed.GetValue(bot) == "idle" ? BotPlayStyle.StandStill : BotPlayStyle.Play,
                Ads = ParseAds(parsed.GetValue(ads)),
            };

            using var app = new GameApp(options, profile, stdout, stderr);
            exitCode = app.Run();
        });

        ParseResult result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            foreach (ParseError parseError in result.Errors)
            {
                stderr.WriteLine(parseError.Message);
            }

            stderr.WriteLine("Try --help for the options.");
            return UsageError;
        }

        int invoked = result.Invoke(new InvocationConfiguration { Output = stdout, Error = stderr });
        return invoked != 0 ? invoked : exitCode;
    }

    private static int PrintAnalyticsReport(string folder, TextWriter stdout)
    {
        string path = Path.Combine(folder, RemoteAnalytics.FileName);
        if (!File.Exists(path))
        {
            stdout.WriteLine($"No analytics events yet: {path} does not exist.");
            return 0;
        }

        try
        {
            stdout.Write(AnalyticsReport.FromFile(path).Format(path));
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stdout.WriteLine($"The analytics log {path} could not be read: {e.Message}");
            return 1;
        }
    }

    private static FullScreenChoice? ParseAds(string? text) => text switch
    {
        "watch" => FullScreenChoice.WatchToEnd,
        "close" => FullScreenChoice.CloseAtOnce,
        "leave" => FullScreenChoice.Leave,
        _ => null,
    };

    private static LogLevel ParseLevel(string text) => text switch
    {
        "debug" => LogLevel.Debug,
        "warning" => LogLevel.Warning,
        "error" => LogLevel.Error,
        _ => LogLevel.Info,
    };
}
