namespace Content.Bot;

/// <summary>The kinds of work a mission asks of the bot, in the order it takes them on.</summary>
public enum BotGoalKind
{
    /// <summary>Nothing to walk to.</summary>
    None,

    /// <summary>A security camera the level wants destroyed.</summary>
    Camera,

    /// <summary>The next checkpoint of a chain.</summary>
    Checkpoint,

    /// <summary>An enemy to kill with a shot to the head.</summary>
    Headshot,

    /// <summary>The pick-up task.</summary>
    Task,

    /// <summary>An enemy the level wants dead.</summary>
    Enemy,
}
