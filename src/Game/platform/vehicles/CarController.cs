using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Platform.Vehicles;

/// <summary>
/// A car on four ray-cast wheels, driven on the engine's physics. On every fixed step each wheel casts a ray down
/// from its mount: the suspension pushes the body up at the contact (spring, damper and anti-roll), and the tyre
/// pushes it along and across the road (engine, brakes, and a grip that follows the slip curve inside the friction
/// circle). The body is an ordinary rigidbody, so buildings, kerbs and parked cars push and stop it.
/// <para>The driver's controls are one pedal axis (forward is throttle, backward brakes and then reverses, as an
/// automatic does), the steering and the handbrake.</para>
/// </summary>
public sealed class CarController : Component
{
    private const int WheelCount = 4;
    private const float DirectionChangeSpeed = 0.6f;
    private const float LateralCatch = 0.5f;
    private const float BumpStopStiffness = 6f;

    private readonly WheelState[] _wheels = new WheelState[WheelCount];
    private readonly float[] _compression = new float[WheelCount];
    private readonly RayHit[] _hits = new RayHit[WheelCount];
    private readonly bool[] _grounded = new bool[WheelCount];
    private Rigidbody? _body;
    private Powertrain? _powertrain;
    private DrivingFigures _figures = new();
    private float _steer;

    /// <summary>The car's figures; setting them also sets the body's mass.</summary>
    public DrivingFigures Figures
    {
        get => _figures;
        set
        {
            _figures = value ?? throw new ArgumentNullException(nameof(value));
            _powertrain = new Powertrain(_figures);
            if (_body != null)
            {
                _body.Mass = _figures.Mass;
            }
        }
    }

    /// <summary>The pedal: 1 full throttle, -1 full brake (and reverse once stopped), 0 coasting.</summary>
    public float Accelerator { get; set; }

    /// <summary>The steering: -1 full left, 1 full right.</summary>
    public float Steering { get; set; }

    /// <summary>True while the handbrake locks the rear wheels.</summary>
    public bool Handbrake { get; set; }

    /// <summary>What the wheels stand on: everything but the car's own layer, by default.</summary>
    public LayerMask GroundMask { get; set; } = LayerMask.AllBut(VehicleLayers.Vehicle);

    /// <summary>Height above the tyre's contact at which its forces act; nearer the centre of mass leans the body less.</summary>
    public float TyreForceHeight { get; set; } = 0.3f;

    /// <summary>Signed speed along the car's nose in metres per second (negative when reversing).</summary>
    public float ForwardSpeed { get; private set; }

    /// <summary>Speed over the ground in kilometres per hour.</summary>
    public float SpeedKmh => (_body?.Velocity.Length() ?? 0f) * 3.6f;

    /// <summary>The gear the gearbox is in: 1 and up forward, -1 reverse.</summary>
    public int Gear => _powertrain?.Gear ?? 1;

    /// <summary>Engine speed in revolutions per minute.</summary>
    public float Rpm => _powertrain?.Rpm ?? _figures.IdleRpm;

    /// <summary>Current steering angle of the front wheels in degrees.</summary>
    public float SteerDegrees { get; private set; }

    /// <summary>Number of wheels on the ground after the last step.</summary>
    public int GroundedWheels { get; private set; }

    /// <summary>The body the car drives, found on the same object.</summary>
    public Rigidbody? Body => _body;

    /// <summary>The state of one wheel: 0 front left, 1 front right, 2 rear left, 3 rear right.</summary>
    public WheelState Wheel(int index) => _wheels[index];

    /// <summary>Lets go of every control at once (the pause and the finish do this).</summary>
    public void ReleaseControls()
    {
        Accelerator = 0f;
        Steering = 0f;
        Handbrake = false;
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _body = GetComponent<Rigidbody>();
        if (_body == null)
        {
            Log.Error($"CarController on '{Name}' has no rigidbody to drive.");
            return;
        }

        _body.Mass = _figures.Mass;
        _powertrain ??= new Powertrain(_figures);
        for (int i = 0; i < WheelCount; i++)
        {
            _wheels[i].Drop = _figures.SuspensionTravel;
        }
    }

