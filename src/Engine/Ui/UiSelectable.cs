using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// A widget the player uses: it can be made unusable, it tracks hover and press, and it tints its target graphic by
/// state. The tint blends on real time, so menus shown while the game is paused still react.
/// </summary>
public abstract class UiSelectable : Engine.Core.Component, IPointerPressReceiver, IPointerReleaseReceiver, IPointerHoverReceiver
{
    private bool _snapTint = true;

    /// <summary>False makes the widget ignore the pointer and show its disabled colour.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic whose tint follows the state (usually the widget's background image).</summary>
    public UiGraphic? TargetGraphic { get; set; }

    /// <summary>The state tints.</summary>
    public TransitionColors Colors { get; set; } = TransitionColors.Default;

    /// <summary>The widget's rectangle.</summary>
    public UiRect Rect => UiRect.Of(Owner);

    /// <summary>True while the pointer that pressed the widget is still down.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True while the pointer is over the widget.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>True when the widget and every canvas group above it allow use.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Owner);

    /// <summary>The look state now.</summary>
    public ControlLook VisualState
    {
        get
        {
            if (!IsInteractable)
            {
                return ControlLook.Disabled;
            }

            if (IsPressed && IsHovered)
            {
                return ControlLook.Pressed;
            }

            return IsHovered ? ControlLook.Highlighted : ControlLook.Normal;
        }
    }

    /// <inheritdoc />
    public virtual void OnPointerPressed(PointerInfo data)
    {
        if (IsInteractable)
        {
            IsPressed = true;
        }
    }

    /// <inheritdoc />
    public virtual void OnPointerReleased(PointerInfo data) => IsPressed = false;

    /// <inheritdoc />
    public void OnHoverStarted(PointerInfo data) => IsHovered = true;

    /// <inheritdoc />
    public void OnHoverEnded(PointerInfo data) => IsHovered = false;

    /// <inheritdoc />
    protected internal override void OnEnabled() => _snapTint = true;

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        IsPressed = false;
        IsHovered = false;
    }

    /// <inheritdoc />
    protected internal override void OnFrame()
    {
        UiGraphic? target = TargetGraphic;
        if (target == null)
        {
            return;
        }

        Color wanted = VisualState switch
        {
            ControlLook.Highlighted => Colors.Highlighted,
            ControlLook.Pressed => Colors.Pressed,
            ControlLook.Disabled => Colors.Disabled,
            _ => Colors.Normal,
        };

        if (_snapTint || Colors.FadeSeconds <= 0)
        {
            target.StateTint = wanted;
            _snapTint = false;
            return;
        }

        if (target.StateTint != wanted)
        {
            float step = Math.Clamp(World.Time.RealDeltaTime / Colors.FadeSeconds, 0f, 1f);
            target.StateTint = Color.Lerp(target.StateTint, wanted, step);
        }
    }
}
