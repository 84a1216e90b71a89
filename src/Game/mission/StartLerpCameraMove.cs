using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Mission;

/// <summary>
/// The start of a level: the player's vehicle is held still while the camera moves from the "StartCamPos1" marker to
/// "StartCamPos2", then to the vehicle camera; then the fade shows, the vehicle camera takes over, the driving
/// controls appear and the vehicle is freed. Moves count scaled time.
/// </summary>
public sealed class StartLerpCameraMove : Component
{
    /// <summary>Tag of the marker the first move starts from.</summary>
    public const string StartTag = "StartCamPos1";

    /// <summary>Tag of the marker the first move ends at.</summary>
    public const string EndTag = "StartCamPos2";

    /// <summary>The start sequence that started last.</summary>
    public static StartLerpCameraMove? instance;

    /// <summary>Where the current move starts.</summary>
    public Transform? startPos;

    /// <summary>Where the current move ends.</summary>
    public Transform? endPos;

    /// <summary>True while a move is running; a move starts only when it is true, and clears it when done.</summary>
    public bool repeatable = true;

    /// <summary>Pace of a move: it takes <see cref="duration"/> / speed seconds.</summary>
    public float speed = 1f;

    /// <summary>Seconds a move takes at speed 1.</summary>
    public float duration = 3f;

    /// <summary>The physics body of the object tagged "Player", held kinematic during the intro.</summary>
    public Rigidbody? Player;

    /// <summary>The vehicle camera that takes over after the intro.</summary>
    public CameraView? vehicle_cam;

    /// <summary>True once the second move (to the vehicle camera) has been started.</summary>
    public bool setvehicle_cam;

    /// <summary>The fade overlay shown at the hand-over.</summary>
    public SceneObject? FadeImage;

    /// <summary>The driving controls, shown at the hand-over.</summary>
    public SceneObject? Controls;

    /// <summary>Stores the two placements and starts a move between them.</summary>
    public void SetPositions(Transform? Pos1, Transform? Pos2)
    {
        startPos = Pos1;
        endPos = Pos2;
        StartRoutine(nameof(moveCam), moveCam());
    }

    /// <summary>Starts a move between the stored placements.</summary>
    public void SetPositions() => SetPositions(startPos, endPos);

    /// <summary>Starts the second move, from the end marker to the vehicle camera; only later moves take the lowered speed.</summary>
    public void SetCams()
    {
        repeatable = true;
        SetPositions(endPos, vehicle_cam?.Transform);
        setvehicle_cam = true;
        speed = 0.1f;
    }

    /// <summary>The skip key: the camera goes straight to the vehicle camera and the hand-over follows on this frame's update.</summary>
    public void Skip()
    {
        StopRoutine(nameof(moveCam));
        StopRoutine(nameof(RepeatLerp));
        if (vehicle_cam != null)
        {
            Transform.SetPositionAndRotation(vehicle_cam.Transform.Position, vehicle_cam.Transform.Rotation);
        }

        repeatable = false;
        setvehicle_cam = true;
    }

    /// <summary>The linear move: from the start placement to the end placement while <see cref="repeatable"/> holds.</summary>
    public IEnumerator<Wait> moveCam()
    {
        while (repeatable && startPos != null && endPos != null)
        {
            yield return Wait.For(StartRoutine(nameof(RepeatLerp), RepeatLerp(startPos.Position, endPos.Position, duration)));
        }

        yield return Wait.NextFrame;
    }

    /// <summary>Moves from <paramref name="a"/> to <paramref name="b"/> over <paramref name="time"/> / speed seconds, turning from the start's to the end's rotation.</summary>
    public IEnumerator<Wait> RepeatLerp(Vector3 a, Vector3 b, float time)
    {
        float rate = speed / time;
        float t = 0f;
        while (true)
        {
            t += Time.DeltaTime * rate;
            float u = Math.Clamp(t, 0f, 1f);
            Transform.Position = Vector3.Lerp(a, b, u);
            if (startPos != null && endPos != null)
            {
                Transform.Rotation = Quaternion.Normalize(Quaternion.Slerp(startPos.Rotation, endPos.Rotation, u));
            }

            yield return Wait.NextFrame;
            if (t >= 1f)
            {
                repeatable = false;
                yield break;
            }
        }
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        instance = this;
        Controls?.SetActive(false);
        setvehicle_cam = false;
        startPos = World.FindWithTag(StartTag)?.Transform;
        endPos = World.FindWithTag(EndTag)?.Transform;
        Player = World.FindWithTag("Player")?.GetComponent<Rigidbody>();
        if (Player != null)
        {
            Player.IsKinematic = true;
        }

        SetPositions(startPos, endPos);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!repeatable && !setvehicle_cam)
        {
            SetCams();
        }

        if (setvehicle_cam && !repeatable)
        {
            FadeImage?.SetActive(true);
            if (vehicle_cam != null)
            {
                vehicle_cam.Owner.SetActive(true);
                vehicle_cam.Enabled = true;
            }

            Owner.SetActive(false);
            Controls?.SetActive(true);
            if (Player != null)
            {
                Player.IsKinematic = false;
            }
        }
    }
}
