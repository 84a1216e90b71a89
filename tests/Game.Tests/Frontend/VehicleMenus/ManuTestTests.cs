/*
 * Tests a truck menu that shows one of three trucks, stores the choice and loads the play scene.
 * The constructor registers that scene, builds the menu with all trucks hidden and runs one frame,
 * so each test begins with the first truck already shown and stored. The tests then press next,
 * play and a level in that order, and read the visible objects and stored keys.
 */
using Engine.Core;
using Game.Frontend.VehicleMenus;
using Game.State;
using Game.Tests.Fixtures;

namespace Game.Tests.Frontend.VehicleMenus;

public sealed class ManuTestTests : IDisposable
{
    private readonly GameFixture _f = new();
    private readonly ManuTest _menu;

    public ManuTestTests()
    {
        _f.World.Scenes.Profile.Add("Play", (scene, _) => scene.Create("play-root"));
        var root = new SceneObject("Truck Menu");
        SceneObject Child(string name, bool active)
        {
            var obj = new SceneObject(name, root);
            obj.SetActive(active);
            return obj;
        }

        // The trucks begin hidden, so whichever one is visible after the first frame was shown by
        // the menu itself.
        _menu = root.AddComponent(new ManuTest
        {
            Truck1 = Child("Truck1", false),
            Truck2 = Child("Truck2", false),
            truck3 = Child("truck3", false),
            MainPenal = Child("Main", true),
            LevelPenal = Child("Levels", false),
            Loading = Child("Loading", false),
        });
        _f.World.Add(root);
        _f.Frames(1);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Joins the names of all trucks that can be found, so two visible at once would give a longer
    /// string and fail the comparison.
    /// </summary>
    private string Shown => string.Join(",", new[] { "Truck1", "Truck2", "truck3" }.Where(n => _f.World.Find(n) != null));

    [Fact]
    public void The_trucks_follow_each_other_and_each_is_stored_as_it_shows()
    {
        // Starting the menu is enough to store the first truck, as vehicle 0 and model 3.
        Assert.Equal(("Truck1", 0, 3), (Shown, _f.Prefs.GetInt(PrefKeys.Vehicle), _f.Prefs.GetInt(PrefKeys.VehicleModel)));
        var seen = new List<(string, int, int)>();
        for (int i = 0; i < 3; i++)
        {
            _menu.nextTruck();
            seen.Add((Shown, _f.Prefs.GetInt(PrefKeys.Vehicle), _menu.i));
        }

        // The index runs 1, 2 and back to 0, and the stored vehicle equals it at each step.
        Assert.Equal(new[] { ("Truck2", 1, 1), ("truck3", 2, 2), ("Truck1", 0, 0) }, seen);
    }

    [Fact]
    public void Play_opens_the_levels_and_a_level_loads_build_index_1_at_once()
    {
        // One step moves to the second truck, which raises the stored model from 3 to the 4
        // expected below.
        _menu.nextTruck();
        _menu.Play();
        Assert.Null(_f.World.Find("Main"));
        Assert.NotNull(_f.World.Find("Levels"));
        _menu.SelectLevel(6);
        Assert.Equal((6, 4), (_f.Prefs.GetInt(PrefKeys.Level), _f.Prefs.GetInt(PrefKeys.VehicleModel)));
        Assert.NotNull(_f.World.Find("Loading"));
        // A single frame is enough, so no timed wait lies between the press and the load.
        _f.Frames(1);
        Assert.NotNull(_f.World.Find("play-root"));
    }
}
