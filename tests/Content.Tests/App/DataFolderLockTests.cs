/*
 * Starts real copies of the game on one data folder and checks which of them may run there. Two
 * tests set a second copy against an owner, once another game process and once this test process
 * holding the lock bytes itself; they expect exit code 3, a line naming the owner's process id and
 * nothing on standard output. The third kills the owner and expects the next run to succeed.
 * WaitForStartLine polls the folder's log.txt, which is how the tests learn that a copy has got as
 * far as playing.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.Versioning;
using System.Text;
using Desktop.App;

namespace Content.Tests.App;

/// <summary>One running copy owns a data folder; a second one on it says so and touches nothing.</summary>
public class DataFolderLockTests
{
    [Fact]
    public async Task Two_copies_started_together_on_a_fresh_folder_leave_one_running_and_a_clear_line_from_the_other()
    {
        string dataDir = AppProcess.NewDataDir();
        // A million frames keeps the winner busy until the loser has been examined; the finally
        // block ends it.
        string[] args = ["--headless", "--frames", "1000000", "--data-dir", dataDir];
        var copies = new[] { AppProcess.Start(args), AppProcess.Start(args) };
        try
        {
            // Either copy may win the race, so the test waits for whichever exits first. The tasks
            // keep the order of copies, so a task's index is also its copy's index, and 1 - loser
            // is the other one (0 gives 1, 1 gives 0).
            Task[] exits = copies.Select(c => c.Process.WaitForExitAsync()).ToArray();
            Task timeout = Task.Delay(TimeSpan.FromSeconds(60));
            Task first = await Task.WhenAny([.. exits, timeout]);
            Assert.True(first != timeout, "neither copy gave way");
            int loser = Array.IndexOf(exits, first);
            (Process winner, _, _) = copies[1 - loser];
            (Process process, Task<string> output, Task<string> error) = copies[loser];
            Assert.False(winner.HasExited, "both copies ended");

            await process.WaitForExitAsync();
            Assert.Equal(3, process.ExitCode);
            Assert.Equal(
                $"The data folder {dataDir} is already in use by another running copy (pid {winner.Id}); close it or pick another folder with --data-dir.",
                (await error).Trim());
            Assert.Equal(string.Empty, await output);
            // The loser can be gone before the winner has logged anything. Killing the winner too
            // early would leave no start line for the count below.
            WaitForStartLine(dataDir);
        }
        finally
        {
            foreach ((Process process, _, _) in copies)
            {
                if (!process.HasExited)
                {
                    process.Kill();
                }

                // Kill does not wait for the process to end, so this does, before the folder's
                // files are read.
                process.WaitForExit();
                process.Dispose();
            }
        }

        Assert.DoesNotContain(Directory.GetFileSystemEntries(dataDir), f => f.Contains(".corrupt", StringComparison.Ordinal));
        // Single fails on none as well as on two, so the loser must not have logged a start
        // either.
        Assert.Single(File.ReadAllLines(Path.Combine(dataDir, "log.txt")), l => l.Contains("starting in scene", StringComparison.Ordinal));
    }

    [Fact]
    [UnsupportedOSPlatform("macos")]
    public async Task A_copy_that_finds_the_folder_being_taken_names_the_copy_that_took_it()
    {
        string dataDir = AppProcess.NewDataDir();

        // This process plays a copy stalled between taking the folder and writing its id, over the id a killed run
        // left behind.
        using var owner = new FileStream(Path.Combine(dataDir, DataFolderLock.FileName), FileMode.Create, FileAccess.ReadWrite, FileShare.ReadWrite);
        // An id that must not be reported: the message has to carry this process's id, written
        // later.
        owner.Write("999999\n"u8);
        owner.Flush();
        // Both bytes are locked before the second copy starts. NamingByte is released once the new
        // id is in the file, while LockedByte stays held until owner is disposed.
        owner.Lock(DataFolderLock.NamingByte, 1);
        owner.Lock(DataFolderLock.LockedByte, 1);
        (Process second, Task<string> output, Task<string> error) = AppProcess.Start(["--headless", "--frames", "5", "--data-dir", dataDir]);
        using (second)
        {
            try
            {
                // Slept on this thread, not awaited: on a busy test run a continuation can wait for a free thread for
                // longer than the second copy waits to read the id.
                Thread.Sleep(TimeSpan.FromSeconds(2));
                // Truncating also moves the stream's position from 7 back to 0, so the new id
                // starts the file with no old digits after it. It is flushed before the unlock, or
                // a reader could find the file still empty.
                owner.SetLength(0);
                owner.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
                owner.Flush();
                owner.Unlock(DataFolderLock.NamingByte, 1);

                await second.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));
                Assert.Equal(3, second.ExitCode);
                Assert.Contains($"in use by another running copy (pid {Environment.ProcessId})", await error, StringComparison.Ordinal);
                Assert.Equal(string.Empty, await output);
            }
            finally
            {
                if (!second.HasExited)
                {
                    second.Kill();
                }
            }
        }
    }

    [Fact]
    public void A_killed_copy_leaves_no_lock_behind()
    {
        string dataDir = AppProcess.NewDataDir();
        (Process first, _, _) = AppProcess.Start(["--headless", "--frames", "1000000", "--data-dir", dataDir]);
        using (first)
        {
            // Killing the copy before it has started playing could miss the moment when it holds
            // the lock, and the test would prove nothing.
            WaitForStartLine(dataDir);
            first.Kill();
            first.WaitForExit();
        }

        AppProcess.Result second = AppProcess.Run(["--headless", "--frames", "5", "--data-dir", dataDir]);

        Assert.True(second.ExitCode == 0, second.ToString());
    }

    private static void WaitForStartLine(string dataDir)
    {
        string log = Path.Combine(dataDir, "log.txt");
        var clock = Stopwatch.StartNew();
        // File.Exists comes first because ReadAllText throws while the log is not there yet.
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("starting in scene", StringComparison.Ordinal)))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), "the running copy never started");
            Thread.Sleep(50);
        }
    }
}
