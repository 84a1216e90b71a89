namespace Game.Mission;

/// <summary>
/// The progress arithmetic of a finished mission: which level opens next, where the next button leads, and what a
/// mission pays. Both unlock rules stop at the last level, so every level can be reached.
/// </summary>
public static class MissionProgress
{
    /// <summary>Number of shooter levels.</summary>
    public const int LevelCount = 20;

    /// <summary>Index of the last level.</summary>
    public const int LastLevel = LevelCount - 1;

    /// <summary>Coins paid per enemy, headshot and camera a level asks for.</summary>
    public const int CoinsPerTarget = 100;

    /// <summary>
    /// "UnlockLevel" after a level finished through its counters: it rises when the level just below the unlocked one
    /// was played.
    /// </summary>
    public static int UnlockAfterCounters(int unlockLevel, int selectedLevel)
        => unlockLevel <= LastLevel - 1 && selectedLevel == unlockLevel - 1 ? unlockLevel + 1 : unlockLevel;

    /// <summary>
    /// "UnlockLevel" after a level finished through its pick-up task: it rises when a level at or above it was played,
    /// and also, as after the counters, when the level just below it was. A player who clears the levels in order
    /// plays each one just below "UnlockLevel" (the menu opens one level more than it holds), so without the second
    /// case the first pick-up level would raise nothing, and nothing could raise it after: no later level would open.
    /// </summary>
    public static int UnlockAfterPickUp(int unlockLevel, int selectedLevel)
        => (unlockLevel <= selectedLevel || selectedLevel == unlockLevel - 1) && unlockLevel <= LastLevel - 1 ? unlockLevel + 1 : unlockLevel;

    /// <summary>The level the next button stores: one up, and back to the first after the last.</summary>
    public static int NextLevel(int selectedLevel) => selectedLevel < LastLevel ? selectedLevel + 1 : 0;

    /// <summary>Coins for a mission: the targets are paid, not the counts reached.</summary>
    public static int Reward(int enemies, int headshots, int cameras) => (enemies + headshots + cameras) * CoinsPerTarget;
}
