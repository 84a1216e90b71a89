/*
 * Assembles a traffic cone as one rigid body with a single box collider and three drawn parts hung
 * beneath it. Cone places the body and its physics, then calls Part for each coloured piece. The
 * drawn parts carry no collider, so the box alone decides what a car hits.
 */
using System.Numerics;
using Content.Driver.City;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Play;

/// <summary>Traffic cones: light loose bodies that a car knocks flying, each counted as an obstacle.</summary>
internal static class ConeBuilder
{
    private static readonly Color Orange = Color.FromHex("#FF6A1A");
    private static readonly Color Band = Color.FromHex("#F4F4F0");

    /// <summary>A cone standing at <paramref name="foot"/>.</summary>
    public static SceneObject Cone(SceneObject parent, Vector3 foot)
    {
        var cone = new SceneObject("Cone", parent) { Layer = CityLayers.Loose, Tag = CityLayers.ObstacleTag };
        // The body's origin is the cone's middle, so it is lifted by half the collider's 0.72
        // height; the box's underside then rests exactly at foot, which is measured in the
        // parent's space.
        cone.Transform.LocalPosition = foot + new Vector3(0f, 0.36f, 0f);
        cone.AddComponent(new Rigidbody { Mass = 3f, Friction = 0.8f, AngularDrag = 1.5f, Drag = 0.3f });
        cone.AddComponent(new BoxCollider { Size = new Vector3(0.42f, 0.72f, 0.42f) });
        // The base plate spans -0.36 to -0.30 around the origin, so its underside meets the
        // collider's. Changing the height means moving the lift, the box and these offsets
        // together.
        Part(cone, new Vector3(0f, -0.33f, 0f), PrimitiveShape.Box, new Vector3(0.46f, 0.06f, 0.46f), Orange);
        Part(cone, new Vector3(0f, -0.02f, 0f), PrimitiveShape.Cylinder, new Vector3(0.3f, 0.6f, 0.3f), Orange);
        Part(cone, new Vector3(0f, 0.08f, 0f), PrimitiveShape.Cylinder, new Vector3(0.24f, 0.12f, 0.24f), Band);
        return cone;
    }

    private static void Part(SceneObject cone, Vector3 at, PrimitiveShape shape, Vector3 size, Color color)
    {
        var part = new SceneObject("Part", cone);
        part.Transform.LocalPosition = at;
        part.AddComponent(new ShapeRenderer { CastsShadow = false }.Set(shape, size, color));
    }
}
