using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Platform.Weapons;

/// <summary>
/// Holds a character's ragdoll together. Once the character is dead and its parts have let go, every linked part is
/// kept at its joint on the part it hangs from and eases into a limp lie along it, and the body tips over about its
/// feet away from the killing blow (or, thrown by a blast, turns to lie flat as it flies), towards the side with the
/// most room. The physics still throws and drops the parts; this ties them back at the joints and turns the body, in
/// the fixed step and again before the frame is drawn, so no head rolls away and no legs stand up.
/// </summary>
public sealed class RagdollJoints : Component
{
    /// <summary>The character whose death lets the ragdoll go.</summary>
    public CharacterDamage? character;

    /// <summary>The body the others hang from, directly or through each other (the torso).</summary>
    public Rigidbody? core;

    /// <summary>The joints, each listed after the joint of the part it hangs from.</summary>
    public List<RagdollLink> links = new();

    /// <summary>Seconds a part takes to go limp along its parent.</summary>
    public float limpSeconds = 0.3f;

    /// <summary>Length of the body from the feet to the top of the head, which sets how fast it topples.</summary>
    public float height = 1.8f;

    /// <summary>Speed in metres a second above which the killing blow throws the body rather than tipping it over.</summary>
    public float throwSpeed = 4f;

    /// <summary>The layers a falling body makes room from (walls and props).</summary>
    public LayerMask roomMask = LayerMask.Of(0, 10);

    private const float LyingDegrees = 84f;
    private const float StartTurn = 0.9f;

    private static readonly float[] RoomTurns = [0f, 45f, -45f, 90f, -90f, 180f];

    private bool _started;
    private bool _toppling;
    private bool _thrown;
    private bool _lyingStill;
    private Vector3 _axis;
    private Vector3 _pivot;
    private float _spin;

    /// <summary>Adds a joint: <paramref name="part"/> hangs from <paramref name="parent"/> at <paramref name="anchor"/> (in the part's space) and falls open by <paramref name="splay"/> degrees.</summary>
    public void Join(Rigidbody? part, Rigidbody? parent, Vector3 anchor, float splay = 0f)
        => links.Add(new RagdollLink { part = part, parent = parent, anchor = anchor, splay = splay });

