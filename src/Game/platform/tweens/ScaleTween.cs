using System.Numerics;
using Engine.Core;

namespace Game.Platform.Tweens;

/// <summary>
/// Drives one object's scale from where it is to a target over a time, along an ease. It lives on the object it
/// moves (so it goes away with it) and sleeps between tweens. Setting the scale by hand while it runs stops it: the
/// hand wins, so "reset every button, then grow one" leaves exactly one button grown.
/// </summary>
public sealed class ScaleTween : Component
{
    private Vector3 _from;
    private Vector3 _to;
    private Vector3 _written;
    private float _duration;
    private float _elapsed;
    private Ease _ease;
    private bool _realTime;
    private bool _hasTween;

    /// <summary>True while a tween is under way.</summary>
    public bool IsRunning => Enabled;

    /// <summary>The scale the running (or last) tween ends on.</summary>
    public Vector3 Target => _to;

    /// <summary>Starts a tween from the present scale; a tween already running is replaced.</summary>
    public void Run(Vector3 to, float seconds, Ease ease, bool realTime)
    {
        _from = Transform.LocalScale;
        _to = to;
        _written = _from;
        _duration = Math.Max(0f, seconds);
        _elapsed = 0f;
        _ease = ease;
        _realTime = realTime;
        _hasTween = true;
        Enabled = true;
        if (_duration == 0f)
        {
            Apply(1f);
        }
    }

    /// <summary>Stops where it is.</summary>
    public void Stop() => Enabled = false;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        // Created asleep unless a tween was set before the object went live.
        if (!_hasTween)
        {
            Enabled = false;
        }
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (Transform.LocalScale != _written)
        {
            Enabled = false;
            return;
        }

        _elapsed += _realTime ? Time.RealDeltaTime : Time.DeltaTime;
        Apply(_duration <= 0f ? 1f : _elapsed / _duration);
    }

    private void Apply(float fraction)
    {
        float progress = Easing.Evaluate(_ease, fraction);
        _written = fraction >= 1f ? _to : Vector3.Lerp(_from, _to, progress);
        Transform.LocalScale = _written;
        if (fraction >= 1f)
        {
            Enabled = false;
        }
    }
}
