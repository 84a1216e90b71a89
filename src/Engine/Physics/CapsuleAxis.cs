namespace Engine.Physics;

/// <summary>The local axis a capsule's height runs along.</summary>
public enum CapsuleAxis
{
    /// <summary>Along the object's right axis.</summary>
    X,

    /// <summary>Along the object's up axis (standing capsule).</summary>
    Y,

    /// <summary>Along the object's forward axis.</summary>
    Z,
}
