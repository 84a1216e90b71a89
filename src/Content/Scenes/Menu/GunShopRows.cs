using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Menus;
using Game.State;

namespace Content.Scenes.Menu;

/// <summary>
/// Marks the gun being looked at in the shop's list (an accent bar and an accent name) and keeps the buy button out
/// of the way while that gun is already owned, whichever controller moved the choice.
/// </summary>
public sealed class GunShopRows : Component
{
    /// <summary>The menu whose chosen gun is marked.</summary>
    public Menu_Manager? menu;

    /// <summary>One per gun slot: the row's selection bar and its name.</summary>
    public SceneObject[] bars = [];

    /// <inheritdoc cref="bars"/>
    public UiText[] names = [];

    /// <summary>The buy button, hidden for an owned gun.</summary>
    public UiButton? buy;

    /// <summary>The coin before the price, hidden for an owned gun too: its "/OWNED" is no amount of coins.</summary>
    public SceneObject? priceCoin;

    /// <summary>The price text, which takes the coin's place when the coin is hidden, and the room it leaves the coin.</summary>
    public UiText? price;

    /// <inheritdoc cref="price"/>
    public float coinRoom = 84;

    /// <summary>Colours of a row's name when chosen and when not.</summary>
    public Color chosenColor = MenuStyle.Accent;

    /// <inheritdoc cref="chosenColor"/>
    public Color restColor = MenuStyle.Text;

    private string[] _ownedKeys = [];
    private int _shownGun = -1;
    private int _shownOwned = -1;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _ownedKeys = new string[bars.Length];
        for (int i = 0; i < _ownedKeys.Length; i++)
        {
            _ownedKeys[i] = PrefKeys.GunPurchased(i);
        }
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (menu == null)
        {
            return;
        }

        int gun = menu.IdGun;
        int owned = gun >= 0 && gun < _ownedKeys.Length && World.Preferences.GetInt(_ownedKeys[gun]) == 1 ? 1 : 0;
        if (gun == _shownGun && owned == _shownOwned)
        {
            return;
        }

        _shownGun = gun;
        _shownOwned = owned;
        for (int i = 0; i < bars.Length; i++)
        {
            bars[i].SetActive(i == gun);
            if (i < names.Length)
            {
                names[i].Color = i == gun ? chosenColor : restColor;
            }
        }

        buy?.Owner.SetActive(owned == 0);
        priceCoin?.SetActive(owned == 0);
        price?.Rect.Stretch(owned == 0 ? coinRoom : 0, 0, 0, 0);
    }
}
