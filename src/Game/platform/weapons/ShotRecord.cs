using System.Numerics;

namespace Game.Platform.Weapons;

/// <summary>The player's latest shot, for anyone who listens for gunfire: where, when (scaled time), and whether it was silent.</summary>
public readonly record struct ShotRecord(Vector3 Position, float Time, bool Silenced)
{
    /// <summary>No shot yet.</summary>
    public static ShotRecord None => new(Vector3.Zero, -10f, false);
}
