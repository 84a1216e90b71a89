using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Platform.Player;

namespace Game.Platform.Weapons;

/// <summary>
/// One hitscan gun: damage, range, spread, fire rate, magazine and reload, zoom, recoil and the look of a shot (muzzle
/// flash, tracer, impact). The weapon set decides when to pull the trigger; this component resolves the shot and keeps
/// the gun's own timers. Agents listen for it through <see cref="lastShotTime"/> and <see cref="silenced"/>.
/// </summary>
public sealed class Weapon : Component
{
    /// <summary>Name shown on the HUD.</summary>
    public string displayName = "Gun";

    /// <summary>True when the player holds this gun.</summary>
    public bool held = true;

    /// <summary>
    /// True for a slot that holds a melee weapon (the knife): the set never pulls its trigger and switches the slot's
    /// whole object on only while it is drawn, so the weapon on it reads its own controls.
    /// </summary>
    public bool meleeOnly;

    /// <summary>True while the gun is put away ("doRetract"): lowered out of the view, it neither fires nor zooms.</summary>
    public bool retracted;

    /// <summary>Hit points one bullet takes, bullets per shot, reach in metres and the impulse a bullet gives a loose body.</summary>
    public float damage = 25f;

    /// <inheritdoc cref="damage"/>
    public int pellets = 1;

    /// <inheritdoc cref="damage"/>
    public float range = 150f;

    /// <inheritdoc cref="damage"/>
    public float force = 3f;

    /// <summary>Spread cone half-angle in degrees from the hip, while aiming, and extra while moving.</summary>
    public float hipSpread = 1f;

    /// <inheritdoc cref="hipSpread"/>
    public float aimSpread = 0.15f;

    /// <inheritdoc cref="hipSpread"/>
    public float moveSpread = 1f;

    /// <summary>Seconds between shots, and whether holding the trigger keeps firing.</summary>
    public float fireInterval = 0.2f;

    /// <inheritdoc cref="fireInterval"/>
    public bool automatic;

    /// <summary>Rounds per magazine, rounds in the magazine and rounds carried besides.</summary>
    public int magazineSize = 12;

    /// <inheritdoc cref="magazineSize"/>
    public int ammo = 12;

    /// <inheritdoc cref="magazineSize"/>
    public int reserveAmmo = 96;

    /// <summary>Seconds a reload takes.</summary>
    public float reloadTime = 1.4f;

    /// <summary>Zoom: whether aiming zooms, the field of view while zoomed, and whether it looks through a scope.</summary>
    public bool canZoom = true;

    /// <inheritdoc cref="canZoom"/>
    public float zoomFieldOfView = 50f;

    /// <inheritdoc cref="canZoom"/>
    public bool scoped;

    /// <summary>Height of the sight line above the weapon object's origin; aiming lowers the gun by this much to line it up with the eye.</summary>
    public float sightHeight = 0.04f;

    /// <summary>Where this gun sits at the hip, from the shared rest place (metres, view space), and its turn there (degrees); both fade out as the sights come up.</summary>
    public Vector3 holdOffset;

    /// <inheritdoc cref="holdOffset"/>
    public Vector3 holdAngles;

    /// <summary>Frames the muzzle flash stays up after a shot: long enough to be seen, short enough to read as a flash.</summary>
    public int flashFrames = 2;

    /// <summary>True when shots make no sound an agent can hear.</summary>
    public bool silenced;

    /// <summary>True when zooming in third person leaves for the first-person scope.</summary>
    public bool tpScope;

    /// <summary>Seconds after being drawn before the gun can fire or zoom.</summary>
    public float readyTime = 0.45f;

    /// <summary>Seconds of a melee swing in progress (0 when none: guns never swing).</summary>
    public float meleeSwingDelay;

    /// <summary>Last time the trigger was held, and the time of the last shot.</summary>
    public float releaseTimer = -10f;

    /// <inheritdoc cref="releaseTimer"/>
    public float lastShotTime = -10f;

    /// <summary>Recoil of one shot in degrees (up, and sideways either way) and the gun's kick back in metres.</summary>
    public float recoilUp = 1f;

    /// <inheritdoc cref="recoilUp"/>
    public float recoilSide = 0.3f;

    /// <inheritdoc cref="recoilUp"/>
    public float kickBack = 0.05f;

    /// <summary>The first-person model, its muzzle point and its muzzle flash.</summary>
    public SceneObject? viewModel;

