using Engine.Core;

namespace Engine.Rendering;

/// <summary>Reaches the world's debug markers, adding the list on first use.</summary>
public static class WorldDebugDrawExtensions
{
    /// <summary>The world's <see cref="DebugDraw"/> lists.</summary>
    public static DebugDraw DebugDraw(this World world)
    {
        DebugDraw? draw = world.GetSystem<DebugDraw>();
        if (draw == null)
        {
            draw = new DebugDraw();
            world.AddSystem(draw);
        }

        return draw;
    }
}
