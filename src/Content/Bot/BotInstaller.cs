using Engine.Core;
using Engine.Input;
using Engine.Scenes;

namespace Content.Bot;

/// <summary>
/// Hands a world's controls to a bot: the bot's scripted input becomes the world's input source, and every time a
/// scene holding a <typeparamref name="TAnchor"/> becomes active a bot joins that scene, so it goes when the scene goes.
/// </summary>
/// <typeparam name="TAnchor">The component that marks the scene a bot plays in.</typeparam>
/// <typeparam name="TBot">The bot that plays there.</typeparam>
public abstract class BotInstaller<TAnchor, TBot>
    where TAnchor : Component
    where TBot : Component
{
    private readonly World _world;
    private readonly string _objectName;
    private BotOutcome _lastOutcome;

    /// <summary>Prepares the bot's input; <paramref name="objectName"/> names the object each bot lives on.</summary>
    protected BotInstaller(World world, string objectName, bool quitWhenOver, BotPlayStyle style)
    {
        _world = world;
        _objectName = objectName;
        QuitWhenOver = quitWhenOver;
        Style = style;
        Script = new ScriptedInputSource();
        Controls = new BotInput(Script);
    }

    /// <summary>The input the bot plays.</summary>
    public ScriptedInputSource Script { get; }

    /// <summary>The bot's hands on that input.</summary>
    public BotInput Controls { get; }

    /// <summary>The bot of the current level, or null between levels.</summary>
    public TBot? Bot { get; private set; }

    /// <summary>How the last level the bot played stands.</summary>
    public BotOutcome Outcome => Bot is null ? _lastOutcome : OutcomeOf(Bot);

    /// <summary>Whether each bot asks the app to quit once its level ends.</summary>
    protected bool QuitWhenOver { get; }

    /// <summary>How each bot plays.</summary>
    protected BotPlayStyle Style { get; }

    /// <summary>Makes the bot that joins a newly active level.</summary>
    protected abstract TBot NewBot();

    /// <summary>How <paramref name="bot"/>'s level stands.</summary>
    protected abstract BotOutcome OutcomeOf(TBot bot);

    /// <summary>The log line saying a bot joined <paramref name="scene"/>.</summary>
    protected abstract string JoinedLine(Scene scene);

    /// <summary>Takes over the world's input and puts a bot in the active level now, if any, and in each one later.</summary>
    protected void Install()
    {
        _world.Input().Source = Script;
        _world.Scenes.SceneActivated += OnSceneActivated;
        Join();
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
            _lastOutcome = OutcomeOf(Bot);
        }

        TAnchor? anchor = _world.FindComponent<TAnchor>(includeInactive: true);
        Scene? scene = anchor?.Owner.Scene;
        if (scene == null)
        {
            Bot = null;
            return;
        }

        SceneObject holder = _world.Add(new SceneObject(_objectName), scene);
        Bot = holder.AddComponent(NewBot());
        _world.Log.Info(JoinedLine(scene));
    }
}
