using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Color = Engine.Rendering.Color;

namespace Content.Environments;

/// <summary>
/// The factory yard: a fenced concrete lot with a factory hall and its chimneys in the north-west, a tank farm with
/// overhead pipes and a catwalk in the north-east, rows of shipping containers (some stacked, one row climbable) in
/// the south, a guard booth at the gate and light masts. The chapter scene "Industrail" is the yard by day; the
/// fallback scene "Industrial" is the same yard at dusk, mirrored, with its containers restacked.
/// </summary>
public static class IndustrialYardScene
{
    /// <summary>The chapter scene's name in the build profile (the chapter's own spelling).</summary>
    public const string Name = "Industrail";

    /// <summary>The fallback yard loaded when no level was chosen.</summary>
    public const string VariantName = "Industrial";

    /// <summary>Half the side of the fenced play area.</summary>
    public const float HalfSize = 55f;

    private static readonly Color Concrete = Color.FromBytes(128, 122, 112);
    private static readonly Color Asphalt = Color.FromBytes(62, 64, 70);
    private static readonly Color Stripe = Color.FromBytes(226, 190, 50);
    private static readonly Color Fence = Color.FromBytes(120, 124, 128);
    private static readonly Color Brick = Color.FromBytes(150, 78, 60);
    private static readonly Color HallRoof = Color.FromBytes(84, 92, 104);
    private static readonly Color Steel = Color.FromBytes(168, 172, 178);
    private static readonly Color Rust = Color.FromBytes(168, 92, 52);
    private static readonly Color Safety = Color.FromBytes(240, 196, 40);
    private static readonly Color Pallet = Color.FromBytes(170, 132, 86);

    private static readonly Color[] ContainerColors =
    [
        Color.FromBytes(176, 52, 44), Color.FromBytes(44, 96, 168), Color.FromBytes(52, 140, 84), Color.FromBytes(220, 120, 40),
        Color.FromBytes(210, 212, 206), Color.FromBytes(120, 70, 130),
    ];

    /// <summary>Builds the daytime chapter yard.</summary>
    public static void Build(Scene scene, World world) => Build(scene, dusk: false);

    /// <summary>Builds the dusk variant.</summary>
    public static void BuildVariant(Scene scene, World world) => Build(scene, dusk: true);

    private static void Build(Scene scene, bool dusk)
    {
        var b = new EnvironmentBuilder(scene, dusk ? "Industrial Environment" : "Industrail Environment");
        if (dusk)
        {
            // Dusk: a low orange sun across the yard, violet shade, the lamps already lit.
            b.Sun(16f, 110f, Color.FromBytes(255, 166, 104), 1f, Color.FromBytes(92, 84, 122), Color.FromBytes(66, 52, 54));
            b.Sky(Color.FromBytes(214, 150, 128), 200f,
                new ColourGrade(1f, 1.15f, 1.12f, Color.FromBytes(18, 8, 22), Color.FromBytes(255, 240, 222)), groundVariation: 0.14f);
        }
        else
        {
            // A clear cold morning: warm sunlight against blue steel shade, so the concrete is not grey on grey.
            b.Sun(42f, -120f, Color.FromBytes(255, 236, 206), 1.05f, Color.FromBytes(110, 124, 152), Color.FromBytes(70, 68, 66));
            b.Sky(Color.FromBytes(168, 188, 210), 230f,
                new ColourGrade(1f, 1.18f, 1.12f, Color.FromBytes(5, 8, 14), Color.FromBytes(255, 252, 240)), groundVariation: 0.24f);
        }

        // The dusk yard is the day yard seen in a mirror: same pieces, other side.
        float m = dusk ? -1f : 1f;
        b.Overview(new Vector3(-60f * m, 38f, -66f), Vector3.Zero);

        b.In("Ground").Ground(HalfSize, Concrete);
        b.Detail("Surroundings", PrimitiveShape.Plane, new Vector3(0f, -0.05f, 0f), new Vector3(700f, 0f, 700f), Color.FromBytes(96, 108, 86), castsShadow: false);
        b.Detail("Yard Road", PrimitiveShape.Plane, new Vector3(0f, 0.01f, -6f), new Vector3(HalfSize * 2f, 0f, 9f), Asphalt, castsShadow: false);
        b.Detail("Gate Road", PrimitiveShape.Plane, new Vector3(0f, 0.01f, -32f), new Vector3(9f, 0f, 46f), Asphalt, castsShadow: false);
        for (int i = 0; i < 10; i++)
        {
            b.Detail($"Road Stripe {i + 1}", PrimitiveShape.Plane, new Vector3(-45f + (i * 10f), 0.02f, -6f), new Vector3(4f, 0f, 0.25f), Stripe, castsShadow: false);
        }

        b.In("Fence").Boundary(HalfSize, 3.2f, 0.5f, Fence);
        FencePosts(b);
        Hall(b, m);
        Tanks(b, m);
        Containers(b, m, dusk);
        YardProps(b, m, dusk);
        Backdrop(b);
    }

