using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Platform.Weapons;

namespace Game.Platform.Player;

/// <summary>
/// The play screen over the view: a crosshair that opens with the spread and the recoil, a hit marker (white on a hit,
/// red on a kill, gold on a head hit), the gun's name and ammunition, health, the sniper scope, a red flash when hurt,
/// and a count of the targets down. Texts are only rewritten when what they show changes.
/// </summary>
public sealed class PlayerHud : Component
{
    /// <summary>The companions the screen reads.</summary>
    public WeaponSet? weaponSet;

    /// <inheritdoc cref="weaponSet"/>
    public PlayerController? controller;

    /// <inheritdoc cref="weaponSet"/>
    public PlayerMovement? movement;

    /// <inheritdoc cref="weaponSet"/>
    public MouseLook? mouseLook;

    /// <summary>The labels.</summary>
    public UiText? ammoText;

    /// <inheritdoc cref="ammoText"/>
    public UiText? weaponText;

    /// <inheritdoc cref="ammoText"/>
    public UiText? healthText;

    /// <inheritdoc cref="ammoText"/>
    public UiText? statusText;

    /// <inheritdoc cref="ammoText"/>
    public UiText? targetsText;

    /// <summary>The four strokes of the crosshair (top, bottom, left, right; each switched with its object) and its centre dot.</summary>
    public UiImage?[] crosshair = new UiImage?[4];

    /// <inheritdoc cref="crosshair"/>
    public UiImage? crosshairDot;

    /// <summary>The hit marker and the hurt flash.</summary>
    public UiImage? hitMarker;

    /// <summary>The sniper scope (lens and black side bars), switched on while looking through it.</summary>
    public SceneObject? scopeOverlay;

    /// <inheritdoc cref="hitMarker"/>
    public UiImage? hurtFlash;

    /// <summary>The health bar's fill (its fill amount follows the hit points, out of <see cref="fullHealth"/>).</summary>
    public UiImage? healthFill;

    /// <summary>Hit points of a full health bar.</summary>
    public float fullHealth = 100f;

    /// <summary>Below this share of full health the screen's edges stay red, deeper as health runs out.</summary>
    public float lowHealthShare = 0.5f;

    /// <summary>The targets counted on the screen.</summary>
    public List<CharacterDamage> targets = new();

    /// <summary>Crosshair gap in canvas units at no spread, and per degree of spread.</summary>
    public float baseGap = 9f;

    /// <inheritdoc cref="baseGap"/>
    public float gapPerDegree = 14f;

    /// <summary>Seconds the hit marker shows.</summary>
    public float hitMarkerTime = 0.2f;

    private float _gap;
    private int _shownAmmo = int.MinValue;
    private int _shownReserve = int.MinValue;
    private int _shownWeapon = -1;
    private int _shownHealth = int.MinValue;
    private int _shownDown = -1;
    private int _shownStatus = -1;

    /// <summary>Targets down so far.</summary>
    public int TargetsDown
    {
        get
        {
            int down = 0;
            for (int i = 0; i < targets.Count; i++)
            {
                down += targets[i].dead ? 1 : 0;
            }

            return down;
        }
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        float now = (float)Time.ScaledTime;
        Weapon? gun = weaponSet?.Current;
        UpdateTexts(gun);
        UpdateCrosshair(gun, now);
        UpdateHitMarker(now);
        bool scoped = controller is { zoomed: true } && gun is { scoped: true } && now > (weaponSet?.switchTime ?? 0f) + gun.readyTime * 0.5f;
        if (scopeOverlay != null && scopeOverlay.IsActiveSelf != scoped)
        {
            scopeOverlay.SetActive(scoped);
        }

        if (hurtFlash != null && controller != null)
        {
            // The red at the screen's edges: a pulse on every hit, and a steady throb while health is low.
            float pulse = Math.Clamp(1f - ((now - controller.lastHurtTime) / 0.6f), 0f, 1f) * 0.75f;
            float share = fullHealth > 0f ? Math.Clamp(controller.hitPoints / fullHealth, 0f, 1f) : 1f;
            float low = lowHealthShare > 0f ? Math.Clamp(1f - (share / lowHealthShare), 0f, 1f) : 0f;
            float throb = low > 0f ? (0.25f + (0.45f * low)) * (1f + (0.2f * MathF.Sin((float)Time.RealTime * 5f))) : 0f;
            float flash = controller.dead ? 0.9f : MathF.Max(pulse, throb);
            hurtFlash.Color = new Color(0.75f, 0f, 0f, flash);
            SetShown(hurtFlash, flash > 0.001f);
        }
    }

