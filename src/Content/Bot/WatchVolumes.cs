using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Mission;

namespace Content.Bot;

/// <summary>
/// The ground the live security cameras watch, as boxes the bot keeps its body out of. Walking in is death, so every
/// test pads the box by a margin and looks at the whole height of the player's capsule.
/// </summary>
public sealed class WatchVolumes
{
    /// <summary>Padding around each box, in metres: the capsule's radius and a little to spare.</summary>
    public const float Margin = 0.9f;

    /// <summary>The player's height, from the feet up.</summary>
    private const float BodyHeight = 1.9f;

    private readonly List<Player_In_Camera_View> _found = new();
    private readonly List<Collider> _scratch = new();
    private readonly List<Aabb> _boxes = new();
    private readonly List<Player_In_Camera_View> _owners = new();

    /// <summary>How many live volumes there are.</summary>
    public int Count => _boxes.Count;

    /// <summary>The padded box of a volume.</summary>
    public Aabb this[int index] => _boxes[index].Expanded(Margin);

    /// <summary>The camera a volume belongs to.</summary>
    public Player_In_Camera_View OwnerOf(int index) => _owners[index];

    /// <summary>Collects the volumes of every live camera in the world.</summary>
    public void Refresh(World world)
    {
        _found.Clear();
        _boxes.Clear();
        _owners.Clear();
        world.FindComponents(_found);
        for (int i = 0; i < _found.Count; i++)
        {
            Player_In_Camera_View camera = _found[i];
            _scratch.Clear();
            camera.Owner.GetComponents(_scratch);
            for (int c = 0; c < _scratch.Count; c++)
            {
                if (_scratch[c].IsTrigger && _scratch[c].IsActiveAndEnabled)
                {
                    _boxes.Add(_scratch[c].Bounds);
                    _owners.Add(camera);
                }
            }
        }
    }

    /// <summary>Drops the volumes of cameras that are gone, without looking for new ones.</summary>
    public void Prune()
    {
        for (int i = _boxes.Count - 1; i >= 0; i--)
        {
            if (_owners[i].IsDestroyed || !_owners[i].IsActiveAndEnabled)
            {
                _boxes.RemoveAt(i);
                _owners.RemoveAt(i);
            }
        }
    }

    /// <summary>The first volume a body standing with its feet at <paramref name="feet"/> would touch, or -1.</summary>
    public int Containing(Vector3 feet)
    {
        for (int i = 0; i < _boxes.Count; i++)
        {
            Aabb box = this[i];
            if (feet.X >= box.Min.X && feet.X <= box.Max.X && feet.Z >= box.Min.Z && feet.Z <= box.Max.Z && OverlapsHeight(box, feet.Y))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The first volume a walk in a straight line from <paramref name="a"/> to <paramref name="b"/> (feet) would cross, or -1.</summary>
    public int Crossed(Vector3 a, Vector3 b)
    {
        for (int i = 0; i < _boxes.Count; i++)
        {
            Aabb box = this[i];
            if (OverlapsHeight(box, MathF.Min(a.Y, b.Y) - 0.3f, MathF.Max(a.Y, b.Y) + 0.3f) && SegmentCrossesFlat(box, a, b))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The first volume crossed along a route of corners that starts at <paramref name="start"/>, or -1.</summary>
    public int Crossed(Vector3 start, List<Vector3> corners, int from = 0)
    {
        Vector3 previous = start;
        for (int i = from; i < corners.Count; i++)
        {
            int hit = Crossed(previous, corners[i]);
            if (hit >= 0)
            {
                return hit;
            }

            previous = corners[i];
        }

        return -1;
    }

    private static bool OverlapsHeight(Aabb box, float feetY) => OverlapsHeight(box, feetY, feetY);

    private static bool OverlapsHeight(Aabb box, float lowFeet, float highFeet)
        => highFeet + BodyHeight >= box.Min.Y && lowFeet <= box.Max.Y;

    // A slab test on the ground plane: does the segment a-b pass through the box's footprint?
    private static bool SegmentCrossesFlat(Aabb box, Vector3 a, Vector3 b)
    {
        float t0 = 0f;
        float t1 = 1f;
        return Clip(a.X, b.X - a.X, box.Min.X, box.Max.X, ref t0, ref t1) && Clip(a.Z, b.Z - a.Z, box.Min.Z, box.Max.Z, ref t0, ref t1);
    }

    private static bool Clip(float start, float delta, float min, float max, ref float t0, ref float t1)
    {
        if (MathF.Abs(delta) < 1e-6f)
        {
            return start >= min && start <= max;
        }

        float ta = (min - start) / delta;
        float tb = (max - start) / delta;
        if (ta > tb)
        {
            (ta, tb) = (tb, ta);
        }

        t0 = MathF.Max(t0, ta);
        t1 = MathF.Min(t1, tb);
        return t0 <= t1;
    }
}
