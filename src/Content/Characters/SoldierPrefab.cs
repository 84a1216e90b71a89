/*
 * Assembles a soldier as a tree of scene objects under one root, then wires the finished tree into
 * the components that run it. Build creates the CharacterDamage first and passes it to the
 * helpers, so hit parts and ragdoll bodies register with it as they are made. Part makes a bare
 * pivot, BodyPart adds hit handling and a rigid body, Limb adds a box and its collider, and
 * Forearm hangs an elbow from an upper arm. Only when the pivots, bodies and muzzle exist can the
 * pose, joints, attack and agent be given their references. The root carries the behaviour, while
 * the child "Model" carries what is animated.
 */
using System.Numerics;
using Content.Sounds;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Game.Characters;
using Game.Platform.Npc;
using Game.Platform.Player;
using Game.Platform.Weapons;
using Color = Engine.Rendering.Color;

namespace Content.Characters;

/// <summary>
/// Builds a soldier: a low-poly body of boxes and spheres in its faction's colours with a rifle, an animated model,
/// body-part colliders that fall loose as a ragdoll on death, a head that counts head shots, a navigation agent, an
/// agent brain with its attack component, and its voice. The object comes back detached, for a scene builder or a
/// spawner to place and add.
/// </summary>
public static class SoldierPrefab
{
    /// <summary>Height of the eyes above the feet (the character's position).</summary>
    public const float EyeHeight = 1.6f;

    // Upper arm and forearm are the same length; the torso's place in the upper body.
    private const float ArmPart = 0.3f;
    /// <summary>
    /// Used for the torso's own position, to convert the rifle's position, and as the pose's
    /// offset, so those three stay in step when it changes.
    /// </summary>
    private static readonly Vector3 TorsoAt = new(0f, 0.33f, 0f);

    /// <summary>A factory for spawners: each call builds a fresh soldier of the faction.</summary>
    public static Func<SceneObject> Factory(int faction, SoldierSettings? settings = null)
    {
        // Resolved once, outside the lambda: soldiers from one factory share this settings
        // instance, whose properties are init-only.
        SoldierSettings chosen = settings ?? SoldierSettings.Default;
        return () => Build(faction, chosen);
    }

