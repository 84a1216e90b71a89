using System.Numerics;
using Engine.Core;
using Game.Characters;

namespace Game.Platform.Player;

/// <summary>
/// Moves the player instantly (a teleport: a level start, a checkpoint) and records when, so the camera drops its
/// smoothing and skips the landing dip for a moment instead of sweeping across the map.
/// </summary>
public sealed class PlayerMove : Component
{
    /// <summary>The camera told about each move; the main camera's when not set.</summary>
    public CameraControl? cameraControl;

    /// <summary>Time of the last instant move.</summary>
    public float lastMoveTime = -10f;

    /// <summary>Puts the player at <paramref name="position"/>, keeping its facing.</summary>
    public void MoveTo(Vector3 position) => MoveTo(position, null);

    /// <summary>Puts the player at <paramref name="position"/> facing <paramref name="yawDegrees"/> when given.</summary>
    public void MoveTo(Vector3 position, float? yawDegrees)
    {
        Transform.Position = position;
        PlayerMovement? movement = GetComponent<PlayerMovement>();
        movement?.StopAt(position);
        lastMoveTime = (float)Time.ScaledTime;
        cameraControl ??= World.FindComponent<CameraControl>();
        if (yawDegrees is float yaw)
        {
            Transform.Rotation = Rotations.FromEuler(0f, yaw, 0f);
            MouseLook? look = cameraControl?.MouseLookComponent;
            look?.yaw = yaw;
        }

        cameraControl?.movingTime = lastMoveTime;
    }
}
