using Content.Sounds;
using Engine.Audio;
using Engine.Core;
using Game.Platform.Vehicles;

namespace Content.Driver.Play;

/// <summary>
/// The engine's note: a looped low buzz whose pitch follows the engine speed and whose loudness follows the
/// throttle, so a gear change and a lift off the pedal are heard.
/// </summary>
public sealed class EngineNoise : Component
{
    private static readonly Lazy<SoundClip> Clip = new(Make, isThreadSafe: true);

    private SoundSource? _source;

    /// <summary>The car whose engine it is.</summary>
    public CarController? Car { get; set; }

    /// <summary>The looped engine clip, made once.</summary>
    public static SoundClip Loop => Clip.Value;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _source = Owner.AddComponent(new SoundSource { Clip = Loop, Loop = true, PlayOnEnable = true, Blend3D = 0.3f, Volume = 0.25f });
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (_source == null || Car == null)
        {
            return;
        }

        DrivingFigures figures = Car.Figures;
        float revs = (Car.Rpm - figures.IdleRpm) / MathF.Max(1f, figures.RedlineRpm - figures.IdleRpm);
        _source.Pitch = 0.7f + (revs * 1.3f);
        _source.Volume = 0.16f + (MathF.Abs(Car.Accelerator) * 0.22f);
    }

    private static SoundClip Make()
    {
        // Two detuned buzzes a fifth apart over a rumble: the loop is one second long, so it wraps without a seam.
        var b = new SoundBuilder(1.0, seed: 1401, wrap: true);
        b.AddTone(Tone.Note(Waveform.Square, 55f, 1.0, Envelope.Held(0.0, 0.0), 0.35f) with { Duty = 0.3f }, 0);
        b.AddTone(Tone.Note(Waveform.Square, 82.5f, 1.0, Envelope.Held(0.0, 0.0), 0.2f) with { Duty = 0.4f }, 0);
        b.AddNoise(0, 1.0, Envelope.Held(0.0, 0.0), 0.15f, lowPassFromHz: 400f, lowPassToHz: 400f);
        return b.LowPass(900f, 900f).Saturate(1.5f).Normalize(0.6f).ToClip("Engine");
    }
}
