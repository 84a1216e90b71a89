namespace Game.Platform.Vehicles;

/// <summary>
/// Engine and automatic gearbox: picks the gear from the road speed, turns the engine speed into torque along a
/// curve that peaks at the vehicle's peak-torque speed, and caps the drive at the engine's power.
/// </summary>
public sealed class Powertrain
{
    private const float ShiftUpShare = 0.88f;
    private const float ShiftDownShare = 0.45f;
    private const float ShiftPause = 0.25f;
    private const float RpmPerRadian = 60f / (2f * MathF.PI);

    private readonly DrivingFigures _figures;
    private float _shiftTimer;

    /// <summary>A powertrain in first gear.</summary>
    public Powertrain(DrivingFigures figures)
    {
        _figures = figures;
        Rpm = figures.IdleRpm;
    }

    /// <summary>Current gear: 1 and up forward, -1 reverse.</summary>
    public int Gear { get; private set; } = 1;

    /// <summary>Current engine speed in revolutions per minute.</summary>
    public float Rpm { get; private set; }

    /// <summary>Selects reverse (true) or first (false) when the driver asks to go the other way at a standstill.</summary>
    public void SelectDirection(bool reverse)
    {
        if (reverse && Gear > 0)
        {
            Gear = -1;
        }
        else if (!reverse && Gear < 0)
        {
            Gear = 1;
        }
    }

    /// <summary>
    /// Advances the gearbox by <paramref name="dt"/> seconds at the given wheel speed (metres per second along the
    /// car, signed) and returns the total drive force at the wheels, in newtons, for a throttle of 0 to 1.
    /// </summary>
    public float Step(float wheelSpeed, float throttle, float dt)
    {
        float speed = MathF.Abs(wheelSpeed);
        float ratio = TotalRatio();
        Rpm = Math.Clamp(speed / _figures.WheelRadius * ratio * RpmPerRadian, _figures.IdleRpm, _figures.RedlineRpm);
        if (throttle > 0f)
        {
            // With the throttle open the engine is held up near its torque peak while the clutch slips off the line.
            Rpm = MathF.Max(Rpm, MathF.Min(_figures.PeakTorqueRpm * 0.6f, _figures.IdleRpm + (throttle * _figures.PeakTorqueRpm)));
        }

        Shift(speed, dt);
        if (throttle <= 0f || _shiftTimer > 0f)
        {
            return 0f;
        }

        float force = Torque(Rpm) * TotalRatio() / _figures.WheelRadius * throttle;
        float topSpeed = Gear < 0 ? _figures.ReverseTopSpeed : _figures.TopSpeed;
        float powerCap = _figures.PowerWatts * throttle / MathF.Max(speed, 1f);
        force = MathF.Min(force, powerCap);
        if (Gear < 0 || Rpm >= _figures.RedlineRpm - 1f)
        {
            // Reverse and the limiter fade the drive out as the speed reaches the ceiling.
            float room = Math.Clamp((topSpeed - speed) / (topSpeed * 0.15f), 0f, 1f);
            force *= room;
        }

        return Gear < 0 ? -force : force;
    }

    /// <summary>Engine torque at an engine speed, in newton metres.</summary>
    public float Torque(float rpm)
    {
        float below = (rpm - _figures.PeakTorqueRpm) / (_figures.PeakTorqueRpm - _figures.IdleRpm + 1f);
        float above = (rpm - _figures.PeakTorqueRpm) / (_figures.RedlineRpm - _figures.PeakTorqueRpm + 1f);
        float shape = rpm < _figures.PeakTorqueRpm ? 1f - (0.45f * below * below) : 1f - (0.35f * above * above);
        return _figures.PeakTorque * Math.Clamp(shape, 0.3f, 1f);
    }

    private float TotalRatio() => (Gear < 0 ? _figures.ReverseRatio : _figures.GearRatios[Gear - 1]) * _figures.FinalDrive;

    private void Shift(float speed, float dt)
    {
        if (_shiftTimer > 0f)
        {
            _shiftTimer -= dt;
            return;
        }

        if (Gear < 0)
        {
            return;
        }

        float up = _figures.RedlineRpm * ShiftUpShare;
        float down = _figures.RedlineRpm * ShiftDownShare;
        float rpmNow = speed / _figures.WheelRadius * TotalRatio() * RpmPerRadian;
        if (rpmNow > up && Gear < _figures.GearRatios.Count)
        {
            Gear++;
            _shiftTimer = ShiftPause;
        }
        else if (rpmNow < down && Gear > 1)
        {
            Gear--;
            _shiftTimer = ShiftPause * 0.5f;
        }
    }
}
