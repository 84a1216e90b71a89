/*
 * Builds the menu's 3D scene from primitive shapes: camera, sun, music, a forward base and a
 * separate gun stand. Build places the base's groups under one root, which the menu receives as
 * MainEnvObj, and then calls BuildGunStand, which fits each catalogue gun to the turntable. The
 * stand is not a child of the base, so either can be hidden without the other. Nearly every
 * visible piece apart from the guns comes from Part, whose positions are centres relative to the
 * parent. The stand and its guns start switched off and are reached through the context's GunStand
 * and GunModels.
 */
using System.Numerics;
using Content.Kit;
using Content.Menus;
using Content.Sounds;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Color = Engine.Rendering.Color;

namespace Content.Scenes.Menu;

/// <summary>
/// The 3D behind the menu: a desert forward base at dusk (sandbags, crates, barrels, a tent, a watchtower and a flag)
/// seen from a low camera, and in front of it the turntable on which the shop's gun models turn.
/// </summary>
internal static class MenuBackdrop
{
    /// <summary>
    /// The palette of the base; several groups reuse a colour, so changing one, such as Olive,
    /// alters crates, jeep, tent and tower roof together.
    /// </summary>
    private static readonly Color Sand = Color.FromBytes(201, 170, 122);
    private static readonly Color SandDark = Color.FromBytes(166, 136, 94);
    private static readonly Color Bag = Color.FromBytes(150, 132, 94);
    private static readonly Color Olive = Color.FromBytes(88, 96, 62);
    private static readonly Color Crate = Color.FromBytes(132, 98, 58);
    private static readonly Color Steel = Color.FromBytes(70, 76, 84);
    private static readonly Color Canvas = Color.FromBytes(120, 116, 82);
    private static readonly Color Rust = Color.FromBytes(150, 70, 46);

    /// <summary>Where the camera sits and what it looks at.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 1.7f, -7f);

    /// <summary>Where the gun models turn.</summary>
    public static readonly Vector3 StandPosition = new(-0.17f, 1.58f, -4.8f);

    // The length the gun on show is scaled to, within limits (a pistol would come out the size of a rifle).
    private const float ShowLength = 1.1f;
    /// <summary>
    /// With these limits only guns between about 0.39 and 0.92 long come out at exactly ShowLength.
    /// Shorter ones stay smaller on show and longer ones become larger.
    /// </summary>
    private const float MinimumShowScale = 1.2f;
    private const float MaximumShowScale = 2.8f;

    /// <summary>
    /// Colours of the gun stand, kept apart from the base's palette so that the display can be
    /// tuned alone.
    /// </summary>
    private static readonly Color Plinth = Color.FromBytes(74, 82, 98);
    private static readonly Color PlinthTop = Color.FromBytes(120, 130, 146);
    private static readonly Color Glow = Color.FromBytes(255, 186, 70);
    private static readonly Color Wall = Color.FromBytes(205, 211, 219);

    /// <summary>Builds the camera, the light, the base (the menu's backdrop object) and the gun turntable.</summary>
    public static void Build(MenuContext ctx)
    {
        Scene scene = ctx.Scene;
        // The camera looks down very slightly, 0.2 over a distance of 7. Its far limit of 400
        // takes in the furthest dune, which ends near z = 150.
        SceneObject camera = scene.Create("Menu Camera");
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(new Vector3(0f, 1.5f, 0f));
        camera.AddComponent(new CameraView { FieldOfView = 50f, ClearColor = Color.FromBytes(232, 160, 110), Far = 400f });

        SceneObject sun = scene.Create("Evening Sun");
        sun.Transform.EulerAngles = new Vector3(34f, 28f, 0f);
        sun.AddComponent(new DirectionalLight { Intensity = 1.05f, Color = Color.FromBytes(255, 214, 170), AmbientColor = Color.FromBytes(120, 108, 122) });

        // Starts by itself when enabled and loops, so no other code here has to play it.
        SceneObject music = scene.Create("Menu Music");
        music.AddComponent(new SoundSource { Clip = SoundLibrary.Shared.MusicLoop, Loop = true, PlayOnEnable = true, Volume = 0.8f });

        // One root for the whole base lets the menu switch the scenery with a single object.
        SceneObject baseRoot = scene.Create("Forward Base");
        Ground(baseRoot);
        Sandbags(baseRoot);
        Props(baseRoot);
        Tent(baseRoot, new Vector3(-6.5f, 0f, 6f));
        Watchtower(baseRoot, new Vector3(5.5f, 0f, 7f));
        Flag(baseRoot, new Vector3(1.5f, 0f, 10f));
        ctx.Menu.MainEnvObj = baseRoot;

        BuildGunStand(ctx);
    }

