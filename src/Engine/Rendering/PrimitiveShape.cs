namespace Engine.Rendering;

/// <summary>The shapes a <see cref="ShapeRenderer"/> can draw; the game's low-poly look is built from these.</summary>
public enum PrimitiveShape
{
    /// <summary>A box of width X, height Y and depth Z.</summary>
    Box,

    /// <summary>A sphere whose diameter is the size's X.</summary>
    Sphere,

    /// <summary>A capsule standing on Y: diameter X, total height Y (the caps included).</summary>
    Capsule,

    /// <summary>A cylinder standing on Y: diameter X, height Y.</summary>
    Cylinder,

    /// <summary>A flat, upward-facing rectangle of width X and depth Z.</summary>
    Plane,
}
