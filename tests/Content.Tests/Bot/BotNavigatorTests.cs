/*
 * Checks how BotNavigator plans around a camera's watch volume on a bare floor. The test puts one
 * volume in a world, collects it with WatchVolumes, builds a navigation mesh for the floor
 * separately and then plans from one side to the other. Only the width of the volume differs
 * between the two cases.
 */
using System.Numerics;
using Content.Bot;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Scenes;
using Game.Mission;

namespace Content.Tests.Bot;

public sealed class BotNavigatorTests
{
    /// <summary>
    /// The straight line to To runs along x = 0, right through the volume centred on the origin.
    /// </summary>
    private static readonly Vector3 From = new(0f, 0f, -8f);
    private static readonly Vector3 To = new(0f, 0f, 8f);

    [Theory]
    [InlineData(6f, true)] // a volume in the middle of the floor: the route bends round it
    [InlineData(30f, false)] // a volume wall to wall: no way round, the route says what blocks it
    public void A_route_keeps_out_of_camera_views_or_names_the_one_in_the_way(float width, bool wayRound)
    {
        var world = new World();
        world.Scenes.Profile = new SceneProfile("test").Add("Main", (_, _) => { });
        world.Scenes.Load("Main");
        world.Step(1.0 / 60.0);
        SceneObject camera = world.CreateObject("Watch Volume");
        camera.Transform.Position = new Vector3(0f, 1.2f, 0f);
        camera.AddComponent(new BoxCollider { Size = new Vector3(width, 2.4f, 4f), IsTrigger = true });
        camera.AddComponent(new Player_In_Camera_View());
        world.Step(1.0 / 60.0);
        var volumes = new WatchVolumes();
        volumes.Refresh(world);
        var input = new NavigationMeshInput();
        // The floor reaches from -10 to 10. A width of 6 covers x -3 to 3 and leaves 7 free on
        // each side, while 30 covers -15 to 15.
        input.AddSurface(NavBox.FromMinMax(new Vector3(-10f, -1f, -10f), new Vector3(10f, 0f, 10f)));
        NavigationMesh mesh = NavigationMeshBuilder.Build(input);
        var navigator = new BotNavigator();

        navigator.Plan(mesh, From, To, volumes);

        Assert.Equal(1, volumes.Count);
        // BlockedBy is the index of the volume in the way, or -1 for none; the only volume here
        // has index 0.
        Assert.Equal(wayRound ? -1 : 0, navigator.BlockedBy);
        if (wayRound)
        {
            Assert.True(navigator.Route.Count >= 2);
            Assert.Equal(-1, volumes.Crossed(From, navigator.Route.ToList()));
            Assert.True(BotNavigator.Flat(navigator.Route[^1], To) < 0.5f);
        }
    }
}
