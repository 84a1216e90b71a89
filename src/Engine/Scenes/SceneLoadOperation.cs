namespace Engine.Scenes;

/// <summary>
/// A scene loading in the background. Progress rises to 0.9 while the scene is built and stops there until
/// activation is allowed; activation happens at the start of the next frame, then progress is 1 and it is done.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, int buildIndex, LoadMode mode)
    {
        SceneName = sceneName;
        BuildIndex = buildIndex;
        Mode = mode;
    }

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>Its build index.</summary>
    public int BuildIndex { get; }

    /// <summary>Single or additive.</summary>
    public LoadMode Mode { get; }

    /// <summary>0 to 0.9 while loading, held at 0.9 until activation, 1 when done.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the scene has been activated.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>While false, a finished load waits at 0.9 instead of activating.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>Raised once, right after activation.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal Scene? Staged { get; set; }

    internal double ElapsedRealSeconds { get; set; }

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
