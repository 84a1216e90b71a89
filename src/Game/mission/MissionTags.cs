namespace Game.Mission;

/// <summary>Tags the mission's trigger volumes react to.</summary>
public static class MissionTags
{
    /// <summary>The player's collider.</summary>
    public const string Player = "Player";
}