    /// <summary>True once the character has died and the joints hold the parts.</summary>
    public bool Holding => _started;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        // The rest turn is the pose the body was built in: limbs hanging straight along the torso.
        foreach (RagdollLink link in links)
        {
            if (link.Usable)
            {
                link.restTurn = Quaternion.Normalize(Quaternion.Inverse(link.ParentTransform.Rotation) * link.PartTransform.Rotation);
            }
        }
    }

    /// <inheritdoc />
    protected override void OnFixedStep()
    {
        if (!_started && !TryStart())
        {
            return;
        }

        if (!_toppling && core!.IsSleeping)
        {
            LieStill();
            return;
        }

        _lyingStill = false;

        float dt = Time.DeltaTime;
        if (_toppling)
        {
            Topple(dt);
        }

        Hold(dt, matchMotion: true);
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (!_started)
        {
            return;
        }

        if (!_toppling && core!.IsSleeping)
        {
            LieStill();
            return;
        }

        Hold(0f, matchMotion: false);
    }

    private bool TryStart()
    {
        if (character is not { dead: true } || core == null || core.IsDestroyed || core.IsKinematic)
        {
            return false;
        }

        _started = true;

        // The parts were flung one by one; the body moves on as one with their shared momentum.
        Vector3 momentum = Vector3.Zero;
        float mass = 0f;
        foreach (RagdollLink link in links)
        {
            if (link.Usable)
            {
                momentum += link.part!.Velocity * link.part.Mass;
                mass += link.part.Mass;
                link.parentAnchor = link.ParentTransform.InverseTransformPoint(link.PartTransform.TransformPoint(link.anchor));
                link.limpTurn = link.restTurn * Rotations.FromEuler(0f, 0f, link.splay);
            }
        }

        momentum += core.Velocity * core.Mass;
        mass += core.Mass;
        Vector3 shared = mass > 0f ? momentum / mass : Vector3.Zero;
        core.Velocity = shared;
        _thrown = shared.Length() > throwSpeed;

        Vector3 push = new(shared.X, 0f, shared.Z);
        Vector3 away = push.LengthSquared() > 0.09f ? Vector3.Normalize(push) : -Flat(core.Transform.Forward);
        Vector3 fall = Roomiest(away);
        _axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, fall));
        _pivot = character.Transform.Position;
        _spin = StartTurn;
        _toppling = true;
        return true;
    }

    private void Topple(float dt)
    {
        Transform body = core!.Transform;
        float tilt = MathF.Acos(Math.Clamp(Vector3.Dot(body.Up, Vector3.UnitY), -1f, 1f)) * Rotations.RadToDeg;
        if (tilt >= LyingDegrees)
        {
            _toppling = false;
            core.AngularVelocity *= 0.2f;
            return;
        }

        // A rod falling about its foot: it speeds up with the sine of its lean.
        _spin += 1.5f * 9.81f / height * MathF.Sin(tilt * Rotations.DegToRad) * dt;
        core.AngularVelocity = _axis * _spin;
        if (!_thrown)
        {
            Vector3 arm = body.Position - _pivot;
            Vector3 swing = Vector3.Cross(_axis * _spin, arm);
            core.Velocity = new Vector3(swing.X, MathF.Min(swing.Y, core.Velocity.Y), swing.Z);
        }
    }

    private void Hold(float dt, bool matchMotion)
    {
        foreach (RagdollLink link in links)
        {
            if (!link.Usable)
            {
                continue;
            }

            Transform part = link.PartTransform;
            Transform parent = link.ParentTransform;
            Quaternion limp = parent.Rotation * link.limpTurn;
            if (dt > 0f)
            {
                part.Rotation = Quaternion.Slerp(part.Rotation, limp, Math.Clamp(dt / MathF.Max(limpSeconds, 1e-3f), 0f, 1f));
            }

            Vector3 joint = parent.TransformPoint(link.parentAnchor);
            part.Position += joint - part.TransformPoint(link.anchor);
            if (matchMotion)
            {
                Rigidbody from = link.parent!;
                link.part!.Velocity = from.Velocity + Vector3.Cross(from.AngularVelocity, part.Position - parent.Position);
                link.part.AngularVelocity = from.AngularVelocity;
            }
        }
    }

    /// <summary>
    /// Keeps a body at rest where it lay, limbs and all. A limb held at its joint just off the ground touches nothing,
    /// so it would never come to rest by itself, and let go it would drop away from the joint: once the torso sleeps,
    /// the limbs are set at their joints and sleep with it. A limb woken by something else wakes the torso, so the body
    /// moves as one again.
    /// </summary>
    private void LieStill()
    {
        if (_lyingStill)
        {
            foreach (RagdollLink link in links)
            {
                if (link.Usable && !link.part!.IsSleeping)
                {
                    core!.WakeUp();
                    _lyingStill = false;
                    return;
                }
            }

            return;
        }

        Hold(0f, matchMotion: false);
        foreach (RagdollLink link in links)
        {
            if (link.Usable)
            {
                link.part!.Sleep();
            }
        }

        _lyingStill = true;
    }

    // The first direction near the pushed one with a body's length of open floor, so the dead do not lean on walls.
    private Vector3 Roomiest(Vector3 away)
    {
        if (WorldOrNull == null)
        {
            return away;
        }

        Vector3 from = character!.Transform.Position + new Vector3(0f, 0.5f, 0f);
        PhysicsWorld physics = World.Physics();
        foreach (float turn in RoomTurns)
        {
            Vector3 dir = Vector3.Transform(away, Rotations.FromEuler(0f, turn, 0f));
            if (!physics.SphereCast(from, 0.2f, dir, out _, height, roomMask, QueryTriggers.Ignore))
            {
                return dir;
            }
        }

        return away;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }
}
