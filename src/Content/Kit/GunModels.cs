/*
 * Assembles each gun's view model from coloured primitives and reports where its muzzle is. Build
 * makes a scaled Model object, lets one method per gun hang its parts there and return the
 * muzzle's z in model units, then adds the muzzle, the flash and the shadow setting. The gun
 * methods share small helpers for tilted boxes, barrels, hands and sights. SightHeight and Hold
 * are separate lookups that build nothing, and SightHeight has to agree with the geometry, so a
 * moved sight needs its height changed too.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Content.Kit;

/// <summary>
/// First-person models of the six guns, built from boxes and cylinders in the gun's own space: the bore runs along
/// +Z at the height of the origin and the sights sit just above it, so aiming down the sights centres the bore.
/// </summary>
internal static class GunModels
{
    private static readonly Color Steel = Color.FromBytes(46, 48, 54);
    private static readonly Color Gunmetal = Color.FromBytes(70, 74, 82);
    private static readonly Color Polymer = Color.FromBytes(34, 36, 38);
    private static readonly Color Olive = Color.FromBytes(92, 98, 66);
    private static readonly Color Wood = Color.FromBytes(128, 82, 46);
    private static readonly Color Glass = Color.FromBytes(70, 130, 170);
    private static readonly Color Flash = Color.FromBytes(255, 214, 120);
    private static readonly Color FlashCore = Color.FromBytes(255, 246, 214);
    private static readonly Color Dot = Color.FromBytes(255, 40, 40);

    // Heights of each gun's sight line in model units: the top of the pistol's posts and the centre of each red dot.
    private const float PistolSight = 0.046f;
    /// <summary>
    /// Each dot height feeds both RedDot, which draws the dot, and SightHeight, which scales it:
    /// the rifle's 0.068 becomes about 0.049 at the drawn scale. One constant for both keeps the
    /// drawn dot on the aimed line.
    /// </summary>
    private const float RifleDot = 0.068f;
    private const float SmgDot = 0.056f;
    private const float PdrDot = 0.066f;

    /// <summary>Scale of the models: built at life size, drawn a little smaller so they do not fill the view.</summary>
    public const float ViewScale = 0.72f;

    /// <summary>Height of each gun's sight line above its bore, at the drawn scale.</summary>
    public static float SightHeight(GunKind kind) => ViewScale * kind switch
    {
        GunKind.Pistol => PistolSight,
        GunKind.Rifle => RifleDot,
        GunKind.Shotgun => 0.041f,
        GunKind.Smg => SmgDot,
        GunKind.Pdr => PdrDot,
        _ => 0.075f,
    };

    /// <summary>
    /// Where each gun sits at the hip, from the shared rest place, and its turn there: long guns further out and lower so
    /// the stock does not fill the corner, every gun turned a little in so its side reads.
    /// </summary>
    public static (Vector3 Offset, Vector3 Angles) Hold(GunKind kind) => kind switch
    {
        GunKind.Pistol => (new Vector3(0.02f, 0.01f, 0.06f), new Vector3(2f, -6f, -4f)),
        GunKind.Rifle => (new Vector3(0.03f, -0.02f, 0.08f), new Vector3(1f, -5f, -5f)),
        GunKind.Shotgun => (new Vector3(0.03f, -0.02f, 0.08f), new Vector3(1f, -5f, -5f)),
        GunKind.Sniper => (new Vector3(0.03f, -0.03f, 0.06f), new Vector3(1f, -5f, -5f)),
        GunKind.Smg => (new Vector3(0.02f, 0f, 0.08f), new Vector3(2f, -6f, -4f)),
        _ => (new Vector3(0.03f, -0.01f, 0.1f), new Vector3(1f, -6f, -5f)),
    };

    /// <summary>
    /// Makes the gun's model under the given object and returns it with the muzzle transform and
    /// the flash core's renderer. The parts go under Model, which stays at the gun's origin with no
    /// turn, because the butt-strike clip in GearRig finds the object by that name and brings its
    /// position and rotation back to zero.
    /// </summary>
    public static (SceneObject Model, Transform Muzzle, ShapeRenderer Flash) Build(SceneObject gun, GunKind kind)
    {
        var model = new SceneObject("Model", gun);
        model.Transform.LocalScale = new Vector3(ViewScale);
        // Each gun method returns its muzzle's z before scaling. A kind without an arm gets the
        // sniper here and in SightHeight, but the last arm of Hold is the PDR's, so a new gun
        // needs an arm in all three.
        float muzzleZ = kind switch
        {
            GunKind.Pistol => Pistol(model),
            GunKind.Rifle => Rifle(model),
            GunKind.Shotgun => Shotgun(model),
            GunKind.Smg => Smg(model),
            GunKind.Pdr => Pdr(model),
            _ => Sniper(model),
        };

        // The muzzle is a child of the model, so the scale applies to it as well: the pistol's
        // 0.125 ends up 0.09 in front of the gun's origin. Its x and y stay zero, on the bore.
        var muzzle = new SceneObject("Muzzle", model);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, muzzleZ);

        // A bright core with a tongue of fire forward and four spikes, large enough to read past the gun's own body.
        float k = kind == GunKind.Pistol ? 0.75f : 1f;
        SceneObject flash = Blocks.Part(muzzle, "Flash", PrimitiveShape.Sphere, new Vector3(0f, 0f, 0.05f * k), new Vector3(0.09f * k), FlashCore, emissive: true);
        Blocks.Part(flash, "Tongue", PrimitiveShape.Sphere, new Vector3(0f, 0f, 0.06f * k), new Vector3(0.06f * k, 0.06f * k, 0.2f * k), Flash, emissive: true);
        // Two crossed bars make the four spikes, since each passes through the centre. Only their
        // length follows k, 0.18 on the pistol and 0.24 elsewhere; the thickness stays the same.
        Blocks.Part(flash, "Spike H", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.24f * k, 0.016f, 0.02f), Flash, emissive: true);
        Blocks.Part(flash, "Spike V", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.016f, 0.24f * k, 0.02f), Flash, emissive: true);
        ShapeRenderer flashRenderer = flash.GetComponent<ShapeRenderer>()!;
        // Runs after the last part is added, because it reaches just the renderers that exist by
        // then; a part built below this loop would keep its own shadow setting.
        foreach (ShapeRenderer r in Renderers(model))
        {
            r.CastsShadow = false;
        }

        return (model, muzzle.Transform, flashRenderer);
    }

    /// <summary>
    /// Returns z 0.125, just past the slide's front face at 0.02 + 0.1 = 0.12, so the muzzle sits
    /// clear of the metal.
    /// </summary>
    private static float Pistol(SceneObject m)
    {
        Blocks.Part(m, "Slide", PrimitiveShape.Box, new Vector3(0f, 0.012f, 0.02f), new Vector3(0.042f, 0.045f, 0.2f), Gunmetal);
        Blocks.Part(m, "Frame", PrimitiveShape.Box, new Vector3(0f, -0.02f, 0.03f), new Vector3(0.038f, 0.025f, 0.17f), Polymer);
        Tilted(m, "Grip", new Vector3(0f, -0.085f, -0.045f), new Vector3(0.036f, 0.12f, 0.055f), Polymer, 14f);
        Notch(m, -0.07f, PistolSight);
        // The centre lies half the post's 0.012 height below PistolSight, which puts the top of
        // the post level with the rear posts.
        Blocks.Part(m, "Front Sight", PrimitiveShape.Box, new Vector3(0f, PistolSight - 0.006f, 0.11f), new Vector3(0.005f, 0.012f, 0.01f), Color.FromBytes(230, 120, 40));
        Hand(m, new Vector3(0f, -0.1f, -0.04f));
        return 0.125f;
    }

    private static float Rifle(SceneObject m)
    {
        Blocks.Part(m, "Receiver", PrimitiveShape.Box, new Vector3(0f, -0.005f, 0.02f), new Vector3(0.06f, 0.075f, 0.34f), Polymer);
        Blocks.Part(m, "Handguard", PrimitiveShape.Box, new Vector3(0f, -0.005f, 0.3f), new Vector3(0.066f, 0.065f, 0.24f), Olive);
        Along(m, "Barrel", new Vector3(0f, 0.005f, 0.5f), 0.022f, 0.2f, Steel);
        Blocks.Part(m, "Stock", PrimitiveShape.Box, new Vector3(0f, -0.035f, -0.26f), new Vector3(0.05f, 0.09f, 0.22f), Olive);
        Tilted(m, "Magazine", new Vector3(0f, -0.11f, 0.1f), new Vector3(0.04f, 0.15f, 0.065f), Steel, -12f);
        Tilted(m, "Grip", new Vector3(0f, -0.09f, -0.07f), new Vector3(0.035f, 0.11f, 0.05f), Polymer, 16f);
        Blocks.Part(m, "Rail", PrimitiveShape.Box, new Vector3(0f, 0.04f, 0.05f), new Vector3(0.03f, 0.012f, 0.26f), Steel);
        // The base height is the top of the rail, 0.04 + 0.006 = 0.046, so the sight rests on it
        // without a gap.
        RedDot(m, 0.046f, 0f, RifleDot);
        Blocks.Part(m, "Front Sight", PrimitiveShape.Box, new Vector3(0f, 0.05f, 0.38f), new Vector3(0.006f, 0.012f, 0.01f), Steel);
        Hand(m, new Vector3(0f, -0.09f, -0.06f));
        Hand(m, new Vector3(0f, -0.06f, 0.3f));
        return 0.61f;
    }

    private static float Shotgun(SceneObject m)
    {
        Blocks.Part(m, "Receiver", PrimitiveShape.Box, new Vector3(0f, -0.01f, 0f), new Vector3(0.058f, 0.07f, 0.24f), Steel);
        Along(m, "Barrel", new Vector3(0f, 0.01f, 0.38f), 0.034f, 0.52f, Gunmetal);
        Along(m, "Tube", new Vector3(0f, -0.032f, 0.33f), 0.03f, 0.42f, Steel);
        Blocks.Part(m, "Pump", PrimitiveShape.Box, new Vector3(0f, -0.035f, 0.3f), new Vector3(0.06f, 0.055f, 0.18f), Wood);
        Tilted(m, "Stock", new Vector3(0f, -0.05f, -0.26f), new Vector3(0.05f, 0.1f, 0.3f), Wood, -6f);
        // The bead's top is at 0.035 + 0.006 = 0.041, the figure SightHeight holds for the shotgun
        // as a plain number; move the bead and that number has to follow.
        Blocks.Part(m, "Bead", PrimitiveShape.Sphere, new Vector3(0f, 0.035f, 0.62f), new Vector3(0.012f), Color.FromBytes(230, 220, 180));
        Hand(m, new Vector3(0f, -0.09f, -0.08f));
        Hand(m, new Vector3(0f, -0.07f, 0.3f));
        return 0.65f;
    }

    private static float Sniper(SceneObject m)
    {
        Blocks.Part(m, "Stock", PrimitiveShape.Box, new Vector3(0f, -0.03f, -0.12f), new Vector3(0.06f, 0.1f, 0.52f), Color.FromBytes(84, 90, 72));
        Blocks.Part(m, "Action", PrimitiveShape.Box, new Vector3(0f, 0.005f, 0.08f), new Vector3(0.05f, 0.05f, 0.2f), Steel);
        Along(m, "Barrel", new Vector3(0f, 0.005f, 0.5f), 0.024f, 0.64f, Gunmetal);
        Along(m, "Suppressor Ring", new Vector3(0f, 0.005f, 0.8f), 0.036f, 0.05f, Steel);
        // The scope's axis at 0.075 is the height SightHeight returns in its last arm, again as a
        // separate number to keep in step.
        Along(m, "Scope", new Vector3(0f, 0.075f, 0.08f), 0.045f, 0.3f, Polymer);
        // The tube ends at z 0.23; the lens spans 0.227 to 0.237 and is wider than the tube, so it
        // shows at the front instead of being buried in it.
        Along(m, "Scope Lens", new Vector3(0f, 0.075f, 0.232f), 0.05f, 0.01f, Glass);
        Blocks.Part(m, "Scope Mount", PrimitiveShape.Box, new Vector3(0f, 0.04f, 0.08f), new Vector3(0.02f, 0.03f, 0.12f), Steel);
        Blocks.Part(m, "Bolt", PrimitiveShape.Sphere, new Vector3(0.045f, 0.01f, 0.02f), new Vector3(0.025f), Steel);
        Hand(m, new Vector3(0f, -0.1f, -0.04f));
        Hand(m, new Vector3(0f, -0.07f, 0.3f));
        return 0.84f;
    }

    private static float Smg(SceneObject m)
    {
        Blocks.Part(m, "Body", PrimitiveShape.Box, new Vector3(0f, -0.005f, 0.05f), new Vector3(0.05f, 0.06f, 0.26f), Polymer);
        Along(m, "Barrel", new Vector3(0f, 0.005f, 0.23f), 0.02f, 0.1f, Steel);
        Blocks.Part(m, "Magazine", PrimitiveShape.Box, new Vector3(0f, -0.1f, -0.02f), new Vector3(0.03f, 0.14f, 0.04f), Steel);
        Tilted(m, "Grip", new Vector3(0f, -0.08f, 0.09f), new Vector3(0.032f, 0.1f, 0.045f), Polymer, 10f);
        Blocks.Part(m, "Wire Stock", PrimitiveShape.Box, new Vector3(0f, -0.01f, -0.16f), new Vector3(0.012f, 0.05f, 0.16f), Steel);
        Blocks.Part(m, "Rail", PrimitiveShape.Box, new Vector3(0f, 0.029f, 0.03f), new Vector3(0.028f, 0.008f, 0.16f), Steel);
        RedDot(m, 0.033f, 0.02f, SmgDot);
        Hand(m, new Vector3(0f, -0.1f, 0.08f));
        Hand(m, new Vector3(0f, -0.06f, -0.02f));
        return 0.29f;
    }

    private static float Pdr(SceneObject m)
    {
        // A bullpup: the magazine sits behind the grip and the red-dot sight rides high on a rail.
        Blocks.Part(m, "Shell", PrimitiveShape.Box, new Vector3(0f, -0.01f, 0f), new Vector3(0.062f, 0.085f, 0.42f), Color.FromBytes(150, 132, 96));
        Along(m, "Barrel", new Vector3(0f, 0.005f, 0.27f), 0.022f, 0.14f, Steel);
        Blocks.Part(m, "Magazine", PrimitiveShape.Box, new Vector3(0f, -0.09f, -0.12f), new Vector3(0.035f, 0.1f, 0.07f), Steel);
        Tilted(m, "Grip", new Vector3(0f, -0.09f, 0.06f), new Vector3(0.034f, 0.1f, 0.048f), Polymer, 12f);
        Blocks.Part(m, "Rail", PrimitiveShape.Box, new Vector3(0f, 0.038f, 0.02f), new Vector3(0.03f, 0.012f, 0.2f), Steel);
        RedDot(m, 0.044f, 0.02f, PdrDot);
        Hand(m, new Vector3(0f, -0.1f, 0.06f));
        Hand(m, new Vector3(0f, -0.06f, 0.2f));
        // Level with the end of the barrel, 0.27 + 0.07 = 0.34.
        return 0.34f;
    }

    // A rear sight of two thin posts with a gap between them, the front post showing through it.
    private static void Notch(SceneObject m, float z, float top)
    {
        // Inner edges at 0.0105 - 0.0045 = 0.006 on either side leave a gap of 0.012, wide enough
        // for the pistol's 0.005 front post to show with space around it.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Blocks.Part(m, "Rear Post", PrimitiveShape.Box, new Vector3(side * 0.0105f, top - 0.006f, z), new Vector3(0.009f, 0.012f, 0.012f), Steel);
        }
    }

    // A reflex sight on a low base: a thin open frame around the sight line and a lit dot on it; nothing solid to look through.
    private static void RedDot(SceneObject m, float baseY, float z, float dotY)
    {
        const float Window = 0.036f;
        const float Bar = 0.004f;
        const float Depth = 0.014f;
        float half = Window * 0.5f;
        Blocks.Part(m, "Sight Base", PrimitiveShape.Box, new Vector3(0f, baseY + 0.003f, z), new Vector3(0.026f, 0.006f, 0.04f), Polymer);
        // For the rifle the opening runs from 0.068 - 0.018 = 0.05 up to 0.086. The sill lies
        // below that span and the hood above it, so neither bar narrows the window.
        float bottom = dotY - half;
        // Sill and hood are a bar wider than the window on each side, 0.044 in all, to cover the
        // ends of the posts and close the corners.
        Blocks.Part(m, "Sight Sill", PrimitiveShape.Box, new Vector3(0f, bottom - (Bar * 0.5f), z), new Vector3(Window + (2f * Bar), Bar, Depth), Polymer);
        Blocks.Part(m, "Sight Hood", PrimitiveShape.Box, new Vector3(0f, dotY + half + (Bar * 0.5f), z), new Vector3(Window + (2f * Bar), Bar, Depth), Polymer);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Blocks.Part(m, "Sight Post", PrimitiveShape.Box, new Vector3(side * (half + (Bar * 0.5f)), dotY, z), new Vector3(Bar, Window, Depth), Polymer);
        }

        Blocks.Part(m, "Red Dot", PrimitiveShape.Sphere, new Vector3(0f, dotY, z + (Depth * 0.5f)), new Vector3(0.004f), Dot, emissive: true);
    }

    /// <summary>
    /// The colour matches the glove in GrenadeKit and is written out in both places, so change them
    /// together to keep the player's hands alike.
    /// </summary>
    private static void Hand(SceneObject m, Vector3 at)
        => Blocks.Part(m, "Hand", PrimitiveShape.Box, at, new Vector3(0.07f, 0.06f, 0.09f), Color.FromBytes(60, 64, 50));

    private static void Tilted(SceneObject m, string name, Vector3 at, Vector3 size, Color color, float pitch)
    {
        SceneObject part = Blocks.Part(m, name, PrimitiveShape.Box, at, size, color);
        part.Transform.LocalRotation = Rotations.FromEuler(pitch, 0f, 0f);
    }

    /// <summary>
    /// A cylinder's length is its local Y, which is why length is the middle figure of the size;
    /// the 90 degree pitch then lays it along Z, the line of the bore. The position is the middle
    /// of the cylinder, so it reaches half the length each way.
    /// </summary>
    private static void Along(SceneObject m, string name, Vector3 at, float diameter, float length, Color color)
    {
        SceneObject part = Blocks.Part(m, name, PrimitiveShape.Cylinder, at, new Vector3(diameter, length, diameter), color);
        part.Transform.LocalRotation = Rotations.FromEuler(90f, 0f, 0f);
    }

    /// <summary>
    /// Includes inactive objects, so a part that is switched off loses its shadow as well.
    /// </summary>
    private static List<ShapeRenderer> Renderers(SceneObject root)
    {
        var found = new List<ShapeRenderer>();
        root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }
}
