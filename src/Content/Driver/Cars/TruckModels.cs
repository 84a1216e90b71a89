/*
 * Builds the three truck models out of primitives, in metres, with the nose towards +Z and the
 * ground at Y = 0. Each builder method states its dimensions, adds chassis, cab, load, lamps,
 * axles, plates and sound point to a ModelBuilder, and returns what Finish gives. Panels name the
 * faces that carry the paint's pattern, while parts take a fixed colour. Positions are typed by
 * hand, so a moved part needs its neighbours and the stated dimensions adjusted too.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Cars;

/// <summary>The three trucks of the truck menu: a two-axle box van, a three-axle tipper with a load of earth and a three-axle tanker.</summary>
internal static class TruckModels
{
    private static readonly Color Chassis = Color.FromHex("#26272B");
    private static readonly Color Steel = Color.FromHex("#C3C9D1");

    public static VehicleModel BoxTruck(SceneObject parent, VehicleLook look)
    {
        // The wheelbase must agree with the axle positions below: 2.1 - (-2.2) = 4.3. The height
        // is the cargo box's top, 2.15 + 2.4 / 2 = 3.35.
        var size = new VehicleDimensions(6.8f, 2.4f, 3.35f, 0.5f, 4.3f, 1.9f);
        var b = new ModelBuilder(parent, VehicleKind.BoxTruck, size, look);
        b.Part("Chassis", PrimitiveShape.Box, new Vector3(0f, 0.78f, -0.1f), new Vector3(1.1f, 0.26f, 6.4f), Chassis);
        Cab(b, 2.3f, 1.6f, 1.8f, 2.45f);
        b.Panel("Cargo Box", new Vector3(0f, 2.15f, -1.1f), new Vector3(2.4f, 2.4f, 4.5f), PanelFaces.SidesAndTop | PanelFaces.Back);
        // The box ends at Z = -1.1 - 4.5 / 2 = -3.35; the seam, 0.02 thick and centred at -3.362,
        // lies just outside it, so the two surfaces do not coincide.
        b.Part("Door Seam", PrimitiveShape.Box, new Vector3(0f, 2.1f, -3.362f), new Vector3(0.03f, 2.2f, 0.02f), Chassis, shadow: false);
        b.Part("Rear Step", PrimitiveShape.Box, new Vector3(0f, 0.72f, -3.3f), new Vector3(2.2f, 0.12f, 0.3f), Chassis);
        b.Lamps(0.82f, 1.25f, 3.361f, new Vector3(0.32f, 0.16f, 0.02f), 1.0f, 1.1f, -3.362f, new Vector3(0.2f, 0.3f, 0.02f));
        b.Axle(string.Empty, 2.1f, 0.5f, 0.32f, front: true);
        b.Axle(string.Empty, -2.2f, 0.5f, 0.46f, front: false);
        b.Plates(0.86f, 3.42f, 0.9f, -3.47f);
        b.SoundAt(new Vector3(0f, 1.6f, 2.8f));
        return b.Finish(look);
    }

    /// <summary>
    /// The bed is five separate panels around a block of earth; each wall has the pattern only on
    /// the faces named for it.
    /// </summary>
    public static VehicleModel TipperTruck(SceneObject parent, VehicleLook look)
    {
        var size = new VehicleDimensions(7.4f, 2.45f, 3.0f, 0.52f, 5.3f, 1.96f);
        var b = new ModelBuilder(parent, VehicleKind.TipperTruck, size, look);
        b.Part("Chassis", PrimitiveShape.Box, new Vector3(0f, 0.82f, -0.2f), new Vector3(1.1f, 0.28f, 6.9f), Chassis);
        Cab(b, 2.45f, 1.7f, 1.9f, 2.75f);
        b.Panel("Bed Floor", new Vector3(0f, 1.42f, -1.15f), new Vector3(2.4f, 0.16f, 4.6f), PanelFaces.Sides);
        // The walls stand on the floor, whose top is 1.42 + 0.08 = 1.5, and their outer faces at
        // 1.16 + 0.04 = 1.2 line up with its edges.
        b.Panel("Bed Side L", new Vector3(-1.16f, 2.0f, -1.15f), new Vector3(0.08f, 1.0f, 4.6f), PanelFaces.Left);
        b.Panel("Bed Side R", new Vector3(1.16f, 2.0f, -1.15f), new Vector3(0.08f, 1.0f, 4.6f), PanelFaces.Right);
        b.Panel("Bed Front", new Vector3(0f, 2.15f, 1.2f), new Vector3(2.4f, 1.3f, 0.1f), PanelFaces.Top);
        b.Panel("Tailgate", new Vector3(0f, 2.0f, -3.45f), new Vector3(2.4f, 1.0f, 0.1f), PanelFaces.Back);
        // Fills the space between the walls exactly (2.24 wide) and ends level with their tops at
        // 2.5.
        b.Part("Earth", PrimitiveShape.Box, new Vector3(0f, 2.05f, -1.15f), new Vector3(2.24f, 0.9f, 4.4f), Color.FromHex("#6B4A2E"));
        // The scale flattens the sphere to a mound 0.6 high and 3.8 long, whose crown at 2.75
        // shows 0.25 above the earth block.
        b.Part("Earth Heap", PrimitiveShape.Sphere, new Vector3(0f, 2.45f, -1.0f), new Vector3(2.0f, 2.0f, 2.0f), Color.FromHex("#7A5535")).Transform.LocalScale = new Vector3(1f, 0.3f, 1.9f);
        b.Part("Ram", PrimitiveShape.Cylinder, new Vector3(0f, 1.5f, 1.45f), new Vector3(0.22f, 0.9f, 0.22f), Steel, new Vector3(-20f, 0f, 0f));
        b.Lamps(0.86f, 1.3f, 3.701f, new Vector3(0.32f, 0.16f, 0.02f), 1.0f, 1.2f, -3.51f, new Vector3(0.2f, 0.24f, 0.02f));
        b.Axle(string.Empty, 2.6f, 0.52f, 0.34f, front: true);
        b.Axle(string.Empty, -1.4f, 0.52f, 0.46f, front: false);
        // The suffix keeps the third axle's wheel names ("Wheel RL2", "Wheel RR2") apart from the
        // second's. At 1.3 between axles, wheels of radius 0.52 clear each other by 0.26.
        b.Axle("2", -2.7f, 0.52f, 0.46f, front: false);
        b.Plates(0.9f, 3.76f, 1.0f, -3.56f);
        b.SoundAt(new Vector3(0f, 1.7f, 3.1f));
        return b.Finish(look);
    }

    public static VehicleModel TankerTruck(SceneObject parent, VehicleLook look)
    {
        var size = new VehicleDimensions(7.6f, 2.4f, 3.15f, 0.52f, 5.5f, 1.96f);
        var b = new ModelBuilder(parent, VehicleKind.TankerTruck, size, look);
        b.Part("Chassis", PrimitiveShape.Box, new Vector3(0f, 0.82f, -0.3f), new Vector3(1.1f, 0.28f, 7.0f), Chassis);
        Cab(b, 2.4f, 1.65f, 1.9f, 2.85f);
        // A cylinder's length runs along its own Y, so the quarter turn about X lays the tank
        // along the truck, from Z = -3.35 to 1.25.
        b.Part("Tank", PrimitiveShape.Cylinder, new Vector3(0f, 2.05f, -1.05f), new Vector3(2.1f, 4.6f, 2.1f), Steel, new Vector3(90f, 0f, 0f));
        // Nose and tail are spheres of the tank's diameter centred on its ends; squashed to 0.24
        // along Z, each bulges about 0.25 beyond the end.
        b.Part("Tank Nose", PrimitiveShape.Sphere, new Vector3(0f, 2.05f, 1.25f), new Vector3(2.1f, 2.1f, 2.1f), Steel).Transform.LocalScale = new Vector3(1f, 1f, 0.24f);
        b.Part("Tank Tail", PrimitiveShape.Sphere, new Vector3(0f, 2.05f, -3.35f), new Vector3(2.1f, 2.1f, 2.1f), Steel).Transform.LocalScale = new Vector3(1f, 1f, 0.24f);
        for (int i = 0; i < 3; i++)
        {
            // Bands go through the painted body instead of taking a fixed colour as the steel tank
            // does. They sit at Z = 0.3, -1.15 and -2.6, and stand 0.03 proud of the tank.
            b.Body.AddTrim(b.BodyRoot, "Tank Band " + i, PrimitiveShape.Cylinder, new Vector3(0f, 2.05f, 0.3f - (i * 1.45f)), new Vector3(2.16f, 0.16f, 2.16f), new Vector3(90f, 0f, 0f));
        }

        // Rests on the tank's top, 2.05 + 1.05 = 3.1, as its underside is 3.12 - 0.02.
        b.Part("Walkway", PrimitiveShape.Box, new Vector3(0f, 3.12f, -1.05f), new Vector3(0.5f, 0.04f, 4.2f), Chassis);
        b.Part("Hatch", PrimitiveShape.Cylinder, new Vector3(0f, 3.12f, -0.4f), new Vector3(0.5f, 0.12f, 0.5f), Steel);
        b.Lamps(0.86f, 1.28f, 3.801f, new Vector3(0.32f, 0.16f, 0.02f), 0.95f, 1.05f, -3.62f, new Vector3(0.2f, 0.24f, 0.02f));
        b.Axle(string.Empty, 2.7f, 0.52f, 0.34f, front: true);
        b.Axle(string.Empty, -1.5f, 0.52f, 0.46f, front: false);
        b.Axle("2", -2.8f, 0.52f, 0.46f, front: false);
        b.Plates(0.9f, 3.86f, 1.0f, -3.66f);
        b.SoundAt(new Vector3(0f, 1.7f, 3.2f));
        return b.Finish(look);
    }

    /// <summary>A flat-fronted cab of the given width, height and depth, its centre <paramref name="z"/> along the truck.</summary>
    private static void Cab(ModelBuilder b, float width, float height, float depth, float z)
    {
        // The cab's underside height is shared by all three trucks; the other heights here are
        // fractions of the cab's height above it.
        float bottom = 0.98f;
        // Lamps in the callers are placed just ahead of this plane, e.g. 2.45 + 0.9 = 3.35 for the
        // box truck, with lamps at 3.361. Changing a cab's depth or centre means moving them as
        // well.
        float front = z + (depth / 2f);
        b.Panel("Cab", new Vector3(0f, bottom + (height / 2f), z), new Vector3(width, height, depth), PanelFaces.SidesAndTop | PanelFaces.Front);
        // The 0.004 offset leaves the pane, 0.02 thick, standing 0.014 out of the cab's front
        // instead of buried in it.
        b.Pane("Windscreen", new Vector3(0f, bottom + (height * 0.68f), front + 0.004f), new Vector3(width - 0.24f, height * 0.42f, 0.02f));
        // Runs twice, for -1 (left, -X) and 1 (right, +X); multiplying X by side mirrors the
        // parts.
        for (int side = -1; side <= 1; side += 2)
        {
            b.Pane(side < 0 ? "Door Window L" : "Door Window R", new Vector3(side * ((width / 2f) + 0.004f), bottom + (height * 0.68f), z + 0.1f), new Vector3(0.02f, height * 0.36f, depth * 0.5f));
            b.Part(side < 0 ? "Mirror Arm L" : "Mirror Arm R", PrimitiveShape.Box, new Vector3(side * ((width / 2f) + 0.15f), bottom + (height * 0.7f), front - 0.15f), new Vector3(0.08f, 0.42f, 0.08f), ModelBuilder.Trim);
        }

        b.Part("Grille", PrimitiveShape.Box, new Vector3(0f, bottom + (height * 0.22f), front + 0.004f), new Vector3(width * 0.55f, height * 0.26f, 0.02f), ModelBuilder.Trim, shadow: false);
        // Overlaps the cab's lower edge by 0.05 and projects 0.13 ahead of its front.
        b.Part("Bumper", PrimitiveShape.Box, new Vector3(0f, bottom - 0.08f, front + 0.05f), new Vector3(width + 0.04f, 0.26f, 0.16f), Chassis);
    }
}
