using System.Globalization;
using System.Numerics;
using Content.Menus;
using Engine.Core;
using Engine.Ui;
using Color = Engine.Rendering.Color;

namespace Content.Scenes.Menu;

/// <summary>The mode (chapter) selection: five painted chapter cards, locked until progress reaches them, the newest one marked.</summary>
internal static class ChapterScreenBuilder
{
    public static UiButton[] Build(MenuContext ctx, Action<int> openChapter)
    {
        SceneObject screen = MenuStyle.Screen(ctx.Canvas, "Mode Selection Screen", active: false);
        ctx.ChapterScreen = screen;
        ctx.Menu.ModeSelection = screen;
        ScreenHeader.Build(
            ctx,
            screen,
            "SELECT CHAPTER",
            ctx.CanvasManager.ModeBack,
            MenuContext.Switch(screen, ctx.GunScreen),
            () => ctx.GunStand.SetActive(true),
            ctx.Menu.PlayClickSelectGun,
            () => ctx.CanvasManager.SelectGun(ctx.Menu.IdGun));

        IReadOnlyList<ChapterInfo> chapters = ChapterInfo.All;
        var cards = new UiButton[chapters.Count];
        for (int i = 0; i < chapters.Count; i++)
        {
            int chapter = i;
            ChapterInfo info = chapters[i];
            float x = (i - ((chapters.Count - 1) / 2f)) * 350f;
            UiButton card = UiFactory.Button(screen, "Chapter " + info.Title, string.Empty, null, Color.White, MenuPictures.Card(i));
            card.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(320, 460), new Vector2(x, -40));
            card.Colors = MenuStyle.CardTints;

            // Child 0: the lock; child 1: the newest-chapter highlight. Both controllers count on this order.
            UiImage lockShade = UiFactory.Panel(card.Owner, "Lock", MenuStyle.LockShade, BuiltInPictures.RoundedLarge);
            lockShade.RaycastTarget = false;
            UiImage padlock = UiFactory.Image(lockShade.Owner, "Padlock", BuiltInPictures.Lock, Color.White);
            padlock.Rect.Place(new Vector2(0.5f, 0.62f), new Vector2(110, 110));
            // A locked chapter says what opens it: the mission that, cleared in order, raises "UnlockLevel" to the
            // value the menu opens it at. A fresh install's menu stores 1 and each mission cleared in order adds one,
            // so mission m leaves m + 1 (the menu then opens one level more than that value, hence a mission early).
            string howToOpen = info.LevelCount == 0
                ? "COMING SOON"
                : string.Create(CultureInfo.InvariantCulture, $"Clear mission {OpeningValue(i) - 1} to unlock");
            UiText lockText = MenuStyle.Label(lockShade.Owner, "Lock Text", howToOpen, 28);
            lockText.Rect.Place(new Vector2(0.5f, 0.62f), new Vector2(260, 76), new Vector2(0, -104));
            lockText.Wrap = true;

            UiImage highlight = UiFactory.Image(card.Owner, "Highlight", BuiltInPictures.RoundedLarge, MenuStyle.Accent.WithAlpha(0.9f));
            highlight.Rect.Stretch(-10, -10, -10, -10);
            highlight.RaycastTarget = false;
            UiImage inner = UiFactory.Image(highlight.Owner, "Frame Cut", MenuPictures.Card(i), Color.White);
            inner.Rect.Stretch(10, 10, 10, 10);
            inner.RaycastTarget = false;
            UiImage badge = UiFactory.Image(highlight.Owner, "New Badge", BuiltInPictures.Pill, MenuStyle.Stop);
            badge.Rect.Place(new Vector2(0.5f, 1), new Vector2(150, 48), new Vector2(0, 14));
            badge.RaycastTarget = false;
            MenuStyle.Label(badge.Owner, "New", "NEW", 28).Rect.Stretch();

            UiText name = MenuStyle.Label(card.Owner, "Name", info.Title, 40);
            name.Rect.Place(new Vector2(0.5f, 0), new Vector2(300, 60), new Vector2(0, 76));
            string missions = info.LevelCount == 0
                ? "NEW MISSIONS SOON"
                : string.Create(CultureInfo.InvariantCulture, $"MISSIONS {info.FirstLevel + 1}-{info.FirstLevel + info.LevelCount}");
            UiText count = MenuStyle.Label(card.Owner, "Missions", missions, 24, TextAlignment.MiddleCenter, MenuStyle.Muted);
            count.Rect.Place(new Vector2(0.5f, 0), new Vector2(300, 40), new Vector2(0, 34));

            ctx.Bind(card, ctx.CanvasManager.SelectChapter, () => openChapter(chapter));
            cards[i] = card;
        }

        ctx.Menu.Chapters = cards;
        return cards;
    }

    // The lowest "UnlockLevel" at which the menu opens the chapter.
    private static int OpeningValue(int chapter)
    {
        int value = 0;
        while (Game.Menus.Menu_Manager.LastOpenChapter(value) < chapter)
        {
            value++;
        }

        return value;
    }
}
