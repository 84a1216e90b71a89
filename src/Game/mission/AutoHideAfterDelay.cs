using Engine.Core;

namespace Game.Mission;

/// <summary>Switches its object off a while after each switch-on; the game runs at normal speed meanwhile.</summary>
public sealed class AutoHideAfterDelay : Component
{
    /// <summary>Seconds of scaled time before the object hides.</summary>
    public float delay = 3f;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        // The delay is counted on scaled time, so a frozen game would keep the object up for ever.
        Time.Scale = 1f;
        ScheduleCall(nameof(HideNow), delay);
    }

    /// <summary>Switches the object off.</summary>
    public void HideNow() => Owner.SetActive(false);
}
