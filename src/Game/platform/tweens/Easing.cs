namespace Game.Platform.Tweens;

/// <summary>The easing curves: each maps the time fraction 0..1 to the progress fraction (0 at 0, 1 at 1).</summary>
public static class Easing
{
    /// <summary>Progress at time fraction <paramref name="t"/> (clamped to 0..1).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.OutQuad:
                return 1f - ((1f - t) * (1f - t));
            case Ease.OutBack:
                const float overshoot = 1.70158f;
                float u = t - 1f;
                return 1f + (u * u * (((overshoot + 1f) * u) + overshoot));
            case Ease.InOutSine:
                return 0.5f - (0.5f * MathF.Cos(MathF.PI * t));
            default:
                return t;
        }
    }
}
