using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// What there is to draw in one world: the active and enabled renderers, cameras and lights. Components join on
/// enable and leave on disable, so the backend iterates exactly the drawable set, in no particular order.
/// </summary>
public sealed class RenderRegistry : IWorldSystem
{
    private readonly RegistryList<ShapeRenderer> _renderers = new();
    private readonly RegistryList<ShapeRenderer> _static = new(static r => r.KindIndex, static (r, i) => r.KindIndex = i);
    private readonly RegistryList<ShapeRenderer> _moving = new(static r => r.KindIndex, static (r, i) => r.KindIndex = i);
    private readonly RegistryList<CameraView> _cameras = new();
    private readonly RegistryList<DirectionalLight> _lights = new();

    /// <summary>The renderers to consider this frame (hidden ones included; check <see cref="ShapeRenderer.Visible"/>).</summary>
    public IReadOnlyList<ShapeRenderer> Renderers => _renderers.Items;

    /// <summary>The listed renderers marked <see cref="ShapeRenderer.Static"/>: scenery the backend may merge.</summary>
    public IReadOnlyList<ShapeRenderer> StaticRenderers => _static.Items;

    /// <summary>The listed renderers not marked static, drawn one by one (or in instanced groups) every frame.</summary>
    public IReadOnlyList<ShapeRenderer> MovingRenderers => _moving.Items;

    /// <summary>
    /// Goes up whenever a static renderer joins, leaves or changes, so a backend that merged the static ones knows
    /// when to merge them again.
    /// </summary>
    public int StaticVersion { get; private set; }

    /// <summary>The enabled cameras.</summary>
    public IReadOnlyList<CameraView> Cameras => _cameras.Items;

    /// <summary>The enabled directional lights.</summary>
    public IReadOnlyList<DirectionalLight> Lights => _lights.Items;

    /// <summary>The enabled camera with the highest depth (on a tie, either one), or null.</summary>
    public CameraView? ActiveCamera
    {
        get
        {
            CameraView? best = null;
            for (int i = 0; i < _cameras.Count; i++)
            {
                CameraView c = _cameras[i];
                if (best == null || c.Depth > best.Depth)
                {
                    best = c;
                }
            }

            return best;
        }
    }

    /// <summary>The brightest enabled directional light, or null.</summary>
    public DirectionalLight? MainLight
    {
        get
        {
            DirectionalLight? best = null;
            for (int i = 0; i < _lights.Count; i++)
            {
                if (best == null || _lights[i].Intensity > best.Intensity)
                {
                    best = _lights[i];
                }
            }

            return best;
        }
    }

    internal void Add(ShapeRenderer renderer)
    {
        _renderers.Add(renderer);
        if (renderer.Static)
        {
            _static.Add(renderer);
            StaticVersion++;
        }
        else
        {
            _moving.Add(renderer);
        }
    }

    internal void Remove(ShapeRenderer renderer)
    {
        _renderers.Remove(renderer);
        if (renderer.Static)
        {
            _static.Remove(renderer);
            StaticVersion++;
        }
        else
        {
            _moving.Remove(renderer);
        }
    }

    internal void StaticChanged() => StaticVersion++;

    internal void Add(CameraView camera) => _cameras.Add(camera);

    internal void Remove(CameraView camera) => _cameras.Remove(camera);

    internal void Add(DirectionalLight light) => _lights.Add(light);

    internal void Remove(DirectionalLight light) => _lights.Remove(light);
}
