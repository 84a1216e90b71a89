namespace Engine;

/// <summary>Marks the engine assembly; the engine knows nothing of any game built on it.</summary>
public static class EngineInfo
{
    public const string Name = "Engine";
}
