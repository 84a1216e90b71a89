using System.Numerics;
using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>
/// Gathers, every frame, the shapes that are not merged into the scenery (soldiers' parts, guns, props that move,
/// muzzle flashes) as instances of four unit meshes: the opaque ones seen by the camera, the see-through ones sorted
/// far to near, and the shadow casters inside the moving shadow map. The lists keep their room between frames, so
/// gathering allocates nothing once the scene has been seen.
/// </summary>
internal sealed class MovingShapes
{
    /// <summary>The unit meshes instances are drawn with: box, sphere, cylinder, plane.</summary>
    public const int Kinds = 4;

    /// <summary>Shapes nearer than this to the eye are drawn apart, with a smaller program.</summary>
    public const float NearReach = 2f;

    private readonly InstanceList[] _opaque = NewLists();
    private readonly InstanceList[] _opaqueNear = NewLists();
    private readonly InstanceList[] _seeThrough = NewLists();
    private readonly InstanceList[] _casters = NewLists();
    private Vector4[] _casterSpheres = new Vector4[64];
    private GlowSprites? _glows;
    private int _casterCount;

    public int Drawn { get; private set; }

    /// <summary>This frame's solid boxes in view, which hide the lamps behind them from the bloom.</summary>
    public HaloBlockers Blockers { get; } = new();

    public int Culled { get; private set; }

    public ReadOnlySpan<ShapeInstance> Opaque(int kind) => _opaque[kind].Span;

    public ReadOnlySpan<ShapeInstance> OpaqueNear(int kind) => _opaqueNear[kind].Span;

    public ReadOnlySpan<ShapeInstance> SeeThrough(int kind) => _seeThrough[kind].Span;

    public ReadOnlySpan<ShapeInstance> Casters(int kind) => _casters[kind].Span;

    /// <summary>True when some caster is in the moving shadow map this frame.</summary>
    public bool AnyCasters => _casters[0].Count + _casters[1].Count + _casters[2].Count + _casters[3].Count > 0;

    /// <summary>
    /// Sorts this frame's shapes. <paramref name="shadowCentre"/> and <paramref name="shadowReach"/> bound the moving
    /// shadow map (a reach of 0 gathers no casters).
    /// </summary>
    public void Gather(IReadOnlyList<ShapeRenderer> moving, IReadOnlyList<ShapeRenderer> staticSeeThrough, in ViewVolume view, Vector3 eye, Vector3 shadowCentre, float shadowReach, GlowSprites? glows)
    {
        _glows = glows;
        for (int k = 0; k < Kinds; k++)
        {
            _opaque[k].Clear();
            _opaqueNear[k].Clear();
            _seeThrough[k].Clear();
            _casters[k].Clear();
        }

        Drawn = 0;
        Culled = 0;
        _casterCount = 0;
        Blockers.Clear();
        for (int i = 0; i < moving.Count; i++)
        {
            Add(moving[i], view, eye, shadowCentre, shadowReach);
        }

        for (int i = 0; i < staticSeeThrough.Count; i++)
        {
            Add(staticSeeThrough[i], view, eye, shadowCentre, 0f);
        }

        for (int k = 0; k < Kinds; k++)
        {
            _seeThrough[k].SortFarToNear();
        }
    }

