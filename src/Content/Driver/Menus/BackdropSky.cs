using Engine.Core;
using Engine.Rendering;

namespace Content.Driver.Menus;

/// <summary>Gives the menu camera the sky of the backdrop that is shown: when a backdrop's object is switched on, the camera clears to its colour.</summary>
public sealed class BackdropSky : Component
{
    /// <summary>The camera whose sky changes.</summary>
    public CameraView? Camera;

    /// <summary>The backdrop's sky colour.</summary>
    public Color Sky;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (Camera != null)
        {
            Camera.ClearColor = Sky;
        }
    }
}
