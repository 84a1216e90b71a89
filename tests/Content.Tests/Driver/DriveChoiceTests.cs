/*
 * Pins down how DriveChoice.Read turns stored preferences into a mode, a level and a vehicle. Each
 * test fills an in-memory store, reads the choice once and compares it; the two level tests also
 * inspect the log, since a level out of range must be reported as well as corrected.
 */
using Content.Driver.Play;
using Engine.Diagnostics;
using Engine.Storage;
using Game.State;

namespace Content.Tests.Driver;

public sealed class DriveChoiceTests
{
    /// <summary>
    /// Level_1 counts from 1 and MyLevel from 0: a stored 20 plays radar level 19, while 29 plays
    /// parking level 29. A Level_1 of 0 also plays level 0, without an error.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 5, 0, DriveMode.Free, 0)]
    [InlineData(0, 0, 5, 0, DriveMode.Free, 0)]
    [InlineData(1, 0, 1, 0, DriveMode.Checkpoint, 0)]
    [InlineData(2, 0, 20, 0, DriveMode.Radar, 19)]
    [InlineData(3, 0, 0, 0, DriveMode.Parking, 0)]
    [InlineData(3, 0, 0, 29, DriveMode.Parking, 29)]
    [InlineData(1, 1, 7, 0, DriveMode.Checkpoint, 6)]
    [InlineData(1, 0, 0, 0, DriveMode.Checkpoint, 0)]
    public void The_stored_mood_and_level_keys_pick_what_plays(int mood, int freeMood, int level1, int myLevel, DriveMode mode, int level)
    {
        StoredPreferences prefs = StoredPreferences.InMemory();
        prefs.SetInt(PrefKeys.Mood, mood);
        prefs.SetInt(PrefKeys.FreeMood, freeMood);
        prefs.SetInt(PrefKeys.Level_1, level1);
        prefs.SetInt(PrefKeys.MyLevel, myLevel);
        var lines = new MemoryLogSink();

        DriveChoice choice = DriveChoice.Read(prefs, new Log(lines), truckMenu: false);

        Assert.Equal(mode, choice.Mode);
        Assert.Equal(level, choice.Level);
        Assert.DoesNotContain(lines.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Out-of-range levels go to the nearest end: parking 30 becomes 29 and -4 becomes 0, and a
    /// Level_1 of 21 becomes 19.
    /// </summary>
    [Theory]
    [InlineData(3, 30, 29)]
    [InlineData(3, -4, 0)]
    [InlineData(1, 21, 19)]
    public void A_stored_level_that_does_not_exist_plays_the_nearest_one_and_says_so(int mood, int stored, int played)
    {
        StoredPreferences prefs = StoredPreferences.InMemory();
        prefs.SetInt(PrefKeys.Mood, mood);
        prefs.SetInt(mood == 3 ? PrefKeys.MyLevel : PrefKeys.Level_1, stored);
        var lines = new MemoryLogSink();

        DriveChoice choice = DriveChoice.Read(prefs, new Log(lines), truckMenu: false);

        Assert.Equal(played, choice.Level);
        Assert.Contains(lines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("names no level", StringComparison.Ordinal));
    }

    /// <summary>
    /// A null model leaves its key unset. Vehicle 2 from the truck menu then plays model 5, and the
    /// unknown vehicle 7 plays 0. A stored model wins, even when it is 0.
    /// </summary>
    [Theory]
    [InlineData(false, null, 1, 1)]
    [InlineData(true, null, 2, 5)]
    [InlineData(false, 4, 0, 4)]
    [InlineData(true, 0, 2, 0)]
    [InlineData(false, null, 7, 0)]
    public void The_vehicle_comes_from_the_model_key_every_menu_writes_or_else_from_vehicle(bool truckMenu, int? model, int vehicle, int played)
    {
        StoredPreferences prefs = StoredPreferences.InMemory();
        prefs.SetInt(PrefKeys.Vehicle, vehicle);
        if (model is int m)
        {
            prefs.SetInt(PrefKeys.VehicleModel, m);
        }

        DriveChoice choice = DriveChoice.Read(prefs, new Log(), truckMenu);

        Assert.Equal(played, choice.Model);
        Assert.Equal(played >= 3, choice.Truck);
    }
}
