using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Core;

namespace Engine.Tests.Rendering;

public class DebugDrawTests
{
    [Fact]
    public void Markers_last_for_the_frame_they_were_asked_for()
    {
        var t = new TestWorld();
        DebugDraw draw = t.World.DebugDraw();
        draw.Line(t.World, Vector3.Zero, Vector3.UnitX, Color.Red);
        draw.Sphere(t.World, Vector3.One, 0.5f, Color.Green);
        draw.Line(t.World, Vector3.Zero, Vector3.UnitY, Color.Red);

        Assert.Equal(t.World.Time.FrameCount, draw.Frame);
        Assert.Equal(2, draw.Lines.Count);
        Assert.Single(draw.Spheres);

        t.Frames(1);
        Assert.NotEqual(t.World.Time.FrameCount, draw.Frame);
        draw.Line(t.World, Vector3.Zero, Vector3.UnitZ, Color.Red);
        Assert.Single(draw.Lines);
        Assert.Empty(draw.Spheres);
        Assert.Same(draw, t.World.DebugDraw());
    }
}
