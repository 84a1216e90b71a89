namespace Game.Platform.Weapons;

/// <summary>What one trigger pull achieved, for the hit marker: something that takes damage was hit, and whether it died or was hit in the head.</summary>
public struct ShotOutcome
{
    /// <summary>At least one bullet reached a damage receiver.</summary>
    public bool HitReceiver;

    /// <summary>A character died from this shot.</summary>
    public bool Killed;

    /// <summary>A bullet struck a part that takes extra damage (a head).</summary>
    public bool HitHead;
}