    private void UpdateTexts(Weapon? gun)
    {
        if (gun is { meleeOnly: true } && _shownAmmo != int.MinValue && ammoText != null)
        {
            // A blade counts no rounds.
            _shownAmmo = _shownReserve = int.MinValue;
            ammoText.Text = string.Empty;
        }
        else if (gun is { meleeOnly: false } && (gun.ammo != _shownAmmo || gun.reserveAmmo != _shownReserve) && ammoText != null)
        {
            _shownAmmo = gun.ammo;
            _shownReserve = gun.reserveAmmo;
            ammoText.Text = string.Create(CultureInfo.InvariantCulture, $"{gun.ammo} / {gun.reserveAmmo}");
            ammoText.Color = gun.ammo <= gun.magazineSize / 4 ? new Color(1f, 0.45f, 0.3f) : Color.White;
        }

        int slot = weaponSet?.currentWeapon ?? -1;
        if (slot != _shownWeapon && weaponText != null && gun != null)
        {
            _shownWeapon = slot;
            weaponText.Text = string.Create(CultureInfo.InvariantCulture, $"{slot + 1}  {gun.displayName}");
        }

        if (controller != null && healthText != null)
        {
            int health = (int)MathF.Ceiling(MathF.Max(0f, controller.hitPoints));
            if (health != _shownHealth)
            {
                _shownHealth = health;
                healthText.Text = health.ToString(CultureInfo.InvariantCulture);
                healthText.Color = health <= 30 ? new Color(1f, 0.35f, 0.3f) : Color.White;
                if (healthFill != null)
                {
                    healthFill.FillAmount = fullHealth > 0f ? Math.Clamp(health / fullHealth, 0f, 1f) : 0f;
                    healthFill.Color = health <= 30 ? new Color(0.9f, 0.25f, 0.2f) : new Color(0.36f, 0.8f, 0.43f);
                }
            }
        }

        int down = TargetsDown;
        if (targetsText != null && targets.Count > 0 && down != _shownDown)
        {
            _shownDown = down;
            targetsText.Text = string.Create(CultureInfo.InvariantCulture, $"TARGETS {down} / {targets.Count}");
        }

        int status = controller is { dead: true } ? 3 : gun is { reloading: true } ? 1 : targets.Count > 0 && down == targets.Count ? 2 : 0;
        if (statusText != null && status != _shownStatus)
        {
            _shownStatus = status;
            statusText.Text = status switch
            {
                1 => "RELOADING",
                2 => "RANGE CLEAR - RESETTING",
                3 => "YOU DIED",
                _ => string.Empty,
            };
            statusText.Color = status == 2 ? new Color(0.55f, 1f, 0.55f) : status == 3 ? new Color(1f, 0.3f, 0.25f) : Color.White;
        }
    }

    private void UpdateCrosshair(Weapon? gun, float now)
    {
        bool zoomed = controller is { zoomed: true };
        float spread = gun == null ? 0f : zoomed ? gun.aimSpread : gun.hipSpread;
        if (gun != null && movement != null && movement.moving)
        {
            spread += gun.moveSpread * (movement.sprintActive ? 2f : 1f);
        }

        float recoil = mouseLook?.recoil.Y ?? 0f;
        float wanted = baseGap + (spread * gapPerDegree) + (recoil * 6f);
        _gap = Damping.Lerp(_gap, wanted, Time.RealDeltaTime * 14f);
        // Aimed down the sights, the gun's own sight is the reticle.
        bool hide = controller is { dead: true } || (zoomed && gun is { meleeOnly: false }) || movement is { sprintActive: true, moving: true };
        for (int i = 0; i < crosshair.Length; i++)
        {
            UiImage? stroke = crosshair[i];
            if (stroke == null)
            {
                continue;
            }

            if (stroke.Owner.IsActiveSelf == hide)
            {
                stroke.Owner.SetActive(!hide);
            }

            Vector2 at = i switch
            {
                0 => new Vector2(0f, _gap),
                1 => new Vector2(0f, -_gap),
                2 => new Vector2(-_gap, 0f),
                _ => new Vector2(_gap, 0f),
            };
            stroke.Rect.AnchoredPosition = at;
        }

        SetShown(crosshairDot, !hide);
    }

    private void UpdateHitMarker(float now)
    {
        if (hitMarker == null || weaponSet == null)
        {
            return;
        }

        float age = now - weaponSet.lastHitTime;
        bool show = age >= 0f && age < hitMarkerTime;
        SetShown(hitMarker, show);
        if (!show)
        {
            return;
        }

        bool kill = now - weaponSet.lastKillTime < hitMarkerTime;
        bool head = now - weaponSet.lastHeadHitTime < hitMarkerTime;
        Color tint = kill ? new Color(1f, 0.2f, 0.15f) : head ? new Color(1f, 0.82f, 0.2f) : Color.White;
        hitMarker.Color = tint.WithAlpha(1f - (age / hitMarkerTime * 0.6f));
        float pop = 1f + (0.35f * (1f - (age / hitMarkerTime)));
        hitMarker.Transform.LocalScale = new Vector3(pop, pop, 1f);
    }

    private static void SetShown(UiGraphic? graphic, bool shown)
    {
        if (graphic != null && graphic.Enabled != shown)
        {
            graphic.Enabled = shown;
        }
    }
}
