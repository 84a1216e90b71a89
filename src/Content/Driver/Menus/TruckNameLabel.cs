using Engine.Core;
using Engine.Ui;
using Game.Frontend.VehicleMenus;

namespace Content.Driver.Menus;

/// <summary>Names the truck the truck menu shows.</summary>
public sealed class TruckNameLabel : Component
{
    /// <summary>The truck menu.</summary>
    public ManuTest? Menu;

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (Menu != null)
        {
            GetComponent<UiText>()!.Text = TruckMenuScene.TruckNames[Math.Clamp(Menu.i, 0, 2)];
        }
    }
}
