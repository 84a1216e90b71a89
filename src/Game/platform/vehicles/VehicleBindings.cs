using Engine.Input;

namespace Game.Platform.Vehicles;

/// <summary>
/// The named inputs of driving, beside the standard "Horizontal" (steering) and "Vertical" (pedal): the handbrake,
/// the gamepad's triggers as throttle and brake, the camera switch and the siren.
/// </summary>
public static class VehicleBindings
{
    /// <summary>Locks the rear wheels: Space, or the gamepad's south button.</summary>
    public const string Handbrake = "Handbrake";

    /// <summary>The gamepad's right trigger.</summary>
    public const string Throttle = "Throttle";

    /// <summary>The gamepad's left trigger.</summary>
    public const string Brake = "Brake";

    /// <summary>Switches between the chase view and the bonnet view: C, or the gamepad's north button.</summary>
    public const string CameraView = "Camera View";

    /// <summary>Plays the police siren: H, or the gamepad's west button.</summary>
    public const string Siren = "Siren";

    /// <summary>Adds the driving inputs to an input state that lacks them.</summary>
    public static void DefineIn(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var names = new HashSet<string>(input.Names, StringComparer.Ordinal);
        if (!names.Contains(Handbrake))
        {
            input.Define(new InputBinding { Name = Handbrake, Positive = [Key.Space], Pad = GamepadButton.South });
            input.Define(new InputBinding { Name = Throttle, PadAxis = GamepadAxis.RightTrigger });
            input.Define(new InputBinding { Name = Brake, PadAxis = GamepadAxis.LeftTrigger });
            input.Define(new InputBinding { Name = CameraView, Positive = [Key.C], Pad = GamepadButton.North });
            input.Define(new InputBinding { Name = Siren, Positive = [Key.H], Pad = GamepadButton.West });
        }
    }
}
