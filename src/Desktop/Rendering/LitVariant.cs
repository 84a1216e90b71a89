namespace Desktop.Rendering;

/// <summary>
/// The parts of the lit surface one program is compiled with. A software renderer runs every instruction of a shader
/// for every pixel, branches or not, so each frame draws every mesh with the smallest program that gives it its look:
/// the ground uses its baked map instead of shadow-map look-ups, far cells skip the shadow maps, and so on.
/// </summary>
[Flags]
internal enum LitVariant
{
    /// <summary>The plain lit surface: sun, sky and bounce light.</summary>
    None = 0,

    /// <summary>Instanced vertex stage (moving shapes) instead of merged scenery.</summary>
    Instanced = 1,

    /// <summary>Unlit shapes that glow in their own colour (scenery cells of lamps and lit windows).</summary>
    Glow = 2,

    /// <summary>Some instances glow: each one's switch picks unlit or lit.</summary>
    MixedGlow = 4,

    /// <summary>Ground-level floors: sun, sky and wear all from the baked ground map.</summary>
    Ground = 8,

    /// <summary>With <see cref="Ground"/>: the baked map also carries the static shadows.</summary>
    GroundSun = 16,

    /// <summary>Sky and wear from the ground map for surfaces near the ground (walls' feet).</summary>
    GroundMap = 32,

    /// <summary>Shadows of the static scenery from its shadow map.</summary>
    StaticShadow = 64,

    /// <summary>Shadows of what moves, from the moving shadow map.</summary>
    MovingShadow = 128,

    /// <summary>Distance fog.</summary>
    Fog = 256,

    /// <summary>The colour grade.</summary>
    Grade = 512,
}