    private static void FencePosts(EnvironmentBuilder b)
    {
        b.In("Fence Posts");
        for (int i = 0; i < 12; i++)
        {
            float t = -HalfSize + (i * (HalfSize * 2f / 11f));
            b.Detail($"Post N {i + 1}", PrimitiveShape.Box, new Vector3(t, 1.9f, HalfSize + 0.3f), new Vector3(0.3f, 3.8f, 0.3f), Steel);
            b.Detail($"Post S {i + 1}", PrimitiveShape.Box, new Vector3(t, 1.9f, -HalfSize - 0.3f), new Vector3(0.3f, 3.8f, 0.3f), Steel);
        }

        b.Detail("Fence Top N", PrimitiveShape.Box, new Vector3(0f, 3.6f, HalfSize + 0.3f), new Vector3(HalfSize * 2f, 0.12f, 0.12f), Steel);
        b.Detail("Fence Top S", PrimitiveShape.Box, new Vector3(0f, 3.6f, -HalfSize - 0.3f), new Vector3(HalfSize * 2f, 0.12f, 0.12f), Steel);
    }

    private static void Hall(EnvironmentBuilder b, float m)
    {
        b.In("Factory Hall");
        var at = new Vector3(-30f * m, 0f, 32f);
        b.Block("Hall", at + new Vector3(0f, 6f, 0f), new Vector3(30f, 12f, 20f), Brick);
        b.Detail("Hall Roof", PrimitiveShape.Box, at + new Vector3(0f, 12.3f, 0f), new Vector3(31f, 0.6f, 21f), HallRoof);
        for (int i = 0; i < 3; i++)
        {
            b.Detail($"Hall Skylight {i + 1}", PrimitiveShape.Box, at + new Vector3(-9f + (i * 9f), 13.2f, 0f), new Vector3(5f, 1.2f, 16f), HallRoof.Scaled(1.2f));
        }

        b.Detail("Hall Door", PrimitiveShape.Box, at + new Vector3(0f, 3.5f, -10.05f), new Vector3(8f, 7f, 0.15f), Color.FromBytes(92, 98, 104));
        b.Detail("Hall Door Stripe", PrimitiveShape.Box, at + new Vector3(0f, 7.2f, -10.1f), new Vector3(8.4f, 0.4f, 0.12f), Safety);
        for (int i = 0; i < 5; i++)
        {
            b.Detail($"Hall Window {i + 1}", PrimitiveShape.Box, at + new Vector3(-13f + (i * 6.5f) + (i >= 2 ? 3f : 0f) - (i == 2 ? 3f : 0f), 9f, -10.05f),
                new Vector3(3f, 1.6f, 0.12f), Color.FromBytes(150, 180, 196));
        }

        b.Column("Chimney West", at + new Vector3(-11f, 0f, 12.5f), 2.4f, 24f, Brick.Scaled(0.85f));
        b.Column("Chimney East", at + new Vector3(-5f, 0f, 12.5f), 2.4f, 20f, Brick.Scaled(0.85f));
        b.Detail("Chimney West Band", PrimitiveShape.Cylinder, at + new Vector3(-11f, 22.5f, 12.5f), new Vector3(2.6f, 1f, 2.6f), Color.FromBytes(220, 220, 220));
        b.Detail("Chimney East Band", PrimitiveShape.Cylinder, at + new Vector3(-5f, 18.5f, 12.5f), new Vector3(2.6f, 1f, 2.6f), Color.FromBytes(220, 220, 220));

        // A loading dock along the hall's front, reached by a ramp.
        b.Deck("Loading Dock", at + new Vector3(9f * 1f, 0.6f, -11.5f), new Vector3(10f, 1.2f, 3f), Concrete.Scaled(0.92f));
        b.Ramp("Dock Ramp", at + new Vector3(1f, 0f, -11.5f), 90f, 3f, 3f, 1.2f, Concrete.Scaled(0.88f));
        b.Block("Dock Crate", at + new Vector3(12f, 1.8f, -11.5f), new Vector3(1.4f, 1.2f, 1.4f), Pallet);
    }

