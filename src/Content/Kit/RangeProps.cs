/*
 * Builds yard props out of primitive shapes, each placed by the point where it meets the ground
 * and lifted from there, because the shapes are centred on their own origin. The props that break
 * keep two sets of children under one root: an "Intact" body that shows first, and inactive pieces
 * that a DestructibleProp holds as debris. That component joins the root last, once its fields and
 * debris list are filled. The solid, loose and breakable crates share Trim for their bands, and
 * both public fuel drum overloads end in one private builder.
 */
using System.Numerics;
using Content.Sounds;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Platform.Player;
using Game.Platform.Weapons;
using Color = Engine.Rendering.Color;

namespace Content.Kit;

/// <summary>Props of a training yard and of the levels: crates (some breakable, some loose), steel barrels, explosive fuel drums and ringing steel plates.</summary>
public static class RangeProps
{
    private static readonly Color CrateWood = Color.FromBytes(170, 124, 70);
    private static readonly Color CrateDark = Color.FromBytes(120, 84, 46);
    private static readonly Color BarrelBlue = Color.FromBytes(52, 92, 140);
    private static readonly Color Steel = Color.FromBytes(150, 154, 160);
    private static readonly Color FuelRed = Color.FromBytes(178, 44, 34);
    private static readonly Color FuelDark = Color.FromBytes(110, 26, 22);
    private static readonly Color Hazard = Color.FromBytes(236, 190, 40);

    /// <summary>A solid crate that does not break.</summary>
    public static SceneObject Crate(Scene scene, string name, Vector3 bottom, float size, float yaw = 0f)
    {
        // The box is centred on its origin, so it goes up by half its size to stand on the given
        // point: a crate of size 1.2 at height 0 has its centre at 0.6.
        SceneObject crate = Blocks.Box(scene, name, bottom + new Vector3(0f, size * 0.5f, 0f), new Vector3(size), CrateWood, layer: KitLayers.Props);
        crate.Transform.Rotation = Rotations.FromEuler(0f, yaw, 0f);
        Trim(crate, size);
        return crate;
    }

    /// <summary>A crate that breaks into planks when shot.</summary>
    public static DestructibleProp BreakableCrate(Scene scene, string name, Vector3 bottom, float size, float yaw = 0f)
    {
        // The root has no shape of its own. The intact body and the planks are siblings below it,
        // so one can be hidden and the others shown without touching the root.
        SceneObject root = scene.Create(name);
        root.Transform.SetPositionAndRotation(bottom + new Vector3(0f, size * 0.5f, 0f), Rotations.FromEuler(0f, yaw, 0f));
        root.Layer = KitLayers.Props;
        var intact = new SceneObject("Intact", root) { Layer = KitLayers.Props };
        Blocks.Dress(intact, PrimitiveShape.Box, new Vector3(size), Color.FromBytes(190, 146, 86), Vector3.Zero);
        intact.AddComponent(new BoxCollider { Size = new Vector3(size) });
        // The bands hang on the intact body, not on the root, so they go out of sight together
        // with it.
        Trim(intact, size);
        var prop = new DestructibleProp { intactBody = intact, hitPoints = 45f };
        float plank = size * 0.5f;
        for (int i = 0; i < 8; i++)
        {
            // The three low bits of the index pick the sides, so the eight planks fill the eight
            // octants of the crate once each. Index 5 (binary 101) gives +0.25, -0.25, +0.25,
            // times the size.
            float sx = (i & 1) == 0 ? -0.25f : 0.25f;
            float sy = (i & 2) == 0 ? -0.25f : 0.25f;
            float sz = (i & 4) == 0 ? -0.25f : 0.25f;
            var piece = new SceneObject("Plank " + i, root) { Layer = KitLayers.Props };
            piece.Transform.LocalPosition = new Vector3(sx, sy, sz) * size;
            // Indices 0, 3 and 6 become flat slabs and the rest upright boards, so the pile looks
            // uneven. For size 1 a slab is 0.5 x 0.125 x 0.5 and a board 0.15 x 0.5 x 0.45.
            Vector3 dims = i % 3 == 0 ? new Vector3(plank, plank * 0.25f, plank) : new Vector3(plank * 0.3f, plank, plank * 0.9f);
            Blocks.Dress(piece, PrimitiveShape.Box, dims, i % 2 == 0 ? CrateWood : CrateDark, Vector3.Zero);
            piece.AddComponent(new BoxCollider { Size = dims });
            // AddComponent hands back the body it was given, which goes straight into the debris
            // list. Kinematic bodies are not moved by forces, so a plank keeps its place in the
            // crate until that flag is cleared.
            prop.debris.Add(piece.AddComponent(new Rigidbody { IsKinematic = true, Mass = 2f }));
            // Planks overlap the intact box, so they must start inactive, or they would be drawn
            // and collide inside it.
            piece.SetActive(false);
        }

        prop.audioSource = root.AddComponent(new SoundSource { Blend3D = 1f, MaxDistance = 35f });
        prop.breakSound = SoundLibrary.Shared.BulletImpact;
        return root.AddComponent(prop);
    }

