using System.Numerics;
using Engine.Core;
using Game.Platform.Player;

namespace Content.Bot;

/// <summary>
/// Turns the view through the look input: works out how far the view is off a point and asks the mouse for that
/// turn, no faster than a quick player's wrist. It reads the view's real direction, recoil and camera sway included,
/// so what it corrects is what the gun will shoot along.
/// </summary>
public static class BotAim
{
    /// <summary>Fastest turn in degrees per second.</summary>
    public const float TurnRate = 540f;

    /// <summary>Yaw (degrees from +Z towards +X) and pitch (degrees up) of a direction.</summary>
    public static Vector2 Angles(Vector3 direction)
    {
        float flat = new Vector2(direction.X, direction.Z).Length();
        return new Vector2(MathF.Atan2(direction.X, direction.Z) * Rotations.RadToDeg, MathF.Atan2(direction.Y, flat) * Rotations.RadToDeg);
    }

    /// <summary>The look input (yaw, pitch, in look units) that turns <paramref name="view"/> towards the yaw and pitch wanted.</summary>
    public static Vector2 LookToward(Transform view, MouseLook look, Vector2 wanted, float realDelta)
    {
        Vector2 now = Angles(view.Forward);
        float dYaw = Rotations.DeltaAngle(now.X, wanted.X);
        float dPitch = wanted.Y - now.Y;
        float step = TurnRate * MathF.Max(realDelta, 1f / 240f);
        dYaw = Math.Clamp(dYaw, -step, step);
        dPitch = Math.Clamp(dPitch, -step, step);
        float perUnit = MathF.Max(look.sensitivity, 0.01f);
        return new Vector2(dYaw / perUnit, dPitch / perUnit);
    }

    /// <summary>The look input that turns <paramref name="view"/> towards a world point.</summary>
    public static Vector2 LookAt(Transform view, MouseLook look, Vector3 point, float realDelta)
        => LookToward(view, look, Angles(point - view.Position), realDelta);

    /// <summary>Degrees between where the view points and a world point.</summary>
    public static float ErrorDegrees(Transform view, Vector3 point)
    {
        Vector3 to = point - view.Position;
        if (to.LengthSquared() < 1e-8f)
        {
            return 0f;
        }

        float cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(to), view.Forward), -1f, 1f);
        return MathF.Acos(cos) * Rotations.RadToDeg;
    }

    /// <summary>How far off (degrees) a shot may leave and still strike a part of <paramref name="radius"/> metres at <paramref name="distance"/>.</summary>
    public static float Tolerance(float radius, float distance)
        => MathF.Max(0.15f, MathF.Atan2(radius * 0.6f, MathF.Max(distance, 0.1f)) * Rotations.RadToDeg);
}
