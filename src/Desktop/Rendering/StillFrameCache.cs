using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The last drawn 3D picture of a scene in which nothing moves (a menu's backdrop behind its panels), kept in a
/// texture: while the camera, the light, the static shapes, the settings and the window stay as they were, a frame
/// lays the picture down in one quad instead of drawing the scene again.
/// </summary>
internal sealed class StillFrameCache : IDisposable
{
    private RenderTexture2D _target;
    private Key? _key;

    /// <summary>True when the kept picture shows exactly this view.</summary>
    public bool Holds(in Key key) => _key is Key k && k == key;

    /// <summary>Forgets the picture (something moves now).</summary>
    public void Forget() => _key = null;

    /// <summary>Starts drawing the picture for a view into the texture.</summary>
    public void Begin(int width, int height)
    {
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0)
            {
                Raylib.UnloadRenderTexture(_target);
            }

            _target = Raylib.LoadRenderTexture(width, height);
        }

        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Ends drawing the picture, which now stands for the view.</summary>
    public void End(in Key key)
    {
        Raylib.EndTextureMode();
        _key = key;
    }

    /// <summary>Lays the picture over the whole window as it is: its alpha (the glow) is not a see-through value.</summary>
    public void Draw()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height), Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
        }
    }

    /// <summary>Everything a still picture depends on.</summary>
    internal readonly record struct Key(
        Vector3 Eye,
        Quaternion Turn,
        float FieldOfView,
        float Near,
        float Far,
        Engine.Rendering.Color Sky,
        Vector3 LightDirection,
        Engine.Rendering.Color LightColour,
        float LightIntensity,
        Engine.Rendering.Color Ambient,
        Engine.Rendering.Color? Bounce,
        int StaticVersion,
        QualityLevel Quality,
        bool Fog,
        bool Bloom,
        bool Grading,
        ColourGrade Grade,
        float GroundVariation,
        int Width,
        int Height);
}
