/*
 * Each method turns a foot point and a few sizes into named primitives that it hands straight to
 * the EnvironmentBuilder; nothing is kept between calls and nothing is random, so equal arguments
 * ask for equal plants. Trunks and stems go through Column, starting at the foot, while leaves,
 * arms and the palm's upper trunk go through Detail. Vertical measures are mostly fractions of the
 * height, chosen so that neighbouring parts overlap; keep that overlap when changing one of them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Content.Environments;

/// <summary>Trees and plants from a handful of primitives each; only trunks block, leaves are overhead.</summary>
public static class Vegetation
{
    private static readonly Color PalmTrunk = Color.FromBytes(140, 104, 70);
    private static readonly Color PalmLeaf = Color.FromBytes(74, 140, 62);
    /// <summary>
    /// Shared by the palm's heart and its odd-indexed fronds, so neighbouring fronds differ in
    /// shade.
    /// </summary>
    private static readonly Color PalmLeafDark = Color.FromBytes(52, 112, 50);
    private static readonly Color Bark = Color.FromBytes(96, 70, 48);
    private static readonly Color CactusGreen = Color.FromBytes(92, 138, 78);

    /// <summary>A palm: a slightly leaning trunk and a crown of six drooping fronds.</summary>
    public static void Palm(EnvironmentBuilder b, string name, Vector3 foot, float height, float bearing)
    {
        // Only the lower half is a column, and it stays upright; the lean starts above it.
        b.Column($"{name} trunk", foot, 0.45f, height * 0.5f, PalmTrunk);
        // The top shifts half a unit towards the bearing whatever the height, so short palms lean
        // at a steeper angle.
        Vector3 lean = Vector3.Transform(new Vector3(0f, 0f, 0.5f), Rotations.FromEuler(0f, bearing, 0f));
        Vector3 mid = foot + new Vector3(0f, height * 0.5f, 0f);
        Vector3 top = foot + new Vector3(0f, height, 0f) + lean;
        Vector3 upper = top - mid;
        // The cylinder is centred between its two ends and its Y axis is turned onto the line
        // joining them. At height 8 that line rises 4 and shifts 0.5, giving a length of about
        // 4.03.
        b.Detail($"{name} upper trunk", PrimitiveShape.Cylinder, (mid + top) * 0.5f, new Vector3(0.38f, upper.Length(), 0.38f), PalmTrunk,
            Rotations.FromTo(Vector3.UnitY, Vector3.Normalize(upper)));
        b.Detail($"{name} heart", PrimitiveShape.Sphere, top, new Vector3(0.8f, 0.8f, 0.8f), PalmLeafDark);
        for (int i = 0; i < 6; i++)
        {
            float yaw = bearing + (i * 60f);
            Quaternion turn = Rotations.FromEuler(18f, yaw, 0f);
            // The offset uses the frond's own rotation, so its long side points away from the
            // crown. With the centre 1.6 out and a half length of 1.7, the inner end runs 0.1 past
            // the top and leaves no gap.
            Vector3 reach = Vector3.Transform(new Vector3(0f, 0f, 1.6f), turn);
            b.Detail($"{name} frond {i + 1}", PrimitiveShape.Box, top + reach, new Vector3(0.9f, 0.08f, 3.4f),
                (i & 1) == 0 ? PalmLeaf : PalmLeafDark, turn);
        }
    }

    /// <summary>A broadleaf tree: a trunk and a cluster of three leaf balls.</summary>
    public static void Tree(EnvironmentBuilder b, string name, Vector3 foot, float height, Color leaves)
    {
        b.Column($"{name} trunk", foot, 0.5f, height * 0.55f, Bark);
        float crown = height * 0.55f;
        // At height 10 the trunk ends at 5.5 and this ball, 4.675 tall around 7.2, reaches down to
        // about 4.86, hiding the trunk's end.
        b.Detail($"{name} crown", PrimitiveShape.Sphere, foot + new Vector3(0f, height * 0.72f, 0f), new Vector3(crown, crown * 0.85f, crown), leaves);
        b.Detail($"{name} crown side", PrimitiveShape.Sphere, foot + new Vector3(crown * 0.35f, height * 0.6f, crown * 0.2f),
            new Vector3(crown * 0.7f, crown * 0.6f, crown * 0.7f), leaves.Scaled(0.88f));
        b.Detail($"{name} crown top", PrimitiveShape.Sphere, foot + new Vector3(-crown * 0.2f, height * 0.88f, -crown * 0.15f),
            new Vector3(crown * 0.6f, crown * 0.55f, crown * 0.6f), leaves.Scaled(1.1f));
    }

    /// <summary>A tall, narrow jungle tree with a flat, wide canopy.</summary>
    public static void JungleTree(EnvironmentBuilder b, string name, Vector3 foot, float height, Color leaves)
    {
        b.Column($"{name} trunk", foot, 0.6f, height * 0.8f, Bark.Scaled(1.1f));
        // At height 10 the canopy spans 7.4 to 9.6, so the trunk's end at 8 lies inside it.
        b.Detail($"{name} canopy", PrimitiveShape.Sphere, foot + new Vector3(0f, height * 0.85f, 0f), new Vector3(height * 0.55f, height * 0.22f, height * 0.55f), leaves);
        b.Detail($"{name} canopy top", PrimitiveShape.Sphere, foot + new Vector3(0.6f, height, -0.4f), new Vector3(height * 0.35f, height * 0.18f, height * 0.35f), leaves.Scaled(1.12f));
    }

    /// <summary>A low bush that does not block.</summary>
    public static void Bush(EnvironmentBuilder b, string name, Vector3 foot, float size, Color leaves)
        => b.Detail(name, PrimitiveShape.Sphere, foot + new Vector3(0f, size * 0.35f, 0f), new Vector3(size, size * 0.7f, size), leaves);

    /// <summary>A saguaro cactus: a column and two raised arms.</summary>
    public static void Cactus(EnvironmentBuilder b, string name, Vector3 foot, float height)
    {
        b.Column($"{name} stem", foot, 0.5f, height, CactusGreen);
        b.Detail($"{name} left arm", PrimitiveShape.Capsule, foot + new Vector3(-0.55f, height * 0.62f, 0f), new Vector3(0.32f, height * 0.4f, 0.32f), CactusGreen);
        // The elbow spans 0.1 to 0.6 sideways, from inside the stem of radius 0.25 to past the
        // arm's centre at 0.55. These offsets are fixed, so a taller cactus gets longer arms but
        // no wider reach.
        b.Detail($"{name} left elbow", PrimitiveShape.Box, foot + new Vector3(-0.35f, height * 0.45f, 0f), new Vector3(0.5f, 0.28f, 0.28f), CactusGreen);
        b.Detail($"{name} right arm", PrimitiveShape.Capsule, foot + new Vector3(0.55f, height * 0.5f, 0f), new Vector3(0.3f, height * 0.32f, 0.3f), CactusGreen);
        b.Detail($"{name} right elbow", PrimitiveShape.Box, foot + new Vector3(0.35f, height * 0.36f, 0f), new Vector3(0.5f, 0.26f, 0.26f), CactusGreen);
    }
}
