/*
 * Lays out the walled desert town from primitive parts, sent through one EnvironmentBuilder that
 * is bound to the staged scene. Build sets light, sky and ground planes, then the wall with its
 * gate and rampart, then fills the inside. Houses covers a grid of 36 lots with random houses and
 * leaves out the three that IsSpecialLot lists; Mosque and Market place their own buildings at
 * those coordinates, so both sides must change together. Fixed seeds in Houses and Dunes repeat
 * the same town on each run. House and RoofHouse add to the group that Houses has set with In.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Color = Engine.Rendering.Color;

namespace Content.Environments;

/// <summary>
/// The desert town: a walled square of adobe houses on a grid of sandy streets around a market plaza with a well,
/// palms along the streets, a mosque with its minaret, a rampart walk on the north wall (stairs at its ends, a ladder
/// in its middle) and rooftops reached by outside stairs. Streets run along x = 0 and z = 0; alleys between the house lots at ±22 and ±38.
/// </summary>
public static class SandCityScene
{
    /// <summary>The scene's name in the build profile.</summary>
    public const string Name = "SandCity";

    /// <summary>Half the side of the walled play area.</summary>
    public const float HalfSize = 56f;

    private static readonly Color Sand = Color.FromBytes(214, 186, 140);
    private static readonly Color SandFar = Color.FromBytes(208, 180, 134);
    private static readonly Color Street = Color.FromBytes(194, 164, 120);
    private static readonly Color TownWall = Color.FromBytes(196, 150, 102);
    private static readonly Color DoorBlue = Color.FromBytes(54, 98, 150);
    private static readonly Color DoorWood = Color.FromBytes(112, 72, 42);
    private static readonly Color Window = Color.FromBytes(58, 46, 40);
    private static readonly Color Cloth1 = Color.FromBytes(196, 62, 48);
    private static readonly Color Cloth2 = Color.FromBytes(236, 186, 64);
    private static readonly Color Cloth3 = Color.FromBytes(70, 130, 168);
    private static readonly Color Wood = Color.FromBytes(150, 110, 70);
    private static readonly Color Sandbag = Color.FromBytes(184, 164, 118);
    private static readonly Color Barrel = Color.FromBytes(120, 84, 52);

    /// <summary>
    /// Houses picks an entry at random within the array's length, so a changed count recolours the
    /// town. Market reads entries 1 and 3 for the ruin, so at least four are needed.
    /// </summary>
    private static readonly Color[] Adobe =
    [
        Color.FromBytes(214, 168, 118), Color.FromBytes(198, 148, 100), Color.FromBytes(226, 190, 146),
        Color.FromBytes(188, 134, 92), Color.FromBytes(232, 210, 176),
    ];

    /// <summary>Fills the staged scene.</summary>
    public static void Build(Scene scene, World world)
    {
        var b = new EnvironmentBuilder(scene, "SandCity Environment");
        // Midday heat: a warm, high sun and cool blue shade, so the sand reads bright without burning out.
        b.Sun(52f, -140f, Color.FromBytes(255, 232, 196), 0.98f, Color.FromBytes(118, 124, 150), Color.FromBytes(132, 102, 72));
        b.Sky(Color.FromBytes(232, 210, 178), 260f,
            new ColourGrade(1f, 1.12f, 1.08f, Color.FromBytes(9, 8, 16), Color.FromBytes(255, 246, 226)), groundVariation: 0.12f);
        b.Overview(new Vector3(62f, 42f, -70f), new Vector3(0f, 0f, 0f));

        b.In("Ground").Ground(HalfSize, Sand);
        // The flat layers are kept slightly apart in height so that they do not flicker where they
        // overlap: the desert at -0.05, the streets at 0.01 and the plaza paving at 0.02, which
        // covers the street crossing.
        b.Detail("Desert", PrimitiveShape.Plane, new Vector3(0f, -0.05f, 0f), new Vector3(700f, 0f, 700f), SandFar, castsShadow: false);
        b.Detail("Main Street", PrimitiveShape.Plane, new Vector3(0f, 0.01f, 0f), new Vector3(12f, 0f, HalfSize * 2f), Street, castsShadow: false);
        b.Detail("Cross Street", PrimitiveShape.Plane, new Vector3(0f, 0.01f, 0f), new Vector3(HalfSize * 2f, 0f, 12f), Street, castsShadow: false);
        Dunes(b);

        b.In("Town Wall").Boundary(HalfSize, 5f, 1.2f, TownWall);
        Gate(b);
        Rampart(b);

        Houses(b);
        Mosque(b, new Vector3(30f, 0f, -30f));
        Plaza(b);
        Market(b);
        Cover(b);
        Palms(b);
    }

    private static void Dunes(EnvironmentBuilder b)
    {
        b.In("Dunes");
        // Five draws per dune: angle, distance, width, then height and colour, which are drawn as
        // the call's arguments are evaluated from left to right. Reordering them changes the
        // dunes.
        var rng = new Random(11);
        for (int i = 0; i < 14; i++)
        {
            float angle = i * (MathF.Tau / 14f) + (float)rng.NextDouble() * 0.3f;
            float distance = 125f + (float)rng.NextDouble() * 70f;
            float width = 70f + (float)rng.NextDouble() * 50f;
            var at = new Vector3(MathF.Cos(angle) * distance, -1.5f, MathF.Sin(angle) * distance);
            // A flattened sphere centred at -1.5. Half the height of 8 to 15, less 1.5, leaves a
            // crest 2.5 to 6 above zero, and the rest is hidden below the desert.
            b.Detail($"Dune {i + 1}", PrimitiveShape.Sphere, at, new Vector3(width, 8f + (float)rng.NextDouble() * 7f, width * 0.45f),
                Color.Lerp(Sand, SandFar, (float)rng.NextDouble()), Rotations.FromEuler(0f, angle * 57f, 0f), castsShadow: false);
        }
    }

    private static void Gate(EnvironmentBuilder b)
    {
        float z = -HalfSize - 0.6f;
        b.In("Gate");
        b.Block("Gate Tower West", new Vector3(-5f, 3.5f, z), new Vector3(3f, 7f, 3f), TownWall.Scaled(0.95f));
        b.Block("Gate Tower East", new Vector3(5f, 3.5f, z), new Vector3(3f, 7f, 3f), TownWall.Scaled(0.95f));
        // The towers' inner faces are at x = ±3.5, so a width of 7 just fits between them, and 6.2
        // plus half of 1.6 ends level with the tower tops at 7.
        b.Detail("Gate Arch", PrimitiveShape.Box, new Vector3(0f, 6.2f, z), new Vector3(7f, 1.6f, 2.4f), TownWall.Scaled(0.9f));
        b.Detail("Gate Door", PrimitiveShape.Box, new Vector3(0f, 2.6f, z + 0.5f), new Vector3(6f, 5.2f, 0.3f), DoorWood);
    }

    private static void Rampart(EnvironmentBuilder b)
    {
        // A walk along the inside of the north wall, 3 m up, reached by stairs at both ends.
        b.In("Rampart");
        const float Top = 3f;
        float z = HalfSize - 1.5f;
        // Fills the space from the ground up to Top. Its depth runs from z = 53 to 56, so it backs
        // onto the inside of the wall.
        b.Deck("Rampart Walk", new Vector3(0f, Top * 0.5f, z), new Vector3(44f, Top, 3f), TownWall.Scaled(1.04f));
        float run = EnvironmentBuilder.StairsRun(Top);
        // The walk ends at x = ±22. The foot of either flight is set back from its end by the
        // length of the flight, and the yaws of 90 and -90 make them climb towards each other, so
        // the top steps meet the walk.
        b.Stairs("Rampart West Stairs", new Vector3(-22f - run, 0f, z), 90f, 3f, Top, TownWall.Scaled(0.97f));
        b.Stairs("Rampart East Stairs", new Vector3(22f + run, 0f, z), -90f, 3f, Top, TownWall.Scaled(0.97f));

        // A ladder up the middle of the walk: the quick way between the rampart's two ends.
        b.Ladder("Rampart Ladder", new Vector3(4f, 0f, z - 1.5f), 180f, Top, Wood);
        for (int i = 0; i < 12; i++)
        {
            // The 5 high wall is the footing: a centre at 5.5 and a height of 1 put the underside
            // at 5, and 0.6 past HalfSize is the middle of the wall's 1.2 thickness.
            b.Detail($"Merlon {i + 1}", PrimitiveShape.Box, new Vector3(-20f + (i * 3.6f), 5.5f, HalfSize + 0.6f), new Vector3(1.6f, 1f, 1.2f), TownWall);
        }
    }

    /// <summary>
    /// Visits the four quadrants and, in each, a 3 by 3 grid of lots centred 14, 30 and 46 from the
    /// two axes, which leaves the streets free. Houses are less than 10 wide on a pitch of 16, so
    /// the gaps between their walls exceed 6.
    /// </summary>
    private static void Houses(EnvironmentBuilder b)
    {
        b.In("Houses");
        var rng = new Random(7);
        int number = 0;
        for (int qx = -1; qx <= 1; qx += 2)
        {
            for (int qz = -1; qz <= 1; qz += 2)
            {
                for (int i = 0; i < 3; i++)
                {
                    for (int j = 0; j < 3; j++)
                    {
                        // These coordinates are small whole numbers, which a float holds exactly,
                        // so IsSpecialLot can compare them with ==.
                        var lot = new Vector3(qx * (14f + (16f * i)), 0f, qz * (14f + (16f * j)));
                        // Counted before the skip, so a number stands for a lot: there is no House
                        // 7, 14 or 23, because those lots hold the ruin, the market and the
                        // mosque.
                        number++;
                        if (IsSpecialLot(lot))
                        {
                            // Leaves before the draws, so reserving another lot shifts the random
                            // sequence for the houses after it.
                            continue;
                        }

                        // Width and depth are drawn before the style is known, so a roof house
                        // uses up a depth draw too, although its depth is fixed at 8.5.
                        float w = 7f + (float)rng.NextDouble() * 3f;
                        float d = 7f + (float)rng.NextDouble() * 3f;
                        int style = rng.Next(4);
                        Color wall = Adobe[rng.Next(Adobe.Length)];
                        Color door = rng.Next(2) == 0 ? DoorBlue : DoorWood;
                        if (style == 0)
                        {
                            RoofHouse(b, $"House {number}", lot, w, 8.5f, wall, door, qx);
                        }
                        else
                        {
                            float h = style switch { 1 => 3.2f, 2 => 4.4f, _ => 6f };
                            House(b, $"House {number}", lot, w, d, h, wall, door, qx);
                        }
                    }
                }
            }
        }
    }

    // The mosque, the market courtyard and a ruined house take three lots of their own.
    private static bool IsSpecialLot(Vector3 lot)
        => lot == new Vector3(30f, 0f, -30f) || lot == new Vector3(-30f, 0f, 30f) || lot == new Vector3(-46f, 0f, -14f);

    /// <summary>
    /// lot is the ground centre. facing is the sign of the lot's X, so subtracting facing times an
    /// offset moves towards the main street at x = 0, where the door and front windows go.
    /// </summary>
    private static void House(EnvironmentBuilder b, string name, Vector3 lot, float w, float d, float h, Color wall, Color door, int facing)
    {
        b.Block(name, lot + new Vector3(0f, h * 0.5f, 0f), new Vector3(w, h, d), wall);
        b.Detail($"{name} roof trim", PrimitiveShape.Box, lot + new Vector3(0f, h + 0.15f, 0f), new Vector3(w + 0.3f, 0.3f, d + 0.3f), wall.Scaled(0.9f));
        // For lot.X = 30, w = 8 and facing = 1 this gives 30 - 4.03 = 25.97, 3 cm outside the
        // wall; the mirrored lot at -30 gives -25.97.
        float face = lot.X - (facing * ((w * 0.5f) + 0.03f));
        b.Detail($"{name} door", PrimitiveShape.Box, new Vector3(face, 1.1f, lot.Z), new Vector3(0.12f, 2.2f, 1.3f), door);
        // A low house pulls the window down to keep it under the roof: at h = 3.2 it sits at 2.1,
        // while at 4.4 and 6 it stays at 2.2.
        b.Detail($"{name} window", PrimitiveShape.Box, new Vector3(face, MathF.Min(h - 1.1f, 2.2f), lot.Z + 2.2f), new Vector3(0.12f, 0.9f, 0.9f), Window);
        b.Detail($"{name} side window", PrimitiveShape.Box, new Vector3(lot.X, MathF.Min(h - 1.1f, 2.2f), lot.Z + (d * 0.5f) + 0.03f), new Vector3(0.9f, 0.9f, 0.12f), Window);
        if (h > 5f)
        {
            b.Detail($"{name} upper window", PrimitiveShape.Box, new Vector3(face, 4.4f, lot.Z - 1.8f), new Vector3(0.12f, 0.9f, 0.9f), Window);
            b.Detail($"{name} water tank", PrimitiveShape.Cylinder, lot + new Vector3(w * 0.25f, h + 0.8f, d * 0.2f), new Vector3(1.2f, 1.3f, 1.2f), Color.FromBytes(70, 70, 76));
        }
    }

    /// <summary>A house with a flat roof to stand on, reached by stairs along its side wall.</summary>
    private static void RoofHouse(EnvironmentBuilder b, string name, Vector3 lot, float w, float d, Color wall, Color door, int facing)
    {
        const float H = 3.6f;
        b.Deck(name, lot + new Vector3(0f, H * 0.5f, 0f), new Vector3(w, H, d), wall);
        float back = facing * (w * 0.5f);
        // Parapets close the back and north edges. The street edge and the south edge stay open,
        // and the stairs arrive at the south one.
        b.Block($"{name} parapet back", lot + new Vector3(back - (facing * 0.15f), H + 0.45f, 0f), new Vector3(0.3f, 0.9f, d), wall.Scaled(0.92f));
        b.Block($"{name} parapet north", lot + new Vector3(0f, H + 0.45f, (d * 0.5f) - 0.15f), new Vector3(w, 0.9f, 0.3f), wall.Scaled(0.92f));
        float face = lot.X - (facing * ((w * 0.5f) + 0.03f));
        b.Detail($"{name} door", PrimitiveShape.Box, new Vector3(face, 1.1f, lot.Z + 1.5f), new Vector3(0.12f, 2.2f, 1.3f), door);
        b.Detail($"{name} window", PrimitiveShape.Box, new Vector3(face, 2.2f, lot.Z - 1.5f), new Vector3(0.12f, 0.9f, 0.9f), Window);
        b.Detail($"{name} awning", PrimitiveShape.Box, new Vector3(face - (facing * 0.5f), 2.5f, lot.Z + 1.5f), new Vector3(1f, 0.08f, 1.8f), Cloth3, Rotations.FromEuler(0f, 0f, facing * 12f));

        // The stairs climb along the south wall from the street side.
        float startX = lot.X - (facing * ((w * 0.5f) - 0.2f));
        // For a lot at (14, 14) with w = 8 and facing 1, the foot is at x = 10.2, just in from the
        // street corner, and z = 14 - 4.25 - 0.7 = 9.05, so the 1.4 wide flight touches the wall.
        // A yaw of 90 climbs towards +X, away from the main street; facing -1 mirrors this.
        b.Stairs($"{name} stairs", new Vector3(startX, 0f, lot.Z - (d * 0.5f) - 0.7f), facing > 0 ? 90f : -90f, 1.4f, H, wall.Scaled(0.95f), landing: 1.2f);
    }

    private static void Mosque(EnvironmentBuilder b, Vector3 at)
    {
        b.In("Mosque");
        Color white = Color.FromBytes(236, 226, 206);
        b.Block("Mosque Hall", at + new Vector3(0f, 2.75f, 0f), new Vector3(11f, 5.5f, 11f), white);
        // Centred on the hall's roof at 5.5, so the lower half is hidden inside and the upper half
        // rises 3.25 to 8.75, where the tip overlaps it slightly.
        b.Detail("Mosque Dome", PrimitiveShape.Sphere, at + new Vector3(0f, 5.5f, 0f), new Vector3(7.5f, 6.5f, 7.5f), Color.FromBytes(70, 150, 150));
        b.Detail("Mosque Dome Tip", PrimitiveShape.Sphere, at + new Vector3(0f, 8.9f, 0f), new Vector3(0.6f, 0.6f, 0.6f), Color.FromBytes(230, 190, 80));
        b.Detail("Mosque Arch", PrimitiveShape.Box, at + new Vector3(-5.53f, 1.6f, 0f), new Vector3(0.12f, 3.2f, 2.4f), DoorWood);
        b.Column("Minaret", at + new Vector3(5.2f, 0f, 5.2f), 2.2f, 15f, white.Scaled(0.97f));
        b.Detail("Minaret Balcony", PrimitiveShape.Cylinder, at + new Vector3(5.2f, 12.5f, 5.2f), new Vector3(3f, 0.5f, 3f), white.Scaled(0.9f));
        b.Detail("Minaret Cap", PrimitiveShape.Sphere, at + new Vector3(5.2f, 15.4f, 5.2f), new Vector3(2f, 2.4f, 2f), Color.FromBytes(70, 150, 150));
    }

    private static void Plaza(EnvironmentBuilder b)
    {
        b.In("Plaza");
        b.Detail("Plaza Paving", PrimitiveShape.Plane, new Vector3(0f, 0.02f, 0f), new Vector3(18f, 0f, 18f), Color.FromBytes(214, 190, 150), castsShadow: false);
        b.Column("Well", Vector3.Zero, 3f, 1f, Color.FromBytes(170, 150, 120));
        // The well column ends at a height of 1, so the water is a thin disc resting on it: 1.01
        // less half of 0.02 is 1.0.
        b.Detail("Well Water", PrimitiveShape.Cylinder, new Vector3(0f, 1.01f, 0f), new Vector3(2.4f, 0.02f, 2.4f), Color.FromBytes(60, 110, 140));
        b.Detail("Well Post West", PrimitiveShape.Box, new Vector3(-1.3f, 1.9f, 0f), new Vector3(0.2f, 1.8f, 0.2f), Wood);
        b.Detail("Well Post East", PrimitiveShape.Box, new Vector3(1.3f, 1.9f, 0f), new Vector3(0.2f, 1.8f, 0.2f), Wood);
        b.Detail("Well Beam", PrimitiveShape.Box, new Vector3(0f, 2.8f, 0f), new Vector3(2.9f, 0.2f, 0.2f), Wood);
    }

    private static void Market(EnvironmentBuilder b)
    {
        // The courtyard lot north-west of the plaza holds the market stalls.
        b.In("Market");
        // Has to match the lot that IsSpecialLot reserves, or a house would be built over the
        // stalls. The same holds for the ruin's position below.
        Vector3 centre = new(-30f, 0f, 30f);
        Color[] cloth = [Cloth1, Cloth2, Cloth3, Cloth1];
        for (int i = 0; i < 4; i++)
        {
            // i % 2 picks the column and the integer division i / 2 the row: for i = 3 the stall
            // lands at x = -34.5 + 9 = -25.5 and z = 26.5 + 7 = 33.5.
            float x = centre.X - 4.5f + (i % 2 * 9f);
            float z = centre.Z - 3.5f + (i / 2 * 7f);
            string name = $"Stall {i + 1}";
            b.Block($"{name} counter", new Vector3(x, 0.5f, z), new Vector3(3.2f, 1f, 1.2f), Wood);
            b.Detail($"{name} goods", PrimitiveShape.Box, new Vector3(x, 1.1f, z), new Vector3(2.6f, 0.2f, 0.9f), cloth[(i + 1) % 4].Scaled(0.9f));
            b.Detail($"{name} canopy", PrimitiveShape.Box, new Vector3(x, 2.6f, z + 0.3f), new Vector3(3.6f, 0.08f, 2.4f), cloth[i], Rotations.FromEuler(-8f, 0f, 0f));
            b.Detail($"{name} post", PrimitiveShape.Cylinder, new Vector3(x - 1.6f, 1.25f, z + 1.2f), new Vector3(0.12f, 2.5f, 0.12f), Wood);
            b.Detail($"{name} post 2", PrimitiveShape.Cylinder, new Vector3(x + 1.6f, 1.25f, z + 1.2f), new Vector3(0.12f, 2.5f, 0.12f), Wood);
        }

        // A ruined house: broken walls that make good cover.
        b.In("Ruin");
        Vector3 ruin = new(-46f, 0f, -14f);
        b.Block("Ruin wall north", ruin + new Vector3(0f, 1.1f, 4f), new Vector3(8f, 2.2f, 0.6f), Adobe[1]);
        b.Block("Ruin wall west", ruin + new Vector3(-3.7f, 0.8f, 0.5f), new Vector3(0.6f, 1.6f, 7f), Adobe[1].Scaled(0.95f));
        b.Block("Ruin wall stub", ruin + new Vector3(2f, 0.6f, -3f), new Vector3(3f, 1.2f, 0.6f), Adobe[1]);
        b.Detail("Ruin rubble", PrimitiveShape.Sphere, ruin + new Vector3(1f, 0f, 1f), new Vector3(3f, 1f, 2.2f), Adobe[3]);
    }

    private static void Cover(EnvironmentBuilder b)
    {
        b.In("Cover");
        Vector3[] bags =
        [
            new(-3f, 0f, -24f), new(3.5f, 0f, 22f), new(-24f, 0f, -3f), new(22f, 0f, 3f), new(0f, 0f, -40f), new(-40f, 0f, 2.5f),
            new(40f, 0f, -2.5f), new(2.5f, 0f, 40f),
        ];
        for (int i = 0; i < bags.Length; i++)
        {
            // Lays the bags across the street they stand on. At (-3, -24), 3 is less than 24, so
            // the spot is on the main street and the 3.2 length goes along X; at (-24, -3) it goes
            // along Z.
            bool alongX = MathF.Abs(bags[i].X) < MathF.Abs(bags[i].Z);
            Vector3 size = alongX ? new Vector3(3.2f, 1.1f, 0.9f) : new Vector3(0.9f, 1.1f, 3.2f);
            b.Block($"Sandbags {i + 1}", bags[i] + new Vector3(0f, 0.55f, 0f), size, Sandbag);
        }

        Vector3[] crates =
        [
            new(5f, 0f, -12f), new(-5f, 0f, 12f), new(12f, 0f, -5f), new(-12f, 0f, 5f), new(22f, 0f, -22f), new(-22f, 0f, 22f),
            new(38f, 0f, 22f), new(-38f, 0f, -22f), new(22f, 0f, 46f), new(-22f, 0f, -46f),
        ];
        for (int i = 0; i < crates.Length; i++)
        {
            b.Block($"Crate {i + 1}", crates[i] + new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f), Wood, i * 23f);
            if (i % 3 == 0)
            {
                // Crates 1, 4, 7 and 10 get a second one. The lower crate ends at 1.2, which is
                // where this one starts: 1.6 less half of 0.8.
                b.Block($"Crate {i + 1} top", crates[i] + new Vector3(0.1f, 1.6f, 0f), new Vector3(0.8f, 0.8f, 0.8f), Wood.Scaled(0.9f), i * 40f);
            }

            // The centres are 1.36 apart, more than the crate's half diagonal of 0.85 plus the
            // barrel's radius of 0.35, so the two stay apart at every yaw.
            b.Column($"Barrel {i + 1}", crates[i] + new Vector3(1.3f, 0f, 0.4f), 0.7f, 1f, Barrel);
        }
    }

    private static void Palms(EnvironmentBuilder b)
    {
        b.In("Palms");
        Vector3[] palms =
        [
            new(-7f, 0f, -8f), new(7f, 0f, 8f), new(-7f, 0f, 8f), new(7f, 0f, -8f), new(-7f, 0f, -30f), new(7f, 0f, 30f),
            new(7f, 0f, -46f), new(-7f, 0f, 46f), new(-30f, 0f, 7f), new(30f, 0f, -7f), new(46f, 0f, 7f), new(-46f, 0f, -7f),
            new(-26f, 0f, 26f), new(-34f, 0f, 34f),
        ];
        for (int i = 0; i < palms.Length; i++)
        {
            // Both values come from the index: the first cycles through 6.5, 7.5 and 8.5, the
            // second rises by 47 per palm. Append new palms at the end to leave the existing ones
            // as they are.
            Vegetation.Palm(b, $"Palm {i + 1}", palms[i], 6.5f + (i % 3), i * 47f);
        }
    }
}
