/*
 * Builds the level selection once, switched off, and returns the action that opens it for a
 * chapter. Build creates a hidden row of tiles per chapter through LevelButton and one mission
 * panel through MissionPanel, which the rows share. It then hands the tiles, texts and glow to the
 * menu and canvas controllers held in the context, and these act on the same objects afterwards.
 * Pressing a tile calls both controllers, while the returned action swaps rows, sets the title and
 * hides the neighbouring screens. The context's controllers, canvas and LevelButtons must be in
 * place before Build runs, as they are used at once.
 */
using System.Globalization;
using System.Numerics;
using Content.Menus;
using Engine.Core;
using Engine.Ui;
using Game.Frontend;
using Game.Platform.Tweens;
using Color = Engine.Rendering.Color;

namespace Content.Scenes.Menu;

/// <summary>
/// The level selection: per chapter a row of five mission buttons (number, locks, the newest one glowing) and the
/// mission panel with the briefing, the typed objective and the button that starts the mission behind the loading screen.
/// </summary>
internal static class LevelScreenBuilder
{
    /// <summary>
    /// Returns an action that takes a chapter index into ChapterInfo.All and shows the screen for
    /// it. The rows and panel are built only here, so opening a chapter merely toggles objects and
    /// replaces the title.
    /// </summary>
    public static Action<int> Build(MenuContext ctx, Loading loadingScreen)
    {
        // Created inactive, so nothing of it shows until the returned action switches it on.
        SceneObject screen = MenuStyle.Screen(ctx.Canvas, "Level Selection Screen", active: false);
        ctx.LevelScreen = screen;

        // Built before the header, because one of the header's back callbacks closes over this
        // panel to hide it.
        SceneObject missionPanel = MissionPanel(ctx, screen, loadingScreen);
        // The title starts empty and is filled per chapter by the returned action. The callbacks
        // passed here undo what that action did: the gun stand comes back, the mission panel
        // closes and the chapter screen takes over.
        UiText title = ScreenHeader.Build(
            ctx,
            screen,
            string.Empty,
            ctx.CanvasManager.LevelBack,
            ctx.Menu.BackToChapter,
            () => ctx.GunStand.SetActive(true),
            () => missionPanel.SetActive(false),
            MenuContext.Switch(screen, ctx.ChapterScreen));

        string[] briefs = MissionBriefs.Briefs();
        var lists = new List<SceneObject>();
        for (int c = 0; c < ChapterInfo.All.Count; c++)
        {
            // The loop index c is also the index that the returned action compares with, so the
            // rows must be added to the list in the order of ChapterInfo.All.
            ChapterInfo chapter = ChapterInfo.All[c];
            SceneObject list = MenuStyle.Group(screen, "Levels " + chapter.Title, new Vector2(0.5f, 0.5f), new Vector2(1400, 260), new Vector2(0, 200), active: false);
            for (int k = 0; k < chapter.LevelCount; k++)
            {
                // Levels are numbered across chapters from zero: a chapter with FirstLevel 5 gives
                // its third tile (k = 2) level 7, which the tile shows as 8.
                int level = chapter.FirstLevel + k;
                // Tiles are 260 apart and 220 wide, leaving gaps of 40. The offset k - 2 centres
                // five of them, from -520 to 520; a longer row would run off to the right.
                UiButton button = LevelButton(list, level, new Vector2((k - 2) * 260f, 0), chapter.Sky);
                // The chapter index picks the menu's handler. Index 4 and anything above it reach
                // the last arm, so a further chapter needs an arm of its own.
                Action<int> select = c switch
                {
                    0 => ctx.Menu.SelectSandCityLevel,
                    1 => ctx.Menu.SelectMidCityLevel,
                    2 => ctx.Menu.SelectShipReckLevel,
                    3 => ctx.Menu.SelectIdustrialLevel,
                    _ => ctx.Menu.SelectBrazilLevel,
                };
                // Both select and level are declared inside the loop body, so each button's
                // callbacks keep their own values. Moving them outside would make the tiles share
                // the last ones.
                ctx.Bind(button, () => select(level), () => ctx.CanvasManager.SelectLevel(level));
                // Stored under the global level number, not the place in the row, because both
                // controllers receive this one collection for the whole campaign.
                ctx.LevelButtons[level] = button;
            }

            lists.Add(list);
        }

        // One glow serves the whole screen. It is larger than a tile (320 against 220), ignores
        // raycasts so that it cannot take a tile's press, and stays off until the menu, which
        // receives it below, makes use of it.
        UiImage glow = UiFactory.Image(screen, "Newest Mission Glow", MenuPictures.Glow, Color.White);
        glow.Rect.SizeDelta = new Vector2(320, 320);
        glow.RaycastTarget = false;
        glow.Owner.AddComponent<PulseGlow>();
        glow.Owner.SetActive(false);

        // The controllers get the same button collection, so a change either makes to a tile is
        // seen by the other.
        ctx.Menu.Levels = ctx.LevelButtons;
        ctx.Menu.HighestMissionGlow = glow.Owner;
        ctx.Menu.MissionSpecs = briefs;
        ctx.CanvasManager.Levels = ctx.LevelButtons;
        ctx.CanvasManager.LevelObjectives = MissionBriefs.Objectives();

        // The action captures the rows, title and panel built above. It needs a chapter index that
        // exists in ChapterInfo.All, since the title lookup throws for any other.
        return chapter =>
        {
            for (int i = 0; i < lists.Count; i++)
            {
                // Sets every row on each call, so the row of the chapter opened before is switched
                // off along with showing the new one.
                lists[i].SetActive(i == chapter);
            }

            title.Text = ChapterInfo.All[chapter].Title;
            // Hides a briefing left open from an earlier visit, which could belong to another
            // chapter's mission.
            missionPanel.SetActive(false);
            ctx.ChapterScreen.SetActive(false);
            ctx.GunStand.SetActive(false);
            screen.SetActive(true);
        };
    }

