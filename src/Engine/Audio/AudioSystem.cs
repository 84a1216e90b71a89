using System.Numerics;
using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The world's audio: every sounding voice, the listener's volume and pause, and the hand-over to a backend.
/// Playheads follow real time (never the time scale) less the spans the listener was paused. Once per frame, after
/// the late callbacks, finished voices are retired, spatial voices get their level and pan from the listener, and the
/// backend receives the list. Reach it with <c>world.Audio()</c>.
/// </summary>
public sealed class AudioSystem : IWorldSystem
{
    /// <summary>Voice cap a new system starts with.</summary>
    public const int DefaultMaxVoices = 64;

    private readonly World _world;
    private readonly AudioClock _clock;
    private readonly List<ActiveVoice> _active = new();
    private readonly Stack<ActiveVoice> _pool = new();
    private readonly List<Voice> _handOver = new();
    private readonly List<ListenerPoint> _listeners = new();
    private IAudioBackend _backend = NullAudioBackend.Instance;
    private long _nextId = 1;
    private float _volume = 1f;
    private int _maxVoices = DefaultMaxVoices;

    internal AudioSystem(World world)
    {
        _world = world;
        _clock = new AudioClock(world.Time);
    }

    /// <summary>Listener volume 0..1; multiplies every voice.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(SoundSource.RequireNumber(value, nameof(Volume)), 0f, 1f);
    }

    /// <summary>
    /// Listener pause: every playhead stands still and the backend pauses every voice. Sources still report
    /// playing, so the game's "is the sound over yet" checks simply wait.
    /// </summary>
    public bool Paused
    {
        get => _clock.Paused;
        set => _clock.Paused = value;
    }

    /// <summary>Where the voices go; the silent backend by default. The previous backend is told to stop everything.</summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            IAudioBackend next = value ?? NullAudioBackend.Instance;
            if (ReferenceEquals(next, _backend))
            {
                return;
            }

            IAudioBackend previous = _backend;
            _backend = next;
            TrySync(previous, Array.Empty<Voice>());
        }
    }

    /// <summary>
    /// Gives the hearing point when no <see cref="ListenerPoint"/> is enabled; the app points it at the active camera.
    /// With neither, spatial sources play as 2D.
    /// </summary>
    public Func<Transform?>? ListenerFallback { get; set; }

    /// <summary>
    /// Most voices at once. At the cap a new voice replaces the oldest one-shot; a source's main voice is never cut,
    /// so many playing sources may go past it.
    /// </summary>
    public int MaxVoices
    {
        get => _maxVoices;
        set => _maxVoices = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "At least one voice is needed.");
    }

    /// <summary>The voices handed to the backend at the end of the last frame.</summary>
    public IReadOnlyList<Voice> Voices => _handOver;

    /// <summary>Voices sounding now, finished ones included until the end of this frame.</summary>
    public int ActiveVoiceCount => _active.Count;

    /// <summary>Audio clock in seconds: real time less listener pauses.</summary>
    public double ClockSeconds => _clock.Now;

    internal double Now => _clock.Now;

    /// <summary>The transform sounds are heard from: the last enabled listener point, else the fallback, else none.</summary>
    public Transform? FindListener()
    {
        if (_listeners.Count > 0)
        {
            return _listeners[^1].Transform;
        }

        Func<Transform?>? fallback = ListenerFallback;
        if (fallback == null)
        {
            return null;
        }

        try
        {
            return fallback();
        }
        catch (Exception e)
        {
            // A broken look-up would fail every frame; one report, then sounds carry on without it.
            ListenerFallback = null;
            _world.Log.Exception(e, "Finding the audio listener (the fallback was removed)");
            return null;
        }
    }

    /// <summary>Plays a clip once, unplaced (2D) and owned by no source: interface clicks and jingles.</summary>
    public void PlayOnceOver(SoundClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        StartVoice(clip, null, isMain: false, Math.Clamp(SoundSource.RequireNumber(volumeScale, nameof(volumeScale)), 0f, 1f), loop: false, rate: 1);
    }

    /// <summary>Stops every voice, those of sources included.</summary>
    public void StopAll()
    {
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            Retire(_active[i]);
        }
    }

    /// <inheritdoc />
    void IWorldSystem.AfterLateFrame(World world) => Mix();

    internal void AddListener(ListenerPoint listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    internal void RemoveListener(ListenerPoint listener) => _listeners.Remove(listener);

    internal ActiveVoice StartVoice(SoundClip clip, SoundSource? source, bool isMain, float volumeScale, bool loop, double rate)
    {
        if (_active.Count >= _maxVoices)
        {
            StealOldestOneShot();
        }

        ActiveVoice voice = _pool.Count > 0 ? _pool.Pop() : new ActiveVoice();
        voice.Begin(_nextId++, clip, source, isMain, volumeScale, loop, rate, Now);
        voice.Index = _active.Count;
        _active.Add(voice);
        return voice;
    }

    internal void Retire(ActiveVoice voice)
    {
        int index = voice.Index;
        if (index < 0 || index >= _active.Count || !ReferenceEquals(_active[index], voice))
        {
            return;
        }

        int last = _active.Count - 1;
        ActiveVoice moved = _active[last];
        _active[index] = moved;
        moved.Index = index;
        _active.RemoveAt(last);
        voice.Source?.VoiceRetired(voice);
        voice.Clear();
        _pool.Push(voice);
    }

    internal void StopVoicesOf(SoundSource source)
    {
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_active[i].Source, source))
            {
                Retire(_active[i]);
            }
        }
    }

    internal void SetPausedOf(SoundSource source, bool paused)
    {
        double now = Now;
        for (int i = 0; i < _active.Count; i++)
        {
            ActiveVoice voice = _active[i];
            if (ReferenceEquals(voice.Source, source) && voice.SourcePaused != paused)
            {
                voice.SetPaused(paused, now);
            }
        }
    }

    internal void SetRateOf(SoundSource source, double rate)
    {
        double now = Now;
        for (int i = 0; i < _active.Count; i++)
        {
            if (ReferenceEquals(_active[i].Source, source))
            {
                _active[i].SetRate(rate, now);
            }
        }
    }

    internal bool HasVoicesOf(SoundSource source)
    {
        for (int i = 0; i < _active.Count; i++)
        {
            if (ReferenceEquals(_active[i].Source, source))
            {
                return true;
            }
        }

        return false;
    }

    private void Mix()
    {
        double now = Now;
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            ActiveVoice voice = _active[i];
            if (voice.HasEnded(now))
            {
                Retire(voice);
            }
            else
            {
                voice.Wrap(now);
            }
        }

        Transform? listener = FindListener();
        Vector3 listenerPosition = listener?.Position ?? Vector3.Zero;
        Vector3 listenerRight = listener?.Right ?? Vector3.UnitX;
        bool listenerPaused = _clock.Paused;

        _handOver.Clear();
        for (int i = 0; i < _active.Count; i++)
        {
            ActiveVoice voice = _active[i];
            float level = _volume * voice.VolumeScale;
            float pan = 0f;
            SoundSource? source = voice.Source;
            if (source != null)
            {
                level *= source.Mute ? 0f : source.Volume;
                float blend = source.Blend3D;
                if (blend > 0f && listener != null)
                {
                    Vector3 position = source.Transform.Position;
                    float distance = Vector3.Distance(position, listenerPosition);
                    float attenuation = AudioRolloff.Attenuation(source.Rolloff, distance, source.MinDistance, source.MaxDistance);
                    level *= 1f + ((attenuation - 1f) * blend);
                    pan = AudioRolloff.Pan(listenerPosition, listenerRight, position) * blend;
                }
            }

            _handOver.Add(new Voice(
                voice.Id,
                voice.Clip,
                (float)voice.Playhead(now),
                level,
                (float)voice.Rate,
                pan,
                voice.Loop,
                voice.SourcePaused || listenerPaused));
        }

        if (!TrySync(_backend, _handOver))
        {
            _backend = NullAudioBackend.Instance;
        }
    }

    private void StealOldestOneShot()
    {
        ActiveVoice? oldest = null;
        for (int i = 0; i < _active.Count; i++)
        {
            ActiveVoice voice = _active[i];
            if (!voice.IsMain && (oldest == null || voice.Id < oldest.Id))
            {
                oldest = voice;
            }
        }

        if (oldest != null)
        {
            Retire(oldest);
        }
    }

    private bool TrySync(IAudioBackend backend, IReadOnlyList<Voice> voices)
    {
        try
        {
            backend.Sync(voices);
            return true;
        }
        catch (Exception e)
        {
            // A backend that throws would throw every frame; the game keeps its audio state and goes on silent.
            _world.Log.Exception(e, $"Audio backend {backend.GetType().Name} failed; audio continues silently");
            return false;
        }
    }
}
