using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Platform.Npc;
using Game.Platform.Weapons;

namespace Game.Platform.Player;

/// <summary>
/// The player's own state: hit points and death, the zoom, the weapon object, the use control and the ladder the
/// player is on. Death (a hit that empties the hit points, or the message "Die") stops the controls and starts the
/// mission's failure routine on this component when a mission runs.
/// </summary>
public sealed class PlayerController : Component, IDamageReceiver
{
    /// <summary>Hit points now and at most.</summary>
    public float hitPoints = 100f;

    /// <inheritdoc cref="hitPoints"/>
    public float maximumHitPoints = 100f;

    /// <summary>True once the player has died.</summary>
    public bool dead;

    /// <summary>Time of the last hit taken (the view flashes red) and of the death.</summary>
    public float lastHurtTime = -10f;

    /// <inheritdoc cref="lastHurtTime"/>
    public float deathTime;

    /// <summary>True while the player aims down the sights or through a scope.</summary>
    public bool zoomed;

    /// <summary>True while the player sprints (held weapons swing to their run pose).</summary>
    public bool running;

    /// <summary>True when the player object stands in the scene on its own, with no wrapping root object above it.</summary>
    public bool noWrappingRoot = true;

    /// <summary>The object that carries the weapon set and the guns.</summary>
    public SceneObject? weaponObj;

    /// <summary>The main camera: the view the use ray and the zoom work through.</summary>
    public CameraView? cameraView;

    /// <summary>Field of view without zoom, and how fast the view zooms (per second, as a blend factor).</summary>
    public float normalFieldOfView = 65f;

    /// <inheritdoc cref="normalFieldOfView"/>
    public float zoomSpeed = 12f;

    /// <summary>Reach of the use control in metres.</summary>
    public float useRange = 4f;

    /// <summary>How far the move order reaches from the view, in metres.</summary>
    public float orderRange = 60f;

    /// <summary>The companions this reads.</summary>
    public PlayerInput? input;

    /// <inheritdoc cref="input"/>
    public PlayerMovement? movement;

    /// <inheritdoc cref="input"/>
    public WeaponSet? weaponSet;

    /// <summary>Ladder climbing, set by a ladder volume while the player is in it.</summary>
    public bool climbladder;

    /// <summary>Unit direction from the ladder's bottom to its top.</summary>
    public Vector3 climbdirection;

    /// <summary>The point of the ladder line the player is held to.</summary>
    public Vector3 ladderposition;

    /// <summary>The direction the player faces on the ladder.</summary>
    public Vector3 ladderforward;

    /// <summary>The ladder's rotation.</summary>
    public Quaternion ladderRotation = Quaternion.Identity;

    /// <summary>The object the last use ray reached, or null.</summary>
    public SceneObject? lastUsed;

    private readonly List<RayHit> _hits = new();

    /// <inheritdoc />
    public void ApplyDamage(in DamageHit hit)
    {
        if (dead || hit.Amount <= 0f)
        {
            return;
        }

        hitPoints -= hit.Amount;
        lastHurtTime = (float)Time.ScaledTime;
        if (hitPoints <= 0f)
        {
            Die();
        }
    }

    /// <summary>The "Damage" message: a hit of the given strength with nothing else known.</summary>
    public void Damage(float amount) => ApplyDamage(DamageHit.Plain(amount));

    /// <summary>Kills the player (the message "Die"): controls stop and the mission's failure routine starts.</summary>
    public void Die()
    {
        if (dead)
        {
            return;
        }

        dead = true;
        hitPoints = 0f;
        zoomed = false;
        deathTime = (float)Time.ScaledTime;
        input?.inputEnabled = false;
        Log.Info("Player died");
        IMissionReports? mission = MissionReports.Find(World);
        if (mission != null)
        {
            StartRoutine(mission.Missionfailed());
        }
    }

    /// <summary>Casts the use ray from the view and sends "CommandNPC" up the hierarchy of whatever it reaches.</summary>
    public SceneObject? Use()
    {
        lastUsed = null;
        Transform? view = cameraView?.Transform;
        if (view == null)
        {
            return null;
        }

        // In third person the view sits behind the player: reach out from level with the player instead.
        Vector3 origin = view.Position;
        Vector3 forward = view.Forward;
        float behind = Vector3.Dot(Transform.Position - origin, forward);
        if (behind > 0f)
        {
            origin += forward * behind;
        }

        _hits.Clear();
        World.Physics().RaycastAll(origin, forward, _hits, useRange, KitLayers.PlayerShots, QueryTriggers.Ignore);
        if (_hits.Count == 0)
        {
            return null;
        }

        lastUsed = _hits[0].Collider.Owner;
        lastUsed.MessageUpwards("CommandNPC", null, requireReceiver: false);
        return lastUsed;
    }

    /// <summary>
    /// Sends the friendly soldiers to the point under the crosshair through the NPC registry's move order; returns
    /// the point, or null when the view reaches nothing within <see cref="orderRange"/> or there is no registry.
    /// </summary>
    public Vector3? OrderMove()
    {
        Transform? view = cameraView?.Transform;
        NPCRegistry? registry = World.Find("NPC Manager")?.GetComponent<NPCRegistry>();
        if (view == null || registry == null)
        {
            return null;
        }

        _hits.Clear();
        World.Physics().RaycastAll(view.Position, view.Forward, _hits, orderRange, KitLayers.PlayerShots, QueryTriggers.Ignore);
        for (int i = 0; i < _hits.Count; i++)
        {
            // The point is where the ray meets the world, not the player's own capsule.
            if (_hits[i].Collider.Owner.Transform.IsChildOf(Transform))
            {
                continue;
            }

            registry.MoveNPCs(_hits[i].Point);
            return _hits[i].Point;
        }

        return null;
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        input ??= GetComponent<PlayerInput>();
        movement ??= GetComponent<PlayerMovement>();
        weaponSet ??= weaponObj?.GetComponent<WeaponSet>();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (Time.IsFrozen)
        {
            return;
        }

        Weapon? weapon = weaponSet?.Current;
        running = false;
        if (!dead && input != null)
        {
            input.Poll();
            bool sprinting = movement != null && movement.sprintActive && movement.moving;
            running = sprinting;
            zoomed = input.aimHeld && weapon != null && weapon.canZoom && !weapon.reloading && !weapon.retracted && !sprinting && !(movement?.climbing ?? false);
            if (input.usePressed)
            {
                Use();
            }

            if (input.orderMovePressed)
            {
                OrderMove();
            }
        }

        if (cameraView != null)
        {
            float wanted = zoomed && weapon != null ? weapon.zoomFieldOfView : normalFieldOfView;
            cameraView.FieldOfView = Damping.Lerp(cameraView.FieldOfView, wanted, Time.DeltaTime * zoomSpeed);
        }
    }
}
