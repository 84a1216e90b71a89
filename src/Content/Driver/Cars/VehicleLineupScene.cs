using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Cars;

/// <summary>
/// All six vehicles parked side by side on a car park, cars in front and trucks behind, each dressed as the garage
/// last chose: the place to look the models over (<c>--game vehicle --scene "Vehicle Lineup"</c>).
/// </summary>
public static class VehicleLineupScene
{
    /// <summary>The scene's name in the profile.</summary>
    public const string Name = "Vehicle Lineup";

    /// <summary>Fills the staged scene.</summary>
    public static void Build(Scene scene, World world)
    {
        SceneObject camera = scene.Create("Lineup Camera");
        camera.Transform.Position = new Vector3(9f, 6.5f, 15f);
        camera.Transform.LookAt(new Vector3(0f, 0.8f, 1.5f));
        camera.AddComponent(new CameraView { FieldOfView = 42f, ClearColor = Color.FromHex("#9CC7E8") });
        SceneObject sun = scene.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(48f, -30f, 0f);
        sun.AddComponent(new DirectionalLight { Intensity = 1.05f });
        SceneObject ground = scene.Create("Car Park");
        ground.AddComponent(new ShapeRenderer { CastsShadow = false }.Set(PrimitiveShape.Plane, new Vector3(80f, 0f, 80f), Color.FromHex("#5B5F66")));

        VehicleLook look = VehicleLook.FromStore(world.Preferences);
        var models = new List<VehicleModel>();
        for (int i = 0; i < 6; i++)
        {
            bool truck = i >= 3;
            var bay = scene.Create("Bay " + i);
            bay.Transform.Position = new Vector3(((i % 3) - 1) * (truck ? 4.2f : 3.2f), 0f, truck ? -4.5f : 3.5f);
            bay.Transform.EulerAngles = new Vector3(0f, 30f, 0f);
            models.Add(VehicleModels.Build(bay, (VehicleKind)i, look));
        }

        NumberPlateOverlay.Build(scene, models.Take(1).ToList(), look);
    }
}
