/*
 * Lays out the parking goal from the bay geometry already sized for the car. Build paints the
 * outline, adds the tinted fill and the facing arrow, places the obstacles, and last attaches the
 * judge to the same root, handing it the fill so that it can recolour it. Positions are worked out
 * in world coordinates but used as local ones for the fill, so the root has to stay unmoved and
 * unrotated. The caller still has to give the returned judge its car and meter.
 */
using System.Numerics;
using Content.Driver.City;
using Content.Driver.Levels;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Play;

/// <summary>Builds a parking level's bay (lines, see-through fill, direction arrow), its parked cars and its cones, and the judge.</summary>
internal static class ParkingBuilder
{
    /// <summary>
    /// Shared by the outline and the fill, so that changing it keeps the two edge to edge.
    /// </summary>
    private const float LineWidth = 0.16f;
    private static readonly Color Line = Color.FromHex("#FFD23F");
    private static readonly Color Arrow = Color.FromHex("#F2F2EE");

    /// <summary>Builds the level's bay and obstacles for the given bay geometry; returns the judge.</summary>
    public static ParkingJudge Build(Scene scene, ParkingLevel level, ParkingBay bay, CityPalette palette, DriveMission mission)
    {
        SceneObject root = scene.Create("Parking Bay");
        Lines(root, bay);
        var fill = new SceneObject("Bay Fill", root);
        // The lines lie at 0.02, the fill at 0.03 and the arrow at 0.035, so that the layers do
        // not share one plane.
        fill.Transform.LocalPosition = bay.Centre + new Vector3(0f, 0.03f, 0f);
        fill.Transform.LocalRotation = Rotations.FromEuler(0f, bay.InwardYaw, 0f);
        // Lines are centred on the bay's edge, so half a line width lies inside on each side;
        // taking off one whole width ends the fill where the paint begins. ParkingJudge sets this
        // colour again in its late frame, so a new tint must be changed there too.
        ShapeRenderer fillShape = fill.AddComponent(new ShapeRenderer { Emissive = true, CastsShadow = false }.Set(PrimitiveShape.Box, new Vector3(bay.Size.X - LineWidth, 0.01f, bay.Size.Y - LineWidth), new Color(1f, 0.85f, 0.2f, 0.22f)));
        FacingArrow(root, bay);
        Obstacles(root, level, bay, palette);

        return root.AddComponent(new ParkingJudge
        {
            Centre = bay.Centre,
            FacingYaw = bay.FacingYaw,
            Size = bay.Size,
            Tolerance = level.HeadingTolerance,
            Mission = mission,
            Fill = fillShape,
        });
    }

    private static void Lines(SceneObject root, ParkingBay bay)
    {
        Vector3 inward = bay.Inward;
        Vector3 right = bay.Right;
        float halfW = bay.Size.X * 0.5f;
        float halfL = bay.Size.Y * 0.5f;
        Vector3 lift = new(0f, 0.02f, 0f);
        CityBlocks.Paint(root, "Bay Line", bay.Centre + (right * halfW) + lift, new Vector2(LineWidth, bay.Size.Y), Line, bay.InwardYaw);
        CityBlocks.Paint(root, "Bay Line", bay.Centre - (right * halfW) + lift, new Vector2(LineWidth, bay.Size.Y), Line, bay.InwardYaw);
        // One line width longer than the bay is wide, so that it covers the outer corners of the
        // side lines.
        CityBlocks.Paint(root, "Bay Line", bay.Centre + (inward * halfL) + lift, new Vector2(bay.Size.X + LineWidth, LineWidth), Line, bay.InwardYaw);
        // Only a kerb gap is closed at this end; other bays leave the mouth open for the car to
        // enter.
        if (bay.Kerbside)
        {
            CityBlocks.Paint(root, "Bay Line", bay.Centre - (inward * halfL) + lift, new Vector2(bay.Size.X + LineWidth, LineWidth), Line, bay.InwardYaw);
        }
    }

