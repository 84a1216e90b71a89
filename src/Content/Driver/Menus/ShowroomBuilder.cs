/*
 * Creates the 3D scene behind the menu screens and fills the context with the parts other builders
 * need: camera, camera rest pose, turntable and car models. Build makes the camera first, because
 * each backdrop is given it to set its sky. The turntable then gets all three cars with the first
 * one active, and the backdrops are built together under one root and switched off for
 * MainBackGroundChage to choose from. Showroom, Rooftop and NightStreet each start from Backdrop,
 * which adds sky and sun, and furnish it through Part and Glow.
 */
using System.Numerics;
using Content.Driver.Cars;
using Content.Driver.Garage;
using Content.Sounds;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Game.Frontend.Garage;
using Game.Frontend.Visuals;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Menus;

/// <summary>
/// The 3D of a City Driver menu: the three cars on a turntable, the camera that looks at them (and orbits them in the
/// garage), and three backdrops shown in turn on successive visits: a showroom, a rooftop at dusk with a helicopter
/// circling the skyline, and a night street swept by searchlights.
/// </summary>
internal static class ShowroomBuilder
{
    /// <summary>Where the menu camera rests.</summary>
    public static readonly Vector3 CameraPosition = new(-3.7f, 1.5f, 4.2f);

    /// <summary>What the camera looks at.</summary>
    public static readonly Vector3 LookAt = new(0.8f, 0.5f, 0.6f);

    /// <summary>
    /// Needs ctx.Scene, ctx.Menu and ctx.Paint set beforehand: the menu receives the car holders
    /// here, and the paint is handed to GarageLook by its present value.
    /// </summary>
    public static void Build(CarMenuContext ctx, VehicleLook look)
    {
        Scene scene = ctx.Scene;
        // The rest pose lives on an object of its own, so it stays known when the camera itself is
        // moved. The position is set before LookAt, since the direction is worked out from it.
        SceneObject home = scene.Create("Camera Home");
        home.Transform.Position = CameraPosition;
        home.Transform.LookAt(LookAt);
        ctx.CameraHome = home.Transform;

        SceneObject camera = scene.Create("Menu Camera");
        camera.Transform.SetPositionAndRotation(home.Transform.Position, home.Transform.Rotation);
        ctx.Camera = camera.AddComponent(new CameraView { FieldOfView = 60f, Far = 500f, ClearColor = DriverStyle.Sky });

        // The click source must carry the name in Button_Sound.SoundObject. Unlike the music it
        // isn't set to play when enabled.
        SceneObject click = scene.Create(Button_Sound.SoundObject);
        click.AddComponent(new SoundSource { Clip = SoundLibrary.Shared.UiClick, Volume = 0.8f });
        scene.Create("Menu Music").AddComponent(new SoundSource { Clip = SoundLibrary.Shared.MusicLoop, Loop = true, PlayOnEnable = true, Volume = 0.6f });

        BuildTurntable(ctx, look);
        BuildBackdrops(ctx);
    }

    private static void BuildTurntable(CarMenuContext ctx, VehicleLook look)
    {
        SceneObject stand = ctx.Scene.Create("Car Stand");
        Part(stand, "Plinth", PrimitiveShape.Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(6.4f, 0.08f, 6.4f), Color.FromHex("#2B3344"));
        // The ring is 6.55 wide against the plinth's 6.4, and its top lies at 0.07 against 0.08.
        // It therefore shows as a thin lit rim around the plinth without covering its upper face.
        SceneObject ring = Part(stand, "Plinth Light", PrimitiveShape.Cylinder, new Vector3(0f, 0.045f, 0f), new Vector3(6.55f, 0.05f, 6.55f), DriverStyle.Edge);
        ring.GetComponent<ShapeRenderer>()!.Emissive = true;
        stand.AddComponent<Nos_Particles>();

        var turntable = new SceneObject("Turntable", stand);
        // Raised by the plinth's height of 0.08, so that the cars stand on top of it.
        turntable.Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);
        turntable.AddComponent(new RotateMe { ySpeed = 0.35f });
        turntable.AddComponent<Rotate_Around>();
        ctx.Turntable = turntable;

