using System.Numerics;
using Engine.Core;

namespace Game.Platform.Vehicles;

/// <summary>
/// Places a car's model between the last two physics poses of its body. Physics moves the body in fixed steps that
/// do not line up with drawn frames; a model glued to the body would stutter, so it trails the body by up to one step
/// and glides instead.
/// </summary>
public sealed class VehiclePose : Component
{
    private Vector3 _beforePosition;
    private Quaternion _beforeRotation = Quaternion.Identity;
    private bool _recorded;
    private long _placedFrame = -1;

    /// <summary>The physics body the model follows.</summary>
    public Transform? Source { get; set; }

    /// <summary>Jumps the model to the body's pose at once (after a teleport or a scene start).</summary>
    public void Snap()
    {
        if (Source == null)
        {
            return;
        }

        _beforePosition = Source.Position;
        _beforeRotation = Source.Rotation;
        _recorded = true;
        Transform.SetPositionAndRotation(_beforePosition, _beforeRotation);
    }

    /// <summary>Places the model for this frame; more calls in the same frame change nothing.</summary>
    public void Place()
    {
        if (Source == null || WorldOrNull == null)
        {
            return;
        }

        long frame = Time.FrameCount;
        if (frame == _placedFrame)
        {
            return;
        }

        _placedFrame = frame;
        if (!_recorded)
        {
            Snap();
            return;
        }

        float alpha = Math.Clamp((float)((Time.ScaledTime - Time.FixedTime) / FrameTime.FixedStepSeconds), 0f, 1f);
        Vector3 position = Vector3.Lerp(_beforePosition, Source.Position, alpha);
        Quaternion rotation = Quaternion.Normalize(Quaternion.Slerp(_beforeRotation, Source.Rotation, alpha));
        Transform.SetPositionAndRotation(position, rotation);
    }

    /// <inheritdoc />
    protected override void OnFirstFrame() => Snap();

    /// <inheritdoc />
    protected override void OnFixedStep()
    {
        if (Source == null)
        {
            return;
        }

        // Runs before the physics of this step: what the body is now is where the step starts from.
        _beforePosition = Source.Position;
        _beforeRotation = Source.Rotation;
        _recorded = true;
    }

    /// <inheritdoc />
    protected override void OnLateFrame() => Place();
}
