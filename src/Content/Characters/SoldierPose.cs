using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Game.Platform.Weapons;

namespace Content.Characters;

/// <summary>
/// Moves a soldier by its animation state: the rifle at the low ready while standing and walking, across the chest
/// at a run and in the shoulder while shooting, with both hands on it in every stance (the arms bend at the elbow to
/// reach its grip and handguard); legs swing with the stride, and a hit makes the soldier flinch back. Only local
/// turns of the pivots and the rifle's place change, so the pose costs a few quaternion writes per frame.
/// </summary>
public sealed class SoldierPose : Component
{
    /// <summary>The animator whose current state picks the pose.</summary>
    public StateMachineAnimator? animator;

    /// <summary>Shoulder and hip pivots, the elbows (under the upper arms) and the upper body.</summary>
    public Transform? leftArm;

    /// <inheritdoc cref="leftArm"/>
    public Transform? rightArm;

    /// <inheritdoc cref="leftArm"/>
    public Transform? leftElbow;

    /// <inheritdoc cref="leftArm"/>
    public Transform? rightElbow;

    /// <inheritdoc cref="leftArm"/>
    public Transform? leftLeg;

    /// <inheritdoc cref="leftArm"/>
    public Transform? rightLeg;

    /// <inheritdoc cref="leftArm"/>
    public Transform? upperBody;

    /// <summary>The rifle, and where its parent (the torso) sits in the upper body.</summary>
    public Transform? rifle;

    /// <inheritdoc cref="rifle"/>
    public Vector3 rifleParentOffset;

    /// <summary>Lengths of the upper arm and of the forearm to the middle of the hand.</summary>
    public float upperArmLength = 0.3f;

    /// <inheritdoc cref="upperArmLength"/>
    public float forearmLength = 0.3f;

    /// <summary>Where the hands take the rifle, in the rifle's space: the pistol grip and the handguard.</summary>
    public Vector3 gripPoint = new(0f, -0.09f, -0.12f);

    /// <inheritdoc cref="gripPoint"/>
    public Vector3 supportPoint = new(0f, -0.05f, 0.13f);

    /// <summary>The character whose hits make the soldier flinch, and how long a flinch lasts.</summary>
    public CharacterDamage? damage;

    /// <inheritdoc cref="damage"/>
    public float flinchSeconds = 0.35f;

    /// <summary>Seconds over which one pose blends into the next.</summary>
    public float blendSeconds = 0.15f;

    // The rifle's place in the upper body per stance, and the turn of its muzzle (pitch down, yaw right) in degrees.
    private static readonly Stance LowReady = new(0f, 0f, 4f, new Vector3(0.07f, 0.3f, 0.3f), new Vector3(32f, -12f, 0f));
    private static readonly Stance Shouldered = new(0f, 0f, -2f, new Vector3(0.1f, 0.52f, 0.3f), Vector3.Zero);
    private static readonly Stance PortArms = new(0f, 0f, 10f, new Vector3(0.02f, 0.4f, 0.24f), new Vector3(-30f, -55f, 0f));

    private static readonly Vector3 RightPole = new(0.5f, -1f, -0.35f);
    private static readonly Vector3 LeftPole = new(-0.6f, -1f, -0.2f);

    private Stance _current = LowReady;
    private float _phase;
    private float _flinchSide = 1f;
    private float _seenHit = float.NegativeInfinity;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (animator == null)
        {
            return;
        }

