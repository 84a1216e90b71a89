using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;

namespace Game.Platform.Vehicles;

/// <summary>
/// The driving camera. In the chase view it hangs behind and above the car, swings round after the car's heading
/// with a little lag, draws back as the speed rises, and is pulled in front of any wall between it and the car so
/// that it never looks through a building. The bonnet view sits just ahead of the windscreen. The camera-view input
/// switches between them.
/// </summary>
public sealed class VehicleCamera : Component
{
    private float _yaw;
    private bool _placed;
    private Vector3 _position;

    /// <summary>The car's model, which the camera follows (its pose is brought up to date first).</summary>
    public VehiclePose? Target { get; set; }

    /// <summary>The car, for its speed.</summary>
    public CarController? Car { get; set; }

    /// <summary>Which view is on.</summary>
    public VehicleView View { get; set; } = VehicleView.Chase;

    /// <summary>Distance behind the car at rest, in metres.</summary>
    public float Distance { get; set; } = 6.2f;

    /// <summary>Extra distance at 30 m/s, in metres.</summary>
    public float SpeedPullBack { get; set; } = 1.8f;

    /// <summary>Height of the camera above the car's centre, in metres.</summary>
    public float Height { get; set; } = 2.3f;

    /// <summary>Height above the car's centre that the camera looks at, in metres.</summary>
    public float LookHeight { get; set; } = 0.9f;

    /// <summary>How fast the view swings round after the car, per second.</summary>
    public float TurnRate { get; set; } = 4f;

    /// <summary>How fast the camera closes on its place, per second.</summary>
    public float FollowRate { get; set; } = 10f;

    /// <summary>Where the bonnet view sits on the car, in the car's space.</summary>
    public Vector3 BonnetPoint { get; set; } = new(0f, 0.75f, 0.9f);

    /// <summary>What the camera may not pass through.</summary>
    public LayerMask Blockers { get; set; } = LayerMask.Only(0);

    /// <summary>Radius of the camera's own room, in metres.</summary>
    public float Radius { get; set; } = 0.35f;

    /// <summary>Places the camera behind the car at once, without easing (a scene start, a restart).</summary>
    public void SnapBehind()
    {
        Transform? target = Target?.Transform;
        if (target == null)
        {
            return;
        }

        Target!.Place();
        _yaw = HeadingOf(target);
        _position = ChasePosition(target, 0f);
        _placed = true;
        Transform.Position = _position;
        Transform.LookAt(LookPoint(target));
    }

    /// <inheritdoc />
    protected override void OnEnabled() => _placed = false;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (World.Input().GetButtonDown(VehicleBindings.CameraView))
        {
            View = View == VehicleView.Chase ? VehicleView.Bonnet : VehicleView.Chase;
        }
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        VehiclePose? pose = Target;
        if (pose == null)
        {
            return;
        }

        pose.Place();
        Transform target = pose.Transform;
        if (View == VehicleView.Bonnet)
        {
            Transform.SetPositionAndRotation(target.TransformPoint(BonnetPoint), target.Rotation);
            _placed = false;
            return;
        }

        if (!_placed)
        {
            SnapBehind();
            return;
        }

        float dt = Time.DeltaTime;
        float speed = MathF.Abs(Car?.ForwardSpeed ?? 0f);
        float heading = HeadingOf(target);
        _yaw += Rotations.DeltaAngle(_yaw, heading) * (1f - MathF.Exp(-TurnRate * dt));
        Vector3 goal = ChasePosition(target, speed);
        _position = Vector3.Lerp(_position, goal, 1f - MathF.Exp(-FollowRate * dt));
        Vector3 look = LookPoint(target);
        Transform.Position = Unblocked(look, _position);
        Transform.LookAt(look);
    }

    private static float HeadingOf(Transform target)
    {
        Vector3 f = target.Forward;
        return MathF.Atan2(f.X, f.Z) * Rotations.RadToDeg;
    }

    private Vector3 LookPoint(Transform target) => target.Position + new Vector3(0f, LookHeight, 0f);

    private Vector3 ChasePosition(Transform target, float speed)
    {
        float back = Distance + (SpeedPullBack * Math.Clamp(speed / 30f, 0f, 1f));
        Quaternion yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _yaw * Rotations.DegToRad);
        return target.Position + Vector3.Transform(new Vector3(0f, Height, -back), yaw);
    }

    private Vector3 Unblocked(Vector3 look, Vector3 wanted)
    {
        Vector3 offset = wanted - look;
        float length = offset.Length();
        if (length < 1e-4f)
        {
            return wanted;
        }

        Vector3 direction = offset / length;
        if (World.Physics().SphereCast(look, Radius, direction, out RayHit hit, length, Blockers, QueryTriggers.Ignore))
        {
            return look + (direction * MathF.Max(0.5f, hit.Distance - 0.05f));
        }

        return wanted;
    }
}
