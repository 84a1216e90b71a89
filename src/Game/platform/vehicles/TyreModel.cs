namespace Game.Platform.Vehicles;

/// <summary>
/// How much of a tyre's grip a slip angle calls on: it rises steeply to the peak, then falls back to the sliding
/// share, which is what lets a car drift rather than snap when it is pushed past the limit.
/// </summary>
public static class TyreModel
{
    /// <summary>Share of the peak grip (0 to 1) that a slip angle of <paramref name="slipDegrees"/> gives.</summary>
    public static float LateralShare(float slipDegrees, float peakDegrees, float slidingShare)
    {
        float a = MathF.Abs(slipDegrees);
        if (a <= peakDegrees)
        {
            float x = a / peakDegrees;

            // A gentle curve: linear near zero, flat at the peak.
            return x * (2f - x);
        }

        float past = Math.Clamp((a - peakDegrees) / (peakDegrees * 2.5f), 0f, 1f);
        return 1f - ((1f - slidingShare) * past);
    }

    /// <summary>Scales two force components so that together they stay inside the friction circle of radius <paramref name="limit"/>.</summary>
    public static void ClampToCircle(ref float longitudinal, ref float lateral, float limit)
    {
        float sq = (longitudinal * longitudinal) + (lateral * lateral);
        if (sq <= limit * limit || sq <= 0f)
        {
            return;
        }

        float k = limit / MathF.Sqrt(sq);
        longitudinal *= k;
        lateral *= k;
    }
}