    /// <summary>
    /// Builds the display and one model per catalogue offer, scaled, centred and resting at the
    /// same height. Index i in GunModels is offer i in GunCatalogue.Offers, so the order must not
    /// change.
    /// </summary>
    private static void BuildGunStand(MenuContext ctx)
    {
        // A lit display between the shop's two panels: a pale wall behind, a plinth with a glowing rim and a bright
        // top, and the gun turning above it, scaled up so every gun reads at a glance.
        SceneObject stand = ctx.Scene.Create("Gun Stand");
        // Parts below are placed relative to this point, so y = -1.58 is the ground and Top, at
        // -0.2, lies 1.38 above it.
        stand.Transform.Position = StandPosition;
        const float Top = -0.2f;
        // Stands 1.5 behind the gun, at world z = -3.3, and so between the gun and the base. It is
        // emissive and casts no shadow.
        Part(stand, "Display Wall", PrimitiveShape.Box, new Vector3(0f, 0.05f, 1.5f), new Vector3(8f, 3.4f, 0.05f), Wall, shadow: false)
            .GetComponent<ShapeRenderer>()!.Emissive = true;
        // The centre is halfway between ground and Top, (-0.2 - 1.58) / 2 = -0.89, and the height
        // is 1.38, so the plinth follows if the stand is raised or lowered.
        Part(stand, "Plinth", PrimitiveShape.Cylinder, new Vector3(0f, (Top - StandPosition.Y) * 0.5f, 0f), new Vector3(0.62f, StandPosition.Y + Top, 0.62f), Plinth);
        // Slightly wider than the plinth (0.67 against 0.62), so it shows as a ring just beneath
        // the top.
        Part(stand, "Plinth Rim", PrimitiveShape.Cylinder, new Vector3(0f, Top - 0.03f, 0f), new Vector3(0.67f, 0.035f, 0.67f), Glow, shadow: false)
            .GetComponent<ShapeRenderer>()!.Emissive = true;
        // Its centre is 0.005 above Top, which puts its upper face 0.015 over the plinth's and
        // keeps the two from flickering in the same plane.
        Part(stand, "Plinth Top", PrimitiveShape.Cylinder, new Vector3(0f, Top + 0.005f, 0f), new Vector3(0.6f, 0.02f, 0.6f), PlinthTop, shadow: false);

        // Only this object spins, and the guns are its children, so the plinth stays still and a
        // newly chosen gun carries on at the current angle. A full turn takes 360 / 32 = 11.25
        // seconds.
        var spinner = new SceneObject("Turntable", stand);
        spinner.AddComponent(new Spin { DegreesPerSecond = new Vector3(0f, 32f, 0f) });

        IReadOnlyList<GunOffer> offers = GunCatalogue.Offers;
        var models = new SceneObject[offers.Count];
        for (int i = 0; i < offers.Count; i++)
        {
            var gun = new SceneObject("Gun " + i + " " + offers[i].Name, spinner);
            (SceneObject model, Transform muzzle, ShapeRenderer flash) = GunModels.Build(gun, offers[i].Kind);
            // The muzzle transform is still needed for measuring, but the flash must not show on a
            // gun that is only on display.
            flash.Owner.SetActive(false);
            float lowest = Bare(model);

            // The bore runs along +Z from the stock to the muzzle: centre that length over the turntable, the gun
            // resting just over the plinth.
            float front = muzzle.LocalPosition.Z * GunModels.ViewScale;
            // The rear end is a fixed figure per kind, short for a pistol and long for the rest,
            // while the front is measured at the muzzle. Both are in view-scaled units, so they
            // can be subtracted.
            float back = (offers[i].Kind == GunKind.Pistol ? -0.06f : -0.32f) * GunModels.ViewScale;
            // A length of 0.5 gives 1.1 / 0.5 = 2.2. A length of 0.3 would give 3.67 and is held
            // at 2.8, so that gun shows 0.84 long.
            float scale = Math.Clamp(ShowLength / (front - back), MinimumShowScale, MaximumShowScale);
            gun.Transform.LocalScale = new Vector3(scale);
            // The lowest point is zero or negative, so subtracting it lifts the gun. If it scales
            // to -0.2, the gun is placed at -0.15 + 0.2 = 0.05 and its underside ends at -0.15,
            // just over the plinth top.
            gun.Transform.LocalPosition = new Vector3(0f, Top + 0.05f - (lowest * GunModels.ViewScale * scale), 0f);
            // Shifts the model inside its scaled parent so the turning axis passes through the
            // middle. With front 0.5 and back -0.3 the shift is -0.1, and the ends lie at 0.4 and
            // -0.4.
            model.Transform.LocalPosition = new Vector3(0f, 0f, -(front + back) / 2f);
            gun.SetActive(false);
            models[i] = gun;
        }

        // The models were switched off one by one as well, so showing the stand alone shows an
        // empty turntable; a gun must be activated too.
        stand.SetActive(false);
        ctx.GunStand = stand;
        ctx.GunModels = models;
    }

