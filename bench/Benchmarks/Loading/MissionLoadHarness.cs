/*
 * Acts as both parent and child of a timing run. Run parses the options and picks one of three
 * paths: the parent that starts this same program again once per run, the hidden child that plays
 * the game headless and prints one result line, or the parent that starts the windowed game and
 * reads its log. Both parents launch through RunProcess, stop at the first failed run with exit
 * code 1, and report medians.
 */
using System.Diagnostics;
using System.Globalization;
using Content;
using Content.Bot;
using Content.Mission;
using Desktop.App;
using Engine.Scenes;

namespace Benchmarks.Loading;

/// <summary>
/// Times a mission's first load in fresh processes, the way a player meets it: the game starts in the menu, runs it
/// for two seconds, then a level is started as the menu's level press does, and the time to the end of the chapter's
/// first frame is taken. The bot then plays for ten seconds and the longest frame is kept, which shows hitches from
/// code compiled on first use. With <c>--windowed</c> it instead starts the game itself in a window straight into the
/// level and reads the time from the process start to the end of the level's first frame from the game's log. Run
/// <c>mission-load --help</c> for the options.
/// </summary>
public static class MissionLoadHarness
{
    private const string Usage = """
        mission-load [--runs R] [--level N] [--windowed]
          --runs R     fresh processes to time (default 5); medians are reported
          --level N    the level to start (default 0)
          --windowed   start the game in a window straight into the level (needs a display: run under xvfb-run -a)
        Goals: first mission load <= 150 ms from the level press to the end of the chapter's first frame; no frame over
        25 ms in the first 10 s of play; a windowed start straight into a level <= 1.5 s.
        """;

    /// <summary>
    /// Passed by TimeMenuLoads to its own executable and left out of the usage text. The name must
    /// stay the same on both sides, as Run matches it to enter RunChild.
    /// </summary>
    private const string ChildFlag = "--child";
    private const double Step = 1.0 / 60.0;

