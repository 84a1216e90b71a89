using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Platform.Gear;

namespace Game.Platform.Player;

/// <summary>
/// Walks the player's capsule: walk, sprint, crouch, prone, jump, fall, lean out left and right, and climb the ladder the
/// controller is on. It also keeps the values the camera follows: the eye height of the stance and how quickly the
/// camera should glide to it, the lean, the strafe input and how far the player has fallen.
/// The player object's position is the centre of the standing capsule; lower stances shrink the capsule towards the feet.
/// </summary>
public sealed class PlayerMovement : Component
{
    /// <summary>The character capsule that slides along the level.</summary>
    public CharacterMotor? capsule;

    /// <summary>The object the player would stand under when it has a wrapping root (none in our scenes).</summary>
    public SceneObject? mainObject;

    /// <summary>The companions this reads.</summary>
    public PlayerInput? input;

    /// <inheritdoc cref="input"/>
    public PlayerController? controller;

    /// <summary>Ground speeds in metres per second.</summary>
    public float walkSpeed = 4.2f;

    /// <inheritdoc cref="walkSpeed"/>
    public float sprintSpeed = 7.2f;

    /// <inheritdoc cref="walkSpeed"/>
    public float crouchSpeed = 2.1f;

    /// <inheritdoc cref="walkSpeed"/>
    public float proneSpeed = 0.9f;

    /// <inheritdoc cref="walkSpeed"/>
    public float zoomedSpeedFactor = 0.6f;

    /// <inheritdoc cref="walkSpeed"/>
    public float climbSpeed = 2.6f;

    /// <summary>How quickly the ground speed follows the input, on the ground and in the air (per second).</summary>
    public float groundAcceleration = 14f;

    /// <inheritdoc cref="groundAcceleration"/>
    public float airAcceleration = 2.5f;

    /// <summary>Take-off speed of a jump and the pull of gravity.</summary>
    public float jumpSpeed = 5.4f;

    /// <inheritdoc cref="jumpSpeed"/>
    public float gravity = 18f;

    /// <summary>Capsule heights of the stances.</summary>
    public float standHeight = 1.8f;

    /// <inheritdoc cref="standHeight"/>
    public float crouchHeight = 1.15f;

    /// <inheritdoc cref="standHeight"/>
    public float proneHeight = 0.6f;

    /// <summary>Eye heights of the stances above the player's position, and the eye height of a dead player.</summary>
    public float standCameraHeight = 0.72f;

    /// <inheritdoc cref="standCameraHeight"/>
    public float crouchCameraHeight = 0.12f;

    /// <inheritdoc cref="standCameraHeight"/>
    public float proneCameraHeight = -0.48f;

    /// <inheritdoc cref="standCameraHeight"/>
    public float deadCameraHeight = -0.7f;

    /// <summary>Farthest sideways lean in metres, and the lean speed.</summary>
    public float maximumLean = 0.55f;

    /// <inheritdoc cref="maximumLean"/>
    public float leanSpeed = 3.5f;

    /// <summary>Lean amount at a full lean (the camera rolls about three degrees per unit).</summary>
    public float fullLeanAmount = 4f;

    // State the camera and the agents read.
    /// <summary>Sideways offset of the lean object from the capsule, in metres; 0 upright.</summary>
    public float leanPosition;

    /// <summary>The lean scaled to lean units (0 upright, full lean at the full amount), for the camera roll.</summary>
    public float leanAmount;

    /// <summary>Camera height above the capsule centre the stance heads for.</summary>
    public float cameraHeight = 0.72f;

    /// <summary>Seconds the camera takes to settle on a new height (longer while dying or changing stance).</summary>
    public float cameraDampTime = 0.1f;

    /// <summary>True while crouching.</summary>
    public bool crouched;

    /// <summary>True while lying prone.</summary>
    public bool prone;

    /// <summary>True while the move controls are pushed.</summary>
    public bool moving;

    /// <summary>True while in water; nothing sets it in the current levels.</summary>
    public bool swimming;

    /// <summary>True while sprinting.</summary>
    public bool sprintActive;

    /// <summary>True from a jump until the player lands.</summary>
    public bool jumping;

    /// <summary>True while the capsule stands on something.</summary>
    public bool grounded = true;

    /// <summary>True while on a ladder.</summary>
    public bool climbing;

    /// <summary>Metres dropped since the highest point of the current fall; 0 on the ground.</summary>
    public float fallingDistance;

    /// <summary>This frame's sideways move axis, -1 to 1, for the camera's strafe roll.</summary>
    public float horizontalInput;

    /// <summary>Horizontal speed in metres per second while grounded; 0 in the air.</summary>
    public float groundSpeed;

    /// <summary>The capsule's velocity this frame, in metres per second.</summary>
    public Vector3 velocity;

    /// <summary>The capsule height of the current stance.</summary>
    public float capsuleHeight = 1.8f;

    /// <summary>Time the player last dropped an object; for a moment after it the agents do not hear the player's shots.</summary>
    public float lastDropTime = -10f;

