/*
 * Builds the driving screen in one pass and keeps references to the widgets that other code
 * updates. Build makes the canvas and the Controls area, wraps that area in a DriveHud, lets
 * TopBar create the readouts and Pedals the touch buttons, and adds the finished tree to the
 * scene. The widget properties hold null until Build has filled them. DriveMission later writes
 * Done and Seconds through them, while the touch buttons are wired to the DriveInput passed in.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using Game.Mission;
using Game.Platform.Vehicles;
using static Content.Driver.Play.DriveStyle;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Play;

/// <summary>
/// The driving screen: under "Controls" the goal counter, the countdown, the speed, the pause and steering-mode
/// buttons, and the on-screen steering and pedals; the radar sits with them in the radar mode. The intro keeps the
/// controls hidden until it hands over.
/// </summary>
public sealed class DriveHud
{
    private DriveHud(SceneObject controls)
    {
        Controls = controls;
    }

    /// <summary>Everything the intro hides ("Controls").</summary>
    public SceneObject Controls { get; }

    /// <summary>The goal's caption.</summary>
    public UiText Goal { get; private set; } = null!;

    /// <summary>Goals reached and goals in all.</summary>
    public UiText Done { get; private set; } = null!;

    /// <inheritdoc cref="Done"/>
    public UiText Total { get; private set; } = null!;

    /// <summary>The countdown's panel and seconds.</summary>
    public SceneObject TimerPanel { get; private set; } = null!;

    /// <inheritdoc cref="TimerPanel"/>
    public UiText Seconds { get; private set; } = null!;

    /// <summary>The speed in km/h.</summary>
    public UiText Speed { get; private set; } = null!;

    /// <summary>The pause button.</summary>
    public UiButton PauseButton { get; private set; } = null!;

    /// <summary>The steering-mode button and its counter component.</summary>
    public UiButton SteeringButton { get; private set; } = null!;

    /// <inheritdoc cref="SteeringButton"/>
    public playuiSteering Steering { get; private set; } = null!;

    /// <summary>The parking level's hold meter (shown while the car stands in the bay).</summary>
    public UiImage HoldMeter { get; private set; } = null!;

    /// <summary>The radar (radar mode only).</summary>
    public RadarDisplay Radar { get; private set; } = null!;

    /// <summary>Builds the screen into the scene; the on-screen controls feed <paramref name="input"/>.</summary>
    public static DriveHud Build(Scene scene, DriveInput input)
    {
        Canvas canvas = UiFactory.Canvas("Play Screen", sortOrder: 15);
        // All widgets hang under this one object, so switching it off hides the readouts, buttons,
        // pedals and radar together.
        SceneObject controls = UiFactory.Area(canvas.Owner, "Controls").Owner;
        var hud = new DriveHud(controls);
        // TopBar has to run before the next line, which uses the Speed label it creates.
        hud.TopBar(controls);
        // The readout takes the car that input holds at this moment, so input.Car must be set
        // before Build; assigning another car to input later does not reach the readout.
        hud.Speed.Owner.AddComponent(new SpeedReadout { Car = input.Car, Label = hud.Speed });
        Pedals(controls, input);
        hud.Radar = RadarDisplay.Build(controls);
        // Build does not know the mode, so the radar is made each time and left switched off; the
        // radar mode has to switch it on.
        hud.Radar.Owner.SetActive(false);
        scene.Add(canvas.Owner);
        return hud;
    }

    private void TopBar(SceneObject controls)
    {
        UiImage goalPanel = UiFactory.Panel(controls, "Goal Panel", Glass, BuiltInPictures.Rounded);
        goalPanel.Rect.Place(new Vector2(0f, 1f), new Vector2(420f, 84f), new Vector2(28f, -28f), new Vector2(0f, 1f));
        Goal = Label(goalPanel.Owner, "Goal", "GATES", 32, TextAlignment.MiddleLeft, Gold);
        Goal.Rect.Stretch(24f, 0f, 170f, 0f);
        // The right inset of 112 ends the figure at x = 308 on the 420-wide panel, and right
        // alignment makes longer numbers grow towards the caption.
        Done = Label(goalPanel.Owner, "Done", "0", 40, TextAlignment.MiddleRight, Light);
        Done.Rect.Stretch(0f, 0f, 112f, 0f);
        // The figures stand 16 units either side of the slash's middle, so "3 / 4" reads evenly spaced.
        UiText slash = Label(goalPanel.Owner, "Slash", "/", 40, TextAlignment.MiddleCenter, Muted);
        // The slash is centred at 420 - 96 = 324, and Total starts at 340. Moving one of the
        // three, or resizing the panel, means recalculating the others.
        slash.Rect.Place(new Vector2(1f, 0.5f), new Vector2(30f, 60f), new Vector2(-96f, 0f), new Vector2(0.5f, 0.5f));
        Total = Label(goalPanel.Owner, "Total", "0", 40, TextAlignment.MiddleLeft, Light);
        Total.Rect.Stretch(340f, 0f, 0f, 0f);

        UiImage timer = UiFactory.Panel(controls, "Timer Panel", Glass, BuiltInPictures.Rounded);
        timer.Rect.Place(new Vector2(0.5f, 1f), new Vector2(260f, 96f), new Vector2(0f, -24f), new Vector2(0.5f, 1f));
        Seconds = Label(timer.Owner, "Seconds", "0", 60, TextAlignment.MiddleCenter, Light);
        // The panel is kept beside its label so that the whole countdown can be hidden, background
        // included.
        TimerPanel = timer.Owner;

        PauseButton = UiFactory.IconButton(controls, "Pause Button", BuiltInPictures.Pause, color: Light, size: 104f);
        PauseButton.Rect.Place(new Vector2(1f, 1f), new Vector2(104f, 104f), new Vector2(-28f, -24f), new Vector2(1f, 1f));
        SteeringButton = UiFactory.IconButton(controls, "Steering Button", BuiltInPictures.Settings, color: Light, size: 84f);
        // The pause button covers 28 to 132 from the right edge, so starting at 150 leaves a gap
        // of 18. The top offset of 34 lines up the two centres, both 76 below the top edge.
        SteeringButton.Rect.Place(new Vector2(1f, 1f), new Vector2(84f, 84f), new Vector2(-150f, -34f), new Vector2(1f, 1f));
        Steering = SteeringButton.Owner.AddComponent(new playuiSteering());

        UiImage speedPanel = UiFactory.Panel(controls, "Speed Panel", Glass, BuiltInPictures.Rounded);
        speedPanel.Rect.Place(new Vector2(0.5f, 0f), new Vector2(240f, 90f), new Vector2(0f, 28f), new Vector2(0.5f, 0f));
        Speed = Label(speedPanel.Owner, "Speed", "0", 52, TextAlignment.MiddleRight, Light);
        // The number ends at x = 130 of the 240-wide panel and the unit starts at 140, so the 10
        // between them stays fixed however many digits show.
        Speed.Rect.Stretch(10f, 0f, 110f, 0f);
        UiText unit = Label(speedPanel.Owner, "Unit", "km/h", 28, TextAlignment.MiddleLeft, Muted);
        unit.Rect.Stretch(140f, 0f, 10f, 0f);

        UiImage meter = UiFactory.Image(controls, "Hold Meter", BuiltInPictures.Ring, Go);
        meter.Type = ImageType.Filled;
        meter.FillKind = FillKind.Radial360;
        meter.FillAmount = 0f;
        // The ring lies over the middle of the screen, so it is kept from catching touches meant
        // for what is beneath it.
        meter.RaycastTarget = false;
        meter.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(180f, 180f), new Vector2(0f, 120f), new Vector2(0.5f, 0.5f));
        HoldMeter = meter;
        // It starts empty and hidden; whatever tracks the hold must both activate it and raise
        // FillAmount.
        meter.Owner.SetActive(false);
    }

    private static void Pedals(SceneObject controls, DriveInput input)
    {
        // The steering buttons cover 40 to 210 and 230 to 400 from the left edge; brake and
        // throttle mirror those spans from the right, with the throttle outermost.
        Hold(controls, input, "Steer Left", BuiltInPictures.ArrowLeft, HoldKind.Left, new Vector2(0f, 0f), new Vector2(40f, 40f));
        Hold(controls, input, "Steer Right", BuiltInPictures.ArrowRight, HoldKind.Right, new Vector2(0f, 0f), new Vector2(230f, 40f));
        Hold(controls, input, "Brake", BuiltInPictures.ArrowDown, HoldKind.Brake, new Vector2(1f, 0f), new Vector2(-230f, 40f));
        Hold(controls, input, "Throttle", BuiltInPictures.ArrowUp, HoldKind.Throttle, new Vector2(1f, 0f), new Vector2(-40f, 40f));
        UiButton handbrake = UiFactory.Button(controls, "Handbrake", "HAND BRAKE", color: new Color(1f, 1f, 1f, 0.55f), picture: BuiltInPictures.Circle);
        // The pedals' tops are at 40 + 170 = 210, so a bottom edge at 230 clears them by 20 while
        // the button straddles the gap between them.
        handbrake.Rect.Place(new Vector2(1f, 0f), new Vector2(130f, 130f), new Vector2(-140f, 230f), new Vector2(1f, 0f));
        handbrake.Owner.AddComponent(new HoldControl { Button = handbrake, Kind = HoldKind.Handbrake, Controls = input });
    }

    private static UiButton Hold(SceneObject controls, DriveInput input, string name, Picture icon, HoldKind kind, Vector2 anchor, Vector2 offset)
    {
        UiButton button = UiFactory.IconButton(controls, name, icon, color: new Color(1f, 1f, 1f, 0.55f), size: 170f);
        // The anchor corner also serves as the pivot, so offset runs from the screen corner to the
        // same corner of the button. Right-hand buttons therefore need a negative x to move
        // inwards.
        button.Rect.Place(anchor, new Vector2(170f, 170f), offset, anchor);
        button.Owner.AddComponent(new HoldControl { Button = button, Kind = kind, Controls = input });
        return button;
    }
}
