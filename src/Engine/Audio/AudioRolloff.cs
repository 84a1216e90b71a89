using System.Numerics;

namespace Engine.Audio;

/// <summary>The distance and direction rules for spatial sources.</summary>
public static class AudioRolloff
{
    /// <summary>Level, 0..1, of a source at <paramref name="distance"/> from the listener (see <see cref="RolloffCurve"/>).</summary>
    public static float Attenuation(RolloffCurve mode, float distance, float minDistance, float maxDistance)
    {
        float min = MathF.Max(minDistance, 1e-4f);
        float max = MathF.Max(maxDistance, min);
        if (!(distance > min))
        {
            return 1f;
        }

        if (mode == RolloffCurve.Linear)
        {
            if (max <= min)
            {
                return distance <= min ? 1f : 0f;
            }

            return Math.Clamp(1f - ((distance - min) / (max - min)), 0f, 1f);
        }

        return min / MathF.Min(distance, max);
    }

    /// <summary>
    /// Stereo position, -1 (left) .. 1 (right), of a source seen from a listener whose right axis is
    /// <paramref name="listenerRight"/>; a source on top of the listener is centred.
    /// </summary>
    public static float Pan(Vector3 listenerPosition, Vector3 listenerRight, Vector3 sourcePosition)
    {
        Vector3 toSource = sourcePosition - listenerPosition;
        float length = toSource.Length();
        if (length < 1e-5f)
        {
            return 0f;
        }

        return Math.Clamp(Vector3.Dot(toSource / length, listenerRight), -1f, 1f);
    }
}
