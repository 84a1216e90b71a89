using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Physics;

/// <summary>Ray, sphere-cast and overlap queries. None allocates when the caller hands in the results list or span.</summary>
public sealed partial class PhysicsWorld
{
    private static readonly Comparison<RayHit> ByDistance = static (a, b) => a.Distance.CompareTo(b.Distance);
    private readonly List<RayHit> _scratchHits = new();

    /// <summary>The nearest collider on any layer along a ray (triggers as <see cref="QueriesSeeTriggers"/> says).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity)
        => Raycast(origin, direction, out hit, maxDistance, LayerMask.Everything);

    /// <summary>The nearest collider along a ray whose layer is in the mask. A ray starting inside a collider does not hit it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance, LayerMask mask, QueryTriggers triggers = QueryTriggers.UseWorldSetting)
    {
        hit = default;
        if (!PrepareCast(direction, ref maxDistance, out Vector3 d))
        {
            return false;
        }

        var visitor = new NearestRay(this, origin, d, 0f, mask, HitsTriggers(triggers));
        _tree.Raycast(origin, d, maxDistance, 0f, ref visitor);
        if (visitor.Found == null)
        {
            return false;
        }

        hit = new RayHit(visitor.Found, visitor.Point, visitor.Normal, visitor.Distance);
        return true;
    }

    /// <summary>Every collider along a ray, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RayHit> results, float maxDistance = float.PositiveInfinity)
        => RaycastAll(origin, direction, results, maxDistance, LayerMask.Everything);

    /// <summary>Every collider on the mask's layers along a ray, nearest first, into <paramref name="results"/> (cleared first).</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RayHit> results, float maxDistance, LayerMask mask, QueryTriggers triggers = QueryTriggers.UseWorldSetting)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!PrepareCast(direction, ref maxDistance, out Vector3 d))
        {
            return 0;
        }

