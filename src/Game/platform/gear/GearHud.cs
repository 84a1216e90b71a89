using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace Game.Platform.Gear;

/// <summary>The gear kit's line on the play screen: the grenades left, rewritten only when the count changes.</summary>
public sealed class GearHud : Component
{
    /// <summary>The inventory whose grenades are counted.</summary>
    public WeaponSelector? inventory;

    /// <summary>The count's label.</summary>
    public UiText? grenadeText;

    private int _shown = int.MinValue;

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (inventory == null || grenadeText == null || inventory.grenades == _shown)
        {
            return;
        }

        _shown = inventory.grenades;
        grenadeText.Text = string.Create(CultureInfo.InvariantCulture, $"G  GRENADE x{_shown}");
        grenadeText.Color = _shown > 0 ? Engine.Rendering.Color.White : new Engine.Rendering.Color(1f, 0.45f, 0.3f);
    }
}
