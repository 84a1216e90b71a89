namespace Engine.Physics;

/// <summary>Where a <see cref="CharacterMotor"/> touched something during its last move.</summary>
[Flags]
public enum MoveContacts
{
    /// <summary>Moved freely.</summary>
    None = 0,

    /// <summary>Touched something beside the capsule (a wall).</summary>
    Sides = 1,

    /// <summary>Touched something above the capsule (a ceiling).</summary>
    Above = 2,

    /// <summary>Touched something below the capsule (the ground).</summary>
    Below = 4,
}