    private static void Tanks(EnvironmentBuilder b, float m)
    {
        b.In("Tank Farm");
        Vector3[] tanks = [new(26f * m, 0f, 40f), new(38f * m, 0f, 40f), new(26f * m, 0f, 26f)];
        for (int i = 0; i < tanks.Length; i++)
        {
            b.Column($"Tank {i + 1}", tanks[i], 8f, 10f, i == 1 ? Steel.Scaled(0.92f) : Steel);
            b.Detail($"Tank {i + 1} Roof", PrimitiveShape.Sphere, tanks[i] + new Vector3(0f, 10f, 0f), new Vector3(8f, 2.4f, 8f), Steel.Scaled(0.85f));
            b.Detail($"Tank {i + 1} Band", PrimitiveShape.Cylinder, tanks[i] + new Vector3(0f, 3f, 0f), new Vector3(8.1f, 0.5f, 8.1f), Rust);
        }

        // Overhead pipes between the tanks and the hall, high enough to walk under.
        b.Pipe("Pipe Main", new Vector3(-15f * m, 6f, 30f), new Vector3(22f * m, 6f, 30f), 0.8f, Rust, solid: false);
        b.Pipe("Pipe Upper", new Vector3(-15f * m, 7.2f, 31f), new Vector3(22f * m, 7.2f, 31f), 0.5f, Steel.Scaled(0.8f), solid: false);
        for (int i = 0; i < 5; i++)
        {
            float x = (-12f + (i * 8f)) * m;
            b.Block($"Pipe Support {i + 1}", new Vector3(x, 3.5f, 30.5f), new Vector3(0.4f, 7f, 0.4f), Safety);
        }

        // Low pipes on the ground are cover.
        b.Pipe("Ground Pipe 1", new Vector3(14f * m, 0.5f, 18f), new Vector3(40f * m, 0.5f, 18f), 1f, Rust.Scaled(0.9f), solid: true);
        b.Pipe("Ground Pipe 2", new Vector3(44f * m, 0.4f, 22f), new Vector3(44f * m, 0.4f, 48f), 0.8f, Steel.Scaled(0.8f), solid: true);

        // The catwalk runs 4 m up along the south of the tanks; stairs at its west end, a ladder near its east end.
        const float Top = 4f;
        b.Deck("Catwalk", new Vector3(32f * m, Top - 0.15f, 33f), new Vector3(22f, 0.3f, 2f), Steel.Scaled(0.75f));
        b.Detail("Catwalk Rail", PrimitiveShape.Box, new Vector3(32f * m, Top + 1f, 32.05f), new Vector3(22f, 0.08f, 0.08f), Safety);
        for (int i = 0; i < 4; i++)
        {
            b.Block($"Catwalk Leg {i + 1}", new Vector3((22f + (i * 6.6f)) * m, (Top - 0.3f) * 0.5f, 32.2f), new Vector3(0.25f, Top - 0.3f, 0.25f), Safety);
        }

        float run = EnvironmentBuilder.StairsRun(Top);
        b.Stairs("Catwalk Stairs", new Vector3((21f - run) * m, 0f, 33f), m > 0 ? 90f : -90f, 2f, Top, Steel.Scaled(0.7f));
        b.Ladder("Catwalk Ladder", new Vector3(38.5f * m, 0f, 32f), 180f, Top, Safety);
    }

