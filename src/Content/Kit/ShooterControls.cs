namespace Content.Kit;

/// <summary>
/// The shooter's controls, one list for every place that tells them: the mission's instruction and pause panels,
/// the firing range and the skirmish yard on screen, and the README (a test keeps it in step). They follow the
/// input bindings of the player kit.
/// </summary>
public static class ShooterControls
{
    /// <summary>Every control, in the order they are told.</summary>
    public static IReadOnlyList<ControlHint> All { get; } =
    [
        new("WASD", "move"),
        new("mouse", "look"),
        new("LMB", "fire"),
        new("RMB", "aim / scope"),
        new("R", "reload"),
        new("1-6 / wheel", "guns"),
        new("7", "knife"),
        new("G", "grenade"),
        new("B / MMB", "butt strike"),
        new("Shift", "sprint"),
        new("Space", "jump"),
        new("C", "crouch"),
        new("Z", "prone"),
        new("Q/E", "lean"),
        new("F", "ally follow / stay"),
        new("T", "send allies"),
        new("V", "camera view"),
        new("Esc", "pause"),
    ];

    /// <summary>The list as lines of a few controls each, for a panel.</summary>
    public static string Lines(int perLine)
    {
        var lines = new List<string>();
        for (int i = 0; i < All.Count; i += perLine)
        {
            lines.Add(string.Join(Gap, All.Skip(i).Take(perLine).Select(Told)));
        }

        return string.Join('\n', lines);
    }

    private const string Gap = "  ·  ";

    private static string Told(ControlHint c) => c.Keys + " " + c.Action;
}
