using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Rendering;
using Engine.Scenes;
using Color = Engine.Rendering.Color;

namespace Content.Environments;

/// <summary>
/// The wreck on the beach: a rusted freighter run aground diagonally across the sand, its deck reached by a fallen
/// gangway ramp, a flight of stairs and a boarding ladder on the port side, spilled cargo crates and containers around it, a beach shack, palms and
/// rocks, cliffs along the sides and the sea to the north (the waterline at z = 25 is the edge of the play area).
/// </summary>
public static class ShipReckScene
{
    /// <summary>The scene's name in the build profile.</summary>
    public const string Name = "ShipReck";

    /// <summary>Half the width of the beach along X.</summary>
    public const float HalfWidth = 55f;

    /// <summary>Where the beach meets the sea.</summary>
    public const float Waterline = 25f;

    /// <summary>The landward edge of the beach.</summary>
    public const float Back = -55f;

    /// <summary>Height of the wreck's deck.</summary>
    public const float DeckHeight = 5f;

    private static readonly Color BeachSand = Color.FromBytes(212, 194, 152);
    private static readonly Color DampSand = Color.FromBytes(194, 176, 140);
    private static readonly Color WetSand = Color.FromBytes(172, 156, 122);
    private static readonly Color Sea = Color.FromBytes(40, 118, 156, 235);
    private static readonly Color SeaFar = Color.FromBytes(36, 96, 136);
    private static readonly Color Hull = Color.FromBytes(120, 56, 40);
    private static readonly Color HullDark = Color.FromBytes(70, 44, 38);
    private static readonly Color HullPaint = Color.FromBytes(46, 60, 74);
    private static readonly Color DeckSteel = Color.FromBytes(132, 118, 100);
    private static readonly Color Bridge = Color.FromBytes(214, 208, 196);
    private static readonly Color Cliff = Color.FromBytes(132, 118, 100);
    private static readonly Color Crate = Color.FromBytes(170, 128, 78);
    private static readonly Color Invisible = Color.FromBytes(0, 0, 0, 0);

    /// <summary>Fills the staged scene.</summary>
    public static void Build(Scene scene, World world)
    {
        var b = new EnvironmentBuilder(scene, "ShipReck Environment");
        // Tropical morning: white sun, sea-blue shade, saturated colours.
        b.Sun(44f, 160f, Color.FromBytes(255, 244, 222), 0.95f, Color.FromBytes(104, 132, 160), Color.FromBytes(126, 112, 86));
        b.Sky(Color.FromBytes(156, 204, 232), 300f,
            new ColourGrade(1f, 1.1f, 1.14f, Color.FromBytes(0, 8, 16), Color.FromBytes(255, 250, 240)), groundVariation: 0.1f);
        b.Overview(new Vector3(-50f, 34f, -64f), new Vector3(6f, 0f, 0f));

        b.In("Ground");
        float depth = Waterline - Back;
        b.Deck("Beach", new Vector3(0f, -0.5f, (Waterline + Back) * 0.5f), new Vector3(HalfWidth * 2f, 1f, depth), BeachSand);
        // Dry sand darkens towards the water in two steps, so the shore has no hard line.
        b.Detail("Damp Sand", PrimitiveShape.Plane, new Vector3(0f, 0.005f, Waterline - 7f), new Vector3(HalfWidth * 2f, 0f, 5f), Color.Lerp(BeachSand, DampSand, 0.5f), castsShadow: false);
        b.Detail("Damper Sand", PrimitiveShape.Plane, new Vector3(0f, 0.008f, Waterline - 4.5f), new Vector3(HalfWidth * 2f, 0f, 3f), DampSand, castsShadow: false);
        b.Detail("Wet Sand", PrimitiveShape.Plane, new Vector3(0f, 0.01f, Waterline - 1.5f), new Vector3(HalfWidth * 2f, 0f, 3f), WetSand, castsShadow: false);
        b.Detail("Sea", PrimitiveShape.Plane, new Vector3(0f, 0.05f, Waterline + 200f), new Vector3(700f, 0f, 400f), Sea, castsShadow: false);
        b.Detail("Sea Bed", PrimitiveShape.Plane, new Vector3(0f, -0.6f, Waterline + 200f), new Vector3(700f, 0f, 400f), SeaFar, castsShadow: false);
        b.Detail("Hinterland", PrimitiveShape.Plane, new Vector3(0f, -0.05f, Back - 150f), new Vector3(700f, 0f, 300f), Color.FromBytes(120, 150, 90), castsShadow: false);

        Edges(b);
        Wreck(b);
        Cargo(b);
        Shack(b, new Vector3(-38f, 0f, -30f));
        Nature(b);
    }

