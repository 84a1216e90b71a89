using System.Numerics;
using Content.Sounds;
using Engine.Audio;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using Game.Mission;
using Game.Platform.Tweens;
using Color = Engine.Rendering.Color;

namespace Content.Mission;

/// <summary>
/// The mission's play controls over the kit's screen: the objective panel with its typing text, the kill counter,
/// the camera and headshot objective panels, the countdown, the pick button and its fill bar, the auto-fire toggle
/// and the pause button. Everything under <see cref="AllControls"/> hides with the controls, except the countdown:
/// pausing switches the controls off, and that would end the count's routine (and a failure it started) for good.
/// </summary>
public sealed class MissionHud
{
    private static readonly Color PanelShade = new(0.05f, 0.07f, 0.1f, 0.62f);
    private static readonly Color Accent = Color.FromHex("#F6C445");

    private MissionHud(SceneObject canvas)
    {
        Canvas = canvas;
    }

    /// <summary>The canvas object.</summary>
    public SceneObject Canvas { get; }

    /// <summary>The on-screen play controls.</summary>
    public SceneObject AllControls { get; private set; } = null!;

    /// <summary>The objective panel and its typing text.</summary>
    public SceneObject ObjectivePanel { get; private set; } = null!;

    /// <inheritdoc cref="ObjectivePanel"/>
    public TypewriterText Typing { get; private set; } = null!;

    /// <summary>Kill counter texts.</summary>
    public UiText TotalEnemies { get; private set; } = null!;

    /// <inheritdoc cref="TotalEnemies"/>
    public UiText RemainingEnemies { get; private set; } = null!;

    /// <summary>Camera objective texts; the first one's parent is the camera panel.</summary>
    public UiText TotalCameras { get; private set; } = null!;

    /// <inheritdoc cref="TotalCameras"/>
    public UiText CamerasShot { get; private set; } = null!;

    /// <summary>Headshot objective texts; the first one's parent is the headshot panel.</summary>
    public UiText TotalHeadshots { get; private set; } = null!;

    /// <inheritdoc cref="TotalHeadshots"/>
    public UiText HeadshotsLanded { get; private set; } = null!;

    /// <summary>The countdown display (it carries the countdown in timed levels).</summary>
    public SceneObject TaskTime { get; private set; } = null!;

    /// <summary>The pick button and its fill bar (0 to 100).</summary>
    public UiButton PickButton { get; private set; } = null!;

    /// <inheritdoc cref="PickButton"/>
    public UiSlider PickSlider { get; private set; } = null!;

    /// <summary>The auto-fire toggle and the pause button.</summary>
    public UiToggle AutoFire { get; private set; } = null!;

    /// <inheritdoc cref="AutoFire"/>
    public UiButton PauseButton { get; private set; } = null!;

    /// <summary>Builds the controls into the scene; <paramref name="countdownSeconds"/> arms the countdown, null leaves none; <paramref name="tracker"/> is the objective's one line.</summary>
    public static MissionHud Build(Scene scene, int? countdownSeconds, string tracker)
    {
        Canvas canvas = UiFactory.Canvas("Mission Screen", sortOrder: 15);
        var hud = new MissionHud(canvas.Owner);
        SceneObject root = canvas.Owner;
        SceneObject controls = UiFactory.Area(root, "All Controls").Owner;
        hud.AllControls = controls;

        hud.Counters(controls);
        hud.Countdown(root, countdownSeconds);
        hud.PickUp(controls, root);
        hud.Buttons(controls);
        hud.Objective(controls, tracker, countdownSeconds != null);
        scene.Add(root);
        return hud;
    }

    private void Counters(SceneObject controls)
    {
        (TotalEnemies, RemainingEnemies) = Counter(controls, "Kills Panel", "KILLS", 0f, out SceneObject killsPanel);
        (TotalCameras, CamerasShot) = Counter(controls, "Camera Panel", "CAMERAS", -84f, out SceneObject cameraPanel);
        (TotalHeadshots, HeadshotsLanded) = Counter(controls, "Headshot Panel", "HEADSHOTS", -168f, out SceneObject headshotPanel);

        // The scene places both objective panels hidden; the controller shows the ones a level asks for, closed up.
        cameraPanel.SetActive(false);
        headshotPanel.SetActive(false);
        controls.AddComponent(new CounterColumn { panels = { killsPanel, cameraPanel, headshotPanel } });
    }

    private static (UiText Total, UiText Count) Counter(SceneObject parent, string name, string caption, float y, out SceneObject panelObject)
    {
        UiImage panel = UiFactory.Panel(parent, name, PanelShade, BuiltInPictures.Rounded);
        panel.Rect.Place(new Vector2(0f, 1f), new Vector2(400f, 72f), new Vector2(28f, -28f + y), new Vector2(0f, 1f));
        UiText label = UiFactory.Text(panel.Owner, "Caption", caption, 30, TextAlignment.MiddleLeft, Accent);
        label.Rect.Stretch(22f, 0f, 150f, 0f);
        label.Bold = true;
        UiText count = UiFactory.Text(panel.Owner, "Count", "0", 36, TextAlignment.MiddleRight);
        count.Rect.Stretch(220f, 0f, 112f, 0f);
        count.Bold = true;
        UiText slash = UiFactory.Text(panel.Owner, "Slash", "/", 36, TextAlignment.MiddleCenter, new Color(1f, 1f, 1f, 0.6f));
        slash.Rect.Stretch(288f, 0f, 76f, 0f);
        UiText total = UiFactory.Text(panel.Owner, "Total", "0", 36, TextAlignment.MiddleLeft);
        total.Rect.Stretch(330f, 0f, 10f, 0f);
        total.Bold = true;
        panelObject = panel.Owner;
        return (total, count);
    }

