using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Platform.Vehicles;

namespace Content.Driver.Play;

/// <summary>
/// An arrow floating over the car that turns to point at the next goal, its face to the camera; it hides when there is
/// none.
/// </summary>
public sealed class GoalArrow : Component
{
    /// <summary>Degrees the arrow's nose dips towards the ground.</summary>
    public const float Tilt = 38f;

    /// <summary>The arrow's drawn part, switched with the goal.</summary>
    public SceneObject? Shape { get; set; }

    /// <summary>Where to point, read every frame; null hides the arrow.</summary>
    public Func<Vector3?>? Goal { get; set; }

    /// <summary>The driving camera: in its bonnet view the arrow floats ahead of it instead of over the roof.</summary>
    public VehicleCamera? Camera { get; set; }

    /// <summary>The arrow's place over the roof, in the car's space.</summary>
    public Vector3 OverRoof { get; set; }

    /// <summary>The arrow's place from the bonnet view's eye, in the car's space: ahead and a little up.</summary>
    public static Vector3 AheadOfBonnet { get; } = new(0f, 0.7f, 6f);

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        Vector3? goal = Goal?.Invoke();
        Shape?.SetActive(goal.HasValue);
        if (goal is not Vector3 target)
        {
            return;
        }

        // Over the roof the bonnet view's eye, which sits at the front of the car, would never see it.
        Transform.LocalPosition = Camera is { View: VehicleView.Bonnet } bonnet ? bonnet.BonnetPoint + AheadOfBonnet : OverRoof;

        Vector3 d = target - Transform.Position;
        d.Y = 0f;
        if (d.LengthSquared() <= 1e-4f)
        {
            return;
        }

        // Nose down a little, so the chase camera, which sees it from just above, looks onto its face.
        Quaternion pointing = Rotations.LookRotation(d) * Rotations.FromEuler(Tilt, 0f, 0f);
        Transform.Rotation = FacingViewer(pointing);
    }

    /// <summary>
    /// The arrow is a flat plate: pointing sideways it would show the camera its edge, a stick. Rolled round its own
    /// nose, its face turns as far towards the camera as the nose allows.
    /// </summary>
    private Quaternion FacingViewer(Quaternion pointing)
    {
        Transform? eye = World.Rendering().ActiveCamera?.Transform;
        if (eye == null)
        {
            return pointing;
        }

        Vector3 nose = Vector3.Transform(Vector3.UnitZ, pointing);
        Vector3 toEye = eye.Position - Transform.Position;
        Vector3 face = toEye - (Vector3.Dot(toEye, nose) * nose);
        return face.LengthSquared() > 1e-6f ? Rotations.LookRotation(nose, face) : pointing;
    }
}