    private static void Containers(EnvironmentBuilder b, float m, bool dusk)
    {
        b.In("Containers");
        var rng = new Random(dusk ? 23 : 5);
        int number = 0;

        // Three rows along X south of the road, lanes between them and gaps to cut through.
        for (int row = 0; row < 3; row++)
        {
            float z = -20f - (row * 10f);
            for (int slot = 0; slot < 6; slot++)
            {
                float x = (-44f + (slot * 9f) + (slot >= 3 ? 16f : 0f)) * m;
                // The slot west of the climbable container stays free for its steps.
                if ((row == 1 && slot == 0) || rng.Next(6) == 0)
                {
                    continue;
                }

                number++;
                Color c = ContainerColors[rng.Next(ContainerColors.Length)];
                bool climbable = row == 1 && slot == 1;
                Container(b, $"Container {number}", new Vector3(x, 0f, z), c, climbable);
                if (!climbable && rng.Next(3) == 0)
                {
                    number++;
                    Container(b, $"Container {number}", new Vector3(x + (0.4f * m), 2.6f, z), ContainerColors[rng.Next(ContainerColors.Length)], false);
                }
            }
        }

        // The climbable container has stairs of crates and pallets up its west end.
        float cx = (-44f + 9f) * m;
        b.Stairs("Container Steps", new Vector3(cx - (m * (3f + EnvironmentBuilder.StairsRun(2.6f))), 0f, -30f), m > 0 ? 90f : -90f, 1.6f, 2.6f, Pallet);
    }

    private static void Container(EnvironmentBuilder b, string name, Vector3 foot, Color color, bool walkable)
    {
        var size = new Vector3(6f, 2.6f, 2.5f);
        Vector3 centre = foot + new Vector3(0f, 1.3f, 0f);
        if (walkable)
        {
            b.Deck(name, centre, size, color);
        }
        else
        {
            b.Block(name, centre, size, color);
        }

        b.Detail($"{name} doors", PrimitiveShape.Box, centre + new Vector3(3.02f, 0f, 0f), new Vector3(0.06f, 2.4f, 2.3f), color.Scaled(0.8f));
        b.Detail($"{name} ribs", PrimitiveShape.Box, centre, new Vector3(5.6f, 2.5f, 2.56f), color.Scaled(0.9f));
    }

