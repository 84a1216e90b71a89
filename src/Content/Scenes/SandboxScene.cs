/*
 * Fills a small yard with primitives to check rendering, lighting, motion and overlay in one
 * place. Build places the camera and sun, then passes each primitive through Shape, which creates
 * the object, positions it and attaches its renderer. Shape returns the object so that Build can
 * add more to it, as it does for the spinner and the lamp. The caption and the sandbox overlay
 * come last.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Color = Engine.Rendering.Color;

namespace Content.Scenes;

/// <summary>A small test yard: ground, a few coloured blocks of every primitive, the sun, a camera and a caption.</summary>
public static class SandboxScene
{
    /// <summary>The scene's name in the profile.</summary>
    public const string Name = "Sandbox";

    /// <summary>Fills the staged scene.</summary>
    public static void Build(Scene scene, World world)
    {
        SceneObject camera = scene.Create("Main Camera");
        camera.Transform.Position = new Vector3(9f, 7f, -11f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 0f));
        camera.AddComponent(new CameraView { FieldOfView = 55f, ClearColor = Color.FromBytes(142, 182, 222) });

        SceneObject sun = scene.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(48f, -125f, 0f);
        sun.AddComponent(new DirectionalLight { Intensity = 1.05f });

        // The plane lies at height 0, which the other heights are measured from; it casts no
        // shadow, having nothing beneath it.
        Shape(scene, "Ground", PrimitiveShape.Plane, new Vector3(0f, 0f, 0f), new Vector3(800f, 0f, 800f), Color.FromBytes(112, 138, 96), castsShadow: false);
        Shape(scene, "Red Block", PrimitiveShape.Box, new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), Color.FromBytes(214, 72, 64));
        Shape(scene, "Blue Block", PrimitiveShape.Box, new Vector3(3.5f, 0.75f, 2f), new Vector3(1.5f, 1.5f, 3f), Color.FromBytes(66, 116, 206));
        // Rests on the blue block: that one's top is 0.75 + 0.75 = 1.5, and this box's bottom is
        // 2.1 - 0.6 = 1.5.
        Shape(scene, "Crate Stack", PrimitiveShape.Box, new Vector3(3.5f, 2.1f, 2f), new Vector3(1.2f, 1.2f, 1.2f), Color.FromBytes(196, 150, 84));
        Shape(scene, "Yellow Ball", PrimitiveShape.Sphere, new Vector3(-3.2f, 1f, 1.5f), new Vector3(2f, 2f, 2f), Color.FromBytes(238, 196, 60));
        Shape(scene, "Green Capsule", PrimitiveShape.Capsule, new Vector3(-1.8f, 1f, -3f), new Vector3(0.9f, 2f, 0.9f), Color.FromBytes(88, 176, 104));
        Shape(scene, "Grey Pillar", PrimitiveShape.Cylinder, new Vector3(-5.5f, 2f, -1f), new Vector3(1.2f, 4f, 1.2f), Color.FromBytes(168, 168, 176));
        Shape(scene, "Back Wall", PrimitiveShape.Box, new Vector3(0f, 1.5f, 8f), new Vector3(16f, 3f, 0.6f), Color.FromBytes(186, 176, 160));

        SceneObject spinner = Shape(scene, "Spinner", PrimitiveShape.Box, new Vector3(1.5f, 0.5f, -3.5f), new Vector3(1f, 1f, 1f), Color.FromBytes(150, 84, 190));
        // At 45 degrees per second a full turn about the vertical axis takes 8 seconds of scaled
        // time.
        spinner.AddComponent(new Spin { DegreesPerSecond = new Vector3(0f, 45f, 0f) });

        // Sits on the grey pillar, whose top is at 2 + 2 = 4: the ball's radius of 0.35 puts its
        // centre at 4.35.
        SceneObject lamp = Shape(scene, "Lamp", PrimitiveShape.Sphere, new Vector3(-5.5f, 4.35f, -1f), new Vector3(0.7f, 0.7f, 0.7f), Color.FromBytes(255, 236, 170));
        // Shape has already attached the renderer, so the lookup finds it.
        lamp.GetComponent<ShapeRenderer>()!.Emissive = true;

        scene.Create("Caption").AddComponent(new SceneCaption { Text = "Mission Shooter  -  Sandbox" });
        SandboxHud.Build(scene);
    }

    /// <summary>
    /// The position is the shape's centre, so an object standing on the ground needs a height of
    /// half its size: the red block is 2 tall and placed at 1.
    /// </summary>
    private static SceneObject Shape(Scene scene, string name, PrimitiveShape shape, Vector3 position, Vector3 size, Color color, bool castsShadow = true)
    {
        SceneObject obj = scene.Create(name);
        obj.Transform.Position = position;
        // Set hands back the renderer it configured, which lets shape, size and colour be in place
        // before the component is attached.
        obj.AddComponent(new ShapeRenderer { CastsShadow = castsShadow }.Set(shape, size, color));
        return obj;
    }
}
