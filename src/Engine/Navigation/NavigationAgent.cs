using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// Walks its object over the world's navigation mesh. <see cref="SetDestination"/> finds a path at once; every frame,
/// before the per-frame callbacks, the agent speeds up (by <see cref="Acceleration"/>) to <see cref="Speed"/>, follows
/// the path's corners, keeps its feet on the floor over stairs and ramps, turns towards where it goes at
/// <see cref="AngularSpeed"/>, and brakes to stop <see cref="StoppingDistance"/> short of the end. An agent not on the
/// mesh settles onto it when it comes within the mesh's on-mesh tolerance (at switch-on, on the next frame, after a
/// new bake); until then it refuses destinations.
/// </summary>
public sealed class NavigationAgent : Component
{
    // Closer than this to the stopping point counts as arrived, so braking never crawls for ever.
    private const float ArriveTolerance = 1e-3f;

    private readonly NavPath _path = new();
    private NavigationSystem? _system;
    private float _speed = 3.5f;
    private float _acceleration = 8f;
    private float _angularSpeed = 120f;
    private float _stoppingDistance;
    private float _currentSpeed;
    private int _corner;
    private bool _placed;
    private int _meshVersion = -1;
    private Vector3 _settledAt;
    private Vector3 _heading;

    /// <summary>Top walking speed in metres per second.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = RequireNonNegative(value, nameof(Speed));
    }

    /// <summary>How fast the agent gains or loses speed, in metres per second per second.</summary>
    public float Acceleration
    {
        get => _acceleration;
        set => _acceleration = RequireNonNegative(value, nameof(Acceleration));
    }

    /// <summary>How fast the agent turns to face its way, in degrees per second.</summary>
    public float AngularSpeed
    {
        get => _angularSpeed;
        set => _angularSpeed = RequireNonNegative(value, nameof(AngularSpeed));
    }

    /// <summary>How far short of the path's end the agent stops, in metres.</summary>
    public float StoppingDistance
    {
        get => _stoppingDistance;
        set => _stoppingDistance = RequireNonNegative(value, nameof(StoppingDistance));
    }

    /// <summary>When true (the default) the agent turns its object to face the way it walks.</summary>
    public bool FaceTravelDirection { get; set; } = true;

    /// <summary>While true the agent brakes to a halt and stays put; it keeps its path and walks on when cleared.</summary>
    public bool IsStopped { get; set; }

    /// <summary>True from a destination that gave a path until the agent reaches its end, the path is cleared, a warp or switch-off.</summary>
    public bool HasPath { get; private set; }

    /// <summary>Whether the last destination's path reaches it, stops short of it, or was refused.</summary>
    public NavPathStatus LastPathStatus => _path.Status;

    /// <summary>The point last handed to <see cref="SetDestination"/>.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>The corner the agent is walking towards, or its own position without a path.</summary>
    public Vector3 NextCorner => HasPath && _corner < _path.Corners.Count ? _path.Corners[_corner] : Transform.Position;

    /// <summary>The agent's current velocity in metres per second.</summary>
    public Vector3 Velocity => _heading * _currentSpeed;

    /// <summary>Distance left to walk along the path's plan view to its end; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
            {
                return 0f;
            }

            float remaining = 0f;
            Vector3 from = Transform.Position;
            for (int i = _corner; i < _path.Corners.Count; i++)
            {
                remaining += FlatDistance(from, _path.Corners[i]);
                from = _path.Corners[i];
            }

            return remaining;
        }
    }

    /// <summary>True when the agent stands on the world's navigation mesh.</summary>
    public bool IsOnMesh
    {
        get
        {
            NavigationMesh? mesh = _system?.Mesh;
            if (mesh == null || !IsActiveAndEnabled)
            {
                return false;
            }

            return IsSettled(mesh) || mesh.IsOnMesh(Transform.Position, mesh.OnMeshTolerance);
        }
    }

    internal int SystemIndex { get; set; } = -1;

    /// <summary>
    /// Finds a path from where the agent stands to <paramref name="target"/> (or to the reachable point closest to it)
    /// and starts walking it unless <see cref="IsStopped"/>. False, with no path, when the agent is switched off or not
    /// on the mesh.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        Destination = target;
        NavigationMesh? mesh = _system?.Mesh;
        if (mesh == null || !IsActiveAndEnabled || !Settle(mesh) || !mesh.FindPath(Transform.Position, target, _path))
        {
            ClearPath();
            return false;
        }

        _corner = 0;
        HasPath = true;
        if (RemainingDistance <= _stoppingDistance + ArriveTolerance)
        {
            HasPath = false;
        }

        return true;
    }

    /// <summary>Sets <see cref="IsStopped"/>: the agent brakes and holds its path.</summary>
    public void Stop() => IsStopped = true;

    /// <summary>Clears <see cref="IsStopped"/>: the agent walks on along its path.</summary>
    public void Resume() => IsStopped = false;

    /// <summary>Forgets the path; the agent stands where it is.</summary>
    public void ClearPath()
    {
        HasPath = false;
        _currentSpeed = 0f;
        _corner = 0;
        _path.Clear();
    }

    /// <summary>
    /// Moves the agent straight to the mesh point nearest <paramref name="position"/>, dropping its path. False, with
    /// the agent left where it was, when no mesh point is within the mesh's on-mesh tolerance.
    /// </summary>
    public bool Warp(Vector3 position)
    {
        NavigationMesh? mesh = _system?.Mesh;
        if (mesh == null || !mesh.SamplePosition(position, mesh.OnMeshTolerance, out Vector3 onMesh))
        {
            return false;
        }

        ClearPath();
        Transform.Position = onMesh;
        MarkSettled(mesh);
        return true;
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        _system = World.Navigation();
        _system.Register(this);
        _placed = false;
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        _system?.Unregister(this);
        ClearPath();
        _placed = false;
    }

    /// <summary>One frame of walking; called by the navigation system.</summary>
    internal void Advance(float dt)
    {
        NavigationMesh? mesh = _system?.Mesh;
        if (mesh == null || !Settle(mesh) || !HasPath || dt <= 0f)
        {
            return;
        }

        float remaining = RemainingDistance - _stoppingDistance;
        float wanted = IsStopped ? 0f : MathF.Min(_speed, MathF.Sqrt(2f * _acceleration * MathF.Max(remaining, 0f)));
        _currentSpeed = MoveTowards(_currentSpeed, wanted, _acceleration * dt);
        float travel = MathF.Min(_currentSpeed * dt, MathF.Max(remaining, 0f));
        Vector3 position = Transform.Position;
        Vector3 heading = _heading;
        while (travel > 0f && _corner < _path.Corners.Count)
        {
            Vector3 corner = _path.Corners[_corner];
            float leg = FlatDistance(position, corner);
            if (leg > 1e-6f)
            {
                heading = Vector3.Normalize(new Vector3(corner.X - position.X, 0f, corner.Z - position.Z));
            }

            if (leg <= travel)
            {
                position = corner;
                travel -= leg;
                _corner++;
            }
            else
            {
                position += heading * travel;
                travel = 0f;
            }
        }

        if (mesh.TryGetFloorHeight(position, mesh.Settings.AgentHeight, out float floor))
        {
            position.Y = floor;
        }

        _heading = heading;
        Transform.Position = position;
        if (FaceTravelDirection && _currentSpeed > 0f && heading != Vector3.Zero)
        {
            TurnTowards(heading, dt);
        }

        if (!IsStopped && RemainingDistance - _stoppingDistance <= ArriveTolerance)
        {
            HasPath = false;
            _currentSpeed = 0f;
        }

        MarkSettled(mesh);
    }

    /// <summary>
    /// Makes sure the agent stands on the current mesh. Moved by someone else, it snaps back onto the mesh and walks
    /// on; on a new mesh it snaps and forgets its old path. False, with no path, when no mesh point is within reach.
    /// </summary>
    private bool Settle(NavigationMesh mesh)
    {
        if (IsSettled(mesh))
        {
            return true;
        }

        if (!mesh.SamplePosition(Transform.Position, mesh.OnMeshTolerance, out Vector3 onMesh))
        {
            ClearPath();
            _placed = false;
            return false;
        }

        if (!_placed || _meshVersion != _system!.MeshVersion)
        {
            ClearPath();
        }

        Transform.Position = onMesh;
        MarkSettled(mesh);
        return true;
    }

    private bool IsSettled(NavigationMesh mesh)
        => _placed && _meshVersion == _system!.MeshVersion && _settledAt == Transform.Position && mesh == _system.Mesh;

    private void MarkSettled(NavigationMesh mesh)
    {
        _placed = true;
        _meshVersion = _system!.MeshVersion;
        _settledAt = Transform.Position;
    }

    private void TurnTowards(Vector3 heading, float dt)
    {
        float wantedYaw = MathF.Atan2(heading.X, heading.Z);
        Vector3 forward = Transform.Forward;
        float yaw = MathF.Atan2(forward.X, forward.Z);
        float turn = WrapPi(wantedYaw - yaw);
        float limit = _angularSpeed * Rotations.DegToRad * dt;
        yaw += Math.Clamp(turn, -limit, limit);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    private static float WrapPi(float angle)
    {
        angle %= 2f * MathF.PI;
        return angle > MathF.PI ? angle - 2f * MathF.PI : angle < -MathF.PI ? angle + 2f * MathF.PI : angle;
    }

    private static float MoveTowards(float current, float target, float step)
        => current < target ? MathF.Min(current + step, target) : MathF.Max(current - step, target);

    private static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X;
        float dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private float RequireNonNegative(float value, string name)
    {
        if (!float.IsFinite(value) || value < 0f)
        {
            throw new ArgumentOutOfRangeException(name, value, $"'{Owner?.Name}': the navigation agent's {name} must be zero or more.");
        }

        return value;
    }
}
