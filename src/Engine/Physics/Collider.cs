using Engine.Core;

namespace Engine.Physics;

/// <summary>A collision shape on an object: solid, or a trigger volume that reports overlaps.</summary>
public abstract class Collider : Component
{
    /// <summary>True for a trigger volume, which reports overlaps instead of blocking.</summary>
    public bool IsTrigger { get; set; }
}
