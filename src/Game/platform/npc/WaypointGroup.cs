using Engine.Core;

namespace Game.Platform.Npc;

/// <summary>An ordered list of waypoints an agent patrols; an entry may be left empty by the level designer.</summary>
public sealed class WaypointGroup : Component
{
    /// <summary>The waypoints in patrol order.</summary>
    public List<Transform?> wayPoints = new();

    /// <summary>Number of entries, empty ones included.</summary>
    public int Count => wayPoints.Count;

    /// <summary>The waypoint at a 0-based index, or null for an empty entry or an index outside the list.</summary>
    public Transform? WaypointAt(int index)
    {
        if ((uint)index >= (uint)wayPoints.Count)
        {
            return null;
        }

        Transform? point = wayPoints[index];
        return point == null || point.Owner.IsDestroyed ? null : point;
    }

    /// <summary>The index of a waypoint in the list, or -1.</summary>
    public int IndexOf(Transform waypoint) => wayPoints.IndexOf(waypoint);

    /// <summary>Adds a child waypoint at a world position; used by builders that lay out routes from level tables.</summary>
    public Transform AddPoint(System.Numerics.Vector3 position)
    {
        var point = new SceneObject($"{Name} point {wayPoints.Count + 1}", Owner);
        point.Transform.Position = position;
        wayPoints.Add(point.Transform);
        return point.Transform;
    }
}