    // On show the gun has no hands on it; what is left reaches down this far in the model's own units.
    private static float Bare(SceneObject model)
    {
        // Starting from zero means the result is never positive: a model lying wholly above its
        // origin yields 0.
        float lowest = 0f;
        for (int i = 0; i < model.Transform.ChildCount; i++)
        {
            SceneObject part = model.Transform.GetChild(i).Owner;
            // Only direct children are looked at, and hands are recognised by this exact name.
            // They are hidden rather than removed, so the child indexes stay valid during the
            // loop, and they do not count towards the lowest point.
            if (part.Name == "Hand")
            {
                part.SetActive(false);
            }
            else if (part.GetComponent<ShapeRenderer>() is { } shape)
            {
                // How far the turned part reaches down: each of its half sizes along the model's vertical.
                Matrix4x4 turn = Matrix4x4.CreateFromQuaternion(part.Transform.LocalRotation);
                Vector3 half = shape.Size * 0.5f;
                // M12, M22 and M32 are the vertical shares of the part's own X, Y and Z axes. Half
                // sizes of 0.1, 0.2 and 0.3 reach 0.2 unturned, and 0.3 after a quarter turn about
                // X.
                float reach = MathF.Abs(turn.M12 * half.X) + MathF.Abs(turn.M22 * half.Y) + MathF.Abs(turn.M32 * half.Z);
                lowest = MathF.Min(lowest, part.Transform.LocalPosition.Y + shape.Offset.Y - reach);
            }
        }

        return lowest;
    }

    /// <summary>
    /// The dunes are flattened spheres sunk below the ground, each with its crest at 3: for the
    /// left one, -6 + 18 / 2.
    /// </summary>
    private static void Ground(SceneObject root)
    {
        Part(root, "Desert", PrimitiveShape.Plane, Vector3.Zero, new Vector3(600f, 0f, 600f), Sand, shadow: false);
        Part(root, "Dune Left", PrimitiveShape.Sphere, new Vector3(-40f, -6f, 70f), new Vector3(70f, 18f, 40f), SandDark, shadow: false);
        Part(root, "Dune Right", PrimitiveShape.Sphere, new Vector3(45f, -7f, 85f), new Vector3(90f, 20f, 50f), SandDark, shadow: false);
        Part(root, "Dune Far", PrimitiveShape.Sphere, new Vector3(0f, -9f, 130f), new Vector3(160f, 24f, 40f), Sand, shadow: false);
        // The strip's underside is level with the desert and its top is 0.02 higher, so the two
        // surfaces do not flicker.
        Part(root, "Track", PrimitiveShape.Box, new Vector3(0.5f, 0.01f, 9f), new Vector3(3.2f, 0.02f, 24f), SandDark, shadow: false);
    }