    /// <inheritdoc />
    protected override void OnFixedStep()
    {
        Rigidbody? body = _body;
        if (body == null || _powertrain == null)
        {
            return;
        }

        float dt = Time.DeltaTime;
        Transform t = Transform;
        Quaternion q = t.Rotation;
        Vector3 up = Vector3.Transform(Vector3.UnitY, q);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, q);
        Vector3 velocity = body.Velocity;
        ForwardSpeed = Vector3.Dot(velocity, forward);

        _steer = Damping.MoveTowards(_steer, Math.Clamp(Steering, -1f, 1f), _figures.SteerRate * dt);
        SteerDegrees = _figures.MaxSteerDegrees * _steer / (1f + (MathF.Abs(ForwardSpeed) / _figures.SteerHalfSpeed));
        if (body.IsKinematic || !body.IsInPhysics)
        {
            GroundedWheels = 0;
            return;
        }

        PedalsFor(ForwardSpeed, out float throttle, out float brake);
        float drive = _powertrain.Step(ForwardSpeed, throttle, dt);
        CastWheels(t, up);

        Vector3 force = Vector3.Zero;
        Vector3 torque = Vector3.Zero;
        Vector3 centre = t.Position;
        Vector3 spin = body.AngularVelocity;
        int driven = 0;
        for (int i = 0; i < WheelCount; i++)
        {
            if (_grounded[i] && _figures.IsDriven(i))
            {
                driven++;
            }
        }

        for (int i = 0; i < WheelCount; i++)
        {
            ref WheelState wheel = ref _wheels[i];
            wheel.SteerDegrees = i < 2 ? SteerDegrees : 0f;
            if (!_grounded[i])
            {
                wheel.Drop = _figures.SuspensionTravel;
                wheel.SpinDegrees += ForwardSpeed / _figures.WheelRadius * dt * Rotations.RadToDeg;
                continue;
            }

            RayHit hit = _hits[i];
            Vector3 contact = hit.Point;
            Vector3 arm = contact - centre;
            Vector3 pointVelocity = velocity + Vector3.Cross(spin, arm);

            float load = SuspensionLoad(i, pointVelocity, up);
            force += up * load;
            torque += Vector3.Cross(arm, up * load);

            Vector3 tyreForce = TyreForce(i, hit.Normal, forward, up, pointVelocity, load, drive, driven, brake, throttle, dt, ref wheel);
            Vector3 tyreArm = arm + (up * TyreForceHeight);
            force += tyreForce;
            torque += Vector3.Cross(tyreArm, tyreForce);

            wheel.Drop = _figures.SuspensionTravel - _compression[i];
        }

        GroundedWheels = 0;
        for (int i = 0; i < WheelCount; i++)
        {
            GroundedWheels += _grounded[i] ? 1 : 0;
        }

        float speedSq = velocity.LengthSquared();
        if (GroundedWheels > 0)
        {
            force -= up * (_figures.Downforce * speedSq);
        }

        force -= velocity * (MathF.Sqrt(speedSq) * _figures.AirDrag);
        body.AddForce(force, ForceKind.Force);

