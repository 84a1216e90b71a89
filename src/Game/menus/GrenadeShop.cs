using System.Globalization;
using Engine.Core;
using Engine.Storage;
using Engine.Ui;
using Game.State;

namespace Game.Menus;

/// <summary>
/// The grenade row of the gun shop: a pack of grenades bought with coins, as often as the balance allows. The buy
/// button is usable only while "TotalCoins" covers the price; a purchase adds the pack to "Grenades" (carried into every
/// mission on top of its own few until thrown), takes the price off "TotalCoins" and refreshes the balance texts.
/// </summary>
public sealed class GrenadeShop : Component
{
    /// <summary>Coins one pack costs, and the grenades in it.</summary>
    public int price = 600;

    /// <inheritdoc cref="price"/>
    public int packSize = 3;

    /// <summary>The row's buy button and the line showing the grenades bought so far.</summary>
    public UiButton? buyButton;

    /// <inheritdoc cref="buyButton"/>
    public UiText? carriedText;

    /// <summary>The menu controllers whose balance texts a purchase refreshes.</summary>
    public Menu_Manager? menu;

    /// <inheritdoc cref="menu"/>
    public CanvasManager? canvasManager;

    private int _shownCoins = int.MinValue;
    private int _shownBought = int.MinValue;

    /// <summary>Buys one pack when the balance covers it; does nothing otherwise.</summary>
    public void BuyGrenades()
    {
        StoredPreferences prefs = World.Preferences;
        int coins = prefs.GetInt(PrefKeys.TotalCoins);
        if (price < 0 || coins < price)
        {
            return;
        }

        prefs.SetInt(PrefKeys.Grenades, Math.Max(0, prefs.GetInt(PrefKeys.Grenades)) + packSize);
        prefs.SetInt(PrefKeys.TotalCoins, prefs.GetInt(PrefKeys.TotalCoins) - price);
        menu?.UpdateCoinsText();
        canvasManager?.UpdateCoins();
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnEnabled() => Refresh();

    /// <inheritdoc />
    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        StoredPreferences prefs = World.Preferences;
        int coins = prefs.GetInt(PrefKeys.TotalCoins);
        int bought = Math.Max(0, prefs.GetInt(PrefKeys.Grenades));
        if (coins == _shownCoins && bought == _shownBought)
        {
            return;
        }

        _shownCoins = coins;
        _shownBought = bought;
        buyButton?.Interactable = coins >= price;
        carriedText?.Text = string.Create(CultureInfo.InvariantCulture, $"IN YOUR PACK: {bought}");
    }
}