    private static void Edges(EnvironmentBuilder b)
    {
        b.In("Edges");
        float depth = Waterline - Back;
        float midZ = (Waterline + Back) * 0.5f;

        // Cliffs close the beach at both ends and behind; the waterline is held by an unseen wall so the sea stays open to the eye.
        b.Block("Cliff West", new Vector3(-HalfWidth - 3f, 5f, midZ), new Vector3(6f, 10f, depth + 6f), Cliff);
        b.Block("Cliff East", new Vector3(HalfWidth + 3f, 6f, midZ), new Vector3(6f, 12f, depth + 6f), Cliff.Scaled(0.94f));
        b.Block("Dunes Behind", new Vector3(0f, 2.5f, Back - 2f), new Vector3((HalfWidth * 2f) + 12f, 5f, 4f), Color.FromBytes(206, 190, 148));
        b.Block("Waterline", new Vector3(0f, 2f, Waterline + 0.5f), new Vector3(HalfWidth * 2f, 4f, 1f), Invisible);
        var rng = new Random(41);
        for (int i = 0; i < 10; i++)
        {
            float z = Back + 4f + (i * (depth - 4f) / 9f);
            float s = 5f + (float)rng.NextDouble() * 5f;
            b.Detail($"Cliff Rock W {i + 1}", PrimitiveShape.Sphere, new Vector3(-HalfWidth - 1f, s * 0.6f, z), new Vector3(s, s * 1.4f, s), Cliff.Scaled(0.85f + (float)rng.NextDouble() * 0.2f), castsShadow: false);
            b.Detail($"Cliff Rock E {i + 1}", PrimitiveShape.Sphere, new Vector3(HalfWidth + 1f, s * 0.7f, z), new Vector3(s, s * 1.5f, s), Cliff.Scaled(0.85f + (float)rng.NextDouble() * 0.2f), castsShadow: false);
        }

        b.Detail("Headland West", PrimitiveShape.Sphere, new Vector3(-100f, -3f, 80f), new Vector3(90f, 16f, 50f), Color.FromBytes(96, 128, 80), castsShadow: false);
        b.Detail("Headland East", PrimitiveShape.Sphere, new Vector3(120f, -4f, 100f), new Vector3(110f, 22f, 60f), Color.FromBytes(90, 120, 78), castsShadow: false);
    }