    /// <inheritdoc cref="viewModel"/>
    public Transform? muzzle;

    /// <inheritdoc cref="viewModel"/>
    public ShapeRenderer? muzzleFlash;

    /// <summary>Where the gun's sounds play and which.</summary>
    public SoundSource? audioSource;

    /// <inheritdoc cref="audioSource"/>
    public SoundClip? fireSound;

    /// <inheritdoc cref="audioSource"/>
    public SoundClip? reloadSound;

    /// <inheritdoc cref="audioSource"/>
    public SoundClip? emptySound;

    /// <summary>Reload state.</summary>
    public bool reloading;

    /// <inheritdoc cref="reloading"/>
    public float reloadEndTime;

    /// <summary>Shots fired since the scene started.</summary>
    public int shotsFired;

    private readonly List<RayHit> _hits = new();
    private Vector3 _modelRest;
    private float _kick;
    private long _flashUntilFrame;
    private float _lowered;

    /// <summary>True when a shot may go off now.</summary>
    public bool CanFire(float now) => !reloading && !retracted && !meleeOnly && ammo > 0 && now - lastShotTime >= fireInterval;

    /// <summary>The message "doRetract": puts the gun away (a grenade throw, a ladder).</summary>
    public void doRetract() => retracted = true;

    /// <summary>The message "doNormal": brings the gun back.</summary>
    public void doNormal() => retracted = false;

    /// <summary>True when a reload would do something.</summary>
    public bool CanReload => !reloading && ammo < magazineSize && reserveAmmo > 0;

    /// <summary>Starts a reload.</summary>
    public bool StartReload(float now)
    {
        if (!CanReload)
        {
            return false;
        }

        reloading = true;
        reloadEndTime = now + reloadTime;
        if (audioSource != null && reloadSound != null)
        {
            audioSource.PlayOnceOver(reloadSound);
        }

        return true;
    }

    /// <summary>Abandons a reload in progress (the gun was put away).</summary>
    public void CancelReload() => reloading = false;

    /// <summary>Plays the click of an empty gun.</summary>
    public void ClickEmpty()
    {
        if (audioSource != null && emptySound != null)
        {
            audioSource.PlayOnceOver(emptySound);
        }
    }

    /// <summary>
    /// Fires one shot along <paramref name="direction"/> from <paramref name="origin"/>, on behalf of <paramref name="shooter"/>.
    /// Returns what the shot did; the caller has checked <see cref="CanFire"/>.
    /// </summary>
    public ShotOutcome Fire(Vector3 origin, Vector3 direction, float spreadDegrees, SceneObject shooter, ImpactEffects? effects)
    {
        float now = (float)Time.ScaledTime;
        ammo--;
        shotsFired++;
        lastShotTime = now;
        _kick = 1f;
        _flashUntilFrame = Time.FrameCount + Math.Max(1, flashFrames);
        if (muzzleFlash != null)
        {
            muzzleFlash.Owner.SetActive(true);
            muzzleFlash.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, World.Random.Range(0f, 360f));
        }

        if (audioSource != null && fireSound != null)
        {
            audioSource.Pitch = World.Random.Range(0.95f, 1.05f);
            audioSource.PlayOnceOver(fireSound);
        }

        var outcome = new ShotOutcome();
        Vector3 forward = Vector3.Normalize(direction);
        Vector3 start = muzzle?.Position ?? origin;
        for (int p = 0; p < Math.Max(1, pellets); p++)
        {
            Vector3 dir = Scatter(forward, spreadDegrees);
            Vector3 end = origin + (dir * range);
            if (TraceBullet(origin, dir, shooter, ref outcome, out RayHit struck))
            {
                end = struck.Point;
                effects?.Impact(struck.Point, struck.Normal, SurfaceOf(struck.Collider.Owner));
            }

            // A tracer for every few rounds reads as a stream without clutter.
            if (effects != null && (p == 0 && (shotsFired % 2 == 1 || pellets > 1)))
            {
                effects.Tracer(start, end);
            }
        }

