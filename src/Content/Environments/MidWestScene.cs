/*
 * Builds the western town from primitive parts with fixed places, sizes and colours, sent through
 * one EnvironmentBuilder that is tied to the staged scene. Build sets light, sky and ground, then
 * passes the builder to a helper for the houses, the saloon, the church and so on. The group set
 * with In is state the helpers share, so it has to be set before parts are added; WoodenHouse and
 * Fence use the group their caller chose. Fixed seeds in StreetRows and Mesas give the same layout
 * on each run, and separate generators keep a change in one from disturbing the other. East is +X
 * and north is +Z.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Rendering;
using Engine.Scenes;
using Color = Engine.Rendering.Color;

namespace Content.Environments;

/// <summary>
/// The wild-west town: one dusty main street along X lined with false-front wooden houses on boardwalks, a saloon
/// with a balcony reached by outside stairs, a church at the east end, red barns with corrals and hay bales behind
/// the rows, a water tower with a ladder to its lookout deck, wagons and cacti, and mesas on the horizon. The street runs along z = 0; the house rows
/// stand from |z| = 10 to 20 with alleys between them.
/// </summary>
public static class MidWestScene
{
    /// <summary>The scene's name in the build profile.</summary>
    public const string Name = "Mid_West";

    /// <summary>Half the side of the play area.</summary>
    public const float HalfSize = 55f;

    private static readonly Color Dirt = Color.FromBytes(182, 142, 98);
    private static readonly Color DirtFar = Color.FromBytes(196, 156, 108);
    private static readonly Color StreetDust = Color.FromBytes(168, 128, 88);
    private static readonly Color Plank = Color.FromBytes(146, 104, 66);
    private static readonly Color PlankDark = Color.FromBytes(108, 74, 46);
    private static readonly Color BarnRed = Color.FromBytes(160, 52, 40);
    private static readonly Color Trim = Color.FromBytes(232, 224, 206);
    private static readonly Color Hay = Color.FromBytes(218, 184, 96);
    private static readonly Color Mesa = Color.FromBytes(178, 98, 64);
    private static readonly Color Glass = Color.FromBytes(54, 58, 66);

    /// <summary>
    /// StreetRows picks an entry by random index within the array's length, so adding or removing a
    /// colour repaints existing houses while their sizes stay as they are.
    /// </summary>
    private static readonly Color[] Paint =
    [
        Color.FromBytes(176, 132, 88), Color.FromBytes(132, 150, 156), Color.FromBytes(196, 170, 120), Color.FromBytes(150, 96, 70),
        Color.FromBytes(120, 138, 104), Color.FromBytes(206, 190, 160),
    ];

    /// <summary>Fills the staged scene.</summary>
    public static void Build(Scene scene, World world)
    {
        var b = new EnvironmentBuilder(scene, "Mid_West Environment");
        // Late afternoon on a dusty street: a lower, amber sun and long shadows, colours a little faded.
        b.Sun(34f, -70f, Color.FromBytes(255, 222, 180), 1.02f, Color.FromBytes(126, 128, 152), Color.FromBytes(116, 86, 60));
        b.Sky(Color.FromBytes(176, 204, 230), 320f,
            new ColourGrade(1f, 1.12f, 0.96f, Color.FromBytes(14, 9, 5), Color.FromBytes(255, 248, 228)), groundVariation: 0.14f);
        b.Overview(new Vector3(-58f, 30f, -52f), new Vector3(0f, 0f, 6f));

        b.In("Ground").Ground(HalfSize, Dirt);
        b.Detail("Prairie", PrimitiveShape.Plane, new Vector3(0f, -0.05f, 0f), new Vector3(800f, 0f, 800f), DirtFar, castsShadow: false);
        // Raised 1 cm so it covers the dirt without flicker. It ends at |z| = 7, half a metre
        // short of the boardwalks.
        b.Detail("Main Street", PrimitiveShape.Plane, new Vector3(0f, 0.01f, 0f), new Vector3(HalfSize * 2f, 0f, 14f), StreetDust, castsShadow: false);
        b.In("Town Edge").Boundary(HalfSize, 2.4f, 0.6f, PlankDark);

        StreetRows(b);
        // This point ties the saloon to the house grid: x = -9 is slot 3 of the row and z = 10 is
        // the line of the house fronts. Moving it means changing the slots that StreetRows leaves
        // free.
        Saloon(b, new Vector3(-9f, 0f, 10f));
        Church(b, new Vector3(46f, 0f, 0f));
        Barn(b, "Barn West", new Vector3(-34f, 0f, 38f), 0f);
        Barn(b, "Barn East", new Vector3(30f, 0f, -38f), 180f);
        WaterTower(b, new Vector3(12f, 0f, 34f));
        Corrals(b);
        StreetProps(b);
        Mesas(b);
    }

    /// <summary>
    /// Builds the south row first (side = -1), then the north row, from eight slots per side. Seven
    /// houses come out in the south and five in the north.
    /// </summary>
    private static void StreetRows(EnvironmentBuilder b)
    {
        b.In("Houses");
        // Three draws per house, in the order width, height, paint. An extra draw, or a change to
        // the skipped slots, shifts the sequence and reshapes the houses that come after it.
        var rng = new Random(19);
        int number = 0;
        for (int side = -1; side <= 1; side += 2)
        {
            for (int slot = 0; slot < 8; slot++)
            {
                // Slot 0 gives -42, slot 3 gives -9 and slot 7 gives 35. Houses are less than 9
                // wide, so the alley between neighbouring slots stays wider than 2.
                float x = -42f + (slot * 11f);
                // The saloon takes two slots on the north side; the church closes the east end.
                if ((side > 0 && (slot == 3 || slot == 4)) || slot == 7)
                {
                    // Leaving before the count and the draws keeps the house numbers free of gaps:
                    // 1 to 7 in the south, 8 to 12 in the north.
                    continue;
                }

                number++;
                float w = 7.5f + (float)rng.NextDouble() * 1.5f;
                float h = 3.6f + (float)rng.NextDouble() * 1.6f;
                WoodenHouse(b, $"House {number}", new Vector3(x, 0f, side * 15f), w, h, Paint[rng.Next(Paint.Length)], side);
            }
        }
    }

    /// <summary>
    /// Builds one house from its ground centre. side is 1 for the north row and -1 for the south,
    /// and it mirrors the Z offsets: subtracting side times an offset moves towards the street,
    /// adding it moves into the house.
    /// </summary>
    private static void WoodenHouse(EnvironmentBuilder b, string name, Vector3 centre, float w, float h, Color paint, int side)
    {
        const float Depth = 10f;
        float front = centre.Z - (side * (Depth * 0.5f));
        b.Block(name, centre + new Vector3(0f, h * 0.5f, 0f), new Vector3(w, h, Depth), paint);
        b.Detail($"{name} false front", PrimitiveShape.Box, new Vector3(centre.X, h + 0.9f, front + (side * 0.1f)), new Vector3(w, 1.8f, 0.2f), paint.Scaled(1.05f));
        b.Detail($"{name} sign", PrimitiveShape.Box, new Vector3(centre.X, h + 0.8f, front - (side * 0.02f)), new Vector3(w * 0.7f, 0.8f, 0.06f), Trim);
        b.Detail($"{name} roof", PrimitiveShape.Box, centre + new Vector3(0f, h + 0.1f, 0f), new Vector3(w + 0.2f, 0.2f, Depth + 0.2f), PlankDark);
        // Centred 3 cm outside the wall and 6 cm thick, so its back just touches the wall and the
        // full panel shows.
        b.Detail($"{name} door", PrimitiveShape.Box, new Vector3(centre.X - 1.5f, 1.15f, front - (side * 0.03f)), new Vector3(1.2f, 2.3f, 0.06f), PlankDark);
        b.Detail($"{name} window", PrimitiveShape.Box, new Vector3(centre.X + 1.6f, 1.6f, front - (side * 0.03f)), new Vector3(1.6f, 1.2f, 0.06f), Glass);

        // The boardwalk is one low step up; its roof stands on two posts.
        float walk = front - (side * 1.25f);
        // Centred 1.25 in front of the wall and 2.5 deep, so it fills |z| = 7.5 to 10, with its
        // top at 0.3. The posts below stand at 7.7, just inside its outer edge.
        b.Deck($"{name} boardwalk", new Vector3(centre.X, 0.15f, walk), new Vector3(w, 0.3f, 2.5f), Plank);
        b.Detail($"{name} porch roof", PrimitiveShape.Box, new Vector3(centre.X, 3f, walk), new Vector3(w, 0.12f, 2.7f), PlankDark, Rotations.FromEuler(side * 8f, 0f, 0f));
        b.Block($"{name} post west", new Vector3(centre.X - (w * 0.5f) + 0.2f, 1.5f, front - (side * 2.3f)), new Vector3(0.18f, 3f, 0.18f), PlankDark);
        b.Block($"{name} post east", new Vector3(centre.X + (w * 0.5f) - 0.2f, 1.5f, front - (side * 2.3f)), new Vector3(0.18f, 3f, 0.18f), PlankDark);
    }

    /// <summary>
    /// front lies on the wall line and is not the middle of the building. The block is centred 5.5
    /// east of it, halfway between the two slots it replaces: for front.X = -9 that is -3.5, and
    /// the walls run from x = -12.5 to 5.5.
    /// </summary>
    private static void Saloon(EnvironmentBuilder b, Vector3 front)
    {
        // Two storeys; a balcony over the street runs along the front, reached by stairs on the east side.
        b.In("Saloon");
        const float W = 18f;
        const float Depth = 10f;
        // Height of the surface to stand on. The deck, rail, posts and stairs are placed from it
        // and follow a change; the upper windows have their own fixed height.
        const float Balcony = 3.3f;
        Color paint = Color.FromBytes(190, 120, 72);
        b.Block("Saloon", new Vector3(front.X + 5.5f, 3.6f, front.Z + (Depth * 0.5f)), new Vector3(W, 7.2f, Depth), paint);
        b.Detail("Saloon false front", PrimitiveShape.Box, new Vector3(front.X + 5.5f, 8.1f, front.Z + 0.1f), new Vector3(W, 1.8f, 0.2f), paint.Scaled(1.06f));
        b.Detail("Saloon sign", PrimitiveShape.Box, new Vector3(front.X + 5.5f, 8.1f, front.Z - 0.02f), new Vector3(10f, 1.1f, 0.06f), Color.FromBytes(236, 216, 150));
        b.Detail("Saloon doors", PrimitiveShape.Box, new Vector3(front.X + 5.5f, 1.2f, front.Z - 0.03f), new Vector3(1.8f, 1.6f, 0.06f), PlankDark);
        for (int i = 0; i < 4; i++)
        {
            b.Detail($"Saloon window {i + 1}", PrimitiveShape.Box, new Vector3(front.X - 1.5f + (i * 4.6f), 5f, front.Z - 0.03f), new Vector3(1.4f, 1.6f, 0.06f), Glass);
        }

        b.Deck("Saloon balcony", new Vector3(front.X + 5.5f, Balcony - 0.15f, front.Z - 1.5f), new Vector3(W, 0.3f, 3f), Plank);
        b.Detail("Saloon balcony rail", PrimitiveShape.Box, new Vector3(front.X + 5.5f, Balcony + 0.9f, front.Z - 2.95f), new Vector3(W, 0.1f, 0.1f), PlankDark);
        for (int i = 0; i < 4; i++)
        {
            // Posts end at the underside of the slab: 3.3 - 0.3 = 3.0 high, centred at 1.5. They
            // stand at x = -12, -6.3, -0.6 and 5.1, within the slab's ends.
            b.Block($"Saloon balcony post {i + 1}", new Vector3(front.X - 3f + (i * 5.7f), (Balcony - 0.3f) * 0.5f, front.Z - 2.9f), new Vector3(0.22f, Balcony - 0.3f, 0.22f), PlankDark);
        }

        float run = EnvironmentBuilder.StairsRun(Balcony);
        // The flight is centred at x = 6.3, so its 1.4 width runs from 5.6 to 7, just outside the
        // east wall. Its foot is set back to z = 8.5 + run so that the climb towards the street
        // ends at 8.5; the 1.5 landing then covers 8.5 to 7, beside the outer half of the balcony.
        b.Stairs("Saloon stairs", new Vector3(front.X + 5.5f + (W * 0.5f) + 0.8f, 0f, front.Z - 3f + 1.5f + run), 180f, 1.4f, Balcony, Plank, landing: 1.5f);
    }

    private static void Church(EnvironmentBuilder b, Vector3 at)
    {
        b.In("Church");
        b.Block("Church", at + new Vector3(0f, 3f, 0f), new Vector3(10f, 6f, 8f), Trim);
        // A slab 5 deep, tilted by 35 degrees, covers about 4.1 in Z and 2.9 in Y. Centred 2.1
        // from the middle, the two slabs meet near z = 0 at a height of about 8.5, and their low
        // edges hang just past the walls.
        b.Detail("Church roof west", PrimitiveShape.Box, at + new Vector3(0f, 7.1f, -2.1f), new Vector3(10.4f, 0.3f, 5f), PlankDark, Rotations.FromEuler(-35f, 0f, 0f));
        b.Detail("Church roof east", PrimitiveShape.Box, at + new Vector3(0f, 7.1f, 2.1f), new Vector3(10.4f, 0.3f, 5f), PlankDark, Rotations.FromEuler(35f, 0f, 0f));
        b.Block("Steeple", at + new Vector3(-6f, 5f, 0f), new Vector3(3f, 10f, 3f), Trim);
        b.Detail("Steeple roof", PrimitiveShape.Cylinder, at + new Vector3(-6f, 11.2f, 0f), new Vector3(2.6f, 2.4f, 2.6f), PlankDark);
        b.Detail("Steeple cross", PrimitiveShape.Box, at + new Vector3(-6f, 13.2f, 0f), new Vector3(0.15f, 1.6f, 0.15f), PlankDark);
        b.Detail("Steeple cross arm", PrimitiveShape.Box, at + new Vector3(-6f, 13.4f, 0f), new Vector3(0.15f, 0.15f, 0.9f), PlankDark);
        // Goes on the steeple, which faces the street. The steeple's west face is at -6 - 1.5 =
        // -7.5, and 3 cm more puts the panel right in front of it.
        b.Detail("Church door", PrimitiveShape.Box, at + new Vector3(-7.53f, 1.3f, 0f), new Vector3(0.06f, 2.6f, 1.4f), PlankDark);
    }

    /// <summary>
    /// Lays the parts out in the barn's own frame, with the door on -X, then turns them by yaw
    /// about at. North and south in the part names belong to that frame: with a yaw of 180, the
    /// north roof of Barn East lies at z = -40.5, on its south side.
    /// </summary>
    private static void Barn(EnvironmentBuilder b, string name, Vector3 at, float yaw)
    {
        b.In("Barns");
        Quaternion turn = Rotations.FromEuler(0f, yaw, 0f);
        Vector3 Local(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), turn);
        b.Block(name, Local(0f, 3f, 0f), new Vector3(12f, 6f, 9f), BarnRed, yaw);
        // The right-hand factor applies first, so the slab is tilted in the barn's frame and then
        // turned with it. With the factors swapped, the slopes of Barn East would tilt the wrong
        // way.
        b.Detail($"{name} roof north", PrimitiveShape.Box, Local(0f, 7.4f, 2.5f), new Vector3(12.6f, 0.3f, 5.8f), Color.FromBytes(84, 70, 62), turn * Rotations.FromEuler(32f, 0f, 0f));
        b.Detail($"{name} roof south", PrimitiveShape.Box, Local(0f, 7.4f, -2.5f), new Vector3(12.6f, 0.3f, 5.8f), Color.FromBytes(84, 70, 62), turn * Rotations.FromEuler(-32f, 0f, 0f));
        b.Detail($"{name} gable", PrimitiveShape.Box, Local(-6.02f, 6.6f, 0f), new Vector3(0.06f, 1.6f, 5f), BarnRed.Scaled(0.9f), turn);
        // The front is layered outwards from the wall at -6: gable at -6.02, door at -6.04, cross
        // at -6.08, so that outer parts are not hidden by the ones behind.
        b.Detail($"{name} door", PrimitiveShape.Box, Local(-6.04f, 2.2f, 0f), new Vector3(0.06f, 4.4f, 4f), BarnRed.Scaled(0.8f), turn);
        b.Detail($"{name} door cross", PrimitiveShape.Box, Local(-6.08f, 2.2f, 0f), new Vector3(0.05f, 0.25f, 5.6f), Trim, turn * Rotations.FromEuler(45f, 0f, 0f));
        b.Detail($"{name} door cross 2", PrimitiveShape.Box, Local(-6.08f, 2.2f, 0f), new Vector3(0.05f, 0.25f, 5.6f), Trim, turn * Rotations.FromEuler(-45f, 0f, 0f));
        b.Detail($"{name} loft", PrimitiveShape.Box, Local(-6.04f, 5.2f, 0f), new Vector3(0.06f, 1.2f, 1.4f), Glass, turn);

        // Hay bales by the door, one on top of two.
        b.Pipe($"{name} bale 1", Local(-8.5f, 0.6f, 2.5f), Local(-8.5f, 0.6f, 3.9f), 1.2f, Hay, solid: true);
        b.Pipe($"{name} bale 2", Local(-8.5f, 0.6f, 4.1f), Local(-8.5f, 0.6f, 5.5f), 1.2f, Hay, solid: true);
        // Centred at z = 4, over the gap between the lower two. Its underside is at 1.0, so it
        // sinks 0.2 into them.
        b.Pipe($"{name} bale 3", Local(-8.5f, 1.6f, 3.3f), Local(-8.5f, 1.6f, 4.7f), 1.2f, Hay.Scaled(0.94f), solid: true);
    }

    private static void WaterTower(EnvironmentBuilder b, Vector3 at)
    {
        b.In("Water Tower");
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -1.6f : 1.6f;
            float z = i < 2 ? -1.6f : 1.6f;
            b.Block($"Tower leg {i + 1}", at + new Vector3(x, 3f, z), new Vector3(0.35f, 6f, 0.35f), PlankDark);
        }

        // The deck is a walkway round the tank, a lookout over the street reached by the ladder on the north side.
        const float DeckTop = 6.225f;
        // Spans 5.975 to 6.225 and so takes in the top of the legs, which end at 6. With the deck
        // 6.4 wide and the tank 4.2 across, the walkway is 1.1 wide at its narrowest.
        b.Deck("Tower deck", at + new Vector3(0f, DeckTop - 0.125f, 0f), new Vector3(6.4f, 0.25f, 6.4f), Plank);
        b.Column("Tower tank", at + new Vector3(0f, 6.2f, 0f), 4.2f, 4f, Plank.Scaled(1.05f));
        b.Ladder("Tower ladder", at + new Vector3(0f, 0f, 3.2f), 0f, DeckTop, PlankDark);
        b.Detail("Tower tank band", PrimitiveShape.Cylinder, at + new Vector3(0f, 7.5f, 0f), new Vector3(4.3f, 0.2f, 4.3f), Color.FromBytes(60, 60, 64));
        b.Detail("Tower roof", PrimitiveShape.Cylinder, at + new Vector3(0f, 10.5f, 0f), new Vector3(4.6f, 0.6f, 4.6f), PlankDark);
        b.Detail("Tower brace", PrimitiveShape.Box, at + new Vector3(0f, 3f, -1.6f), new Vector3(4.4f, 0.15f, 0.15f), PlankDark, Rotations.FromEuler(0f, 0f, 50f));
        b.Detail("Tower brace 2", PrimitiveShape.Box, at + new Vector3(0f, 3f, 1.6f), new Vector3(4.4f, 0.15f, 0.15f), PlankDark, Rotations.FromEuler(0f, 0f, -50f));
    }

    private static void Corrals(EnvironmentBuilder b)
    {
        b.In("Corrals");
        Fence(b, "Corral West", new Vector3(-46f, 0f, 27f), 14f, 10f);
        Fence(b, "Corral East", new Vector3(44f, 0f, -28f), 12f, 12f);
    }

    private static void Fence(EnvironmentBuilder b, string name, Vector3 centre, float w, float d)
    {
        // Open on the street side so walkers get in.
        b.Block($"{name} north", centre + new Vector3(0f, 0.6f, d * 0.5f), new Vector3(w, 1.2f, 0.15f), Plank);
        b.Block($"{name} west", centre + new Vector3(-w * 0.5f, 0.6f, 0f), new Vector3(0.15f, 1.2f, d), Plank);
        b.Block($"{name} east", centre + new Vector3(w * 0.5f, 0.6f, 0f), new Vector3(0.15f, 1.2f, d), Plank);
        // Covers 40 percent of the width from the west corner and leaves the rest open: for a
        // width of 14, 5.6 of fence and a gap of 8.4.
        b.Block($"{name} south west", centre + new Vector3(-w * 0.3f, 0.6f, -d * 0.5f), new Vector3(w * 0.4f, 1.2f, 0.15f), Plank);
        b.Detail($"{name} trough", PrimitiveShape.Box, centre + new Vector3(w * 0.2f, 0.35f, d * 0.3f), new Vector3(2.4f, 0.7f, 0.8f), PlankDark);
    }

    private static void StreetProps(EnvironmentBuilder b)
    {
        b.In("Street Props");
        Vector3[] wagons = [new(-20f, 0f, -3f), new(26f, 0f, 4f), new(-40f, 0f, 4f)];
        for (int i = 0; i < wagons.Length; i++)
        {
            Vector3 w = wagons[i];
            b.Block($"Wagon {i + 1}", w + new Vector3(0f, 1f, 0f), new Vector3(4f, 1f, 1.8f), Plank, i * 20f);
            // A cylinder stands along Y, so 90 degrees about X lays it on its side as a wheel, and
            // the yaw matches the wagon's.
            Quaternion wheel = Rotations.FromEuler(90f, i * 20f, 0f);
            Vector3 side = Vector3.Transform(new Vector3(0f, 0f, 1f), Rotations.FromEuler(0f, i * 20f, 0f));
            Vector3 along = Vector3.Transform(new Vector3(1.4f, 0f, 0f), Rotations.FromEuler(0f, i * 20f, 0f));
            b.Detail($"Wagon {i + 1} wheel 1", PrimitiveShape.Cylinder, w + new Vector3(0f, 0.7f, 0f) + (side * 1f) + along, new Vector3(1.4f, 0.12f, 1.4f), PlankDark, wheel);
            b.Detail($"Wagon {i + 1} wheel 2", PrimitiveShape.Cylinder, w + new Vector3(0f, 0.7f, 0f) - (side * 1f) + along, new Vector3(1.4f, 0.12f, 1.4f), PlankDark, wheel);
            b.Detail($"Wagon {i + 1} wheel 3", PrimitiveShape.Cylinder, w + new Vector3(0f, 0.7f, 0f) + (side * 1f) - along, new Vector3(1.4f, 0.12f, 1.4f), PlankDark, wheel);
            b.Detail($"Wagon {i + 1} wheel 4", PrimitiveShape.Cylinder, w + new Vector3(0f, 0.7f, 0f) - (side * 1f) - along, new Vector3(1.4f, 0.12f, 1.4f), PlankDark, wheel);
            // The cover is laid along X with no yaw of its own, which fits the first wagon because
            // its yaw is 0 * 20 = 0. On another wagon it would need that wagon's turn as well.
            if (i == 0)
            {
                b.Detail("Wagon cover", PrimitiveShape.Capsule, w + new Vector3(0f, 1.9f, 0f), new Vector3(1.9f, 4.2f, 1.9f), Trim, Rotations.FromEuler(0f, 0f, 90f));
            }
        }

        Vector3[] barrels = [new(-12f, 0f, 7.5f), new(9f, 0f, -7.5f), new(33f, 0f, -7.5f), new(-31f, 0f, 7.5f), new(0f, 0f, -4f), new(16f, 0f, 2f)];
        for (int i = 0; i < barrels.Length; i++)
        {
            b.Column($"Barrel {i + 1}", barrels[i], 0.75f, 1.1f, PlankDark.Scaled(1.2f));
            b.Block($"Crate {i + 1}", barrels[i] + new Vector3(1.1f, 0.5f, 0.2f), new Vector3(1f, 1f, 1f), Plank, i * 30f);
        }

        Vector3[] troughs = [new(-26f, 0f, -6f), new(4f, 0f, 6f)];
        for (int i = 0; i < troughs.Length; i++)
        {
            b.Block($"Water trough {i + 1}", troughs[i] + new Vector3(0f, 0.4f, 0f), new Vector3(2.6f, 0.8f, 0.9f), PlankDark);
        }

        Vector3[] cacti = [new(-48f, 0f, -30f), new(-30f, 0f, -44f), new(-10f, 0f, -36f), new(6f, 0f, -46f), new(48f, 0f, 20f), new(30f, 0f, 46f), new(-4f, 0f, 44f), new(-50f, 0f, 8f)];
        for (int i = 0; i < cacti.Length; i++)
        {
            Vegetation.Cactus(b, $"Cactus {i + 1}", cacti[i], 2.6f + (i % 3 * 0.6f));
        }

        Vector3[] rocks = [new(-40f, 0f, -40f), new(-18f, 0f, -30f), new(20f, 0f, 30f), new(40f, 0f, 44f), new(-16f, 0f, 44f)];
        for (int i = 0; i < rocks.Length; i++)
        {
            float s = 1.6f + (i % 3);
            // The centre is at 0.3 of the size and the radius is 0.5, so the lowest fifth is
            // buried: for s = 2.6 the rock rises 2.08 above zero.
            b.Solid($"Rock {i + 1}", PrimitiveShape.Sphere, rocks[i] + new Vector3(0f, s * 0.3f, 0f), new Vector3(s, s, s), Mesa.Scaled(0.9f), Quaternion.Identity, NavGeometryKind.Obstacle);
        }
    }

    private static void Mesas(EnvironmentBuilder b)
    {
        b.In("Mesas");
        var rng = new Random(29);
        for (int i = 0; i < 9; i++)
        {
            // Nine steps of 40 degrees, offset by 0.2 radians. The distance is at least 150 and a
            // cap's half diagonal stays under 54, so the mesas keep clear of the play area, whose
            // corners are about 78 from the centre.
            float angle = i * (MathF.Tau / 9f) + 0.2f;
            float distance = 150f + (float)rng.NextDouble() * 80f;
            float w = 40f + (float)rng.NextDouble() * 50f;
            float h = 18f + (float)rng.NextDouble() * 22f;
            var at = new Vector3(MathF.Cos(angle) * distance, h * 0.5f, MathF.Sin(angle) * distance);
            Color c = Color.Lerp(Mesa, Color.FromBytes(200, 130, 90), (float)rng.NextDouble());
            // 57.3 converts radians to degrees closely enough: 0.2 becomes about 11.5.
            b.Detail($"Mesa {i + 1}", PrimitiveShape.Box, at, new Vector3(w, h, w * 0.5f), c, Rotations.FromEuler(0f, angle * 57.3f, 0f), castsShadow: false);
            b.Detail($"Mesa {i + 1} cap", PrimitiveShape.Box, at + new Vector3(0f, h * 0.5f + 1f, 0f), new Vector3(w * 1.05f, 2f, w * 0.55f), c.Scaled(0.9f), Rotations.FromEuler(0f, angle * 57.3f, 0f), castsShadow: false);
        }
    }
}
