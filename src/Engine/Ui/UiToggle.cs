namespace Engine.Ui;

/// <summary>
/// An on/off switch: a click flips it, its <see cref="Graphic"/> (the check mark) shows only while on, and every change
/// runs <see cref="OnValueChanged"/> then <see cref="ValueChanged"/>. In a group only one toggle is on at a time.
/// </summary>
public sealed class UiToggle : UiSelectable, IPointerClickReceiver
{
    private bool _isOn = true;
    private UiGraphic? _graphic;
    private UiToggleGroup? _group;

    /// <summary>The scene's bound operations, run with the new state on every change.</summary>
    public UiActionList<bool> OnValueChanged { get; } = new();

    /// <summary>Raised with the new state on every change, after the bound operations.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>The state; setting a different one notifies.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The graphic shown while on.</summary>
    public UiGraphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowMark();
        }
    }

    /// <summary>The group this toggle belongs to, if any.</summary>
    public UiToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }

            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn)
            {
                _group?.TurnedOn(this);
            }
        }
    }

    /// <summary>Sets the state without running the bound operations or the event (for set-up from stored settings).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <inheritdoc />
    public void OnPointerClicked(PointerInfo data)
    {
        if (!IsInteractable)
        {
            return;
        }

        if (_isOn && _group is { AllowSwitchOff: false })
        {
            return;
        }

        IsOn = !_isOn;
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        ShowMark();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        _isOn = value;
        ShowMark();
        if (value)
        {
            _group?.TurnedOn(this);
        }

        if (!notify)
        {
            return;
        }

        OnValueChanged.Invoke(value, WorldOrNull?.Log, this);
        try
        {
            ValueChanged?.Invoke(value);
        }
        catch (Exception e) when (WorldOrNull != null)
        {
            WorldOrNull.Log.Exception(e, $"Change of {this}");
        }
    }

    private void ShowMark()
    {
        if (_graphic != null)
        {
            _graphic.StateAlpha = _isOn ? 1f : 0f;
        }
    }
}
