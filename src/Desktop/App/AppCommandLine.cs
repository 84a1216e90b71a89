/*
 * Takes the process from raw arguments to an exit code. Run builds the options, parses, and
 * reports every parse error before any action is invoked; the action then calls Start, which
 * checks the scene and data folder, and either prints the analytics report or reads the options
 * and runs a GameApp. Failures that Start expects become a message and a code: 2 for unusable
 * input or a failed start, 3 for a folder in use, 1 for an unreadable analytics log. Output and
 * error writers are passed in, so callers can capture the text.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Engine.Input;
using Engine.Scenes;
using Engine.Storage;
using Game.Platform.Remote;

namespace Desktop.App;

/// <summary>
/// The command line: parses and checks the options (<see cref="AppOptionSet"/>), then starts a <see cref="GameApp"/>.
/// A bad value prints one clear line and exits with code 2 before anything starts.
/// </summary>
public static class AppCommandLine
{
    /// <summary>Exit code for a bad command line (or a windowed run without a display).</summary>
    public const int UsageError = 2;

    /// <summary>Exit code when another running copy owns the data folder.</summary>
    public const int FolderInUse = 3;

    /// <summary>Runs the one game of <paramref name="profileFactory"/> with the given arguments; returns the process exit code.</summary>
    public static int Run(string[] args, Func<SceneProfile> profileFactory, TextWriter? output = null, TextWriter? error = null)
        => Run(args, new Dictionary<string, Func<SceneProfile>> { ["shooter"] = profileFactory }, output, error);

    /// <summary>Runs the game that --game names (the first one by default); returns the process exit code.</summary>
    public static int Run(string[] args, IReadOnlyDictionary<string, Func<SceneProfile>> games, TextWriter? output = null, TextWriter? error = null)
    {
        TextWriter stdout = output ?? Console.Out;
        TextWriter stderr = error ?? Console.Error;

        // A new set for each run, because the next line adds this run's game names to its Game
        // option as a restriction.
        var options = new AppOptionSet();
        options.Game.AcceptOnlyFromAmong(games.Keys.ToArray());
        var root = new RootCommand("Mission Shooter: clear missions against patrolling soldiers, earn coins, buy guns. City Driver (--game vehicle): cars, a garage and 50 levels in the city.");
        options.AddTo(root);

        int exitCode = 0;
        // The action leaves Start's code in exitCode, which Run reads after Invoke. A game name
        // that is not in the dictionary falls back to its first entry.
        root.SetAction(parsed => exitCode = Start(parsed, options, games.TryGetValue(parsed.GetValue(options.Game) ?? string.Empty, out Func<SceneProfile>? chosen) ? chosen : games.Values.First(), stdout, stderr));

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
        // When the action does not run, as with --help, exitCode is still 0 and Invoke's own
        // result decides.
        return invoked != 0 ? invoked : exitCode;
    }

    private static int Start(ParseResult parsed, AppOptionSet set, Func<SceneProfile> profileFactory, TextWriter stdout, TextWriter stderr)
    {
        SceneProfile profile = profileFactory();
        string? sceneName = parsed.GetValue(set.Scene);
        // The name is checked here and not in the parser because the valid names come from the
        // profile, which is known only once the game is chosen.
        if (sceneName != null && profile.IndexOf(sceneName) < 0)
        {
            stderr.WriteLine($"Unknown scene '{sceneName}'. Scenes: {string.Join(", ", profile.Names)}.");
            return UsageError;
        }

        if (profile.Count == 0)
        {
            stderr.WriteLine($"The scene profile '{profile.Name}' has no scenes.");
            return UsageError;
        }

        // Not null when the option is left out, because DataDir has a default value factory.
        string folder = parsed.GetValue(set.DataDir)!;
        try
        {
            // Made absolute first, so the messages and everything that later uses the folder have
            // the full path. An invalid path throws here, which is why this call is inside the
            // try.
            folder = Path.GetFullPath(folder);
            if (WhyNotAFolder(folder) is string why)
            {
                stderr.WriteLine($"Cannot use '{folder}' as the data folder: {why}.");
                return UsageError;
            }

            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"Cannot use '{folder}' as the data folder: {e.Message}");
            return UsageError;
        }

        // Returns before the input script is read and before a GameApp exists, so asking for the
        // report does not start a game.
        if (parsed.GetValue(set.AnalyticsReport))
        {
            return PrintAnalyticsReport(folder, stdout);
        }

        AppOptions options;
        try
        {
            // Read also loads the input script, so a bad line in it surfaces here, before the app
            // is built.
            options = set.Read(parsed, folder, sceneName);
        }
        catch (InputScriptException e)
        {
            stderr.WriteLine($"The input script cannot be played: {e.Message}.");
            return UsageError;
        }

        try
        {
            // Construction and the run share one try, so a start failure in either gets its exit
            // code. The app is disposed before a catch block below prints its message.
            using var app = new GameApp(options, profile, stdout, stderr);
            return app.Run();
        }
        catch (DataFolderInUseException e)
        {
            stderr.WriteLine(e.Message);
            return FolderInUse;
        }
        catch (AppStartException e)
        {
            stderr.WriteLine(e.Message);
            return UsageError;
        }
    }

    // Said plainly: the runtime's own message for both is "The file … already exists".
    private static string? WhyNotAFolder(string path)
    {
        // Directory.Exists follows links, so a link to a real folder is accepted here and goes no
        // further.
        if (Directory.Exists(path))
        {
            return null;
        }

        // Only links that do not lead to a folder get this far, including those whose target is
        // missing. Null at the end means nothing is in the way and the folder can be created.
        if (new FileInfo(path).LinkTarget is string target)
        {
            return $"it is a link to '{target}', which is not a folder";
        }

        return File.Exists(path) ? "it is a file, not a folder" : null;
    }

    private static int PrintAnalyticsReport(string folder, TextWriter stdout)
    {
        string path = Path.Combine(folder, RemoteAnalytics.FileName);
        // Having no log yet is a normal state for a new data folder, so it is reported with exit
        // code 0.
        if (FileKinds.Of(path) == FileKind.Absent)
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
            // Separate from UsageError, since the command line was valid and only reading the log
            // failed.
            return 1;
        }
    }
}
