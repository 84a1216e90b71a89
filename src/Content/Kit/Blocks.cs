using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Color = Engine.Rendering.Color;

namespace Content.Kit;

/// <summary>The low-poly building blocks of the kit's scenes: shapes with an optional matching collider.</summary>
internal static class Blocks
{
    /// <summary>A box at a world position in the scene, solid unless told otherwise.</summary>
    public static SceneObject Box(Scene scene, string name, Vector3 position, Vector3 size, Color color, bool solid = true, int layer = 0, string? tag = null)
    {
        SceneObject obj = scene.Create(name);
        obj.Transform.Position = position;
        Dress(obj, PrimitiveShape.Box, size, color, Vector3.Zero);
        if (solid)
        {
            obj.AddComponent(new BoxCollider { Size = size });
        }

        obj.Layer = layer;
        if (tag != null)
        {
            obj.Tag = tag;
        }

        return obj;
    }

    /// <summary>A shape under a parent at a local position, without a collider.</summary>
    public static SceneObject Part(SceneObject parent, string name, PrimitiveShape shape, Vector3 localPosition, Vector3 size, Color color, bool emissive = false)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        ShapeRenderer renderer = Dress(obj, shape, size, color, Vector3.Zero);
        renderer.Emissive = emissive;
        return obj;
    }

    /// <summary>Adds a renderer for a shape to an object.</summary>
    public static ShapeRenderer Dress(SceneObject obj, PrimitiveShape shape, Vector3 size, Color color, Vector3 offset, bool castsShadow = true)
    {
        var renderer = new ShapeRenderer { Offset = offset, CastsShadow = castsShadow };
        renderer.Set(shape, size, color);
        return obj.AddComponent(renderer);
    }
}