    /// <summary>
    /// Makes one tile; level counts from zero, and the name and number add one. The button gets no
    /// callback here, as Build binds it. The order in which children are added is part of the
    /// contract, because the locks are told apart by child index.
    /// </summary>
    private static UiButton LevelButton(SceneObject list, int level, Vector2 offset, Color tint)
    {
        // A dark tile with a light number reads on every chapter's backdrop; the chapter's colour is in its caption.
        UiButton button = UiFactory.Button(list, "Level " + (level + 1), string.Empty, null, MenuStyle.PanelLight, BuiltInPictures.RoundedLarge);
        button.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(220, 220), offset);
        button.Colors = MenuStyle.CardTints;

        // Children 0 and 1: the number and its caption; 2: the canvas's lock; 3: the menu's lock. The canvas counts
        // open levels one short of the menu, so its lock stays hidden here and the menu's lock is the one seen.
        UiText number = MenuStyle.Label(button.Owner, "Number", (level + 1).ToString(CultureInfo.InvariantCulture), 96);
        // The wider margin below the number keeps the bottom of the tile free for the caption.
        number.Rect.Stretch(0, 40, 0, 10);
        UiText caption = MenuStyle.Label(button.Owner, "Caption", "MISSION", 26, TextAlignment.MiddleCenter, Color.Lerp(tint, Color.White, 0.35f));
        caption.Rect.Place(new Vector2(0.5f, 0), new Vector2(200, 40), new Vector2(0, 30));
        Lock(button.Owner, "Progress Lock").SetActive(false);
        // Left active, so a tile looks locked until the menu opens it.
        Lock(button.Owner, "Lock");
        return button;
    }

    // A locked tile is dimmed, its number still readable; the padlock sits in the corner, clear of the number.
    private static SceneObject Lock(SceneObject tile, string name)
    {
        // The badge and padlock hang under the shade, so switching the returned object on or off
        // moves the whole lock together. None of the three takes raycasts, which leaves presses to
        // the tile's button.
        UiImage shade = UiFactory.Panel(tile, name, new Color(0.03f, 0.05f, 0.07f, 0.6f), BuiltInPictures.RoundedLarge);
        shade.RaycastTarget = false;
        UiImage badge = UiFactory.Image(shade.Owner, "Badge", BuiltInPictures.Circle, MenuStyle.Night);
        badge.Rect.Place(new Vector2(1, 1), new Vector2(64, 64), new Vector2(10, 10), new Vector2(1, 1));
        badge.RaycastTarget = false;
        UiImage padlock = UiFactory.Image(badge.Owner, "Padlock", BuiltInPictures.Lock, MenuStyle.Accent);
        padlock.Rect.Stretch(14, 14, 14, 14);
        padlock.RaycastTarget = false;
        return shade.Owner;
    }

    /// <summary>
    /// Builds the panel with empty texts and gives the menu the briefing and the canvas the
    /// objective. The returned object is the one stored as MissionDescriptionObj, so Build and the
    /// menu switch the same panel.
    /// </summary>
    private static SceneObject MissionPanel(MenuContext ctx, SceneObject screen, Loading loadingScreen)
    {
        UiImage card = MenuStyle.Card(screen, "Mission Panel", new Vector2(0.5f, 0), new Vector2(1400, 420), new Vector2(0, 50));
        card.Owner.AddComponent(new PopIn());
        MenuStyle.Label(card.Owner, "Briefing Heading", "MISSION BRIEFING", 34, TextAlignment.UpperLeft, MenuStyle.Accent).Rect.Place(new Vector2(0, 1), new Vector2(800, 50), new Vector2(40, -30));
        UiText brief = MenuStyle.Body(card.Owner, "Mission Description", string.Empty, 32);
        brief.Rect.Place(new Vector2(0, 1), new Vector2(880, 140), new Vector2(40, -90));
        MenuStyle.Label(card.Owner, "Objective Heading", "OBJECTIVE", 30, TextAlignment.UpperLeft, MenuStyle.Accent).Rect.Place(new Vector2(0, 1), new Vector2(800, 44), new Vector2(40, -250));
        UiText objective = MenuStyle.Body(card.Owner, "Objective Text", string.Empty, 34, TextAlignment.UpperLeft, MenuStyle.Gold);
        objective.Bold = true;
        objective.Rect.Place(new Vector2(0, 1), new Vector2(880, 100), new Vector2(40, -300));
        // The effect sits on the same object as the text it types. At 40 characters a second, an
        // objective of 80 characters takes two seconds.
        TypewriterText typing = objective.Owner.AddComponent(new TypewriterText { target = objective, charactersPerSecond = 40f });

        UiButton play = MenuStyle.BigButton(card.Owner, "Start Mission Button", "START", MenuStyle.Accent, new Vector2(1, 0.5f), new Vector2(400, 170), new Vector2(-50, 0), BuiltInPictures.Play, 64);
        // SceneToload is read inside the callback, at the press, because the chapter is not chosen
        // yet while the panel is being built.
        ctx.Bind(
            play,
            () =>
            {
                // The loading screen takes the chosen chapter and adds the game scene on top once it is in.
                loadingScreen.sceneToLoad = ctx.Menu.SceneToload;
                loadingScreen.isLevel = true;
            },
            ctx.Menu.SelectMissionBtn);

        ctx.Menu.MissionDescription = brief;
        ctx.Menu.MissionDescriptionObj = card.Owner;
        ctx.CanvasManager.ObjectiveText = objective;
        ctx.CanvasManager.typingEffect = typing;
        // Hidden only after the controllers have their references, ready for a mission to be
        // chosen.
        card.Owner.SetActive(false);
        return card.Owner;
    }
}
