using System.Numerics;
using Engine.Core;

namespace Game.Platform.Player;

/// <summary>
/// The walk animation of the camera pivot: an animated position offset (x sideways, y up) and angle offset (x yaw,
/// y pitch, z roll), each about ±1 at full stride, that the camera scales by the aim-and-bob amounts. The stride
/// follows the player's ground speed, so a sprint bobs faster and wider and standing still settles the view.
/// </summary>
public sealed class CameraAnimation : Component
{
    /// <summary>The movement the stride follows.</summary>
    public PlayerMovement? movement;

    /// <summary>Stride phase in radians per metre walked (one full cycle is two steps).</summary>
    public float phasePerMetre = 1.45f;

    /// <summary>Animated position offset of this frame.</summary>
    public Vector2 animatedPosition;

    /// <summary>Animated angle offset of this frame.</summary>
    public Vector3 animatedAngles;

    private float _phase;
    private float _amplitude;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        FrameTime time = Time;
        if (time.IsFrozen || movement == null)
        {
            return;
        }

        float dt = time.DeltaTime;
        bool striding = movement.moving && movement.grounded;
        float wanted = !striding ? 0f : movement.sprintActive ? 1.5f : movement.prone ? 0.35f : movement.crouched ? 0.6f : 1f;
        _amplitude = Damping.MoveTowards(_amplitude, wanted, dt * 4f);
        _phase += movement.groundSpeed * phasePerMetre * dt;
        if (_phase > MathF.Tau * 64f)
        {
            _phase -= MathF.Tau * 64f;
        }

        float s = MathF.Sin(_phase);
        float c = MathF.Cos(_phase);
        animatedPosition = new Vector2(s * _amplitude, (MathF.Cos(2f * _phase) - 1f) * 0.5f * _amplitude);
        animatedAngles = new Vector3(c * 0.6f * _amplitude, MathF.Sin(2f * _phase) * _amplitude, c * _amplitude);
    }
}