    /// <summary>A crate loose on the ground: a body that shots and blasts push about.</summary>
    public static Rigidbody LooseCrate(Scene scene, string name, Vector3 bottom, float size, float yaw = 0f)
    {
        SceneObject crate = Crate(scene, name, bottom, size, yaw);
        // Mass grows with the volume, so big crates are much harder to shove: size 1 weighs 30,
        // size 0.5 only 3.75.
        return crate.AddComponent(new Rigidbody { Mass = 30f * size * size * size, Friction = 0.7f });
    }

    /// <summary>A red fuel drum in the scene that blows up when shot or caught in a blast.</summary>
    public static DestructibleProp ExplosiveBarrel(Scene scene, string name, Vector3 bottom)
        => ExplosiveBarrel(scene.Create(name), bottom);

    /// <summary>A red fuel drum under <paramref name="parent"/> that blows up when shot or caught in a blast.</summary>
    public static DestructibleProp ExplosiveBarrel(SceneObject parent, string name, Vector3 bottom)
        => ExplosiveBarrel(new SceneObject(name, parent), bottom);

    /// <summary>A steel drum tagged "metal": bullets spark off it.</summary>
    public static SceneObject Barrel(Scene scene, string name, Vector3 bottom)
    {
        SceneObject barrel = scene.Create(name);
        barrel.Tag = "metal";
        barrel.Layer = KitLayers.Props;
        // Half of the 1.1 drum height, which puts the bottom face on the given point. The rim
        // heights below are measured from this centre.
        barrel.Transform.Position = bottom + new Vector3(0f, 0.55f, 0f);
        Blocks.Dress(barrel, PrimitiveShape.Cylinder, new Vector3(0.7f, 1.1f, 0.7f), BarrelBlue, Vector3.Zero);
        // The rims are 0.72 wide against 0.7 for the drum, so they stand 0.01 proud all round and
        // their sides do not coincide with the drum's.
        Blocks.Part(barrel, "Rim Top", PrimitiveShape.Cylinder, new Vector3(0f, 0.4f, 0f), new Vector3(0.72f, 0.04f, 0.72f), Color.FromBytes(40, 70, 110));
        Blocks.Part(barrel, "Rim Low", PrimitiveShape.Cylinder, new Vector3(0f, -0.3f, 0f), new Vector3(0.72f, 0.04f, 0.72f), Color.FromBytes(40, 70, 110));
        barrel.AddComponent(new CapsuleCollider { Radius = 0.35f, Height = 1.1f });
        return barrel;
    }

