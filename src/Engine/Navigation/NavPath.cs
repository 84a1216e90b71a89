using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A walkable route as a list of corners. The start point is not a corner: the first corner is where the walker
/// heads first and the last is where the path ends. Pass the same instance to every query so its list is reused.
/// </summary>
public sealed class NavPath
{
    /// <summary>The corners to walk through, in order, ending at the path's end point.</summary>
    public List<Vector3> Corners { get; } = new(16);

    /// <summary>Whether the last query reached its destination, stopped short of it, or found nothing.</summary>
    public NavPathStatus Status { get; internal set; }

    /// <summary>The point the route starts from, on the mesh.</summary>
    public Vector3 Start { get; internal set; }

    /// <summary>The last corner, or the start when there is none.</summary>
    public Vector3 End => Corners.Count > 0 ? Corners[^1] : Start;

    /// <summary>The walking length from the start through every corner.</summary>
    public float Length
    {
        get
        {
            float length = 0f;
            Vector3 previous = Start;
            for (int i = 0; i < Corners.Count; i++)
            {
                length += Vector3.Distance(previous, Corners[i]);
                previous = Corners[i];
            }

            return length;
        }
    }

    /// <summary>Forgets the route.</summary>
    public void Clear()
    {
        Corners.Clear();
        Status = NavPathStatus.Invalid;
    }
}
