using System.Numerics;

namespace Content.Bot;

/// <summary>What the bot is working towards at the moment: where to go and, for a target, whom.</summary>
public readonly record struct BotGoal(BotGoalKind Kind, Vector3 Destination, BotTarget? Target, float Arrive)
{
    /// <summary>Nothing left to do but stand and fight what shows up.</summary>
    public static BotGoal None { get; } = new(BotGoalKind.None, Vector3.Zero, null, 0f);
}
