using Engine.Core;
using Engine.Ui;
using Game.State;

namespace Content.Driver.Menus;

/// <summary>
/// Shows the stored night mode ("NightMode" 3 = on) on a level panel's night switch each time the panel opens: every
/// mode has its own panel and switch, and night chosen on one of them holds for all.
/// </summary>
public sealed class StoredNightSwitch : Component
{
    /// <inheritdoc />
    protected override void OnEnabled() => GetComponent<UiToggle>()?.SetIsOnWithoutNotify(World.Preferences.GetInt(PrefKeys.NightMode) == 3);
}