        // In a crowd the bones are far from the last soldier's in memory: start loading them while the pose is worked out.
        MemoryHint.Prefetch(leftLeg);
        MemoryHint.Prefetch(rightLeg);
        MemoryHint.Prefetch(upperBody);
        MemoryHint.Prefetch(rifle);
        MemoryHint.Prefetch(leftArm);
        MemoryHint.Prefetch(rightArm);
        MemoryHint.Prefetch(leftElbow);
        MemoryHint.Prefetch(rightElbow);
        float dt = Time.DeltaTime;
        Stance wanted = Target(animator.CurrentStateName, animator.NormalizedTime, dt);
        float blend = blendSeconds > 0f ? Math.Clamp(dt / blendSeconds, 0f, 1f) : 1f;
        _current = Stance.Lerp(_current, wanted, blend);
        Apply(_current, Flinch());
    }

    private Stance Target(string state, float normalizedTime, float dt)
    {
        switch (state)
        {
            case SoldierMachine.Walk:
                return Stride(LowReady, dt, cyclesPerSecond: 0.9f, legs: 26f, lean: 3f);
            case SoldierMachine.Run:
                return Stride(PortArms, dt, cyclesPerSecond: 1.6f, legs: 44f, lean: 10f);
            case SoldierMachine.Shoot:
                // The rifle kicks back into the shoulder and up early in the state, then settles.
                float kick = MathF.Max(0f, MathF.Sin(Math.Clamp(normalizedTime * 3f, 0f, 1f) * MathF.PI));
                return Shouldered with
                {
                    Lean = Shouldered.Lean - (kick * 4f),
                    RiflePosition = Shouldered.RiflePosition - new Vector3(0f, 0f, kick * 0.04f),
                    RifleAngles = new Vector3(-kick * 7f, 0f, 0f),
                };
            default:
                _phase += dt * 0.4f;
                float breath = MathF.Sin(_phase * MathF.Tau);
                return LowReady with { Lean = LowReady.Lean + breath, RiflePosition = LowReady.RiflePosition + new Vector3(0f, breath * 0.006f, 0f) };
        }
    }

    private Stance Stride(Stance hold, float dt, float cyclesPerSecond, float legs, float lean)
    {
        _phase += dt * cyclesPerSecond;
        _phase -= MathF.Floor(_phase);
        float s = MathF.Sin(_phase * MathF.Tau);
        float bob = MathF.Abs(s) * 0.012f;
        return hold with { LeftLeg = s * legs, RightLeg = -s * legs, Lean = lean, RiflePosition = hold.RiflePosition + new Vector3(0f, bob, 0f) };
    }

    // How far into a flinch the soldier is, 0 to 1; each new hit snaps the upper body back, to one side or the other.
    private float Flinch()
    {
        if (damage == null)
        {
            return 0f;
        }

        if (damage.lastHitTime != _seenHit)
        {
            _seenHit = damage.lastHitTime;
            _flinchSide = -_flinchSide;
        }

        float age = (float)Time.ScaledTime - damage.lastHitTime;
        if (age < 0f || age >= flinchSeconds)
        {
            return 0f;
        }

        float k = 1f - (age / flinchSeconds);
        return k * k;
    }

    private void Apply(Stance stance, float flinch)
    {
        Turn(leftLeg, Rotations.FromEuler(stance.LeftLeg, 0f, 0f));
        Turn(rightLeg, Rotations.FromEuler(stance.RightLeg, 0f, 0f));
        Turn(upperBody, Rotations.FromEuler(stance.Lean - (flinch * 16f), flinch * 12f * _flinchSide, 0f));

        Vector3 angles = stance.RifleAngles + new Vector3(-flinch * 20f, 0f, 0f);
        Quaternion rifleTurn = Rotations.FromEuler(angles);
        Vector3 riflePlace = stance.RiflePosition + new Vector3(0f, flinch * 0.05f, -flinch * 0.04f);
        if (rifle != null)
        {
            rifle.LocalPosition = riflePlace - rifleParentOffset;
            rifle.LocalRotation = rifleTurn;
        }

        Reach(rightArm, rightElbow, riflePlace + Vector3.Transform(gripPoint, rifleTurn), RightPole);
        Reach(leftArm, leftElbow, riflePlace + Vector3.Transform(supportPoint, rifleTurn), LeftPole);
    }

    private void Reach(Transform? shoulder, Transform? elbow, Vector3 hand, Vector3 pole)
    {
        if (shoulder == null)
        {
            return;
        }

        (Quaternion upper, Quaternion fore) = ArmReach.Solve(shoulder.LocalPosition, hand, pole, upperArmLength, forearmLength);
        shoulder.LocalRotation = upper;
        Turn(elbow, fore);
    }

    private static void Turn(Transform? pivot, Quaternion turn)
    {
        if (pivot != null)
        {
            pivot.LocalRotation = turn;
        }
    }

    private readonly record struct Stance(float LeftLeg, float RightLeg, float Lean, Vector3 RiflePosition, Vector3 RifleAngles)
    {
        public static Stance Lerp(Stance a, Stance b, float t) => new(
            a.LeftLeg + ((b.LeftLeg - a.LeftLeg) * t),
            a.RightLeg + ((b.RightLeg - a.RightLeg) * t),
            a.Lean + ((b.Lean - a.Lean) * t),
            Vector3.Lerp(a.RiflePosition, b.RiflePosition, t),
            Vector3.Lerp(a.RifleAngles, b.RifleAngles, t));
    }
}
