/*
 * Builds vehicle models under a bare parent object, without loading a scene, and checks their
 * structure, sizes, paint tiles, rims and lights. Most tests start from VehicleModels.Build with
 * the factory look, then change paint or rim on the returned model and inspect its object tree.
 * The last test instead checks how VehicleLook reads the stored garage keys. BodyColours and Find
 * both go through Components, which also returns switched-off objects, so callers that care about
 * visibility must filter for themselves.
 */
using System.Numerics;
using Content.Driver.Cars;
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using Game.Frontend.Visuals;
using Game.State;
using Color = Engine.Rendering.Color;

namespace Content.Tests.Driver;

public sealed class VehicleModelsTests
{
    /// <summary>
    /// Pairs each kind with its wheel count; the tipper and the tanker have six, the others four.
    /// </summary>
    public static TheoryData<VehicleKind, int> Kinds => new()
    {
        { VehicleKind.Hatchback, 4 },
        { VehicleKind.SportsCar, 4 },
        { VehicleKind.PoliceCar, 4 },
        { VehicleKind.BoxTruck, 4 },
        { VehicleKind.TipperTruck, 6 },
        { VehicleKind.TankerTruck, 6 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_vehicle_has_named_wheels_plates_lights_and_no_physics(VehicleKind kind, int wheels)
    {
        VehicleModel model = VehicleModels.Build(new SceneObject("Parent"), kind, VehicleLook.Factory);

        Assert.Equal(wheels, model.Wheels.Count);
        string[] names = model.Wheels.Select(w => w.Pivot.Name).ToArray();
        Assert.Contains("Wheel FL", names);
        Assert.Contains("Wheel FR", names);
        Assert.Contains("Wheel RL", names);
        Assert.Contains("Wheel RR", names);
        // A pivot one wheel radius above the model's origin puts the bottom of the tyre at ground
        // height.
        Assert.All(model.Wheels, w => Assert.Equal(model.Size.WheelRadius, w.Pivot.Transform.LocalPosition.Y, 3));
        // Two wheels steer even on the six-wheeled trucks.
        Assert.Equal(2, model.Wheels.Count(w => w.Steers));
        // The front of a vehicle points along positive Z, so the two plates lie on opposite sides
        // of zero.
        Assert.True(model.FrontPlate.LocalPosition.Z > 0 && model.BackPlate.LocalPosition.Z < 0);
        Assert.NotEmpty(model.HeadLights.Transform.Children);
        Assert.NotEmpty(model.TailLights.Transform.Children);
        Assert.Equal(kind == VehicleKind.PoliceCar, model.LightBar != null);
        // The search includes inactive objects, so a switched-off collider would fail this as
        // well.
        Assert.Null(Find<Engine.Physics.Collider>(model.Root));
    }

    [Fact]
    public void The_six_vehicles_differ_in_size_and_factory_colour()
    {
        VehicleModel[] models = Enum.GetValues<VehicleKind>().Select(k => VehicleModels.Build(new SceneObject("Parent"), k, VehicleLook.Factory)).ToArray();

        Assert.Equal(6, models.Select(m => m.Size).Distinct().Count());
        Assert.Equal(6, models.Select(m => m.Body.Paint!.Name).Distinct().Count());
        // The body colour is read from the lower body or, where a model has none, from the cab.
        Assert.Equal(6, models.Select(m => (m.Root.Transform.Find("Body/Lower Body") ?? m.Root.Transform.Find("Body/Cab"))!.Owner.GetComponent<ShapeRenderer>()!.Color).Distinct().Count());
        // Relies on the order of the enum values: the three cars come first, then the three
        // trucks.
        Assert.All(models.Take(3), m => Assert.InRange(m.Size.Length, 3.5f, 5f));
        Assert.All(models.Skip(3), m => Assert.InRange(m.Size.Length, 6f, 8f));
    }

    [Fact]
    public void A_patterned_paint_merges_runs_and_the_factory_paint_needs_few_tiles()
    {
        VehicleModel model = VehicleModels.Build(new SceneObject("Parent"), VehicleKind.Hatchback, VehicleLook.Factory);
        // Kept as the yardstick for the stripes and for the return to factory paint below.
        int factoryTiles = model.Body.VisibleTiles;

        model.SetPaint(PaintTextures.All.Single(p => p.Title == "CHEQUERS"));
        Assert.True(model.Body.VisibleTiles > 30, $"a chequered car shows its chequers ({model.Body.VisibleTiles} tiles)");
        Dictionary<Color, int> colours = BodyColours(model);
        Assert.Contains(colours, c => c.Key == Color.FromHex("#17171B"));
        Assert.Contains(colours, c => c.Key == Color.FromHex("#F2F2EE"));

        model.SetPaint(PaintTextures.All.Single(p => p.Title == "STRIPES"));
        // Neighbouring tiles of one colour merge into one, so stripes running along the car may
        // add fewer than 40 tiles to the factory count.
        Assert.True(model.Body.VisibleTiles < factoryTiles + 40, "stripes merge along the car");
        model.SetPaint(PaintTextures.Factory);
        // Going back to the factory paint must restore the exact count, which shows that no tiles
        // of the earlier patterns stay visible.
        Assert.Equal(factoryTiles, model.Body.VisibleTiles);
    }

    [Fact]
    public void Rims_switch_on_every_wheel_and_an_unknown_rim_changes_nothing()
    {
        VehicleModel model = VehicleModels.Build(new SceneObject("Parent"), VehicleKind.SportsCar, VehicleLook.Factory with { Rim = 3 });
        Assert.All(model.Wheels, w => Assert.Equal(3, w.Rim));
        // A wheel's spinning part holds the tyre and the rims as children; apart from the tyre,
        // exactly one may be switched on.
        Assert.All(model.Wheels, w => Assert.Single(w.Spin.Transform.Children, c => c.Owner.IsActiveSelf && c.Owner.Name != "Tyre"));

        // There is no rim 7, so the call must leave rim 3 in place and not clear it or throw.
        model.SetRim(7);
        Assert.All(model.Wheels, w => Assert.Equal(3, w.Rim));
        model.SetRim(0);
        Assert.All(model.Wheels, w => Assert.Equal(RimStyles.All[0].Title, w.Spin.Transform.Children.Single(c => c.Owner.IsActiveSelf && c.Owner.Name != "Tyre").Owner.Name));
    }

    [Fact]
    public void The_police_light_bar_flashes()
    {
        VehicleModel model = VehicleModels.Build(new SceneObject("Parent"), VehicleKind.PoliceCar, VehicleLook.Factory);
        Assert.Equal(2, Components<flasher>(model.LightBar!).Count);
    }

    /// <summary>
    /// The first row holds usable values. The second has out-of-range numbers and a text whose
    /// changed flag is 0, and must fall back to the factory look in full.
    /// </summary>
    public static TheoryData<int, int, int, string, bool> StoredLooks => new()
    {
        { 3, 2, 1, "AB 12", true },
        { 99, 9, -4, "ignored", false },
    };

    [Theory]
    [MemberData(nameof(StoredLooks))]
    public void The_look_is_read_from_the_garage_keys(int paint, int rim, int plate, string text, bool typed)
    {
        StoredPreferences prefs = StoredPreferences.InMemory();
        prefs.SetInt(PrefKeys.SelectedPaint, paint);
        prefs.SetInt(PrefKeys.SelectedRim, rim);
        prefs.SetInt(PrefKeys.SelectedPlate, plate);
        prefs.SetString(PrefKeys.CarNumberPlateText, text);
        prefs.SetInt(PrefKeys.NumberIsChanged, typed ? 1 : 0);

        VehicleLook look = VehicleLook.FromStore(prefs);

        // The constructor takes the plate style last, after the text, whereas the rows list it
        // before the text.
        Assert.Equal(typed ? new VehicleLook(3, 2, "AB 12", 1) : VehicleLook.Factory, look);
    }

    /// <summary>
    /// Counts the visible body shapes by colour, so a test can ask whether a paint's colours really
    /// show.
    /// </summary>
    private static Dictionary<Color, int> BodyColours(VehicleModel model)
    {
        var counts = new Dictionary<Color, int>();
        foreach (ShapeRenderer shape in Components<ShapeRenderer>(model.Root.Transform.Find("Body")!.Owner))
        {
            // Checks the shape's own switch and its direct parent's, as either can hide it; a
            // missing parent gives null, which is not false, and so passes.
            if (shape.Owner.IsActiveSelf && shape.Owner.Transform.Parent?.Owner.IsActiveSelf != false)
            {
                counts[shape.Color] = counts.GetValueOrDefault(shape.Color) + 1;
            }
        }

        return counts;
    }

    private static T? Find<T>(SceneObject root) where T : class => Components<T>(root).FirstOrDefault();

    private static List<T> Components<T>(SceneObject root) where T : class
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }
}