    /// <summary>
    /// Returns the process exit code: 0 for success or help, 1 for a failed run, 2 for bad
    /// arguments.
    /// </summary>
    public static int Run(string[] args)
    {
        int runs = 5;
        int level = 0;
        bool windowed = false;
        bool child = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard sends an option without its value to the default case, which prints
                // the usage and returns 2. At least one run is forced, because Median needs a
                // value.
                case "--runs" when i + 1 < args.Length:
                    runs = Math.Max(1, int.Parse(args[++i], CultureInfo.InvariantCulture));
                    break;
                case "--level" when i + 1 < args.Length:
                    level = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--windowed":
                    windowed = true;
                    break;
                case ChildFlag:
                    child = true;
                    break;
                default:
                    Console.WriteLine(Usage);
                    return args[i] is "--help" or "-h" ? 0 : 2;
            }
        }

        // The child flag is checked first, so it wins over the windowed one.
        if (child)
        {
            return RunChild(level);
        }

        return windowed ? TimeWindowedStarts(runs, level) : TimeMenuLoads(runs, level);
    }

    private static int TimeMenuLoads(int runs, int level)
    {
        var loads = new List<double>();
        var worst = new List<double>();
        Console.WriteLine($"{"run",4} {"load ms",8} {"worst frame ms (10 s of play)",30}");
        for (int run = 1; run <= runs; run++)
        {
            // A new process for every run, since code compiled by one load would make the next
            // load in the same process faster.
            string output = RunProcess(Environment.ProcessPath!, $"mission-load {ChildFlag} --level {level}", out int code);
            // The output also holds the error stream and whatever else was written, so the result
            // is found by its prefix.
            string? line = output.Split('\n').FirstOrDefault(l => l.StartsWith("load_ms=", StringComparison.Ordinal));
            if (code != 0 || line == null)
            {
                Console.WriteLine($"run {run} failed (exit {code}):\n{output}");
                return 1;
            }

            // The line has the form "load_ms=112.4 worst_frame_ms=18.75": splitting at the space
            // gives two fields, and cutting each prefix leaves the number. Field order and names
            // must match what RunChild prints.
            string[] fields = line.Split(' ');
            double load = double.Parse(fields[0]["load_ms=".Length..], CultureInfo.InvariantCulture);
            double max = double.Parse(fields[1]["worst_frame_ms=".Length..], CultureInfo.InvariantCulture);
            loads.Add(load);
            worst.Add(max);
            Console.WriteLine($"{run,4} {load,8:F0} {max,30:F1}");
        }

        // The goals are only printed for comparison; a slower median still returns 0.
        Console.WriteLine($"median: first mission load {Median(loads):F0} ms (goal <= 150), worst frame in the first 10 s {Median(worst):F1} ms (goal <= 25)");
        return 0;
    }

    /// <summary>One cold process: menu, level press, ten seconds of the bot's play.</summary>
    private static int RunChild(int level)
    {
        // The process id keeps the data folders of different child processes apart.
        string data = Path.Combine(Path.GetTempPath(), $"mission-load-{Environment.ProcessId}");
        try
        {
            var options = new AppOptions { DataDir = data, Headless = true, Scene = "Main Menu", Bot = BotPlayStyle.Play };
            using var app = new GameApp(options, ShooterProfile.Create(), TextWriter.Null, TextWriter.Null);
            // 120 steps of 1/60 s are the two seconds in the menu. Steps follow one another
            // without pause, so simulated time is not wall time.
            for (int i = 0; i < 120; i++)
            {
                app.World.Step(Step);
            }

            string chapter = Content.Levels.LevelTable.EnvironmentOf(level);
            bool shown = false;
            // The |= keeps the flag set if another scene is activated later. The handler is
            // attached before the level is started so the activation cannot be missed.
            void Activated(Scene scene) => shown |= scene.Name == chapter;
            app.World.Scenes.SceneActivated += Activated;
            // The clock starts before Play, so work done inside that call counts as load time.
            long pressed = Stopwatch.GetTimestamp();
            ChapterLoader.Play(app.World, level);
            while (!shown)
            {
                // The step in which the chapter becomes active runs to its end before the loop
                // checks the flag, so the time includes that whole frame.
                app.World.Step(Step);
            }

            double load = Stopwatch.GetElapsedTime(pressed).TotalMilliseconds;
            double worst = 0;
            for (int i = 0; i < 600; i++)
            {
                long started = Stopwatch.GetTimestamp();
                app.World.Step(Step);
                worst = Math.Max(worst, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }

            // Invariant culture keeps the decimal point that the parent parses, whatever the
            // machine's locale.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"load_ms={load:F1} worst_frame_ms={worst:F2}"));
            return 0;
        }
        finally
        {
            // The app is declared inside the outer try, so it is already disposed when the folder
            // is deleted. A missing folder or a file still in use raises an IOException, which is
            // ignored so that cleanup does not spoil a finished measurement.
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static int TimeWindowedStarts(int runs, int level)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "MissionShooter");
        if (!File.Exists(game))
        {
            Console.WriteLine($"The game is not beside the benchmarks ({game}); build the benchmarks in Release first.");
            return 1;
        }

        var starts = new List<double>();
        for (int run = 1; run <= runs; run++)
        {
            // A folder for each run, so the log found there holds only that run's start line.
            string data = Path.Combine(Path.GetTempPath(), $"mission-start-{Environment.ProcessId}-{run}");
            string output = RunProcess(game, $"--level {level} --frames 5 --data-dir {data}", out int code);
            string log = Path.Combine(data, "log.txt");
            // The line is read before the folder is deleted, and a missing log counts as a failed
            // run below.
            string? line = File.Exists(log) ? File.ReadLines(log).FirstOrDefault(l => l.Contains("] Start: ", StringComparison.Ordinal)) : null;
            Directory.Delete(data, recursive: true);
            if (code != 0 || line == null)
            {
                Console.WriteLine($"run {run} failed (exit {code}):\n{output}");
                return 1;
            }

            // "... Start: 'SandCity' 812 ms from the process start ..."
            string[] words = line.Split(' ');
            // The number is found as the word before "ms", so it does not matter how many words
            // the log puts in front: in the sample above that word is 812.
            int ms = Array.IndexOf(words, "ms");
            double start = double.Parse(words[ms - 1], CultureInfo.InvariantCulture);
            starts.Add(start);
            Console.WriteLine($"run {run}: {start:F0} ms from the process start to the end of the level's first frame");
        }

        Console.WriteLine($"median: windowed start into level {level} {Median(starts):F0} ms (goal <= 1500)");
        return 0;
    }

    private static string RunProcess(string file, string arguments, out int exitCode)
    {
        var start = new ProcessStartInfo(file, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using Process process = Process.Start(start)!;
        // The error stream is drained in the background while standard output is read. Reading
        // them one after the other could hang both processes once the unread pipe filled up.
        Task<string> error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        exitCode = process.ExitCode;
        return output + error.Result;
    }

    /// <summary>
    /// Takes the upper middle value for an even count: of 10, 20, 30 and 40 it returns index 2,
    /// which is 30. The list must not be empty.
    /// </summary>
    private static double Median(List<double> values)
    {
        double[] sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
