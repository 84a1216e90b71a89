/*
 * Puts obstacles in the game's data folder and runs the game on it as a separate process: a
 * folder, pipe or plain file under a name the game uses, or a folder without write permission. The
 * tests check the exit code and the message, and ClosingLine picks out the timing line of a
 * finished headless run. The read-only test makes the same start on a blocked and a writable
 * folder holding equal values, then compares the two state digests. When the tests run as root,
 * AsSomeoneWhoCannotWrite supplies a wrapper that gives up root's rights first.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Engine.Storage;

namespace Content.Tests.App;

/// <summary>A data folder the game cannot write to, wholly or in part: the game starts, says why once, and loses nothing.</summary>
public partial class OddDataFolderTests
{
    [Fact]
    public void A_folder_named_log_txt_costs_the_file_log_and_one_line_not_the_run()
    {
        string dataDir = AppProcess.NewDataDir();
        Directory.CreateDirectory(Path.Combine(dataDir, "log.txt"));

        AppProcess.Result run = AppProcess.Run(["--headless", "--frames", "30", "--data-dir", dataDir]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Single makes a warning repeated at each log write fail the test, as would any other line
        // on standard error.
        string line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Matches(@"^\[Warning\] The log file .*log\.txt cannot be written \(.+\); the game goes on without it\.$", line.TrimEnd('\r'));
        Assert.Matches(ClosingLine(), run.Output);
    }

    /// <summary>
    /// Exit code 0 marks files the game can do without, 1 a report whose input cannot be read, and
    /// 2 a lock file that cannot be used, without which the run does not start.
    /// </summary>
    public static TheoryData<string, string, string, int, string> OddFiles => new()
    {
        // name in the data folder, what sits there, the run, its exit code, a piece of the line it says why with
        { "log.txt", "pipe", "--headless --frames 30", 0, "cannot be written" },
        { "analytics.jsonl", "pipe", "--headless --level 0 --frames 60", 0, "could not be written" },
        { "analytics.jsonl", "pipe", "--analytics-report", 1, "could not be read: it is a pipe" },
        { "analytics.jsonl", "folder", "--analytics-report", 1, "could not be read: it is a folder" },
        { "instance.lock", "pipe", "--headless --frames 30", 2, "is a pipe or device, not a file" },
        { "instance.lock", "folder", "--headless --frames 30", 2, "is a folder, not a file" },
        { "remote-services", "file", "--headless --frames 30", 0, "Remote services cannot write to '" },
    };

    [Theory]
    [MemberData(nameof(OddFiles))]
    public void A_pipe_or_folder_under_a_name_the_game_uses_costs_a_line_never_a_hang_or_a_crash(string name, string kind, string args, int exitCode, string line)
    {
        string dataDir = AppProcess.NewDataDir();
        string path = Path.Combine(dataDir, name);
        if (kind == "folder")
        {
            Directory.CreateDirectory(path);
        }
        else if (kind == "file")
        {
            File.WriteAllText(path, "a file where the game keeps a folder");
        }
        else
        {
            using Process mkfifo = Process.Start("mkfifo", [path])!;
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }

        // Nothing holds the other end of the pipe, so an ordinary open of it would block for good.
        // The time limit turns such a hang into a failed test.
        AppProcess.Result run = AppProcess.Run([.. args.Split(' '), "--data-dir", dataDir], timeoutSeconds: 120);

        Assert.True(run.ExitCode == exitCode, run.ToString());
        // Both streams are searched, so a row need not say which one carries its line.
        Assert.Contains(line, run.Error + run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", run.Error, StringComparison.Ordinal);
    }

    // Read-only by permission bits, which Windows folders do not have.
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_read_only_data_folder_runs_on_the_stored_values_and_says_changes_will_not_be_kept()
    {
        string readOnly = AppProcess.NewDataDir();
        string writable = AppProcess.NewDataDir();
        foreach (string folder in new[] { readOnly, writable })
        {
            // Disposed at the end of each pass, so both stores are closed before the permissions
            // change and the game opens them.
            using var prefs = StoredPreferences.Open(Path.Combine(folder, "prefs.db"), new Log());
            prefs.SetInt("TotalCoins", 7800);
            prefs.SetInt("UnlockLevel", 6);
        }

        // Execute permission stays because reaching prefs.db inside the folder needs it. The bits
        // for others matter when the game runs as a user who is neither the owner nor in the
        // group.
        File.SetUnixFileMode(readOnly, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        try
        {
            string[] args = ["--headless", "--level", "5", "--bot", "idle", "--frames", "120"];
            AppProcess.Result stuck = AppProcess.Run([.. args, "--data-dir", readOnly], wrapper: AsSomeoneWhoCannotWrite());
            AppProcess.Result free = AppProcess.Run([.. args, "--data-dir", writable]);

            // Compared with the writable run, not with a fixed code: being read-only must not
            // change how the run ends.
            Assert.True(stuck.ExitCode == free.ExitCode, stuck.ToString());
            Assert.Contains("The log file", stuck.Error, StringComparison.Ordinal);
            Assert.Contains("can be read but not written", stuck.Error, StringComparison.Ordinal);
            Assert.Contains("its values are loaded, but changes will not be kept after this run", stuck.Error, StringComparison.Ordinal);

            // The same start on the same values reaches the same state: the stored values were read, not defaults.
            Assert.Equal(ClosingLine().Match(free.Output).Groups["state"].Value, ClosingLine().Match(stuck.Output).Groups["state"].Value);
            // Nothing may have been added beside the store, neither a log nor a lock file.
            Assert.Equal(new[] { "prefs.db" }, Directory.GetFileSystemEntries(readOnly).Select(Path.GetFileName));
        }
        finally
        {
            // Restored even when an assertion fails, because entries cannot be deleted from a
            // folder its owner may not write to.
            File.SetUnixFileMode(readOnly, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>Permission bits do not stop root, so a test run as root plays the game as the unprivileged 'nobody'.</summary>
    private static string[]? AsSomeoneWhoCannotWrite()
    {
        if (!Environment.IsPrivilegedProcess)
        {
            // With null, AppProcess.Run starts the game directly, since the permission bits
            // already bind an ordinary user.
            return null;
        }

        string? setpriv = AppProcess.FindOnPath("setpriv");
        Assert.True(setpriv != null, "setpriv is missing: install util-linux (.ci/run does) to run the read-only folder test as root.");
        // The numeric ids replace root's user and group, and --clear-groups drops the extra groups
        // that could still grant access. setpriv then becomes the command that Run appends, so the
        // exit code is the game's own.
        return [setpriv!, "--reuid=65534", "--regid=65534", "--clear-groups"];
    }

    /// <summary>
    /// Multiline lets the anchors match at any line of the output, and the optional carriage return
    /// allows for Windows line endings. The state group holds the 16-digit digest.
    /// </summary>
    [GeneratedRegex(@"^frames=\d+ .* state=(?<state>[0-9a-f]{16})\r?$", RegexOptions.Multiline)]
    private static partial Regex ClosingLine();
}