    private static void FacingArrow(SceneObject root, ParkingBay bay)
    {
        // Painted in the bay, pointing the way the parked car must face.
        Vector3 facing = ParkingBay.Direction(bay.FacingYaw);
        // Scales with short bays and stops at 2.2: a 5 m bay gives 1.75, a 7 m bay the full 2.2.
        float length = MathF.Min(2.2f, bay.Size.Y * 0.35f);
        Vector3 at = bay.Centre + new Vector3(0f, 0.035f, 0f);
        CityBlocks.Paint(root, "Bay Arrow", at - (facing * (length * 0.25f)), new Vector2(0.3f, length), Arrow, bay.FacingYaw);
        for (int side = -1; side <= 1; side += 2)
        {
            // Side 1 is to the right of the facing and turns 35 degrees left, side -1 the reverse,
            // so the front ends meet on the centre line.
            CityBlocks.Paint(root, "Bay Arrow", at + (facing * (length * 0.25f)) + (ParkingBay.Direction(bay.FacingYaw + 90f) * (side * 0.22f)), new Vector2(0.26f, 0.8f), Arrow, bay.FacingYaw + (side * -35f));
        }
    }

    private static void Obstacles(SceneObject root, ParkingLevel level, ParkingBay bay, CityPalette palette)
    {
        Vector3 right = bay.Right;
        float pitch = bay.Size.X + 0.6f;
        if (bay.Kerbside)
        {
            // The gap is the room between the two cars parked along the kerb.
            Vector3 along = bay.Inward;
            float reach = (bay.Size.Y * 0.5f) + 2.4f;
            // Measured from the kerb and not from the bay's centre, so the parked cars keep their
            // line whatever the width of the player's car. Only Z comes from the bay, which relies
            // on the kerb running along Z.
            Vector3 line = new(ParkingLevelTable.Kerb - 1.15f, 0f, bay.Centre.Z);
            StreetFurniture.ParkedCar(root, line + (along * reach), bay.FacingYaw, palette.Facades[2], palette);
            StreetFurniture.ParkedCar(root, line - (along * reach), bay.FacingYaw, palette.Facades[4], palette);
            if (level.CornerCones)
            {
                for (int end = -1; end <= 1; end += 2)
                {
                    // These stand beyond the kerb line, raised to the kerb's height, level with
                    // the two ends of the gap.
                    ConeBuilder.Cone(root, new Vector3(ParkingLevelTable.Kerb + 0.5f, CityPlan.KerbHeight, bay.Centre.Z + (end * bay.Size.Y * 0.5f)));
                }
            }
        }
        else
        {
            if ((level.Neighbours & Neighbours.Left) != 0)
            {
                // The shift lines up the far ends: in a 5.3 m bay it is 0.5 inwards, so a length
                // of 4.3 centred there ends at the back line. A bay shorter than 4.3 shifts it
                // towards the mouth instead.
                StreetFurniture.ParkedCar(root, bay.Centre - (right * pitch) + (bay.Inward * ((bay.Size.Y - 4.3f) * 0.5f)), bay.InwardYaw, palette.Facades[1], palette);
            }

            if ((level.Neighbours & Neighbours.Right) != 0)
            {
                StreetFurniture.ParkedCar(root, bay.Centre + (right * pitch) + (bay.Inward * ((bay.Size.Y - 4.3f) * 0.5f)), bay.InwardYaw, palette.Facades[3], palette);
            }

            if (level.CornerCones)
            {
                for (int side = -1; side <= 1; side += 2)
                {
                    // Set 0.35 outside each side line and 0.3 in front of the mouth, so the cones
                    // flank the entrance without narrowing it.
                    ConeBuilder.Cone(root, bay.Mouth + (right * (side * ((bay.Size.X * 0.5f) + 0.35f))) - (bay.Inward * 0.3f));
                }
            }
        }

        for (int i = 0; i < level.Via.Count; i++)
        {
            // The direction depends on the points before and after, so moving one via point also
            // turns the gates next to it. Those two points must differ on the ground, as the
            // difference is normalised.
            Vector3 way = bay.ViaDirection(level.Via, i);
            var across = new Vector3(way.Z, 0f, -way.X);
            // The gate widens with the car: a 2.5 m bay gives 2.35 to each side, 4.7 between cone
            // centres.
            float half = (bay.Size.X * 0.5f) + 1.1f;
            ConeBuilder.Cone(root, level.Via[i] + (across * half));
            ConeBuilder.Cone(root, level.Via[i] - (across * half));
        }
    }
}