    /// <summary>Builds one detached soldier of a faction.</summary>
    public static SceneObject Build(int faction, SoldierSettings settings, string name = "Soldier")
    {
        ArgumentNullException.ThrowIfNull(settings);
        SoldierLook look = SoldierLook.ForFaction(faction);
        // The layer is set before any child exists because Part copies it from the parent at
        // creation.
        var root = new SceneObject(name) { Layer = KitLayers.Characters };
        var model = Part(root, "Model", Vector3.Zero);

        // Created early because the body parts need the reference, but attached to the root only
        // at the end of Build.
        var damage = new CharacterDamage { hitPoints = settings.HitPoints, removeBodyAfter = settings.RemoveBodyAfter };
        var pose = model.AddComponent(new SoldierPose());
        var animator = model.AddComponent(new StateMachineAnimator(SoldierMachine.Definition));
        pose.animator = animator;

        // Legs hang from the hips, arms from the shoulders and bend at the elbows; the pose turns only these pivots.
        SceneObject leftHip = Part(model, "Left Hip", new Vector3(-0.12f, 0.92f, 0f));
        SceneObject rightHip = Part(model, "Right Hip", new Vector3(0.12f, 0.92f, 0f));
        SceneObject leftLeg = Limb(leftHip, "Left Leg", new Vector3(0.17f, 0.9f, 0.19f), look.Uniform, damage, 0.6f);
        SceneObject rightLeg = Limb(rightHip, "Right Leg", new Vector3(0.17f, 0.9f, 0.19f), look.Uniform, damage, 0.6f);
        // The hip is at 0.92, the leg's centre 0.45 lower and the boot's another 0.41 lower, at
        // 0.06. Half the boot's height is 0.07, so the sole ends at about -0.01, just under the
        // leg's own end at 0.02.
        Shape(leftLeg, PrimitiveShape.Box, new Vector3(0.19f, 0.14f, 0.28f), new Vector3(0f, -0.41f, 0.04f), SoldierLook.Boots);
        Shape(rightLeg, PrimitiveShape.Box, new Vector3(0.19f, 0.14f, 0.28f), new Vector3(0f, -0.41f, 0.04f), SoldierLook.Boots);

        SceneObject upper = Part(model, "Upper Body", new Vector3(0f, 0.95f, 0f));
        SceneObject torso = BodyPart(upper, "Torso", TorsoAt, damage, 1f);
        Shape(torso, PrimitiveShape.Box, new Vector3(0.46f, 0.62f, 0.26f), Vector3.Zero, look.Uniform);
        Shape(torso, PrimitiveShape.Box, new Vector3(0.5f, 0.42f, 0.3f), new Vector3(0f, 0.05f, 0f), look.Vest);
        // One box covers both torso shapes; its depth of 0.28 lies between the uniform's 0.26 and
        // the vest's 0.3.
        torso.AddComponent(new BoxCollider { Size = new Vector3(0.46f, 0.62f, 0.28f) });

        // Centre height is 0.95 + 0.77 = 1.72, so the 0.13 radius face starts at 1.59, where the
        // torso ends (0.95 + 0.33 + 0.31).
        SceneObject head = BodyPart(upper, "Head", new Vector3(0f, 0.77f, 0.01f), damage, 2.5f);
        head.GetComponent<BodyPartDamage>()!.headShotSound = SoundLibrary.Shared.HeadshotDing;
        Shape(head, PrimitiveShape.Sphere, new Vector3(0.26f, 0.26f, 0.26f), Vector3.Zero, SoldierLook.Skin);
        Shape(head, PrimitiveShape.Sphere, new Vector3(0.31f, 0.31f, 0.31f), new Vector3(0f, 0.06f, -0.01f), look.Helmet);
        Shape(head, PrimitiveShape.Box, new Vector3(0.2f, 0.05f, 0.04f), new Vector3(0f, 0.02f, 0.125f), SoldierLook.Boots);
        // The radius lies between the face's 0.13 and the helmet's 0.155.
        head.AddComponent(new SphereCollider { Radius = 0.15f });

        // At 0.3 out, an arm 0.13 wide has its inner side at 0.235, just clear of the torso
        // collider's 0.23.
        SceneObject leftShoulder = Part(upper, "Left Shoulder", new Vector3(-0.3f, 0.58f, 0f));
        SceneObject rightShoulder = Part(upper, "Right Shoulder", new Vector3(0.3f, 0.58f, 0f));
        SceneObject leftArm = Limb(leftShoulder, "Left Arm", new Vector3(0.13f, ArmPart, 0.14f), look.Uniform, damage, 0.6f);
        SceneObject rightArm = Limb(rightShoulder, "Right Arm", new Vector3(0.13f, ArmPart, 0.14f), look.Uniform, damage, 0.6f);
        Shape(leftArm, PrimitiveShape.Box, new Vector3(0.14f, 0.09f, 0.15f), new Vector3(0f, 0.08f, 0f), look.Band);
        SceneObject leftElbow = Forearm(leftArm, "Left", look.Uniform);
        SceneObject rightElbow = Forearm(rightArm, "Right", look.Uniform);

        // The rifle rides on the torso: the hands hold it in every stance and it falls with the body.
        SceneObject rifle = Part(torso, "Rifle", new Vector3(0.07f, 0.3f, 0.3f) - TorsoAt);
        Shape(rifle, PrimitiveShape.Box, new Vector3(0.06f, 0.09f, 0.5f), new Vector3(0f, 0f, 0.02f), SoldierLook.Gun);
        Shape(rifle, PrimitiveShape.Box, new Vector3(0.03f, 0.03f, 0.26f), new Vector3(0f, 0.01f, 0.4f), SoldierLook.Gun);
        Shape(rifle, PrimitiveShape.Box, new Vector3(0.05f, 0.1f, 0.2f), new Vector3(0f, -0.02f, -0.32f), SoldierLook.Gun);
        Shape(rifle, PrimitiveShape.Box, new Vector3(0.045f, 0.12f, 0.05f), new Vector3(0f, -0.09f, -0.12f), SoldierLook.Gun);
        Shape(rifle, PrimitiveShape.Box, new Vector3(0.05f, 0.14f, 0.06f), new Vector3(0f, -0.11f, 0.05f), SoldierLook.Gun);
        // The barrel ends at 0.4 + 0.13 = 0.53, so the flash sits 0.02 in front of it.
        SceneObject muzzle = Part(rifle, "Muzzle", new Vector3(0f, 0.01f, 0.55f));
        ShapeRenderer flash = Shape(muzzle, PrimitiveShape.Sphere, new Vector3(0.16f, 0.16f, 0.16f), Vector3.Zero, SoldierLook.Flash);
        flash.Emissive = true;
        flash.CastsShadow = false;
        // Starts hidden; the attack component receives this same renderer as its muzzle flash.
        flash.Visible = false;

        // The pose gets the shoulder and hip pivots, not the limb objects, whose origins are at
        // the middle of their boxes: turning those would spin a limb about its centre.
        pose.leftArm = leftShoulder.Transform;
        pose.rightArm = rightShoulder.Transform;
        pose.leftElbow = leftElbow.Transform;
        pose.rightElbow = rightElbow.Transform;
        pose.leftLeg = leftHip.Transform;
        pose.rightLeg = rightHip.Transform;
        pose.upperBody = upper.Transform;
        pose.rifle = rifle.Transform;
        // The shoulders are placed in upper-body space but the rifle in torso space; this is the
        // offset between the two.
        pose.rifleParentOffset = TorsoAt;
        pose.damage = damage;
        // Both lengths must match the boxes that Limb and Forearm build, which use the same
        // constant.
        pose.upperArmLength = ArmPart;
        pose.forearmLength = ArmPart;

        // The torso is the core that the other five bodies are joined to, so this has to follow
        // the creation of the body parts.
        var joints = root.AddComponent(new RagdollJoints { character = damage, core = torso.GetComponent<Rigidbody>() });
        // The points match each part's own space, measured from its centre: the bottom of the face
        // here, and below it the top of each limb, where its pivot is. The 0.45 for the legs is
        // half their 0.9 length and must change with it.
        joints.Join(head.GetComponent<Rigidbody>(), torso.GetComponent<Rigidbody>(), new Vector3(0f, -0.13f, 0f), 0f);
        joints.Join(leftArm.GetComponent<Rigidbody>(), torso.GetComponent<Rigidbody>(), new Vector3(0f, ArmPart * 0.5f, 0f), -14f);
        joints.Join(rightArm.GetComponent<Rigidbody>(), torso.GetComponent<Rigidbody>(), new Vector3(0f, ArmPart * 0.5f, 0f), 14f);
        joints.Join(leftLeg.GetComponent<Rigidbody>(), torso.GetComponent<Rigidbody>(), new Vector3(0f, 0.45f, 0f), -5f);
        joints.Join(rightLeg.GetComponent<Rigidbody>(), torso.GetComponent<Rigidbody>(), new Vector3(0f, 0.45f, 0f), 5f);

        var navigation = root.AddComponent(new NavigationAgent { Speed = settings.RunSpeed });
        var gunSound = root.AddComponent(new SoundSource { Blend3D = 1f, MaxDistance = 60f, Rolloff = RolloffCurve.Linear });
        // With voices off the sound source still exists on the root, but the attack gets neither
        // it nor a clip.
        var attack = root.AddComponent(new NPCAttack
        {
            damage = settings.ShotDamage,
            spreadDegrees = settings.ShotSpread,
            muzzle = muzzle.Transform,
            muzzleFlash = flash,
            audioSource = settings.Voices ? gunSound : null,
            fireSound = settings.Voices ? SoundLibrary.Shared.Shot(WeaponSound.Rifle) : null,
        });

        var ai = new AI
        {
            factionNum = faction,
            eyeHeight = EyeHeight,
            objectWithAnims = model.Transform,
            attackRange = settings.AttackRange,
            shootRange = settings.ShootRange,
            listenRange = settings.ListenRange,
            walkSpeed = settings.WalkSpeed,
            runSpeed = settings.RunSpeed,
            randomSpawnChance = settings.SpawnChance,
            drawDebugGizmos = settings.DebugMarkers,
            walkStepTime = 0.55f,
            runStepTime = 0.31f,
        };
        if (settings.Voices)
        {
            GiveVoice(ai, damage, root);
        }

        root.AddComponent(ai);
        damage.agent = ai;
        // The pose and animator are listed along with the behaviour, as they would otherwise go on
        // turning the pivots while the loose bodies fall.
        damage.disableOnDeath.AddRange(new Component[] { ai, navigation, attack, pose, animator });
        // By now ragdollParts holds all six bodies: two legs, torso, head and two arms.
        root.AddComponent(damage);
        return root;
    }

