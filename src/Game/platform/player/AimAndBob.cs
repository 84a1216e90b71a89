using System.Numerics;
using Engine.Core;

namespace Game.Platform.Player;

/// <summary>
/// How much the view and the gun bob, roll and dip, and where the gun sits in front of the eye. The camera reads the
/// amounts and writes the jump dip; this component turns look input into the gun's side and raise lag and places
/// the weapon object under the camera every frame.
/// </summary>
public sealed class AimAndBob : Component
{
    /// <summary>Camera position bob per unit of animated offset: x sideways, y up (metres).</summary>
    public Vector2 positionBobAmount = new(0.035f, 0.05f);

    /// <summary>Camera angle bob per unit of animated angle: x yaw, y pitch, z roll.</summary>
    public Vector3 angleBobAmount = new(0.07f, 0.09f, 0.06f);

    /// <summary>Roll in degrees while strafing at a sprint and at a walk.</summary>
    public float sprintStrafeRoll = 2.4f;

    /// <inheritdoc cref="sprintStrafeRoll"/>
    public float walkStrafeRoll = 1.4f;

    /// <summary>Roll per unit of gun side lag while looking around.</summary>
    public float lookRoll = 0.35f;

    /// <summary>Look roll in slow motion and while swimming.</summary>
    public float slowMotionLookRoll = 0.05f;

    /// <inheritdoc cref="slowMotionLookRoll"/>
    public float swimLookRoll = 0.2f;

    /// <summary>Rate at which roll returns to level, in air and under water.</summary>
    public float rollReturnSpeed = 4f;

    /// <inheritdoc cref="rollReturnSpeed"/>
    public float underwaterRollReturnSpeed = 2f;

    /// <summary>The gun's lag behind the look, sideways and up, in metres; the camera zeroes it when the player stands in third person.</summary>
    public float gunSide;

    /// <inheritdoc cref="gunSide"/>
    public float gunRaise;

    /// <summary>The gun's landing dip (negative is down), written by the camera.</summary>
    public float jumpDip;

    /// <summary>The weapon object placed under the camera.</summary>
    public Transform? weaponObject;

    /// <summary>The parts this reads: controls, stance and zoom, and the camera's walk animation.</summary>
    public PlayerInput? input;

    /// <inheritdoc cref="input"/>
    public PlayerMovement? movement;

    /// <inheritdoc cref="input"/>
    public PlayerController? controller;

    /// <inheritdoc cref="input"/>
    public CameraAnimation? cameraAnimation;

    /// <summary>Where the gun rests in the camera's space, where its sight line sits while aiming down the sights, and how far it drops at a sprint.</summary>
    public Vector3 restPosition = new(0.16f, -0.17f, 0.34f);

    /// <inheritdoc cref="restPosition"/>
    public Vector3 aimPosition = new(0f, 0f, 0.26f);

    /// <inheritdoc cref="restPosition"/>
    public Vector3 sprintDrop = new(-0.06f, -0.09f, -0.05f);

    /// <summary>Metres of gun lag per look unit, and its limit.</summary>
    public float lagPerLook = 0.0016f;

    /// <inheritdoc cref="lagPerLook"/>
    public float maximumLag = 0.03f;

    private float _aimBlend;
    private float _sprintBlend;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        FrameTime time = Time;
        if (time.IsFrozen)
        {
            return;
        }

        float dt = time.DeltaTime;
        if (input != null)
        {
            input.Poll();
            float side = Math.Clamp(-input.lookX * lagPerLook, -maximumLag, maximumLag);
            float raise = Math.Clamp(-input.lookY * lagPerLook, -maximumLag, maximumLag);
            gunSide = Damping.Lerp(gunSide, side, dt * 10f);
            gunRaise = Damping.Lerp(gunRaise, raise, dt * 10f);
        }

        bool zoomed = controller != null && controller.zoomed;
        bool sprinting = movement != null && movement.sprintActive && movement.moving;
        _aimBlend = Damping.MoveTowards(_aimBlend, zoomed ? 1f : 0f, dt * 7f);
        _sprintBlend = Damping.MoveTowards(_sprintBlend, sprinting ? 1f : 0f, dt * 5f);
        if (weaponObject == null)
        {
            return;
        }

        Vector2 bob = cameraAnimation?.animatedPosition ?? Vector2.Zero;
        float bobScale = 1f - (0.8f * _aimBlend);
        float sight = controller?.weaponSet?.Current?.sightHeight ?? 0f;
        Vector3 aim = aimPosition - new Vector3(0f, sight, 0f);
        Vector3 place = Vector3.Lerp(restPosition, aim, SmoothStep(_aimBlend))
            + (sprintDrop * _sprintBlend)
            + new Vector3((gunSide + (bob.X * 0.012f)) * bobScale, (gunRaise + jumpDip + (bob.Y * 0.014f)) * bobScale, 0f);
        weaponObject.LocalPosition = place;

        // Each gun's own hold at the hip, gone once it is at the eye.
        if (controller?.weaponSet?.Current is { } gun)
        {
            float hip = 1f - SmoothStep(_aimBlend);
            gun.Transform.LocalPosition = gun.holdOffset * hip;
            gun.Transform.LocalRotation = Rotations.FromEuler(gun.holdAngles * hip);
        }
    }

    private static float SmoothStep(float t) => t * t * (3f - (2f * t));
}
