using System.Numerics;
using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>
/// A colour grade as the shader takes it: the exposure, then saturation, contrast, gain and lift folded into one
/// colour matrix (three rows) and an offset. <see cref="Apply"/> is the same curve in C#, for the sky the frame is
/// cleared to.
/// </summary>
internal readonly record struct ColourGradeValues(float Exposure, Vector3 Red, Vector3 Green, Vector3 Blue, Vector3 Offset)
{
    private static readonly Vector3 Luma = new(0.299f, 0.587f, 0.114f);

    /// <summary>The shader's values for a grade; none when grading is off.</summary>
    public static ColourGradeValues? From(ColourGrade grade, bool on)
    {
        if (!on)
        {
            return null;
        }

        // Saturation: s·I + (1 − s)·(1,1,1)ᵀ·luma; contrast around mid grey; then gain and lift as rgb·(gain − lift) + lift.
        float s = grade.Saturation;
        float c = grade.Contrast;
        var lift = new Vector3(grade.Lift.R, grade.Lift.G, grade.Lift.B);
        var gain = new Vector3(grade.Gain.R, grade.Gain.G, grade.Gain.B);
        Vector3 scale = (gain - lift) * c;
        Vector3 Row(Vector3 axis, float k) => k * ((s * axis) + ((1f - s) * Luma));
        return new ColourGradeValues(
            grade.Exposure,
            Row(Vector3.UnitX, scale.X),
            Row(Vector3.UnitY, scale.Y),
            Row(Vector3.UnitZ, scale.Z),
            ((gain - lift) * (0.5f - (0.5f * c))) + lift);
    }

    /// <summary>What the lit shader's last step makes of a colour: the highlight shoulder, then the grade when there is one.</summary>
    public static Vector3 Apply(Vector3 rgb, ColourGradeValues? grade)
    {
        float exposure = grade?.Exposure ?? 1f;
        rgb = new Vector3(Shoulder(rgb.X * exposure), Shoulder(rgb.Y * exposure), Shoulder(rgb.Z * exposure));
        if (grade is ColourGradeValues g)
        {
            rgb = new Vector3(Vector3.Dot(g.Red, rgb), Vector3.Dot(g.Green, rgb), Vector3.Dot(g.Blue, rgb)) + g.Offset;
        }

        return Vector3.Clamp(rgb, Vector3.Zero, Vector3.One);
    }

    private static float Shoulder(float x)
    {
        float over = MathF.Max(x - 0.75f, 0f) * 4f;
        return MathF.Min(x, 0.75f) + (0.25f * over / (1f + over));
    }
}
