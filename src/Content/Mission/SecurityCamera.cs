using System.Numerics;
using Content.Levels;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Mission;
using Game.Platform.Player;
using Game.Platform.Weapons;
using Color = Engine.Rendering.Color;

namespace Content.Mission;

/// <summary>
/// A security camera on a wall bracket: a metal head the kit's guns can shoot to pieces, with a red lamp and a faint
/// cone of light over the ground it watches. The watched ground is a trigger volume that kills the player; shooting
/// the head destroys the whole camera, and with it the volume, which counts the camera for the mission.
/// </summary>
public static class SecurityCamera
{
    /// <summary>Hit points of a camera head: a few rifle rounds.</summary>
    public const float HitPoints = 45f;

    private static readonly Color Body = Color.FromBytes(210, 212, 216);
    private static readonly Color Dark = Color.FromBytes(40, 42, 48);

    /// <summary>Builds a camera under <paramref name="parent"/> from a level table row.</summary>
    public static SceneObject Build(SceneObject parent, string name, SecurityCameraPlacement row)
    {
        var camera = new SceneObject(name, parent);
        camera.Transform.SetPositionAndRotation(row.Head, Rotations.FromEuler(0f, row.Yaw, 0f));

        var head = new SceneObject("Head", camera) { Tag = "metal", Layer = KitLayers.Props };
        head.Transform.LocalRotation = Rotations.FromEuler(25f, 0f, 0f);
        head.AddComponent(new ShapeRenderer().Set(PrimitiveShape.Box, new Vector3(0.45f, 0.4f, 0.8f), Body));
        head.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 0.55f, 0.9f) });
        var lens = new SceneObject("Lens", head);
        lens.Transform.LocalPosition = new Vector3(0f, 0f, 0.42f);
        lens.AddComponent(new ShapeRenderer().Set(PrimitiveShape.Cylinder, new Vector3(0.28f, 0.06f, 0.28f), Dark));
        lens.Transform.LocalRotation = Rotations.FromEuler(90f, 0f, 0f);
        var lamp = new SceneObject("Lamp", head);
        lamp.Transform.LocalPosition = new Vector3(0.15f, 0.22f, 0.2f);
        lamp.AddComponent(new ShapeRenderer { Emissive = true, CastsShadow = false }.Set(PrimitiveShape.Sphere, new Vector3(0.1f, 0.1f, 0.1f), Color.FromBytes(255, 40, 30)));
        var bracket = new SceneObject("Bracket", camera);
        bracket.Transform.LocalPosition = new Vector3(0f, 0.1f, -0.45f);
        bracket.AddComponent(new ShapeRenderer().Set(PrimitiveShape.Box, new Vector3(0.12f, 0.12f, 0.5f), Dark));

        // Shot to pieces, the head takes the whole camera with it, and the watch volume reports the loss.
        var breakable = head.AddComponent(new DestructibleProp { hitPoints = HitPoints });
        head.AddComponent(new DestroyWhenBroken { prop = breakable, target = camera });

        var watch = new SceneObject("Field Of View", camera) { Layer = KitLayers.IgnoreQueries };
        watch.Transform.Position = row.WatchCentre;
        watch.Transform.Rotation = Quaternion.Identity;
        watch.AddComponent(new BoxCollider { Size = row.WatchSize, IsTrigger = true });
        watch.AddComponent(new Player_In_Camera_View());
        watch.AddComponent(new ShapeRenderer { CastsShadow = false }.Set(PrimitiveShape.Box, row.WatchSize with { Y = 0.05f }, new Color(1f, 0.2f, 0.15f, 0.18f)));
        watch.GetComponent<ShapeRenderer>()!.Offset = new Vector3(0f, -(row.WatchSize.Y * 0.5f) + 0.05f, 0f);
        return camera;
    }
}
