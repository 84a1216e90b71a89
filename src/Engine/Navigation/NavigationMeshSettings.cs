namespace Engine.Navigation;

/// <summary>The agent shape and grid resolution a mesh was baked for.</summary>
public readonly record struct NavigationMeshSettings(
    float AgentRadius, float AgentHeight, float MaxStepHeight, float MaxSlopeDegrees, float CellSize);
