/*
 * Fills an empty scene with a walled shooting yard, its player, targets, HUD and pause panel.
 * Build is the entry point: it lays the static pieces through private helpers, then creates the
 * impact effects, the player rig that takes them, and the targets. Rig and targets go on to the
 * HUD and the training course, so that second half must keep its order. The helpers pass nothing
 * to each other but agree on one frame of literal coordinates: floor at y = 0, player near z = -1,
 * range running toward +z.
 */
using System.Numerics;
using Content.Kit;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Platform.Player;
using Game.Platform.Weapons;
using Color = Engine.Rendering.Color;

namespace Content.Scenes;

/// <summary>
/// A walled training yard to try the character kit: a firing line with a bench, crates to take cover behind (some
/// break, one lies loose), stairs and a ladder up to a raised platform, steel plates and barrels that spark, fuel drums
/// that blow up, a blast bay of two targets for grenades, and soldier targets that stand or walk a beat and fall as
/// ragdolls. The play screen counts the targets down.
/// </summary>
public static class FiringRangeScene
{
    /// <summary>The scene's name in the profile.</summary>
    public const string Name = "FiringRange";

    /// <summary>Where the player starts (feet) and which way it faces.</summary>
    public static readonly Vector3 PlayerStart = new(0f, 0f, -1f);

    /// <summary>Where each target stands.</summary>
    public static readonly Vector3[] TargetSpots =
    {
        new(-6f, 0f, 14f),
        new(0f, 0f, 18f),
        new(8f, 0f, 11f),
        new(-10f, 2.5f, 30f),
        new(9f, 0f, 27f),
        new(2f, 0f, 34f),
        new(12.5f, 0f, 37.5f),
        new(14.5f, 0f, 37f),
    };

    /// <summary>Where the loose crate of the blast bay stands, beside the bay's two targets.</summary>
    public static readonly Vector3 LooseCrateSpot = new(13.4f, 0f, 35.3f);

    /// <summary>The foot of the ladder up the north edge of the raised platform (it faces north), and the platform's height.</summary>
    public static readonly Vector3 LadderFoot = new(-10f, 0f, 34.5f);

    /// <inheritdoc cref="LadderFoot"/>
    public const float PlatformTop = 2.5f;

    private static readonly Color Sand = Color.FromBytes(196, 178, 138);
    private static readonly Color Concrete = Color.FromBytes(168, 164, 156);
    private static readonly Color ConcreteDark = Color.FromBytes(128, 124, 118);
    private static readonly Color Timber = Color.FromBytes(140, 100, 62);
    private static readonly Color Stripe = Color.FromBytes(220, 190, 60);

    /// <summary>Fills the staged scene.</summary>
    public static void Build(Scene scene, World world)
    {
        SceneObject sun = scene.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -35f, 0f);
        sun.AddComponent(new DirectionalLight { Intensity = 1.1f, AmbientColor = Color.FromBytes(110, 116, 132) });

        Ground(scene);
        Surroundings(scene);
        Walls(scene);
        FiringLine(scene);
        Platform(scene);
        Cover(scene);

        ImpactEffects effects = scene.Create("Impact Effects").AddComponent(new ImpactEffects { impactSound = Sounds.SoundLibrary.Shared.BulletImpact });
        PlayerRig rig = PlayerPrefab.Build(scene, PlayerStart, 0f, effects);