    private static void YardProps(EnvironmentBuilder b, float m, bool dusk)
    {
        b.In("Yard Props");

        // Guard booth by the gate road.
        b.Block("Guard Booth", new Vector3(8f * m, 1.4f, -46f), new Vector3(3f, 2.8f, 3f), Color.FromBytes(210, 208, 200));
        b.Detail("Guard Booth Roof", PrimitiveShape.Box, new Vector3(8f * m, 2.95f, -46f), new Vector3(3.6f, 0.3f, 3.6f), HallRoof);
        b.Detail("Guard Booth Window", PrimitiveShape.Box, new Vector3((8f * m) - (1.52f * m), 1.8f, -46f), new Vector3(0.06f, 0.9f, 2.2f), Color.FromBytes(150, 180, 196));
        b.Detail("Barrier Arm", PrimitiveShape.Box, new Vector3(3f * m, 1.1f, -48f), new Vector3(7f, 0.15f, 0.15f), Safety);

        // Pallet stacks, barrels and cable spools across the yard for cover.
        Vector3[] pallets = [new(-8f, 0f, 8f), new(10f, 0f, 8f), new(-20f, 0f, -12f), new(20f, 0f, -13f), new(-2f, 0f, 20f), new(46f, 0f, -12f), new(-46f, 0f, 8f)];
        for (int i = 0; i < pallets.Length; i++)
        {
            Vector3 p = pallets[i] * new Vector3(m, 1f, 1f);
            b.Block($"Pallet Stack {i + 1}", p + new Vector3(0f, 0.55f, 0f), new Vector3(1.6f, 1.1f, 1.3f), Pallet, i * 15f);
            b.Column($"Drum {i + 1}a", p + new Vector3(1.5f, 0f, 0.5f), 0.7f, 1f, i % 2 == 0 ? Color.FromBytes(40, 80, 150) : Safety);
            b.Column($"Drum {i + 1}b", p + new Vector3(1.7f, 0f, -0.4f), 0.7f, 1f, Color.FromBytes(40, 80, 150));
        }

        b.Pipe("Cable Spool", new Vector3(-14f * m, 1.1f, 12f), new Vector3(-14f * m, 1.1f, 13.4f), 2.2f, Pallet.Scaled(0.85f), solid: true);
        b.Pipe("Cable Spool 2", new Vector3(30f * m, 0.9f, 6f), new Vector3(31.2f * m, 0.9f, 6f), 1.8f, Pallet.Scaled(0.85f), solid: true);

        // A parked forklift.
        var fork = new Vector3(-4f * m, 0f, -14f);
        b.Block("Forklift", fork + new Vector3(0f, 0.9f, 0f), new Vector3(1.3f, 1.8f, 2.4f), Safety);
        b.Detail("Forklift Mast", PrimitiveShape.Box, fork + new Vector3(0f, 1.6f, 1.35f), new Vector3(1f, 3.2f, 0.15f), Color.FromBytes(50, 50, 54));
        b.Detail("Forklift Cage", PrimitiveShape.Box, fork + new Vector3(0f, 2.3f, -0.3f), new Vector3(1.2f, 0.1f, 1.4f), Color.FromBytes(50, 50, 54));

        // Light masts; their lamps glow at dusk.
        Vector3[] masts = [new(-44f, 0f, -2f), new(0f, 0f, 2f), new(44f, 0f, -2f), new(-10f, 0f, -48f), new(48f, 0f, 48f)];
        for (int i = 0; i < masts.Length; i++)
        {
            Vector3 p = masts[i] * new Vector3(m, 1f, 1f);
            b.Column($"Light Mast {i + 1}", p, 0.3f, 9f, Steel.Scaled(0.8f));
            Color lamp = dusk ? Color.FromBytes(255, 236, 170) : Color.FromBytes(230, 230, 220);
            if (dusk)
            {
                b.Glow($"Lamp {i + 1}", PrimitiveShape.Box, p + new Vector3(0f, 9.1f, 0f), new Vector3(1.2f, 0.3f, 0.6f), lamp);
            }
            else
            {
                b.Detail($"Lamp {i + 1}", PrimitiveShape.Box, p + new Vector3(0f, 9.1f, 0f), new Vector3(1.2f, 0.3f, 0.6f), lamp);
            }
        }
    }

    private static void Backdrop(EnvironmentBuilder b)
    {
        // Other factories beyond the fence close the horizon.
        b.In("Backdrop");
        var rng = new Random(3);
        for (int i = 0; i < 10; i++)
        {
            float angle = i * (MathF.Tau / 10f);
            float distance = 95f + (float)rng.NextDouble() * 40f;
            float w = 20f + (float)rng.NextDouble() * 25f;
            float h = 8f + (float)rng.NextDouble() * 16f;
            var at = new Vector3(MathF.Cos(angle) * distance, h * 0.5f, MathF.Sin(angle) * distance);
            b.Detail($"Far Building {i + 1}", PrimitiveShape.Box, at, new Vector3(w, h, w * 0.6f), Color.FromBytes(120, 120, 128).Scaled(0.8f + ((float)rng.NextDouble() * 0.3f)),
                Rotations.FromEuler(0f, angle * 57.3f, 0f), castsShadow: false);
        }
    }
}
