using System.Numerics;

namespace Content.Levels;

/// <summary>
/// A security camera in a level table: the camera head's position and the way it looks, and the box of ground it
/// watches (centre and full size, axis-aligned), where walking in gets the player killed.
/// </summary>
public sealed record SecurityCameraPlacement(Vector3 Head, float Yaw, Vector3 WatchCentre, Vector3 WatchSize);