        // Soldiers are paired with spots by index, so a new entry in TargetSpots adds no target
        // until a line here uses it. Targets 2, 4 and 5 pass a second point, the other end of
        // their beat; the rest stand. A yaw of 180 looks back toward the firing line. Target 4 has
        // both points at y = 2.5, the platform's height as a plain number, so a new PlatformTop
        // has to be copied to its spot and to this line.
        var targets = new List<CharacterDamage>
        {
            TargetSoldier.Build(scene, "Target 1", TargetSpots[0], 180f),
            TargetSoldier.Build(scene, "Target 2", TargetSpots[1], 90f, new Vector3(5f, 0f, 18f)),
            TargetSoldier.Build(scene, "Target 3", TargetSpots[2], 200f),
            TargetSoldier.Build(scene, "Target 4", TargetSpots[3], 150f, new Vector3(-7f, 2.5f, 32f)),
            TargetSoldier.Build(scene, "Target 5", TargetSpots[4], 210f, new Vector3(13f, 0f, 23f)),
            TargetSoldier.Build(scene, "Target 6", TargetSpots[5], 180f),
            TargetSoldier.Build(scene, "Target 7", TargetSpots[6], 200f),
            TargetSoldier.Build(scene, "Target 8", TargetSpots[7], 160f),
        };

