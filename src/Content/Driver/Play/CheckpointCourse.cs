using System.Numerics;
using Engine.Core;

namespace Content.Driver.Play;

/// <summary>
/// The checkpoint mode's goal: the gates must be driven through in order. Only the next gate counts; it glows, the
/// one after it shows faintly, the rest stay hidden. The last gate finishes the level.
/// </summary>
public sealed class CheckpointCourse : Component
{
    /// <summary>The gates, in order.</summary>
    public List<CheckpointGate> Gates { get; } = new();

    /// <summary>The level being played.</summary>
    public DriveMission? Mission { get; set; }

    /// <summary>The gate to drive through next (its index), or the gate count once all are passed.</summary>
    public int NextGate { get; private set; }

    /// <summary>Where the next gate stands, or null when none is left.</summary>
    public Vector3? NextPosition => NextGate < Gates.Count ? Gates[NextGate].Transform.Position : null;

    /// <summary>A gate was driven through; only the next one counts.</summary>
    public void Passed(CheckpointGate gate)
    {
        ArgumentNullException.ThrowIfNull(gate);
        if (Mission is not { Started: true, Over: false } || gate.Index != NextGate)
        {
            return;
        }

        gate.Owner.SetActive(false);
        NextGate++;
        Mission.GoalReached(NextGate);
        if (NextGate >= Gates.Count)
        {
            Mission.Complete(Gates.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " gates in " + Elapsed() + " s");
            return;
        }

        Show();
    }

    /// <inheritdoc />
    protected override void OnFirstFrame() => Show();

    private string Elapsed() => Mission == null ? "0" : ((int)Math.Round(Mission.Seconds - Mission.SecondsLeft)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void Show()
    {
        for (int i = 0; i < Gates.Count; i++)
        {
            if (i == NextGate)
            {
                Gates[i].Light(next: true);
            }
            else if (i == NextGate + 1)
            {
                Gates[i].Light(next: false);
            }
            else
            {
                Gates[i].Owner.SetActive(false);
            }
        }
    }
}
