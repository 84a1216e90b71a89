using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Play;

/// <summary>
/// The pale pools a car's headlights throw on the road ahead, which only show at night. The renderer has one sun and
/// no lamps of its own, so the beam is painted as see-through glowing shapes.
/// </summary>
public static class HeadlightRig
{
    /// <summary>Name of the object the beams hang under; it is switched on at night.</summary>
    public const string BeamsName = "Headlight Beams";

    private static readonly Color Beam = new(1f, 0.92f, 0.66f, 0.12f);

    /// <summary>
    /// Builds the beams ahead of <paramref name="front"/> (the middle of the car's nose, in the root's space, whose
    /// road surface is at <paramref name="groundY"/>) and returns their object, switched off.
    /// </summary>
    public static SceneObject Build(SceneObject root, Vector3 front, float width, float groundY)
    {
        var beams = new SceneObject(BeamsName, root);
        beams.Transform.LocalPosition = new Vector3(0f, groundY + 0.03f, front.Z);
        for (int i = 0; i < 3; i++)
        {
            // Three widening ovals, lying just above the road, overlap most near the car and fade out ahead.
            float length = 10f + (i * 8f);
            var pool = new SceneObject("Beam " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), beams);
            pool.Transform.LocalPosition = new Vector3(0f, i * 0.005f, length * 0.5f);
            pool.Transform.LocalScale = new Vector3(width * (1.1f + (i * 0.75f)), 1f, length);
            pool.AddComponent(new ShapeRenderer { Emissive = true, CastsShadow = false }.Set(PrimitiveShape.Cylinder, new Vector3(1f, 0.01f, 1f), Beam));
        }

        beams.SetActive(false);
        return beams;
    }
}
