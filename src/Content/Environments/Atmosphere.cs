using Engine.Core;
using Engine.Rendering;

namespace Content.Environments;

/// <summary>
/// The sky, haze and mood of an environment. The cameras live in the game layer loaded on top, so every frame the
/// environment paints its sky colour into each enabled camera and pulls their far plane in to its haze distance,
/// which is where the renderer's fog closes in, and hands the renderer its colour grade and how worn its ground looks.
/// When the environment goes, the neutral look comes back.
/// </summary>
public sealed class Atmosphere : Component
{
    /// <summary>Colour of the sky, and of the haze that distant shapes fade into.</summary>
    public Color SkyColor { get; set; } = Color.FromBytes(135, 175, 215);

    /// <summary>Distance in metres at which shapes are lost in the haze.</summary>
    public float HazeDistance { get; set; } = 300f;

    /// <summary>The chapter's colour grade (shown while colour grading is switched on).</summary>
    public ColourGrade Grade { get; set; } = ColourGrade.Neutral;

    /// <summary>How strongly the ground varies in worn and dirty patches (0 for none, 0.15 is strong).</summary>
    public float GroundVariation { get; set; } = 0.08f;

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

        RenderSettings settings = World.RenderSettings();
        settings.Grade = Grade;
        settings.GroundVariation = GroundVariation;
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        RenderSettings settings = World.RenderSettings();
        if (ReferenceEquals(settings.Grade, Grade))
        {
            settings.Grade = ColourGrade.Neutral;
            settings.GroundVariation = 0f;
        }
    }
}
