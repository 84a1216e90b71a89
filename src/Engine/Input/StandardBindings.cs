/*
 * Builds the default bindings as a lazy iterator, so no binding exists until a caller enumerates
 * the result, and enumerating it again builds new objects. A binding sets just the devices it uses
 * and leaves the rest at their defaults. Names are plain strings that reading code must match, and
 * several share a control, so one press can drive more than one name.
 */
namespace Engine.Input;

/// <summary>The named inputs every game on this engine can read without defining them.</summary>
public static class StandardBindings
{
    /// <summary>A fresh set of the standard bindings (each input state owns its own, since they carry smoothing state).</summary>
    public static IEnumerable<InputBinding> Create()
    {
        // D and RightArrow push the axis positive, A and LeftArrow negative. Only this binding and
        // the vertical one turn smoothing on.
        yield return new InputBinding
        {
            Name = "Horizontal",
            Positive = new[] { Key.D, Key.RightArrow },
            Negative = new[] { Key.A, Key.LeftArrow },
            PadAxis = GamepadAxis.LeftStickX,
            Smoothed = true,
        };
        yield return new InputBinding
        {
            Name = "Vertical",
            Positive = new[] { Key.W, Key.UpArrow },
            Negative = new[] { Key.S, Key.DownArrow },
            PadAxis = GamepadAxis.LeftStickY,
            Smoothed = true,
        };
        // The three pointer bindings have no keys or pad inputs, so they carry pointer movement
        // and wheel turns alone.
        yield return new InputBinding { Name = "Mouse X", PointerMotion = PointerAxis.MoveX };
        yield return new InputBinding { Name = "Mouse Y", PointerMotion = PointerAxis.MoveY };
        yield return new InputBinding { Name = "Mouse Scroll Wheel", PointerMotion = PointerAxis.Wheel };
        // The trigger is bound through PadAxis because it is an analog axis, unlike the pad
        // buttons further down that use Pad.
        yield return new InputBinding
        {
            Name = "Fire1",
            Positive = new[] { Key.LeftControl },
            Mouse = new[] { MouseButton.Left },
            PadAxis = GamepadAxis.RightTrigger,
        };
        yield return new InputBinding { Name = "Fire2", Mouse = new[] { MouseButton.Right }, PadAxis = GamepadAxis.LeftTrigger };
        // Same inputs as "Fire2", so the right mouse button or left trigger drives both names;
        // changing one leaves the other behind.
        yield return new InputBinding { Name = "Aim", Mouse = new[] { MouseButton.Right }, PadAxis = GamepadAxis.LeftTrigger };
        yield return new InputBinding { Name = "Fire3", Mouse = new[] { MouseButton.Middle } };
        yield return new InputBinding { Name = "Jump", Positive = new[] { Key.Space }, Pad = GamepadButton.South };
        yield return new InputBinding { Name = "ThrowGrenade", Positive = new[] { Key.G }, Pad = GamepadButton.RightShoulder };
        yield return new InputBinding { Name = "Reload", Positive = new[] { Key.R }, Pad = GamepadButton.West };
        yield return new InputBinding { Name = "Use", Positive = new[] { Key.F }, Pad = GamepadButton.North };
        yield return new InputBinding { Name = "Sprint", Positive = new[] { Key.LeftShift }, Pad = GamepadButton.LeftStickPress };
        yield return new InputBinding { Name = "Crouch", Positive = new[] { Key.C }, Pad = GamepadButton.RightStickPress };
        // Keyboard only; no pad input is set.
        yield return new InputBinding { Name = "Prone", Positive = new[] { Key.Z } };
        yield return new InputBinding { Name = "LeanLeft", Positive = new[] { Key.Q }, Pad = GamepadButton.DPadLeft };
        yield return new InputBinding { Name = "LeanRight", Positive = new[] { Key.E }, Pad = GamepadButton.DPadRight };
        // Shares the South button with "Jump", so a menu open during play sees both names respond
        // to one press.
        yield return new InputBinding { Name = "Submit", Positive = new[] { Key.Enter, Key.KeypadEnter }, Pad = GamepadButton.South };
        yield return new InputBinding { Name = "Cancel", Positive = new[] { Key.Escape }, Pad = GamepadButton.East };
    }
}