        // The list has to be complete here: the HUD takes it now and the course copies its entries
        // below.
        HudBuilder.Build(scene, rig, targets,
            ShooterControls.Lines(9));
        PausePanel(scene, rig);
        var course = new TrainingCourse();
        course.targets.AddRange(targets);
        scene.Create("Training Course").AddComponent(course);
    }

    private static void Ground(Scene scene)
    {
        // One unit thick and centred at y = -0.5, so the top face is at y = 0. It reaches past the
        // walls to carry the trees as well.
        SceneObject ground = Blocks.Box(scene, "Ground", new Vector3(0f, -0.5f, 20f), new Vector3(90f, 1f, 100f), Sand);
        ground.GetComponent<ShapeRenderer>()!.CastsShadow = false;

        // Lane markings on the yard floor.
        for (int i = -2; i <= 2; i++)
        {
            SceneObject line = Blocks.Box(scene, "Lane Line", new Vector3(i * 4f, 0.005f, 22f), new Vector3(0.12f, 0.01f, 36f), Color.FromBytes(230, 224, 206), solid: false);
            line.GetComponent<ShapeRenderer>()!.CastsShadow = false;
        }

        for (int z = 10; z <= 40; z += 10)
        {
            // Centred 0.001 above the lane lines, which puts the top at 0.011 against their 0.010,
            // so the surfaces do not share a plane and flicker where they cross.
            SceneObject mark = Blocks.Box(scene, "Distance " + z, new Vector3(0f, 0.006f, z), new Vector3(18f, 0.01f, 0.18f), Color.FromBytes(120, 110, 90), solid: false);
            mark.GetComponent<ShapeRenderer>()!.CastsShadow = false;
        }
    }

    private static void Surroundings(Scene scene)
    {
        // Hills and a tree line beyond the walls give the yard a horizon; none of it is solid.
        var hill = Color.FromBytes(126, 146, 104);
        var hillFar = Color.FromBytes(150, 168, 140);
        (Vector3 At, Vector3 Size, Color Tint)[] hills =
        {
            (new Vector3(-60f, -6f, 110f), new Vector3(120f, 34f, 60f), hillFar),
            (new Vector3(50f, -8f, 120f), new Vector3(140f, 40f, 70f), hillFar),
            (new Vector3(-85f, -4f, 30f), new Vector3(60f, 22f, 120f), hill),
            (new Vector3(90f, -5f, 40f), new Vector3(60f, 26f, 140f), hill),
            (new Vector3(0f, -10f, -70f), new Vector3(160f, 30f, 50f), hill),
        };
        foreach ((Vector3 at, Vector3 size, Color tint) in hills)
        {
            SceneObject h = Blocks.Box(scene, "Hill", at, size, tint, solid: false);
            ShapeRenderer r = h.GetComponent<ShapeRenderer>()!;
            // The box becomes a unit sphere and its size moves to the transform, which stretches
            // it into a flat dome; leaving the size on the renderer too would count it twice. The
            // centres lie below y = 0, so only the upper part shows.
            r.Shape = PrimitiveShape.Sphere;
            r.Size = new Vector3(1f);
            r.CastsShadow = false;
            h.Transform.LocalScale = size;
        }

        // The fixed seed repeats the same tree line on each run. Both loops draw from this one
        // generator, so an extra draw or tree in the first loop shifts all that follow.
        var random = new Random(11);
        for (int i = 0; i < 34; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            // Trunks stand 22 to 32 from the centre line, clear of the side walls' outer faces at
            // 18.6.
            float x = side * (22f + ((float)random.NextDouble() * 10f));
            float z = -8f + (i * 1.7f) + ((float)random.NextDouble() * 2f);
            Tree(scene, new Vector3(x, 0f, z), 0.8f + ((float)random.NextDouble() * 0.6f));
        }

        for (int i = 0; i < 12; i++)
        {
            Tree(scene, new Vector3(-26f + (i * 4.6f) + ((float)random.NextDouble() * 2f), 0f, 52f + ((float)random.NextDouble() * 5f)), 1f + ((float)random.NextDouble() * 0.5f));
        }
    }

    private static void Tree(Scene scene, Vector3 foot, float scale)
    {
        SceneObject trunk = Blocks.Box(scene, "Tree", foot + new Vector3(0f, 1.6f * scale, 0f), new Vector3(0.35f * scale, 3.2f * scale, 0.35f * scale), Color.FromBytes(96, 72, 50), solid: false);
        trunk.GetComponent<ShapeRenderer>()!.Shape = PrimitiveShape.Cylinder;
        // Measured from the trunk's centre, not the foot: at scale 1 the crown's centre is 1.6 +
        // 2.3 = 3.9 above the ground.
        Blocks.Part(trunk, "Crown", PrimitiveShape.Sphere, new Vector3(0f, 2.3f * scale, 0f), new Vector3(3.2f * scale, 3.6f * scale, 3.2f * scale), Color.FromBytes(72, 112, 62));
        Blocks.Part(trunk, "Crown Top", PrimitiveShape.Sphere, new Vector3(0.3f * scale, 3.6f * scale, -0.2f * scale), new Vector3(2.2f * scale), Color.FromBytes(86, 128, 70));
    }

    private static void Walls(Scene scene)
    {
        const float height = 4f;
        // The inner face is at x = -18. The length of 53 around z = 20 reaches from -6.5 to 46.5,
        // into the south wall and the backstop, so the corners have no gap.
        Blocks.Box(scene, "Wall West", new Vector3(-18.3f, height * 0.5f, 20f), new Vector3(0.6f, height, 53f), Concrete);
        Blocks.Box(scene, "Wall East", new Vector3(18.3f, height * 0.5f, 20f), new Vector3(0.6f, height, 53f), Concrete);
        Blocks.Box(scene, "Wall South", new Vector3(0f, height * 0.5f, -6.3f), new Vector3(37.2f, height, 0.6f), Concrete);
        Blocks.Box(scene, "Backstop", new Vector3(0f, 3f, 46.3f), new Vector3(37.2f, 6f, 0.6f), ConcreteDark);
        Blocks.Box(scene, "Berm", new Vector3(0f, 0.9f, 44.8f), new Vector3(36f, 1.8f, 2.4f), Color.FromBytes(150, 128, 92));

        // Coping and pillars break the long walls up.
        for (float z = -4f; z <= 44f; z += 8f)
        {
            // Each pillar sinks 0.1 into the wall and rises 0.2 above it, so its faces do not
            // coincide with the wall's.
            Blocks.Box(scene, "Pillar W", new Vector3(-17.8f, height * 0.5f + 0.1f, z), new Vector3(0.6f, height + 0.2f, 0.6f), ConcreteDark);
            Blocks.Box(scene, "Pillar E", new Vector3(17.8f, height * 0.5f + 0.1f, z), new Vector3(0.6f, height + 0.2f, 0.6f), ConcreteDark);
        }
    }

    private static void FiringLine(Scene scene)
    {
        // Benches with a gap in the middle to walk through.
        Bench(scene, new Vector3(-6.5f, 0f, 3.5f), 7f);
        Bench(scene, new Vector3(6.5f, 0f, 3.5f), 7f);
        SceneObject stripe = Blocks.Box(scene, "Firing Line", new Vector3(0f, 0.007f, 2.3f), new Vector3(34f, 0.01f, 0.2f), Color.FromBytes(196, 160, 70), solid: false);
        stripe.GetComponent<ShapeRenderer>()!.CastsShadow = false;

        for (int i = 0; i < 3; i++)
        {
            RangeProps.SteelPlate(scene, "Steel Plate " + (i + 1), new Vector3(-6f + (i * 6f), 0f, 41f), 0f);
        }
    }

    private static void Bench(Scene scene, Vector3 bottomCentre, float length)
    {
        Blocks.Box(scene, "Bench Top", bottomCentre + new Vector3(0f, 1.02f, 0f), new Vector3(length, 0.08f, 0.9f), Timber);
        // On the downrange side, just inside the top's far edge; its upper 0.02 runs into the
        // board, so no slit shows.
        Blocks.Box(scene, "Bench Front", bottomCentre + new Vector3(0f, 0.5f, 0.38f), new Vector3(length, 1f, 0.12f), Color.FromBytes(118, 84, 52));
    }

    private static void Platform(Scene scene)
    {
        // A raised platform in the far west corner, reached by a flight of stairs.
        const float top = PlatformTop;
        // The centre is half the slab's thickness below the walking height. The slab covers z from
        // 27.5 to 34.5: the stairs end at the first edge and LadderFoot stands at the second.
        Blocks.Box(scene, "Platform", new Vector3(-10f, top - 0.15f, 31f), new Vector3(9f, 0.3f, 7f), ConcreteDark);
        foreach (Vector2 leg in new[] { new Vector2(-14f, 28f), new Vector2(-6f, 28f), new Vector2(-14f, 34f), new Vector2(-6f, 34f) })
        {
            Blocks.Box(scene, "Platform Leg", new Vector3(leg.X, (top - 0.3f) * 0.5f, leg.Y), new Vector3(0.4f, top - 0.3f, 0.4f), Concrete);
        }

        // Covers x from -14.5 to -8.5 only. The rest of the edge, up to -5.5, stays open for the
        // stairs to arrive.
        Blocks.Box(scene, "Rail Front", new Vector3(-11.5f, top + 0.5f, 27.6f), new Vector3(6f, 0.08f, 0.08f), Stripe);
        Blocks.Box(scene, "Rail Side", new Vector3(-5.6f, top + 0.5f, 31f), new Vector3(0.08f, 0.08f, 7f), Stripe);
        // Posts at -14, -12.75, -11.5, -10.25 and -9. These values are exact in floating point, so
        // rounding cannot drop the last one.
        for (float x = -14f; x <= -9f; x += 1.25f)
        {
            Blocks.Box(scene, "Rail Post", new Vector3(x, top + 0.25f, 27.6f), new Vector3(0.06f, 0.5f, 0.06f), Stripe);
        }

        // A ladder up the back edge is the quiet way on.
        LadderProp.Build(scene.Create("Platform Ladder"), "Ladder", LadderFoot, 0f, top);

        // Stairs climb north along x = -7.5, ending at the platform's front edge.
        const int steps = 10;
        float rise = top / steps;
        for (int i = 0; i < steps; i++)
        {
            float h = rise * (i + 1);
            // Each step is a block from the ground up to its own height. The last (i = 9) is 10 x
            // 0.25 = 2.5 high, level with the platform, and its far side is at 27.2 + 0.3 = 27.5,
            // where the slab begins. Another step count or depth needs another starting z, or the
            // flight no longer meets the edge.
            Blocks.Box(scene, "Step " + (i + 1), new Vector3(-7.2f, h * 0.5f, 21.8f + (i * 0.6f)), new Vector3(2.4f, h, 0.6f), i % 2 == 0 ? Concrete : Color.FromBytes(176, 172, 164));
        }
    }

    private static void Cover(Scene scene)
    {
        RangeProps.Crate(scene, "Crate A", new Vector3(4f, 0f, 8f), 1.2f, 10f);
        // Stands on Crate A: its y of 1.2 is that crate's size, so the two change together.
        RangeProps.Crate(scene, "Crate A2", new Vector3(4.2f, 1.2f, 8.1f), 1f, 35f);
        RangeProps.Crate(scene, "Crate B", new Vector3(-3f, 0f, 22f), 1.4f, -8f);
        RangeProps.Crate(scene, "Crate C", new Vector3(11f, 0f, 16f), 1.2f, 0f);
        RangeProps.Crate(scene, "Crate C2", new Vector3(12.3f, 0f, 16.2f), 1.2f, 20f);
        RangeProps.Crate(scene, "Crate D", new Vector3(3.5f, 0f, 31f), 1.3f, 0f);
        RangeProps.BreakableCrate(scene, "Breakable 1", new Vector3(-8f, 0f, 8f), 0.8f, 15f);
        RangeProps.BreakableCrate(scene, "Breakable 2", new Vector3(7.5f, 0f, 20.5f), 0.8f, -20f);
        RangeProps.BreakableCrate(scene, "Breakable 3", new Vector3(-1.5f, 0f, 11f), 0.7f, 40f);
        RangeProps.BreakableCrate(scene, "Breakable 4", new Vector3(-12f, 2.5f, 33f), 0.7f, 0f);
        RangeProps.Barrel(scene, "Barrel 1", new Vector3(13f, 0f, 9f));
        RangeProps.Barrel(scene, "Barrel 2", new Vector3(13.8f, 0f, 9.6f));
        RangeProps.Barrel(scene, "Barrel 3", new Vector3(-14f, 0f, 14f));
        RangeProps.Barrel(scene, "Barrel 4", new Vector3(-2f, 0f, 36f));

        // The blast bay in the north-east corner: a loose crate beside its two targets, fuel drums out of their reach.
        RangeProps.LooseCrate(scene, "Loose Crate", LooseCrateSpot, 0.9f, 12f);
        // The closest drum and target, this one and Target 8, are about 6.5 apart (1.1 across, 6.4
        // along); moving either changes that margin.
        RangeProps.ExplosiveBarrel(scene, "Fuel Drum 1", new Vector3(15.6f, 0f, 43.4f));
        RangeProps.ExplosiveBarrel(scene, "Fuel Drum 2", new Vector3(14.7f, 0f, 43.9f));

        // Concrete barriers across the middle of the yard.
        Blocks.Box(scene, "Barrier 1", new Vector3(-9f, 0.55f, 18f), new Vector3(3f, 1.1f, 0.5f), Concrete);
        Blocks.Box(scene, "Barrier 2", new Vector3(9f, 0.55f, 33f), new Vector3(3f, 1.1f, 0.5f), Concrete);
    }

    private static void PausePanel(Scene scene, PlayerRig rig)
    {
        Canvas canvas = UiFactory.Canvas("Pause Screen", sortOrder: 20);
        SceneObject root = canvas.Owner;
        UiFactory.Panel(root, "Dim", new Color(0.03f, 0.04f, 0.06f, 0.6f));
        UiText title = UiFactory.Text(root, "Title", "PAUSED", 96);
        title.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 140f), new Vector2(0f, 60f));
        title.Bold = true;
        UiText hint = UiFactory.Text(root, "Hint", "Esc  resume        Q  quit", 36);
        hint.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 60f), new Vector2(0f, -50f));
        // The canvas was made without a scene, so it joins this one only here, with its children
        // in place.
        scene.Add(root);
        SceneObject control = scene.Create("Pause Control");
        // The control sits on an object outside the panel, so hiding the panel does not switch off
        // the control along with it.
        control.AddComponent(new PauseControl { input = rig.Input, pausePanel = root });
    }
}
