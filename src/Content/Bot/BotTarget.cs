using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Characters;
using Game.Mission;
using Game.Platform.Npc;
using Game.Platform.Player;
using Game.Platform.Weapons;

namespace Content.Bot;

/// <summary>
/// Something the bot may shoot: a character (its body parts, the head that counts head shots among them) or a security
/// camera (the part that takes damage). Built once per object and kept while it lives; the points follow the
/// colliders, so a walking soldier is aimed at where it is now, and a soldier half behind cover at the part that shows.
/// </summary>
public sealed class BotTarget
{
    private readonly Collider[] _parts;

    private BotTarget(SceneObject root, CharacterDamage? character, Player_In_Camera_View? camera, IDamageReceiver? receiver, Collider[] parts, int head)
    {
        Root = root;
        Character = character;
        Camera = camera;
        Receiver = receiver;
        Agent = character?.agent as AI;
        _parts = parts;
        HeadPart = head;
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

    /// <summary>The part the last look found a clear shot at.</summary>
    public int AimPart { get; set; }

    /// <summary>Scaled time until which the bot leaves this target alone (it could not be reached).</summary>
    public double SkipUntil { get; set; } = double.NegativeInfinity;

    /// <summary>How many parts can be aimed at: the body first, then the head when there is one, then the rest, largest first.</summary>
    public int PartCount => _parts.Length;

    /// <summary>The head's part index, or -1.</summary>
    public int HeadPart { get; }

    /// <summary>How much harder than the body the head takes a bullet (1 when there is no head).</summary>
    public float HeadMultiplier => HeadPart >= 0 && _parts[HeadPart].Owner.GetComponent<BodyPartDamage>() is { } head ? head.damageMultiplier : 1f;

    /// <summary>Hit points left (a camera's are not known: 0).</summary>
    public float HitPoints => Character?.hitPoints ?? 0f;

    /// <summary>True for a security camera.</summary>
    public bool IsCamera => Camera != null;

    /// <summary>True when a head shot can land on this target.</summary>
    public bool HasHead => HeadPart >= 0;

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
    public Vector3 BodyPoint => PartPoint(0);

    /// <summary>The middle of the head (the body when there is none).</summary>
    public Vector3 HeadPoint => PartPoint(Math.Max(HeadPart, 0));

    /// <summary>The middle of a part.</summary>
    public Vector3 PartPoint(int part)
    {
        Collider c = _parts[part];
        return c.IsDestroyed ? Position + new Vector3(0f, 1.1f, 0f) : c.Bounds.Center;
    }

    /// <summary>Half the thinnest side of a part, for how exact the aim at it must be.</summary>
    public float PartRadius(int part)
    {
        Collider c = _parts[part];
        if (c.IsDestroyed)
        {
            return 0.2f;
        }

        Vector3 size = c.Bounds.Size;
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
        scratch.RemoveAll(static c => c.IsTrigger || c is CharacterMotor);
        if (scratch.Count == 0)
        {
            return null;
        }

        // Largest first: the torso leads, limbs follow; the head is moved to second place.
        scratch.Sort(static (a, b) => Volume(b).CompareTo(Volume(a)));
        int head = scratch.FindIndex(static c => c.Owner.GetComponent<BodyPartDamage>() is { headShotSound: not null });
        if (head > 1 || (head == 0 && scratch.Count > 1))
        {
            Collider h = scratch[head];
            scratch.RemoveAt(head);
            scratch.Insert(1, h);
            head = 1;
        }

        return new BotTarget(character.Owner, character, null, null, scratch.ToArray(), head);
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
                    return new BotTarget(part.Owner, null, camera, receiver, [scratch[i]], -1);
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

    private static float Volume(Collider c)
    {
        Vector3 size = c.Bounds.Size;
        return size.X * size.Y * size.Z;
    }
}
