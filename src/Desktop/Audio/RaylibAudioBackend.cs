using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// Plays the engine's voices on the sound device through Raylib. Each clip becomes one Raylib sound the first time it
/// is heard (kept until disposal); each voice plays an alias of it, so the same clip can overlap itself. Loops are
/// replayed when the device finishes a pass. Voices that start mid-clip (after a seek) start from the top: a device
/// sound cannot seek, and the engine's playhead stays the one the game reads. Without a sound device every call does
/// nothing and the game runs silent with the same audio state.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Log _log;
    private readonly Dictionary<SoundClip, Sound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<long, PlayingSound> _playing = new();
    private readonly HashSet<SoundClip> _refused = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<PlayingSound> _spare = new();
    private readonly List<long> _ended = new();
    private bool _ready;
    private long _frame;

    /// <summary>Opens the default sound device; when there is none, says so in one line and stays silent.</summary>
    public RaylibAudioBackend(Log log, TraceLogLevel traceLevel = TraceLogLevel.Warning)
    {
        _log = log;
        try
        {
            // The window library's own warning about the missing device would be a second line saying the same.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            _ready = SoundLibraryNoise.Quietly(() =>
            {
                Raylib.InitAudioDevice();
                return Raylib.IsAudioDeviceReady();
            });
        }
        catch (Exception e)
        {
            // A missing or broken native library is no reason to stop the game.
            _log.Warning($"The sound device could not be opened ({e.GetType().Name}: {e.Message}).");
            _ready = false;
        }
        finally
        {
            Raylib.SetTraceLogLevel(traceLevel);
        }

        if (!_ready)
        {
            _log.Warning("No sound device: sound is off.");
        }
    }

    /// <summary>True when a sound device was opened and voices are heard.</summary>
    public bool IsDeviceReady => _ready;

    /// <inheritdoc />
    public void Sync(IReadOnlyList<Voice> voices)
    {
        if (!_ready)
        {
            return;
        }

        _frame++;
        for (int i = 0; i < voices.Count; i++)
        {
            Voice voice = voices[i];
            if (_playing.TryGetValue(voice.Id, out PlayingSound? playing))
            {
                Update(playing, voice);
            }
            else
            {
                playing = Start(voice);
                if (playing == null)
                {
                    continue;
                }

                _playing.Add(voice.Id, playing);
            }

            playing.SeenInFrame = _frame;
        }

        foreach (KeyValuePair<long, PlayingSound> entry in _playing)
        {
            if (entry.Value.SeenInFrame != _frame)
            {
                _ended.Add(entry.Key);
            }
        }

        for (int i = 0; i < _ended.Count; i++)
        {
            if (_playing.Remove(_ended[i], out PlayingSound? gone))
            {
                Release(gone);
            }
        }

        _ended.Clear();
    }

    /// <summary>Stops every sound, frees the clips' sample data and closes the device.</summary>
    public void Dispose()
    {
        if (!_ready)
        {
            return;
        }

        foreach (PlayingSound playing in _playing.Values)
        {
            Release(playing);
        }

        _playing.Clear();
        foreach (Sound sound in _clips.Values)
        {
            Raylib.UnloadSound(sound);
        }

        _clips.Clear();
        Raylib.CloseAudioDevice();
        _ready = false;
    }

    private PlayingSound? Start(Voice voice)
    {
        if (!TryGetClipSound(voice.Clip, out Sound baseSound))
        {
            return null;
        }

        PlayingSound playing = _spare.Count > 0 ? _spare.Pop() : new PlayingSound();
        playing.Sound = Raylib.LoadSoundAlias(baseSound);
        playing.Volume = float.NaN;
        playing.Pitch = float.NaN;
        playing.Pan = float.NaN;
        Apply(playing, voice);
        Raylib.PlaySound(playing.Sound);
        playing.Paused = false;
        if (voice.Paused)
        {
            Raylib.PauseSound(playing.Sound);
            playing.Paused = true;
        }

        return playing;
    }

    private static void Update(PlayingSound playing, Voice voice)
    {
        Apply(playing, voice);
        if (voice.Paused != playing.Paused)
        {
            if (voice.Paused)
            {
                Raylib.PauseSound(playing.Sound);
            }
            else
            {
                Raylib.ResumeSound(playing.Sound);
            }

            playing.Paused = voice.Paused;
        }

        // The device finished a pass of a loop between two frames; start the next one.
        if (voice.Loop && !voice.Paused && !Raylib.IsSoundPlaying(playing.Sound))
        {
            Raylib.PlaySound(playing.Sound);
        }
    }

    private static void Apply(PlayingSound playing, Voice voice)
    {
        if (voice.Volume != playing.Volume)
        {
            Raylib.SetSoundVolume(playing.Sound, voice.Volume);
            playing.Volume = voice.Volume;
        }

        if (voice.Pitch != playing.Pitch)
        {
            Raylib.SetSoundPitch(playing.Sound, voice.Pitch);
            playing.Pitch = voice.Pitch;
        }

        if (voice.Pan != playing.Pan)
        {
            // Raylib 5.5's mixer weights the left channel by the pan value: 1 is full left, 0.5 the centre.
            Raylib.SetSoundPan(playing.Sound, 0.5f - (voice.Pan * 0.5f));
            playing.Pan = voice.Pan;
        }
    }

    private void Release(PlayingSound playing)
    {
        Raylib.StopSound(playing.Sound);
        Raylib.UnloadSoundAlias(playing.Sound);
        playing.Sound = default;
        _spare.Push(playing);
    }

    private unsafe bool TryGetClipSound(SoundClip clip, out Sound sound)
    {
        if (_clips.TryGetValue(clip, out sound))
        {
            return true;
        }

        if (_refused.Contains(clip))
        {
            return false;
        }

        short[] pcm = new short[clip.SampleCount];
        clip.CopyToPcm16(pcm);
        fixed (short* data = pcm)
        {
            // The wave only borrows the managed buffer: loading a sound copies the samples into the device's format.
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }

        if (!Raylib.IsSoundValid(sound))
        {
            _log.Error($"Sound clip '{clip.Name}' could not be handed to the sound device; it stays silent.");
            _refused.Add(clip);
            sound = default;
            return false;
        }

        _clips[clip] = sound;
        return true;
    }

    private sealed class PlayingSound
    {
        public Sound Sound;
        public float Volume;
        public float Pitch;
        public float Pan;
        public bool Paused;
        public long SeenInFrame;
    }
}
