using Engine.Core;
using Game.Platform.Player;
using Game.Platform.Weapons;
using Game.State;

namespace Game.Platform.Gear;

/// <summary>
/// The player's inventory on the gear side: the grenades carried and the time of the last throw, the rounds the drawn
/// weapon shows on the screen and the aiming reticle. It puts the drawn weapon away ("doRetract") while the player is
/// on a ladder or throws a grenade with a gun in hand, and brings it back ("doNormal") afterwards and whenever another
/// weapon is drawn. The knife throws its own grenades; with a gun drawn, the throw is made from here.
/// </summary>
public sealed class WeaponSelector : Component
{
    /// <summary>Least level time between two grenade throws, in seconds.</summary>
    public const float GrenadeSpacing = 1f;

    /// <summary>The guns and the knife, by slot.</summary>
    public WeaponSet? weaponSet;

    /// <summary>The companions this reads.</summary>
    public PlayerInput? input;

    /// <inheritdoc cref="input"/>
    public PlayerMovement? movement;

    /// <inheritdoc cref="input"/>
    public PlayerController? controller;

    /// <summary>The grenade thrower object, switched on for the length of a throw.</summary>
    public SceneObject? grenadeThrower;

    /// <summary>The aiming reticle of the play screen; weapons that need none hide it.</summary>
    public SceneObject? reticle;

    /// <summary>Grenades carried a mission starts with, before the ones bought in the shop.</summary>
    public int startingGrenades = 3;

    /// <summary>Grenades carried now.</summary>
    public int grenades;

    /// <summary>Level time (seconds since the scene was loaded) of the last grenade throw.</summary>
    public float lastGrenade = -10f;

    /// <summary>Rounds the drawn weapon shows on the screen.</summary>
    public int currentammo;

    /// <summary>What the round count on the screen is set up for: the magazine of the drawn gun, or -1 for none.</summary>
    public int ammoDisplay;

    /// <summary>True while the drawn weapon is put away (on a ladder, during a throw).</summary>
    public bool hidden;

    /// <summary>True while a throw made from here (gun in hand) runs.</summary>
    public bool throwing;

    private int _shownSlot = -1;
    private bool _hiddenForLadder;

    /// <summary>The drawn weapon, or null.</summary>
    public Weapon? Drawn => weaponSet?.Current;

    /// <summary>Sets up the round count on the screen for the drawn weapon: a magazine size, or -1 for no count.</summary>
    public void SetupAmmoDisplay(int rounds)
    {
        ammoDisplay = rounds;
        currentammo = Math.Max(0, rounds);
    }

    /// <summary>True when a grenade may be thrown at level time <paramref name="levelTime"/>: one is left and the last throw is over a second old.</summary>
    public bool MayThrowGrenade(float levelTime) => grenades > 0 && levelTime - lastGrenade > GrenadeSpacing;

    /// <summary>Takes one grenade for a throw; false when none is left. Grenades bought in the shop are used up last.</summary>
    public bool TakeGrenade()
    {
        if (grenades <= 0)
        {
            return false;
        }

        grenades--;
        var prefs = World.Preferences;
        int bought = prefs.GetInt(PrefKeys.Grenades);
        if (bought > grenades)
        {
            prefs.SetInt(PrefKeys.Grenades, grenades);
        }

        return true;
    }

    /// <summary>Puts the drawn weapon away: sends "doRetract" to it and its children.</summary>
    public void HideWeapons()
    {
        hidden = true;
        Drawn?.Owner.MessageDownwards("doRetract", null, requireReceiver: false);
    }

    /// <summary>Brings the drawn weapon back: sends "doNormal" to it and its children and shows the reticle a gun aims with.</summary>
    public void ShowWeapons()
    {
        hidden = false;
        Weapon? drawn = Drawn;
        reticle?.SetActive(drawn is { meleeOnly: false });
        drawn?.Owner.MessageDownwards("doNormal", null, requireReceiver: false);
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        input ??= GetComponent<PlayerInput>();
        movement ??= GetComponent<PlayerMovement>();
        controller ??= GetComponent<PlayerController>();
        grenades = startingGrenades + Math.Max(0, World.Preferences.GetInt(PrefKeys.Grenades));
        grenadeThrower?.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        Weapon? drawn = Drawn;
        if (Time.IsFrozen || input == null || drawn == null || controller is { dead: true })
        {
            return;
        }

        input.Poll();
        float levelTime = (float)Time.SinceSceneLoad;
        bool climbing = movement is { climbing: true };
        if (input.grenadeHeld && !drawn.meleeOnly && !throwing && !climbing && !drawn.reloading && MayThrowGrenade(levelTime))
        {
            lastGrenade = levelTime;
            StartRoutine(ThrowWithGun());
        }
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        Weapon? drawn = Drawn;
        if (drawn == null)
        {
            return;
        }

        int slot = weaponSet!.currentWeapon;
        if (slot != _shownSlot)
        {
            _shownSlot = slot;
            ammoDisplay = drawn.meleeOnly ? -1 : drawn.magazineSize;
            if (!hidden)
            {
                ShowWeapons();
            }
            else
            {
                // A weapon drawn while hands are busy comes out put away, like the one it replaced.
                HideWeapons();
            }
        }

        if (!drawn.meleeOnly)
        {
            currentammo = drawn.ammo;
        }

        bool climbing = movement is { climbing: true };
        if (climbing && !_hiddenForLadder)
        {
            _hiddenForLadder = true;
            HideWeapons();
        }
        else if (!climbing && _hiddenForLadder)
        {
            _hiddenForLadder = false;
            if (!throwing)
            {
                ShowWeapons();
            }
        }
    }

    private IEnumerator<Wait> ThrowWithGun()
    {
        throwing = true;
        weaponSet!.offhandThrowActive = true;
        HideWeapons();
        float length = 0.8f;
        SceneObject? thrower = grenadeThrower;
        if (thrower != null)
        {
            thrower.SetActive(true);
            thrower.MessageDownwards("throwstuff", null, requireReceiver: false);
            length = GrenadeThrower.ThrowLength(thrower);
        }

        yield return Wait.Seconds(length);
        thrower?.SetActive(false);
        weaponSet.offhandThrowActive = false;
        throwing = false;
        if (!_hiddenForLadder)
        {
            ShowWeapons();
        }
    }
}
