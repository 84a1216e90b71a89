using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Platform.Player;
using Game.Platform.Weapons;

namespace Game.Characters;

/// <summary>
/// Places the main camera every frame: in first person at the player's head with view bob, lean, strafe roll and a
/// landing dip; in third person behind and above the player on an orbit the player can zoom and rotate, pulled in
/// when geometry blocks the view. The camera hangs under a pivot that the mouse look turns. It also publishes the
/// player object and the player's weapon object, through which the agents find the player.
/// </summary>
public sealed partial class CameraControl : Component
{
    // References.
    /// <summary>One of the camera's named fields; nothing in the game reads it.</summary>
    public SceneObject? gun;

    /// <summary>Setting: the player object.</summary>
    public SceneObject? playerObj;

    /// <summary>The player's weapon object, taken from the player controller at start.</summary>
    public SceneObject? weaponObj;

    /// <summary>The camera's own transform.</summary>
    public Transform? myTransform;

    /// <summary>The player's movement component.</summary>
    public PlayerMovement? playerMovementComponent;

    /// <summary>The player's aim-and-bob component.</summary>
    public AimAndBob? aimBobComponent;

    /// <summary>The mouse look on the camera pivot.</summary>
    public MouseLook? MouseLookComponent;

    /// <summary>The player's world recentring, when it has one.</summary>
    public WorldRecenter? recenterComponent;

    /// <summary>The player controller.</summary>
    public PlayerController? playerControllerComponent;

    /// <summary>The player's input.</summary>
    public PlayerInput? InputComponent;

    /// <summary>The gun sway on the weapon object.</summary>
    public GunSway? swayComponent;

    /// <summary>The camera animation on the camera pivot.</summary>
    public CameraAnimation? cameraAnimComponent;

    /// <summary>One of the camera's named fields; nothing in the game reads it.</summary>
    public Component? AnimationComponent;

    /// <summary>The camera object's own state machine.</summary>
    public Engine.Animation.StateMachineAnimator? AnimatorComponent;

    /// <summary>The weapon set on the weapon object.</summary>
    public WeaponSet? weaponSet;

    /// <summary>The weapon set's current weapon, refreshed every frame.</summary>
    public Weapon? activeWeapon;

    /// <summary>One of the camera's named fields; nothing in the game reads it.</summary>
    public SceneObject? characterModelObj;

    /// <summary>Setting: the third-person body, told the time of each switch back to first person.</summary>
    public CharacterModel? characterModelComponent;

    /// <summary>The player object's transform.</summary>
    public Transform? playerObjTransform;

    /// <summary>The main camera's transform (the same object as <see cref="myTransform"/>).</summary>
    public Transform? mainCameraTransform;

    // Settings.
    /// <summary>Setting: in third person, keep the aiming placement even while the player is idle.</summary>
    public bool constantLooking;

    /// <summary>Setting: the camera switch may enter third person.</summary>
    public bool allowThirdPerson = true;

    /// <summary>Setting: a tap in third person may return to first person.</summary>
    public bool allowFirstPerson = true;

    /// <summary>Setting: smoothing time of the follow point while the player stands on its own.</summary>
    public float camSmoothSpeed = 0.075f;

    /// <summary>One of the camera's named fields; nothing in the game reads it.</summary>
    public float horizontalRotateSpeed = 5f;

    /// <summary>One of the camera's named fields; nothing in the game reads it.</summary>
    public float verticalRotateSpeed = 5f;

    /// <summary>Setting: third-person shoulder offset, x sideways and y up.</summary>
    public Vector2 offset;

    /// <summary>Setting: nearest third-person orbit distance.</summary>
    public float minZoom = 1.45f;

    /// <summary>Setting: farthest third-person orbit distance.</summary>
    public float maxZoom = 10f;

    /// <summary>Setting: lowest third-person pitch in degrees.</summary>
    public float verticalMin = -25f;

    /// <summary>Setting: highest third-person pitch in degrees.</summary>
    public float verticalMax = 85f;

    /// <summary>Setting: radius of the line-of-sight sphere cast.</summary>
    public float sphereSizeTpCol = 0.3f;

    /// <summary>Setting: added to the pulled-in distance when geometry blocks the view.</summary>
    public float rayTestPadding = -0.5f;

    /// <summary>Setting: height the shoulder offset glides to while switching back to first person.</summary>
    public float fpZoomHeadHeight = 1.27f;

    /// <summary>Setting: distance third person starts from, and shrinks to when leaving.</summary>
    public float tpModeSwitchZoomDist = 0.65f;

    /// <summary>Setting: duration of the landing dip in seconds.</summary>
    public float landTime = 0.35f;

    /// <summary>Setting: speed of the landing dip.</summary>
    public float landAmt = 1f;

