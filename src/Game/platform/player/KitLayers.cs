using Engine.Physics;

namespace Game.Platform.Player;

/// <summary>
/// The physics layers the kit puts its colliders on. The agents' sight mask sees layers 0, 10, 11, 13 and 20, so the
/// player's capsule, its lean collider, the characters and the props each sit on one of those.
/// </summary>
public static class KitLayers
{
    /// <summary>Level geometry: floors, walls, stairs.</summary>
    public const int Level = 0;

    /// <summary>Trigger volumes and other colliders no query should see.</summary>
    public const int IgnoreQueries = 2;

    /// <summary>Loose props: crates, barrels, debris.</summary>
    public const int Props = 10;

    /// <summary>The player's capsule.</summary>
    public const int Player = 11;

    /// <summary>Characters' body parts.</summary>
    public const int Characters = 13;

    /// <summary>The collider that stands in for the player while leaning out of cover.</summary>
    public const int Lean = 20;

    /// <summary>What the player's bullets and the use ray can strike: everything but the player and the hidden layers.</summary>
    public static LayerMask PlayerShots => LayerMask.AllBut(Player, Lean, IgnoreQueries);

    /// <summary>What blocks the third-person camera: level geometry and props.</summary>
    public static LayerMask CameraClip => LayerMask.Of(Level, Props);
}
