using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Platform.Vehicles;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Play;

/// <summary>
/// The parking mode's goal: the car must stand in the marked bay, wholly inside its lines, facing the bay's way
/// within the level's tolerance and at rest, for a second on end. The hold meter fills while it does. A touch of a
/// cone, a barrier or a parked car fails the level (the touch sensor reports it).
/// </summary>
public sealed class ParkingJudge : Component
{
    /// <summary>Seconds the car must stand parked.</summary>
    public const float HoldSeconds = 1f;

    /// <summary>Fastest a parked car may still be rolling, in metres per second.</summary>
    public const float RestSpeed = 0.3f;

    private static readonly Color Waiting = new(1f, 0.85f, 0.2f, 0.22f);
    private static readonly Color Good = new(0.3f, 1f, 0.45f, 0.35f);

    private float _held;

    /// <summary>The middle of the bay, on the ground.</summary>
    public Vector3 Centre { get; set; }

    /// <summary>The heading the parked car must have, in degrees from +Z.</summary>
    public float FacingYaw { get; set; }

    /// <summary>Inside size of the bay: width across, length along the facing.</summary>
    public Vector2 Size { get; set; }

    /// <summary>How far the car may point off the facing, in degrees.</summary>
    public float Tolerance { get; set; } = 12f;

    /// <summary>The player's car.</summary>
    public CarController? Car { get; set; }

    /// <summary>The level being played.</summary>
    public DriveMission? Mission { get; set; }

    /// <summary>The meter that fills while the car stands parked.</summary>
    public UiImage? Meter { get; set; }

    /// <summary>The bay's see-through fill, tinted green while the car is in place.</summary>
    public ShapeRenderer? Fill { get; set; }

    /// <summary>True when the car is in the bay, inside the lines and facing its way (the speed not counted).</summary>
    public bool InPlace { get; private set; }

    /// <summary>True when a car of footprint <paramref name="footprint"/> (width, length) at a place and heading lies wholly inside the bay and faces its way.</summary>
    public bool Fits(Vector3 position, Vector3 forward, Vector2 footprint)
    {
        Quaternion facing = Rotations.FromEuler(0f, FacingYaw, 0f);
        Vector3 bayForward = Vector3.Transform(Vector3.UnitZ, facing);
        var bayRight = new Vector3(bayForward.Z, 0f, -bayForward.X);
        Vector3 f = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(f, bayForward), -1f, 1f)) * Rotations.RadToDeg;
        if (angle > Tolerance)
        {
            return false;
        }

        var right = new Vector3(f.Z, 0f, -f.X);
        for (int corner = 0; corner < 4; corner++)
        {
            float sx = corner % 2 == 0 ? -0.5f : 0.5f;
            float sz = corner < 2 ? -0.5f : 0.5f;
            Vector3 p = position + (right * (sx * footprint.X)) + (f * (sz * footprint.Y)) - Centre;
            if (MathF.Abs(Vector3.Dot(p, bayRight)) > Size.X * 0.5f || MathF.Abs(Vector3.Dot(p, bayForward)) > Size.Y * 0.5f)
            {
                return false;
            }
        }

        return true;
    }

    /// <inheritdoc />
    protected override void OnFixedStep()
    {
        CarController? car = Car;
        if (car == null || Mission is not { Started: true, Over: false })
        {
            return;
        }

        Vector3 size = car.Figures.BodySize;
        InPlace = Fits(car.Transform.Position, car.Transform.Forward, new Vector2(size.X, size.Z));
        bool still = car.Body != null && car.Body.Velocity.Length() < RestSpeed;
        _held = InPlace && still ? _held + Time.DeltaTime : 0f;
        if (_held >= HoldSeconds)
        {
            Mission.GoalReached(1);
            Mission.Complete("Parked!");
        }
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (Meter != null)
        {
            Meter.Owner.SetActive(InPlace && Mission is { Over: false });
            Meter.FillAmount = Math.Clamp(_held / HoldSeconds, 0f, 1f);
        }

        if (Fill != null)
        {
            Fill.Color = InPlace ? Good : Waiting;
        }
    }
}
