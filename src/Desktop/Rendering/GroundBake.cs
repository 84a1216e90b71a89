using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The ground's look baked once per scenery into one texture seen from above: red is the sunlight the static shadows
/// leave on the ground, green the sky it sees and blue its wear (both from <see cref="GroundOcclusion"/>). Floors at
/// ground level then read everything in one filtered look-up per pixel instead of sampling the shadow map.
/// </summary>
internal sealed class GroundBake : IDisposable
{
    private const string Fragment = """
        #version 330
        uniform sampler2D staticShadow;
        uniform sampler2D occlusion;
        uniform mat4 staticLight;
        uniform vec4 area;
        uniform vec3 shadow;
        out vec4 finalColor;

        float litIn(vec3 p)
        {
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            vec2 st = p.xy * shadow.x - 0.5;
            vec2 f = fract(st);
            float texel = 1.0 / shadow.x;
            vec2 base = (st - f + 0.5) * texel;
            float z = p.z - shadow.y;
            vec4 d = vec4(texture(staticShadow, base).r, texture(staticShadow, base + vec2(texel, 0.0)).r,
                texture(staticShadow, base + vec2(0.0, texel)).r, texture(staticShadow, base + vec2(texel)).r);
            vec4 lit = step(vec4(z), d);
            vec2 row = mix(lit.xz, lit.yw, f.x);
            return mix(row.x, row.y, f.y);
        }

        void main()
        {
            vec2 uv = gl_FragCoord.xy / area.w;
            vec2 xz = area.xy + uv * area.z;
            float sun = 1.0;
            if (shadow.z > 0.5) sun = litIn((vec4(xz.x, 0.02, xz.y, 1.0) * staticLight).xyz);
            vec4 o = texture(occlusion, uv);
            finalColor = vec4(sun, o.r, o.a, 1.0);
        }
        """;

    private readonly Shader _shader;
    private readonly int _staticShadow;
    private readonly int _occlusion;
    private readonly int _staticLight;
    private readonly int _area;
    private readonly int _shadow;
    private RenderTexture2D _target;

    public GroundBake()
    {
        _shader = Raylib.LoadShaderFromMemory(null, Fragment);
        _staticShadow = Raylib.GetShaderLocation(_shader, "staticShadow");
        _occlusion = Raylib.GetShaderLocation(_shader, "occlusion");
        _staticLight = Raylib.GetShaderLocation(_shader, "staticLight");
        _area = Raylib.GetShaderLocation(_shader, "area");
        _shadow = Raylib.GetShaderLocation(_shader, "shadow");
    }

    /// <summary>True once a bake covers the scenery.</summary>
    public bool IsReady { get; private set; }

    /// <summary>True when the last bake put the static shadows in.</summary>
    public bool HasSun { get; private set; }

    public uint TextureId => _target.Texture.Id;

    /// <summary>The baked square's corner (x, z) and one over its side, twice (as <see cref="GroundOcclusion.Area"/>).</summary>
    public Vector4 Area { get; private set; }

    /// <summary>Bakes the ground over the occlusion map's square; with a shadow map, the static shadows too.</summary>
    public void Bake(GroundOcclusion occlusion, ShadowMap? shadows, in Matrix4x4 staticLookup, float bias, int size)
    {
        IsReady = false;
        if (!occlusion.IsReady || !Raylib.IsShaderValid(_shader))
        {
            return;
        }

        if (_target.Id == 0 || _target.Texture.Width != size)
        {
            if (_target.Id != 0)
            {
                Raylib.UnloadRenderTexture(_target);
            }

            _target = Raylib.LoadRenderTexture(size, size);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        }

        Vector4 a = occlusion.Area;
        float side = 1f / a.Z;
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Raylib_cs.Color.White);
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _area, new Vector4(a.X, a.Y, side, size), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _shadow, new Vector3(shadows?.Size ?? 1, bias, shadows != null ? 1f : 0f), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValueMatrix(_shader, _staticLight, staticLookup);
        Raylib.SetShaderValueTexture(_shader, _occlusion, new Texture2D { Id = occlusion.TextureId, Width = GroundOcclusion.Size, Height = GroundOcclusion.Size, Mipmaps = 1 });
        if (shadows != null)
        {
            Raylib.SetShaderValueTexture(_shader, _staticShadow, new Texture2D { Id = shadows.DepthTextureId, Width = shadows.Size, Height = shadows.Size, Mipmaps = 1 });
        }

        Raylib.DrawRectangle(0, 0, size, size, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
        Area = a;
        HasSun = shadows != null;
        IsReady = true;
    }

    public void Dispose()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
        }

        Raylib.UnloadShader(_shader);
    }
}