    /// <summary>Setting: layers that block the third-person view.</summary>
    public LayerMask clipMask;

    /// <summary>One of the camera's named fields; nothing in the game reads it.</summary>
    public float dampOriginX;

    /// <summary>One of the camera's named fields; nothing in the game reads it.</summary>
    public float dampOriginY;

    /// <summary>Setting: when true the underwater roll values apply.</summary>
    public bool viewUnderwater;

    // State.
    /// <summary>True while third person is on.</summary>
    public bool thirdPersonActive;

    /// <summary>True once the third-person set-up has run; the edge detector for entering and leaving.</summary>
    public bool tpState;

    /// <summary>True while the camera glides back to first person.</summary>
    public bool tpSwitching;

    /// <summary>True when third person was left for a scoped weapon, to come back when the zoom ends.</summary>
    public bool tpScopeState;

    /// <summary>Time the camera switch last went down.</summary>
    public float tpPressTime;

    /// <summary>True once the current press of the camera switch has been used.</summary>
    public bool tpPressState = true;

    /// <summary>True in orbit mode: the camera switch is held in third person.</summary>
    public bool rotating;

    /// <summary>True while the orbit placement is active without move input.</summary>
    public bool idleRotating;

    /// <summary>True when the player moved while orbiting, so the aim yaw must be synchronised again.</summary>
    public bool rotated;

    /// <summary>True while the aiming placement (the pivot carries the rotation) is active.</summary>
    public bool angleState;

    /// <summary>Third-person pitch in degrees.</summary>
    public float vertical;

    /// <summary>Third-person yaw in degrees.</summary>
    public float horizontal;

    /// <summary>Smoothed third-person orbit rotation, taken from the pivot when third person starts.</summary>
    public Quaternion camRotation = new(0f, 0f, 0f, 0f);

    /// <summary>Offset of the camera from the orbit centre per metre of orbit distance (not normalised).</summary>
    public Vector3 direction;

    /// <summary>The orbit distance wanted.</summary>
    public float zoomDistance;

    /// <summary>Orbit distance saved while zoomed.</summary>
    public float previousZoomDist;

    /// <summary>Edge detector of the zoom.</summary>
    public bool zoomState;

    /// <summary>Orbit distance following <see cref="zoomDistance"/>.</summary>
    public float smoothedDistance;

    /// <summary>Pull-in from the last line-of-sight test: negative when the view is blocked, else 0.</summary>
    public float targetDistance;

    /// <summary>The smoothed pull-in.</summary>
    public float currentDistance;

    /// <summary>Velocity of the pull-in smoothing.</summary>
    public float distanceVelocity;

    /// <summary>The current shoulder offset; <see cref="offset"/> at start.</summary>
    public Vector2 offsetAmt;

    /// <summary>Follow point: the player's position, plus the lean in first person.</summary>
    public Vector3 targetPos = Vector3.One;

    /// <summary>The smoothed follow point.</summary>
    public Vector3 tempLerpPos = Vector3.One;

    /// <summary>Velocity of the follow-point smoothing.</summary>
    public Vector3 dampVel;

    /// <summary>The current smoothing time of the follow point.</summary>
    public float lerpSpeedAmt;

    /// <summary>Time the player-move component last moved the player instantly.</summary>
    public float movingTime;

    /// <summary>The camera's base point for the frame.</summary>
    public Vector3 camPos;

    /// <summary>Orbit centre for the line-of-sight test.</summary>
    public Vector3 targetPos2;

    /// <summary>Smoothed eye height of the player's stance.</summary>
    public float dampOrg;

    /// <summary>Velocity of the eye-height smoothing.</summary>
    public float dampVelocity;

    /// <summary>Third-person height correction for the stance.</summary>
    public float stancePos;

    /// <summary>The smoothed stance correction.</summary>
    public float stancePosAmt;

    /// <summary>Angle offsets driven by the camera's own animations.</summary>
    public Vector3 CameraAnglesAnim;

    /// <summary>One of the camera's named fields; nothing in the game reads it.</summary>
    public Vector3 bobAngles;

    /// <summary>First-person local rotation of the frame.</summary>
    public Quaternion tempCamAngles = new(0f, 0f, 0f, 0f);

    /// <summary>Frame-time factor for the animated angle offsets.</summary>
    public float deltaAmt;

    /// <summary>Speed at which the roll returns to level.</summary>
    public float returnSpeedAmt = 4f;

    /// <summary>Strafe roll amount.</summary>
    public float rollAmt;

    /// <summary>Look roll amount.</summary>
    public float lookRollAmt;

    /// <summary>True while a landing dip plays.</summary>
    public bool landState;

