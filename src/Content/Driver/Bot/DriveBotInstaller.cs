using Content.Bot;
using Content.Driver.Play;
using Engine.Core;
using Engine.Input;
using Engine.Scenes;

namespace Content.Driver.Bot;

/// <summary>
/// Hands a world's controls to the driving bot: the bot's scripted input becomes the world's input source, and every
/// time a City Driver level becomes active a bot joins its scene, so it goes when the level's scene goes.
/// </summary>
public sealed class DriveBotInstaller
{
    /// <summary>Name of the object the bot lives on.</summary>
    public const string ObjectName = "Drive Bot";

    private readonly World _world;
    private readonly bool _quitWhenOver;
    private readonly BotPlayStyle _style;
    private BotOutcome _lastOutcome;

    private DriveBotInstaller(World world, bool quitWhenOver, BotPlayStyle style)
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

    /// <summary>The bot of the current level, or null between levels.</summary>
    public DriveBot? Bot { get; private set; }

    /// <summary>How the last level the bot played stands.</summary>
    public BotOutcome Outcome => Bot?.Outcome ?? _lastOutcome;

    /// <summary>
    /// Installs the bot in <paramref name="world"/>; <paramref name="quitWhenOver"/> asks the app to quit once a level
    /// ends, and <paramref name="style"/> says whether it drives or only confirms the instructions and waits.
    /// </summary>
    public static DriveBotInstaller Attach(World world, bool quitWhenOver, BotPlayStyle style = BotPlayStyle.Play)
    {
        ArgumentNullException.ThrowIfNull(world);
        var installer = new DriveBotInstaller(world, quitWhenOver, style);
        world.Input().Source = installer.Script;
        world.Scenes.SceneActivated += installer.OnSceneActivated;
        installer.Join();
        return installer;
    }

    private void OnSceneActivated(Scene scene) => Join();

    private void Join()
    {
        if (Bot is { IsDestroyed: false })
        {
            return;
        }

        if (Bot != null)
        {
            _lastOutcome = Bot.Outcome;
        }

        DriveMission? mission = _world.FindComponent<DriveMission>(includeInactive: true);
        Scene? scene = mission?.Owner.Scene;
        if (scene == null)
        {
            Bot = null;
            return;
        }

        SceneObject holder = _world.Add(new SceneObject(ObjectName), scene);
        Bot = holder.AddComponent(new DriveBot { Input = Controls, QuitWhenOver = _quitWhenOver, Style = _style });
        _world.Log.Info($"Bot: driving the level in scene '{scene.Name}'.");
    }
}
