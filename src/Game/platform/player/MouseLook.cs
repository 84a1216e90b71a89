using System.Numerics;
using Engine.Core;
using Game.State;

namespace Game.Platform.Player;

/// <summary>
/// Turns the camera pivot from the look input: yaw and pitch in degrees (pitch positive looking up), plus a recoil
/// offset that weapons kick and that settles back by itself. In first person it places the pivot's rotation and
/// turns the player's body to the yaw; in third person the camera takes the angles from here and places the pivot itself.
/// </summary>
public sealed class MouseLook : Component
{
    /// <summary>Look speed in degrees per look unit, chosen from the stored "Sensitivity": 1 low, 0 medium, 2 high.</summary>
    public static float SensitivityFor(int storedLevel) => storedLevel switch
    {
        1 => 1.2f,
        2 => 3.2f,
        _ => 2f,
    };

    /// <summary>The input state component the look input comes from.</summary>
    public PlayerInput? input;

    /// <summary>The player's body, turned to the yaw while the player aims (not while the camera orbits idly).</summary>
    public Transform? playerBody;

    /// <summary>Degrees per look unit.</summary>
    public float sensitivity = 2f;

    /// <summary>Pitch limits in degrees.</summary>
    public float minimumPitch = -80f;

    /// <inheritdoc cref="minimumPitch"/>
    public float maximumPitch = 85f;

    /// <summary>How fast recoil settles back, per second.</summary>
    public float recoilReturnSpeed = 7f;

    /// <summary>Look direction in degrees: yaw about the vertical, pitch positive up.</summary>
    public float yaw;

    /// <inheritdoc cref="yaw"/>
    public float pitch;

    /// <summary>Yaw still to apply, collected while look input is held back.</summary>
    public float pendingYawDelta;

    /// <summary>Recoil offset in degrees: x sideways, y up.</summary>
    public Vector2 recoil;

    /// <summary>The stored rotations: the pivot's rest, its yaw part and its pitch part.</summary>
    public Quaternion restRotation = Quaternion.Identity;

    /// <inheritdoc cref="restRotation"/>
    public Quaternion yawRotation = Quaternion.Identity;

    /// <inheritdoc cref="restRotation"/>
    public Quaternion pitchRotation = Quaternion.Identity;

    /// <summary>Time of the last camera mode switch; look input waits a moment after it so the view does not jump.</summary>
    public float playerMovedTime = -10f;

    /// <summary>Set while the camera is in third person: the camera places the pivot then.</summary>
    public bool thirdPerson;

    /// <summary>Set while the third-person camera orbits the idle player: the body keeps its facing.</summary>
    public bool idleOrbit;

    /// <summary>Adds a recoil kick in degrees.</summary>
    public void Kick(float up, float sideways)
    {
        recoil.Y += up;
        recoil.X += sideways;
    }

    /// <summary>Clears the three stored rotations (they are rebuilt from yaw and pitch on the next frame).</summary>
    public void ResetStoredRotations()
    {
        restRotation = Quaternion.Identity;
        yawRotation = Quaternion.Identity;
        pitchRotation = Quaternion.Identity;
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        sensitivity = SensitivityFor(World.Preferences.GetInt(PrefKeys.Sensitivity));
        yaw = Transform.EulerAngles.Y;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        FrameTime time = Time;
        if (time.IsFrozen || input == null)
        {
            return;
        }

        input.Poll();
        float now = (float)time.ScaledTime;
        if (now - playerMovedTime >= 0.1f)
        {
            yaw += (input.lookX * sensitivity) + pendingYawDelta;
            pendingYawDelta = 0f;
            pitch = Math.Clamp(pitch + (input.lookY * sensitivity), minimumPitch, maximumPitch);
        }
        else
        {
            pendingYawDelta = 0f;
        }

        // Keep yaw in one turn either way, the range the camera clamps it to.
        if (yaw > 360f || yaw < -360f)
        {
            yaw %= 360f;
        }

        recoil = Damping.Lerp(recoil, Vector2.Zero, time.DeltaTime * recoilReturnSpeed);
        yawRotation = Rotations.FromEuler(0f, yaw + recoil.X, 0f);
        pitchRotation = Rotations.FromEuler(-Math.Clamp(pitch + recoil.Y, minimumPitch, maximumPitch), 0f, 0f);
        if (!thirdPerson)
        {
            Transform.Rotation = restRotation * yawRotation * pitchRotation;
        }

        if (playerBody != null && !idleOrbit)
        {
            playerBody.Rotation = Rotations.FromEuler(0f, yaw, 0f);
        }
    }
}
