using System.Numerics;
using Engine.Core;

namespace Game.Platform.Vehicles;

/// <summary>
/// Moves one wheel of a car's model with its suspension, turns it with the steering and spins it with the road.
/// The wheel object's pivot is the wheel centre, and its parent is the model root placed on the body's pose.
/// </summary>
public sealed class WheelVisual : Component
{
    /// <summary>The car whose wheel this is.</summary>
    public CarController? Car { get; set; }

    /// <summary>Which wheel: 0 front left, 1 front right, 2 rear left, 3 rear right.</summary>
    public int Index { get; set; }

    /// <summary>Where the wheel's mount is in the model, matching the car's spec.</summary>
    public Vector3 Mount { get; set; }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        CarController? car = Car;
        if (car == null)
        {
            return;
        }

        WheelState state = car.Wheel(Index);
        Transform.LocalPosition = Mount - new Vector3(0f, state.Drop, 0f);
        Quaternion steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, state.SteerDegrees * Rotations.DegToRad);
        Quaternion spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Rotations.Wrap360(state.SpinDegrees) * Rotations.DegToRad);
        Transform.LocalRotation = steer * spin;
    }
}