        // Torque to angular acceleration through the body's own box inertia, not the engine's round-body guess.
        Vector3 local = Vector3.Transform(torque, Quaternion.Conjugate(q));
        Vector3 inertia = _figures.Inertia;
        Vector3 angular = new(local.X / inertia.X, local.Y / inertia.Y, local.Z / inertia.Z);
        body.AddTorque(Vector3.Transform(angular, q), ForceKind.Acceleration);
    }

    private void PedalsFor(float forwardSpeed, out float throttle, out float brake)
    {
        float pedal = Math.Clamp(Accelerator, -1f, 1f);
        throttle = 0f;
        brake = 0f;
        if (pedal > 0.02f)
        {
            if (forwardSpeed < -DirectionChangeSpeed)
            {
                brake = pedal;
            }
            else
            {
                _powertrain!.SelectDirection(reverse: false);
                throttle = pedal;
            }
        }
        else if (pedal < -0.02f)
        {
            if (forwardSpeed > DirectionChangeSpeed)
            {
                brake = -pedal;
            }
            else
            {
                _powertrain!.SelectDirection(reverse: true);
                throttle = -pedal;
            }
        }
    }

    private void CastWheels(Transform t, Vector3 up)
    {
        PhysicsWorld physics = World.Physics();
        float reach = _figures.SuspensionTravel + _figures.WheelRadius;
        for (int i = 0; i < WheelCount; i++)
        {
            Vector3 mount = t.TransformPoint(_figures.WheelMount(i));
            _grounded[i] = physics.Raycast(mount, -up, out _hits[i], reach, GroundMask, QueryTriggers.Ignore);
            _compression[i] = _grounded[i] ? reach - _hits[i].Distance : 0f;
        }
    }

    private float SuspensionLoad(int i, Vector3 pointVelocity, Vector3 up)
    {
        float k = _figures.SpringRate(i);
        float compression = _compression[i];
        float spring = k * MathF.Min(compression, _figures.SuspensionTravel);
        if (compression > _figures.SuspensionTravel)
        {
            // Past the full travel the tyre is on the bump stop.
            spring += k * BumpStopStiffness * (compression - _figures.SuspensionTravel);
        }

        float damper = -_figures.DamperRate(i) * Vector3.Dot(pointVelocity, up);
        int partner = i ^ 1;
        float antiRoll = _grounded[partner] ? k * _figures.AntiRoll * (compression - _compression[partner]) : 0f;
        return MathF.Max(0f, spring + damper + antiRoll);
    }

    private Vector3 TyreForce(int i, Vector3 normal, Vector3 forward, Vector3 up, Vector3 pointVelocity, float load, float drive, int driven, float brake, float throttle, float dt, ref WheelState wheel)
    {
        Vector3 heading = i < 2 ? Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(up, SteerDegrees * Rotations.DegToRad)) : forward;
        Vector3 along = heading - (normal * Vector3.Dot(heading, normal));
        along = along.LengthSquared() > 1e-8f ? Vector3.Normalize(along) : heading;
        Vector3 across = Vector3.Cross(normal, along);

        float vx = Vector3.Dot(pointVelocity, along);
        float vy = Vector3.Dot(pointVelocity, across);
        float cornerMass = _figures.CornerMass(i);
        bool locked = Handbrake && i >= 2;
        float limit = _figures.Grip * load * (locked ? _figures.HandbrakeGrip : 1f);

        float slipDegrees = MathF.Atan2(MathF.Abs(vy), MathF.Max(MathF.Abs(vx), 0.5f)) * Rotations.RadToDeg;
        float lateral = -MathF.Sign(vy) * limit * TyreModel.LateralShare(slipDegrees, _figures.PeakSlipDegrees, _figures.SlidingGrip);

        // A tyre never pushes the car past sideways rest within one step; at low speed that is what holds it.
        float lateralCatch = MathF.Abs(vy) * cornerMass / dt * LateralCatch;
        lateral = Math.Clamp(lateral, -lateralCatch, lateralCatch);

        float longitudinal = _figures.IsDriven(i) && driven > 0 && !locked ? drive / driven : 0f;
        float braking = brake * _figures.BrakeForce * (i < 2 ? 0.3f : 0.2f);
        if (locked)
        {
            braking += _figures.HandbrakeForce * 0.5f;
        }

        if (throttle <= 0f)
        {
            // Rolling resistance and engine braking; near a standstill they hold the car where it stopped.
            braking += _figures.RollingResistance * MathF.Abs(vx);
            if (MathF.Abs(vx) < 0.5f && brake <= 0f)
            {
                braking += cornerMass * 2f;
            }
        }

        float stop = MathF.Abs(vx) * cornerMass / dt;
        longitudinal -= MathF.Sign(vx) * MathF.Min(braking, stop);
        TyreModel.ClampToCircle(ref longitudinal, ref lateral, limit);

        wheel.SpinDegrees = locked ? wheel.SpinDegrees : wheel.SpinDegrees + (vx / _figures.WheelRadius * dt * Rotations.RadToDeg);
        return (along * longitudinal) + (across * lateral);
    }
}
