using System.Numerics;
using Game.Mission;

namespace Content.Bot;

/// <summary>
/// Picks the next piece of work from what the mission still asks: the cameras it wants destroyed, the checkpoint chain,
/// the head shots, then the pick-up task, then the kills. A level with a pick-up task ends when the task's bar fills,
/// so there the kills are only fought as they come, and a countdown running short sends the bot straight to the task.
/// </summary>
public sealed class BotPlanner
{
    /// <summary>Walking speed the countdown check plans with (a walk, in case the route is contested).</summary>
    private const float PlanningSpeed = 4f;

    /// <summary>Seconds the countdown check keeps in hand: the bar's fill and a margin.</summary>
    private const float TaskReserveSeconds = 16f;

    /// <summary>True when the level was set up with a pick-up task still to reach.</summary>
    public bool TaskLevel { get; set; }

    /// <summary>True while the countdown leaves only time enough to reach the task.</summary>
    public bool Hurrying { get; private set; }

    /// <summary>The goal for now.</summary>
    public BotGoal Choose(BotSenses senses, Level_Manager mission, Vector3 feet, double now)
    {
        bool task = TaskLevel && senses.TaskTrigger != null;
        Hurrying = task && Hurry(senses, feet);
        if (Hurrying)
        {
            return TaskGoal(senses);
        }

        if (mission.camDestroyCount < mission.camDestoy && Nearest(senses.Cameras, feet, now, needHead: false) is { } camera)
        {
            return new BotGoal(BotGoalKind.Camera, camera.Position, camera, 1f);
        }

        if (senses.Checkpoint is { } checkpoint)
        {
            return new BotGoal(BotGoalKind.Checkpoint, checkpoint.Transform.Position, null, 0.3f);
        }

        if (mission.HeadshotCount < mission.Headshot && Nearest(senses.Enemies, feet, now, needHead: true) is { } head)
        {
            return new BotGoal(BotGoalKind.Headshot, head.Position, head, 1.5f);
        }

        if (task)
        {
            return TaskGoal(senses);
        }

        if (mission.EnemiesCount < mission.levelEnemies[mission.lvl] && Nearest(senses.Enemies, feet, now, needHead: false) is { } enemy)
        {
            return new BotGoal(BotGoalKind.Enemy, enemy.Position, enemy, 1.5f);
        }

        return BotGoal.None;
    }

    private static BotGoal TaskGoal(BotSenses senses)
    {
        Vector3 centre = senses.TaskTrigger!.Bounds.Center;
        return new BotGoal(BotGoalKind.Task, centre, null, 0.25f);
    }

    private static bool Hurry(BotSenses senses, Vector3 feet)
    {
        if (senses.Countdown is not { } countdown || senses.TaskTrigger == null)
        {
            return false;
        }

        float walk = Vector3.Distance(feet, senses.TaskTrigger.Bounds.Center) * 1.4f / PlanningSpeed;
        return countdown.timer < walk + TaskReserveSeconds;
    }

    private static BotTarget? Nearest(List<BotTarget> targets, Vector3 feet, double now, bool needHead)
    {
        BotTarget? best = null;
        float nearest = float.MaxValue;
        for (int i = 0; i < targets.Count; i++)
        {
            BotTarget t = targets[i];
            if (!t.IsAlive || t.SkipUntil > now || (needHead && !t.HasHead))
            {
                continue;
            }

            float d = Vector3.DistanceSquared(feet, t.Position);
            if (d < nearest)
            {
                nearest = d;
                best = t;
            }
        }

        if (best == null && targets.Count > 0)
        {
            // Every one was put aside as out of reach: try them again rather than give up.
            for (int i = 0; i < targets.Count; i++)
            {
                targets[i].SkipUntil = double.NegativeInfinity;
            }
        }

        return best;
    }
}
