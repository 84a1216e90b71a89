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

    /// <summary>Scale of the models: built at life size, drawn a little smaller so they do not fill the view.</summary>
    public const float ViewScale = 0.72f;

    /// <summary>Height of each gun's sight line above its bore, at the drawn scale.</summary>
    public static float SightHeight(GunKind kind) => ViewScale * kind switch
    {
        GunKind.Pistol => 0.046f,
        GunKind.Rifle => 0.072f,
        GunKind.Shotgun => 0.041f,
        GunKind.Smg => 0.05f,
        GunKind.Pdr => 0.07f,
        _ => 0.075f,
    };

    /// <summary>Builds the model of <paramref name="kind"/> under <paramref name="gun"/>; returns the model root, its muzzle point and its flash.</summary>
    public static (SceneObject Model, Transform Muzzle, ShapeRenderer Flash) Build(SceneObject gun, GunKind kind)
    {
        var model = new SceneObject("Model", gun);
        model.Transform.LocalScale = new Vector3(ViewScale);
        float muzzleZ = kind switch
        {
            GunKind.Pistol => Pistol(model),
            GunKind.Rifle => Rifle(model),
            GunKind.Shotgun => Shotgun(model),
            GunKind.Smg => Smg(model),
            GunKind.Pdr => Pdr(model),
            _ => Sniper(model),
        };

        var muzzle = new SceneObject("Muzzle", model);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, muzzleZ);
        SceneObject flash = Blocks.Part(muzzle, "Flash", PrimitiveShape.Sphere, new Vector3(0f, 0f, 0.04f), new Vector3(kind == GunKind.Pistol ? 0.05f : 0.07f), Flash, emissive: true);
        Blocks.Part(flash, "Spike H", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.13f, 0.012f, 0.02f), Flash, emissive: true);
        Blocks.Part(flash, "Spike V", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.012f, 0.13f, 0.02f), Flash, emissive: true);
        ShapeRenderer flashRenderer = flash.GetComponent<ShapeRenderer>()!;
        foreach (ShapeRenderer r in Renderers(model))
        {
            r.CastsShadow = false;
        }

        return (model, muzzle.Transform, flashRenderer);
    }

    private static float Pistol(SceneObject m)
    {
        Blocks.Part(m, "Slide", PrimitiveShape.Box, new Vector3(0f, 0.012f, 0.02f), new Vector3(0.042f, 0.045f, 0.2f), Gunmetal);
        Blocks.Part(m, "Frame", PrimitiveShape.Box, new Vector3(0f, -0.02f, 0.03f), new Vector3(0.038f, 0.025f, 0.17f), Polymer);
        Tilted(m, "Grip", new Vector3(0f, -0.085f, -0.045f), new Vector3(0.036f, 0.12f, 0.055f), Polymer, 14f);
        Blocks.Part(m, "Rear Sight", PrimitiveShape.Box, new Vector3(0f, 0.04f, -0.07f), new Vector3(0.03f, 0.012f, 0.012f), Steel);
        Blocks.Part(m, "Front Sight", PrimitiveShape.Box, new Vector3(0f, 0.04f, 0.11f), new Vector3(0.008f, 0.012f, 0.01f), Color.FromBytes(230, 120, 40));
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
        Blocks.Part(m, "Rear Sight", PrimitiveShape.Box, new Vector3(0f, 0.058f, -0.06f), new Vector3(0.03f, 0.028f, 0.02f), Steel);
        Blocks.Part(m, "Front Sight", PrimitiveShape.Box, new Vector3(0f, 0.058f, 0.38f), new Vector3(0.01f, 0.03f, 0.012f), Steel);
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
        Along(m, "Scope", new Vector3(0f, 0.075f, 0.08f), 0.045f, 0.3f, Polymer);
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
        Blocks.Part(m, "Rear Sight", PrimitiveShape.Box, new Vector3(0f, 0.04f, -0.05f), new Vector3(0.028f, 0.018f, 0.014f), Steel);
        Blocks.Part(m, "Front Sight", PrimitiveShape.Box, new Vector3(0f, 0.04f, 0.16f), new Vector3(0.008f, 0.018f, 0.01f), Color.FromBytes(230, 120, 40));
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
        Blocks.Part(m, "Sight Body", PrimitiveShape.Box, new Vector3(0f, 0.062f, 0.02f), new Vector3(0.036f, 0.034f, 0.05f), Polymer);
        Blocks.Part(m, "Red Dot", PrimitiveShape.Sphere, new Vector3(0f, 0.07f, 0.046f), new Vector3(0.008f), Color.FromBytes(255, 40, 40), emissive: true);
        Hand(m, new Vector3(0f, -0.1f, 0.06f));
        Hand(m, new Vector3(0f, -0.06f, 0.2f));
        return 0.34f;
    }

    private static void Hand(SceneObject m, Vector3 at)
        => Blocks.Part(m, "Hand", PrimitiveShape.Box, at, new Vector3(0.07f, 0.06f, 0.09f), Color.FromBytes(60, 64, 50));

    private static void Tilted(SceneObject m, string name, Vector3 at, Vector3 size, Color color, float pitch)
    {
        SceneObject part = Blocks.Part(m, name, PrimitiveShape.Box, at, size, color);
        part.Transform.LocalRotation = Rotations.FromEuler(pitch, 0f, 0f);
    }

    private static void Along(SceneObject m, string name, Vector3 at, float diameter, float length, Color color)
    {
        SceneObject part = Blocks.Part(m, name, PrimitiveShape.Cylinder, at, new Vector3(diameter, length, diameter), color);
        part.Transform.LocalRotation = Rotations.FromEuler(90f, 0f, 0f);
    }

    private static List<ShapeRenderer> Renderers(SceneObject root)
    {
        var found = new List<ShapeRenderer>();
        root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }
}
