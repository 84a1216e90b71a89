using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The lit surface: a Raylib material whose shader does sun and sky light, soft shadow-map lookups and distance fog.
/// Per-draw state is the diffuse colour and the emissive switch; the rest is set once per frame.
/// </summary>
internal sealed unsafe class LitMaterial : IDisposable
{
    private const int ShadowSlot = 10;

    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _viewPos;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _emissive;
    private readonly int _shadowsOn;
    private readonly int _shadowMap;
    private readonly int _shadowTexel;
    private readonly int _lightViewProj;
    private float _emissiveNow = -1f;

    public LitMaterial()
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment);
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _emissive = Raylib.GetShaderLocation(Shader, "emissive");
        _shadowsOn = Raylib.GetShaderLocation(Shader, "shadowsOn");
        _shadowMap = Raylib.GetShaderLocation(Shader, "shadowMap");
        _shadowTexel = Raylib.GetShaderLocation(Shader, "shadowTexel");
        _lightViewProj = Raylib.GetShaderLocation(Shader, "lightViewProj");
    }

    public Shader Shader { get; }

    public Material Material;

    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>Frame-wide light, fog and camera values (all in Raylib's space).</summary>
    public void SetFrame(Vector3 lightDirection, Vector3 lightColour, Vector3 ambient, Vector3 viewPosition, Vector3 fogColour, Vector2 fogRange)
    {
        Raylib.SetShaderValue(Shader, _lightDir, Vector3.Normalize(lightDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, lightColour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientColor, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPos, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, fogColour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogRange, fogRange, ShaderUniformDataType.Vec2);
        SetEmissive(false);
    }

    /// <summary>Binds the shadow map for this frame, or switches shadows off.</summary>
    public void SetShadows(ShadowMap? shadows, Matrix4x4 lightViewProj)
    {
        int on = shadows != null ? 1 : 0;
        Raylib.SetShaderValue(Shader, _shadowsOn, on, ShaderUniformDataType.Int);
        if (shadows == null)
        {
            return;
        }

        Raylib.SetShaderValueMatrix(Shader, _lightViewProj, lightViewProj);
        Raylib.SetShaderValue(Shader, _shadowTexel, 1f / shadows.Size, ShaderUniformDataType.Float);
        Rlgl.EnableShader(Shader.Id);
        Rlgl.ActiveTextureSlot(ShadowSlot);
        Rlgl.EnableTexture(shadows.DepthTextureId);
        int slot = ShadowSlot;
        Rlgl.SetUniform(_shadowMap, &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Unbinds the shadow map after the 3D pass, so later 2D drawing starts from a clean texture state.</summary>
    public static void EndShadows()
    {
        Rlgl.ActiveTextureSlot(ShadowSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    public void SetEmissive(bool emissive)
    {
        float value = emissive ? 1f : 0f;
        if (value != _emissiveNow)
        {
            _emissiveNow = value;
            Raylib.SetShaderValue(Shader, _emissive, value, ShaderUniformDataType.Float);
        }
    }

    public void SetColour(Raylib_cs.Color colour) => Material.Maps[(int)MaterialMapIndex.Albedo].Color = colour;

    public void Dispose()
    {
        // The material owns the shader; unloading the material releases both.
        Raylib.UnloadMaterial(Material);
    }
}
