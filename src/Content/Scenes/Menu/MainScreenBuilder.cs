/*
 * Builds the menu's first screen, the only one here created active, and registers it with the
 * context, the menu and the canvas controller. Its buttons either call those controllers or switch
 * on a panel held in the context. Build must run before code that adds to ctx.MainScreen, such as
 * the house-ad button.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Game.Settings;

namespace Content.Scenes.Menu;

/// <summary>The main-menu screen: the title, the big play button and the round buttons for settings, free coins, the daily reward, sound and quitting.</summary>
internal static class MainScreenBuilder
{
    /// <summary>
    /// The controllers must already be set in the context, because handlers such as LetsStart are
    /// bound to them at once. The panels may be built later, since the lambdas look them up only
    /// when pressed.
    /// </summary>
    public static void Build(MenuContext ctx)
    {
        // The same object goes to three holders, so whichever of them hides or shows it affects
        // the one screen.
        SceneObject screen = MenuStyle.Screen(ctx.Canvas, "Main Menu Screen", active: true);
        ctx.MainScreen = screen;
        ctx.Menu.MainPenal = screen;
        ctx.CanvasManager.menu = screen;

        SceneObject title = MenuStyle.Group(screen, "Title", new Vector2(0, 1), new Vector2(900, 330), new Vector2(70, -60));
        UiText mission = MenuStyle.Label(title, "Title Mission", "MISSION", 132, TextAlignment.UpperLeft, MenuStyle.Accent);
        mission.OutlineWidth = 6;
        // The two title lines share a 330-high group: margins of 170 below this one and 130 above
        // the next make them overlap a little.
        mission.Rect.Stretch(0, 170, 0, 0);
        UiText shooter = MenuStyle.Label(title, "Title Shooter", "SHOOTER", 132, TextAlignment.UpperLeft);
        shooter.OutlineWidth = 6;
        shooter.Rect.Stretch(0, 40, 0, 130);
        UiText tagline = MenuStyle.Label(title, "Tagline", "SPECIAL OPS  |  20 MISSIONS  |  4 CHAPTERS", 32, TextAlignment.LowerLeft, MenuStyle.Muted);
        tagline.Rect.Stretch(6, 0, 0, 290);

        UiButton play = MenuStyle.BigButton(screen, "Play Button", "PLAY", MenuStyle.Accent, new Vector2(0.5f, 0), new Vector2(560, 160), new Vector2(0, 90), BuiltInPictures.Play, 72);
        // The gun id is read at the press, so the canvas gets the menu's current gun rather than
        // the one at build time.
        ctx.Bind(
            play,
            ctx.CanvasManager.LetsStart,
            ctx.Menu.PlayClickSelectGun,
            () => ctx.CanvasManager.SelectGun(ctx.Menu.IdGun),
            () => ctx.GunStand.SetActive(true));

        // The right-hand column steps down by 180 per button: 230, 50, -130 and -310.
        var right = new Vector2(1, 0.5f);
        ctx.Bind(MenuStyle.RoundButton(screen, "Settings Button", BuiltInPictures.Settings, "SETTINGS", MenuStyle.Calm, right, new Vector2(-90, 230)), () => ctx.SettingsPanel.SetActive(true));
        ctx.Bind(MenuStyle.RoundButton(screen, "Free Coins Button", BuiltInPictures.Video, "FREE COINS", MenuStyle.Go, right, new Vector2(-90, 50)), () => ctx.FreeCoinsPanel.SetActive(true));
        ctx.Bind(MenuStyle.RoundButton(screen, "Daily Reward Button", BuiltInPictures.Star, "DAILY", MenuStyle.Accent, right, new Vector2(-90, -130)), () => ctx.DailyPanel.SetActive(true));

        UiButton sound = MenuStyle.RoundButton(screen, "Sound Button", BuiltInPictures.Sound, "SOUND", MenuStyle.PanelLight, right, new Vector2(-90, -310));
        // The switch swaps the picture on the button's Icon child, so RoundButton must provide a
        // child of that exact name; without it the lookup fails here.
        SoundOnOffUi soundSwitch = sound.Owner.AddComponent(new SoundOnOffUi
        {
            SoundOnSprite = BuiltInPictures.Sound,
            SoundOffSprite = BuiltInPictures.SoundOff,
            SoundButton = sound.Owner.Transform.Find("Icon")!.Owner,
        });
        ctx.Bind(sound, soundSwitch.SoundOnOffSprite);

        // Opens the quit panel instead of leaving the game directly.
        ctx.Bind(MenuStyle.RoundButton(screen, "Exit Button", BuiltInPictures.Close, "EXIT", MenuStyle.Stop, new Vector2(0, 0), new Vector2(100, 110), 100), () => ctx.QuitPanel.SetActive(true));
    }
}
