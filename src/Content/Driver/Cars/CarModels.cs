/*
 * Builds three car models from boxes, glass panes and cylinders placed by hand-set numbers. Each
 * public method describes its size, hands it with the parent and look to a ModelBuilder, adds the
 * body, trim, lamps, axles and plates, and returns what Finish gives back. Positions share one car
 * space: x runs across the car, y up, and z towards the front, so rear parts have negative z. The
 * numbers depend on one another, so moving a roof or body panel means moving the glass, lamps and
 * plates that meet it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Frontend.Visuals;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Cars;

/// <summary>The three cars of the carousel: a short tall hatchback, a long low sports car with a wing, and a police saloon with a light bar.</summary>
internal static class CarModels
{
    public static VehicleModel Hatchback(SceneObject parent, VehicleLook look)
    {
        // These figures must agree with the parts below: 3.9 and 1.74 are the lower body's length
        // and width, 1.5 is the top of the roof (1.46 + 0.04), 0.31 recurs in both Axle calls, and
        // 2.45 is the gap between the axles (1.22 + 1.23).
        var size = new VehicleDimensions(3.9f, 1.74f, 1.5f, 0.31f, 2.45f, 1.5f);
        var b = new ModelBuilder(parent, VehicleKind.Hatchback, size, look);
        b.Panel("Lower Body", new Vector3(0f, 0.62f, 0f), new Vector3(1.74f, 0.56f, 3.9f), PanelFaces.SidesAndTop | PanelFaces.Front | PanelFaces.Back);
        b.Panel("Roof", new Vector3(0f, 1.46f, -0.4f), new Vector3(1.56f, 0.08f, 1.9f), PanelFaces.Top);
        // Slightly wider than the cabin glass (1.6 against 1.52), so the pillar stands 0.04 proud
        // on either side and covers the rear end of the pane.
        b.Panel("Pillar Rear", new Vector3(0f, 1.16f, -1.3f), new Vector3(1.6f, 0.52f, 0.14f), PanelFaces.Sides);
        b.Pane("Cabin Glass", new Vector3(0f, 1.16f, -0.35f), new Vector3(1.52f, 0.52f, 1.85f));
        // Tilt and height are worked out together: 0.7 tilted by 41 degrees rises about 0.53,
        // filling the gap from the body top at 0.9 to the roof's underside at 1.42. Its top edge
        // lands near z = 0.55, where the roof begins.
        b.Pane("Windscreen", new Vector3(0f, 1.16f, 0.78f), new Vector3(1.5f, 0.7f, 0.05f), -41f);
        b.Pane("Hatch Glass", new Vector3(0f, 1.16f, -1.42f), new Vector3(1.46f, 0.54f, 0.04f), 16f);
        b.Part("Bumper Front", PrimitiveShape.Box, new Vector3(0f, 0.42f, 1.97f), new Vector3(1.78f, 0.22f, 0.16f), ModelBuilder.Trim);
        b.Part("Bumper Rear", PrimitiveShape.Box, new Vector3(0f, 0.42f, -1.97f), new Vector3(1.78f, 0.22f, 0.16f), ModelBuilder.Trim);
        b.Part("Grille", PrimitiveShape.Box, new Vector3(0f, 0.66f, 1.955f), new Vector3(0.8f, 0.14f, 0.02f), ModelBuilder.Trim, shadow: false);
        Mirrors(b, 0.92f, 1.0f, 0.55f);
        // Half of the 0.02 depth sinks towards the body, whose ends are at z = 1.95 and -1.95;
        // centring at 1.958 leaves the lamp faces 0.018 proud, so they don't share a plane with
        // the paint.
        b.Lamps(0.58f, 0.78f, 1.958f, new Vector3(0.34f, 0.12f, 0.02f), 0.66f, 0.82f, -1.958f, new Vector3(0.26f, 0.16f, 0.02f));
        b.Axle(string.Empty, 1.22f, 0.31f, 0.2f, front: true);
        b.Axle(string.Empty, -1.23f, 0.31f, 0.2f, front: false);
        // The front pair of numbers puts the plate 0.01 ahead of the bumper's face at 2.05; the
        // rear pair puts it above the bumper, 0.01 behind the body's end at -1.95.
        b.Plates(0.46f, 2.06f, 0.6f, -1.96f);
        b.SoundAt(new Vector3(0f, 0.9f, 1.4f));
        return b.Finish(look);
    }

    public static VehicleModel SportsCar(SceneObject parent, VehicleLook look)
    {
        var size = new VehicleDimensions(4.4f, 1.92f, 1.16f, 0.34f, 2.6f, 1.66f);
        var b = new ModelBuilder(parent, VehicleKind.SportsCar, size, look);
        // Has no front face because the nose carries on from here: the body spans z = -2.2 to 2.0
        // and the nose 2.0 to 2.2, together the 4.4 length given above.
        b.Panel("Lower Body", new Vector3(0f, 0.52f, -0.1f), new Vector3(1.92f, 0.42f, 4.2f), PanelFaces.SidesAndTop | PanelFaces.Back);
        b.Panel("Nose", new Vector3(0f, 0.45f, 2.1f), new Vector3(1.86f, 0.28f, 0.2f), PanelFaces.Front | PanelFaces.Top);
        b.Panel("Roof", new Vector3(0f, 1.13f, -0.5f), new Vector3(1.3f, 0.06f, 1.05f), PanelFaces.Top);
        b.Panel("Haunch L", new Vector3(-0.86f, 0.8f, -0.95f), new Vector3(0.22f, 0.16f, 1.5f), PanelFaces.Left | PanelFaces.Top);
        b.Panel("Haunch R", new Vector3(0.86f, 0.8f, -0.95f), new Vector3(0.22f, 0.16f, 1.5f), PanelFaces.Right | PanelFaces.Top);
        b.Pane("Cabin Glass", new Vector3(0f, 0.92f, -0.4f), new Vector3(1.38f, 0.38f, 1.5f));
        // A steep rake needs a long pane: 0.98 at 66 degrees rises only about 0.4, yet runs about
        // 0.9 along the car, back to the roof's front edge near z = 0.
        b.Pane("Windscreen", new Vector3(0f, 0.93f, 0.45f), new Vector3(1.34f, 0.98f, 0.05f), -66f);
        b.Pane("Rear Screen", new Vector3(0f, 0.93f, -1.4f), new Vector3(1.26f, 0.9f, 0.04f), 63f);
        b.Part("Splitter", PrimitiveShape.Box, new Vector3(0f, 0.3f, 2.12f), new Vector3(1.9f, 0.06f, 0.3f), ModelBuilder.Trim);
        b.Part("Diffuser", PrimitiveShape.Box, new Vector3(0f, 0.36f, -2.18f), new Vector3(1.7f, 0.14f, 0.12f), ModelBuilder.Trim);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Part(side < 0 ? "Intake L" : "Intake R", PrimitiveShape.Box, new Vector3(side * 0.962f, 0.55f, -0.55f), new Vector3(0.02f, 0.16f, 0.55f), ModelBuilder.Trim, shadow: false);
            b.Part(side < 0 ? "Wing Strut L" : "Wing Strut R", PrimitiveShape.Box, new Vector3(side * 0.62f, 0.86f, -2.0f), new Vector3(0.06f, 0.24f, 0.12f), ModelBuilder.Trim);
            // The quarter turn about x lays the cylinder along the car, so its y size of 0.12
            // becomes the pipe's length.
            b.Part(side < 0 ? "Exhaust L" : "Exhaust R", PrimitiveShape.Cylinder, new Vector3(side * 0.3f, 0.38f, -2.25f), new Vector3(0.1f, 0.12f, 0.1f), ModelBuilder.Chrome, new Vector3(90f, 0f, 0f));
        }

        b.Part("Rear Wing", PrimitiveShape.Box, new Vector3(0f, 0.99f, -2.05f), new Vector3(1.86f, 0.05f, 0.36f), ModelBuilder.Trim, new Vector3(-6f, 0f, 0f));
        Mirrors(b, 1.0f, 0.86f, 0.35f);
        b.Lamps(0.66f, 0.55f, 2.205f, new Vector3(0.42f, 0.06f, 0.02f), 0.62f, 0.66f, -2.205f, new Vector3(0.5f, 0.06f, 0.02f));
        b.Axle(string.Empty, 1.32f, 0.34f, 0.27f, front: true);
        b.Axle(string.Empty, -1.28f, 0.34f, 0.3f, front: false);
        b.Plates(0.4f, 2.22f, 0.48f, -2.22f);
        b.SoundAt(new Vector3(0f, 0.7f, 1.6f));
        return b.Finish(look);
    }

    public static VehicleModel PoliceCar(SceneObject parent, VehicleLook look)
    {
        var size = new VehicleDimensions(4.75f, 1.86f, 1.5f, 0.33f, 2.8f, 1.58f);
        var b = new ModelBuilder(parent, VehicleKind.PoliceCar, size, look);
        b.Panel("Lower Body", new Vector3(0f, 0.66f, 0f), new Vector3(1.86f, 0.6f, 4.75f), PanelFaces.SidesAndTop | PanelFaces.Front | PanelFaces.Back);
        b.Panel("Roof", new Vector3(0f, 1.47f, -0.3f), new Vector3(1.62f, 0.07f, 1.55f), PanelFaces.Top);
        b.Pane("Cabin Glass", new Vector3(0f, 1.2f, -0.28f), new Vector3(1.6f, 0.52f, 2.1f));
        b.Pane("Windscreen", new Vector3(0f, 1.215f, 0.865f), new Vector3(1.56f, 0.92f, 0.05f), -56f);
        // Leans the opposite way to the windscreen, hence the positive angle; its top edge meets
        // the roof's rear edge at z = -1.075.
        b.Pane("Rear Screen", new Vector3(0f, 1.215f, -1.39f), new Vector3(1.54f, 0.81f, 0.05f), 51f);
        b.Part("Bumper Front", PrimitiveShape.Box, new Vector3(0f, 0.44f, 2.41f), new Vector3(1.88f, 0.2f, 0.14f), ModelBuilder.Trim);
        b.Part("Bumper Rear", PrimitiveShape.Box, new Vector3(0f, 0.44f, -2.41f), new Vector3(1.88f, 0.2f, 0.14f), ModelBuilder.Trim);
        b.Part("Push Bar", PrimitiveShape.Box, new Vector3(0f, 0.62f, 2.55f), new Vector3(1.1f, 0.08f, 0.06f), ModelBuilder.Trim);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Part(side < 0 ? "Push Bar Post L" : "Push Bar Post R", PrimitiveShape.Box, new Vector3(side * 0.45f, 0.56f, 2.52f), new Vector3(0.06f, 0.34f, 0.06f), ModelBuilder.Trim);
        }

        b.Part("Grille", PrimitiveShape.Box, new Vector3(0f, 0.72f, 2.378f), new Vector3(0.9f, 0.16f, 0.02f), ModelBuilder.Trim, shadow: false);
        Mirrors(b, 1.0f, 1.02f, 0.75f);
        b.Lamps(0.64f, 0.82f, 2.378f, new Vector3(0.34f, 0.12f, 0.02f), 0.7f, 0.86f, -2.378f, new Vector3(0.3f, 0.14f, 0.02f));
        // Also sets the model's sound position, which is why this method has no SoundAt call of
        // its own; keep it before Finish.
        LightBar(b);
        b.Axle(string.Empty, 1.42f, 0.33f, 0.22f, front: true);
        b.Axle(string.Empty, -1.38f, 0.33f, 0.22f, front: false);
        b.Plates(0.44f, 2.49f, 0.62f, -2.39f);
        return b.Finish(look);
    }

    private static void LightBar(ModelBuilder b)
    {
        var bar = new SceneObject("Light Bar", b.Root);
        // The base is 0.07 high, so its underside is at 1.515, just above the roof's top at 1.505.
        // Lamp positions below are relative to this point, so the whole bar moves with it.
        bar.Transform.LocalPosition = new Vector3(0f, 1.55f, -0.15f);
        ModelBuilder.Part(bar, "Base", PrimitiveShape.Box, Vector3.Zero, new Vector3(1.24f, 0.07f, 0.3f), ModelBuilder.Trim);
        for (int side = -1; side <= 1; side += 2)
        {
            // The outer lamps pulse red to amber; the inner ones stay blue.
            SceneObject pulse = ModelBuilder.Part(bar, side < 0 ? "Lamp Red L" : "Lamp Red R", PrimitiveShape.Box, new Vector3(side * 0.42f, 0.08f, 0f), new Vector3(0.36f, 0.1f, 0.24f), Color.Red, shadow: false);
            // Relies on Part having added a ShapeRenderer; without one this line would throw.
            pulse.GetComponent<ShapeRenderer>()!.Emissive = true;
            pulse.AddComponent(new flasher { speed = 2.5f });
            // Spans 0.02 to 0.24 from the middle, ending where the outer lamp begins (0.42 -
            // 0.18), so changing either width means shifting the other lamp.
            SceneObject blue = ModelBuilder.Part(bar, side < 0 ? "Lamp Blue L" : "Lamp Blue R", PrimitiveShape.Box, new Vector3(side * 0.13f, 0.08f, 0f), new Vector3(0.22f, 0.1f, 0.24f), Color.FromHex("#2C6BFF"), shadow: false);
            blue.GetComponent<ShapeRenderer>()!.Emissive = true;
        }

        b.Model.LightBar = bar;
        // The bar hangs directly from the root, so its local position can serve as a car-space
        // point.
        b.SoundAt(bar.Transform.LocalPosition);
    }

    /// <summary>
    /// Pass x as a positive distance from the centreline to the mirror's middle: 0.92 gives mirrors
    /// at -0.92 and 0.92, while a negative x would swap the L and R names.
    /// </summary>
    private static void Mirrors(ModelBuilder b, float x, float y, float z)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            b.Part(side < 0 ? "Mirror L" : "Mirror R", PrimitiveShape.Box, new Vector3(side * x, y, z), new Vector3(0.12f, 0.1f, 0.16f), ModelBuilder.Trim);
        }
    }
}