    /// <summary>Time the landing dip started.</summary>
    public float landStartTime;

    /// <summary>The landing dip's current depth.</summary>
    public float landValue;

    /// <summary>How far the landing dip lowers the gun.</summary>
    public float gunDown;

    /// <summary>One of the camera's named fields; nothing in the game reads it.</summary>
    public RayHit hit;

    private readonly List<RayHit> _sightHits = new();
    private Transform? _pivot;

    /// <summary>The remainder of <paramref name="angle"/> divided by 360 (sign kept), clamped to [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max) => Math.Clamp(angle % 360f, min, max);

    /// <summary>
    /// Casts a sphere of radius <see cref="sphereSizeTpCol"/> from <paramref name="target"/> along
    /// <paramref name="lineDirection"/> for <see cref="zoomDistance"/> against <see cref="clipMask"/>. The first hit on an
    /// object not tagged "Usable" or "NoHitMark" gives a negative pull-in (hit distance − zoom distance + padding); none gives 0.
    /// </summary>
    public float AdjustLineOfSight(Vector3 target, Vector3 lineDirection)
    {
        if (zoomDistance <= 0f || lineDirection.LengthSquared() < 1e-12f)
        {
            return 0f;
        }

        Vector3 unit = Vector3.Normalize(lineDirection);
        _sightHits.Clear();
        World.Physics().SphereCastAll(target, sphereSizeTpCol, unit, _sightHits, zoomDistance, clipMask, QueryTriggers.Ignore);
        for (int i = 0; i < _sightHits.Count; i++)
        {
            RayHit h = _sightHits[i];
            SceneObject owner = h.Collider.Owner;
            if (owner.CompareTag("Usable") || owner.CompareTag("NoHitMark"))
            {
                continue;
            }

            return h.Distance - zoomDistance + rayTestPadding;
        }

        return 0f;
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        myTransform = Transform;
        mainCameraTransform = Transform;
        _pivot = Transform.Parent;
        if (playerObj != null)
        {
            playerObjTransform = playerObj.Transform;
            playerControllerComponent = playerObj.GetComponent<PlayerController>();
            playerMovementComponent = playerObj.GetComponent<PlayerMovement>();
            aimBobComponent = playerObj.GetComponent<AimAndBob>();
            InputComponent = playerObj.GetComponent<PlayerInput>();
            recenterComponent = playerObj.GetComponent<WorldRecenter>();
        }

        weaponObj = playerControllerComponent?.weaponObj;
        if (_pivot != null)
        {
            MouseLookComponent = _pivot.Owner.GetComponent<MouseLook>();
            cameraAnimComponent = _pivot.Owner.GetComponent<CameraAnimation>();
        }

        if (weaponObj != null)
        {
            swayComponent = weaponObj.GetComponent<GunSway>();
            weaponSet = weaponObj.GetComponent<WeaponSet>();
        }

        AnimatorComponent = GetComponent<Engine.Animation.StateMachineAnimator>();
        offsetAmt = offset;
        currentDistance = 0f;
        zoomDistance = 0f;
        if (playerObjTransform != null)
        {
            tempLerpPos = playerObjTransform.Position;
        }
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (playerObjTransform == null || playerMovementComponent == null || MouseLookComponent == null || _pivot == null
            || aimBobComponent == null || InputComponent == null || playerControllerComponent == null)
        {
            return;
        }

        FrameTime time = Time;
        if (time.Scale > 0f && time.DeltaTime > 0f && time.SmoothDeltaTime > 0f && time.ScaledTime > 0)
        {
            Place(time);
        }

        LandingDip(time);
    }

