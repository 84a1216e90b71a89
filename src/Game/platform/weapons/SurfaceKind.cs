namespace Game.Platform.Weapons;

/// <summary>What a bullet struck, which decides the puff it throws up and whether it leaves a mark.</summary>
public enum SurfaceKind
{
    /// <summary>Walls, floors, crates: a dust puff and a bullet hole.</summary>
    Stone,

    /// <summary>Colliders tagged "Flesh": a red spray, no hole.</summary>
    Flesh,

    /// <summary>Colliders tagged "metal": sparks and a bright scar.</summary>
    Metal,
}