    /// <summary>
    /// Fills in clips on both objects and gives the root a second sound source, so a bark and a
    /// shot do not share one. Barks carry 20 units, shots 60. When it is not called, damage.voice
    /// is left unassigned here.
    /// </summary>
    private static void GiveVoice(AI ai, CharacterDamage damage, SceneObject root)
    {
        SoundLibrary sounds = SoundLibrary.Shared;
        ai.alertSnds = new[] { sounds.Get(SoundId.BarkHey), sounds.Get(SoundId.BarkHuh) };
        ai.tauntSnds = new[] { sounds.Get(SoundId.BarkGoGo) };
        ai.footSteps = new[] { sounds.Footstep };
        ai.followFx1 = sounds.Get(SoundId.BarkGoGo);
        ai.followFx2 = sounds.Get(SoundId.BarkHey);
        ai.stayFx1 = sounds.Get(SoundId.BarkHuh);
        ai.stayFx2 = sounds.Get(SoundId.BarkHey);
        ai.moveToFx1 = sounds.Get(SoundId.BarkGoGo);
        ai.moveToFx2 = sounds.Get(SoundId.BarkHey);
        ai.jokeFx = sounds.Get(SoundId.BarkHurt);
        damage.voice = root.AddComponent(new SoundSource { Blend3D = 1f, MaxDistance = 20f, Rolloff = RolloffCurve.Linear });
        damage.painSound = sounds.Get(SoundId.BarkHurt);
        damage.deathSound = sounds.Get(SoundId.BarkHurt);
    }

