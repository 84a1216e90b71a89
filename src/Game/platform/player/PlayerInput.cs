using Engine.Core;
using Engine.Input;

namespace Game.Platform.Player;

/// <summary>
/// The player's controls for this frame, read once from the world's input and kept as plain flags, so the movement,
/// look, weapons and camera all agree on what was pressed. Each consumer calls <see cref="Poll"/> first; only the first
/// call of a frame reads the devices.
/// </summary>
public sealed class PlayerInput : Component
{
    /// <summary>Named input that switches between first and third person (tap) or orbits (hold).</summary>
    public const string ToggleCameraName = "ToggleCamera";

    /// <summary>Named input for a melee swing.</summary>
    public const string MeleeName = "Melee";

    /// <summary>Named inputs that step through the weapons (gamepad).</summary>
    public const string NextWeaponName = "NextWeapon";

    /// <summary>Named gamepad look axes (the mouse comes through "Mouse X" and "Mouse Y").</summary>
    public const string PadLookXName = "PadLookX";

    /// <inheritdoc cref="PadLookXName"/>
    public const string PadLookYName = "PadLookY";

    /// <summary>The control that sends friendly soldiers to the point under the crosshair.</summary>
    public const string OrderMoveName = "OrderMove";

    /// <summary>Look speed of a fully pushed gamepad stick, in look units per second.</summary>
    public float padLookSpeed = 110f;

    /// <summary>When false every control reads as released (the player is dead or a menu has the input).</summary>
    public bool inputEnabled = true;

    /// <summary>Sideways and forward move axes, -1 to 1.</summary>
    public float moveX;

    /// <inheritdoc cref="moveX"/>
    public float moveY;

    /// <summary>Look input of this frame in look units (mouse movement scaled, stick speed integrated).</summary>
    public float lookX;

    /// <inheritdoc cref="lookX"/>
    public float lookY;

    /// <summary>The scroll axis "Mouse Scroll Wheel" (0.1 per notch).</summary>
    public float scroll;

    /// <summary>"Fire1" is held.</summary>
    public bool fireHeld;

    /// <summary>"Fire1" went down this frame.</summary>
    public bool firePressed;

    /// <summary>"Aim" is held (zoom, or the sniper's scope).</summary>
    public bool aimHeld;

    /// <summary>The reload control went down this frame.</summary>
    public bool reloadPressed;

    /// <summary>The use control (commanding a friendly soldier) went down this frame.</summary>
    public bool usePressed;

    /// <summary>The order-move control went down this frame.</summary>
    public bool orderMovePressed;

    /// <summary>"Jump" went down this frame.</summary>
    public bool jumpPressed;

    /// <summary>"Jump" is held.</summary>
    public bool jumpHeld;

    /// <summary>The sprint control is held.</summary>
    public bool sprintHeld;

    /// <summary>The crouch control went down this frame.</summary>
    public bool crouchPressed;

    /// <summary>The prone control went down this frame.</summary>
    public bool pronePressed;

    /// <summary>The lean-left control is held.</summary>
    public bool leanLeftHeld;

    /// <summary>The lean-right control is held.</summary>
    public bool leanRightHeld;

    /// <summary>The camera switch went down this frame.</summary>
    public bool toggleCameraPressed;

    /// <summary>The camera switch is held (orbiting the third-person camera).</summary>
    public bool toggleCameraHeld;

    /// <summary>"ThrowGrenade" is held.</summary>
    public bool grenadeHeld;

    /// <summary>The melee control went down this frame.</summary>
    public bool meleePressed;

    /// <summary>The next-weapon control went down this frame.</summary>
    public bool nextWeaponPressed;

    /// <summary>The back key (Escape) went down this frame.</summary>
    public bool pausePressed;

    /// <summary>Weapon slot picked by a number key this frame (0-based), or -1.</summary>
    public int selectSlot = -1;

    private long _polledFrame = -1;

