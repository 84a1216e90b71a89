namespace Engine.Audio;

/// <summary>The silent backend: headless runs, tests, and machines without a sound device.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    /// <summary>The shared instance; it holds no state.</summary>
    public static readonly NullAudioBackend Instance = new();

    private NullAudioBackend()
    {
    }

    /// <inheritdoc />
    public void Sync(IReadOnlyList<Voice> voices)
    {
    }
}