    /// <summary>A steel plate on a post, tagged "metal", that rings and swings when hit.</summary>
    public static SceneObject SteelPlate(Scene scene, string name, Vector3 bottom, float yaw)
    {
        // The post is an object of its own, not a child of the plate, so it stays still when the
        // plate swings. It also stays behind if a caller moves the returned plate.
        SceneObject post = Blocks.Box(scene, name + " Post", bottom + new Vector3(0f, 0.7f, 0f), new Vector3(0.08f, 1.4f, 0.08f), Color.FromBytes(60, 60, 64));
        SceneObject plate = scene.Create(name);
        plate.Tag = "metal";
        plate.Layer = KitLayers.Props;
        // The post ends at 1.4 and the 0.6 high plate, centred at 1.65, starts at 1.35, so the two
        // overlap by 0.05 and no gap shows.
        plate.Transform.SetPositionAndRotation(bottom + new Vector3(0f, 1.65f, 0f), Rotations.FromEuler(0f, yaw, 0f));
        Blocks.Dress(plate, PrimitiveShape.Box, new Vector3(0.6f, 0.6f, 0.04f), Steel, Vector3.Zero);
        // A cylinder's axis runs along Y, so a quarter turn about X lays the disc flat against the
        // plate. It sits on the local -Z face, which is at -0.02, and reaches out to -0.031.
        Blocks.Part(plate, "Bullseye", PrimitiveShape.Cylinder, new Vector3(0f, 0f, -0.025f), new Vector3(0.22f, 0.012f, 0.22f), Color.FromBytes(220, 80, 50)).Transform.LocalRotation = Rotations.FromEuler(90f, 0f, 0f);
        plate.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 0.6f, 0.04f) });
        SoundSource ring = plate.AddComponent(new SoundSource { Blend3D = 1f, MaxDistance = 60f });
        plate.AddComponent(new RingingPlate { audioSource = ring, ringSound = SoundLibrary.Shared.BulletImpact });
        post.Tag = "metal";
        return plate;
    }

    /// <summary>
    /// Takes a root that already has its scene or parent and does the rest for both public
    /// overloads. The position is set in world space, so the bottom point is a world point even for
    /// a drum under a parent.
    /// </summary>
    private static DestructibleProp ExplosiveBarrel(SceneObject root, Vector3 bottom)
    {
        root.Layer = KitLayers.Props;
        root.Transform.Position = bottom + new Vector3(0f, 0.55f, 0f);
        // The "metal" tag is on the intact body because that is where the collider sits; the root
        // and the shards go without it.
        var intact = new SceneObject("Intact", root) { Tag = "metal", Layer = KitLayers.Props };
        Blocks.Dress(intact, PrimitiveShape.Cylinder, new Vector3(0.7f, 1.1f, 0.7f), FuelRed, Vector3.Zero);
        Blocks.Part(intact, "Rim Top", PrimitiveShape.Cylinder, new Vector3(0f, 0.4f, 0f), new Vector3(0.72f, 0.04f, 0.72f), FuelDark);
        Blocks.Part(intact, "Rim Low", PrimitiveShape.Cylinder, new Vector3(0f, -0.3f, 0f), new Vector3(0.72f, 0.04f, 0.72f), FuelDark);
        Blocks.Part(intact, "Hazard Band", PrimitiveShape.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(0.715f, 0.16f, 0.715f), Hazard);
        Blocks.Part(intact, "Cap", PrimitiveShape.Cylinder, new Vector3(0.15f, 0.56f, 0.1f), new Vector3(0.1f, 0.03f, 0.1f), FuelDark);
        intact.AddComponent(new CapsuleCollider { Radius = 0.35f, Height = 1.1f });
        // The drum breaks at 30 hit points against 45 for the crate, and hands over the grenade's
        // explosion to be spawned on breaking.
        var prop = new DestructibleProp { intactBody = intact, hitPoints = 30f, breakForce = 6f, debrisLifetime = 8f, spawnOnBreak = GrenadeKit.Explosion };
        for (int i = 0; i < 3; i++)
        {
            var piece = new SceneObject("Shard " + i, root) { Layer = KitLayers.Props };
            // Steps of 2.1 radians are about 120 degrees, so three shards spread evenly round the
            // axis. At 0.25 from it they start inside the 0.35 radius, at heights -0.3, 0 and 0.3.
            float angle = i * 2.1f;
            piece.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.25f, (i - 1) * 0.3f, MathF.Sin(angle) * 0.25f);
            var dims = new Vector3(0.35f, 0.3f, 0.05f);
            Blocks.Dress(piece, PrimitiveShape.Box, dims, i == 1 ? Hazard : FuelRed.Scaled(0.6f), Vector3.Zero);
            piece.AddComponent(new BoxCollider { Size = dims });
            prop.debris.Add(piece.AddComponent(new Rigidbody { IsKinematic = true, Mass = 3f }));
            piece.SetActive(false);
        }

        return root.AddComponent(prop);
    }

    /// <summary>
    /// Adds the dark bands as children of the given object, which must be a box of this size
    /// centred on its origin.
    /// </summary>
    private static void Trim(SceneObject crate, float size)
    {
        float t = size * 0.08f;
        float h = size * 0.5f;
        // Each band is moved in by half its own thickness to end level with the box: at size 1 the
        // top one is 0.08 thick, centred at 0.46, and spans 0.42 to 0.5. The extra 0.01 in width
        // keeps its sides just outside the wood.
        Blocks.Part(crate, "Band Top", PrimitiveShape.Box, new Vector3(0f, h - (t * 0.5f), 0f), new Vector3(size + 0.01f, t, size + 0.01f), CrateDark);
        Blocks.Part(crate, "Band Low", PrimitiveShape.Box, new Vector3(0f, -h + (t * 0.5f), 0f), new Vector3(size + 0.01f, t, size + 0.01f), CrateDark);
        Blocks.Part(crate, "Brace", PrimitiveShape.Box, new Vector3(0f, 0f, 0f), new Vector3(size + 0.012f, t, size * 0.3f), CrateDark).Transform.LocalRotation = Rotations.FromEuler(0f, 0f, 45f);
    }
}
