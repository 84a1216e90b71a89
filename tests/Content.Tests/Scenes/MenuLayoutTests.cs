/*
 * Drives the menu headlessly and measures what it shows: lock texts against the unlock rules,
 * briefings against the level table, and rectangles on screen against one another. Each test
 * builds its own ShooterRun, brings it to the menu with ToMenu, clicks through to the panel under
 * test and disposes the run at the end. Equip Button is followed by an ad break, so the tests that
 * go on to the chapters wait for it to clear before they click or read anything there. LockText,
 * LockedAfterClearing, Inside and Overlap hold the lookups and the geometry behind the assertions.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Content.Levels;
using Engine.Core;
using Engine.Ui;
using Game.Mission;
using Game.State;

namespace Content.Tests.Scenes;

/// <summary>How the menu's chapter cards, level tiles and settings read, on the menu as the app builds it after boot.</summary>
[Collection(Content.Tests.Bot.MissionWorlds.Name)]
public sealed class MenuLayoutTests
{
    [Fact]
    public void Locked_chapters_say_how_to_open_and_locked_tiles_keep_their_numbers_clear()
    {
        using var run = new ShooterRun();
        run.ToMenu();
        run.Player.Click("Play Button");
        run.Player.Click("Equip Button");
        run.Player.WaitForAdsToClear();

        // Each locked chapter names the mission that opens it (the menu opens a level ahead of "UnlockLevel", so
        // the last-but-one of the chapter before; the test below plays that out).
        Assert.Equal("Clear mission 4 to unlock", LockText(run, "Chapter WILD WEST"));
        Assert.Equal("Clear mission 9 to unlock", LockText(run, "Chapter SHIPWRECK"));
        Assert.Equal("Clear mission 14 to unlock", LockText(run, "Chapter FACTORY YARD"));

        run.Player.Click("Chapter DESERT TOWN");
        run.Player.Frames(1);
        for (int level = 3; level <= 5; level++)
        {
            SceneObject tile = run.App.World.Find("Level " + level)!;
            SceneObject shade = tile.Transform.Find("Lock")!.Owner;
            Assert.True(shade.IsActiveInHierarchy, $"level {level} should be locked on a fresh install");

            // The padlock sits in a corner, off the middle of the tile where the number is drawn.
            ScreenRect box = UiRect.Of(tile).ScreenRect;
            ScreenRect padlock = UiRect.Of(shade.Transform.Find("Badge")!.Owner).ScreenRect;
            // The number's place runs from a quarter to three quarters of the width and from a
            // fifth to seven tenths of the height: on a 100 by 100 tile at the origin, x 25 to 75
            // and y 20 to 70.
            ScreenRect middle = new(box.X + (box.Width * 0.25f), box.Y + (box.Height * 0.2f), box.Width * 0.5f, box.Height * 0.5f);
            Assert.False(Overlap(padlock, middle), $"level {level}: the padlock {padlock} covers the number's place {middle}");
        }
    }

    [Fact]
    public void A_locked_chapter_opens_once_the_mission_its_lock_names_is_cleared_in_order()
    {
        using var run = new ShooterRun();
        run.ToMenu();
        run.Player.Click("Play Button");
        run.Player.Click("Equip Button");
        run.Player.WaitForAdsToClear();
        foreach (string chapter in new[] { "Chapter WILD WEST", "Chapter SHIPWRECK", "Chapter FACTORY YARD" })
        {
            // The number is read from the lock text itself, so what the player is promised is what
            // gets played out. For "Clear mission 4 to unlock" the chapter must still be locked
            // after 3 missions and open after 4. A text of another form yields no number and
            // throws here.
            int mission = int.Parse(Regex.Match(LockText(run, chapter), @"^Clear mission (\d+) to unlock$").Groups[1].Value, CultureInfo.InvariantCulture);
            Assert.True(LockedAfterClearing(run, chapter, mission - 1), $"{chapter} opens before mission {mission} is cleared");
            Assert.False(LockedAfterClearing(run, chapter, mission), $"{chapter} stays locked once mission {mission} is cleared");
        }
    }

    [Fact]
    public void A_mission_s_briefing_in_the_menu_is_what_the_mission_itself_tells()
    {
        using var run = new ShooterRun();
        run.ToMenu();
        run.Player.Click("Play Button");
        run.Player.Click("Equip Button");
        run.Player.WaitForAdsToClear();
        run.Player.Click("Chapter DESERT TOWN");
        foreach (int level in new[] { 0, 1 })
        {
            // Tiles are named from 1 while LevelTable counts from 0, so index 1 is the tile "Level
            // 2".
            run.Player.Click("Level " + (level + 1));
            run.Player.Frames(1);
            Assert.Equal(LevelTable.At(level).Objective, run.Player.TextOf("Mission Description"));
        }
    }

    [Fact]
    public void The_aim_speed_marks_sit_under_the_stops_of_the_slider_handle()
    {
        using var run = new ShooterRun();
        run.ToMenu();
        run.Player.Click("Settings Button");
        UiSlider slider = run.App.World.Find("Sensitivity Slider")!.GetComponent<UiSlider>()!;
        string[] marks = ["Mark SLOW", "Mark NORMAL", "Mark FAST"];
        for (int value = 0; value <= 2; value++)
        {
            // The value doubles as the index into marks, 0 for SLOW up to 2 for FAST. The frame
            // after it lets the handle move before its rectangle is read.
            slider.Value = value;
            run.Player.Frames(1);
            ScreenRect handle = UiRect.Of(slider.Owner.Transform.Find("Handle Slide Area/Handle")!.Owner).ScreenRect;
            ScreenRect mark = UiRect.Of(run.App.World.Find(marks[value])!).ScreenRect;
            float handleMiddle = handle.X + (handle.Width / 2f);
            float markMiddle = mark.X + (mark.Width / 2f);
            Assert.True(MathF.Abs(handleMiddle - markMiddle) < 2f, $"{marks[value]} is centred at {markMiddle}, its stop at {handleMiddle}");
        }
    }

    // The menu once more, opened on its chapters, with "UnlockLevel" where a fresh install's menu (1) and the first
    // missions cleared in order, each by the rule its mission uses, leave it.
    private static bool LockedAfterClearing(ShooterRun run, string chapter, int missions)
    {
        // Starting from 1 at each call keeps the calls independent: the stored value is
        // overwritten below, not built upon.
        int unlock = 1;
        for (int level = 0; level < missions; level++)
        {
            // Each rule takes the value reached so far and the index of the level just cleared, so
            // the levels must run in order. With 4 missions the loop clears indices 0 to 3.
            unlock = LevelTable.At(level).Pickup != null ? MissionProgress.UnlockAfterPickUp(unlock, level) : MissionProgress.UnlockAfterCounters(unlock, level);
        }

        run.App.World.Preferences.SetInt(PrefKeys.UnlockLevel, unlock);
        run.App.World.Preferences.SetInt(PrefKeys.IsMissionNext, 1);
        run.App.World.Scenes.Load("Main Menu");
        // WaitFor tests its condition before it steps, so without these frames a card of the menu
        // still standing could end the wait at once.
        run.Player.Frames(2);
        run.Player.WaitFor(() => run.App.World.Find(chapter) != null, 5, "the chapter screen");
        return run.App.World.Find(chapter)!.Transform.Find("Lock")!.Owner.IsActiveSelf;
    }

    private static string LockText(ShooterRun run, string chapter)
        => run.App.World.Find(chapter)!.Transform.Find("Lock/Lock Text")!.Owner.GetComponent<UiText>()!.Text;

    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(640, 360, 0)]
    [InlineData(1024, 768, 0)]
    [InlineData(2560, 1080, 0)]
    [InlineData(1280, 720, 3000)]
    public void The_unlock_dialog_keeps_its_note_and_buttons_inside_its_card_at_each_window_size(int width, int height, int coins)
    {
        using var run = new ShooterRun();
        // The size is set before the run starts stepping, so the splash and the menu come up in a
        // window of this size.
        run.App.Platform.SetScreenSize(width, height);
        run.ToMenu();
        // The amounts lie on either side of the rifle's price of 2500, and must be stored before
        // the shop is opened and the dialog built from them.
        run.App.World.Preferences.SetInt(PrefKeys.TotalCoins, coins);
        run.Player.Click("Play Button");
        run.Player.Click("Gun Button 1");
        run.Player.Frames(2);

        // Short of coins for the rifle, the card carries its fullest content: the note and GET COINS.
        bool short_ = coins < 2500;
        SceneObject card = run.App.World.Find("Purchase Confirmation")!.Transform.Find("Card")!.Owner;
        ScreenRect box = UiRect.Of(card).ScreenRect;
        Assert.True(Inside(box, new ScreenRect(0, 0, width, height)), $"the card {box} leaves the {width}x{height} screen");
        Assert.Equal(short_, card.Transform.Find("Not Enough Coins")!.Owner.IsActiveSelf);
        // Both lists begin with the question and end with YES and NO. The gap check at the end
        // relies on that order, taking the question from index 0 and YES from the last but one:
        // index 3 of five, or 1 of three.
        string[] parts = short_
            ? new[] { "Question", "Not Enough Coins/Note", "Not Enough Coins/Get Coins Button", "Yes Button", "No Button" }
            : new[] { "Question", "Yes Button", "No Button" };
        ScreenRect[] rects = new ScreenRect[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            SceneObject shown = card.Transform.Find(parts[i])!.Owner;
            Assert.True(shown.IsActiveInHierarchy, parts[i] + " should show");
            rects[i] = UiRect.Of(shown).ScreenRect;
            Assert.True(Inside(rects[i], box), $"{parts[i]} {rects[i]} is not inside the card {box} at {width}x{height}");
            // Only the rectangles already measured are compared, which covers each pair once and
            // leaves out a part against itself.
            for (int j = 0; j < i; j++)
            {
                Assert.False(Overlap(rects[i], rects[j]), $"{parts[i]} {rects[i]} overlaps {parts[j]} {rects[j]}");
            }
        }

        // Without the note no empty band is left for it: the question is less than a button's height above YES/NO.
        ScreenRect question = rects[0], yes = rects[parts.Length - 2];
        // With the note showing, the first operand is true and the gap is not judged. Otherwise a
        // question ending at y 140 with a 50 high YES at 170 leaves 30 and passes.
        Assert.True(short_ || yes.Y - (question.Y + question.Height) < yes.Height, $"a gap of {yes.Y - question.Y - question.Height} between the question {question} and YES {yes}");
    }

    /// <summary>
    /// Edges may coincide: a rectangle counts as inside itself.
    /// </summary>
    private static bool Inside(ScreenRect inner, ScreenRect outer)
        => inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    /// <summary>
    /// The comparisons are strict, so parts that merely touch do not overlap: spans 0 to 10 and 10
    /// to 20 fail on 10 &lt; 10.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b)
        => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