    /// <summary>Time of the last landing from a fall.</summary>
    public float lastLandTime = -10f;

    /// <summary>Footsteps: the sound, where it plays, and metres walked per step at a walk (a sprint takes longer strides).</summary>
    public SoundSource? footstepSource;

    /// <inheritdoc cref="footstepSource"/>
    public SoundClip? footstepSound;

    /// <inheritdoc cref="footstepSource"/>
    public float stepLength = 1.9f;

    /// <summary>The point that stands in for the player while leaning out, and its collider.</summary>
    public SceneObject? leanObject;

    /// <inheritdoc cref="leanObject"/>
    public Collider? leanCollider;

    private readonly List<RayHit> _hits = new();
    private readonly LadderClimb _ladder = new();
    private float _highestAirY;
    private float _stride;
    private float _stanceChangeTime = -10f;

    /// <summary>Stops all motion at a new position (an instant move).</summary>
    public void StopAt(Vector3 position)
    {
        velocity = Vector3.Zero;
        fallingDistance = 0f;
        _highestAirY = position.Y;
        jumping = false;
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        capsule ??= GetComponent<CharacterMotor>();
        input ??= GetComponent<PlayerInput>();
        controller ??= GetComponent<PlayerController>();
        if (capsule != null)
        {
            capsule.Height = standHeight;
            capsuleHeight = standHeight;
        }

        _highestAirY = Transform.Position.Y;
        cameraHeight = standCameraHeight;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        FrameTime time = Time;
        if (time.IsFrozen || capsule == null || input == null)
        {
            return;
        }

        float dt = time.DeltaTime;
        float now = (float)time.ScaledTime;
        input.Poll();
        bool dead = controller != null && controller.dead;
        bool zoomed = controller != null && controller.zoomed;
        _ladder.climbSpeed = climbSpeed;
        climbing = !dead && controller != null && _ladder.OnRungs(controller, grounded, Transform.Forward, input.moveY, now);

        UpdateStance(now, dead);
        Vector2 move = new(input.moveX, input.moveY);
        if (move.LengthSquared() > 1f)
        {
            move = Vector2.Normalize(move);
        }

        horizontalInput = input.moveX;
        sprintActive = !dead && input.sprintHeld && input.moveY > 0.1f && !crouched && !prone && !zoomed && !climbing;
        float speed = prone ? proneSpeed : crouched ? crouchSpeed : sprintActive ? sprintSpeed : walkSpeed;
        if (zoomed)
        {
            speed *= zoomedSpeedFactor;
        }

        if (climbing)
        {
            Climb(dt, move, now);
        }
        else
        {
            if (_ladder.TryDismount(out Vector3 hop))
            {
                velocity = hop;
                grounded = false;
            }

            Walk(dt, move, speed, dead);
        }

        UpdateLean(dt, dead);
        UpdateFalling();
        Vector2 flat = new(velocity.X, velocity.Z);
        groundSpeed = grounded ? flat.Length() : 0f;
        moving = move.LengthSquared() > 0.01f && flat.LengthSquared() > 0.04f;
        Footsteps(dt);
        cameraHeight = dead ? deadCameraHeight : prone ? proneCameraHeight : crouched ? crouchCameraHeight : standCameraHeight;
        cameraDampTime = dead ? 0.35f : now - _stanceChangeTime < 0.5f ? 0.2f : 0.1f;
        if (leanObject != null)
        {
            leanObject.Transform.LocalPosition = new Vector3(leanPosition, cameraHeight, 0f);
        }
    }

    private void Footsteps(float dt)
    {
        if (!grounded || !moving || footstepSource == null || footstepSound == null)
        {
            return;
        }

        _stride += groundSpeed * dt;
        float length = stepLength * (sprintActive ? 1.3f : crouched || prone ? 0.7f : 1f);
        if (_stride < length)
        {
            return;
        }

        _stride = 0f;
        footstepSource.Pitch = World.Random.Range(0.9f, 1.08f);
        footstepSource.PlayOnceOver(footstepSound, crouched || prone ? 0.35f : sprintActive ? 0.9f : 0.6f);
    }

    private void Walk(float dt, Vector2 move, float speed, bool dead)
    {
        Transform body = Transform;
        Vector3 wish = dead ? Vector3.Zero : ((body.Right * move.X) + (body.Forward * move.Y)) * speed;
        wish.Y = 0f;
        float accel = grounded ? groundAcceleration : airAcceleration;
        Vector3 flat = new(velocity.X, 0f, velocity.Z);
        flat = Damping.Lerp(flat, wish, accel * dt);
        velocity = new Vector3(flat.X, velocity.Y, flat.Z);
        if (grounded)
        {
            if (!dead && input!.jumpPressed && !crouched && !prone)
            {
                velocity.Y = jumpSpeed;
                jumping = true;
                grounded = false;
            }
            else if (velocity.Y < 0f)
            {
                // Keep a little downward push so the capsule follows slopes and steps down stairs.
                velocity.Y = -2f;
            }
        }

        velocity.Y -= gravity * dt;
        MoveContacts flags = capsule!.Move(velocity * dt);
        bool onGround = (flags & MoveContacts.Below) != 0 || capsule.IsGrounded;
        if ((flags & MoveContacts.Above) != 0 && velocity.Y > 0f)
        {
            velocity.Y = 0f;
        }

        if (onGround && velocity.Y <= 0f)
        {
            if (!grounded)
            {
                lastLandTime = (float)Time.ScaledTime;
            }

            grounded = true;
            jumping = false;
            velocity.Y = MathF.Max(velocity.Y, -2f);
        }
        else
        {
            grounded = false;
        }
    }

