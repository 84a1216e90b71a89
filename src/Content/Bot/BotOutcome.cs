namespace Content.Bot;

/// <summary>How the bot's mission stands.</summary>
public enum BotOutcome
{
    /// <summary>Still playing (or not started).</summary>
    Playing,

    /// <summary>The completion panel is up.</summary>
    Completed,

    /// <summary>The failed panel is up.</summary>
    Failed,
}
