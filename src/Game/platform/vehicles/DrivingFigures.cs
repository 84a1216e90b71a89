using System.Numerics;

namespace Game.Platform.Vehicles;

/// <summary>
/// The figures that make one car or truck feel like itself: mass and size, engine and gears, tyres, brakes,
/// suspension and steering. The body's origin is its centre of mass; wheel mounts are given relative to it.
/// </summary>
public sealed class DrivingFigures
{
    /// <summary>Name shown in diagnostics.</summary>
    public string Name { get; init; } = "Car";

    /// <summary>Mass in kilograms.</summary>
    public float Mass { get; init; } = 1200f;

    /// <summary>Size of the body's box (width, height from the underside to the roof, length) in metres, for the collider and the inertia.</summary>
    public Vector3 BodySize { get; init; } = new(1.8f, 1.2f, 4.2f);

    /// <summary>Height of the body's underside above level ground at rest, in metres.</summary>
    public float GroundClearance { get; init; } = 0.2f;

    /// <summary>Distance from the front axle to the rear axle in metres.</summary>
    public float WheelBase { get; init; } = 2.6f;

    /// <summary>Share of the wheel base in front of the centre of mass (0.5 puts it midway).</summary>
    public float FrontAxleShare { get; init; } = 0.48f;

    /// <summary>Distance between the left and right wheel centres in metres.</summary>
    public float Track { get; init; } = 1.55f;

    /// <summary>Tyre radius in metres.</summary>
    public float WheelRadius { get; init; } = 0.33f;

    /// <summary>Height of the suspension mounts above the centre of mass, in metres.</summary>
    public float MountHeight { get; init; } = 0.05f;

    /// <summary>How far a wheel can drop below its mount before it hangs free, in metres.</summary>
    public float SuspensionTravel { get; init; } = 0.32f;

    /// <summary>Ride frequency of the suspension in hertz; the spring rate follows from it and the mass.</summary>
    public float RideFrequency { get; init; } = 1.7f;

    /// <summary>Share of critical damping the dampers give (0.3 soft, 0.6 firm).</summary>
    public float DampingRatio { get; init; } = 0.45f;

    /// <summary>Anti-roll stiffness as a share of the spring rate.</summary>
    public float AntiRoll { get; init; } = 0.8f;

    /// <summary>Peak engine power in kilowatts.</summary>
    public float PowerKw { get; init; } = 95f;

    /// <summary>Peak engine torque in newton metres.</summary>
    public float PeakTorque { get; init; } = 190f;

    /// <summary>Engine speed of peak torque in revolutions per minute.</summary>
    public float PeakTorqueRpm { get; init; } = 4000f;

    /// <summary>Engine speed limit in revolutions per minute.</summary>
    public float RedlineRpm { get; init; } = 6500f;

    /// <summary>Engine speed at rest in revolutions per minute.</summary>
    public float IdleRpm { get; init; } = 850f;

    /// <summary>Forward gear ratios, first gear first.</summary>
    public IReadOnlyList<float> GearRatios { get; init; } = [3.4f, 2.1f, 1.45f, 1.1f, 0.88f];

    /// <summary>Reverse gear ratio (positive).</summary>
    public float ReverseRatio { get; init; } = 3.2f;

    /// <summary>Final drive ratio.</summary>
    public float FinalDrive { get; init; } = 3.9f;

    /// <summary>Top speed in metres per second at full power on the flat; the air drag is set so that it holds.</summary>
    public float TopSpeed { get; init; } = 50f;

    /// <summary>Top speed in reverse in metres per second.</summary>
    public float ReverseTopSpeed { get; init; } = 9f;

    /// <summary>Which wheels the engine drives.</summary>
    public DrivenAxles Drive { get; init; } = DrivenAxles.Front;

    /// <summary>Tyre friction coefficient at the peak of the slip curve.</summary>
    public float Grip { get; init; } = 1.05f;

    /// <summary>Slip angle of peak lateral grip in degrees.</summary>
    public float PeakSlipDegrees { get; init; } = 8f;

    /// <summary>Share of the peak grip left once a tyre slides.</summary>
    public float SlidingGrip { get; init; } = 0.75f;

