/*
 * Checks the menu scenes as built, without playing through them: click sounds, the placing of
 * titles beside back buttons, and the scene order in the two profiles. The layout and sound tests
 * run once per menu scene, flatten its object tree with Collect and filter the list by name or
 * component. The order test needs no running app and reads the profiles directly.
 */
using Content.Driver;
using Content.Driver.Menus;
using Engine.Audio;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using Game.Frontend.Visuals;

namespace Content.Tests.Driver;

/// <summary>The City Driver menu scenes as the app builds them.</summary>
[Collection(Content.Tests.Bot.MissionWorlds.Name)]
public sealed class DriverSceneTests
{
    /// <summary>
    /// The flag picks the profile, since the truck menu belongs to the truck profile and the other
    /// two to the cars'.
    /// </summary>
    public static TheoryData<string, bool> MenuScenes => new()
    {
        { DriverMenuScene.Name, false },
        { DriverMenuScene.SecondName, false },
        { TruckMenuScene.Name, true },
    };

    [Theory]
    [MemberData(nameof(MenuScenes))]
    public void Every_button_and_switch_clicks_through_the_one_shared_click_object(string scene, bool trucks)
    {
        using var run = new DriverRun(scene: scene, profile: trucks ? DriverProfile.CreateTrucks : null);
        run.Player.Frames(2);
        var objects = new List<SceneObject>();
        foreach (SceneObject root in run.App.World.Scenes.ActiveScene!.RootObjects)
        {
            Collect(root, objects);
        }

        List<SceneObject> clicks = objects.Where(o => o.Name == Button_Sound.SoundObject).ToList();
        // Exactly one sound object may exist in the scene, so a copy made for a single panel would
        // fail here.
        Assert.Single(clicks);
        Assert.NotNull(clicks[0].GetComponent<SoundSource>()!.Clip);
        List<SceneObject> controls = objects.Where(o => o.GetComponent<UiButton>() != null || o.GetComponent<UiToggle>() != null).ToList();
        // Guards the check below, which would pass on an empty list.
        Assert.True(controls.Count > 20, $"{controls.Count} controls");
        Assert.All(controls, c => Assert.True(c.GetComponent<Button_Sound>() != null, $"'{c.Name}' has no click"));
    }

    [Theory]
    [MemberData(nameof(MenuScenes))]
    public void Every_screen_title_stands_level_with_its_back_button_and_clear_of_it(string scene, bool trucks)
    {
        using var run = new DriverRun(scene: scene, profile: trucks ? DriverProfile.CreateTrucks : null);
        run.Player.Frames(2);
        var objects = new List<SceneObject>();
        foreach (SceneObject root in run.App.World.Scenes.ActiveScene!.RootObjects)
        {
            Collect(root, objects);
        }

        // Only back buttons with a title beside them under the same parent can be compared, so
        // screens without one are left out.
        List<SceneObject> backs = objects.Where(o => o.Name == "Back Button" && o.Transform.Parent!.Find("Title") != null).ToList();
        Assert.NotEmpty(backs);
        Assert.All(backs, back =>
        {
            ScreenRect button = back.GetComponent<UiButton>()!.Rect.ScreenRect;
            ScreenRect title = UiRect.Of(back.Transform.Parent!.Find("Title")!.Owner).ScreenRect;
            string where = back.Transform.Parent!.Owner.Name;
            Assert.True(title.X >= button.X + button.Width, $"{where}: the title starts at {title.X:0}, inside the button ending at {button.X + button.Width:0}");
            // The difference is between the two vertical middles, not the top edges, as the boxes
            // may differ in height; one pixel is allowed.
            Assert.InRange((title.Y + (title.Height * 0.5f)) - (button.Y + (button.Height * 0.5f)), -1f, 1f);
        });
    }

    [Fact]
    public void The_profiles_put_the_boot_the_menu_and_the_play_scene_at_the_build_indices_the_menus_load()
    {
        SceneProfile cars = DriverProfile.Create();
        // The menus load scenes by number, so a scene inserted before the play scene would send
        // them to the wrong one. The second menu therefore has to come after index 2.
        Assert.Equal(new[] { "Driver Boot", "Main_Menu", Content.Driver.Play.DrivePlayScene.Name }, cars.Names.Take(3));
        Assert.True(cars.IndexOf(DriverMenuScene.SecondName) > 2);
        SceneProfile trucks = DriverProfile.CreateTrucks();
        Assert.Equal(new[] { TruckMenuScene.Name, Content.Driver.Play.DrivePlayScene.Name }, trucks.Names);
    }

    /// <summary>
    /// Adds the object and then its children, depth first. It does not ask whether an object is
    /// active, so panels that are closed at the start are covered too.
    /// </summary>
    private static void Collect(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (Transform child in obj.Transform.Children)
        {
            Collect(child.Owner, into);
        }
    }
}
