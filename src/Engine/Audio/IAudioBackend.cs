namespace Engine.Audio;

/// <summary>
/// Makes the engine's voices audible. The engine owns all audio state; a backend only mirrors it, so the game behaves
/// the same with no backend, a silent one, or a real sound device.
/// </summary>
public interface IAudioBackend
{
    /// <summary>
    /// Called once per frame after the late callbacks with every voice that should exist now. A voice id not seen
    /// before is a new sound to start; an id that is no longer listed has stopped. The list is reused next frame.
    /// </summary>
    void Sync(IReadOnlyList<Voice> voices);
}