        var models = new VehicleModel[3];
        var holders = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            // Each car gets a holder of its own, and the holder is what gets switched on or off.
            // Holders and models share the index, car 1 at 0, so the two arrays must stay in the
            // same order.
            holders[i] = new SceneObject("Car " + (i + 1), turntable);
            models[i] = VehicleModels.Build(holders[i], VehicleModels.Car(i), look);
            holders[i].SetActive(i == 0);
        }

        ctx.Models = models;
        ctx.Menu.Cars = holders;
        turntable.AddComponent(new GarageLook { Paint = ctx.Paint, Models = models });
    }

    private static void BuildBackdrops(CarMenuContext ctx)
    {
        SceneObject root = ctx.Scene.Create("Backdrops");
        SceneObject showroom = Showroom(root, ctx.Camera);
        SceneObject rooftop = Rooftop(root, ctx.Camera);
        SceneObject night = NightStreet(root, ctx.Camera);
        // All three start inactive, so that their suns and skies don't compete; the component
        // added last holds them as BG1 to BG3.
        showroom.SetActive(false);
        rooftop.SetActive(false);
        night.SetActive(false);
        root.AddComponent(new MainBackGroundChage { BG1 = showroom, BG2 = rooftop, BG3 = night });
    }

    private static SceneObject Showroom(SceneObject root, CameraView camera)
    {
        SceneObject bg = Backdrop(root, "Showroom", camera, Color.FromHex("#161C28"), new Vector3(48f, 125f, 0f), Color.FromHex("#FFF4E6"), 1.0f, Color.FromHex("#6D7890"));
        Part(bg, "Floor", PrimitiveShape.Plane, Vector3.Zero, new Vector3(60f, 0f, 60f), Color.FromHex("#3A4152"), shadow: false);
        Part(bg, "Back Wall", PrimitiveShape.Box, new Vector3(0f, 4f, -9f), new Vector3(40f, 8f, 0.4f), Color.FromHex("#222A39"), shadow: false);
        Part(bg, "Side Wall", PrimitiveShape.Box, new Vector3(12f, 4f, 0f), new Vector3(0.4f, 8f, 30f), Color.FromHex("#1D2432"), shadow: false);
        for (int i = 0; i < 3; i++)
        {
            // The back wall's face is at z = -8.8 and a strip's back at -8.775, so the strip
            // floats just clear and doesn't flicker against the wall. The three strips hang at
            // heights 2.2, 3.8 and 5.4.
            Glow(bg, "Light Strip " + i, new Vector3(0f, 2.2f + (i * 1.6f), -8.75f), new Vector3(30f, 0.08f, 0.05f), DriverStyle.Edge.WithAlpha(1f));
        }

        for (int i = -2; i <= 2; i++)
        {
            Part(bg, "Pillar " + i, PrimitiveShape.Box, new Vector3(i * 6f, 4f, -8.4f), new Vector3(0.7f, 8f, 0.7f), Color.FromHex("#2E374A"));
            // A spot is 0.5 deep around z = -7.8, so its back meets the pillar's front face at
            // -8.05.
            Glow(bg, "Spot " + i, new Vector3(i * 6f, 7.6f, -7.8f), new Vector3(0.5f, 0.12f, 0.5f), Color.FromHex("#FFF7D6"));
        }

        return bg;
    }

    private static SceneObject Rooftop(SceneObject root, CameraView camera)
    {
        SceneObject bg = Backdrop(root, "Rooftop", camera, Color.FromHex("#F0955A"), new Vector3(22f, 140f, 0f), Color.FromHex("#FFC89A"), 1.1f, Color.FromHex("#8A6A80"));
        Part(bg, "Roof", PrimitiveShape.Plane, Vector3.Zero, new Vector3(24f, 0f, 24f), Color.FromHex("#6E6A6A"), shadow: false);
        Part(bg, "Parapet Back", PrimitiveShape.Box, new Vector3(0f, 0.5f, -8f), new Vector3(24f, 1f, 0.4f), Color.FromHex("#8B8584"));
        Part(bg, "Parapet Side", PrimitiveShape.Box, new Vector3(8f, 0.5f, 0f), new Vector3(0.4f, 1f, 24f), Color.FromHex("#8B8584"));
        Part(bg, "Air Unit", PrimitiveShape.Box, new Vector3(5f, 0.7f, -5f), new Vector3(2f, 1.4f, 1.4f), Color.FromHex("#A9A6A3"));
        Part(bg, "Water Tank", PrimitiveShape.Cylinder, new Vector3(-6f, 1.6f, -6f), new Vector3(2.2f, 3.2f, 2.2f), Color.FromHex("#7A5A44"));
        // The fixed seed gives the same skyline on every run. Each tower draws four numbers in the
        // order x, height, depth, shade, so an added or moved draw changes the towers after it.
        var random = new Random(7);
        SceneObject skyline = new("Skyline", bg);
        for (int i = 0; i < 26; i++)
        {
            float x = -60f + (i * 4.8f) + (float)(random.NextDouble() * 2.0);
            float h = 8f + (float)(random.NextDouble() * 26.0);
            float z = -40f - (float)(random.NextDouble() * 25.0);
            Color shade = Color.Lerp(Color.FromHex("#3B2C45"), Color.FromHex("#6C4A5E"), (float)random.NextDouble());
            // Half the height minus 6 puts every tower's foot at y = -6, below the roof, so the
            // car seems to stand high up. Heights of 8 to 34 give tops between 2 and 28.
            Part(skyline, "Tower " + i, PrimitiveShape.Box, new Vector3(x, (h / 2f) - 6f, z), new Vector3(4f, h, 4f), shade, shadow: false);
            if (i % 3 == 0)
            {
                // A tower is 4 deep, so its front is at z + 2; the pane's centre at z + 2.02 with
                // a thickness of 0.04 lays it right on that face. Every third tower is lit, nine
                // of the 26.
                Glow(skyline, "Windows " + i, new Vector3(x, (h / 2f) - 6f, z + 2.02f), new Vector3(2.6f, h * 0.7f, 0.04f), Color.FromHex("#FFCF7A").WithAlpha(1f));
            }
        }

        SceneObject pivot = new("Skyline Centre", bg);
        // The pivot has the helicopter's height and depth and lies 28 to its side, which makes 28
        // the radius of the circle.
        pivot.Transform.LocalPosition = new Vector3(0f, 20f, -45f);
        SceneObject helicopter = new("Helicopter", bg);
        helicopter.Transform.LocalPosition = new Vector3(28f, 20f, -45f);
        // The scale squeezes the round 2.4 ball into a cabin about 1.9 wide, 1.7 high and 2.9
        // long.
        Part(helicopter, "Cabin", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(2.4f, 2.4f, 2.4f), Color.FromHex("#2A2D35")).Transform.LocalScale = new Vector3(0.8f, 0.7f, 1.2f);
        Part(helicopter, "Tail", PrimitiveShape.Box, new Vector3(0f, 0.2f, -2.4f), new Vector3(0.3f, 0.3f, 3f), Color.FromHex("#2A2D35"));
        SceneObject rotor = Part(helicopter, "Rotor", PrimitiveShape.Box, new Vector3(0f, 1.1f, 0f), new Vector3(6f, 0.05f, 0.3f), Color.FromHex("#111318"));
        rotor.AddComponent(new RotateMe { ySpeed = 31f });
        Glow(helicopter, "Beacon", new Vector3(0f, -0.9f, 0.6f), new Vector3(0.25f, 0.25f, 0.25f), Color.Red);
        helicopter.AddComponent(new RotateAround { Target = pivot.Transform, speed = -0.12f });
        return bg;
    }

    private static SceneObject NightStreet(SceneObject root, CameraView camera)
    {
        SceneObject bg = Backdrop(root, "Night Street", camera, Color.FromHex("#0A1230"), new Vector3(40f, 110f, 0f), Color.FromHex("#9DB4FF"), 0.55f, Color.FromHex("#2C3560"));
        Part(bg, "Asphalt", PrimitiveShape.Plane, Vector3.Zero, new Vector3(80f, 0f, 80f), Color.FromHex("#24262C"), shadow: false);
        // Seven sets, i = -3 to 3, lie evenly about the centre: lane marks every 5 units, lamp
        // posts every 7. The marks rest on the asphalt from y = 0 to 0.02, so they don't flicker
        // with it.
        for (int i = -3; i <= 3; i++)
        {
            Part(bg, "Lane Mark " + i, PrimitiveShape.Box, new Vector3(i * 5f, 0.01f, 4.5f), new Vector3(2.2f, 0.02f, 0.18f), Color.FromHex("#D9D9D9"), shadow: false);
            Part(bg, "Lamp Post " + i, PrimitiveShape.Cylinder, new Vector3(i * 7f, 2.5f, -6f), new Vector3(0.18f, 5f, 0.18f), Color.FromHex("#3C3F47"));
            Glow(bg, "Lamp " + i, new Vector3(i * 7f, 5.05f, -5.6f), new Vector3(0.6f, 0.16f, 0.9f), Color.FromHex("#FFD98A"));
        }

        // Seeded like the skyline, for the same street every time. A block draws its height and
        // depth, and an even one also its sign's height, so changing which blocks have signs
        // reshapes the later blocks too.
        var random = new Random(11);
        for (int i = 0; i < 16; i++)
        {
            float x = -45f + (i * 6f);
            float h = 10f + (float)(random.NextDouble() * 22.0);
            Part(bg, "Block " + i, PrimitiveShape.Box, new Vector3(x, h / 2f, -22f - (float)(random.NextDouble() * 10.0)), new Vector3(5.5f, h, 5f), Color.FromHex("#141A33"), shadow: false);
            if (i % 2 == 0)
            {
                // Block fronts lie between z = -29.5 and -19.5, so a sign at -19.4 is in front of
                // even the nearest. Signs alternate in colour: blocks 0, 4, 8 and 12 get the
                // first, blocks 2, 6, 10 and 14 the second.
                Glow(bg, "Sign " + i, new Vector3(x, 4f + (float)(random.NextDouble() * 6.0), -19.4f), new Vector3(2.4f, 0.7f, 0.05f), i % 4 == 0 ? Color.FromHex("#FF3CAC") : Color.FromHex("#2EC4B6"));
            }
        }

        for (int i = 0; i < 2; i++)
        {
            SceneObject searchlight = new("Searchlight " + i, bg);
            searchlight.Transform.LocalPosition = new Vector3(i == 0 ? -18f : 16f, 0f, -30f);
            // Different starting angles, 0 and 140, and different speeds below keep the two beams
            // from sweeping in step.
            searchlight.Transform.LocalEulerAngles = new Vector3(0f, i * 140f, 0f);
            // The offset goes with the 18 degree tilt set next: half of the beam's 48 units leans
            // back by about 7.4, which brings its foot close to the searchlight's origin. Turning
            // the parent thus swings the top around while the foot hardly moves.
            SceneObject beam = Glow(searchlight, "Beam", new Vector3(0f, 22f, 6f), new Vector3(1.6f, 48f, 1.6f), Color.FromHex("#C9D8FF").WithAlpha(0.18f));
            beam.Transform.LocalEulerAngles = new Vector3(18f, 0f, 0f);
            searchlight.AddComponent(new CameraRotate { rotateSpeed = i == 0 ? 20f : 14f });
        }

        return bg;
    }

    /// <summary>
    /// The sky component and the sun belong to the backdrop object, so activating that object
    /// brings its own sky and light with it.
    /// </summary>
    private static SceneObject Backdrop(SceneObject root, string name, CameraView camera, Color sky, Vector3 sunEuler, Color sunColour, float intensity, Color ambient)
    {
        var bg = new SceneObject(name, root);
        bg.AddComponent(new BackdropSky { Camera = camera, Sky = sky });
        var sun = new SceneObject("Light", bg);
        sun.Transform.EulerAngles = sunEuler;
        sun.AddComponent(new DirectionalLight { Color = sunColour, Intensity = intensity, AmbientColor = ambient });
        return bg;
    }

    /// <summary>
    /// A box that shines by itself and casts no shadow; it relies on Part having added the
    /// ShapeRenderer.
    /// </summary>
    private static SceneObject Glow(SceneObject parent, string name, Vector3 at, Vector3 size, Color color)
    {
        SceneObject part = Part(parent, name, PrimitiveShape.Box, at, size, color, shadow: false);
        part.GetComponent<ShapeRenderer>()!.Emissive = true;
        return part;
    }

    /// <summary>
    /// The position is the centre, relative to the parent. The size goes to the renderer and not to
    /// the transform's scale, which leaves the scale free for later shaping, as the helicopter's
    /// cabin does.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Color color, bool shadow = true)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        obj.AddComponent(new ShapeRenderer { CastsShadow = shadow }.Set(shape, size, color));
        return obj;
    }
}
