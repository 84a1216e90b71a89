namespace Engine.Input;

/// <summary>A source that reads another one and adds to it or watches it (a script played over the window, a recorder).</summary>
public interface IInputSourceLayer : IInputSource
{
    /// <summary>The source read underneath, or null.</summary>
    IInputSource? Inner { get; }
}
