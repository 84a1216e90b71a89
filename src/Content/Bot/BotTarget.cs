using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Characters;
using Game.Mission;
using Game.Platform;

namespace Content.Bot;

/// <summary>
/// Something the bot may shoot: a character (its body and, when it has one, the head that counts head shots) or a
/// security camera (the part that takes damage). Built once per object and kept while it lives; the points follow
/// the colliders, so a walking soldier is aimed at where it is now.
/// </summary>
public sealed class BotTarget
{
    private readonly Collider? _body;
    private readonly Collider? _head;

    private BotTarget(SceneObject root, CharacterDamage? character, Player_In_Camera_View? camera, IDamageReceiver? receiver, Collider? body, Collider? head)
    {
        Root = root;
        Character = character;
        Camera = camera;
        Receiver = receiver;
        Agent = character?.agent as AI;
        _body = body;
        _head = head;
    }

    /// <summary>The object whose hierarchy holds every part a shot may strike.</summary>
    public SceneObject Root { get; }

    /// <summary>The character's hit points, for a character.</summary>
    public CharacterDamage? Character { get; }

    /// <summary>The agent that drives the character, when it has one.</summary>
    public AI? Agent { get; }

    /// <summary>The watch volume, for a security camera.</summary>
    public Player_In_Camera_View? Camera { get; }

    /// <summary>What takes a camera's damage.</summary>
    public IDamageReceiver? Receiver { get; }

    /// <summary>True when the last look found a clear shot at it.</summary>
    public bool Visible { get; set; }

    /// <summary>Scaled time until which the bot leaves this target alone (it could not be reached).</summary>
    public double SkipUntil { get; set; } = double.NegativeInfinity;

    /// <summary>True for a security camera.</summary>
    public bool IsCamera => Camera != null;

    /// <summary>True when a head shot can land on this target.</summary>
    public bool HasHead => _head != null;

    /// <summary>True for a character on the player's side.</summary>
    public bool IsAlly => Agent != null && Agent.factionNum == NpcFactions.Friendly;

    /// <summary>True while the target still stands (and is in play).</summary>
    public bool IsAlive
    {
        get
        {
            if (Camera != null)
            {
                return !Camera.IsDestroyed && Camera.IsActiveAndEnabled && Receiver is not DestructibleProp { broken: true };
            }

            return Character is { IsDestroyed: false, dead: false } c && c.hitPoints > 0f && c.Owner.IsActiveInHierarchy;
        }
    }

    /// <summary>Where the target stands (a character's feet, a camera's mount).</summary>
    public Vector3 Position => Root.Transform.Position;

    /// <summary>The middle of the body, or of the part that takes a camera's damage.</summary>
    public Vector3 BodyPoint => _body != null && !_body.IsDestroyed ? _body.Bounds.Center : Position + new Vector3(0f, 1.1f, 0f);

    /// <summary>The middle of the head (the body when there is none).</summary>
    public Vector3 HeadPoint => _head != null && !_head.IsDestroyed ? _head.Bounds.Center : BodyPoint;

    /// <summary>Half the size of what the bot aims at, for how exact the aim must be.</summary>
    public float AimRadius(bool head)
    {
        Collider? part = head && _head != null ? _head : _body;
        if (part == null || part.IsDestroyed)
        {
            return 0.2f;
        }

        Vector3 size = part.Bounds.Size;
        return MathF.Max(0.05f, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.5f);
    }

    /// <summary>True when the agent driving this character is after the player right now.</summary>
    public bool IsAfterPlayer => Agent != null && Agent.TargetIsPlayerKind && (Agent.targetVisible || Agent.huntPlayer);

    /// <summary>Range from which the character's shots reach the player.</summary>
    public float ShootRange => Agent?.shootRange ?? 0f;

    /// <summary>A character target, or null for one with no solid part to aim at.</summary>
    public static BotTarget? ForCharacter(CharacterDamage character, List<Collider> scratch)
    {
        scratch.Clear();
        character.Owner.GetComponentsInChildren(scratch, includeInactive: false);
        Collider? body = null;
        Collider? head = null;
        float biggest = 0f;
        for (int i = 0; i < scratch.Count; i++)
        {
            Collider c = scratch[i];
            if (c.IsTrigger || c is CharacterMotor)
            {
                continue;
            }

            if (c.Owner.GetComponent<BodyPartDamage>() is { headShotSound: not null })
            {
                head = c;
                continue;
            }

            Vector3 size = c.Bounds.Size;
            float volume = size.X * size.Y * size.Z;
            if (volume > biggest)
            {
                biggest = volume;
                body = c;
            }
        }

        return body == null && head == null ? null : new BotTarget(character.Owner, character, null, null, body ?? head, head);
    }

    /// <summary>
    /// A camera target: the damage receiver nearest up the camera's hierarchy from its watch volume (a few levels at
    /// most, never a character's), and the solid part that carries it. Null when nothing there takes damage (such a
    /// camera can only be avoided).
    /// </summary>
    public static BotTarget? ForCamera(Player_In_Camera_View camera, List<Collider> scratch)
    {
        Transform? t = camera.Transform;
        for (int depth = 0; depth < 3 && t != null; depth++, t = t.Parent)
        {
            IDamageReceiver? receiver = t.Owner.GetComponentInChildren<IDamageReceiver>();
            if (receiver is not Component part || receiver is CharacterDamage or BodyPartDamage or PlayerController)
            {
                continue;
            }

            scratch.Clear();
            part.Owner.GetComponentsInChildren(scratch, includeInactive: false);
            for (int i = 0; i < scratch.Count; i++)
            {
                if (!scratch[i].IsTrigger)
                {
                    return new BotTarget(part.Owner, null, camera, receiver, scratch[i], null);
                }
            }
        }

        return null;
    }

    /// <summary>True when a bullet striking <paramref name="collider"/> hurts this target, as the gun resolves it.</summary>
    public bool IsStruckBy(Collider collider)
    {
        IDamageReceiver? receiver = collider.Owner.GetComponentInParent<IDamageReceiver>();
        if (receiver == null)
        {
            return false;
        }

        if (Camera != null)
        {
            return ReferenceEquals(receiver, Receiver);
        }

        return ReferenceEquals(receiver, Character) || (receiver is BodyPartDamage part && ReferenceEquals(part.character, Character));
    }
}
