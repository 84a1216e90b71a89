using Engine.Animation;
using Engine.Core;

namespace Content.Characters;

/// <summary>
/// Moves a soldier's limbs by its animation state: a slow breath while idle, legs and arms swinging while walking,
/// wider and quicker while running, and the rifle raised with a kick while shooting. Only local rotations of the
/// limb pivots change, so the pose costs a few quaternion writes per frame.
/// </summary>
public sealed class SoldierPose : Component
{
    /// <summary>The animator whose current state picks the pose.</summary>
    public StateMachineAnimator? animator;

    /// <summary>Limb pivots (shoulders and hips) and the upper body.</summary>
    public Transform? leftArm;

    /// <inheritdoc cref="leftArm"/>
    public Transform? rightArm;

    /// <inheritdoc cref="leftArm"/>
    public Transform? leftLeg;

    /// <inheritdoc cref="leftArm"/>
    public Transform? rightLeg;

    /// <inheritdoc cref="leftArm"/>
    public Transform? upperBody;

    /// <summary>Seconds the pose takes to blend from one state into the next.</summary>
    public float blendSeconds = 0.15f;

    private PoseAngles _current;
    private float _phase;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (animator == null)
        {
            return;
        }

        float dt = Time.DeltaTime;
        string state = animator.CurrentStateName;
        PoseAngles wanted = Target(state, animator.NormalizedTime, dt);
        float blend = blendSeconds > 0f ? Math.Clamp(dt / blendSeconds, 0f, 1f) : 1f;
        _current = PoseAngles.Lerp(_current, wanted, blend);
        Apply(leftArm, _current.LeftArm, 0f);
        Apply(rightArm, _current.RightArm, _current.ArmsIn);
        Apply(leftLeg, _current.LeftLeg, 0f);
        Apply(rightLeg, _current.RightLeg, 0f);
        Apply(upperBody, _current.Lean, 0f);
    }

    private PoseAngles Target(string state, float normalizedTime, float dt)
    {
        switch (state)
        {
            case SoldierMachine.Walk:
                return Swing(dt, cyclesPerSecond: 0.9f, legs: 26f, arms: 18f, lean: 3f);
            case SoldierMachine.Run:
                return Swing(dt, cyclesPerSecond: 1.6f, legs: 44f, arms: 38f, lean: 10f);
            case SoldierMachine.Shoot:
                // The rifle comes up to the shoulder; the kick peaks early in the state and settles.
                float kick = MathF.Max(0f, MathF.Sin(Math.Clamp(normalizedTime * 3f, 0f, 1f) * MathF.PI)) * 12f;
                return new PoseAngles(-80f + kick, -85f + kick, 0f, 0f, -2f - (kick * 0.3f), 18f);
            default:
                _phase += dt * 0.4f;
                float breath = MathF.Sin(_phase * MathF.Tau) * 2f;
                return new PoseAngles(-28f + breath, -34f + breath, 0f, 0f, breath * 0.5f, 12f);
        }
    }

    private PoseAngles Swing(float dt, float cyclesPerSecond, float legs, float arms, float lean)
    {
        _phase += dt * cyclesPerSecond;
        _phase -= MathF.Floor(_phase);
        float s = MathF.Sin(_phase * MathF.Tau);

        // The rifle hand stays near the gun; the free arm swings against the legs.
        return new PoseAngles(-s * arms, -40f - (s * arms * 0.25f), s * legs, -s * legs, lean, 10f);
    }

    private static void Apply(Transform? pivot, float pitch, float yaw)
    {
        if (pivot != null)
        {
            pivot.LocalRotation = Rotations.FromEuler(pitch, yaw, 0f);
        }
    }

    /// <summary>Pitch of each limb pivot and the body's lean in degrees; arms-in turns the rifle arm across the chest.</summary>
    private readonly record struct PoseAngles(float LeftArm, float RightArm, float LeftLeg, float RightLeg, float Lean, float ArmsIn)
    {
        public static PoseAngles Lerp(PoseAngles a, PoseAngles b, float t) => new(
            a.LeftArm + ((b.LeftArm - a.LeftArm) * t),
            a.RightArm + ((b.RightArm - a.RightArm) * t),
            a.LeftLeg + ((b.LeftLeg - a.LeftLeg) * t),
            a.RightLeg + ((b.RightLeg - a.RightLeg) * t),
            a.Lean + ((b.Lean - a.Lean) * t),
            a.ArmsIn + ((b.ArmsIn - a.ArmsIn) * t));
    }
}
