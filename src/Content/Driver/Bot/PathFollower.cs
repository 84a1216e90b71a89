using System.Numerics;
using Engine.Core;
using Game.Platform.Vehicles;

namespace Content.Driver.Bot;

/// <summary>
/// Drives a car along the bot's legs with the car's own controls: pure pursuit of a point ahead on the line (the
/// rear axle follows the line; in reverse the steering turns the other way), and a speed held to the leg's limits
/// with the pedal. A leg that ends in a stop waits until the car stands still and the wheels are turned for the
/// next leg before going on.
/// </summary>
public sealed class PathFollower
{
    private const float ArriveDistance = 0.12f;
    private const float StillSpeed = 0.12f;
    private const float GearSwapSpeed = 0.6f;

    private readonly List<PathLeg> _legs = new();
    private float[] _along = [];
    private int _leg;
    private int _nearest;
    private bool _stopping;
    private float _waited;

    /// <summary>True once the last leg has been driven (and, if it ends in a stop, the car stands).</summary>
    public bool Finished => _leg >= _legs.Count;

    /// <summary>The leg being driven, or null once finished.</summary>
    public PathLeg? Current => Finished ? null : _legs[_leg];

    /// <summary>Metres left on the current leg.</summary>
    public float Remaining { get; private set; }

    /// <summary>Starts driving a new set of legs.</summary>
    public void Drive(IEnumerable<PathLeg> legs)
    {
        _legs.Clear();
        _legs.AddRange(legs);
        _leg = 0;
        BeginLeg();
    }

    /// <summary>Works out this frame's steering (-1 to 1) and pedal (-1 to 1) for the car.</summary>
    public void Step(CarController car, float dt, out float steer, out float pedal)
    {
        steer = 0f;
        pedal = 0f;
        if (Finished)
        {
            return;
        }

        PathLeg leg = _legs[_leg];
        DrivingFigures figures = car.Figures;
        Vector3 heading = Flat(car.Transform.Forward);
        heading = heading.LengthSquared() > 1e-8f ? Vector3.Normalize(heading) : Vector3.UnitZ;
        Vector3 rear = Flat(car.Transform.Position) - (heading * (figures.WheelBase * (1f - figures.FrontAxleShare)));
        Vector3 travel = leg.Reverse ? -heading : heading;
        float alongSpeed = leg.Reverse ? -car.ForwardSpeed : car.ForwardSpeed;

        Track(leg, rear);
        steer = SteerFor(leg, figures, rear, travel, MathF.Abs(car.ForwardSpeed));
        if (_stopping || Remaining <= ArriveDistance)
        {
            _stopping = true;
            pedal = alongSpeed > GearSwapSpeed ? (leg.Reverse ? 1f : -1f) : 0f;
            if (!leg.StopAtEnd || MathF.Abs(car.ForwardSpeed) < StillSpeed)
            {
                _waited += dt;
                if (!leg.StopAtEnd || _waited > 0.25f)
                {
                    _leg++;
                    BeginLeg();
                }
            }

            return;
        }

        float target = TargetSpeed(leg);
        float error = target - alongSpeed;
        float push;
        if (error >= 0f)
        {
            push = Math.Clamp(0.08f + (target * 0.02f) + (error * 0.45f), 0f, 1f);
        }
        else
        {
            // Slowing below the speed at which the gearbox would swap direction is left to the car's own drag.
            push = alongSpeed > GearSwapSpeed ? Math.Clamp(error * 0.5f, -1f, 0f) : 0f;
        }

        pedal = leg.Reverse ? -push : push;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private void BeginLeg()
    {
        _nearest = 0;
        _stopping = false;
        _waited = 0f;
        if (Finished)
        {
            return;
        }

        IReadOnlyList<Vector3> p = _legs[_leg].Points;
        _along = new float[p.Count];
        for (int i = 1; i < p.Count; i++)
        {
            _along[i] = _along[i - 1] + Vector3.Distance(p[i - 1], p[i]);
        }

        Remaining = _along[^1];
    }

    private void Track(PathLeg leg, Vector3 rear)
    {
        IReadOnlyList<Vector3> p = leg.Points;
        int best = _nearest;
        float bestDistance = float.PositiveInfinity;
        int last = Math.Min(p.Count - 1, _nearest + 60);
        for (int i = _nearest; i <= last; i++)
        {
            float d = Vector3.DistanceSquared(Flat(p[i]), rear);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }

        _nearest = best;
        int next = Math.Min(p.Count - 1, best + 1);
        Vector3 segment = Flat(p[next]) - Flat(p[best]);
        float beyond = segment.LengthSquared() > 1e-8f ? Vector3.Dot(rear - Flat(p[best]), Vector3.Normalize(segment)) : 0f;
        if (best == p.Count - 1)
        {
            Vector3 end = Flat(p[^1]) - Flat(p[^2]);
            beyond = Vector3.Dot(rear - Flat(p[^1]), Vector3.Normalize(end));
            Remaining = -beyond;
            return;
        }

        Remaining = _along[^1] - _along[best] - beyond;
    }

    private float SteerFor(PathLeg leg, DrivingFigures figures, Vector3 rear, Vector3 travel, float speed)
    {
        float look = leg.Reverse ? 2.6f : Math.Clamp(2.5f + (0.4f * speed), 3.5f, 12f);
        Vector3 target = PointAhead(leg, look);
        Vector3 d = target - rear;
        var right = new Vector3(travel.Z, 0f, -travel.X);
        float alpha = MathF.Atan2(Vector3.Dot(d, right), Vector3.Dot(d, travel));
        float distance = MathF.Max(1f, d.Length());
        float delta = MathF.Atan(2f * figures.WheelBase * MathF.Sin(alpha) / distance) * Rotations.RadToDeg;
        if (leg.Reverse)
        {
            delta = -delta;
        }

        float lockNow = figures.MaxSteerDegrees / (1f + (speed / figures.SteerHalfSpeed));
        return Math.Clamp(delta / lockNow, -1f, 1f);
    }

    private Vector3 PointAhead(PathLeg leg, float look)
    {
        IReadOnlyList<Vector3> p = leg.Points;
        float goal = _along[_nearest] + look;
        for (int i = _nearest + 1; i < p.Count; i++)
        {
            if (_along[i] >= goal)
            {
                return Flat(p[i]);
            }
        }

        // Past the end the line carries straight on, so the wheels straighten as the car arrives.
        Vector3 end = Flat(p[^1]);
        Vector3 direction = Vector3.Normalize(end - Flat(p[^2]));
        return end + (direction * (goal - _along[^1]));
    }

    private float TargetSpeed(PathLeg leg)
    {
        float limit = leg.Limits[_nearest];
        if (leg.StopAtEnd)
        {
            float stop = MathF.Sqrt(2f * PathLeg.Braking * 0.6f * MathF.Max(0f, Remaining - 0.05f));
            limit = MathF.Min(limit, MathF.Max(stop, Remaining > 0.35f ? 0.7f : 0.35f));
        }

        return limit;
    }
}