    private static void Wreck(EnvironmentBuilder b)
    {
        // The hull lies along a line turned 30 degrees from X; everything on it is placed in the ship's own frame.
        b.In("Wreck");
        var centre = new Vector3(8f, 0f, 4f);
        const float Yaw = 30f;
        Quaternion turn = Rotations.FromEuler(0f, Yaw, 0f);
        Vector3 Ship(float x, float y, float z) => centre + Vector3.Transform(new Vector3(x, y, z), turn);
        const float Length = 38f;
        const float Beam = 9f;

        b.Deck("Hull", Ship(0f, DeckHeight * 0.5f, 0f), new Vector3(Beam, DeckHeight, Length), Hull, Yaw);
        b.Detail("Hull Paint", PrimitiveShape.Box, Ship(0f, 1.2f, 0f), new Vector3(Beam + 0.1f, 2.4f, Length + 0.1f), HullPaint, turn);
        b.Detail("Hull Stripe", PrimitiveShape.Box, Ship(0f, DeckHeight - 0.3f, 0f), new Vector3(Beam + 0.08f, 0.35f, Length + 0.08f), Color.FromBytes(220, 214, 200), turn);
        b.Block("Bow", Ship(0f, (DeckHeight + 1f) * 0.5f, (Length * 0.5f) + 2.5f), new Vector3(Beam * 0.72f, DeckHeight + 1f, 5f), Hull.Scaled(0.95f), Yaw);
        b.Detail("Bow Tip", PrimitiveShape.Box, Ship(0f, (DeckHeight + 1f) * 0.5f, (Length * 0.5f) + 5.4f), new Vector3(3.4f, DeckHeight + 1f, 3.4f), Hull.Scaled(0.9f), turn * Rotations.FromEuler(0f, 45f, 0f));
        b.Detail("Deck Plating", PrimitiveShape.Box, Ship(0f, DeckHeight + 0.02f, 0f), new Vector3(Beam - 0.6f, 0.04f, Length - 0.6f), DeckSteel, turn, castsShadow: false);

        // A torn gap in the hull side shows the dark inside.
        b.Detail("Hull Breach", PrimitiveShape.Box, Ship((Beam * 0.5f) + 0.03f, 2.2f, 6f), new Vector3(0.08f, 3f, 5f), HullDark, turn);
        b.Detail("Hull Breach 2", PrimitiveShape.Box, Ship(-(Beam * 0.5f) - 0.03f, 1.6f, -9f), new Vector3(0.08f, 2.2f, 3f), HullDark, turn);

        // Bridge house at the stern, with its windows, and two hatches on the foredeck as cover.
        b.Block("Bridge", Ship(0f, DeckHeight + 2f, -(Length * 0.5f) + 6f), new Vector3(Beam - 4.4f, 4f, 6f), Bridge, Yaw);
        b.Detail("Bridge Top", PrimitiveShape.Box, Ship(0f, DeckHeight + 4.8f, -(Length * 0.5f) + 6.5f), new Vector3(Beam - 5.4f, 1.6f, 4f), Bridge.Scaled(0.95f), turn);
        b.Detail("Bridge Windows", PrimitiveShape.Box, Ship(0f, DeckHeight + 3f, -(Length * 0.5f) + 9.03f), new Vector3(Beam - 5f, 0.9f, 0.06f), Color.FromBytes(40, 52, 60), turn);
        b.Column("Funnel", Ship(0f, DeckHeight + 5.6f, -(Length * 0.5f) + 5f), 2f, 3.4f, Color.FromBytes(180, 60, 44));
        b.Block("Hatch Fore", Ship(0f, DeckHeight + 0.6f, 9f), new Vector3(3.2f, 1.2f, 3.5f), HullPaint.Scaled(1.2f), Yaw);
        b.Block("Hatch Mid", Ship(0f, DeckHeight + 0.6f, 0f), new Vector3(3.2f, 1.2f, 3.5f), HullPaint.Scaled(1.2f), Yaw);
        b.Block("Deck Crate", Ship(2.8f, DeckHeight + 0.6f, -5f), new Vector3(1.2f, 1.2f, 1.2f), Crate, Yaw + 15f);

        // The broken mast leans over the deck.
        b.Detail("Mast", PrimitiveShape.Cylinder, Ship(0.8f, DeckHeight + 4f, 4.5f), new Vector3(0.5f, 9f, 0.5f), Color.FromBytes(150, 140, 128), turn * Rotations.FromEuler(20f, 0f, 12f));
        b.Detail("Mast Yard", PrimitiveShape.Box, Ship(1.6f, DeckHeight + 7f, 5.8f), new Vector3(5f, 0.3f, 0.3f), Color.FromBytes(150, 140, 128), turn * Rotations.FromEuler(0f, 0f, 18f));

        // Railings along both sides are low cover with a gap where the gangway lands.
        b.Block("Rail Port", Ship(-(Beam * 0.5f) + 0.1f, DeckHeight + 0.5f, 10f), new Vector3(0.15f, 1f, 12f), Color.FromBytes(200, 196, 186), Yaw);
        b.Block("Rail Starboard Fore", Ship((Beam * 0.5f) - 0.1f, DeckHeight + 0.5f, 10f), new Vector3(0.15f, 1f, 14f), Color.FromBytes(200, 196, 186), Yaw);
        b.Block("Rail Starboard Aft", Ship((Beam * 0.5f) - 0.1f, DeckHeight + 0.5f, -12f), new Vector3(0.15f, 1f, 10f), Color.FromBytes(200, 196, 186), Yaw);

        // The fallen gangway: a ramp from the sand up to the starboard gap, and a flight of stairs at the stern.
        b.Ramp("Gangway", Ship((Beam * 0.5f) + 12f, 0f, -1f), Yaw - 90f, 2.2f, 12f, DeckHeight, Color.FromBytes(150, 120, 84));
        b.Stairs("Stern Stairs", Ship(-2f, 0f, -(Length * 0.5f) - EnvironmentBuilder.StairsRun(DeckHeight, 0.8f)), Yaw, 2f, DeckHeight, DeckSteel, tread: 0.8f);

        // A boarding ladder on the port side, away from the gangway, lands between the hatches and the bridge.
        b.Ladder("Port Ladder", Ship(-(Beam * 0.5f), 0f, -3f), Yaw - 90f, DeckHeight, Color.FromBytes(160, 150, 136));
    }

