/*
 * Steps the opening flight of a level one frame at a time and checks the view on each frame, so a
 * single blocked or badly framed moment fails the test. Sight is tested twice, against the physics
 * colliders and against the drawn shapes gathered before the flight. The play screens must stay
 * disabled through the flight and the instruction panel, and come on only after
 * ConfirmInstructions. InPicture does the framing test by projecting a point onto the camera's
 * axes.
 */
using System.Numerics;
using Content.Mission;
using Content.Tests.Bot;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Ui;
using Game.Mission;
using Game.Platform.Player;

namespace Content.Tests.Missions;

/// <summary>The opening shot of the levels whose start sits among walls, roofs, trunks and clutter, on the game scene as the app builds it.</summary>
[Collection(MissionWorlds.Name)]
public sealed class MissionStartShotTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(11)]
    [InlineData(13)]
    [InlineData(14)]
    public void The_opening_shot_keeps_the_player_in_sight_and_the_play_screens_wait_for_control(int level)
    {
        using var run = new MissionRun(level);
        run.World.Step(MissionRun.Step);
        EndMission start = run.World.FindComponent<EndMission>()!;
        SceneObject startCam = start.MissionStartInfoCam!;
        MissionStartShot shot = startCam.GetComponent<MissionStartShot>()!;
        Canvas[] screens = [.. shot.hud];
        Assert.Equal(2, screens.Length);
        Transform player = shot.player!;
        var shapes = new SightLineShapes();
        // Shapes are gathered once, around the player's starting place. The player and the shot's
        // unblocking list are handed over as the exceptions, since the line being tested starts
        // inside the player.
        shapes.Gather(run.World, player.Position, 30f, [player, .. shot.unblocking]);

        float farthest = 0f;
        bool sawFlight = false;
        // The flight ends when the instruction panel shows; 400 frames, about 6.7 seconds, cap the
        // loop if it never does.
        for (int frame = 0; frame < 400 && start.InstructionPenal is not { IsActiveInHierarchy: true }; frame++)
        {
            run.World.Step(MissionRun.Step);
            if (!startCam.IsActiveInHierarchy)
            {
                continue;
            }

            // Without this flag a camera that was never active would skip every check in the loop
            // and still get through it.
            sawFlight = true;
            Vector3 eye = player.Position + new Vector3(0f, shot.eyeHeight, 0f);
            Vector3 camera = startCam.Transform.Position;
            float length = Vector3.Distance(eye, camera);
            farthest = MathF.Max(farthest, length);
            // The ray runs from the eye to the camera and no farther, so a wall behind the camera
            // does not count as blocking.
            bool blocked = run.World.Physics().Raycast(eye, Vector3.Normalize(camera - eye), out RayHit hit, length, KitLayers.CameraClip, QueryTriggers.Ignore);
            Assert.False(blocked, $"level {level}: {hit} stands between the start camera at {camera} and the player");
            // The first drawn shape on the line may lie no nearer than the camera itself, less a
            // millimetre for rounding.
            Assert.True(shapes.FirstHit(eye, camera, 0f) >= length - 1e-3f, $"level {level}: a drawn shape stands between the start camera at {camera} and the player");
            Assert.All(screens, canvas => Assert.False(canvas.Enabled, $"{canvas.Name} shows during the opening shot"));

            // The player is in the picture: the head all the way in, the whole body until the camera is low behind it.
            Vector3 head = player.Position + new Vector3(0f, 0.9f, 0f);
            Vector3 feet = player.Position - new Vector3(0f, 0.9f, 0f);
            Assert.True(InPicture(startCam, head), $"level {level}: the player's head is out of the picture at {shot.Progress:F2} of the flight");
            // At 0.3 of the flight both head and feet must be in the picture; at 0.7 the head
            // alone is enough.
            Assert.True(shot.Progress > 0.5f || InPicture(startCam, feet), $"level {level}: the player's feet are out of the picture at {shot.Progress:F2} of the flight");
        }

        Assert.True(sawFlight);
        // A camera that sat at the player's shoulder all along would pass the sight checks easily,
        // so the flight must also reach more than 3 m away.
        Assert.True(farthest > 3f, $"level {level}: the start camera never left the player's shoulder ({farthest} m)");
        Assert.True(shot.Progress >= 1f);
        Assert.All(screens, canvas => Assert.False(canvas.Enabled, $"{canvas.Name} shows over the instruction panel"));

        run.ConfirmInstructions();
        Assert.False(startCam.IsActiveInHierarchy);
        Assert.All(screens, canvas => Assert.True(canvas.Enabled, $"{canvas.Name} stays hidden once the player has control"));
    }

    /// <summary>True when the point falls in the start camera's 16:9 picture.</summary>
    private static bool InPicture(SceneObject camera, Vector3 point)
    {
        Transform t = camera.Transform;
        Vector3 d = point - t.Position;
        float ahead = Vector3.Dot(d, t.Forward);
        // Half the picture's height per metre of depth, from the vertical field of view in
        // degrees. With 60 degrees it is about 0.577, so a point 4 m ahead may lie up to 2.31 m
        // above or below the axis and 4.11 m to either side.
        float halfHeight = MathF.Tan(camera.GetComponent<CameraView>()!.FieldOfView * 0.5f * MathF.PI / 180f);
        return ahead > 0f
            && MathF.Abs(Vector3.Dot(d, t.Up)) <= ahead * halfHeight
            && MathF.Abs(Vector3.Dot(d, t.Right)) <= ahead * halfHeight * 16f / 9f;
    }
}
