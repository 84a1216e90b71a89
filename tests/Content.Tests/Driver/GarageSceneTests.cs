/*
 * Drives the garage of the menu scene with simulated clicks and frames, then checks that a choice
 * reaches the stored preferences, the car's renderers and the plate text. OpenGarage brings each
 * test to the open garage, after seeding the preferences where a test asks for it. The tests then
 * switch tabs, let frames pass, choose or type, and read the result from the same running world.
 * The last test also closes the app and opens its preference file again.
 */
using Content.Driver.Cars;
using Content.Driver.Menus;
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using Engine.Ui;
using Game.Frontend.Garage;
using Game.State;

namespace Content.Tests.Driver;

/// <summary>The garage of the menu scene as the app builds it: what it sets is on the car, and what it stores comes back.</summary>
[Collection(Content.Tests.Bot.MissionWorlds.Name)]
public sealed class GarageSceneTests
{
    /// <summary>
    /// The callback runs before the first frames and before the garage is opened, so seeded values
    /// are in place when the garage reads them.
    /// </summary>
    private static DriverRun OpenGarage(Action<StoredPreferences>? stored = null)
    {
        var run = new DriverRun(scene: DriverMenuScene.Name, prepare: null);
        stored?.Invoke(run.App.World.Preferences);
        run.Player.Frames(5);
        run.Player.Click("Drive Button");
        run.Player.Click("Garage Button");
        run.Player.Frames(30);
        return run;
    }

    [Fact]
    public void Paint_and_rim_chosen_in_the_garage_are_on_the_3d_car_and_stored_for_play()
    {
        using DriverRun run = OpenGarage();
        run.Player.Click("PAINT Tab");
        run.Player.Frames(30);
        run.Player.Click("CHEQUERS Choice");
        run.Player.Click("RIMS Tab");
        run.Player.Frames(30);
        run.Player.Click("TRI BLADE Choice");
        run.Player.Frames(2);

        StoredPreferences prefs = run.App.World.Preferences;
        // Clicking a choice stores its index in the list, so both clicks must leave 4 behind.
        Assert.Equal((4, 4), (prefs.GetInt(PrefKeys.SelectedPaint), prefs.GetInt(PrefKeys.SelectedRim)));
        SceneObject car = run.App.World.Find("Car 1")!;
        var shapes = new List<ShapeRenderer>();
        car.GetComponentsInChildren(shapes);
        Assert.Contains(shapes, s => s.Color == Color.FromHex("#F2F2EE"));
        Assert.Contains(shapes, s => s.Color == Color.FromHex("#D22F27"));
        // No plate was typed, so the look read back carries the default text and plate style 0
        // beside the two chosen indices.
        Assert.Equal(new VehicleLook(4, 4, VehicleLook.DefaultPlateText, 0), VehicleLook.FromStore(prefs));
    }

    /// <summary>
    /// Merely focusing the field must not count as a change: the first row stays unset and shows
    /// the default text. In the second row the 14 stored characters survive although the plate
    /// shows the first ten. In the last row typing appends, so "TRIX 77" and "X" give "TRIX 77X".
    /// </summary>
    [Theory]
    [InlineData(null, "", null, VehicleLook.DefaultPlateText)]
    [InlineData("PLATE 12345678", "", "PLATE 12345678", "PLATE 1234")]
    [InlineData(null, "AB 12", "AB 12", "AB 12")]
    [InlineData("TRIX 77", "X", "TRIX 77X", "TRIX 77X")]
    public void Clicking_into_the_plate_field_and_away_stores_only_what_was_typed(string? before, string typed, string? stored, string shown)
    {
        using DriverRun run = OpenGarage(prefs =>
        {
            if (before != null)
            {
                // The text counts as the player's own when NumberIsChanged is 1, so both keys are
                // seeded together.
                prefs.SetString(PrefKeys.CarNumberPlateText, before);
                prefs.SetInt(PrefKeys.NumberIsChanged, 1);
            }
        });
        run.Player.Click("PLATE Tab");
        run.Player.Frames(30);
        run.Player.Click("Plate Text Field");
        UiEventSystem.For(run.App.World).TypeText(typed);
        run.Player.Click("PAINT Tab");
        run.Player.Frames(2);

        StoredPreferences prefs = run.App.World.Preferences;
        Assert.Equal((stored != null, stored ?? string.Empty), (prefs.GetInt(PrefKeys.NumberIsChanged) == 1, prefs.GetString(PrefKeys.CarNumberPlateText)));
        Assert.Equal(shown, run.App.World.Find("Front Plate")!.GetComponentInChildren<UiText>(includeInactive: true)!.Text);
    }

    [Fact]
    public void A_megabyte_of_pasted_plate_text_is_stored_whole_and_the_plates_show_only_what_fits()
    {
        // The unit takes eight UTF-16 code units, the emoji being a surrogate pair, and 65,536
        // repeats make 524,288 of them, or one megabyte. It mixes a quote, a null character and a
        // right-to-left letter to strain the storage format.
        string pasted = string.Concat(Enumerable.Repeat("🚓 \"Ç\0א ", 1 << 16));
        using DriverRun run = OpenGarage();
        run.Player.Click("PLATE Tab");
        run.Player.Frames(30);
        UiTextField field = run.App.World.Find("Plate Text Field")!.GetComponent<UiTextField>()!;
        field.Text = pasted;
        Assert.Equal(PlateText.MaxCharacters, field.Text.Length);
        // The field has already cut its own text to the limit, so the whole string is handed
        // straight to the store method to get past that cut.
        run.App.World.FindComponent<Car_Customization>()!.StoreNumberText(pasted);
        run.Player.Frames(2);

        StoredPreferences prefs = run.App.World.Preferences;
        Assert.Equal(pasted, prefs.GetString(PrefKeys.CarNumberPlateText));
        string shown = run.App.World.Find("Front Plate")!.GetComponentInChildren<UiText>(includeInactive: true)!.Text;
        Assert.Equal(PlateText.Shown(pasted), shown);
        // Counts text elements and not chars, because one emoji takes two chars but one place on
        // the plate.
        Assert.True(System.Globalization.StringInfo.ParseCombiningCharacters(shown).Length <= PlateText.MaxCharacters);

        // What was stored is read back exactly by the next run from the same file.
        string path = prefs.FilePath!;
        // The app is closed before a second store opens the path, so the comparison rests on what
        // the file holds and not on the first store's memory.
        run.App.Dispose();
        using StoredPreferences again = StoredPreferences.Open(path, new Engine.Diagnostics.Log());
        Assert.Equal(pasted, again.GetString(PrefKeys.CarNumberPlateText));
    }
}
