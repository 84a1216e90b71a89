using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Game.Mission;

/// <summary>
/// A level intro: the camera flies along its waypoints, always looking at the vehicle, while the gate opens; then
/// the next object shows and this component switches itself off. <see cref="SetVehicleCam"/> starts the final
/// flight to <see cref="finalPosition"/>, after which the camera switches off. The path counts real time, so it plays
/// even while the game is all but frozen; the final flight counts scaled time.
/// </summary>
public sealed class LerpCameraAnimation : Component
{
    /// <summary>The gate state played at the start.</summary>
    public const string GateOpenState = "Gate Open";

    /// <summary>The intro that started last.</summary>
    public static LerpCameraAnimation? instance;

    /// <summary>The path, in order.</summary>
    public Transform[] waypoints = [];

    /// <summary>What the camera looks at: the player's vehicle.</summary>
    public Transform? Bus;

    /// <summary>The gate; its state "Gate Open" is played at the start.</summary>
    public StateMachineAnimator? Door;

    /// <summary>Shown at the start.</summary>
    public SceneObject? Fade;

    /// <summary>Hidden at the start and shown when the path is done.</summary>
    public SceneObject? NextEnableObj;

    /// <summary>Hidden when the path is done.</summary>
    public SceneObject? HideObj;

    /// <summary>Approach rate per second: the share of the remaining way covered per second.</summary>
    public float animSpeedd = 1f;

    /// <summary>How close counts as arrived.</summary>
    public float minStopDistance = 0.1f;

    /// <summary>Where the final flight ends.</summary>
    public Transform? finalPosition;

    private bool _finalRunning;

    /// <summary>True once the path is done.</summary>
    public bool PathDone { get; private set; }

    /// <summary>True once the final flight has ended and the camera is off.</summary>
    public bool FinalDone { get; private set; }

    /// <summary>Starts the final flight (bound in the scene).</summary>
    public void SetVehicleCam()
    {
        NextEnableObj?.SetActive(false);
        StartRoutine(nameof(FinalAnimation), FinalAnimation());
    }

    /// <summary>
    /// The skip key: whatever is still to fly is flown at once. A path still running ends as it would (next object
    /// shown, component off); a final flight still running puts the camera at the end and switches it off.
    /// </summary>
    public void Skip()
    {
        if (!PathDone)
        {
            StopRoutine(nameof(StartCamAnimation));
            if (waypoints.Length > 0)
            {
                Transform.Position = waypoints[^1].Position;
            }

            LookAtBus();
            EndPath();
        }
        else if (_finalRunning && !FinalDone && finalPosition != null)
        {
            StopRoutine(nameof(FinalAnimation));
            Transform.Position = finalPosition.Position;
            LookAtBus();
            CameraOff();
        }
    }

    /// <summary>The path flight.</summary>
    public IEnumerator<Wait> StartCamAnimation()
    {
        int k = 0;
        while (k < waypoints.Length)
        {
            Vector3 target = waypoints[k].Position;
            float f = Math.Clamp(animSpeedd * Time.RealDeltaTime, 0f, 1f);
            Transform.Position = Vector3.Lerp(Transform.Position, target, f);
            LookAtBus();
            if (Vector3.Distance(Transform.Position, target) <= minStopDistance)
            {
                k++;
            }

            yield return Wait.NextFrame;
        }

        EndPath();
        yield return Wait.NextFrame;
    }

    /// <summary>The final flight, to <see cref="finalPosition"/>.</summary>
    public IEnumerator<Wait> FinalAnimation()
    {
        _finalRunning = true;
        yield return Wait.NextFrame;
        while (finalPosition != null && Vector3.Distance(Transform.Position, finalPosition.Position) >= minStopDistance)
        {
            float f = Math.Clamp(animSpeedd * Time.DeltaTime, 0f, 1f);
            Transform.Position = Vector3.Lerp(Transform.Position, finalPosition.Position, f);
            LookAtBus();
            yield return Wait.NextFrame;
        }

        yield return Wait.NextFrame;
        CameraOff();
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        instance = this;
        Fade?.SetActive(true);
        Door?.Play(GateOpenState);
        NextEnableObj?.SetActive(false);
        StartRoutine(nameof(StartCamAnimation));
    }

    private void EndPath()
    {
        PathDone = true;
        NextEnableObj?.SetActive(true);
        HideObj?.SetActive(false);
        Enabled = false;
    }

    private void CameraOff()
    {
        FinalDone = true;
        CameraView? view = GetComponent<CameraView>();
        if (view != null)
        {
            view.Enabled = false;
        }
    }

    private void LookAtBus()
    {
        if (Bus != null)
        {
            Transform.LookAt(Bus.Position);
        }
    }
}
