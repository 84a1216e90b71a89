/*
 * Turns a level's list of checkpoint positions into a chain of street gates under one root object.
 * Checkpoints creates the course first, then gives each gate a trigger, a CheckpointGate that
 * reports back to that course, and four glowing boxes made by Glow. When play begins the course
 * lights or hides the gates, and each trigger hit goes through CheckpointGate to
 * CheckpointCourse.Passed.
 */
using System.Numerics;
using Content.Driver.City;
using Content.Driver.Levels;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Play;

/// <summary>Builds the checkpoint mode's gates and the radar mode's hunt from a level's row.</summary>
internal static class CourseBuilder
{
    /// <summary>
    /// This is the distance between the post centres. With posts 0.4 thick, the outer faces stand
    /// RoadWidth - 0.4 apart, which leaves 0.2 free at each road edge.
    /// </summary>
    private const float Width = CityPlan.RoadWidth - 0.8f;
    private const float Height = 4.6f;

    /// <summary>The gates of a level's checkpoint chain, each standing across its street.</summary>
    public static CheckpointCourse Checkpoints(Scene scene, DriveLevel level, DriveMission mission)
    {
        SceneObject root = scene.Create("Checkpoint Course");
        // The course ignores every gate while its Mission is null or not running, so the mission
        // is attached here at creation.
        CheckpointCourse course = root.AddComponent(new CheckpointCourse { Mission = mission });
        for (int i = 0; i < level.Checkpoints.Count; i++)
        {
            Vector3 at = level.Checkpoints[i];
            var gate = new SceneObject("Checkpoint " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), root) { Layer = 2 };
            gate.Transform.LocalPosition = at;
            gate.Transform.LocalRotation = Rotations.FromEuler(0f, DriveLevelTable.GateYaw(at), 0f);
            // The trigger reaches from the ground to 4 high, below the banner's lower edge at
            // 4.25, and is 3 deep along the driving direction.
            gate.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 2f, 0f), Size = new Vector3(Width, 4f, 3f) });
            // Index must equal the gate's place in course.Gates, because Passed compares it with
            // NextGate and NextGate also indexes that list.
            CheckpointGate marker = gate.AddComponent(new CheckpointGate { Index = i, Course = course });
            // Parts left out of marker.Parts would keep their white colour, since Light recolours
            // just that list.
            marker.Parts.Add(Glow(gate, new Vector3(-Width * 0.5f, Height * 0.5f, 0f), new Vector3(0.4f, Height, 0.4f)));
            marker.Parts.Add(Glow(gate, new Vector3(Width * 0.5f, Height * 0.5f, 0f), new Vector3(0.4f, Height, 0.4f)));
            // The extra 0.4 carries the banner out to the posts' outer faces.
            marker.Parts.Add(Glow(gate, new Vector3(0f, Height, 0f), new Vector3(Width + 0.4f, 0.7f, 0.3f)));
            marker.Parts.Add(Glow(gate, new Vector3(0f, 0.03f, 0f), new Vector3(Width, 0.02f, 0.9f)));
            course.Gates.Add(marker);
        }

        return course;
    }

    private static ShapeRenderer Glow(SceneObject gate, Vector3 at, Vector3 size)
    {
        var part = new SceneObject("Gate Part", gate) { Layer = 2 };
        part.Transform.LocalPosition = at;
        // White is a starting colour; CheckpointGate.Light replaces it when the gate is shown.
        return part.AddComponent(new ShapeRenderer { Emissive = true, CastsShadow = false }.Set(PrimitiveShape.Box, size, Color.White));
    }
}
