using System.Numerics;
using Engine.Core;

namespace Content.Driver.Play;

/// <summary>
/// The radar mode's goal: the targets, shown only on the radar, must be reached in order; coming within the reach
/// of the next one counts it. The last one finishes the level.
/// </summary>
public sealed class RadarHunt : Component
{
    /// <summary>The targets, in order.</summary>
    public List<Vector3> Targets { get; } = new();

    /// <summary>How near counts as reached, in metres.</summary>
    public float Reach { get; set; } = 8f;

    /// <summary>The player's car.</summary>
    public Transform? Car { get; set; }

    /// <summary>The level being played.</summary>
    public DriveMission? Mission { get; set; }

    /// <summary>The radar that shows the next target.</summary>
    public RadarDisplay? Radar { get; set; }

    /// <summary>The index of the next target, or the count once all are reached.</summary>
    public int NextTarget { get; private set; }

    /// <summary>The next target, or null when none is left.</summary>
    public Vector3? NextPosition => NextTarget < Targets.Count ? Targets[NextTarget] : null;

    /// <inheritdoc />
    protected override void OnFixedStep()
    {
        if (Car == null || Mission is not { Started: true, Over: false } || NextTarget >= Targets.Count)
        {
            return;
        }

        Vector3 d = Targets[NextTarget] - Car.Position;
        d.Y = 0f;
        if (d.LengthSquared() > Reach * Reach)
        {
            return;
        }

        NextTarget++;
        Mission.GoalReached(NextTarget);
        if (NextTarget >= Targets.Count)
        {
            Mission.Complete(Targets.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " targets found");
        }
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (Radar != null)
        {
            Radar.Target = NextPosition;
        }
    }
}
