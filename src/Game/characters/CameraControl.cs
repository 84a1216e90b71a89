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
    public SceneObject? gun;
    public SceneObject? playerObj;
    public SceneObject? weaponObj;
    public Transform? myTransform;
    public PlayerMovement? playerMovementComponent;
    public AimAndBob? aimBobComponent;
    public MouseLook? MouseLookComponent;
    public WorldRecenter? recenterComponent;
    public PlayerController? playerControllerComponent;
    public PlayerInput? InputComponent;
    public GunSway? swayComponent;
    public CameraAnimation? cameraAnimComponent;
    public Component? AnimationComponent;
    public Engine.Animation.StateMachineAnimator? AnimatorComponent;
    public WeaponSet? weaponSet;
    public Weapon? activeWeapon;
    public SceneObject? characterModelObj;
    public CharacterModel? characterModelComponent;
    public Transform? playerObjTransform;
    public Transform? mainCameraTransform;

    // Settings.
    public bool constantLooking;
    public bool allowThirdPerson = true;
    public bool allowFirstPerson = true;
    public float camSmoothSpeed = 0.075f;
    public float horizontalRotateSpeed = 5f;
    public float verticalRotateSpeed = 5f;
    public Vector2 offset;
    public float minZoom = 1.45f;
    public float maxZoom = 10f;
    public float verticalMin = -25f;
    public float verticalMax = 85f;
    public float sphereSizeTpCol = 0.3f;
    public float rayTestPadding = -0.5f;
    public float fpZoomHeadHeight = 1.27f;
    public float tpModeSwitchZoomDist = 0.65f;
    public float landTime = 0.35f;
    public float landAmt = 1f;
    public LayerMask clipMask;
    public float dampOriginX;
    public float dampOriginY;
    public bool viewUnderwater;

    // State.
    public bool thirdPersonActive;
    public bool tpState;
    public bool tpSwitching;
    public bool tpScopeState;
    public float tpPressTime;
    public bool tpPressState = true;
    public bool rotating;
    public bool idleRotating;
    public bool rotated;
    public bool angleState;
    public float vertical;
    public float horizontal;
    public Quaternion camRotation = new(0f, 0f, 0f, 0f);
    public Vector3 direction;
    public float zoomDistance;
    public float previousZoomDist;
    public bool zoomState;
    public float smoothedDistance;
    public float targetDistance;
    public float currentDistance;
    public float distanceVelocity;
    public Vector2 offsetAmt;
    public Vector3 targetPos = Vector3.One;
    public Vector3 tempLerpPos = Vector3.One;
    public Vector3 dampVel;
    public float lerpSpeedAmt;
    public float movingTime;
    public Vector3 camPos;
    public Vector3 targetPos2;
    public float dampOrg;
    public float dampVelocity;
    public float stancePos;
    public float stancePosAmt;
    public Vector3 CameraAnglesAnim;
    public Vector3 bobAngles;
    public Quaternion tempCamAngles = new(0f, 0f, 0f, 0f);
    public float deltaAmt;
    public float returnSpeedAmt = 4f;
    public float rollAmt;
    public float lookRollAmt;
    public bool landState;
    public float landStartTime;
    public float landValue;
    public float gunDown;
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
