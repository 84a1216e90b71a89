/*
 * Stages a fixed hillside town through calls on one EnvironmentBuilder. Build sets the light, sky
 * and overview, lays the ground, then hands the builder to one private helper per section, each of
 * which opens its own group with In. The helpers share no changing state, but they depend on the
 * same terrace layout: Terraces, Houses and IsLaneOpening work from TerraceEdges and TerraceRise,
 * while Streets and Trees repeat the resulting heights as plain numbers. Houses and far hills take
 * their variety from seeded random numbers, so the order of the draws is part of the layout.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Color = Engine.Rendering.Color;

namespace Content.Environments;

/// <summary>
/// The favela on the jungle hill: a dirt square with a football pitch at the foot of the hill, three terraces
/// climbing north (tops at 2.4, 4.8 and 7.2 m) joined by stairs and a ramped lane, colourful houses stacked one on
/// another along the terraces with blue water tanks on their roofs, electricity poles, and jungle trees around the
/// edges and on the green hills beyond.
/// </summary>
public static class BrazilScene
{
    /// <summary>The scene's name in the build profile.</summary>
    public const string Name = "Brazil";

    /// <summary>Half the side of the play area.</summary>
    public const float HalfSize = 55f;

    /// <summary>Rise of each terrace above the one below.</summary>
    public const float TerraceRise = 2.4f;

    private static readonly Color Earth = Color.FromBytes(158, 112, 78);
    private static readonly Color Grass = Color.FromBytes(92, 146, 70);
    private static readonly Color Jungle = Color.FromBytes(52, 120, 56);
    private static readonly Color JungleDark = Color.FromBytes(38, 96, 48);
    private static readonly Color Concrete = Color.FromBytes(170, 164, 154);
    private static readonly Color Retaining = Color.FromBytes(150, 134, 118);
    private static readonly Color Tank = Color.FromBytes(40, 100, 190);
    private static readonly Color Pole = Color.FromBytes(96, 88, 80);

    /// <summary>
    /// Houses pick from these by random index and the wall stubs in Streets by remainder, so adding
    /// or removing a colour repaints houses without moving them.
    /// </summary>
    private static readonly Color[] Bright =
    [
        Color.FromBytes(232, 92, 72), Color.FromBytes(246, 196, 64), Color.FromBytes(84, 170, 216), Color.FromBytes(120, 196, 110),
        Color.FromBytes(236, 140, 180), Color.FromBytes(244, 238, 226), Color.FromBytes(250, 150, 60), Color.FromBytes(150, 110, 200),
        Color.FromBytes(196, 120, 84),
    ];

    // Terrace k spans z from its edge to the next; terrace 0 is the ground square.
    private static readonly float[] TerraceEdges = [5f, 20f, 35f];

    /// <summary>Fills the staged scene.</summary>
    public static void Build(Scene scene, World world)
    {
        var b = new EnvironmentBuilder(scene, "Brazil Environment");
        b.Sun(58f, -160f, Color.FromBytes(255, 242, 214), 1.1f, Color.FromBytes(120, 146, 132));
        b.Sky(Color.FromBytes(176, 214, 206), 230f,
            new ColourGrade(1f, 1.08f, 1.12f, Color.FromBytes(0, 8, 5), Color.FromBytes(255, 255, 242)), groundVariation: 0.12f);
        b.Overview(new Vector3(46f, 28f, -62f), new Vector3(-4f, 4f, 14f));

        b.In("Ground").Ground(HalfSize, Earth);
        // Lies 5 cm below zero so that it does not fight with the flat surfaces at ground level;
        // the grass at 0.01 and the pitch at 0.02 and 0.03 are stepped apart for the same reason.
        b.Detail("Hills", PrimitiveShape.Plane, new Vector3(0f, -0.05f, 0f), new Vector3(700f, 0f, 700f), Jungle.Scaled(0.9f), castsShadow: false);
        b.Detail("Square Grass", PrimitiveShape.Plane, new Vector3(-30f, 0.01f, -30f), new Vector3(40f, 0f, 40f), Grass, castsShadow: false);
        b.In("Edge").Boundary(HalfSize, 3f, 0.8f, Retaining);

        Terraces(b);
        Houses(b);
        Pitch(b, new Vector3(-26f, 0f, -28f));
        Streets(b);
        Trees(b);
        FarHills(b);
    }

    /// <summary>
    /// Builds each terrace as one block from the ground to its top, running on to the north edge
    /// rather than stopping at the next terrace. The higher blocks therefore stand inside the lower
    /// ones, and only the strip up to the next edge stays open: the first covers z 5 to 55 but is
    /// walkable from 5 to 20.
    /// </summary>
    private static void Terraces(EnvironmentBuilder b)
    {
        b.In("Terraces");
        for (int k = 0; k < TerraceEdges.Length; k++)
        {
            float top = TerraceRise * (k + 1);
            float from = TerraceEdges[k];
            float to = HalfSize;
            b.Deck($"Terrace {k + 1}", new Vector3(0f, top * 0.5f, (from + to) * 0.5f), new Vector3(HalfSize * 2f, top, to - from), k % 2 == 0 ? Earth.Scaled(1.04f) : Earth);
            // The facing is 0.12 thick and centred 0.05 in front of the edge, so it covers the
            // deck's south face and reaches only 1 cm into it.
            b.Detail($"Terrace {k + 1} Wall", PrimitiveShape.Box, new Vector3(0f, top * 0.5f, from - 0.05f), new Vector3(HalfSize * 2f, top, 0.12f), Retaining.Scaled(1f - (k * 0.05f)));
            float below = TerraceRise * k;

            // Two flights of stairs and, on the first two terraces, a ramped lane for the climb.
            float run = EnvironmentBuilder.StairsRun(TerraceRise);
            // A flight starts its own run south of the edge, at the height of the terrace below,
            // so that it arrives at the edge one rise higher. The flights shift with k (west at
            // -30, -24, -18; east at 24, 20, 16), and IsLaneOpening repeats these formulas, so
            // change both together.
            b.Stairs($"Terrace {k + 1} Stairs West", new Vector3(-30f + (k * 6f), below, from - run), 0f, 2.4f, TerraceRise, Concrete, floorY: 0f);
            b.Stairs($"Terrace {k + 1} Stairs East", new Vector3(24f - (k * 4f), below, from - run), 0f, 2.4f, TerraceRise, Concrete, floorY: 0f);
            if (k < 2)
            {
                b.Ramp($"Terrace {k + 1} Lane", new Vector3(4f + (k * 4f), below, from - 7f), 0f, 4f, 7f, TerraceRise, Concrete.Scaled(0.92f));
            }
        }
    }

    /// <summary>
    /// Tries nine slots on each terrace and leaves out those that would block a climb, which gives
    /// 4, 5 and 7 houses from the bottom up, then adds three houses on the square.
    /// </summary>
    private static void Houses(EnvironmentBuilder b)
    {
        b.In("Houses");
        // The fixed seed gives the same town each time. All houses draw from this one sequence, so
        // an extra draw or an extra house changes those built after it.
        var rng = new Random(31);
        int number = 0;
        for (int k = 0; k < TerraceEdges.Length; k++)
        {
            float floor = TerraceRise * (k + 1);
            float z = TerraceEdges[k] + 8f;
            for (int slot = 0; slot < 9; slot++)
            {
                // Slots are 11.5 apart and a house is under 8.5 wide, which leaves at least 3 m
                // between ground floors; the shift of 2 per terrace keeps the rows from lining up.
                float x = -46f + (slot * 11.5f) + (k * 2f);

                // Leave room in front of the stairs and lanes so the climb stays open.
                if (IsLaneOpening(x, k))
                {
                    continue;
                }

                number++;
                float w = 5.5f + (float)rng.NextDouble() * 3f;
                float d = 5f + (float)rng.NextDouble() * 3f;
                int storeys = 1 + rng.Next(3);
                // The centre lies 8 to 11 behind the edge and half the depth is below 4, so a
                // ground floor stays between 4 and 15 behind it, just short of the next terrace 15
                // further on.
                StackedHouse(b, $"House {number}", new Vector3(x, floor, z + ((float)rng.NextDouble() * 3f)), w, d, storeys, rng);
            }
        }

        // A few houses on the square, at the foot of the hill.
        StackedHouse(b, "Corner Shop", new Vector3(26f, 0f, -12f), 8f, 6f, 2, rng);
        StackedHouse(b, "Bar", new Vector3(40f, 0f, -30f), 7f, 7f, 1, rng);
        StackedHouse(b, "Workshop", new Vector3(42f, 0f, -6f), 6f, 6f, 3, rng);
    }

    /// <summary>
    /// Tells whether a house centred at x on terrace k would crowd a way up. The 7.5 margin is
    /// taken from centre to centre, so it has to hold half a house (up to 4.25) as well as half the
    /// stairs or lane. On the first terrace the openings are -30, 24, 4 and 8: the slot at -23 is 7
    /// from the first and is dropped, while -11.5 is kept.
    /// </summary>
    private static bool IsLaneOpening(float x, int k)
    {
        // The fourth entry is the lane position one terrace up, whose foot stands on this one. The
        // top terrace has none, and 999 is too far from any slot (the largest x is 50) to match.
        float[] openings = [-30f + (k * 6f), 24f - (k * 4f), 4f + (k * 4f), k < 2 ? 4f + ((k + 1) * 4f) : 999f];
        foreach (float o in openings)
        {
            if (MathF.Abs(x - o) < 7.5f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Stacks the storeys from the foot upwards, carrying the running base in "at". With a foot at
    /// 2.4 and two storeys, the centres come at 3.8 and 6.6 and the roof at 8.0.
    /// </summary>
    private static void StackedHouse(EnvironmentBuilder b, string name, Vector3 foot, float w, float d, int storeys, Random rng)
    {
        const float Storey = 2.8f;
        Vector3 at = foot;
        for (int s = 0; s < storeys; s++)
        {
            // Each storey sits a little askew on the one below, as built over the years.
            float sw = s == 0 ? w : w - ((float)rng.NextDouble() * 1.5f);
            float sd = s == 0 ? d : d - ((float)rng.NextDouble() * 1.5f);
            // Moves an upper storey by up to 0.6 in x and 0.4 in z. The ground storey keeps the
            // exact place and size that Houses chose, and makes no draws for them.
            Vector3 shift = s == 0 ? Vector3.Zero : new Vector3(((float)rng.NextDouble() - 0.5f) * 1.2f, 0f, ((float)rng.NextDouble() - 0.5f) * 0.8f);
            Color c = Bright[rng.Next(Bright.Length)];
            Vector3 centre = at + shift + new Vector3(0f, Storey * 0.5f, 0f);
            if (s == 0)
            {
                b.Block($"{name} storey {s + 1}", centre, new Vector3(sw, Storey, sd), c);
            }
            else
            {
                b.Detail($"{name} storey {s + 1}", PrimitiveShape.Box, centre, new Vector3(sw, Storey, sd), c);
            }

            // Windows and doors go on the south face, towards the square. The 0.03 offset is half
            // their thickness, so their backs lie flush with the wall.
            b.Detail($"{name} window {s + 1}", PrimitiveShape.Box, centre + new Vector3(sw * 0.2f, 0.2f, -(sd * 0.5f) - 0.03f), new Vector3(1f, 0.9f, 0.06f), Color.FromBytes(50, 52, 60));
            if (s == 0)
            {
                b.Detail($"{name} door", PrimitiveShape.Box, centre + new Vector3(-sw * 0.25f, -0.3f, -(sd * 0.5f) - 0.03f), new Vector3(0.9f, 2f, 0.06f), Color.FromBytes(90, 70, 56));
            }

            // Keeps the shift, so each storey leans on from the one beneath it and the roof parts
            // end up over the topmost storey.
            at = at + shift + new Vector3(0f, Storey, 0f);
        }

        b.Detail($"{name} slab", PrimitiveShape.Box, at + new Vector3(0f, 0.08f, 0f), new Vector3(w * 0.8f, 0.16f, d * 0.8f), Concrete);
        if (rng.Next(2) == 0)
        {
            b.Detail($"{name} water tank", PrimitiveShape.Cylinder, at + new Vector3(w * 0.2f, 0.6f, 0f), new Vector3(1.2f, 1.1f, 1.2f), Tank);
        }
    }

    /// <summary>
    /// Lays the pitch along x around the given centre, with a goal 13 to each side, on the short
    /// edges of the 26 by 16 dirt.
    /// </summary>
    private static void Pitch(EnvironmentBuilder b, Vector3 centre)
    {
        b.In("Pitch");
        b.Detail("Pitch Dirt", PrimitiveShape.Plane, centre + new Vector3(0f, 0.02f, 0f), new Vector3(26f, 0f, 16f), Color.FromBytes(184, 140, 96), castsShadow: false);
        b.Detail("Pitch Line", PrimitiveShape.Plane, centre + new Vector3(0f, 0.03f, 0f), new Vector3(0.2f, 0f, 16f), Color.White, castsShadow: false);
        for (int side = -1; side <= 1; side += 2)
        {
            Vector3 goal = centre + new Vector3(side * 13f, 0f, 0f);
            b.Block($"Goal {side} post 1", goal + new Vector3(0f, 1f, -1.8f), new Vector3(0.15f, 2f, 0.15f), Color.White);
            b.Block($"Goal {side} post 2", goal + new Vector3(0f, 1f, 1.8f), new Vector3(0.15f, 2f, 0.15f), Color.White);
            // 3.75 is the 3.6 between the post centres plus one post thickness, so the bar ends
            // flush with the outer sides.
            b.Detail($"Goal {side} bar", PrimitiveShape.Box, goal + new Vector3(0f, 2f, 0f), new Vector3(0.15f, 0.15f, 3.75f), Color.White);
        }
    }

    private static void Streets(EnvironmentBuilder b)
    {
        b.In("Street Props");
        // The last four numbers of height and depth matter together: z 33 lies on the second
        // terrace, so those poles stand at its top, 4.8.
        Vector3[] poles = [new(-12f, 0f, 2f), new(12f, 0f, 2f), new(36f, 0f, 2f), new(-36f, 0f, 2f), new(0f, 4.8f, 33f), new(-24f, 4.8f, 33f), new(24f, 4.8f, 33f)];
        for (int i = 0; i < poles.Length; i++)
        {
            b.Column($"Pole {i + 1}", poles[i], 0.3f, 8f, Pole);
            b.Detail($"Pole {i + 1} arm", PrimitiveShape.Box, poles[i] + new Vector3(0f, 7.6f, 0f), new Vector3(1.6f, 0.12f, 0.12f), Pole);
        }

        b.Detail("Wire 1", PrimitiveShape.Box, new Vector3(0f, 7.5f, 2f), new Vector3(72f, 0.04f, 0.04f), Color.FromBytes(30, 30, 30), castsShadow: false);
        // Hangs 7.5 above the pole feet like the lower wire (4.8 + 7.5 = 12.3), just under the
        // arms, and its 48 spans the poles from -24 to 24.
        b.Detail("Wire 2", PrimitiveShape.Box, new Vector3(0f, 12.3f, 33f), new Vector3(48f, 0.04f, 0.04f), Color.FromBytes(30, 30, 30), castsShadow: false);

        Vector3[] cover = [new(-8f, 0f, -8f), new(8f, 0f, -16f), new(18f, 0f, -30f), new(-4f, 0f, -40f), new(30f, 0f, -44f), new(-44f, 0f, -6f), new(-4f, 0f, -22f)];
        for (int i = 0; i < cover.Length; i++)
        {
            b.Block($"Wall Stub {i + 1}", cover[i] + new Vector3(0f, 0.6f, 0f), new Vector3(3f, 1.2f, 0.5f), Bright[i % Bright.Length].Scaled(0.85f), i * 35f);
            b.Column($"Drum {i + 1}", cover[i] + new Vector3(2.2f, 0f, 0.8f), 0.7f, 1f, Tank.Scaled(0.8f));
        }

        // A parked, rusty car.
        var car = new Vector3(14f, 0f, -6f);
        b.Block("Car", car + new Vector3(0f, 0.7f, 0f), new Vector3(4.2f, 1f, 1.8f), Color.FromBytes(200, 60, 50), 8f);
        // The cabin is a separate part, so it needs the same 8 degree turn as the body. Its
        // underside at 1.15 sinks slightly into the body's top at 1.2, which leaves no gap.
        b.Detail("Car Cabin", PrimitiveShape.Box, car + new Vector3(-0.3f, 1.5f, 0f), new Vector3(2.2f, 0.7f, 1.6f), Color.FromBytes(60, 70, 80), Rotations.FromEuler(0f, 8f, 0f));
    }

    private static void Trees(EnvironmentBuilder b)
    {
        b.In("Jungle");
        // Each height must match the ground at that z: 0 on the square, 4.8 between z 20 and 35,
        // 7.2 beyond 35. A change to the terraces has to be carried over here by hand.
        Vector3[] trees =
        [
            new(-50f, 0f, -50f), new(-40f, 0f, -48f), new(-50f, 0f, -36f), new(50f, 0f, -50f), new(50f, 0f, -40f), new(38f, 0f, -50f),
            new(-50f, 0f, -20f), new(50f, 0f, -20f), new(-8f, 0f, -50f), new(10f, 0f, -50f), new(-50f, 7.2f, 50f), new(50f, 7.2f, 50f),
            new(-30f, 7.2f, 52f), new(30f, 7.2f, 52f), new(0f, 7.2f, 52f), new(-50f, 4.8f, 30f), new(50f, 4.8f, 28f),
        ];
        for (int i = 0; i < trees.Length; i++)
        {
            Color leaves = i % 2 == 0 ? Jungle : JungleDark;
            if (i % 3 == 0)
            {
                Vegetation.Palm(b, $"Palm {i + 1}", trees[i], 8f, i * 50f);
            }
            else
            {
                Vegetation.JungleTree(b, $"Jungle Tree {i + 1}", trees[i], 9f + (i % 4), leaves);
            }
        }

        for (int i = 0; i < 10; i++)
        {
            float x = -50f + (i * 11f);
            Vegetation.Bush(b, $"Bush {i + 1}", new Vector3(x, 0f, -53f), 3f, i % 2 == 0 ? Jungle : JungleDark);
        }
    }

    private static void FarHills(EnvironmentBuilder b)
    {
        b.In("Far Hills");
        // A separate generator, so changes to the houses do not move the hills.
        var rng = new Random(37);
        for (int i = 0; i < 9; i++)
        {
            float angle = i * (MathF.Tau / 9f);
            float distance = 120f + (float)rng.NextDouble() * 60f;
            float w = 60f + (float)rng.NextDouble() * 50f;
            // Hills with a positive sine stand to the north and gain 30, which makes the skyline
            // higher behind the favela; of the nine, numbers 2 to 5 do.
            float h = 30f + (float)rng.NextDouble() * 40f + (MathF.Sin(angle) > 0 ? 30f : 0f);
            // Sinks the centre by a fifth of the height, so only a low dome shows: a hill 50 high
            // rises 15 above the ground.
            var at = new Vector3(MathF.Cos(angle) * distance, -h * 0.2f, MathF.Sin(angle) * distance);
            b.Detail($"Hill {i + 1}", PrimitiveShape.Sphere, at, new Vector3(w, h, w * 0.8f), Color.Lerp(Jungle, JungleDark, (float)rng.NextDouble()), castsShadow: false);
        }
    }
}
