/*
 * Lays out a hidden settings window with a sound column and a graphics column, and joins its
 * controls to the objects that act on them. Build makes the controls through the Toggle, Slider
 * and Heading helpers, then registers listeners on the menu, the canvas controller and a new
 * settings component. Shared control references are stored on those same objects, so the menu and
 * canvas controller must already exist in the context. The settings component is returned
 * unattached, and the scene builder adds it to the canvas.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using GraphicsSettings = Game.Settings.Settings;

namespace Content.Scenes.Menu;

/// <summary>The settings panel: music, ambient sound, volume, effects and sensitivity on the left; the graphics switches, view distance and quality on the right.</summary>
internal static class SettingsPanelBuilder
{
    // Where every slider of the panel sits in its column, and the radius of its round handle.
    private const float SliderLeft = 10;
    /// <summary>
    /// Also feeds the mark positions in Build, so a change here moves the slider and its captions
    /// together.
    /// </summary>
    private const float SliderWidth = 560;
    private const float HandleRadius = 24;

    /// <summary>
    /// The returned component belongs to the caller, which must attach it to an object; until then
    /// its listeners are registered but it is part of no scene.
    /// </summary>
    public static GraphicsSettings Build(MenuContext ctx)
    {
        (SceneObject root, UiImage card) = MenuStyle.Modal(ctx.Canvas, "Settings Panel", "SETTINGS", new Vector2(1400, 800));
        MenuStyle.CloseButton(card, () => root.SetActive(false));

        SceneObject sound = MenuStyle.Group(card.Owner, "Sound Column", new Vector2(0, 1), new Vector2(620, 640), new Vector2(50, -110));
        Heading(sound, "SOUND & CONTROLS");
        // Shares its row with the ambient switch: this one spans 0 to 220, the other starts at 240
        // and ends at 620, the column's width.
        UiToggle music = Toggle(sound, "Music Toggle", "MUSIC", -90, width: 220);
        ctx.Menu.MusicToggle = music;
        music.OnValueChanged.Add(ctx.Menu.SetMusic);

        UiSlider volume = Slider(sound, "Volume Slider", "VOLUME", -200, 0, 1, wholeNumbers: false);
        ctx.Menu.SoundSlider = volume;
        volume.OnValueChanged.Add(ctx.Menu.SetSound);

        UiSlider effects = Slider(sound, "Effects Slider", "EFFECTS", -310, 0, 1, wholeNumbers: false);
        // The helper starts a slider at its maximum, here 1, so the starting level is lowered to
        // 0.8 without running listeners.
        effects.SetValueWithoutNotify(0.8f);
        ctx.CanvasManager.SoundSlider = effects;
        effects.OnValueChanged.Add(ctx.CanvasManager.SetSound);

        // Whole numbers from 0 to 2 give three stops, matching the three marks below.
        UiSlider sensitivity = Slider(sound, "Sensitivity Slider", "AIM SPEED", -420, 0, 2, wholeNumbers: true);
        ctx.Menu.SensitivitySlider = sensitivity;
        // Both controllers hold this same slider, but a change is reported to the menu alone.
        ctx.CanvasManager.SensitivitySlider = sensitivity;
        sensitivity.OnValueChanged.Add(ctx.Menu.CamSensitivity);
        // Each mark sits under the handle's stop for its value: the slider's ends, less the handle's radius, and its middle.
        string[] marks = { "SLOW", "NORMAL", "FAST" };
        for (int i = 0; i < 3; i++)
        {
            // The handle's centre travels 560 - 2 * 24 = 512 units, starting at 10 + 24 = 34, so
            // the stops fall at 34, 290 and 546.
            float stop = SliderLeft + HandleRadius + (i * ((SliderWidth - (2 * HandleRadius)) / 2));
            UiText mark = MenuStyle.Label(sound, "Mark " + marks[i], marks[i], 22, TextAlignment.MiddleCenter, MenuStyle.Muted);
            // Taking off 70, half the mark's width of 140, centres the text on the stop.
            mark.Rect.Place(new Vector2(0, 1), new Vector2(140, 30), new Vector2(stop - 70, -520));
        }

        SceneObject graphics = MenuStyle.Group(card.Owner, "Graphics Column", new Vector2(1, 1), new Vector2(620, 640), new Vector2(-50, -110));
        Heading(graphics, "GRAPHICS");
        // The component has to exist before the listeners below, since they are methods bound to
        // this instance.
        var panel = new GraphicsSettings
        {
            // A sound switch, so it stands beside the music one, not among the pictures' switches.
            AmbientSound = Toggle(sound, "Ambient Toggle", "AMBIENT SOUND", -90, x: 240, width: 380),
            ShowFPS = Toggle(graphics, "Fps Toggle", "SHOW FPS", -90, on: false),
            Bloom = Toggle(graphics, "Bloom Toggle", "BLOOM", -170),
            amplifyColor = Toggle(graphics, "Colour Toggle", "COLOUR GRADING", -250),
            fog = Toggle(graphics, "Fog Toggle", "FOG", -330),
            viewDistance = Slider(graphics, "View Distance Slider", "VIEW DISTANCE", -420, 100, 600, wholeNumbers: true),
        };
        // Replaces the starting value of 600, the slider's maximum, before the save listener is
        // added, so building the panel saves nothing.
        panel.viewDistance.SetValueWithoutNotify(300);
        panel.AmbientSound!.OnValueChanged.Add(panel.Set_AmbientSound);
        panel.ShowFPS!.OnValueChanged.Add(panel.SetFPS);
        panel.Bloom!.OnValueChanged.Add(panel.SetBloom);
        panel.amplifyColor!.OnValueChanged.Add(panel.SetAmplifyColor);
        panel.fog!.OnValueChanged.Add(panel.SetFog);
        panel.viewDistance.OnValueChanged.Add(panel.SaveViewDistance);
        UiText quality = MenuStyle.Label(graphics, "Quality", "QUALITY", 28, TextAlignment.MiddleLeft, MenuStyle.Gold);
        quality.Rect.Place(new Vector2(0, 1), new Vector2(600, 40), new Vector2(0, -520), new Vector2(0, 1));
        // The label component looks for the text on its own object and then replaces the plain
        // caption with the level's name.
        quality.Owner.AddComponent<QualityLabel>();

        root.SetActive(false);
        ctx.SettingsPanel = root;
        return panel;
    }

    private static void Heading(SceneObject column, string text)
        => MenuStyle.Label(column, "Heading", text, 34, TextAlignment.MiddleLeft, MenuStyle.Accent).Rect.Place(new Vector2(0, 1), new Vector2(600, 50), Vector2.Zero, new Vector2(0, 1));

    private static UiToggle Toggle(SceneObject column, string name, string caption, float y, bool on = true, float x = 0, float width = 600)
    {
        UiToggle toggle = UiFactory.Toggle(column, name, caption, on, MenuStyle.Text);
        toggle.Rect.Place(new Vector2(0, 1), new Vector2(width, 64), new Vector2(x, y), new Vector2(0, 1));
        // Relies on the factory naming the caption's child "Label"; a missing child or text would
        // throw here.
        UiText label = toggle.Owner.Transform.Find("Label")!.Owner.GetComponent<UiText>()!;
        label.Bold = true;
        label.FontSize = 30;
        return toggle;
    }

    private static UiSlider Slider(SceneObject column, string name, string caption, float y, float min, float max, bool wholeNumbers)
    {
        UiText label = MenuStyle.Label(column, name + " Label", caption, 30, TextAlignment.MiddleLeft);
        label.Rect.Place(new Vector2(0, 1), new Vector2(600, 40), new Vector2(0, y), new Vector2(0, 1));
        UiSlider slider = UiFactory.Slider(column, name, min, max, max, wholeNumbers, MenuStyle.Accent);
        // The caption takes 40 units below y and the slider starts 6 lower: for y = -200 it spans
        // -246 to -294, clear of the next caption at -310.
        slider.Rect.Place(new Vector2(0, 1), new Vector2(SliderWidth, 48), new Vector2(SliderLeft, y - 46), new Vector2(0, 1));
        return slider;
    }
}
