using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using Game.Platform.Gear;
using Game.Platform.Player;
using Game.Platform.Weapons;
using Color = Engine.Rendering.Color;

namespace Content.Kit;

/// <summary>Lays out the kit's play screen on a 1920 × 1080 canvas and wires it to the player.</summary>
public static class HudBuilder
{
    /// <summary>Adds the play-screen canvas and returns its component; <paramref name="targets"/> are counted on it.</summary>
    public static PlayerHud Build(Scene scene, PlayerRig rig, IEnumerable<CharacterDamage> targets, string controlsHint)
    {
        KitPictures.Register();
        Canvas canvas = UiFactory.Canvas("Play Screen", sortOrder: 10);
        SceneObject root = canvas.Owner;
        var hud = new PlayerHud
        {
            weaponSet = rig.Weapons,
            controller = rig.Controller,
            movement = rig.Movement,
            mouseLook = rig.Look,
        };
        hud.targets.AddRange(targets);

        // Under everything: the hurt vignette and the scope, so the labels stay readable over them.
        hud.hurtFlash = UiFactory.Panel(root, "Hurt Flash", new Color(0.75f, 0f, 0f, 0f), KitPictures.Vignette);
        hud.hurtFlash.RaycastTarget = false;
        SceneObject scope = new("Scope", root);
        UiRect.Of(scope).Stretch();
        UiImage lens = UiFactory.Image(scope, "Lens", KitPictures.Scope, Color.White);
        lens.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(1080f, 1080f));
        UiImage leftBar = UiFactory.Image(lens.Owner, "Left Bar", BuiltInPictures.Solid, Color.Black);
        leftBar.Rect.Place(new Vector2(0f, 0.5f), new Vector2(2000f, 1200f), Vector2.Zero, new Vector2(1f, 0.5f));
        UiImage rightBar = UiFactory.Image(lens.Owner, "Right Bar", BuiltInPictures.Solid, Color.Black);
        rightBar.Rect.Place(new Vector2(1f, 0.5f), new Vector2(2000f, 1200f), Vector2.Zero, new Vector2(0f, 0.5f));
        leftBar.RaycastTarget = false;
        rightBar.RaycastTarget = false;
        lens.RaycastTarget = false;
        scope.SetActive(false);
        hud.scopeOverlay = scope;

        var white = new Color(1f, 1f, 1f, 0.95f);
        var shade = new Color(0f, 0f, 0f, 0.55f);
        Vector2 centre = new(0.5f, 0.5f);

        // The reticle as one group, so a weapon that aims with none (the knife) can put it away.
        var reticle = new SceneObject("Reticle", root);
        UiRect.Of(reticle).Stretch();
        rig.Gear.reticle = reticle;
        for (int i = 0; i < 4; i++)
        {
            bool vertical = i < 2;

            // Each stroke is a dark backing with the white line inset, so it reads on sand and sky alike.
            UiImage backing = UiFactory.Image(reticle, "Crosshair " + i, BuiltInPictures.Solid, shade);
            Vector2 size = vertical ? new Vector2(5f, 16f) : new Vector2(16f, 5f);
            Vector2 pivot = i switch
            {
                0 => new Vector2(0.5f, 0f),
                1 => new Vector2(0.5f, 1f),
                2 => new Vector2(1f, 0.5f),
                _ => new Vector2(0f, 0.5f),
            };
            backing.Rect.Place(centre, size, Vector2.Zero, pivot);
            backing.RaycastTarget = false;
            UiImage line = UiFactory.Image(backing.Owner, "Line", BuiltInPictures.Solid, white);
            line.Rect.Stretch(1f, 1f, 1f, 1f);
            line.RaycastTarget = false;
            hud.crosshair[i] = backing;
        }

        hud.crosshairDot = UiFactory.Image(reticle, "Crosshair Dot", BuiltInPictures.Circle, white);
        hud.crosshairDot.Rect.Place(centre, new Vector2(5f, 5f));
        hud.hitMarker = UiFactory.Image(root, "Hit Marker", KitPictures.HitMarker, Color.White);
        hud.hitMarker.Rect.Place(centre, new Vector2(34f, 34f));
        hud.hitMarker.Enabled = false;

