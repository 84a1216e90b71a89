using Engine.Core;

namespace Content.Scenes.Menu;

/// <summary>
/// Opens a panel once another is not open, then rests: the house ad on the way back from a mission waits for the
/// daily reward, which opens by itself on the first frame, so the two never stand one over the other.
/// </summary>
public sealed class OpenWhenClear : Component
{
    /// <summary>The panel to open.</summary>
    public SceneObject? panel;

    /// <summary>The panel that must be closed first.</summary>
    public SceneObject? waitFor;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        // First-frame callbacks run before any frame's, so the daily reward has opened (or not) by the first look.
        if (waitFor is { IsActiveSelf: true })
        {
            return;
        }

        panel?.SetActive(true);
        Enabled = false;
    }
}
