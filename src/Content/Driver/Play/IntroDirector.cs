using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;
using Game.Mission;

namespace Content.Driver.Play;

/// <summary>
/// Runs a level's intro flight to its hand-over and lets a key or a click skip it. The start sequence hands over by
/// itself (its camera switches off); after the car park flight, whose camera only stops, this director shows the
/// fade, switches the vehicle camera and the controls on and puts the flight's camera away. Either way the level is
/// told the car is the player's.
/// </summary>
public sealed class IntroDirector : Component
{
    private bool _handedOver;

    /// <summary>The level told at the hand-over.</summary>
    public DriveMission? Mission { get; set; }

    /// <summary>The start sequence, for street levels.</summary>
    public StartLerpCameraMove? StartMove { get; set; }

    /// <summary>The car park flight, for car park levels.</summary>
    public LerpCameraAnimation? Flight { get; set; }

    /// <summary>The vehicle camera switched on after the car park flight.</summary>
    public CameraView? VehicleCamera { get; set; }

    /// <summary>The driving controls shown after the car park flight.</summary>
    public SceneObject? Controls { get; set; }

    /// <summary>The fade shown after the car park flight.</summary>
    public SceneObject? FadeImage { get; set; }

    /// <summary>What only shows during the intro (letterbox bars, the skip hint).</summary>
    public List<SceneObject> IntroOnly { get; } = new();

    /// <summary>True once the car has been handed over.</summary>
    public bool HandedOver => _handedOver;

    /// <summary>Flies whatever is left of the intro at once.</summary>
    public void Skip()
    {
        StartMove?.Skip();
        if (Flight != null)
        {
            Flight.Skip();
            if (Flight.PathDone && !Flight.FinalDone)
            {
                Flight.SetVehicleCam();
                Flight.Skip();
            }
        }
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (_handedOver)
        {
            return;
        }

        if (WantsSkip())
        {
            Skip();
        }

        if (StartMove != null && !StartMove.Owner.IsActiveSelf)
        {
            Finish();
        }
        else if (Flight != null && Flight.FinalDone)
        {
            FadeImage?.SetActive(true);
            if (VehicleCamera != null)
            {
                VehicleCamera.Owner.SetActive(true);
                VehicleCamera.Enabled = true;
            }

            Controls?.SetActive(true);
            Flight.Owner.SetActive(false);
            Finish();
        }
    }

    private void Finish()
    {
        _handedOver = true;
        for (int i = 0; i < IntroOnly.Count; i++)
        {
            IntroOnly[i].SetActive(false);
        }

        Mission?.HandOver();
    }

    private bool WantsSkip()
    {
        InputState input = World.Input();
        if (!input.AnyKeyDown || input.GetKeyDown(Key.Escape))
        {
            return false;
        }

        // A click on a button (the instructions' close button) is that button's, not a skip.
        bool click = input.GetMouseButtonDown(MouseButton.Left) || input.GetMouseButtonDown(MouseButton.Right);
        return !click || World.GetSystem<UiEventSystem>() is not { IsPointerOverUi: true };
    }
}
