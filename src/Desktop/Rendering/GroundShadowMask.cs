using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The shadows of what moves as they fall on flat ground, drawn each frame from above into a small mask around the
/// camera: every caster is flattened onto the ground along the sun's rays. Ground-level floors then read moving shadows
/// with one filtered look-up instead of four shadow-map comparisons; walls and props still use the moving shadow map.
/// </summary>
internal sealed class GroundShadowMask : IDisposable
{
    private const int Size = 512;

    private const string Vertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 4) in vec4 instanceX;
        layout(location = 5) in vec4 instanceY;
        layout(location = 6) in vec4 instanceZ;
        uniform vec3 lightDir;
        uniform vec3 area;
        void main()
        {
            vec4 h = vec4(vertexPosition, 1.0);
            vec3 p = vec3(dot(h, instanceX), dot(h, instanceY), dot(h, instanceZ));
            p.y = max(p.y, 0.0);
            vec3 g = p + lightDir * (-p.y / lightDir.y);
            gl_Position = vec4((g.x - area.x) / area.z, (g.z - area.y) / area.z, 0.0, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(0.0, 0.0, 0.0, 1.0);
        }
        """;

    private readonly Shader _shader;
    private readonly int _lightDir;
    private readonly int _area;
    private RenderTexture2D _target;

    public GroundShadowMask()
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _lightDir = Raylib.GetShaderLocation(_shader, "lightDir");
        _area = Raylib.GetShaderLocation(_shader, "area");
        _target = Raylib.LoadRenderTexture(Size, Size);
        Raylib.GenTextureMipmaps(ref _target.Texture);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
    }

    public bool IsValid => Raylib.IsShaderValid(_shader) && _target.Id != 0;

    public uint TextureId => _target.Texture.Id;

    /// <summary>The mask's corner (x, z) and one over its side, twice, as the lit surface takes it.</summary>
    public Vector4 Area { get; private set; }

    /// <summary>
    /// Draws the casters' flattened shadows into the square of half side <paramref name="half"/> around
    /// <paramref name="centre"/>, moved in whole texels of its half-size copy (which floors read) so the shadows
    /// do not shimmer; returns the draw calls made.
    /// </summary>
    public int Draw(MovingShapes moving, GpuMesh[] units, Vector3 lightDirection, Vector3 centre, float half)
    {
        float texel = half * 4f / Size;
        float x = MathF.Round(centre.X / texel) * texel;
        float z = MathF.Round(centre.Z / texel) * texel;
        Area = new Vector4(x - half, z - half, 1f / (half * 2f), 1f / (half * 2f));
        Vector3 down = lightDirection.Y < -0.05f ? lightDirection : Vector3.Normalize(lightDirection with { Y = -0.05f });

        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Raylib_cs.Color.White);
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Raylib.SetShaderValue(_shader, _lightDir, down, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _area, new Vector3(x, z, half), ShaderUniformDataType.Vec3);
        int calls = 0;
        for (int k = 0; k < MovingShapes.Kinds; k++)
        {
            ReadOnlySpan<ShapeInstance> casters = moving.Casters(k);
            if (!casters.IsEmpty)
            {
                units[k].DrawInstances(casters);
                calls++;
            }
        }

        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
        Raylib.GenTextureMipmaps(ref _target.Texture);
        return calls;
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadShader(_shader);
    }
}
