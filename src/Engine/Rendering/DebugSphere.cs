using System.Numerics;

namespace Engine.Rendering;

/// <summary>One debug wire sphere in world space.</summary>
public readonly record struct DebugSphere(Vector3 Center, float Radius, Color Color);
