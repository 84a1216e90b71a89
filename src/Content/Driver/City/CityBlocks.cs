using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Color = Engine.Rendering.Color;

namespace Content.Driver.City;

/// <summary>The building blocks of the driving scenes: static boxes and ground, each drawn and, when solid, collided with.</summary>
internal static class CityBlocks
{
    /// <summary>A static box at a world position; solid boxes stop the car.</summary>
    public static SceneObject Box(Scene scene, string name, Vector3 centre, Vector3 size, Color color, bool solid = true, float yawDegrees = 0f, bool castsShadow = true)
    {
        SceneObject obj = scene.Create(name);
        obj.Transform.SetPositionAndRotation(centre, Rotations.FromEuler(0f, yawDegrees, 0f));
        obj.AddComponent(new ShapeRenderer { CastsShadow = castsShadow }.Set(PrimitiveShape.Box, size, color));
        if (solid)
        {
            obj.AddComponent(new BoxCollider { Size = size });
        }

        return obj;
    }

    /// <summary>A flat painted patch lying on a surface (road markings, bay lines), never solid.</summary>
    public static SceneObject Paint(Scene scene, string name, Vector3 centre, Vector2 size, Color color, float yawDegrees = 0f)
        => Box(scene, name, centre, new Vector3(size.X, 0.02f, size.Y), color, solid: false, yawDegrees, castsShadow: false);

    /// <summary>The ground: a drawn plane with a thick solid slab under it, so nothing falls through.</summary>
    public static SceneObject Ground(Scene scene, Vector2 size, Color color)
    {
        SceneObject ground = scene.Create("Ground");
        ground.AddComponent(new ShapeRenderer { CastsShadow = false }.Set(PrimitiveShape.Plane, new Vector3(size.X, 0f, size.Y), color));
        var slab = new SceneObject("Ground Slab", ground);
        slab.AddComponent(new BoxCollider { Center = new Vector3(0f, -1f, 0f), Size = new Vector3(size.X, 2f, size.Y) });
        return ground;
    }
}
