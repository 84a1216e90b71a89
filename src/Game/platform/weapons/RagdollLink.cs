using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Platform.Weapons;

/// <summary>One joint of a ragdoll: a part, the part it hangs from, and where on the part the joint sits.</summary>
public sealed class RagdollLink
{
    /// <summary>The part held at the joint, and the part it hangs from.</summary>
    public Rigidbody? part;

    /// <inheritdoc cref="part"/>
    public Rigidbody? parent;

    /// <summary>The joint in the part's own space (a limb's shoulder or hip end, the bottom of the head).</summary>
    public Vector3 anchor;

    /// <summary>Degrees the part turns out sideways from the line of the parent as it goes limp (arms fall a little open).</summary>
    public float splay;

    /// <summary>The part's turn relative to its parent when the body hangs at rest, taken when the ragdoll is made.</summary>
    public Quaternion restTurn = Quaternion.Identity;

    /// <summary>The joint in the parent's space, taken at the moment of death.</summary>
    public Vector3 parentAnchor;

    /// <summary>The turn the part eases into on its parent once limp.</summary>
    public Quaternion limpTurn = Quaternion.Identity;

    internal bool Usable => part != null && parent != null && !part.IsDestroyed && !parent.IsDestroyed;

    internal Transform PartTransform => part!.Transform;

    internal Transform ParentTransform => parent!.Transform;
}
