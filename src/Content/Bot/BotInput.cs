using System.Numerics;
using Engine.Input;

namespace Content.Bot;

/// <summary>
/// The bot's hands on the controls: what it wants this frame (walk, look, fire, aim, sprint, one-off presses), written
/// into the scripted input source in one go so the next frame reads it exactly as it would read a player's keys and
/// mouse. The look goes through the mouse axes, in look units, so the game's own look code turns the view.
/// </summary>
public sealed class BotInput
{
    private const string Horizontal = "Horizontal";
    private const string Vertical = "Vertical";
    private const string MouseX = "Mouse X";
    private const string MouseY = "Mouse Y";
    private const string Fire = "Fire1";
    private const string Aim = "Aim";
    private const string Sprint = "Sprint";
    private const string Reload = "Reload";
    private const string Jump = "Jump";
    private const int PointerFinger = 0;

    private readonly ScriptedInputSource _script;
    private bool _fireWasHeld;

    /// <summary>Controls played through <paramref name="script"/>.</summary>
    public BotInput(ScriptedInputSource script)
    {
        _script = script;
    }

    /// <summary>The source the controls are played through.</summary>
    public ScriptedInputSource Script => _script;

    /// <summary>Sideways and forward walk input, -1 to 1, relative to where the body faces.</summary>
    public Vector2 Move { get; set; }

    /// <summary>Look input this frame in look units (yaw right, pitch up).</summary>
    public Vector2 Look { get; set; }

    /// <summary>Trigger held this frame.</summary>
    public bool FireHeld { get; set; }

    /// <summary>True for a gun that fires once per press: the trigger is let go every other frame.</summary>
    public bool FireInBursts { get; set; }

    /// <summary>Aim down the sights.</summary>
    public bool AimHeld { get; set; }

    /// <summary>Sprint held.</summary>
    public bool SprintHeld { get; set; }

    /// <summary>Asks for a reload this frame.</summary>
    public bool ReloadPressed { get; set; }

    /// <summary>Asks for a jump this frame.</summary>
    public bool JumpPressed { get; set; }

    /// <summary>The weapon slot (0-based) to draw this frame, or -1.</summary>
    public int SelectSlot { get; set; } = -1;

    /// <summary>Lets everything go, so nothing the bot held leaks into a paused or finished game.</summary>
    public void Idle()
    {
        Move = Vector2.Zero;
        Look = Vector2.Zero;
        FireHeld = AimHeld = SprintHeld = ReloadPressed = JumpPressed = false;
        SelectSlot = -1;
    }

    /// <summary>A tap of the pointer at a screen point, as a finger would: down for one frame, then up.</summary>
    public void TapScreen(Vector2 point) => _script.TouchTap(PointerFinger, point);

    /// <summary>Writes this frame's wishes into the scripted source and clears the one-off presses.</summary>
    public void Apply()
    {
        _script.SetAxis(Horizontal, Math.Clamp(Move.X, -1f, 1f));
        _script.SetAxis(Vertical, Math.Clamp(Move.Y, -1f, 1f));
        _script.SetAxis(MouseX, Look.X);
        _script.SetAxis(MouseY, Look.Y);

        bool fire = FireHeld && !(FireInBursts && _fireWasHeld);
        Hold(Fire, fire);
        _fireWasHeld = fire;
        Hold(Aim, AimHeld);
        Hold(Sprint, SprintHeld);
        if (ReloadPressed)
        {
            _script.TapButton(Reload);
        }

        if (JumpPressed)
        {
            _script.TapButton(Jump);
        }

        if (SelectSlot is >= 0 and < 9)
        {
            _script.Tap(Key.Digit1 + SelectSlot);
        }

        Look = Vector2.Zero;
        ReloadPressed = JumpPressed = false;
        SelectSlot = -1;
    }

    private void Hold(string name, bool held)
    {
        if (held)
        {
            _script.PressButton(name);
        }
        else
        {
            _script.ReleaseButton(name);
        }
    }
}