    private static void Cargo(EnvironmentBuilder b)
    {
        b.In("Cargo");
        Vector3[] crates =
        [
            new(-6f, 0f, 14f), new(-10f, 0f, 8f), new(-14f, 0f, 16f), new(26f, 0f, -10f), new(30f, 0f, -2f), new(-12f, 0f, -14f),
            new(14f, 0f, -20f), new(-20f, 0f, -8f), new(38f, 0f, 12f), new(-28f, 0f, 14f), new(6f, 0f, -32f), new(-8f, 0f, -40f),
            new(28f, 0f, -34f), new(44f, 0f, -20f),
        ];
        for (int i = 0; i < crates.Length; i++)
        {
            float s = i % 4 == 0 ? 1.5f : 1.1f;
            b.Block($"Crate {i + 1}", crates[i] + new Vector3(0f, s * 0.5f, 0f), new Vector3(s, s, s), Crate.Scaled(0.9f + (i % 3 * 0.06f)), i * 33f);
            if (i % 5 == 1)
            {
                b.Column($"Drum {i + 1}", crates[i] + new Vector3(1.4f, 0f, 0.6f), 0.7f, 1f, Color.FromBytes(196, 74, 48));
            }
        }

        // Two containers washed up off the wreck, one tipped over.
        b.Block("Washed Container", new Vector3(-18f, 1.3f, 20f), new Vector3(6f, 2.6f, 2.5f), Color.FromBytes(44, 96, 168), 70f);
        b.Block("Tipped Container", new Vector3(34f, 1.25f, -14f), new Vector3(2.6f, 2.5f, 6f), Color.FromBytes(220, 120, 40), 15f);
        b.Block("Lifeboat", new Vector3(-30f, 0.6f, 2f), new Vector3(2.2f, 1.2f, 6f), Color.FromBytes(236, 120, 40), -25f);
        b.Detail("Lifeboat Canopy", PrimitiveShape.Capsule, new Vector3(-30f, 1.3f, 2f), new Vector3(1.8f, 5.4f, 1.8f), Color.FromBytes(240, 236, 226), Rotations.FromEuler(90f, -25f, 0f));
        b.Pipe("Driftwood", new Vector3(-4f, 0.3f, 22f), new Vector3(4f, 0.3f, 20f), 0.6f, Color.FromBytes(150, 130, 110), solid: true);
        b.Pipe("Driftwood 2", new Vector3(-40f, 0.3f, 18f), new Vector3(-34f, 0.3f, 21f), 0.5f, Color.FromBytes(150, 130, 110), solid: true);
    }

