using Engine.Core;
using Engine.Rendering;

namespace Content.Environments;

/// <summary>
/// The sky and haze of an environment. The cameras live in the game layer loaded on top, so every frame the
/// environment paints its sky colour into each enabled camera and pulls their far plane in to its haze distance,
/// which is where the renderer's fog closes in.
/// </summary>
public sealed class Atmosphere : Component
{
    /// <summary>Colour of the sky, and of the haze that distant shapes fade into.</summary>
    public Color SkyColor { get; set; } = Color.FromBytes(135, 175, 215);

    /// <summary>Distance in metres at which shapes are lost in the haze.</summary>
    public float HazeDistance { get; set; } = 300f;

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        IReadOnlyList<CameraView> cameras = World.Rendering().Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            CameraView camera = cameras[i];
            camera.ClearColor = SkyColor;
            camera.Far = HazeDistance;
        }
    }
}
