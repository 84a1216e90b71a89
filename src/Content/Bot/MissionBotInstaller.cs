using Engine.Core;
using Engine.Scenes;
using Game.Mission;

namespace Content.Bot;

/// <summary>
/// Hands a world's controls to the mission bot: the bot's scripted input becomes the world's input source, and every
/// time a mission scene (one with a mission controller) becomes active a bot joins that scene, so it goes when the
/// mission's scene goes.
/// </summary>
public sealed class MissionBotInstaller : BotInstaller<Level_Manager, MissionBot>
{
    /// <summary>Name of the object the bot lives on.</summary>
    public const string ObjectName = "Mission Bot";

    private MissionBotInstaller(World world, bool quitWhenOver, BotPlayStyle style)
        : base(world, ObjectName, quitWhenOver, style)
    {
    }

    /// <summary>
    /// Installs the bot in <paramref name="world"/>: its input replaces the world's input source, and a bot is added to
    /// the mission scene active now, if any, and to each one activated later. <paramref name="quitWhenOver"/> asks the
    /// app to quit once a mission ends (for headless runs); <paramref name="style"/> says how the bot plays.
    /// </summary>
    public static MissionBotInstaller Attach(World world, bool quitWhenOver, BotPlayStyle style = BotPlayStyle.Play)
    {
        ArgumentNullException.ThrowIfNull(world);
        var installer = new MissionBotInstaller(world, quitWhenOver, style);
        installer.Install();
        return installer;
    }

    /// <inheritdoc/>
    protected override MissionBot NewBot() => new() { input = Controls, quitWhenOver = QuitWhenOver, style = Style };

    /// <inheritdoc/>
    protected override BotOutcome OutcomeOf(MissionBot bot) => bot.Outcome;

    /// <inheritdoc/>
    protected override string JoinedLine(Scene scene) => $"Bot: playing the mission in scene '{scene.Name}'.";
}