    private static void Shack(EnvironmentBuilder b, Vector3 at)
    {
        b.In("Beach Shack");
        b.Deck("Shack Floor", at + new Vector3(0f, 0.15f, 0f), new Vector3(9f, 0.3f, 7f), Color.FromBytes(150, 112, 76));
        b.Block("Shack", at + new Vector3(1f, 1.7f, 1f), new Vector3(6f, 2.8f, 4.5f), Color.FromBytes(112, 160, 170));
        b.Detail("Shack Roof", PrimitiveShape.Box, at + new Vector3(0.5f, 3.5f, 0f), new Vector3(9.6f, 0.2f, 7.6f), Color.FromBytes(200, 168, 100), Rotations.FromEuler(6f, 0f, 0f));
        b.Block("Shack Post 1", at + new Vector3(-4.2f, 1.7f, -3.2f), new Vector3(0.2f, 2.8f, 0.2f), Color.FromBytes(110, 80, 52));
        b.Block("Shack Post 2", at + new Vector3(4.2f, 1.7f, -3.2f), new Vector3(0.2f, 2.8f, 0.2f), Color.FromBytes(110, 80, 52));
        b.Detail("Shack Door", PrimitiveShape.Box, at + new Vector3(1f, 1.6f, -1.28f), new Vector3(1.1f, 2.1f, 0.06f), Color.FromBytes(80, 60, 44));
        b.Block("Shack Table", at + new Vector3(-3f, 0.7f, -1.5f), new Vector3(1.4f, 0.8f, 1.4f), Color.FromBytes(150, 112, 76));
    }

    private static void Nature(EnvironmentBuilder b)
    {
        b.In("Nature");
        Vector3[] palms = [new(-44f, 0f, -10f), new(-40f, 0f, -46f), new(-24f, 0f, -44f), new(-8f, 0f, -50f), new(20f, 0f, -48f), new(48f, 0f, -40f), new(48f, 0f, -6f), new(-48f, 0f, 10f), new(44f, 0f, 23f), new(-30f, 0f, -20f)];
        for (int i = 0; i < palms.Length; i++)
        {
            Vegetation.Palm(b, $"Palm {i + 1}", palms[i], 7f + (i % 3), 200f + (i * 37f));
        }

        Vector3[] rocks = [new(-22f, 0f, -26f), new(2f, 0f, -24f), new(36f, 0f, -26f), new(-46f, 0f, 20f), new(48f, 0f, 22f), new(-12f, 0f, 22f), new(20f, 0f, -40f)];
        for (int i = 0; i < rocks.Length; i++)
        {
            float s = 1.4f + (i % 3 * 0.8f);
            b.Solid($"Rock {i + 1}", PrimitiveShape.Sphere, rocks[i] + new Vector3(0f, s * 0.3f, 0f), new Vector3(s, s, s), Cliff.Scaled(0.9f), Quaternion.Identity, NavGeometryKind.Obstacle);
        }

        Vector3[] bushes = [new(-34f, 0f, -50f), new(-16f, 0f, -52f), new(8f, 0f, -52f), new(30f, 0f, -52f), new(-50f, 0f, -30f), new(50f, 0f, -34f)];
        for (int i = 0; i < bushes.Length; i++)
        {
            Vegetation.Bush(b, $"Beach Grass {i + 1}", bushes[i], 2.4f, Color.FromBytes(120, 150, 80));
        }
    }
}
