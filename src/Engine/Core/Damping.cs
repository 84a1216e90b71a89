using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Frame-rate independent smoothing: a critically damped spring that eases in and out towards a goal and never
/// overshoots it, plus the clamped blends the camera and view-model code lean on.
/// </summary>
public static class Damping
{
    /// <summary>
    /// Moves <paramref name="current"/> towards <paramref name="goal"/> over roughly <paramref name="smoothTime"/>
    /// seconds, carrying <paramref name="velocity"/> between calls. The change per call is limited to
    /// <paramref name="maxSpeed"/> × <paramref name="smoothTime"/>; a smoothing time of 0 snaps to the goal.
    /// </summary>
    public static float SmoothDamp(float current, float goal, ref float velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // A zero smoothing time would divide by zero below; it means "be there now".
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        float change = current - goal;
        float originalGoal = goal;
        float maxChange = maxSpeed * smoothTime;
        change = Math.Clamp(change, -maxChange, maxChange);
        goal = current - change;
        float temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * exp;
        float result = goal + ((change + temp) * exp);

        // Never pass the goal: a spring that crossed it stops on it.
        if ((originalGoal - current > 0f) == (result > originalGoal))
        {
            result = originalGoal;
            velocity = deltaTime > 0f ? (result - originalGoal) / deltaTime : 0f;
        }

        return result;
    }

    /// <summary>The unlimited-speed form of <see cref="SmoothDamp(float, float, ref float, float, float, float)"/>.</summary>
    public static float SmoothDamp(float current, float goal, ref float velocity, float smoothTime, float deltaTime)
        => SmoothDamp(current, goal, ref velocity, smoothTime, float.PositiveInfinity, deltaTime);

    /// <summary>The spring applied to a point; the speed limit bounds the length of the change.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 goal, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        Vector3 change = current - goal;
        Vector3 originalGoal = goal;
        float maxChange = maxSpeed * smoothTime;
        float length = change.Length();
        if (length > maxChange && length > 0f)
        {
            change *= maxChange / length;
        }

        goal = current - change;
        Vector3 temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * exp;
        Vector3 result = goal + ((change + temp) * exp);

        // Stop on the goal when this step would carry past it.
        if (Vector3.Dot(originalGoal - current, result - originalGoal) > 0f)
        {
            result = originalGoal;
            velocity = deltaTime > 0f ? (result - originalGoal) / deltaTime : Vector3.Zero;
        }

        return result;
    }

    /// <summary>The unlimited-speed form for points.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 goal, ref Vector3 velocity, float smoothTime, float deltaTime)
        => SmoothDamp(current, goal, ref velocity, smoothTime, float.PositiveInfinity, deltaTime);

    /// <summary>Linear blend with the factor clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + ((b - a) * Math.Clamp(t, 0f, 1f));

    /// <summary>Linear blend of points with the factor clamped to [0, 1].</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>Linear blend of 2-vectors with the factor clamped to [0, 1].</summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>Spherical blend of rotations with the factor clamped to [0, 1].</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Normalize(Quaternion.Slerp(a, b, Math.Clamp(t, 0f, 1f)));

    /// <summary>Moves a value towards a goal by at most <paramref name="maxStep"/>, never past it.</summary>
    public static float MoveTowards(float current, float goal, float maxStep)
    {
        float d = goal - current;
        return MathF.Abs(d) <= maxStep ? goal : current + (MathF.Sign(d) * maxStep);
    }

    /// <summary>Moves a point towards a goal by at most <paramref name="maxStep"/>, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 goal, float maxStep)
    {
        Vector3 d = goal - current;
        float length = d.Length();
        return length <= maxStep || length == 0f ? goal : current + (d / length * maxStep);
    }
}