        // Bottom right, in the corner under the gun: its name and rounds on a compact plate.
        var plate = new Color(0.05f, 0.06f, 0.08f, 0.6f);
        UiImage ammoPlate = UiFactory.Image(root, "Ammo Plate", BuiltInPictures.Rounded, plate);
        ammoPlate.Rect.Place(new Vector2(1f, 0f), new Vector2(300f, 104f), new Vector2(-32f, 32f));
        hud.weaponText = UiFactory.Text(ammoPlate.Owner, "Weapon", "", 26, TextAlignment.UpperRight, new Color(1f, 1f, 1f, 0.8f));
        hud.weaponText.Rect.Stretch(20f, 56f, 22f, 10f);
        hud.ammoText = UiFactory.Text(ammoPlate.Owner, "Ammo", "", 48, TextAlignment.LowerRight);
        hud.ammoText.Rect.Stretch(20f, 6f, 22f, 40f);
        hud.ammoText.Bold = true;

        // Just above it: the grenades left.
        UiImage grenadePlate = UiFactory.Image(root, "Grenade Plate", BuiltInPictures.Rounded, plate);
        grenadePlate.Rect.Place(new Vector2(1f, 0f), new Vector2(220f, 44f), new Vector2(-32f, 146f));
        UiText grenades = UiFactory.Text(grenadePlate.Owner, "Grenades", "", 24, TextAlignment.MiddleRight);
        grenades.Rect.Stretch(14f, 4f, 22f, 4f);
        root.AddComponent(new GearHud { inventory = rig.Gear, grenadeText = grenades });

        // Bottom left: health, a cross beside the number and a bar under it.
        UiImage healthPlate = UiFactory.Image(root, "Health Plate", BuiltInPictures.Rounded, plate);
        healthPlate.Rect.Place(new Vector2(0f, 0f), new Vector2(300f, 104f), new Vector2(32f, 32f));
        UiImage cross = UiFactory.Image(healthPlate.Owner, "Health Icon", BuiltInPictures.Plus, new Color(0.36f, 0.8f, 0.43f));
        cross.Rect.Place(new Vector2(0f, 0.5f), new Vector2(60f, 60f), new Vector2(20f, 6f), new Vector2(0f, 0.5f));
        hud.healthText = UiFactory.Text(healthPlate.Owner, "Health", "", 48, TextAlignment.MiddleLeft);
        hud.healthText.Rect.Stretch(96f, 24f, 16f, 8f);
        hud.healthText.Bold = true;
        UiImage track = UiFactory.Image(healthPlate.Owner, "Health Bar", BuiltInPictures.Pill, new Color(1f, 1f, 1f, 0.18f));
        track.Rect.Place(new Vector2(0f, 0f), new Vector2(180f, 12f), new Vector2(96f, 18f), new Vector2(0f, 0f));
        hud.healthFill = UiFactory.Image(track.Owner, "Fill", BuiltInPictures.Pill, new Color(0.36f, 0.8f, 0.43f));
        hud.healthFill.Rect.Stretch();
        hud.healthFill.Type = ImageType.Filled;
        hud.healthFill.FillAmount = 1f;

        // Top centre: the tally; under the crosshair: the status line.
        hud.targetsText = UiFactory.Text(root, "Targets", "", 34, TextAlignment.UpperCenter);
        hud.targetsText.Rect.Place(new Vector2(0.5f, 1f), new Vector2(600f, 60f), new Vector2(0f, -30f));
        hud.targetsText.Outline = true;
        hud.statusText = UiFactory.Text(root, "Status", "", 40, TextAlignment.MiddleCenter);
        hud.statusText.Rect.Place(centre, new Vector2(800f, 60f), new Vector2(0f, -120f));
        hud.statusText.Outline = true;
        hud.statusText.Bold = true;

        // The controls along the bottom edge, when the scene tells them there (missions tell them on their panels).
        if (controlsHint.Length > 0)
        {
            int lines = controlsHint.Count(c => c == '\n') + 1;
            UiText hint = UiFactory.Text(root, "Controls", controlsHint, 20, TextAlignment.LowerCenter, new Color(1f, 1f, 1f, 0.75f));
            hint.Rect.Place(new Vector2(0.5f, 0f), new Vector2(1800f, 8f + (26f * lines)), new Vector2(0f, 10f));
            hint.Outline = true;
        }

        root.AddComponent(hud);
        scene.Add(root);
        return hud;
    }
}
