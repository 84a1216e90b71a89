using Engine.Core;
using Engine.Ui;
using Game.Platform.Vehicles;

namespace Content.Driver.Play;

/// <summary>Which on-screen control a hold button works.</summary>
public enum HoldKind
{
    /// <summary>Steer left.</summary>
    Left,

    /// <summary>Steer right.</summary>
    Right,

    /// <summary>Throttle.</summary>
    Throttle,

    /// <summary>Brake, and reverse once stopped.</summary>
    Brake,

    /// <summary>The handbrake.</summary>
    Handbrake,
}

/// <summary>
/// An on-screen pedal or steering button: while its button is held down the car's controls get its share, as a
/// thumb on a phone's screen would give it.
/// </summary>
public sealed class HoldControl : Component
{
    private bool _was;

    /// <summary>The button held.</summary>
    public UiButton? Button { get; set; }

    /// <summary>What it works.</summary>
    public HoldKind Kind { get; set; }

    /// <summary>The controls it feeds.</summary>
    public DriveInput? Controls { get; set; }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        bool held = Button is { IsPressed: true };
        if (held == _was || Controls == null)
        {
            return;
        }

        _was = held;
        float sign = held ? 1f : -1f;
        switch (Kind)
        {
            case HoldKind.Left:
                Controls.TouchSteer -= sign;
                break;
            case HoldKind.Right:
                Controls.TouchSteer += sign;
                break;
            case HoldKind.Throttle:
                Controls.TouchPedal += sign;
                break;
            case HoldKind.Brake:
                Controls.TouchPedal -= sign;
                break;
            default:
                Controls.TouchHandbrake = held;
                break;
        }
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (_was && Controls != null)
        {
            // Let go of whatever this button held, so a hidden control never keeps the car steering.
            Controls.TouchSteer = 0f;
            Controls.TouchPedal = 0f;
            Controls.TouchHandbrake = false;
        }

        _was = false;
    }
}
