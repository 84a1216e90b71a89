using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Content.Driver.City;

/// <summary>
/// The building blocks of the driving scenes: static shapes under a root that stands at the world's origin, each
/// drawn and, when solid, collided with. They never move, so the renderer may merge them.
/// </summary>
internal static class CityBlocks
{
    /// <summary>A static box centred at a world position; solid boxes stop the car.</summary>
    public static SceneObject Box(SceneObject root, string name, Vector3 centre, Vector3 size, Color color, bool solid = true, float yawDegrees = 0f, bool castsShadow = true, int layer = 0)
    {
        var obj = new SceneObject(name, root) { Layer = layer };
        obj.Transform.LocalPosition = centre;
        if (yawDegrees != 0f)
        {
            obj.Transform.LocalRotation = Rotations.FromEuler(0f, yawDegrees, 0f);
        }

        obj.AddComponent(new ShapeRenderer { CastsShadow = castsShadow, Static = true }.Set(PrimitiveShape.Box, size, color));
        if (solid)
        {
            obj.AddComponent(new BoxCollider { Size = size });
        }

        return obj;
    }

    /// <summary>A shape that glows in its own colour (lamps, lit signals), never solid; one whose colour changes is not static.</summary>
    public static SceneObject Glow(SceneObject root, string name, PrimitiveShape shape, Vector3 centre, Vector3 size, Color color, bool changes = false)
    {
        var obj = new SceneObject(name, root);
        obj.Transform.LocalPosition = centre;
        obj.AddComponent(new ShapeRenderer { Emissive = true, CastsShadow = false, Static = !changes }.Set(shape, size, color));
        return obj;
    }

    /// <summary>A flat painted patch lying on a surface (road markings, bay lines), never solid.</summary>
    public static SceneObject Paint(SceneObject root, string name, Vector3 centre, Vector2 size, Color color, float yawDegrees = 0f)
        => Box(root, name, centre, new Vector3(size.X, 0.02f, size.Y), color, solid: false, yawDegrees, castsShadow: false);

    /// <summary>The ground: a drawn plane with a thick solid slab under it, so nothing falls through.</summary>
    public static SceneObject Ground(SceneObject root, Vector2 size, Color color)
    {
        var ground = new SceneObject("Ground", root);
        ground.AddComponent(new ShapeRenderer { CastsShadow = false, Static = true }.Set(PrimitiveShape.Plane, new Vector3(size.X, 0f, size.Y), color));
        ground.AddComponent(new BoxCollider { Center = new Vector3(0f, -1f, 0f), Size = new Vector3(size.X, 2f, size.Y) });
        return ground;
    }
}
