/*
 * Compiles one lit-surface program from shared shader sources and keeps what is needed to feed it.
 * The variant picks the vertex source and turns into #define lines ahead of the fragment source,
 * so a flag changes what is compiled and not a value read while drawing. The constructor compiles,
 * then looks up the uniform locations, then ties the samplers to their texture units; a frame's
 * values come later through Apply. Apply neither reads nor sets AppliedFrame, so the caller
 * compares and updates it to avoid repeating the upload. Creating, applying and disposing all call
 * raylib and need its graphics context to be alive.
 */
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// One compiled variant of the lit surface (see <see cref="LitVariant"/>) and the places of its settings.
/// <see cref="Apply"/> hands it a frame's light, shadows, fog and grade.
/// </summary>
internal sealed class LitProgram : IDisposable
{
    /// <summary>
    /// The samplers are pointed at these units once, in the constructor, so the drawing code must
    /// bind each texture to the unit given here. The four must stay distinct, or two maps would be
    /// read from one unit.
    /// </summary>
    public const int StaticShadowUnit = 10;
    public const int MovingShadowUnit = 11;
    public const int GroundUnit = 12;
    public const int MaskUnit = 13;

    /// <summary>
    /// GLSL wants #version ahead of everything else, so this goes before the defines. "require"
    /// turns a missing extension into a compile error, which is what sends the constructor to its
    /// second attempt.
    /// </summary>
    private const string GatherHeader = "#version 330\n#extension GL_ARB_texture_gather : require\n#define GATHER\n";

    /// <summary>
    /// Uniform locations, valid only for this program. One the compiled variant doesn't use is -1,
    /// and OpenGL ignores a value set there, so Apply needs no check per variant.
    /// </summary>
    private readonly int _viewProj;
    private readonly int _staticLight;
    private readonly int _movingLight;
    private readonly int _shadowNormalOffset;
    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _skyAmbient;
    private readonly int _groundAmbient;
    private readonly int _viewPos;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _shadowSize;
    private readonly int _shadowBias;
    private readonly int _shadowFade;
    private readonly int _groundArea;
    private readonly int _maskArea;
    private readonly int _groundVariation;
    private readonly int _gradeExposure;
    private readonly int _gradeRed;
    private readonly int _gradeGreen;
    private readonly int _gradeBlue;
    private readonly int _gradeOffset;

    public LitProgram(LitVariant variant)
    {
        Variant = variant;
        // Only Instanced affects the vertex stage; the defines go into the fragment source alone.
        string vertex = variant.HasFlag(LitVariant.Instanced) ? ShaderSources.InstanceVertex : ShaderSources.SceneryVertex;
        // The four-texel gathering read is an extension on OpenGL 3.3; without it the shadow look-up reads texel by texel.
        Shader = Raylib.LoadShaderFromMemory(vertex, GatherHeader + Defines(variant) + ShaderSources.LitFragment);
        if (!Raylib.IsShaderValid(Shader))
        {
            // Same stages and defines, but GATHER stays undefined. If this fails too, nothing is
            // thrown and IsValid tells the caller.
            Shader = Raylib.LoadShaderFromMemory(vertex, "#version 330\n" + Defines(variant) + ShaderSources.LitFragment);
        }
        // Look-ups come after the fallback because locations belong to one linked program; those
        // of a replaced shader would mean nothing here.
        _viewProj = Location("viewProj");
        _staticLight = Location("staticLight");
        _movingLight = Location("movingLight");
        _shadowNormalOffset = Location("shadowNormalOffset");
        _lightDir = Location("lightDir");
        _lightColor = Location("lightColor");
        _skyAmbient = Location("skyAmbient");
        _groundAmbient = Location("groundAmbient");
        _viewPos = Location("viewPos");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
        _shadowSize = Location("shadowSize");
        _shadowBias = Location("shadowBias");
        _shadowFade = Location("shadowFade");
        _groundArea = Location("groundArea");
        _maskArea = Location("maskArea");
        _groundVariation = Location("groundVariation");
        _gradeExposure = Location("gradeExposure");
        _gradeRed = Location("gradeRed");
        _gradeGreen = Location("gradeGreen");
        _gradeBlue = Location("gradeBlue");
        _gradeOffset = Location("gradeOffset");
        // A uniform keeps its value in the program, so the units are set once here and not in
        // Apply.
        Sampler("staticShadow", StaticShadowUnit);
        Sampler("movingShadow", MovingShadowUnit);
        Sampler("groundMap", GroundUnit);
        Sampler("movingMask", MaskUnit);
    }