        var visitor = new AllRay(this, origin, d, 0f, mask, HitsTriggers(triggers), results);
        _tree.Raycast(origin, d, maxDistance, 0f, ref visitor);
        SortByDistance(results);
        return results.Count;
    }

    /// <summary>The nearest hits along a ray, nearest first, written into <paramref name="results"/>; returns how many were written.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, Span<RayHit> results, float maxDistance, LayerMask mask, QueryTriggers triggers = QueryTriggers.UseWorldSetting)
    {
        RaycastAll(origin, direction, _scratchHits, maxDistance, mask, triggers);
        return CopyNearest(results);
    }

    /// <summary>Sweeps a sphere along a ray; the nearest collider it would touch. Colliders it already overlaps at the start are skipped.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity)
        => SphereCast(origin, radius, direction, out hit, maxDistance, LayerMask.Everything);

    /// <summary>Sweeps a sphere along a ray on the mask's layers; the nearest collider it would touch, overlapped ones at the start skipped.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance, LayerMask mask, QueryTriggers triggers = QueryTriggers.UseWorldSetting)
    {
        hit = default;
        CheckRadius(radius);
        if (!PrepareCast(direction, ref maxDistance, out Vector3 d))
        {
            return false;
        }

        var visitor = new NearestRay(this, origin, d, radius, mask, HitsTriggers(triggers));
        _tree.Raycast(origin, d, maxDistance, radius, ref visitor);
        if (visitor.Found == null)
        {
            return false;
        }

        hit = new RayHit(visitor.Found, visitor.Point, visitor.Normal, visitor.Distance);
        return true;
    }

    /// <summary>
    /// Every collider a swept sphere touches, nearest first, into <paramref name="results"/> (cleared first). Colliders
    /// the sphere overlaps at the start come first, at distance 0, with the point nearest the origin and a normal facing back.
    /// </summary>
    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, List<RayHit> results, float maxDistance, LayerMask mask, QueryTriggers triggers = QueryTriggers.UseWorldSetting)
    {
        ArgumentNullException.ThrowIfNull(results);
        CheckRadius(radius);
        results.Clear();
        if (!PrepareCast(direction, ref maxDistance, out Vector3 d))
        {
            return 0;
        }

        var visitor = new AllRay(this, origin, d, radius, mask, HitsTriggers(triggers), results);
        _tree.Raycast(origin, d, maxDistance, radius, ref visitor);
        SortByDistance(results);
        return results.Count;
    }

    /// <inheritdoc cref="SphereCastAll(Vector3, float, Vector3, List{RayHit}, float, LayerMask, QueryTriggers)"/>
    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, List<RayHit> results, float maxDistance = float.PositiveInfinity)
        => SphereCastAll(origin, radius, direction, results, maxDistance, LayerMask.Everything);

    /// <summary>The nearest hits of a swept sphere, nearest first, written into <paramref name="results"/>; returns how many.</summary>
    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, Span<RayHit> results, float maxDistance, LayerMask mask, QueryTriggers triggers = QueryTriggers.UseWorldSetting)
    {
        SphereCastAll(origin, radius, direction, _scratchHits, maxDistance, mask, triggers);
        return CopyNearest(results);
    }

    /// <summary>Colliders touching or inside a sphere, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results)
        => OverlapSphere(center, radius, results, LayerMask.Everything);

    /// <summary>Colliders on the mask's layers touching or inside a sphere, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, LayerMask mask, QueryTriggers triggers = QueryTriggers.UseWorldSetting)
    {
        ArgumentNullException.ThrowIfNull(results);
        CheckRadius(radius);
        results.Clear();
        var visitor = new SphereOverlap(this, center, radius, mask, HitsTriggers(triggers), results, stopAtFirst: false);
        _tree.Query(Aabb.FromCenter(center, new Vector3(radius)), ref visitor);
        return results.Count;
    }

    /// <summary>Colliders touching a sphere written into <paramref name="results"/>; returns how many were written.</summary>
    public int OverlapSphere(Vector3 center, float radius, Span<Collider> results, LayerMask mask, QueryTriggers triggers = QueryTriggers.UseWorldSetting)
    {
        CheckRadius(radius);
        var visitor = new SphereOverlap(this, center, radius, mask, HitsTriggers(triggers), null, stopAtFirst: false);
        visitor.Span = results;
        _tree.Query(Aabb.FromCenter(center, new Vector3(radius)), ref visitor);
        return visitor.Written;
    }

    /// <summary>True when any collider on the mask's layers touches the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, LayerMask mask, QueryTriggers triggers = QueryTriggers.UseWorldSetting)
    {
        CheckRadius(radius);
        var visitor = new SphereOverlap(this, center, radius, mask, HitsTriggers(triggers), null, stopAtFirst: true);
        _tree.Query(Aabb.FromCenter(center, new Vector3(radius)), ref visitor);
        return visitor.Written > 0;
    }

    /// <summary>True when any collider touches the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius) => CheckSphere(center, radius, LayerMask.Everything);

    internal bool HitsTriggers(QueryTriggers triggers)
        => triggers == QueryTriggers.Collide || (triggers == QueryTriggers.UseWorldSetting && QueriesSeeTriggers);

    private static bool Passes(Collider c, LayerMask mask, bool hitTriggers)
        => (mask.Bits & c.LayerBits) != 0 && (hitTriggers || !c.IsTrigger);

    private static bool PrepareCast(Vector3 direction, ref float maxDistance, out Vector3 unit)
    {
        unit = default;
        float len = direction.Length();
        if (!(len > 1e-12f) || !float.IsFinite(len) || float.IsNaN(maxDistance) || maxDistance < 0f)
        {
            return false;
        }

        unit = direction / len;
        return true;
    }

    private static void CheckRadius(float radius)
    {
        if (!(radius >= 0f) || !float.IsFinite(radius))
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A query radius must be a finite value of at least 0.");
        }
    }

    private static void SortByDistance(List<RayHit> hits)
    {
        Span<RayHit> span = CollectionsMarshal.AsSpan(hits);
        if (span.Length > 16)
        {
            span.Sort(ByDistance);
            return;
        }

        // A ray meets a handful of colliders. The general sort orders so few by the same steps as below (two or three
        // by compare-and-swap, more by insertion), so ties come out as before, without a call per comparison.
        if (span.Length <= 3)
        {
            if (span.Length >= 2)
            {
                SwapIfFarther(span, 0, 1);
            }

            if (span.Length == 3)
            {
                SwapIfFarther(span, 0, 2);
                SwapIfFarther(span, 1, 2);
            }

            return;
        }

        for (int i = 1; i < span.Length; i++)
        {
            RayHit hit = span[i];
            int j = i - 1;
            while (j >= 0 && span[j].Distance > hit.Distance)
            {
                span[j + 1] = span[j];
                j--;
            }

            span[j + 1] = hit;
        }
    }

    private static void SwapIfFarther(Span<RayHit> hits, int i, int j)
    {
        if (hits[i].Distance > hits[j].Distance)
        {
            (hits[i], hits[j]) = (hits[j], hits[i]);
        }
    }

    private int CopyNearest(Span<RayHit> results)
    {
        int n = Math.Min(results.Length, _scratchHits.Count);
        CollectionsMarshal.AsSpan(_scratchHits)[..n].CopyTo(results);
        _scratchHits.Clear();
        return n;
    }

    /// <summary>Casts a ray (radius 0) or a sphere against one collider.</summary>
    private static bool Cast(in WorldShape shape, Vector3 o, Vector3 d, float radius, float maxT, out float t, out Vector3 point, out Vector3 normal, out bool startsInside)
    {
        if (radius <= 0f)
        {
            startsInside = false;
            bool hit = ShapeCasts.Ray(shape, o, d, maxT, out t, out normal);
            point = o + (d * t);
            return hit;
        }

        return ShapeCasts.Sweep(shape, o, radius, d, maxT, out t, out normal, out point, out startsInside);
    }

    private struct NearestRay : IRayVisitor<Collider>
    {
        private readonly PhysicsWorld _physics;
        private readonly Vector3 _origin;
        private readonly Vector3 _direction;
        private readonly float _radius;
        private readonly LayerMask _mask;
        private readonly bool _hitTriggers;

        public NearestRay(PhysicsWorld physics, Vector3 origin, Vector3 direction, float radius, LayerMask mask, bool hitTriggers)
        {
            _physics = physics;
            _origin = origin;
            _direction = direction;
            _radius = radius;
            _mask = mask;
            _hitTriggers = hitTriggers;
            Found = null;
            Point = default;
            Normal = default;
            Distance = 0f;
        }

        public Collider? Found;
        public Vector3 Point;
        public Vector3 Normal;
        public float Distance;

        public float Visit(Collider c, float maxDistance)
        {
            if (!Passes(c, _mask, _hitTriggers))
            {
                return maxDistance;
            }

            _physics.EnsureFresh(c);
            if (!Cast(c.Shape, _origin, _direction, _radius, maxDistance, out float t, out Vector3 p, out Vector3 n, out _))
            {
                return maxDistance;
            }

            Found = c;
            Point = p;
            Normal = n;
            Distance = t;
            return t;
        }
    }

    private struct AllRay : IRayVisitor<Collider>
    {
        private readonly PhysicsWorld _physics;
        private readonly Vector3 _origin;
        private readonly Vector3 _direction;
        private readonly float _radius;
        private readonly LayerMask _mask;
        private readonly bool _hitTriggers;
        private readonly List<RayHit> _results;

        public AllRay(PhysicsWorld physics, Vector3 origin, Vector3 direction, float radius, LayerMask mask, bool hitTriggers, List<RayHit> results)
        {
            _physics = physics;
            _origin = origin;
            _direction = direction;
            _radius = radius;
            _mask = mask;
            _hitTriggers = hitTriggers;
            _results = results;
        }

        public readonly float Visit(Collider c, float maxDistance)
        {
            if (!Passes(c, _mask, _hitTriggers))
            {
                return maxDistance;
            }

            _physics.EnsureFresh(c);
            if (Cast(c.Shape, _origin, _direction, _radius, maxDistance, out float t, out Vector3 p, out Vector3 n, out bool inside))
            {
                _results.Add(new RayHit(c, p, n, t));
            }
            else if (inside)
            {
                _results.Add(new RayHit(c, ClosestPoints.OnShape(c.Shape, _origin), -_direction, 0f));
            }

            return maxDistance;
        }
    }

    private ref struct SphereOverlap : IBoxVisitor<Collider>
    {
        private readonly PhysicsWorld _physics;
        private readonly Vector3 _center;
        private readonly float _radius;
        private readonly LayerMask _mask;
        private readonly bool _hitTriggers;
        private readonly List<Collider>? _results;
        private readonly bool _stopAtFirst;

        public SphereOverlap(PhysicsWorld physics, Vector3 center, float radius, LayerMask mask, bool hitTriggers, List<Collider>? results, bool stopAtFirst)
        {
            _physics = physics;
            _center = center;
            _radius = radius;
            _mask = mask;
            _hitTriggers = hitTriggers;
            _results = results;
            _stopAtFirst = stopAtFirst;
            Span = default;
            Written = 0;
        }

        public Span<Collider> Span;
        public int Written;

        public bool Visit(Collider c)
        {
            if (!Passes(c, _mask, _hitTriggers))
            {
                return true;
            }

            _physics.EnsureFresh(c);
            if (Vector3.DistanceSquared(ClosestPoints.OnShape(c.Shape, _center), _center) > _radius * _radius)
            {
                return true;
            }

            if (_results != null)
            {
                _results.Add(c);
            }
            else if (Written < Span.Length)
            {
                Span[Written] = c;
            }
            else if (!_stopAtFirst)
            {
                return false;
            }

            Written++;
            return !_stopAtFirst;
        }
    }
}