    /// <summary>Share of the rear tyres' grip left while the handbrake locks them.</summary>
    public float HandbrakeGrip { get; init; } = 0.45f;

    /// <summary>Total braking force at full pedal, in newtons (split front 60, rear 40).</summary>
    public float BrakeForce { get; init; } = 14000f;

    /// <summary>Braking force of the handbrake on the rear wheels, in newtons.</summary>
    public float HandbrakeForce { get; init; } = 7000f;

    /// <summary>Steering lock of the front wheels at walking pace, in degrees.</summary>
    public float MaxSteerDegrees { get; init; } = 36f;

    /// <summary>Speed in metres per second at which the steering lock has narrowed to half.</summary>
    public float SteerHalfSpeed { get; init; } = 22f;

    /// <summary>How fast the steering moves, in full locks per second (lock to lock takes two).</summary>
    public float SteerRate { get; init; } = 3.5f;

    /// <summary>Downforce in newtons per (metre per second) squared.</summary>
    public float Downforce { get; init; } = 1.2f;

    /// <summary>Rolling resistance in newtons per metre per second.</summary>
    public float RollingResistance { get; init; } = 30f;

    /// <summary>How far the wheels hang below their mounts when the car stands on level ground, in metres.</summary>
    public float RestDrop => MathF.Max(0f, SuspensionTravel - (9.81f / MathF.Pow(2f * MathF.PI * RideFrequency, 2f)));

    /// <summary>Height of the centre of mass above level ground when the car stands still, in metres.</summary>
    public float RestCentreHeight => RestDrop + WheelRadius - MountHeight;

    /// <summary>Where the body's box sits relative to the centre of mass.</summary>
    public Vector3 BodyCenter => new(0f, GroundClearance + (BodySize.Y * 0.5f) - RestCentreHeight, 0f);

    /// <summary>Power in watts.</summary>
    public float PowerWatts => PowerKw * 1000f;

    /// <summary>Air drag in newtons per (metre per second) squared, such that full power holds the top speed.</summary>
    public float AirDrag => PowerWatts / (TopSpeed * TopSpeed * TopSpeed);

    /// <summary>Mount point of a wheel relative to the centre of mass: 0 front left, 1 front right, 2 rear left, 3 rear right.</summary>
    public Vector3 WheelMount(int wheel)
    {
        float z = wheel < 2 ? WheelBase * FrontAxleShare : -WheelBase * (1f - FrontAxleShare);
        float x = (wheel % 2 == 0 ? -0.5f : 0.5f) * Track;
        return new Vector3(x, MountHeight, z);
    }

    /// <summary>Spring rate of one corner in newtons per metre, from the ride frequency and the corner's share of the mass.</summary>
    public float SpringRate(int wheel)
    {
        float omega = 2f * MathF.PI * RideFrequency;
        return CornerMass(wheel) * omega * omega;
    }

    /// <summary>Damper rate of one corner in newton seconds per metre.</summary>
    public float DamperRate(int wheel) => 2f * DampingRatio * MathF.Sqrt(SpringRate(wheel) * CornerMass(wheel));

    /// <summary>The share of the mass one wheel carries at rest, in kilograms.</summary>
    public float CornerMass(int wheel)
    {
        // The axle nearer the centre of mass carries more.
        float frontShare = 1f - FrontAxleShare;
        return Mass * 0.5f * (wheel < 2 ? frontShare : FrontAxleShare);
    }

    /// <summary>True when the engine drives the wheel.</summary>
    public bool IsDriven(int wheel) => Drive switch
    {
        DrivenAxles.Front => wheel < 2,
        DrivenAxles.Rear => wheel >= 2,
        _ => true,
    };

    /// <summary>Box moments of inertia of the body about its own axes (pitch about X, yaw about Y, roll about Z).</summary>
    public Vector3 Inertia
    {
        get
        {
            float w = BodySize.X;
            float h = BodySize.Y;
            float l = BodySize.Z;
            float k = Mass / 12f;
            return new Vector3(k * ((h * h) + (l * l)), k * ((w * w) + (l * l)), k * ((w * w) + (h * h)));
        }
    }
}
