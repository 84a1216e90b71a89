using Engine.Core;
using Engine.Ui;
using Game.State;

namespace Content.Driver.Menus;

/// <summary>A coin label that always shows the stored balance, so purchases, rewards and coins paid in play show at once.</summary>
public sealed class CoinBalance : Component
{
    /// <inheritdoc />
    protected override void OnLateFrame() => GetComponent<UiText>()?.SetNumber(World.Preferences.GetInt(PrefKeys.TotalCoins));
}
