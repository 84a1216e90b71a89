using Engine.Core;
using Engine.Input;

namespace Game.Platform.Vehicles;

/// <summary>
/// Hands the player's controls to a car: arrows or WASD (or the left stick) steer and work the pedal, Space (or the
/// south button) pulls the handbrake, the gamepad's triggers are throttle and brake, and the play screen's on-screen
/// buttons add their own share. With <see cref="ControlsEnabled"/> off the car gets no input at all.
/// </summary>
public sealed class DriveInput : Component
{
    /// <summary>The car the controls drive.</summary>
    public CarController? Car { get; set; }

    /// <summary>False while the controls are taken away (intro flights, pauses, the finish).</summary>
    public bool ControlsEnabled { get; set; } = true;

    /// <summary>Steering from the on-screen buttons, -1 to 1.</summary>
    public float TouchSteer { get; set; }

    /// <summary>Pedal from the on-screen buttons, -1 (brake) to 1 (throttle).</summary>
    public float TouchPedal { get; set; }

    /// <summary>True while the on-screen handbrake is held.</summary>
    public bool TouchHandbrake { get; set; }

    /// <inheritdoc />
    protected override void OnCreated() => VehicleBindings.DefineIn(World.Input());

    /// <inheritdoc />
    protected override void OnFrame()
    {
        CarController? car = Car;
        if (car == null || car.IsDestroyed)
        {
            return;
        }

        if (!ControlsEnabled)
        {
            car.ReleaseControls();
            return;
        }

        InputState input = World.Input();
        car.Steering = Math.Clamp(input.GetAxis("Horizontal") + TouchSteer, -1f, 1f);
        float pedal = input.GetAxis("Vertical") + input.GetAxis(VehicleBindings.Throttle) - input.GetAxis(VehicleBindings.Brake) + TouchPedal;
        car.Accelerator = Math.Clamp(pedal, -1f, 1f);
        car.Handbrake = TouchHandbrake || input.GetButton(VehicleBindings.Handbrake);
    }

    /// <inheritdoc />
    protected override void OnDisabled() => Car?.ReleaseControls();
}
