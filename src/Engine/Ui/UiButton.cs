namespace Engine.Ui;

/// <summary>
/// A button: it clicks when the pointer comes up over it after going down over it, and only while usable. A click runs
/// the operations bound in <see cref="OnClick"/> (the scene's bindings), then the <see cref="Clicked"/> event.
/// </summary>
public sealed class UiButton : UiSelectable, IPointerClickReceiver
{
    /// <summary>The scene's bound operations, run on every click in the order added.</summary>
    public UiActionList OnClick { get; } = new();

    /// <summary>Raised after the bound operations on every click.</summary>
    public event Action? Clicked;

    /// <inheritdoc />
    public void OnPointerClicked(PointerInfo data) => Click();

    /// <summary>Clicks the button as the player would; nothing happens while it is unusable. True when it clicked.</summary>
    public bool Click()
    {
        if (!IsInteractable)
        {
            return false;
        }

        OnClick.Invoke(WorldOrNull?.Log, this);
        try
        {
            Clicked?.Invoke();
        }
        catch (Exception e) when (WorldOrNull != null)
        {
            WorldOrNull.Log.Exception(e, $"Click of {this}");
        }

        return true;
    }
}
