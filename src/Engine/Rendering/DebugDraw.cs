using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Lines and wire spheres that show for one frame: anything asked for during a frame is drawn by the backend in that
/// frame's drawing step and forgotten when the next frame asks for its first marker. A debugging aid; headless runs
/// simply never draw the lists.
/// </summary>
public sealed class DebugDraw : IWorldSystem
{
    private readonly List<DebugLine> _lines = new(64);
    private readonly List<DebugSphere> _spheres = new(32);
    private long _frame = -1;

    /// <summary>The lines of the frame in <see cref="Frame"/>.</summary>
    public IReadOnlyList<DebugLine> Lines => _lines;

    /// <summary>The wire spheres of the frame in <see cref="Frame"/>.</summary>
    public IReadOnlyList<DebugSphere> Spheres => _spheres;

    /// <summary>The frame the lists belong to; a backend draws them only while it is the current frame.</summary>
    public long Frame => _frame;

    /// <summary>A line for this frame.</summary>
    public void Line(World world, Vector3 from, Vector3 to, Color color)
    {
        Begin(world);
        _lines.Add(new DebugLine(from, to, color));
    }

    /// <summary>A wire sphere for this frame.</summary>
    public void Sphere(World world, Vector3 center, float radius, Color color)
    {
        Begin(world);
        _spheres.Add(new DebugSphere(center, radius, color));
    }

    private void Begin(World world)
    {
        long frame = world.Time.FrameCount;
        if (frame != _frame)
        {
            _frame = frame;
            _lines.Clear();
            _spheres.Clear();
        }
    }
}
