/*
 * Builds the visible player body as a tree of boxes and spheres below the player, then hands its
 * moving parts to a CharacterModel together with the look, movement and weapon components. Head,
 * arms and rifle hang under the torso, while the legs hang under the body, so turning the torso
 * carries the upper half and leaves the legs alone. Heights count from the middle of the player,
 * not from the feet.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Platform.Player;
using Game.Platform.Weapons;
using Color = Engine.Rendering.Color;

namespace Content.Kit;

/// <summary>The player's body seen in third person: a soldier in field green with the drawn rifle, no colliders.</summary>
internal static class ThirdPersonBody
{
    private static readonly Color Uniform = Color.FromBytes(78, 96, 70);
    private static readonly Color Vest = Color.FromBytes(58, 66, 52);
    private static readonly Color Skin = Color.FromBytes(214, 170, 130);
    private static readonly Color Boots = Color.FromBytes(40, 36, 32);

    /// <summary>Adds the body under the player (centre of the capsule at the origin) and its model component.</summary>
    public static CharacterModel Build(SceneObject player, MouseLook look, PlayerMovement movement, WeaponSet weapons)
    {
        var body = new SceneObject("Body", player);
        var torso = new SceneObject("Torso", body);
        torso.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
        Blocks.Part(torso, "Chest", PrimitiveShape.Box, new Vector3(0f, 0.25f, 0f), new Vector3(0.48f, 0.58f, 0.26f), Uniform);
        Blocks.Part(torso, "Vest", PrimitiveShape.Box, new Vector3(0f, 0.3f, 0.02f), new Vector3(0.5f, 0.4f, 0.3f), Vest);
        Blocks.Part(torso, "Head", PrimitiveShape.Sphere, new Vector3(0f, 0.7f, 0f), new Vector3(0.26f), Skin);
        Blocks.Part(torso, "Helmet", PrimitiveShape.Sphere, new Vector3(0f, 0.76f, -0.01f), new Vector3(0.3f, 0.2f, 0.31f), Vest);
        Transform leftArm = Limb(torso, "Left Arm", new Vector3(-0.31f, 0.48f, 0f), 0.6f, 0.12f, Uniform);
        Transform rightArm = Limb(torso, "Right Arm", new Vector3(0.31f, 0.48f, 0f), 0.6f, 0.12f, Uniform);
        // The rifle is a child of the right arm, near its lower end, so it follows each arm swing.
        // The 80 degree turn lays its long side almost along the arm, and it comes level when the
        // arm is raised forward.
        SceneObject rifle = Blocks.Part(rightArm.Owner, "Rifle", PrimitiveShape.Box, new Vector3(-0.12f, -0.55f, 0.12f), new Vector3(0.06f, 0.08f, 0.8f), Color.FromBytes(36, 38, 40));
        rifle.Transform.LocalRotation = Rotations.FromEuler(80f, 0f, 0f);
        // The hip at -0.05 and a leg of 0.85 end at -0.9, the same depth as the boot soles. Hip
        // height, leg length and boot offset have to change together.
        Transform leftLeg = Limb(body, "Left Leg", new Vector3(-0.13f, -0.05f, 0f), 0.85f, 0.17f, Uniform);
        Transform rightLeg = Limb(body, "Right Leg", new Vector3(0.13f, -0.05f, 0f), 0.85f, 0.17f, Uniform);
        Blocks.Part(leftLeg.Owner, "Boot", PrimitiveShape.Box, new Vector3(0f, -0.8f, 0.04f), new Vector3(0.18f, 0.1f, 0.28f), Boots);
        Blocks.Part(rightLeg.Owner, "Boot", PrimitiveShape.Box, new Vector3(0f, -0.8f, 0.04f), new Vector3(0.18f, 0.1f, 0.28f), Boots);
        // The body starts hidden. The model component sits on the player and not on this object,
        // so it stays active and can show the body later.
        body.SetActive(false);
        var model = new CharacterModel
        {
            body = body,
            torso = torso.Transform,
            leftArm = leftArm,
            rightArm = rightArm,
            leftLeg = leftLeg,
            rightLeg = rightLeg,
            mouseLook = look,
            movement = movement,
            weaponSet = weapons,
        };
        return player.AddComponent(model);
    }

    /// <summary>
    /// Makes a limb whose origin is its shoulder or hip, with the box hung half its length below,
    /// so that rotating the returned transform swings it from the top. A 0.6 arm has its box
    /// centred at -0.3.
    /// </summary>
    private static Transform Limb(SceneObject parent, string name, Vector3 joint, float length, float thickness, Color color)
    {
        var limb = new SceneObject(name, parent);
        limb.Transform.LocalPosition = joint;
        Blocks.Dress(limb, PrimitiveShape.Box, new Vector3(thickness, length, thickness), color, new Vector3(0f, -length * 0.5f, 0f));
        return limb.Transform;
    }
}