    private void Add(ShapeRenderer r, in ViewVolume view, Vector3 eye, Vector3 shadowCentre, float shadowReach)
    {
        if (!r.Visible || r.Color.A <= 0f)
        {
            Culled++;
            return;
        }

        Matrix4x4 placement = Matrix4x4.CreateTranslation(r.Offset) * r.Transform.LocalToWorld;
        Vector3 centre = placement.Translation;
        float radius = ShapeMatrices.LocalRadius(r.Shape, r.Size) * ShapeMatrices.MaxScale(placement);
        bool seeThrough = r.Color.A < 0.999f;
        bool casts = shadowReach > 0f && r.CastsShadow && !r.Emissive && r.Color.A >= 0.5f
            && Vector3.Distance(centre, shadowCentre) - radius <= shadowReach;
        bool seen = view.Sees(centre, radius);
        if (!seen && !casts)
        {
            Culled++;
            return;
        }

        if (casts)
        {
            if (_casterCount == _casterSpheres.Length)
            {
                Array.Resize(ref _casterSpheres, _casterSpheres.Length * 2);
            }

            _casterSpheres[_casterCount++] = new Vector4(centre, radius);
        }

        uint colour = LitVertex.Pack(r.Color);
        float distance = Vector3.DistanceSquared(centre, eye);
        bool near = !seeThrough && distance < NearReach * NearReach;
        if (seen)
        {
            Drawn++;
            if (r.Emissive)
            {
                _glows?.Add(centre, radius, r.Color);
            }
            else if (_glows != null && r.Shape == PrimitiveShape.Box && !seeThrough)
            {
                Blockers.Add(Matrix4x4.CreateScale(r.Size) * placement, centre, radius);
            }
        }
        else
        {
            Culled++;
        }

        switch (r.Shape)
        {
            case PrimitiveShape.Box:
                Place(0, Matrix4x4.CreateScale(r.Size) * placement, colour, r.Emissive, seen, seeThrough, casts, distance, near);
                break;
            case PrimitiveShape.Sphere:
                Place(1, Matrix4x4.CreateScale(r.Size.X) * placement, colour, r.Emissive, seen, seeThrough, casts, distance, near);
                break;
            case PrimitiveShape.Cylinder:
                Place(2, Matrix4x4.CreateScale(r.Size.X, r.Size.Y, r.Size.X) * placement, colour, r.Emissive, seen, seeThrough, casts, distance, near);
                break;
            case PrimitiveShape.Plane:
                Place(3, Matrix4x4.CreateScale(r.Size.X, 1f, r.Size.Z) * placement, colour, r.Emissive, seen, seeThrough, casts, distance, near);
                break;
            case PrimitiveShape.Capsule:
                float d = r.Size.X;
                float body = MathF.Max(0f, r.Size.Y - d);
                if (body > 0f)
                {
                    Place(2, Matrix4x4.CreateScale(d, body, d) * placement, colour, r.Emissive, seen, seeThrough, casts, distance, near);
                }

                Matrix4x4 cap = Matrix4x4.CreateScale(d);
                Place(1, cap * Matrix4x4.CreateTranslation(0f, body * 0.5f, 0f) * placement, colour, r.Emissive, seen, seeThrough, casts, distance, near);
                Place(1, cap * Matrix4x4.CreateTranslation(0f, -body * 0.5f, 0f) * placement, colour, r.Emissive, seen, seeThrough, casts, distance, near);
                break;
        }
    }

    /// <summary>
    /// True when the shadow of some moving caster (the space between it and the ground, down the light's rays) reaches
    /// into a sphere, so a mesh there needs the moving shadow map.
    /// </summary>
    public bool ShadowReaches(Vector3 centre, float radius, Vector3 lightDirection)
    {
        float down = MathF.Max(0.05f, -lightDirection.Y);
        for (int i = 0; i < _casterCount; i++)
        {
            Vector4 c = _casterSpheres[i];
            var from = new Vector3(c.X, c.Y, c.Z);
            float length = MathF.Max(0f, c.Y + c.W) / down;
            float t = Math.Clamp(Vector3.Dot(centre - from, lightDirection), 0f, length);
            float reach = radius + c.W;
            if (Vector3.DistanceSquared(from + (lightDirection * t), centre) <= reach * reach)
            {
                return true;
            }
        }

        return false;
    }

    private void Place(int kind, in Matrix4x4 m, uint colour, bool emissive, bool seen, bool seeThrough, bool casts, float distance, bool near)
    {
        var instance = new ShapeInstance(m, colour, emissive);
        if (seen)
        {
            (seeThrough ? _seeThrough[kind] : near ? _opaqueNear[kind] : _opaque[kind]).Add(instance, distance);
        }

        if (casts)
        {
            _casters[kind].Add(instance, 0f);
        }
    }

    private static InstanceList[] NewLists()
    {
        var lists = new InstanceList[Kinds];
        for (int i = 0; i < Kinds; i++)
        {
            lists[i] = new InstanceList();
        }

        return lists;
    }

    /// <summary>A growable list of instances with a sort key each.</summary>
    private sealed class InstanceList
    {
        private ShapeInstance[] _items = new ShapeInstance[64];
        private float[] _keys = new float[64];

        public int Count { get; private set; }

        public ReadOnlySpan<ShapeInstance> Span => _items.AsSpan(0, Count);

        public void Clear() => Count = 0;

        public void Add(in ShapeInstance instance, float key)
        {
            if (Count == _items.Length)
            {
                Array.Resize(ref _items, _items.Length * 2);
                Array.Resize(ref _keys, _keys.Length * 2);
            }

            _items[Count] = instance;

            // Negated, so the ascending sort puts the farthest first.
            _keys[Count] = -key;
            Count++;
        }

        public void SortFarToNear() => Array.Sort(_keys, _items, 0, Count);
    }
}