    /// <summary>
    /// Mirrors the walls through side, -1 or 1, leaving the track between them open. Each has rows
    /// of 6, 5 and 4 bags, 15 a side.
    /// </summary>
    private static void Sandbags(SceneObject root)
    {
        // Two low walls of bags either side of the way in, each bag a flattened capsule lying on its side.
        for (int side = -1; side <= 1; side += 2)
        {
            for (int row = 0; row < 3; row++)
            {
                for (int i = 0; i < 6 - row; i++)
                {
                    // Bags are 0.58 wide and 0.62 apart, and each row moves out by half a step, so
                    // a bag covers the joint below. On the right, the first bag of row 1 is at 2.6
                    // + 0.31 = 2.91.
                    float x = side * (2.6f + (i * 0.62f) + (row * 0.31f));
                    var bag = Part(root, $"Bag {side} {row} {i}", PrimitiveShape.Box, new Vector3(x, 0.14f + (row * 0.27f), 1.2f + (i * 0.12f)), new Vector3(0.58f, 0.26f, 0.36f), (i + row) % 2 == 0 ? Bag : SandDark);
                    // The alternating tilt and the mirrored turn break up the regular stacking.
                    bag.Transform.EulerAngles = new Vector3(0f, side * 8f, (i % 2 == 0 ? 3f : -3f));
                }
            }
        }
    }

    /// <summary>
    /// Heights are centres, so an upright prop on the ground has y at half its height. Change a
    /// size and y must change with it.
    /// </summary>
    private static void Props(SceneObject root)
    {
        Part(root, "Crate Big", PrimitiveShape.Box, new Vector3(-3.4f, 0.55f, 3.6f), new Vector3(1.1f, 1.1f, 1.1f), Crate).Transform.EulerAngles = new Vector3(0f, 14f, 0f);
        // Rests on the big crate: 1.1 for that crate plus half of 0.6 gives 1.4.
        Part(root, "Crate Top", PrimitiveShape.Box, new Vector3(-3.3f, 1.4f, 3.6f), new Vector3(0.7f, 0.6f, 0.7f), Crate).Transform.EulerAngles = new Vector3(0f, -10f, 0f);
        Part(root, "Crate Side", PrimitiveShape.Box, new Vector3(-2.2f, 0.4f, 4.3f), new Vector3(0.8f, 0.8f, 0.8f), Olive).Transform.EulerAngles = new Vector3(0f, 30f, 0f);
        Part(root, "Barrel A", PrimitiveShape.Cylinder, new Vector3(3.2f, 0.5f, 3.2f), new Vector3(0.6f, 1f, 0.6f), Rust);
        Part(root, "Barrel B", PrimitiveShape.Cylinder, new Vector3(3.9f, 0.5f, 3.6f), new Vector3(0.6f, 1f, 0.6f), Olive);
        // Tipped over by 90 degrees, so its height is now half the diameter, 0.3, instead of half
        // the length.
        Part(root, "Barrel C", PrimitiveShape.Cylinder, new Vector3(3.5f, 0.3f, 4.4f), new Vector3(0.6f, 1f, 0.6f), Rust).Transform.EulerAngles = new Vector3(90f, 20f, 0f);

        // A parked jeep, blocked out.
        Part(root, "Jeep Body", PrimitiveShape.Box, new Vector3(-1.8f, 0.75f, 13f), new Vector3(2f, 0.8f, 3.8f), Olive).Transform.EulerAngles = new Vector3(0f, 25f, 0f);
        // Shares the body's 25-degree turn and starts at 1.15, exactly where the body's top ends.
        Part(root, "Jeep Cab", PrimitiveShape.Box, new Vector3(-1.95f, 1.45f, 12.7f), new Vector3(1.8f, 0.6f, 1.6f), Olive).Transform.EulerAngles = new Vector3(0f, 25f, 0f);
        foreach ((float dx, float dz) in new[] { (-0.9f, 1.2f), (0.9f, 1.2f), (-0.9f, -1.2f), (0.9f, -1.2f) })
        {
            // The wheel offsets are turned by the same 25 degrees as the body. Without that, the
            // wheels would form a square-on rectangle under a slanted jeep.
            Vector3 at = new Vector3(-1.8f, 0.38f, 13f) + Vector3.Transform(new Vector3(dx, 0f, dz), Rotations.FromEuler(0f, 25f, 0f));
            Part(root, "Wheel", PrimitiveShape.Cylinder, at, new Vector3(0.76f, 0.3f, 0.76f), Color.FromBytes(30, 30, 32)).Transform.EulerAngles = new Vector3(0f, 25f, 90f);
        }
    }

