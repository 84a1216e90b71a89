using Engine.Core;
using Engine.Ui;
using Game.Frontend.Garage;

namespace Content.Driver.Garage;

/// <summary>
/// Hands the garage's plate field to the plate: SET stores what the field holds, and an edit that ends (a press
/// elsewhere, the garage closing) stores it only when the field no longer holds what it held before. Clicking into the
/// field and away again therefore cannot blank the plate or cut a long stored plate text to what the field can hold.
/// </summary>
public sealed class PlateEntry : Component
{
    private string _held = string.Empty;

    /// <summary>The plate text field.</summary>
    public UiTextField? Field;

    /// <summary>What stores the text and shows it on the plates.</summary>
    public Car_Customization? Customization;

    /// <summary>Stores the field's text (the SET button).</summary>
    public void Set()
    {
        _held = Field!.Text;
        Customization!.StoreNumberText(_held);
    }

    /// <summary>The field let go of the keyboard with <paramref name="text"/>: stored when it changed.</summary>
    public void EditEnded(string text)
    {
        if (!string.Equals(text, _held, StringComparison.Ordinal))
        {
            Set();
        }
    }

    /// <inheritdoc />
    protected override void OnCreated() => _held = Field!.Text;
}
