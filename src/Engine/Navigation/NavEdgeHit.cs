using System.Numerics;

namespace Engine.Navigation;

/// <summary>Where a straight walk along the mesh stopped.</summary>
public readonly record struct NavEdgeHit(Vector3 Position, Vector3 Normal, float Distance);
