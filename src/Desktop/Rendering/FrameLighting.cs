using System.Numerics;

namespace Desktop.Rendering;

/// <summary>Everything the lit surface needs for one frame, worked out once and handed to each program.</summary>
internal struct FrameLighting
{
    public Matrix4x4 ViewProjection;
    public Matrix4x4 StaticLight;
    public Matrix4x4 MovingLight;
    public Vector2 ShadowNormalOffset;
    public Vector3 LightDirection;
    public Vector3 LightColour;
    public Vector3 SkyAmbient;
    public Vector3 GroundAmbient;
    public Vector3 Eye;
    public Vector3 FogColour;

    /// <summary>Where fog starts and where it is complete, in metres; an end not past the start means no fog.</summary>
    public Vector2 FogRange;

    /// <summary>For each map, its side in texels.</summary>
    public Vector2 ShadowSize;
    public Vector2 ShadowBias;

    /// <summary>The camera's ground position and the distance at which shadows have faded out.</summary>
    public Vector3 ShadowFade;

    /// <summary>The ground map's corner (x, z) and one over its width and depth.</summary>
    public Vector4 GroundArea;

    /// <summary>The moving shadows' ground mask: its corner (x, z) and one over its width and depth.</summary>
    public Vector4 MaskArea;

    /// <summary>How strongly the ground's broad patches vary its colour (0 for none).</summary>
    public float GroundVariation;

    /// <summary>The colour grade, or null when grading is switched off.</summary>
    public ColourGradeValues? Grade;
}
