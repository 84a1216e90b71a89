using Engine.Core;

namespace Game.Mission;

/// <summary>Switches the main UI canvas off whenever its own object is switched on.</summary>
public sealed class DisableMainUiCanvas : Component
{
    /// <summary>The canvas object to switch off.</summary>
    public SceneObject? MainUiCanvas;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (MainUiCanvas != null && !MainUiCanvas.IsDestroyed)
        {
            MainUiCanvas.SetActive(false);
        }
    }
}