    private void Place(FrameTime time)
    {
        float now = (float)time.ScaledTime;
        float dt = time.DeltaTime;
        float smoothDt = time.SmoothDeltaTime;
        PlayerMovement movement = playerMovementComponent!;
        PlayerController controller = playerControllerComponent!;
        PlayerInput input = InputComponent!;
        MouseLook look = MouseLookComponent!;
        Transform player = playerObjTransform!;
        Transform pivot = _pivot!;
        Transform cam = myTransform!;
        input.Poll();

        // 2.
        activeWeapon = weaponSet?.Current;

        // 3. Camera toggle: a tap switches, a hold orbits.
        if (allowThirdPerson)
        {
            if (input.toggleCameraPressed)
            {
                tpPressTime = now;
                tpPressState = false;
                if (!thirdPersonActive)
                {
                    thirdPersonActive = true;
                    tpPressState = true;
                }
            }

            if (input.toggleCameraHeld)
            {
                if (now - tpPressTime > 0.2f && !controller.zoomed)
                {
                    rotating = true;
                }
            }
            else
            {
                if (now - tpPressTime < 30f * dt && !tpPressState)
                {
                    if (!thirdPersonActive)
                    {
                        thirdPersonActive = true;
                    }
                    else if (allowFirstPerson && !tpSwitching)
                    {
                        tpSwitching = true;
                    }
                }

                rotating = false;
                if (idleRotating)
                {
                    rotated = false;
                }

                tpPressState = true;
            }
        }

        // 4. A scoped weapon leaves third person for its scope and returns when the zoom ends.
        if (activeWeapon != null && activeWeapon.tpScope)
        {
            float switchTime = weaponSet?.switchTime ?? 0f;
            if (controller.zoomed && thirdPersonActive && now > switchTime + activeWeapon.readyTime)
            {
                tpScopeState = true;
                thirdPersonActive = false;
            }

            if (tpScopeState && !controller.zoomed)
            {
                thirdPersonActive = true;
                tpScopeState = false;
            }
        }
        else
        {
            tpScopeState = false;
        }

        // 5.
        if (AnimatorComponent != null && AnimatorComponent.CurrentState != null && AnimatorComponent.NormalizedTime > 0.99f)
        {
            CameraAnglesAnim = Vector3.Zero;
        }

        // 6. Follow point.
        Vector3 playerPosition = player.Position;
        targetPos = thirdPersonActive ? playerPosition : playerPosition + (player.Right * movement.leanPosition);

        // 7. Follow smoothing.
        float smoothTime;
        if (recenterComponent != null && now - recenterComponent.lastRecenterTime < 0.1f * time.Scale)
        {
            tempLerpPos = playerPosition;
            smoothTime = lerpSpeedAmt;
        }
        else if (now - movingTime < 0.75f)
        {
            lerpSpeedAmt = 0f;
            smoothTime = 0f;
        }
        else
        {
            Transform? parent = player.Parent;
            bool standsAlone = controller.noWrappingRoot ? parent == null : parent == movement.mainObject?.Transform;
            float wanted = standsAlone ? camSmoothSpeed : 0.01f;
            lerpSpeedAmt = Damping.MoveTowards(lerpSpeedAmt, wanted, dt);
            smoothTime = lerpSpeedAmt;
        }

        tempLerpPos = Damping.SmoothDamp(tempLerpPos, targetPos, ref dampVel, smoothTime, smoothDt);

        // 8. Eye height.
        dampOrg = Damping.SmoothDamp(dampOrg, movement.cameraHeight, ref dampVelocity, movement.cameraDampTime, smoothDt);

        // 9. Stance height in third person.
        if (movement.crouched && movement.moving)
        {
            stancePos = offsetAmt.Y * 0.5f;
        }
        else if (movement.prone)
        {
            stancePos = offsetAmt.Y * -0.7f;
        }
        else if (movement.swimming && controller.zoomed)
        {
            stancePos = offsetAmt.Y * -0.3f;
        }
        else
        {
            stancePos = 0f;
        }

        stancePosAmt = Damping.Lerp(stancePosAmt, stancePos, 4f * dt);

        // 10. Base point.
        Vector3 up = player.Up;
        if (thirdPersonActive)
        {
            camPos = tempLerpPos + (up * stancePosAmt);
        }
        else
        {
            Vector2 animPos = cameraAnimComponent?.animatedPosition ?? Vector2.Zero;
            Vector2 bob = aimBobComponent!.positionBobAmount;
            camPos = tempLerpPos + (player.Right * (animPos.X * bob.X)) + new Vector3(0f, dampOrg + (animPos.Y * bob.Y), 0f);
        }

        // 11.
        if (thirdPersonActive)
        {
            ThirdPerson(now, dt, smoothDt, time.Scale, look, pivot, cam, player, movement, controller, input);
        }
        else
        {
            FirstPerson(now, dt, time, look, pivot, cam, movement);
        }
    }

    private void LandingDip(FrameTime time)
    {
        PlayerMovement movement = playerMovementComponent!;
        float now = (float)time.ScaledTime;
        bool grounded = movement.fallingDistance < 1.25f && !movement.jumping;
        if (grounded && !landState)
        {
            landStartTime = now;
            landState = true;
        }

        if (!grounded && now - landStartTime > landTime)
        {
            landState = false;
        }

        if (now < landStartTime + landTime)
        {
            float step = landAmt * MathF.Min(time.DeltaTime, 0.1f);
            if (now <= landStartTime + (0.5f * landTime))
            {
                landValue -= step;
            }
            else
            {
                landValue += step;
            }
        }
        else
        {
            landValue = 0f;
        }

        gunDown = landValue * (playerControllerComponent!.zoomed ? 0.1f : 0.3f);
        aimBobComponent!.jumpDip = now - movingTime > 0.75f ? gunDown : 0f;
    }
}
