using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Platform.Vehicles;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Play;

/// <summary>
/// A plain car of boxes and cylinders sized from the car's figures: a body, a glass cabin, four wheels, head and
/// tail lights. The play scene uses it for any car the menus' models do not cover.
/// </summary>
public static class SimpleCarModel
{
    /// <summary>The wheel objects' names, in the kit's wheel order (front left, front right, rear left, rear right).</summary>
    public static IReadOnlyList<string> WheelNames { get; } = ["Wheel FL", "Wheel FR", "Wheel RL", "Wheel RR"];

    private static readonly Color Paint = Color.FromHex("#D94A3D");
    private static readonly Color Glass = Color.FromHex("#2A3644");
    private static readonly Color Tyre = Color.FromHex("#1C1D20");
    private static readonly Color Rim = Color.FromHex("#B8BEC6");
    private static readonly Color Tail = Color.FromHex("#FF2A2A");

    /// <summary>Builds the look under <paramref name="root"/> (whose origin is the car's centre of mass) and returns the headlights' object.</summary>
    public static SceneObject Dress(SceneObject root, VehicleSpec spec)
    {
        Vector3 size = spec.BodySize;
        Vector3 centre = spec.BodyCenter;
        float lower = size.Y * 0.55f;
        float bottom = centre.Y - (size.Y * 0.5f);
        Part(root, "Body", new Vector3(0f, bottom + (lower * 0.5f), 0f), new Vector3(size.X, lower, size.Z), Paint);
        Part(root, "Cabin", new Vector3(0f, bottom + lower + ((size.Y - lower) * 0.5f), -size.Z * 0.06f), new Vector3(size.X * 0.86f, size.Y - lower, size.Z * 0.5f), Glass);

        float front = size.Z * 0.5f;
        float lampY = bottom + (lower * 0.65f);
        Part(root, "Tail Light L", new Vector3(-size.X * 0.36f, lampY, -front - 0.01f), new Vector3(size.X * 0.2f, 0.12f, 0.04f), Tail, emissive: true);
        Part(root, "Tail Light R", new Vector3(size.X * 0.36f, lampY, -front - 0.01f), new Vector3(size.X * 0.2f, 0.12f, 0.04f), Tail, emissive: true);

        SceneObject headlights = HeadlightRig.Build(root, new Vector3(0f, lampY, front), size.X, -spec.RestCentreHeight);

        for (int i = 0; i < 4; i++)
        {
            var wheel = new SceneObject(WheelNames[i], root);
            wheel.Transform.LocalPosition = spec.WheelMount(i) - new Vector3(0f, spec.RestDrop, 0f);
            float width = MathF.Min(0.32f, spec.WheelRadius * 0.8f);
            var tyre = new SceneObject("Tyre", wheel);
            tyre.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, 90f);
            tyre.AddComponent(new ShapeRenderer().Set(PrimitiveShape.Cylinder, new Vector3(spec.WheelRadius * 2f, width, spec.WheelRadius * 2f), Tyre));
            var hub = new SceneObject("Rim", wheel);
            hub.Transform.LocalPosition = new Vector3((i % 2 == 0 ? -1f : 1f) * width * 0.52f, 0f, 0f);
            hub.AddComponent(new ShapeRenderer { CastsShadow = false }.Set(PrimitiveShape.Box, new Vector3(0.02f, spec.WheelRadius * 1.1f, spec.WheelRadius * 0.35f), Rim));
        }

        return headlights;
    }

    private static void Part(SceneObject root, string name, Vector3 position, Vector3 size, Color color, bool emissive = false)
    {
        var part = new SceneObject(name, root);
        part.Transform.LocalPosition = position;
        part.AddComponent(new ShapeRenderer { Emissive = emissive, CastsShadow = !emissive }.Set(PrimitiveShape.Box, size, color));
    }
}
