using System.Numerics;
using Engine.Core;

namespace Content.Driver.Play;

/// <summary>An arrow floating over the car that turns to point at the next goal; it hides when there is none.</summary>
public sealed class GoalArrow : Component
{
    /// <summary>Degrees the arrow's nose dips towards the ground.</summary>
    public const float Tilt = 38f;

    /// <summary>The arrow's drawn part, switched with the goal.</summary>
    public SceneObject? Shape { get; set; }

    /// <summary>Where to point, read every frame; null hides the arrow.</summary>
    public Func<Vector3?>? Goal { get; set; }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        Vector3? goal = Goal?.Invoke();
        Shape?.SetActive(goal.HasValue);
        if (goal is not Vector3 target)
        {
            return;
        }

        Vector3 d = target - Transform.Position;
        d.Y = 0f;
        if (d.LengthSquared() > 1e-4f)
        {
            // Nose down a little, so the chase camera, which sees it from just above, looks onto its face.
            Transform.Rotation = Rotations.LookRotation(d) * Rotations.FromEuler(Tilt, 0f, 0f);
        }
    }
}
