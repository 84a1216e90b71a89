using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using static Desktop.Rendering.SpaceConversion;

namespace Desktop.Rendering;

/// <summary>Draws the one-frame debug lines and wire spheres game code asked for, through Raylib's own camera.</summary>
internal static class DebugMarkers
{
    /// <summary>True when the world has markers to draw in this frame.</summary>
    public static bool Any(World world) => world.GetSystem<DebugDraw>() is { } debug && debug.Frame == world.Time.FrameCount;

    /// <summary>Draws this frame's markers over the lit scene.</summary>
    public static void Draw(World world, CameraView camera, float near, float far)
    {
        DebugDraw? debug = world.GetSystem<DebugDraw>();
        if (debug == null || debug.Frame != world.Time.FrameCount)
        {
            return;
        }

        Rlgl.SetClipPlanes(near, far);
        var view = new Camera3D
        {
            Position = ToRaylib(camera.Transform.Position),
            Target = ToRaylib(camera.Transform.Position + camera.Transform.Forward),
            Up = ToRaylib(camera.Transform.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        Raylib.BeginMode3D(view);
        for (int i = 0; i < debug.Lines.Count; i++)
        {
            DebugLine line = debug.Lines[i];
            Raylib.DrawLine3D(ToRaylib(line.From), ToRaylib(line.To), ToRaylib(line.Color));
        }

        for (int i = 0; i < debug.Spheres.Count; i++)
        {
            DebugSphere sphere = debug.Spheres[i];
            Raylib.DrawSphereWires(ToRaylib(sphere.Center), sphere.Radius, 6, 8, ToRaylib(sphere.Color));
        }

        Raylib.EndMode3D();
    }
}
