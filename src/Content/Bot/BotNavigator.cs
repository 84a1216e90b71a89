using System.Numerics;
using Engine.Navigation;
using Engine.Physics;

namespace Content.Bot;

/// <summary>
/// Plans and follows walking routes on the world's navigation mesh. A route that would cross a live camera's watch
/// volume is bent round one corner of the volume when a clear way exists; when none does, the route is kept and
/// <see cref="BlockedBy"/> names the volume, and the walker stops at its edge rather than walk in.
/// </summary>
public sealed class BotNavigator
{
    /// <summary>How close to a corner counts as having reached it, in metres on the ground plane.</summary>
    public const float CornerRadius = 0.5f;

    private static readonly float[] DetourPaddings = { 1.2f, 3.5f };

    private readonly NavPath _path = new();
    private readonly NavPath _leg = new();
    private readonly List<Vector3> _trial = new(32);
    private readonly List<Vector3> _route = new(32);
    private readonly List<Vector3> _best = new(32);
    private int _next;

    /// <summary>The destination of the current route.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>True while there is a route to follow.</summary>
    public bool HasRoute => _route.Count > 0;

    /// <summary>The watch volume no clear route gets round, or -1.</summary>
    public int BlockedBy { get; private set; } = -1;

    /// <summary>The route's corners, in order, ending at the destination (or the nearest reachable point).</summary>
    public IReadOnlyList<Vector3> Route => _route;

    /// <summary>The corners still ahead.</summary>
    public int CornersLeft => _route.Count - _next;

    /// <summary>The next corner to head for (the destination when the route is done).</summary>
    public Vector3 NextCorner => _next < _route.Count ? _route[_next] : Destination;

    /// <summary>Forgets the route.</summary>
    public void Clear()
    {
        _route.Clear();
        _next = 0;
        BlockedBy = -1;
    }

    /// <summary>Plans a route from <paramref name="feet"/> to <paramref name="destination"/> round the watch volumes; a straight line when there is no mesh.</summary>
    public void Plan(NavigationMesh? mesh, Vector3 feet, Vector3 destination, WatchVolumes volumes)
    {
        Clear();
        Destination = destination;
        if (mesh == null || !mesh.FindPath(feet, destination, _path) || _path.Corners.Count == 0)
        {
            _route.Add(destination);
            BlockedBy = volumes.Crossed(feet, destination);
            return;
        }

        _route.AddRange(_path.Corners);
        int hit = volumes.Crossed(_path.Start, _route);
        if (hit < 0)
        {
            return;
        }

        if (TryDetour(mesh, feet, destination, volumes, volumes[hit]))
        {
            _route.Clear();
            _route.AddRange(_best);
            return;
        }

        BlockedBy = hit;
    }

    /// <summary>The remaining walk from <paramref name="feet"/> through the corners ahead.</summary>
    public float Remaining(Vector3 feet)
    {
        float length = 0f;
        Vector3 previous = feet;
        for (int i = _next; i < _route.Count; i++)
        {
            length += Flat(previous, _route[i]);
            previous = _route[i];
        }

        return length;
    }

    /// <summary>
    /// The flat unit direction to walk in from <paramref name="feet"/>, passing corners as they are reached; zero once
    /// the last corner is within <paramref name="arrive"/> metres.
    /// </summary>
    public Vector3 Steer(Vector3 feet, float arrive)
    {
        if (_next >= _route.Count)
        {
            return Vector3.Zero;
        }

        while (_next < _route.Count - 1 && Flat(feet, _route[_next]) < CornerRadius)
        {
            _next++;
        }

        Vector3 corner = _route[_next];
        if (_next == _route.Count - 1 && Flat(feet, corner) < arrive)
        {
            _next = _route.Count;
            return Vector3.Zero;
        }

        var d = new Vector3(corner.X - feet.X, 0f, corner.Z - feet.Z);
        return d.LengthSquared() > 1e-6f ? Vector3.Normalize(d) : Vector3.Zero;
    }

    /// <summary>True once the route's end has been reached.</summary>
    public bool Arrived => _route.Count > 0 && _next >= _route.Count;

    /// <summary>Flat distance between two points.</summary>
    public static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    // Tries going round the box by one of its corners, or along one of its sides by two neighbouring corners, and
    // keeps the shortest route that stays clear of every volume.
    private bool TryDetour(NavigationMesh mesh, Vector3 feet, Vector3 destination, WatchVolumes volumes, Aabb box)
    {
        float bestLength = float.MaxValue;
        _best.Clear();
        Span<Vector3> corners = stackalloc Vector3[4];
        Span<bool> usable = stackalloc bool[4];
        foreach (float pad in DetourPaddings)
        {
            for (int i = 0; i < 4; i++)
            {
                float x = (i & 1) == 0 ? box.Min.X - pad : box.Max.X + pad;
                float z = (i & 2) == 0 ? box.Min.Z - pad : box.Max.Z + pad;
                usable[i] = mesh.SamplePosition(new Vector3(x, feet.Y, z), 2f, out corners[i]) && volumes.Containing(corners[i]) < 0;
            }

            for (int first = 0; first < 4; first++)
            {
                if (!usable[first])
                {
                    continue;
                }

                TryVia(mesh, feet, destination, volumes, corners[first], null, ref bestLength);

                // Neighbouring corners differ in one bit: they share a side of the box.
                for (int bit = 1; bit <= 2; bit <<= 1)
                {
                    int second = first ^ bit;
                    if (usable[second])
                    {
                        TryVia(mesh, feet, destination, volumes, corners[first], corners[second], ref bestLength);
                    }
                }
            }
        }

        return _best.Count > 0;
    }

    private void TryVia(NavigationMesh mesh, Vector3 feet, Vector3 destination, WatchVolumes volumes, Vector3 via, Vector3? then, ref float bestLength)
    {
        _trial.Clear();
        float length = 0f;
        if (!Leg(mesh, feet, via, volumes, mustArrive: true, ref length))
        {
            return;
        }

        Vector3 from = via;
        if (then is Vector3 second)
        {
            if (!Leg(mesh, via, second, volumes, mustArrive: true, ref length))
            {
                return;
            }

            from = second;
        }

        if (!Leg(mesh, from, destination, volumes, mustArrive: false, ref length) || length >= bestLength)
        {
            return;
        }

        bestLength = length;
        _best.Clear();
        _best.AddRange(_trial);
    }

    private bool Leg(NavigationMesh mesh, Vector3 from, Vector3 to, WatchVolumes volumes, bool mustArrive, ref float length)
    {
        if (!mesh.FindPath(from, to, _leg) || (mustArrive && _leg.Status != NavPathStatus.Complete) || volumes.Crossed(_leg.Start, _leg.Corners) >= 0)
        {
            return false;
        }

        length += _leg.Length;
        _trial.AddRange(_leg.Corners);
        return true;
    }
}
