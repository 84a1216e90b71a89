namespace Engine.Scenes;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadMode
{
    /// <summary>Unload every loaded scene (objects kept across scenes stay) and make the new one active.</summary>
    Replace,

    /// <summary>Add the new scene to the loaded ones; the active scene stays.</summary>
    Additive,
}
