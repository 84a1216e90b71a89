using Engine.Core;
using Engine.Ui;

namespace Content.Driver.Menus;

/// <summary>The line under a car's name on its handling card: its price until it is bought, "OWNED" from then on.</summary>
public sealed class OwnedCarNote : Component
{
    private bool? _shownOwned;

    /// <summary>The stored key that holds 1 once the car is bought ("Car2", "Car3").</summary>
    public string OwnedKey = string.Empty;

    /// <summary>The line while the car is for sale.</summary>
    public string ForSale = string.Empty;

    /// <summary>The line once the car is owned.</summary>
    public string Owned = string.Empty;

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        // The car can be bought while its card is on screen, so the card looks every frame (a look-up, no text made).
        bool owned = World.Preferences.GetInt(OwnedKey) == 1;
        if (_shownOwned != owned)
        {
            _shownOwned = owned;
            GetComponent<UiText>()!.Text = owned ? Owned : ForSale;
        }
    }
}
