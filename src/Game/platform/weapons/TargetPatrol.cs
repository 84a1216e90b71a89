using System.Numerics;
using Engine.Core;

namespace Game.Platform.Weapons;

/// <summary>
/// Walks a training target back and forth between two points, turning to face where it goes and swinging its limbs;
/// at each end it pauses a moment. A target with no second point just stands and sways.
/// </summary>
public sealed class TargetPatrol : Component
{
    /// <summary>The two ends of the walk in world space; the walk is off when they coincide.</summary>
    public Vector3 pointA;

    /// <inheritdoc cref="pointA"/>
    public Vector3 pointB;

    /// <summary>Walking speed, and the pause at each end in seconds.</summary>
    public float speed = 1.6f;

    /// <inheritdoc cref="speed"/>
    public float pauseTime = 1.2f;

    /// <summary>Limbs swung with the stride.</summary>
    public Transform? leftArm;

    /// <inheritdoc cref="leftArm"/>
    public Transform? rightArm;

    /// <inheritdoc cref="leftArm"/>
    public Transform? leftLeg;

    /// <inheritdoc cref="leftArm"/>
    public Transform? rightLeg;

    private bool _towardsB = true;
    private float _waitUntil;
    private float _phase;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        FrameTime time = Time;
        if (time.IsFrozen)
        {
            return;
        }

        float now = (float)time.ScaledTime;
        float dt = time.DeltaTime;
        bool walks = Vector3.DistanceSquared(pointA, pointB) > 0.01f;
        bool walking = walks && now >= _waitUntil;
        if (walking)
        {
            Vector3 goal = _towardsB ? pointB : pointA;
            Vector3 here = Transform.Position;
            Vector3 to = new(goal.X - here.X, 0f, goal.Z - here.Z);
            float left = to.Length();
            float step = speed * dt;
            if (left <= step)
            {
                Transform.Position = new Vector3(goal.X, here.Y, goal.Z);
                _towardsB = !_towardsB;
                _waitUntil = now + pauseTime;
            }
            else
            {
                Vector3 dir = to / left;
                Transform.Position = here + (dir * step);
                Quaternion facing = Rotations.LookRotation(dir);
                Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, facing, 360f * dt);
            }

            _phase += step * 2.6f;
        }

        float stride = walking ? MathF.Sin(_phase) * 30f : MathF.Sin(now * 1.7f) * 2.5f;
        leftLeg?.LocalRotation = Rotations.FromEuler(stride, 0f, 0f);
        rightLeg?.LocalRotation = Rotations.FromEuler(-stride, 0f, 0f);
        leftArm?.LocalRotation = Rotations.FromEuler(-stride * 0.8f, 0f, 0f);
        rightArm?.LocalRotation = Rotations.FromEuler(stride * 0.8f, 0f, 0f);
    }
}
