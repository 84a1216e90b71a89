using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Content.Mission;

/// <summary>
/// Spells out a switch's state next to its name ("AUTO FIRE  ON" in green, "AUTO FIRE  OFF" dimmed), and tints its
/// plate, so the state reads at a glance and not only from a tick in a box. It follows the switch however it was set:
/// by a click, or by the mission from the stored setting.
/// </summary>
public sealed class ToggleStateCaption : Component
{
    /// <summary>The switch, its label and the plate behind it.</summary>
    public UiToggle? toggle;

    /// <inheritdoc cref="toggle"/>
    public UiText? label;

    /// <inheritdoc cref="toggle"/>
    public UiImage? plate;

    /// <summary>The switch's name, shown before its state.</summary>
    public string caption = string.Empty;

    /// <summary>Colours of the label and of the plate, on and off.</summary>
    public Color onColor = Color.FromHex("#7BE08A");

    /// <inheritdoc cref="onColor"/>
    public Color offColor = new(1f, 1f, 1f, 0.7f);

    /// <inheritdoc cref="onColor"/>
    public Color onPlate = new(0.1f, 0.35f, 0.16f, 0.7f);

    /// <inheritdoc cref="onColor"/>
    public Color offPlate = new(0.05f, 0.07f, 0.1f, 0.62f);

    private int _shown = -1;

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (toggle == null)
        {
            return;
        }

        int on = toggle.IsOn ? 1 : 0;
        if (on == _shown)
        {
            return;
        }

        _shown = on;
        if (label != null)
        {
            label.Text = on == 1 ? caption + "  ON" : caption + "  OFF";
            label.Color = on == 1 ? onColor : offColor;
        }

        if (plate != null)
        {
            plate.Color = on == 1 ? onPlate : offPlate;
        }
    }
}
