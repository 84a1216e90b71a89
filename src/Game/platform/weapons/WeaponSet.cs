using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Platform.Npc;
using Game.Platform.Player;
using Game.State;

namespace Game.Platform.Weapons;

/// <summary>
/// The guns the player carries and the trigger discipline: which one is drawn, switching (number keys, wheel, pad),
/// firing, reloading, and automatic fire while the mission's auto-fire switch is on. At scene start it draws the
/// slot stored in "SelectedGun" when the player holds that gun, else slot 0.
/// </summary>
public sealed class WeaponSet : Component
{
    /// <summary>The guns by slot.</summary>
    public List<Weapon> weapons = new();

    /// <summary>Slot of the drawn gun.</summary>
    public int currentWeapon;

    /// <summary>Time of the last weapon switch.</summary>
    public float switchTime = -10f;

    /// <summary>True while an off-hand throw (a grenade thrown with a gun in hand) is in progress: the gun holds its fire.</summary>
    public bool offhandThrowActive;

    /// <summary>True while the first-person models are hidden (third person shows the body instead).</summary>
    public bool hideViewModels;

    /// <summary>The player's root (the shooter of record), the view shots leave from, and the companions this reads.</summary>
    public SceneObject? playerObj;

    /// <inheritdoc cref="playerObj"/>
    public Transform? view;

    /// <inheritdoc cref="playerObj"/>
    public PlayerInput? input;

    /// <inheritdoc cref="playerObj"/>
    public PlayerController? controller;

    /// <inheritdoc cref="playerObj"/>
    public PlayerMovement? movement;

    /// <inheritdoc cref="playerObj"/>
    public MouseLook? mouseLook;

    /// <inheritdoc cref="playerObj"/>
    public ImpactEffects? effects;

    /// <summary>The stored gun choice read when the set is created (the menu's "SelectedGun").</summary>
    public int selectedGun;

    /// <summary>The player's latest shot, for agents that listen for gunfire.</summary>
    public ShotRecord lastShot = ShotRecord.None;

    /// <summary>Times of the last hit on a damage receiver, the last kill and the last head hit (the hit marker).</summary>
    public float lastHitTime = -10f;

    /// <inheritdoc cref="lastHitTime"/>
    public float lastKillTime = -10f;

    /// <inheritdoc cref="lastHitTime"/>
    public float lastHeadHitTime = -10f;

    /// <summary>The tick heard when a bullet lands on something that takes damage, and where it plays.</summary>
    public SoundSource? feedbackSource;

    /// <inheritdoc cref="feedbackSource"/>
    public SoundClip? hitSound;

    private readonly List<RayHit> _aimHits = new();

    /// <summary>The drawn gun, or null when the set is empty.</summary>
    public Weapon? Current => currentWeapon >= 0 && currentWeapon < weapons.Count ? weapons[currentWeapon] : null;

    /// <summary>Draws the gun in <paramref name="slot"/> when the player holds it; returns false otherwise.</summary>
    public bool Select(int slot)
    {
        if (slot < 0 || slot >= weapons.Count || !weapons[slot].held)
        {
            return false;
        }

        if (slot == currentWeapon && Current != null && Current.Enabled)
        {
            return true;
        }

        Current?.CancelReload();
        currentWeapon = slot;
        switchTime = WorldOrNull != null ? (float)Time.ScaledTime : 0f;
        ShowOnlyCurrent();
        return true;
    }

    /// <summary>Draws the next held gun after the current one, going round (a negative step goes back).</summary>
    public void Cycle(int step)
    {
        if (weapons.Count == 0)
        {
            return;
        }

        for (int i = 1; i <= weapons.Count; i++)
        {
            int slot = (((currentWeapon + (step * i)) % weapons.Count) + weapons.Count) % weapons.Count;
            if (weapons[slot].held)
            {
                Select(slot);
                return;
            }
        }
    }

    /// <summary>The starting slot: the stored choice when held, else 0.</summary>
    public int StartingSlot(int stored) => stored >= 0 && stored < weapons.Count && weapons[stored].held ? stored : 0;

    /// <summary>Pulls the trigger of the drawn gun once, if it may fire now; true when a shot went off.</summary>
    public bool PullTrigger()
    {
        Weapon? gun = Current;
        if (gun == null || gun.meleeOnly || view == null || playerObj == null)
        {
            return false;
        }

        float now = (float)Time.ScaledTime;
        if (now < switchTime + gun.readyTime || !gun.CanFire(now))
        {
            return false;
        }

        Vector3 forward = view.Forward;
        Vector3 origin = view.Position;

        // In third person the view sits behind the player; start the shot level with the player so it cannot hit what is behind.
        float behind = Vector3.Dot(playerObj.Transform.Position - origin, forward);
        if (behind > 0f)
        {
            origin += forward * behind;
        }

        bool zoomed = controller != null && controller.zoomed;
        float spread = zoomed ? gun.aimSpread : gun.hipSpread;
        if (movement != null && movement.moving)
        {
            spread += gun.moveSpread * (movement.sprintActive ? 2f : 1f);
        }

        if (movement != null && (movement.crouched || movement.prone))
        {
            spread *= 0.7f;
        }

        ShotOutcome outcome = gun.Fire(origin, forward, spread, playerObj, effects);
        lastShot = new ShotRecord(origin, now, gun.silenced);
        if (outcome.HitReceiver)
        {
            lastHitTime = now;
            if (feedbackSource != null && hitSound != null)
            {
                feedbackSource.PlayOnceOver(hitSound, 0.7f);
            }
        }

        if (outcome.Killed)
        {
            lastKillTime = now;
        }

        if (outcome.HitHead)
        {
            lastHeadHitTime = now;
        }

        float kick = zoomed ? 0.6f : 1f;
        mouseLook?.Kick(gun.recoilUp * kick, World.Random.Range(-gun.recoilSide, gun.recoilSide) * kick);
        return true;
    }