    /// <summary>Reads this frame's controls; later calls in the same frame do nothing.</summary>
    public void Poll()
    {
        World world = World;
        if (_polledFrame == world.Time.FrameCount)
        {
            return;
        }

        _polledFrame = world.Time.FrameCount;
        InputState input = world.Input();
        pausePressed = input.GetKeyDown(Key.Escape) || input.GetButtonDown("Cancel");
        if (!inputEnabled)
        {
            Clear();
            return;
        }

        moveX = Math.Clamp(input.GetAxis("Horizontal"), -1f, 1f);
        moveY = Math.Clamp(input.GetAxis("Vertical"), -1f, 1f);
        float dt = world.Time.RealDeltaTime;
        lookX = input.GetAxis("Mouse X") + (input.GetAxis(PadLookXName) * padLookSpeed * dt);
        lookY = input.GetAxis("Mouse Y") + (input.GetAxis(PadLookYName) * padLookSpeed * dt);
        scroll = input.GetAxis("Mouse Scroll Wheel");
        fireHeld = input.GetButton("Fire1");
        firePressed = input.GetButtonDown("Fire1");
        aimHeld = input.GetButton("Aim");
        reloadPressed = input.GetButtonDown("Reload");
        usePressed = input.GetButtonDown("Use");
        orderMovePressed = input.GetButtonDown(OrderMoveName);
        jumpPressed = input.GetButtonDown("Jump");
        jumpHeld = input.GetButton("Jump");
        sprintHeld = input.GetButton("Sprint");
        crouchPressed = input.GetButtonDown("Crouch");
        pronePressed = input.GetButtonDown("Prone");
        leanLeftHeld = input.GetButton("LeanLeft");
        leanRightHeld = input.GetButton("LeanRight");
        toggleCameraPressed = input.GetButtonDown(ToggleCameraName);
        toggleCameraHeld = input.GetButton(ToggleCameraName);
        grenadeHeld = input.GetButton("ThrowGrenade");
        meleePressed = input.GetButtonDown(MeleeName);
        nextWeaponPressed = input.GetButtonDown(NextWeaponName);
        selectSlot = -1;
        for (int i = 0; i < 9; i++)
        {
            if (input.GetKeyDown(Key.Digit1 + i))
            {
                selectSlot = i;
                break;
            }
        }
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        // The kit's own controls join the standard ones; a game that defined them already keeps its own binding.
        InputState input = World.Input();
        DefineIfMissing(input, new InputBinding { Name = ToggleCameraName, Positive = new[] { Key.V }, Pad = GamepadButton.Back });
        DefineIfMissing(input, new InputBinding { Name = MeleeName, Positive = new[] { Key.B }, Mouse = new[] { MouseButton.Middle }, Pad = GamepadButton.LeftShoulder });
        DefineIfMissing(input, new InputBinding { Name = NextWeaponName, Pad = GamepadButton.DPadUp });
        DefineIfMissing(input, new InputBinding { Name = OrderMoveName, Positive = new[] { Key.T }, Pad = GamepadButton.DPadDown });
        DefineIfMissing(input, new InputBinding { Name = PadLookXName, PadAxis = GamepadAxis.RightStickX });
        DefineIfMissing(input, new InputBinding { Name = PadLookYName, PadAxis = GamepadAxis.RightStickY });
    }

    /// <inheritdoc />
    protected override void OnFrame() => Poll();

    private static void DefineIfMissing(InputState input, InputBinding binding)
    {
        foreach (string name in input.Names)
        {
            if (name == binding.Name)
            {
                return;
            }
        }

        input.Define(binding);
    }

    private void Clear()
    {
        moveX = moveY = lookX = lookY = scroll = 0f;
        fireHeld = firePressed = aimHeld = reloadPressed = usePressed = orderMovePressed = jumpPressed = jumpHeld = false;
        sprintHeld = crouchPressed = pronePressed = leanLeftHeld = leanRightHeld = false;
        toggleCameraPressed = toggleCameraHeld = grenadeHeld = meleePressed = nextWeaponPressed = false;
        selectSlot = -1;
    }
}
