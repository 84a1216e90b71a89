/*
 * Turns a finished level plan into the running goal of the scene. Goals primes the counter, then
 * branches on the mode: a goal mode gets the component that judges it, tied to the car, the HUD
 * and the mission. Checkpoint and parking levels also get an arrow above the car, whose target is
 * passed as a function so that it can change as the car drives. The plan must carry the level data
 * of its own mode, as LevelPlan.For fills it in.
 */
using System.Numerics;
using Content.Driver.City;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Play;

/// <summary>Puts a level's goal into the scene: the gates, the radar hunt or the bay, with the counter and the arrow over the car.</summary>
internal static class LevelSetup
{
    private static readonly Color ArrowColor = Color.FromHex("#FFC93C");

    /// <summary>Builds the goal of the planned level.</summary>
    public static void Goals(Scene scene, LevelPlan plan, PlayerCar car, DriveHud hud, DriveMission mission, CityParts city)
    {
        hud.Total.SetNumber(plan.Goals);
        hud.Done.SetNumber(0);
        switch (plan.Choice.Mode)
        {
            case DriveMode.Checkpoint:
                hud.Goal.Text = "GATES";
                CheckpointCourse course = CourseBuilder.Checkpoints(scene, plan.Normal!, mission);
                Arrow(car, () => course.NextPosition, plan.Choice.Night);
                break;
            case DriveMode.Radar:
                hud.Goal.Text = "TARGETS";
                RadarHunt hunt = scene.Create("Radar Hunt").AddComponent(new RadarHunt
                {
                    Car = car.Body.Transform,
                    Mission = mission,
                    Radar = hud.Radar,
                    Reach = Levels.DriveLevelTable.TargetRadius,
                });
                hunt.Targets.AddRange(plan.Normal!.RadarTargets);
                // The radar stands in for the arrow in this mode, so it needs the car and is
                // switched on here.
                hud.Radar.Car = car.Body.Transform;
                hud.Radar.Owner.SetActive(true);
                break;
            case DriveMode.Parking:
                hud.Goal.Text = "PARK";
                // The judge comes back without a car or a meter; while Car is null its fixed step
                // returns early and the level could not be completed.
                ParkingJudge judge = ParkingBuilder.Build(scene, plan.Parking!, plan.Bay!, city.Palette, mission);
                judge.Car = car.Car;
                judge.Meter = hud.HoldMeter;
                Vector3 bay = plan.Bay!.Centre;
                // The target is null within 12 m of the bay: at 15 m the arrow gets the bay's
                // centre, at 10 m nothing.
                Arrow(car, () => Vector3.Distance(car.Body.Transform.Position, bay) > 12f ? bay : null, plan.Choice.Night);
                break;
            default:
                hud.Goal.Owner.Transform.Parent!.Owner.SetActive(false);
                hud.TimerPanel.SetActive(false);
                break;
        }
    }

    private static void Arrow(PlayerCar car, Func<Vector3?> goal, bool glows)
    {
        var pivot = new SceneObject("Goal Arrow", car.Model.Owner);
        // Half the body height above its centre is the roof, plus 0.9 clearance: a centre at 0.7
        // and a height of 1.4 give 2.3.
        var overRoof = new Vector3(0f, car.Figures.BodyCenter.Y + (car.Figures.BodySize.Y * 0.5f) + 0.9f, 0f);
        pivot.Transform.LocalPosition = overRoof;
        var shape = new SceneObject("Arrow Shape", pivot);
        // By day the sun lights it well enough; only at night does it glow.
        Part(shape, new Vector3(0f, 0f, -0.3f), new Vector3(0.3f, 0.14f, 1.0f), 0f, glows);
        // Turned 40 degrees inwards, the two side bars meet at about z 0.6, which makes +Z the
        // arrow's tip.
        Part(shape, new Vector3(0.22f, 0f, 0.3f), new Vector3(0.26f, 0.14f, 0.8f), -40f, glows);
        Part(shape, new Vector3(-0.22f, 0f, 0.3f), new Vector3(0.26f, 0.14f, 0.8f), 40f, glows);
        pivot.AddComponent(new GoalArrow { Shape = shape, Goal = goal, Camera = car.Camera, OverRoof = overRoof });
    }

    private static void Part(SceneObject parent, Vector3 at, Vector3 size, float yaw, bool glows)
    {
        var part = new SceneObject("Arrow Part", parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalRotation = Rotations.FromEuler(0f, yaw, 0f);
        part.AddComponent(new ShapeRenderer { Emissive = glows, CastsShadow = false }.Set(PrimitiveShape.Box, size, ArrowColor));
    }
}
