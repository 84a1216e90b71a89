using System.Text;

namespace Engine.Ui;

/// <summary>
/// A one-line text entry. A click gives it the keyboard (through the event system); typed characters then go to it
/// until the player submits or presses elsewhere. It shows its text in <see cref="TextComponent"/> and, while empty,
/// the <see cref="Placeholder"/> label instead.
/// </summary>
public sealed class UiTextField : UiSelectable, IPointerClickReceiver
{
    private string _text = string.Empty;
    private int _characterLimit;
    private UiText? _textComponent;
    private UiText? _placeholder;

    /// <summary>Raised with the text after every change.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised with the text when the field loses the keyboard.</summary>
    public event Action<string>? EditEnded;

    /// <summary>The scene's bound operations, run with the text when the field loses the keyboard.</summary>
    public UiActionList<string> OnEditEnded { get; } = new();

    /// <summary>The text; cut to the character limit.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value ?? string.Empty);
    }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_text);
        }
    }

    /// <summary>The label that shows the text.</summary>
    public UiText? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            Show();
        }
    }

    /// <summary>The label shown while the text is empty.</summary>
    public UiText? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            Show();
        }
    }

    /// <summary>True while the field has the keyboard.</summary>
    public bool IsFocused => WorldOrNull?.GetSystem<UiEventSystem>()?.FocusedField == this;

    /// <inheritdoc />
    public void OnPointerClicked(PointerInfo data)
    {
        if (IsInteractable)
        {
            UiEventSystem.For(World).Focus(this);
        }
    }

    /// <summary>Adds typed characters at the end (control characters are dropped; the limit holds).</summary>
    public void AppendTyped(string typed)
    {
        if (string.IsNullOrEmpty(typed) || !IsInteractable)
        {
            return;
        }

        var builder = new StringBuilder(_text, _text.Length + typed.Length);
        foreach (char c in typed)
        {
            if (!char.IsControl(c))
            {
                builder.Append(c);
            }
        }

        SetText(builder.ToString());
    }

    /// <summary>Removes the last character (a whole surrogate pair at once).</summary>
    public void EraseBackward()
    {
        if (_text.Length == 0 || !IsInteractable)
        {
            return;
        }

        int cut = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) && char.IsHighSurrogate(_text[^2]) ? 2 : 1;
        SetText(_text[..^cut]);
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        Show();
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        if (IsFocused)
        {
            UiEventSystem.For(World).Focus(null);
        }
    }

    /// <summary>Called by the event system when the keyboard goes elsewhere.</summary>
    internal void FocusLost()
    {
        OnEditEnded.Invoke(_text, WorldOrNull?.Log, this);
        try
        {
            EditEnded?.Invoke(_text);
        }
        catch (Exception e) when (WorldOrNull != null)
        {
            WorldOrNull.Log.Exception(e, $"End of edit in {this}");
        }
    }

    private void SetText(string value)
    {
        if (_characterLimit > 0 && value.Length > _characterLimit)
        {
            int cut = _characterLimit;
            if (char.IsHighSurrogate(value[cut - 1]))
            {
                cut--;
            }

            value = value[..cut];
        }

        if (string.Equals(value, _text, StringComparison.Ordinal))
        {
            return;
        }

        _text = value;
        Show();
        try
        {
            ValueChanged?.Invoke(_text);
        }
        catch (Exception e) when (WorldOrNull != null)
        {
            WorldOrNull.Log.Exception(e, $"Change of text field '{Owner?.Name}'");
        }
    }

    private void Show()
    {
        if (_textComponent != null)
        {
            _textComponent.Text = _text;
        }

        if (_placeholder != null)
        {
            _placeholder.Enabled = _text.Length == 0;
        }
    }
}
