using System.Numerics;
using Engine.Core;

namespace Game.Platform.Vehicles;

/// <summary>
/// Moves one wheel of a car's model with its suspension, turns it with the steering and spins it with the road.
/// The wheel object's pivot is the wheel centre; it is moved up and down from where the model placed it (the wheel
/// of a car at rest), so any model whose parent follows the body's pose will do.
/// </summary>
public sealed class WheelMotion : Component
{
    private Vector3 _rest;
    private bool _hasRest;

    /// <summary>The car whose wheel this is.</summary>
    public CarController? Car { get; set; }

    /// <summary>Which wheel's state it shows: 0 front left, 1 front right, 2 rear left, 3 rear right.</summary>
    public int Index { get; set; }

    /// <summary>True when the wheel turns with the steering.</summary>
    public bool Steers { get; set; }

    /// <summary>The part that rolls, under the pivot; the pivot itself rolls when there is none.</summary>
    public Transform? Spinner { get; set; }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _rest = Transform.LocalPosition;
        _hasRest = true;
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        CarController? car = Car;
        if (car == null || !_hasRest)
        {
            return;
        }

        WheelState state = car.Wheel(Index);
        Transform.LocalPosition = _rest + new Vector3(0f, car.Figures.RestDrop - state.Drop, 0f);
        Quaternion steer = Steers ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, state.SteerDegrees * Rotations.DegToRad) : Quaternion.Identity;
        Quaternion spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Rotations.Wrap360(state.SpinDegrees) * Rotations.DegToRad);
        if (Spinner != null)
        {
            Transform.LocalRotation = steer;
            Spinner.LocalRotation = spin;
        }
        else
        {
            Transform.LocalRotation = steer * spin;
        }
    }
}