        return outcome;
    }

    /// <summary>The surface a bullet finds on an object, by its tag.</summary>
    public static SurfaceKind SurfaceOf(SceneObject obj)
    {
        if (obj.CompareTag("Flesh"))
        {
            return SurfaceKind.Flesh;
        }

        return obj.CompareTag("metal") ? SurfaceKind.Metal : SurfaceKind.Stone;
    }

    /// <summary>Gives a loose body an impulse struck at a point: it moves along the impulse and spins about its centre.</summary>
    public static void PushAt(Rigidbody body, Vector3 impulse, Vector3 point)
    {
        body.AddForce(impulse, ForceKind.Impulse);
        body.AddTorque(Vector3.Cross(point - body.Transform.Position, impulse), ForceKind.Impulse);
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        if (viewModel != null)
        {
            _modelRest = viewModel.Transform.LocalPosition;
        }

        muzzleFlash?.Owner.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        float now = (float)Time.ScaledTime;
        if (reloading && now >= reloadEndTime)
        {
            int moved = Math.Min(magazineSize - ammo, reserveAmmo);
            ammo += moved;
            reserveAmmo -= moved;
            reloading = false;
        }

        if (muzzleFlash != null && muzzleFlash.Owner.IsActiveSelf && Time.FrameCount >= _flashUntilFrame)
        {
            muzzleFlash.Owner.SetActive(false);
        }

        _kick = Damping.MoveTowards(_kick, 0f, Time.DeltaTime * 9f);
        _lowered = Damping.MoveTowards(_lowered, retracted ? 1f : 0f, Time.DeltaTime * 5f);
        if (viewModel != null)
        {
            // Kick back and up on a shot; tip down through a reload.
            float reloadTilt = 0f;
            if (reloading)
            {
                float t = 1f - Math.Clamp((reloadEndTime - now) / MathF.Max(reloadTime, 0.01f), 0f, 1f);
                reloadTilt = MathF.Sin(t * MathF.PI);
            }

            float k = _kick * _kick;
            float low = _lowered * (2f - _lowered);
            viewModel.Transform.LocalPosition = _modelRest + new Vector3(0f, (k * kickBack * 0.3f) - (reloadTilt * 0.12f) - (low * 0.35f), -k * kickBack);
            viewModel.Transform.LocalRotation = Rotations.FromEuler((-k * recoilUp * 4f) + (reloadTilt * 35f) + (low * 40f), 0f, reloadTilt * -20f);
        }
    }

    private Vector3 Scatter(Vector3 forward, float spreadDegrees)
    {
        if (spreadDegrees <= 0f)
        {
            return forward;
        }

        Vector2 disc = World.Random.InsideUnitCircle * MathF.Tan(spreadDegrees * Rotations.DegToRad);
        Vector3 right = Vector3.Cross(Vector3.UnitY, forward);
        if (right.LengthSquared() < 1e-6f)
        {
            right = Vector3.UnitX;
        }

        right = Vector3.Normalize(right);
        Vector3 up = Vector3.Cross(forward, right);
        return Vector3.Normalize(forward + (right * disc.X) + (up * disc.Y));
    }

    private bool TraceBullet(Vector3 origin, Vector3 dir, SceneObject shooter, ref ShotOutcome outcome, out RayHit struck)
    {
        _hits.Clear();
        World.Physics().RaycastAll(origin, dir, _hits, range, KitLayers.PlayerShots, QueryTriggers.Ignore);
        Transform shooterRoot = shooter.Transform;
        for (int i = 0; i < _hits.Count; i++)
        {
            RayHit h = _hits[i];
            if (h.Transform.IsChildOf(shooterRoot))
            {
                continue;
            }

            struck = h;
            SceneObject target = h.Collider.Owner;
            IDamageReceiver? receiver = target.GetComponentInParent<IDamageReceiver>();
            if (receiver != null)
            {
                CharacterDamage? character = receiver as CharacterDamage ?? (receiver as BodyPartDamage)?.character;
                bool aliveBefore = character is { dead: false };
                receiver.ApplyDamage(new DamageHit
                {
                    Amount = damage,
                    Point = h.Point,
                    Direction = dir,
                    Force = force,
                    Attacker = shooter,
                    AttackerPosition = shooterRoot.Position,
                    FromPlayer = shooter.CompareTag("Player"),
                });
                outcome.HitReceiver = true;
                outcome.Killed |= aliveBefore && character!.dead;
                outcome.HitHead |= receiver is BodyPartDamage { damageMultiplier: > 1f };
            }

            Rigidbody? body = h.Rigidbody;
            if (body != null && !body.IsKinematic)
            {
                PushAt(body, dir * force, h.Point);
            }

            return true;
        }

        struck = default;
        return false;
    }
}
