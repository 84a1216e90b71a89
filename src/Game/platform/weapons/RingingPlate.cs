using Engine.Audio;
using Engine.Core;

namespace Game.Platform.Weapons;

/// <summary>A steel target plate: every hit rings it and knocks it swinging back on its hinge; it never breaks.</summary>
public sealed class RingingPlate : Component, IDamageReceiver
{
    /// <summary>The ring and where it sounds.</summary>
    public SoundSource? audioSource;

    /// <inheritdoc cref="audioSource"/>
    public SoundClip? ringSound;

    /// <summary>Degrees of swing per point of damage, the largest swing, and how fast it settles (per second).</summary>
    public float swingPerDamage = 0.6f;

    /// <inheritdoc cref="swingPerDamage"/>
    public float maximumSwing = 40f;

    /// <inheritdoc cref="swingPerDamage"/>
    public float settle = 2.5f;

    /// <summary>Hits taken.</summary>
    public int hits;

    private float _swing;
    private float _phase;
    private System.Numerics.Quaternion _rest = System.Numerics.Quaternion.Identity;

    /// <inheritdoc />
    public void ApplyDamage(in DamageHit hit)
    {
        hits++;
        _swing = MathF.Min(maximumSwing, _swing + (hit.Amount * swingPerDamage));
        _phase = 0f;
        if (audioSource != null && ringSound != null)
        {
            audioSource.Pitch = 1.6f + (World.Random.Value * 0.3f);
            audioSource.PlayOnceOver(ringSound);
        }
    }

    /// <inheritdoc />
    protected override void OnCreated() => _rest = Transform.LocalRotation;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (_swing <= 0.01f || Time.IsFrozen)
        {
            return;
        }

        float dt = Time.DeltaTime;
        _phase += dt * 9f;
        _swing = Damping.MoveTowards(_swing, 0f, _swing * settle * dt + (dt * 0.5f));
        Transform.LocalRotation = _rest * Rotations.FromEuler(MathF.Sin(_phase) * _swing, 0f, 0f);
    }
}