    public Shader Shader { get; }

    public LitVariant Variant { get; }

    /// <summary>The frame whose settings the program holds, so each variant gets them once per frame.</summary>
    public long AppliedFrame { get; set; } = -1;

    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>Sets everything that holds for a whole frame.</summary>
    public void Apply(in FrameLighting f)
    {
        Raylib.SetShaderValueMatrix(Shader, _viewProj, f.ViewProjection);
        Raylib.SetShaderValueMatrix(Shader, _staticLight, f.StaticLight);
        Raylib.SetShaderValueMatrix(Shader, _movingLight, f.MovingLight);
        Raylib.SetShaderValue(Shader, _shadowNormalOffset, f.ShadowNormalOffset, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _lightDir, f.LightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, f.LightColour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _skyAmbient, f.SkyAmbient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _groundAmbient, f.GroundAmbient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPos, f.Eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, f.FogColour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogRange, f.FogRange, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _shadowSize, f.ShadowSize, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _shadowBias, f.ShadowBias, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _shadowFade, f.ShadowFade, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _groundArea, f.GroundArea, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _maskArea, f.MaskArea, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _groundVariation, f.GroundVariation, ShaderUniformDataType.Float);
        // With no grade the exposure is a neutral 1, while the four vectors below keep whatever
        // the program already holds.
        Raylib.SetShaderValue(Shader, _gradeExposure, f.Grade?.Exposure ?? 1f, ShaderUniformDataType.Float);
        if (f.Grade is ColourGradeValues g)
        {
            Raylib.SetShaderValue(Shader, _gradeRed, g.Red, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _gradeGreen, g.Green, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _gradeBlue, g.Blue, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _gradeOffset, g.Offset, ShaderUniformDataType.Vec3);
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    /// <summary>
    /// Gives one line per set flag, in table order: Instanced | Fog (1 + 256 = 257) yields "#define
    /// INSTANCED" then "#define FOG", and None yields no lines. A new flag needs a row in the
    /// table, or it has no effect on the fragment source.
    /// </summary>
    private static string Defines(LitVariant variant)
    {
        var text = new System.Text.StringBuilder();
        (LitVariant Flag, string Name)[] names =
        [
            (LitVariant.Instanced, "INSTANCED"), (LitVariant.Glow, "GLOW"), (LitVariant.MixedGlow, "MIXED_GLOW"), (LitVariant.Ground, "GROUND"),
            (LitVariant.GroundSun, "GROUND_SUN"), (LitVariant.GroundMap, "GROUND_MAP"), (LitVariant.StaticShadow, "STATIC_SHADOW"),
            (LitVariant.MovingShadow, "MOVING_SHADOW"), (LitVariant.Fog, "FOG"), (LitVariant.Grade, "GRADE"),
        ];
        foreach ((LitVariant flag, string name) in names)
        {
            if (variant.HasFlag(flag))
            {
                // The line break matters, since a preprocessor directive runs to the end of its
                // line.
                text.Append("#define ").Append(name).Append('\n');
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// Reads the Shader property, so it must be assigned first.
    /// </summary>
    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Sampler(string name, int unit)
    {
        int location = Location(name);
        // A variant compiled without this map has no such sampler and gets -1, so there is nothing
        // to set.
        if (location >= 0)
        {
            // A sampler uniform holds the number of a texture unit, not a texture id, hence the
            // Int type.
            Raylib.SetShaderValue(Shader, location, unit, ShaderUniformDataType.Int);
        }
    }
}
