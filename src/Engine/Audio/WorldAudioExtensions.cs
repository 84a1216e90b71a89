using Engine.Core;

namespace Engine.Audio;

/// <summary>Finds the world's audio system, creating it on first use.</summary>
public static class WorldAudioExtensions
{
    /// <summary>The world's audio system; the first call registers it with the world.</summary>
    public static AudioSystem Audio(this World world)
    {
        AudioSystem? audio = world.GetSystem<AudioSystem>();
        if (audio == null)
        {
            audio = new AudioSystem(world);
            world.AddSystem(audio);
        }

        return audio;
    }
}
