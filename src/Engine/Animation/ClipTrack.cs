using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// The keyframes a clip applies to one descendant of the animated object, found by a name path such as "Arm/Hand"
/// (an empty path is the animated object itself). Positions and scales interpolate linearly, rotations spherically.
/// Channels without keys leave the transform's value alone.
/// </summary>
public sealed class ClipTrack
{
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector = static (a, b, t) => Vector3.Lerp(a, b, t);
    private static readonly Func<Quaternion, Quaternion, float, Quaternion> SlerpRotation = static (a, b, t) => Quaternion.Slerp(a, b, t);

    private readonly KeyframeClip _clip;

    internal ClipTrack(KeyframeClip clip, string path)
    {
        _clip = clip;
        Path = path;
    }

    /// <summary>The name path from the animated object to the driven descendant.</summary>
    public string Path { get; }

    internal KeyCurve<Vector3>? Positions { get; private set; }

    internal KeyCurve<Quaternion>? RotationKeys { get; private set; }

    internal KeyCurve<Vector3>? Scales { get; private set; }

    /// <summary>Adds a local position key at a time in seconds.</summary>
    public ClipTrack Position(float time, Vector3 localPosition)
    {
        Check(time);
        (Positions ??= new KeyCurve<Vector3>(LerpVector)).Add(time, localPosition);
        return this;
    }

    /// <summary>Adds a local rotation key at a time in seconds.</summary>
    public ClipTrack Rotation(float time, Quaternion localRotation)
    {
        Check(time);
        (RotationKeys ??= new KeyCurve<Quaternion>(SlerpRotation)).Add(time, Quaternion.Normalize(localRotation));
        return this;
    }

    /// <summary>Adds a local rotation key given as Euler angles in degrees.</summary>
    public ClipTrack Rotation(float time, Vector3 localEulerDegrees) => Rotation(time, Rotations.FromEuler(localEulerDegrees));

    /// <summary>Adds a local scale key at a time in seconds.</summary>
    public ClipTrack Scale(float time, Vector3 localScale)
    {
        Check(time);
        (Scales ??= new KeyCurve<Vector3>(LerpVector)).Add(time, localScale);
        return this;
    }

    /// <summary>Writes the pose at a clip time into the transform.</summary>
    internal void Apply(Transform target, float time)
    {
        if (Positions != null)
        {
            target.LocalPosition = Positions.Sample(time);
        }

        if (RotationKeys != null)
        {
            target.LocalRotation = RotationKeys.Sample(time);
        }

        if (Scales != null)
        {
            target.LocalScale = Scales.Sample(time);
        }
    }

    /// <summary>Moves the transform's current pose towards the pose at a clip time by a weight in 0..1.</summary>
    internal void Blend(Transform target, float time, float weight)
    {
        if (Positions != null)
        {
            target.LocalPosition = Vector3.Lerp(target.LocalPosition, Positions.Sample(time), weight);
        }

        if (RotationKeys != null)
        {
            target.LocalRotation = Quaternion.Slerp(target.LocalRotation, RotationKeys.Sample(time), weight);
        }

        if (Scales != null)
        {
            target.LocalScale = Vector3.Lerp(target.LocalScale, Scales.Sample(time), weight);
        }
    }

    private void Check(float time)
    {
        _clip.ThrowIfFrozen();
        if (!float.IsFinite(time) || time < 0 || time > _clip.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"A key of clip '{_clip.Name}' must lie within 0..{_clip.Length} s.");
        }
    }
}