    private void Climb(float dt, Vector2 move, float now)
    {
        PlayerController c = controller!;
        velocity = _ladder.RungVelocity(c, Transform.Position, move.Y, input!.jumpPressed, now);
        capsule!.Move(velocity * dt);
        grounded = capsule.IsGrounded;
        jumping = false;
        _highestAirY = Transform.Position.Y;
        if (c.ladderforward.LengthSquared() > 1e-6f)
        {
            Transform.Rotation = Rotations.LookRotation(new Vector3(c.ladderforward.X, 0f, c.ladderforward.Z));
        }
    }

    private void UpdateStance(float now, bool dead)
    {
        if (dead)
        {
            SetStance(false, true, now);
            return;
        }

        if (input!.pronePressed)
        {
            if (prone)
            {
                TrySetStance(false, false, now);
            }
            else
            {
                SetStance(false, true, now);
            }
        }
        else if (input.crouchPressed)
        {
            if (crouched)
            {
                TrySetStance(false, false, now);
            }
            else
            {
                TrySetStance(true, false, now);
            }
        }
        else if ((prone || crouched) && (input.jumpPressed || input.sprintHeld))
        {
            // Jump and sprint both get the player back on their feet first.
            TrySetStance(false, false, now);
        }
    }

    private void TrySetStance(bool crouch, bool lie, float now)
    {
        float height = lie ? proneHeight : crouch ? crouchHeight : standHeight;
        if (height > capsuleHeight && !HasHeadroom(height))
        {
            return;
        }

        SetStance(crouch, lie, now);
    }

    private void SetStance(bool crouch, bool lie, float now)
    {
        if (crouched == crouch && prone == lie)
        {
            return;
        }

        crouched = crouch;
        prone = lie;
        _stanceChangeTime = now;
        capsuleHeight = lie ? proneHeight : crouch ? crouchHeight : standHeight;
        capsule!.Height = capsuleHeight;

        // Shrink towards the feet: the feet stay where they were.
        capsule.Center = new Vector3(0f, -(standHeight - capsuleHeight) * 0.5f, 0f);
    }

    private bool HasHeadroom(float height)
    {
        float feet = Transform.Position.Y - (standHeight * 0.5f);
        float radius = capsule!.Radius * 0.9f;
        Vector3 from = new(Transform.Position.X, feet + capsuleHeight - radius, Transform.Position.Z);
        float needed = height - capsuleHeight;
        _hits.Clear();
        World.Physics().SphereCastAll(from, radius, Vector3.UnitY, _hits, needed, KitLayers.CameraClip, QueryTriggers.Ignore);
        return _hits.Count == 0;
    }

    private void UpdateLean(float dt, bool dead)
    {
        float wanted = 0f;
        if (!dead && !sprintActive && !climbing && !prone)
        {
            if (input!.leanLeftHeld && !input.leanRightHeld)
            {
                wanted = -maximumLean;
            }
            else if (input.leanRightHeld && !input.leanLeftHeld)
            {
                wanted = maximumLean;
            }
        }

        if (wanted != 0f)
        {
            // Lean only as far as the wall beside the head allows.
            Vector3 head = Transform.Position + new Vector3(0f, cameraHeight, 0f);
            Vector3 side = Transform.Right * MathF.Sign(wanted);
            _hits.Clear();
            World.Physics().SphereCastAll(head, 0.2f, side, _hits, MathF.Abs(wanted), KitLayers.CameraClip, QueryTriggers.Ignore);
            if (_hits.Count > 0)
            {
                wanted = MathF.Sign(wanted) * MathF.Max(0f, _hits[0].Distance - 0.05f);
            }
        }

        leanPosition = Damping.MoveTowards(leanPosition, wanted, leanSpeed * dt * MathF.Max(maximumLean, 0.01f) * 2f);
        leanAmount = maximumLean > 0f ? leanPosition / maximumLean * fullLeanAmount : 0f;
    }

    private void UpdateFalling()
    {
        float y = Transform.Position.Y;
        if (grounded || climbing)
        {
            _highestAirY = y;
            fallingDistance = 0f;
            return;
        }

        _highestAirY = MathF.Max(_highestAirY, y);
        fallingDistance = _highestAirY - y;
    }
}
