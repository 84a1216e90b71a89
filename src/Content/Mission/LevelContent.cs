using System.Numerics;
using Content.Characters;
using Content.Kit;
using Content.Levels;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Mission;
using Game.Platform.Player;
using Color = Engine.Rendering.Color;

namespace Content.Mission;

/// <summary>
/// Builds one level's objects from its table row, under a root that starts switched off (the mission controller
/// switches on the chosen level): the start marker, the soldiers with their patrol routes, the security cameras, the
/// pick-up task with its marker, the checkpoint chain and the explosive fuel drums.
/// </summary>
public static class LevelContent
{
    /// <summary>What a built level hands to the mission controller.</summary>
    public sealed record Built(SceneObject Root, SceneObject Start);

    private static readonly Color TaskGlow = Color.FromBytes(80, 220, 255, 150);
    private static readonly Color CheckpointGlow = Color.FromBytes(255, 210, 60, 130);

    /// <summary>Builds level <paramref name="row"/>; <paramref name="checkpointArrow"/> is the player's arrow the checkpoints turn.</summary>
    public static Built Build(Scene scene, LevelDefinition row, SceneObject? checkpointArrow)
    {
        SceneObject root = scene.Create($"Level {row.Index + 1}");
        root.SetActive(false);

        // The marker stands where the player's capsule centre goes; the kit's capsule is 1.8 m tall.
        var start = new SceneObject("Start Position", root);
        start.Transform.SetPositionAndRotation(row.Start + new Vector3(0f, 0.9f, 0f), Rotations.FromEuler(0f, row.StartYaw, 0f));

        for (int i = 0; i < row.Soldiers.Count; i++)
        {
            NpcPlacer.PlaceSoldier(scene, row.Soldiers[i], i + 1, root);
        }

        for (int i = 0; i < row.Cameras.Count; i++)
        {
            SecurityCamera.Build(root, $"Security Camera {i + 1}", row.Cameras[i]);
        }

        for (int i = 0; i < row.Barrels.Count; i++)
        {
            RangeProps.ExplosiveBarrel(root, $"Fuel Drum {i + 1}", row.Barrels[i]);
        }

        if (row.Pickup is Vector3 pickup)
        {
            Task(root, pickup);
        }

        if (row.Checkpoints.Count > 0 && checkpointArrow != null)
        {
            Checkpoints(root, row.Checkpoints, checkpointArrow);
        }

        return new Built(root, start);
    }

    private static void Task(SceneObject root, Vector3 foot)
    {
        var task = new SceneObject("Task", root);
        task.Transform.Position = foot + new Vector3(0f, 1f, 0f);
        task.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 2f), IsTrigger = true });
        task.Layer = KitLayers.IgnoreQueries;
        task.AddComponent(new CompleteTask());
        var beacon = new SceneObject("Task Beacon", task);
        beacon.AddComponent(new ShapeRenderer { Emissive = true, CastsShadow = false }.Set(PrimitiveShape.Cylinder, new Vector3(1.4f, 2f, 1.4f), TaskGlow));
        var item = new SceneObject("Task Item", task);
        item.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
        item.AddComponent(new ShapeRenderer().Set(PrimitiveShape.Box, new Vector3(0.6f, 0.4f, 0.45f), Color.FromBytes(60, 64, 70)));
    }

    private static void Checkpoints(SceneObject root, IReadOnlyList<Vector3> points, SceneObject arrow)
    {
        var chain = new SceneObject("Checkpoints", root);
        GetCheckPointPosition? next = null;
        for (int i = points.Count - 1; i >= 0; i--)
        {
            var point = new SceneObject($"Checkpoint {i + 1}", chain) { Layer = KitLayers.IgnoreQueries };
            point.Transform.Position = points[i] + new Vector3(0f, 1.5f, 0f);
            point.AddComponent(new BoxCollider { Size = new Vector3(3f, 3f, 3f), IsTrigger = true });
            var ring = new SceneObject("Marker", point);
            ring.AddComponent(new ShapeRenderer { Emissive = true, CastsShadow = false }.Set(PrimitiveShape.Cylinder, new Vector3(2.6f, 3f, 2.6f), CheckpointGlow));
            GetCheckPointPosition check = point.AddComponent(new GetCheckPointPosition { DirectionArrow = arrow, NextCheck = next?.Owner });
            if (i > 0)
            {
                point.SetActive(false);
            }

            next = check;
        }
    }
}
