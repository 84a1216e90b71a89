using System.Diagnostics;
using TestSupport;

namespace Content.Tests.App;

/// <summary>Runs the built game (MissionShooter.dll beside the test assembly) as a separate process and collects its output.</summary>
internal static class AppProcess
{
    public static string AppPath
    {
        get
        {
            string path = Path.Combine(AppContext.BaseDirectory, "MissionShooter.dll");
            Assert.True(File.Exists(path), $"The game was not built next to the tests: {path} is missing.");
            return path;
        }
    }

    /// <summary>Where the dotnet host is (the one running the tests when known).</summary>
    public static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    /// <summary>A fresh data folder for one run.</summary>
    public static string NewDataDir() => ScratchFolder.Create("app");

    /// <summary>
    /// The wrapper that runs the game on a virtual X server of its own at 1280×720. The server number search starts at a
    /// random number: several xvfb-run -a started at once on a shared machine all try the first free number, and the
    /// loser's window then finds its display gone.
    /// </summary>
    public static string[] VirtualScreen()
    {
        string? xvfb = FindOnPath("xvfb-run");
        Assert.True(xvfb != null, "xvfb-run is missing: install the xvfb and xauth packages (.ci/run does) to run the window tests.");
        string first = Random.Shared.Next(100, 30000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return [xvfb!, "-a", "-n", first, "-s", "-screen 0 1280x720x24"];
    }

    /// <summary>Finds a program on the PATH, or null.</summary>
    public static string? FindOnPath(string program)
    {
        string[] folders = (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        return folders.Select(f => Path.Combine(f, program)).FirstOrDefault(File.Exists);
    }

    /// <summary>Starts <c>dotnet MissionShooter.dll args</c> with its output and error captured; the caller waits or kills it.</summary>
    public static (Process Process, Task<string> Output, Task<string> Error) Start(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(DotnetHost) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(AppPath);
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        Process process = Process.Start(start)!;
        return (process, process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
    }

    /// <summary>Runs <c>dotnet MissionShooter.dll args</c>, optionally under a wrapper such as xvfb-run.</summary>
    public static Result Run(IEnumerable<string> args, string[]? wrapper = null, IDictionary<string, string?>? environment = null, int timeoutSeconds = 180)
    {
        var start = new ProcessStartInfo(wrapper?[0] ?? DotnetHost)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (wrapper != null)
        {
            foreach (string part in wrapper.Skip(1))
            {
                start.ArgumentList.Add(part);
            }

            start.ArgumentList.Add(DotnetHost);
        }

        start.ArgumentList.Add(AppPath);
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        if (environment != null)
        {
            foreach (KeyValuePair<string, string?> pair in environment)
            {
                if (pair.Value == null)
                {
                    start.Environment.Remove(pair.Key);
                }
                else
                {
                    start.Environment[pair.Key] = pair.Value;
                }
            }
        }

        using Process process = Process.Start(start)!;
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not finish within {timeoutSeconds} s: {string.Join(' ', start.ArgumentList)}");
        }

        process.WaitForExit();
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    public sealed record Result(int ExitCode, string Output, string Error)
    {
        public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Error}";
    }
}
