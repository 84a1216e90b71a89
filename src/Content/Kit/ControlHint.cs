namespace Content.Kit;

/// <summary>One control as the game tells it to the player: the keys or buttons, and what they do.</summary>
/// <param name="Keys">The keys or buttons, as written on screen ("WASD", "LMB", "1-6 / wheel").</param>
/// <param name="Action">What they do, in a few words.</param>
public sealed record ControlHint(string Keys, string Action);