    /// <summary>True when the forward ray from the view first meets a collider tagged "Flesh" or "metal".</summary>
    public bool AimsAtTarget()
    {
        Weapon? gun = Current;
        if (gun == null || gun.meleeOnly || view == null)
        {
            return false;
        }

        _aimHits.Clear();
        World.Physics().RaycastAll(view.Position, view.Forward, _aimHits, gun.range, KitLayers.PlayerShots, QueryTriggers.Ignore);
        Transform? self = playerObj?.Transform;
        for (int i = 0; i < _aimHits.Count; i++)
        {
            SceneObject owner = _aimHits[i].Collider.Owner;
            if (self != null && owner.Transform.IsChildOf(self))
            {
                continue;
            }

            return owner.CompareTag("Flesh") || owner.CompareTag("metal");
        }

        return false;
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        input ??= playerObj?.GetComponent<PlayerInput>();
        controller ??= playerObj?.GetComponent<PlayerController>();
        movement ??= playerObj?.GetComponent<PlayerMovement>();
        selectedGun = World.Preferences.GetInt(PrefKeys.SelectedGun);
        currentWeapon = StartingSlot(selectedGun);
        switchTime = (float)Time.ScaledTime;
        ShowOnlyCurrent();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        FrameTime time = Time;
        Weapon? gun = Current;
        if (time.IsFrozen || input == null || gun == null)
        {
            return;
        }

        input.Poll();
        if (controller is { dead: true })
        {
            return;
        }

        float now = (float)time.ScaledTime;
        if (input.selectSlot >= 0)
        {
            Select(input.selectSlot);
        }
        else if (input.nextWeaponPressed)
        {
            Cycle(1);
        }
        else if (input.scroll != 0f && !input.toggleCameraHeld)
        {
            // The wheel zooms the orbit while the camera toggle is held; otherwise it walks through the guns.
            Cycle(input.scroll > 0f ? -1 : 1);
        }

        gun = Current!;
        if (gun.meleeOnly)
        {
            // A melee weapon reads its own controls.
            ApplyViewModelVisibility();
            return;
        }

        if (input.meleePressed && !gun.reloading && !gun.retracted && !offhandThrowActive)
        {
            gun.Owner.MessageDownwards("melee", null, requireReceiver: false);
        }

        bool sprinting = movement != null && movement.sprintActive && movement.moving;
        if (input.fireHeld)
        {
            gun.releaseTimer = now;
        }

        if (input.reloadPressed)
        {
            gun.StartReload(now);
        }

        bool trigger = gun.automatic ? input.fireHeld : input.firePressed;
        IMissionReports? mission = MissionReports.Find(World);
        if (!trigger && mission != null && mission.isAutoFire && AimsAtTarget())
        {
            trigger = true;
        }

        if (trigger && !sprinting && !offhandThrowActive && !gun.retracted)
        {
            if (gun.ammo <= 0 && !gun.reloading)
            {
                if (!gun.StartReload(now) && input.firePressed)
                {
                    gun.ClickEmpty();
                }
            }
            else
            {
                PullTrigger();
                if (gun.ammo == 0)
                {
                    gun.StartReload(now);
                }
            }
        }

        ApplyViewModelVisibility();
    }

    private void ShowOnlyCurrent()
    {
        for (int i = 0; i < weapons.Count; i++)
        {
            Weapon weapon = weapons[i];
            weapon.Enabled = i == currentWeapon;
            if (weapon.meleeOnly && weapon.Owner.IsActiveSelf != weapon.Enabled)
            {
                weapon.Owner.SetActive(weapon.Enabled);
            }
        }

        ApplyViewModelVisibility();
    }

    private void ApplyViewModelVisibility()
    {
        bool scopedIn = controller is { zoomed: true } && Current is { scoped: true } && Current.Enabled;
        for (int i = 0; i < weapons.Count; i++)
        {
            SceneObject? model = weapons[i].viewModel;
            if (model == null)
            {
                continue;
            }

            bool show = i == currentWeapon && !hideViewModels && !scopedIn;
            if (model.IsActiveSelf != show)
            {
                model.SetActive(show);
            }
        }
    }
}
