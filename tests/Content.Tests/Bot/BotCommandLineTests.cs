/*
 * Starts the app headless with the bot but without a level flag, and expects exit code 1 and an
 * explanation in the error output.
 */
using Content.Tests.App;

namespace Content.Tests.Bot;

public sealed class BotCommandLineTests
{
    [Fact]
    public void A_bot_run_that_finds_no_mission_says_so_and_exits_with_code_1()
    {
        AppProcess.Result run = AppProcess.Run(new[] { "--headless", "--frames", "30", "--bot", "--data-dir", AppProcess.NewDataDir() });

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("The bot found no mission to play", run.Error, StringComparison.Ordinal);
    }
}
