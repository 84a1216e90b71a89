namespace Engine.Audio;

/// <summary>
/// What one voice should sound like right now, as the audio system hands it to the backend once per frame.
/// </summary>
/// <param name="Id">Unique for the life of the world; a restarted sound gets a new id, so a backend starts it anew.</param>
/// <param name="Clip">The samples to play.</param>
/// <param name="Time">Playhead in clip seconds (already wrapped for a looping voice).</param>
/// <param name="Volume">Final level 0..1: listener volume, source volume and mute, one-shot scale and distance roll-off.</param>
/// <param name="Pitch">Playback speed, 1 is normal.</param>
/// <param name="Pan">Stereo position, -1 (left) .. 1 (right).</param>
/// <param name="Loop">True when the clip repeats until stopped.</param>
/// <param name="Paused">True while the source or the listener is paused; the playhead stands still.</param>
public readonly record struct Voice(long Id, SoundClip Clip, float Time, float Volume, float Pitch, float Pan, bool Loop, bool Paused);
