using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>A depth-only program for drawing shadow casters into a shadow map from the sun.</summary>
internal sealed class DepthProgram : IDisposable
{
    private readonly int _lightViewProj;

    public DepthProgram(string vertexSource)
    {
        Shader = Raylib.LoadShaderFromMemory(vertexSource, ShaderSources.DepthFragment);
        _lightViewProj = Raylib.GetShaderLocation(Shader, "lightViewProj");
    }

    public Shader Shader { get; }

    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>Enables the program with the sun's view.</summary>
    public void Apply(in Matrix4x4 lightViewProj) => Raylib.SetShaderValueMatrix(Shader, _lightViewProj, lightViewProj);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
