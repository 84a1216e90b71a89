using Engine.Core;
using Engine.Input;
using Engine.Scenes;
using Game.Mission;

namespace Content.Bot;

/// <summary>
/// Hands a world's controls to the mission bot: the bot's scripted input becomes the world's input source, and every
/// time a mission scene (one with a mission controller) becomes active a bot joins that scene, so it goes when the
/// mission's scene goes.
/// </summary>
public sealed class MissionBotInstaller
{
    /// <summary>Name of the object the bot lives on.</summary>
    public const string ObjectName = "Mission Bot";

    private readonly World _world;
    private readonly bool _quitWhenOver;
    private readonly BotPlayStyle _style;

    private MissionBotInstaller(World world, bool quitWhenOver, BotPlayStyle style)
    {
        _world = world;
        _quitWhenOver = quitWhenOver;
        _style = style;
        Script = new ScriptedInputSource();
        Controls = new BotInput(Script);
    }

    /// <summary>The input the bot plays.</summary>
    public ScriptedInputSource Script { get; }

    /// <summary>The bot's hands on that input.</summary>
    public BotInput Controls { get; }

    /// <summary>The bot of the current mission, or null between missions.</summary>
    public MissionBot? Bot { get; private set; }

    /// <summary>How the last mission the bot played stands.</summary>
    public BotOutcome Outcome => Bot?.Outcome ?? _lastOutcome;

    private BotOutcome _lastOutcome;

    /// <summary>
    /// Installs the bot in <paramref name="world"/>: its input replaces the world's input source, and a bot is added to
    /// the mission scene active now, if any, and to each one activated later. <paramref name="quitWhenOver"/> asks the
    /// app to quit once a mission ends (for headless runs); <paramref name="style"/> says how the bot plays.
    /// </summary>
    public static MissionBotInstaller Attach(World world, bool quitWhenOver, BotPlayStyle style = BotPlayStyle.Play)
    {
        ArgumentNullException.ThrowIfNull(world);
        var installer = new MissionBotInstaller(world, quitWhenOver, style);
        world.Input().Source = installer.Script;
        world.Scenes.SceneActivated += installer.OnSceneActivated;
        installer.JoinMission();
        return installer;
    }

    private void OnSceneActivated(Scene scene) => JoinMission();

    private void JoinMission()
    {
        if (Bot is { IsDestroyed: false })
        {
            return;
        }

        if (Bot != null)
        {
            _lastOutcome = Bot.Outcome;
        }

        Level_Manager? mission = _world.FindComponent<Level_Manager>(includeInactive: true);
        Scene? scene = mission?.Owner.Scene;
        if (scene == null)
        {
            Bot = null;
            return;
        }

        SceneObject holder = _world.Add(new SceneObject(ObjectName), scene);
        Bot = holder.AddComponent(new MissionBot { input = Controls, quitWhenOver = _quitWhenOver, style = _style });
        _world.Log.Info($"Bot: playing the mission in scene '{scene.Name}'.");
    }
}
