/*
 * Sets up the sandbox's audio objects first, then a canvas with a coin counter and two buttons
 * that use them. The sound button calls its own toggle component, while the click button goes
 * through the shared effect player. Build runs once per scene, from the sandbox scene's own Build.
 */
using System.Numerics;
using Content.Pictures;
using Content.Sounds;
using Engine.Audio;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using Game.Settings;
using Color = Engine.Rendering.Color;

namespace Content.Scenes;

/// <summary>
/// The sandbox's sound services and overlay: the sound manager and effect player, the sound on/off button, a click
/// button, a coin label that counts up, and the frame-time readout.
/// </summary>
internal static class SandboxHud
{
    public static void Build(Scene scene)
    {
        SceneObject services = scene.Create("Sound Services");
        services.AddComponent<SoundManager>();
        services.AddComponent<SoundSource>();
        // The jingles get a source on a child object, separate from the one beside the effect
        // player, so the two can play independently.
        var jingles = new SceneObject("Jingles", services).AddComponent<SoundSource>();
        services.AddComponent(new MySoundManager
        {
            sfxSource = jingles,
            levelComplete = SoundLibrary.Shared.LevelComplete,
            levelFail = SoundLibrary.Shared.LevelFailed,
        });

        scene.Create("Frame Time").AddComponent<FPSDisplay>();

        Canvas canvas = UiFactory.Canvas("Sandbox Canvas");
        scene.Add(canvas.Owner);

        UiImage coinPanel = UiFactory.Panel(canvas.Owner, "Coin Panel", Color.FromHex("#1E2430CC"), BuiltInPictures.Pill);
        coinPanel.Rect.Place(new Vector2(1, 1), new Vector2(300, 84), new Vector2(-32, -32), new Vector2(1, 1));
        UiImage coinIcon = CoinPicture.Image(coinPanel.Owner, Color.FromHex("#F2C14E"));
        coinIcon.Rect.Place(new Vector2(0, 0.5f), new Vector2(60, 60), new Vector2(16, 0), new Vector2(0, 0.5f));
        UiText coins = UiFactory.Text(coinPanel.Owner, "Coins", "1250", 44, TextAlignment.MiddleRight);
        // The icon ends at 16 + 60 = 76, so an inset of 88 leaves a gap of 12 before the number.
        coins.Rect.Stretch(88, 0, 28, 0);
        coins.Bold = true;
        // The tick's source sits on the text's own object, beside the counting component.
        coins.Owner.AddComponent(new SoundSource { Clip = SoundLibrary.Shared.CoinTick, Volume = 0.6f });
        coins.Owner.AddComponent<TextCount>();

        UiButton soundButton = UiFactory.IconButton(canvas.Owner, "Sound Button", BuiltInPictures.Sound, null, Color.FromHex("#F4F1E8"), 110);
        soundButton.Rect.Place(new Vector2(0, 0), new Vector2(110, 110), new Vector2(40, 40), new Vector2(0, 0));
        // The toggle is handed the icon's child object rather than the button itself, so the
        // lookup depends on the factory's name "Icon".
        SceneObject glyph = soundButton.Owner.Transform.Find("Icon")!.Owner;
        SoundOnOffUi toggle = soundButton.Owner.AddComponent(new SoundOnOffUi
        {
            SoundOnSprite = BuiltInPictures.Sound,
            SoundOffSprite = BuiltInPictures.SoundOff,
            SoundButton = glyph,
        });
        // The handler is bound to the component just added, so this must follow its creation.
        soundButton.OnClick.Add(toggle.SoundOnOffSprite);

        UiButton click = UiFactory.Button(canvas.Owner, "Click Button", "CLICK", null, Color.FromHex("#F2C14E"));
        click.Rect.Place(new Vector2(0.5f, 0), new Vector2(320, 96), new Vector2(0, 40), new Vector2(0.5f, 0));
        // The player is looked up at each click, not while building; with no instance the click is
        // silent.
        click.OnClick.Add(() => MySoundManager.instance?.PlaySoundbyClip(SoundLibrary.Shared.UiClick));
    }
}
