using Engine.Core;

namespace Game.Platform.Player;

/// <summary>
/// Lets the gun trail the view: turning the look leaves the weapon object angled behind it for a moment. The camera
/// switches it off in third person, where the gun simply takes the camera's rotation.
/// </summary>
public sealed class GunSway : Component
{
    /// <summary>The input state component the look comes from.</summary>
    public PlayerInput? input;

    /// <summary>Degrees of sway per look unit, the largest sway, and how quickly it settles.</summary>
    public float swayPerLook = 0.35f;

    /// <inheritdoc cref="swayPerLook"/>
    public float maximumSway = 5f;

    /// <inheritdoc cref="swayPerLook"/>
    public float settleSpeed = 9f;

    /// <summary>Current sway in degrees: sideways (yaw) and up (pitch).</summary>
    public float sideOffset;

    /// <inheritdoc cref="sideOffset"/>
    public float raiseOffset;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        FrameTime time = Time;
        if (time.IsFrozen || input == null)
        {
            return;
        }

        input.Poll();
        float dt = time.DeltaTime;
        float side = Math.Clamp(-input.lookX * swayPerLook, -maximumSway, maximumSway);
        float raise = Math.Clamp(input.lookY * swayPerLook, -maximumSway, maximumSway);
        sideOffset = Damping.Lerp(sideOffset, side, dt * settleSpeed);
        raiseOffset = Damping.Lerp(raiseOffset, raise, dt * settleSpeed);
        Transform.LocalRotation = Rotations.FromEuler(raiseOffset, sideOffset, sideOffset * 0.6f);
    }
}
