using Content.Bot;
using Content.Driver.Play;
using Engine.Core;
using Engine.Scenes;

namespace Content.Driver.Bot;

/// <summary>
/// Hands a world's controls to the driving bot: the bot's scripted input becomes the world's input source, and every
/// time a City Driver level becomes active a bot joins its scene, so it goes when the level's scene goes.
/// </summary>
public sealed class DriveBotInstaller : BotInstaller<DriveMission, DriveBot>
{
    /// <summary>Name of the object the bot lives on.</summary>
    public const string ObjectName = "Drive Bot";

    private DriveBotInstaller(World world, bool quitWhenOver, BotPlayStyle style)
        : base(world, ObjectName, quitWhenOver, style)
    {
    }

    /// <summary>
    /// Installs the bot in <paramref name="world"/>; <paramref name="quitWhenOver"/> asks the app to quit once a level
    /// ends, and <paramref name="style"/> says whether it drives or only confirms the instructions and waits.
    /// </summary>
    public static DriveBotInstaller Attach(World world, bool quitWhenOver, BotPlayStyle style = BotPlayStyle.Play)
    {
        ArgumentNullException.ThrowIfNull(world);
        var installer = new DriveBotInstaller(world, quitWhenOver, style);
        installer.Install();
        return installer;
    }

    /// <inheritdoc/>
    protected override DriveBot NewBot() => new() { Input = Controls, QuitWhenOver = QuitWhenOver, Style = Style };

    /// <inheritdoc/>
    protected override BotOutcome OutcomeOf(DriveBot bot) => bot.Outcome;

    /// <inheritdoc/>
    protected override string JoinedLine(Scene scene) => $"Bot: driving the level in scene '{scene.Name}'.";
}
