/*
 * Runs the Skirmish scene with scripted input and checks that the order key turns following allies
 * into allies sent to a point. The world is put together by hand: input, rendering, platform
 * services and the navigation baker are added before the scene loads. After 30 steps the test sets
 * the allies to follow, aims the camera and taps the key.
 */
using System.Numerics;
using Content.Tests.Bot;
using Engine.Core;
using Engine.Input;
using Engine.Navigation;
using Engine.Platform;
using Engine.Rendering;
using Game.Characters;
using Game.Platform.Player;

namespace Content.Tests.Kit;

[Collection(MissionWorlds.Name)]
public class AllyMoveOrderTests
{
    [Fact]
    public void The_order_key_sends_following_allies_to_the_point_under_the_crosshair()
    {
        var world = new World(randomSeed: 5);
        var script = new ScriptedInputSource();
        world.AddSystem(new InputState(world, script));
        world.AddSystem(new RenderRegistry());
        world.AddSystem(new PlatformServices(world, new RecordingAddressOpener()));
        SceneNavigationBaker.Attach(world);
        world.Scenes.Profile = ShooterProfile.Create();
        world.Scenes.Load("Skirmish");
        for (int i = 0; i < 30; i++)
        {
            world.Step(1.0 / 60);
        }

        var allies = new List<AI>();
        world.FindComponents(allies);
        // Keeps faction 1 without its leadPlayer member.
        allies.RemoveAll(a => a.factionNum != 1 || a.leadPlayer);
        Assert.NotEmpty(allies);
        foreach (AI ally in allies)
        {
            ally.followPlayer = true;
        }

        // Look a little down, so the crosshair rests on the ground ahead.
        PlayerController player = world.FindWithTag("Player")!.GetComponent<PlayerController>()!;
        player.cameraView!.Transform.LocalRotation = Rotations.FromEuler(25f, 0f, 0f);
        // The tap is queued in the script and takes effect in the step that follows.
        script.Tap(Key.T);
        world.Step(1.0 / 60);

        Assert.All(allies, a => Assert.True(a.orderedMove && !a.followPlayer));
        // An ordered ally's startPosition holds the point it was sent to; more than 1 m from the
        // player rules out an order to the player's own feet.
        Vector3 point = allies[0].startPosition;
        Assert.True(Vector3.Distance(point, player.Transform.Position) > 1f, $"ordered to {point}");
    }
}