    /// <summary>
    /// The point passed in is the tent's centre on the ground. Each roof slab spans about 0.93
    /// sideways from a centre 0.9 out once tilted, so the two just meet over the middle.
    /// </summary>
    private static void Tent(SceneObject root, Vector3 at)
    {
        Part(root, "Tent Walls", PrimitiveShape.Box, at + new Vector3(0f, 0.8f, 0f), new Vector3(3.4f, 1.6f, 4.2f), Canvas);
        Part(root, "Tent Roof L", PrimitiveShape.Box, at + new Vector3(-0.9f, 2f, 0f), new Vector3(2.1f, 0.08f, 4.4f), Olive).Transform.EulerAngles = new Vector3(0f, 0f, 28f);
        Part(root, "Tent Roof R", PrimitiveShape.Box, at + new Vector3(0.9f, 2f, 0f), new Vector3(2.1f, 0.08f, 4.4f), Olive).Transform.EulerAngles = new Vector3(0f, 0f, -28f);
    }

    /// <summary>
    /// Built upwards from a ground point: legs 4.4 high, the deck over their ends, then rail and
    /// roof. The rail is on the negative z side, which faces the camera.
    /// </summary>
    private static void Watchtower(SceneObject root, Vector3 at)
    {
        foreach ((float dx, float dz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            Part(root, "Tower Leg", PrimitiveShape.Box, at + new Vector3(dx, 2.2f, dz), new Vector3(0.18f, 4.4f, 0.18f), Crate);
        }

        Part(root, "Tower Deck", PrimitiveShape.Box, at + new Vector3(0f, 4.4f, 0f), new Vector3(2.6f, 0.16f, 2.6f), Crate);
        Part(root, "Tower Rail", PrimitiveShape.Box, at + new Vector3(0f, 4.95f, -1.25f), new Vector3(2.6f, 0.9f, 0.1f), Bag);
        Part(root, "Tower Roof", PrimitiveShape.Box, at + new Vector3(0f, 6.2f, 0f), new Vector3(3f, 0.12f, 3f), Olive);
        SceneObject lamp = Part(root, "Tower Lamp", PrimitiveShape.Sphere, at + new Vector3(0.9f, 5.8f, -1.1f), new Vector3(0.3f, 0.3f, 0.3f), Color.FromBytes(255, 230, 160), shadow: false);
        // Only the lamp's own surface is made to glow; no light component is added.
        lamp.GetComponent<ShapeRenderer>()!.Emissive = true;
    }

    /// <summary>
    /// The cloth is centred half its width from the pole, so it begins at the pole's axis. The band
    /// is set 0.01 nearer the camera to stand clear of the cloth's face.
    /// </summary>
    private static void Flag(SceneObject root, Vector3 at)
    {
        Part(root, "Flag Pole", PrimitiveShape.Cylinder, at + new Vector3(0f, 3.5f, 0f), new Vector3(0.1f, 7f, 0.1f), Steel);
        Part(root, "Flag", PrimitiveShape.Box, at + new Vector3(0.75f, 6.4f, 0f), new Vector3(1.5f, 0.9f, 0.04f), Color.FromBytes(190, 50, 44));
        Part(root, "Flag Band", PrimitiveShape.Box, at + new Vector3(0.75f, 6.4f, -0.01f), new Vector3(1.5f, 0.22f, 0.04f), Color.FromBytes(240, 230, 210));
    }

    /// <summary>
    /// Adds one coloured shape under the parent and returns its object, so callers can turn it or
    /// make it emissive. The size goes to the renderer, not to the transform's scale, so it would
    /// not stretch children added to the part. Shapes are marked static, so anything meant to move
    /// needs a different route.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 size, Color color, bool shadow = true)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.AddComponent(new ShapeRenderer { CastsShadow = shadow, Static = true }.Set(shape, size, color));
        return obj;
    }
}