    private void Countdown(SceneObject root, int? seconds)
    {
        // Without a countdown the display is still there for the controller to switch, just empty.
        UiImage back = UiFactory.Panel(root, "Task Time", seconds != null ? PanelShade : Color.Clear, BuiltInPictures.Pill);
        back.Rect.Place(new Vector2(0.5f, 1f), new Vector2(220f, 76f), new Vector2(0f, -28f), new Vector2(0.5f, 1f));
        SceneObject taskTime = back.Owner;
        UiText number = taskTime.AddComponent(new UiText { Text = seconds?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty, FontSize = 44, Alignment = TextAlignment.MiddleCenter, Color = Color.White, Bold = true });
        number.RaycastTarget = false;
        taskTime.AddComponent(new SoundSource { Clip = SoundLibrary.Shared.CountdownTick, PlayOnEnable = true, Blend3D = 0f, Volume = 0.8f });
        if (seconds is int timer)
        {
            taskTime.AddComponent(new CountDownTimer { timer = timer });
        }

        // Shown when the player confirms the instructions; that is when the count starts.
        taskTime.SetActive(false);
        TaskTime = taskTime;
    }

    private void PickUp(SceneObject controls, SceneObject root)
    {
        PickButton = UiFactory.Button(controls, "Pick Button", "PICK", color: Accent);
        PickButton.Rect.Place(new Vector2(1f, 0f), new Vector2(260f, 110f), new Vector2(-320f, 250f), new Vector2(1f, 0f));
        PickButton.Owner.SetActive(false);

        // The fill bar sits outside the controls: they shrink away while it fills.
        PickSlider = UiFactory.Slider(root, "Pick Slider", 0f, 100f, 0f, wholeNumbers: true, fillColor: Accent);
        PickSlider.Rect.Place(new Vector2(0.5f, 0f), new Vector2(720f, 48f), new Vector2(0f, 220f), new Vector2(0.5f, 0f));
        PickSlider.Interactable = false;
        UiText caption = UiFactory.Text(PickSlider.Owner, "Caption", "PICKING UP...", 32, TextAlignment.MiddleCenter);
        caption.Rect.Place(new Vector2(0.5f, 1f), new Vector2(720f, 48f), new Vector2(0f, 10f), new Vector2(0.5f, 0f));
        PickSlider.Owner.SetActive(false);
    }

    private void Buttons(SceneObject controls)
    {
        PauseButton = UiFactory.IconButton(controls, "Pause Button", BuiltInPictures.Pause, color: new Color(1f, 1f, 1f, 0.85f), size: 96f);
        PauseButton.Rect.Place(new Vector2(1f, 1f), new Vector2(96f, 96f), new Vector2(-28f, -28f), new Vector2(1f, 1f));

        // The switch on a plate that turns green with it, its state spelled out beside its name.
        UiImage plate = UiFactory.Image(controls, "Auto Fire Plate", BuiltInPictures.Pill, PanelShade);
        plate.Rect.Place(new Vector2(1f, 1f), new Vector2(336f, 72f), new Vector2(-142f, -40f), new Vector2(1f, 1f));
        plate.RaycastTarget = false;
        AutoFire = UiFactory.Toggle(controls, "Auto Fire Toggle", "AUTO FIRE", false);
        AutoFire.Rect.Place(new Vector2(1f, 1f), new Vector2(300f, 64f), new Vector2(-160f, -44f), new Vector2(1f, 1f));
        UiText label = AutoFire.Owner.Transform.Find("Label")!.Owner.GetComponent<UiText>()!;
        label.FontSize = 28;
        label.Bold = true;
        AutoFire.Owner.AddComponent(new ToggleStateCaption { toggle = AutoFire, label = label, plate = plate, caption = "AUTO FIRE" });
    }

    private void Objective(SceneObject controls, string tracker, bool countdown)
    {
        // Narrow enough to clear the counter column on the left (it reaches 428 of 1920), so the camera and
        // headshot counters never sit on its edge. Under the controls, so it goes with them (pause, results).
        UiImage panel = UiFactory.Panel(controls, "Objective Panel", PanelShade, BuiltInPictures.Rounded);
        panel.Rect.Place(new Vector2(0.5f, 1f), new Vector2(1040f, 150f), new Vector2(0f, -130f), new Vector2(0.5f, 1f));
        UiText title = UiFactory.Text(panel.Owner, "Title", "OBJECTIVE", 28, TextAlignment.UpperLeft, Accent);
        title.Rect.Stretch(28f, 0f, 28f, 14f);
        title.Bold = true;
        UiText text = UiFactory.Text(panel.Owner, "Objective Text", string.Empty, 30, TextAlignment.UpperLeft);
        text.Rect.Stretch(28f, 14f, 28f, 52f);
        text.Wrap = true;
        Typing = panel.Owner.AddComponent(new TypewriterText { target = text, charactersPerSecond = 40f });
        UiText line = UiFactory.Text(panel.Owner, "Tracker Text", tracker, 26, TextAlignment.MiddleLeft);
        line.Rect.Stretch(190f, 0f, 24f, 0f);
        line.Enabled = false;

        // Read, the objective shrinks into a one-line tracker under the countdown (or in its place without one).
        panel.Owner.AddComponent(new ObjectiveTracker
        {
            title = title,
            full = text,
            line = line,
            linePosition = new Vector2(0f, countdown ? -116f : -28f),
        });
        panel.Owner.SetActive(false);
        ObjectivePanel = panel.Owner;
    }
}
