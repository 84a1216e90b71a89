/*
 * Builds a standing target whose root lies at the feet and whose body parts are direct children,
 * each with its own collider and kinematic body. One CharacterDamage is created early and passed
 * to every part, which adds its body to the ragdoll list; it joins the root only at the end, when
 * that list is complete. The patrol gets the limb transforms, and the joints tie head and limbs to
 * the torso. Parts must therefore exist before the patrol and the joints are set up.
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

/// <summary>
/// A soldier-like training target built from primitives: torso, head (the head-shot part, tagged "Flesh"), arms and
/// legs, each a solid part on a kinematic body that turns loose as a ragdoll when the target dies. It may walk a beat.
/// </summary>
public static class TargetSoldier
{
    private static readonly Color Uniform = Color.FromBytes(150, 70, 56);
    private static readonly Color Vest = Color.FromBytes(86, 52, 44);
    private static readonly Color Skin = Color.FromBytes(196, 150, 112);
    private static readonly Color Gear = Color.FromBytes(44, 44, 46);

    /// <summary>Adds a target standing at <paramref name="feet"/> facing <paramref name="yaw"/>; it walks to <paramref name="walkTo"/> and back when given.</summary>
    public static CharacterDamage Build(Scene scene, string name, Vector3 feet, float yaw, Vector3? walkTo = null, float hitPoints = 100f)
    {
        SceneObject root = scene.Create(name);
        root.Transform.SetPositionAndRotation(feet, Rotations.FromEuler(0f, yaw, 0f));
        // One source serves both the pain sound and the head-shot ding, since the head's part
        // damage is given the same voice.
        SoundSource voice = root.AddComponent(new SoundSource { Blend3D = 1f, MaxDistance = 40f, Volume = 0.8f });
        var damage = new CharacterDamage { hitPoints = hitPoints, voice = voice, painSound = SoundLibrary.Shared.Bark(2) };

        // Part positions are heights above the feet. The torso is centred at 1.13 and 0.6 high, so
        // it spans 0.83 to 1.43.
        SceneObject torso = Part(root, "Torso", new Vector3(0f, 1.13f, 0f), new Vector3(0.46f, 0.6f, 0.26f), Vector3.Zero, Uniform, damage);
        Blocks.Part(torso, "Vest", PrimitiveShape.Box, new Vector3(0f, 0.06f, 0.01f), new Vector3(0.48f, 0.38f, 0.3f), Vest);
        Blocks.Part(torso, "Belt", PrimitiveShape.Box, new Vector3(0f, -0.27f, 0f), new Vector3(0.47f, 0.07f, 0.27f), Gear);

        SceneObject head = PartSphere(root, "Head", new Vector3(0f, 1.62f, 0f), 0.14f, Skin, damage);
        Blocks.Part(head, "Helmet", PrimitiveShape.Sphere, new Vector3(0f, 0.06f, -0.01f), new Vector3(0.31f, 0.2f, 0.32f), Gear);
        Blocks.Part(head, "Goggles", PrimitiveShape.Box, new Vector3(0f, 0.02f, 0.12f), new Vector3(0.2f, 0.05f, 0.04f), Color.FromBytes(30, 60, 70));
        // Only the head gets a BodyPartDamage, with a factor of 3. It points to the same
        // CharacterDamage as the rest of the body, so there is one pool of hit points.
        head.AddComponent(new BodyPartDamage { character = damage, damageMultiplier = 3f, headShotSound = SoundLibrary.Shared.HeadshotDing, headShotSource = voice });

        // The joint is the shoulder and the box hangs 0.3 below it, so the arm reaches from 1.41
        // down to 0.81 and turns about its upper end.
        SceneObject leftArm = Part(root, "Left Arm", new Vector3(-0.32f, 1.41f, 0f), new Vector3(0.13f, 0.6f, 0.13f), new Vector3(0f, -0.3f, 0f), Uniform, damage);
        SceneObject rightArm = Part(root, "Right Arm", new Vector3(0.32f, 1.41f, 0f), new Vector3(0.13f, 0.6f, 0.13f), new Vector3(0f, -0.3f, 0f), Uniform, damage);
        Blocks.Part(rightArm, "Rifle", PrimitiveShape.Box, new Vector3(0.02f, -0.55f, 0.2f), new Vector3(0.06f, 0.09f, 0.7f), Gear);
        SceneObject leftLeg = Part(root, "Left Leg", new Vector3(-0.12f, 0.8f, 0f), new Vector3(0.17f, 0.78f, 0.18f), new Vector3(0f, -0.4f, 0f), Uniform, damage);
        SceneObject rightLeg = Part(root, "Right Leg", new Vector3(0.12f, 0.8f, 0f), new Vector3(0.17f, 0.78f, 0.18f), new Vector3(0f, -0.4f, 0f), Uniform, damage);
        // From the hip at 0.8 the boot's centre is 0.76 down and its half height 0.04, so the sole
        // lands at 0, level with the feet point. A change to the hip height has to be matched
        // here.
        Blocks.Part(leftLeg, "Boot", PrimitiveShape.Box, new Vector3(0f, -0.76f, 0.04f), new Vector3(0.18f, 0.08f, 0.27f), Gear);
        Blocks.Part(rightLeg, "Boot", PrimitiveShape.Box, new Vector3(0f, -0.76f, 0.04f), new Vector3(0.18f, 0.08f, 0.27f), Gear);

        // The patrol is added even when no walkTo is given; both ends are then the feet point, a
        // beat of no length.
        var patrol = new TargetPatrol
        {
            pointA = feet,
            pointB = walkTo ?? feet,
            leftArm = leftArm.Transform,
            rightArm = rightArm.Transform,
            leftLeg = leftLeg.Transform,
            rightLeg = rightLeg.Transform,
        };
        root.AddComponent(patrol);
        // Puts the patrol on the list of things to disable at death, so that it does not go on
        // driving limbs that now belong to the ragdoll.
        damage.disableOnDeath.Add(patrol);

        // Limbs turn at their own origin (shoulder, hip); the head sits on the torso by its lower edge.
        var joints = root.AddComponent(new RagdollJoints { character = damage, core = torso.GetComponent<Rigidbody>() });
        joints.Join(head.GetComponent<Rigidbody>(), torso.GetComponent<Rigidbody>(), new Vector3(0f, -0.14f, 0f), 0f);
        // The offset is zero because a limb's origin already is its joint, while the head's origin
        // is its centre and needs its radius, 0.14, downwards. The last value changes sign between
        // left and right, so keep each pair mirrored.
        joints.Join(leftArm.GetComponent<Rigidbody>(), torso.GetComponent<Rigidbody>(), Vector3.Zero, -14f);
        joints.Join(rightArm.GetComponent<Rigidbody>(), torso.GetComponent<Rigidbody>(), Vector3.Zero, 14f);
        joints.Join(leftLeg.GetComponent<Rigidbody>(), torso.GetComponent<Rigidbody>(), Vector3.Zero, -5f);
        joints.Join(rightLeg.GetComponent<Rigidbody>(), torso.GetComponent<Rigidbody>(), Vector3.Zero, 5f);
        return root.AddComponent(damage);
    }

    /// <summary>
    /// Adds one box-shaped part whose origin is the joint. The same centre offset goes to the drawn
    /// box and to the collider, so what is seen and what is hit stay together. Every part is tagged
    /// "Flesh", not just the head.
    /// </summary>
    private static SceneObject Part(SceneObject root, string name, Vector3 joint, Vector3 size, Vector3 centre, Color color, CharacterDamage damage)
    {
        var part = new SceneObject(name, root) { Tag = "Flesh", Layer = KitLayers.Characters };
        part.Transform.LocalPosition = joint;
        Blocks.Dress(part, PrimitiveShape.Box, size, color, centre);
        part.AddComponent(new BoxCollider { Size = size, Center = centre });
        // Mass follows the box volume times 250: about 17.9 for the torso, 6 for a leg and 2.5 for
        // an arm.
        damage.ragdollParts.Add(part.AddComponent(new Rigidbody { IsKinematic = true, Mass = size.X * size.Y * size.Z * 250f }));
        return part;
    }

    /// <summary>
    /// The round counterpart of Part: the origin is the sphere's centre, the drawn size is the
    /// diameter, and the mass is a fixed 3 instead of one taken from the volume.
    /// </summary>
    private static SceneObject PartSphere(SceneObject root, string name, Vector3 at, float radius, Color color, CharacterDamage damage)
    {
        var part = new SceneObject(name, root) { Tag = "Flesh", Layer = KitLayers.Characters };
        part.Transform.LocalPosition = at;
        Blocks.Dress(part, PrimitiveShape.Sphere, new Vector3(radius * 2f), color, Vector3.Zero);
        part.AddComponent(new SphereCollider { Radius = radius });
        damage.ragdollParts.Add(part.AddComponent(new Rigidbody { IsKinematic = true, Mass = 3f }));
        return part;
    }
}
