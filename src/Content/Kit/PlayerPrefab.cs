using System.Numerics;
using Content.Sounds;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Characters;
using Game.Platform.Gear;
using Game.Platform.Player;
using Game.Platform.Weapons;
using Color = Engine.Rendering.Color;

namespace Content.Kit;

/// <summary>
/// Builds the player: the root with its capsule (tagged "Player") and the kit's player parts, a third-person body,
/// and the camera pivot with the mouse look and camera animation, holding the main camera with the camera control
/// and the weapon object with the weapon set, the six guns and the knife; the player carries the grenades.
/// </summary>
public static class PlayerPrefab
{
    /// <summary>Eye height above the feet when standing (the capsule centre is 0.9 m up).</summary>
    public const float StandingEye = 0.9f + 0.72f;

    /// <summary>Adds a player standing with its feet at <paramref name="feet"/>, facing <paramref name="yaw"/> degrees.</summary>
    public static PlayerRig Build(Scene scene, Vector3 feet, float yaw, ImpactEffects? effects = null)
    {
        SoundLibrary sounds = SoundLibrary.Shared;
        SceneObject player = scene.Create("Player");
        player.Tag = "Player";
        player.Layer = KitLayers.Player;
        player.Transform.Position = feet + new Vector3(0f, 0.9f, 0f);
        player.Transform.Rotation = Rotations.FromEuler(0f, yaw, 0f);
        CharacterMotor capsule = player.AddComponent(new CharacterMotor { Radius = 0.35f, Height = 1.8f, StepOffset = 0.4f });
        PlayerInput input = player.AddComponent(new PlayerInput());
        var controller = new PlayerController { input = input };
        var movement = new PlayerMovement { capsule = capsule, input = input, controller = controller };
        controller.movement = movement;
        movement.footstepSource = player.AddComponent(new SoundSource { Blend3D = 0f, Volume = 0.5f });
        movement.footstepSound = sounds.Footstep;

        SceneObject lean = new("Lean Point", player) { Layer = KitLayers.Lean };
        lean.Transform.LocalPosition = new Vector3(0f, 0.72f, 0f);
        movement.leanObject = lean;
        movement.leanCollider = lean.AddComponent(new SphereCollider { Radius = 0.25f, IsTrigger = true });

        // The camera pivot stands alone in the scene: the camera control places it at the head every frame.
        SceneObject pivot = scene.Create("Camera Pivot");
        pivot.Transform.SetPositionAndRotation(player.Transform.Position + new Vector3(0f, 0.72f, 0f), player.Transform.Rotation);
        var look = new MouseLook { input = input, playerBody = player.Transform };
        var animation = new CameraAnimation { movement = movement };
        pivot.AddComponent(look);
        pivot.AddComponent(animation);

        var camera = new SceneObject("Main Camera", pivot);
        CameraView view = camera.AddComponent(new CameraView { FieldOfView = 65f, Near = 0.03f, Far = 400f, Depth = 0f, ClearColor = Color.FromBytes(150, 186, 220) });
        camera.AddComponent(new ListenerPoint());
        controller.cameraView = view;

        var weaponObj = new SceneObject("Weapon Object", camera);
        var sway = new GunSway { input = input };
        weaponObj.AddComponent(sway);
        SoundSource gunAudio = weaponObj.AddComponent(new SoundSource { Blend3D = 0f, Volume = 0.9f });
        var set = new WeaponSet
        {
            playerObj = player,
            view = camera.Transform,
            input = input,
            controller = controller,
            movement = movement,
            mouseLook = look,
            effects = effects,
            feedbackSource = gunAudio,
            hitSound = sounds.HitMarker,
        };
        foreach (GunDefinition row in GunTable.All)
        {
            var gun = new SceneObject(row.Kind.ToString(), weaponObj);
            (SceneObject model, Transform muzzle, ShapeRenderer flash) = GunModels.Build(gun, row.Kind);
            (Vector3 holdOffset, Vector3 holdAngles) = GunModels.Hold(row.Kind);
            var weapon = new Weapon { viewModel = model, muzzle = muzzle, muzzleFlash = flash, audioSource = gunAudio, sightHeight = GunModels.SightHeight(row.Kind), holdOffset = holdOffset, holdAngles = holdAngles };
            row.ApplyTo(weapon, sounds);
            gun.AddComponent(weapon);
            set.weapons.Add(weapon);
        }

        WeaponSelector gear = GearRig.Equip(player, camera, weaponObj, set, movement, effects);
        weaponObj.AddComponent(set);
        controller.weaponObj = weaponObj;
        controller.weaponSet = set;

        var bob = new AimAndBob { weaponObject = weaponObj.Transform, input = input, movement = movement, controller = controller, cameraAnimation = animation, aimPosition = new Vector3(0f, 0f, 0.3f) };
        player.AddComponent(controller);
        player.AddComponent(movement);
        player.AddComponent(bob);
        PlayerMove mover = player.AddComponent(new PlayerMove());

        CharacterModel model3 = ThirdPersonBody.Build(player, look, movement, set);
        var cameraControl = new CameraControl
        {
            playerObj = player,
            characterModelComponent = model3,
            characterModelObj = model3.body,
            offset = new Vector2(-0.55f, 0.42f),
            clipMask = KitLayers.CameraClip,
        };
        camera.AddComponent(cameraControl);
        mover.cameraControl = cameraControl;
        return new PlayerRig(player, pivot, camera, cameraControl, view, controller, movement, input, look, set, mover, gear);
    }
}
