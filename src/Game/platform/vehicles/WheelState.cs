using System.Numerics;

namespace Game.Platform.Vehicles;

/// <summary>What one wheel is doing after the last physics step: its contact, suspension and spin.</summary>
public struct WheelState
{
    /// <summary>True when the tyre touches the ground.</summary>
    public bool Grounded { get; internal set; }

    /// <summary>Suspension compression in metres (0 fully extended).</summary>
    public float Compression { get; internal set; }

    /// <summary>Distance from the mount down to the wheel centre, in metres.</summary>
    public float Drop { get; internal set; }

    /// <summary>Load on the tyre in newtons.</summary>
    public float Load { get; internal set; }

    /// <summary>Where the tyre meets the ground, in the world.</summary>
    public Vector3 ContactPoint { get; internal set; }

    /// <summary>Steering angle of the wheel in degrees (positive to the right).</summary>
    public float SteerDegrees { get; internal set; }

    /// <summary>Spin angle of the wheel in degrees, for drawing it.</summary>
    public float SpinDegrees { get; internal set; }

    /// <summary>Sideways slip speed at the contact in metres per second, for skid marks and sounds.</summary>
    public float SlipSpeed { get; internal set; }
}