    /// <summary>
    /// Adds no components. The position is relative to the parent, and the layer is a copy, so
    /// changing the parent's later does not update the part through this code.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, Vector3 localPosition)
    {
        var part = new SceneObject(name, parent) { Layer = parent.Layer };
        part.Transform.LocalPosition = localPosition;
        return part;
    }

    /// <summary>A part that takes hits for the character and falls loose when it dies.</summary>
    private static SceneObject BodyPart(SceneObject parent, string name, Vector3 localPosition, CharacterDamage damage, float damageFactor)
    {
        SceneObject part = Part(parent, name, localPosition);
        part.AddComponent(new BodyPartDamage { character = damage, damageMultiplier = damageFactor });
        // Kinematic bodies follow the animated transforms instead of being pushed by forces; the
        // list lets the damage component reach them at death. No collider is added here, so the
        // caller must supply one.
        damage.ragdollParts.Add(part.AddComponent(new Rigidbody { IsKinematic = true, Mass = 8f }));
        return part;
    }

    /// <summary>A limb hanging down from its pivot: a box with its collider, half its length below the pivot.</summary>
    private static SceneObject Limb(SceneObject pivot, string name, Vector3 size, Color color, CharacterDamage damage, float damageFactor)
    {
        // Half the length down puts the top face on the pivot: an arm of 0.3 is centred at -0.15
        // and ends at -0.3.
        SceneObject limb = BodyPart(pivot, name, new Vector3(0f, -size.Y * 0.5f, 0f), damage, damageFactor);
        Shape(limb, PrimitiveShape.Box, size, Vector3.Zero, color);
        limb.AddComponent(new BoxCollider { Size = size });
        return limb;
    }

    // The forearm turns at the elbow, the bottom of the upper arm; it and the hand move with the upper arm's body.
    private static SceneObject Forearm(SceneObject upperArm, string side, Color sleeve)
    {
        // The upper arm's origin is its centre, so half a length down is its lower end. The elbow
        // has no rigid body or BodyPartDamage of its own.
        SceneObject elbow = Part(upperArm, side + " Elbow", new Vector3(0f, -ArmPart * 0.5f, 0f));
        Shape(elbow, PrimitiveShape.Box, new Vector3(0.12f, ArmPart, 0.13f), new Vector3(0f, -ArmPart * 0.5f, 0f), sleeve);
        // The hand is centred at -0.32 and spans -0.27 to -0.37, so it overlaps the sleeve's end
        // by 0.03 and leaves no gap.
        Shape(elbow, PrimitiveShape.Box, new Vector3(0.09f, 0.1f, 0.1f), new Vector3(0f, -ArmPart - 0.02f, 0f), SoldierLook.Skin);
        // The object's origin is the elbow, so Center moves the collider down onto the sleeve. The
        // hand is not covered.
        elbow.AddComponent(new BoxCollider { Size = new Vector3(0.12f, ArmPart, 0.13f), Center = new Vector3(0f, -ArmPart * 0.5f, 0f) });
        return elbow;
    }

    /// <summary>
    /// Adds only a renderer; colliders are sized separately and must be changed along with the
    /// shapes. Offset lets one object carry several shapes without child objects.
    /// </summary>
    private static ShapeRenderer Shape(SceneObject obj, PrimitiveShape shape, Vector3 size, Vector3 offset, Color color)
        => obj.AddComponent(new ShapeRenderer { Offset = offset }.Set(shape, size, color));
}
