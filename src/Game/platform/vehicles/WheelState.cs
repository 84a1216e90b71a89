namespace Game.Platform.Vehicles;

/// <summary>What one wheel is doing after the last physics step, for drawing it: its drop below the mount, steer and spin.</summary>
public struct WheelState
{
    /// <summary>Distance from the mount down to the wheel centre, in metres.</summary>
    public float Drop { get; internal set; }

    /// <summary>Steering angle of the wheel in degrees (positive to the right).</summary>
    public float SteerDegrees { get; internal set; }

    /// <summary>Spin angle of the wheel in degrees.</summary>
    public float SpinDegrees { get; internal set; }
}
