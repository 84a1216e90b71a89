namespace Engine.Input;

/// <summary>Where input comes from: the window, or a script in tests and bots.</summary>
public interface IInputSource
{
    /// <summary>
    /// Fills <paramref name="frame"/> with the devices' state now (it holds the previous frame's state on entry, so a
    /// source may change only what moved). Called once per frame before the per-frame callbacks.
    /// </summary>
    void Read(RawInput frame);
}
