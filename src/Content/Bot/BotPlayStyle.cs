namespace Content.Bot;

/// <summary>How the bot plays a mission.</summary>
public enum BotPlayStyle
{
    /// <summary>To win: every objective, as fast as it safely can.</summary>
    Play,

    /// <summary>Confirms the instructions, then stands where it started and does nothing (for countdown and death runs).</summary>
    StandStill,
}
