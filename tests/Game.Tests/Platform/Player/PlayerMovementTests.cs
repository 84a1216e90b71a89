/*
 * Checks player movement with a real capsule on a floor: climbing, crouching and lying down,
 * jumping and leaning. Each test creates a Walker, which wires input, motor, controller and
 * movement together, then presses scripted keys and advances frames. Results are read from the
 * movement component and the capsule, both of which change only as frames run.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Game.Platform.Player;
using Game.Tests.Fixtures;

namespace Game.Tests.Platform.Player;

public sealed class PlayerMovementTests
{
    [Fact]
    public void On_a_ladder_forward_input_climbs_along_the_ladder_held_to_its_line()
    {
        using var f = new Walker();
        f.Controller.climbladder = true;
        f.Controller.climbdirection = Vector3.Normalize(new Vector3(0f, 1f, 0.2f));
        // The ladder's line is 0.4 to the side of the player's start at x = 0, so ending near 0.4
        // shows that he was drawn onto it.
        f.Controller.ladderposition = new Vector3(0.4f, 0f, 0f);
        f.Controller.ladderforward = Vector3.UnitX;

        // From the ground the rungs are taken by walking into them.
        f.Player.Transform.Rotation = Rotations.LookRotation(Vector3.UnitX);
        f.Script.Press(Key.W);
        f.Fx.Seconds(1.5);

        Vector3 p = f.Player.Transform.Position;
        Assert.True(f.Movement.climbing);
        Assert.True(p.Y > 3f, $"climbed to {p}");
        Assert.Equal(0.4f, p.X, 1);
        Assert.True(Vector3.Dot(f.Player.Transform.Forward, Vector3.UnitX) > 0.99f);
        // Climbing more than 3 m must not count as a fall, or leaving the ladder would start with
        // a distance already built up.
        Assert.Equal(0f, f.Movement.fallingDistance);
    }

    [Fact]
    public void Crouch_and_prone_shrink_the_capsule_towards_the_feet_and_lower_the_eye()
    {
        using var f = new Walker();
        f.Fx.Seconds(0.5);
        // The standing capsule is 1.8 high and centred on the player, so the feet are 0.9 below
        // his position.
        float feet = f.Player.Transform.Position.Y - 0.9f;
        f.Script.Tap(Key.C);
        f.Fx.Frames(2);
        Assert.True(f.Movement.crouched);
        Assert.Equal(f.Movement.crouchHeight, f.Motor.Height);
        // Works out the capsule's bottom from its centre and half its height. It must match the
        // standing feet, so a lower height without a lowered centre would fail here.
        Assert.Equal(feet, f.Player.Transform.Position.Y + f.Motor.Center.Y - (f.Motor.Height * 0.5f), 2);
        Assert.Equal(f.Movement.crouchCameraHeight, f.Movement.cameraHeight);
        // Pressed while crouched, this goes straight to prone and clears the crouch; the same key
        // pressed again stands the player up at full height.
        f.Script.Tap(Key.Z);
        f.Fx.Frames(2);
        Assert.True(f.Movement.prone);
        Assert.False(f.Movement.crouched);
        Assert.Equal(f.Movement.proneCameraHeight, f.Movement.cameraHeight);
        f.Script.Tap(Key.Z);
        f.Fx.Frames(2);
        Assert.False(f.Movement.prone);
        Assert.Equal(f.Movement.standHeight, f.Motor.Height);
    }

    [Fact]
    public void A_jump_leaves_the_ground_counts_the_fall_and_lands_again()
    {
        using var f = new Walker();
        f.Fx.Seconds(0.5);
        Assert.True(f.Movement.grounded);
        f.Script.Tap(Key.Space);
        f.Fx.Frames(2);
        Assert.True(f.Movement.jumping);
        float peak = 0f;
        // The cap of 90 frames keeps a jump that never lands from looping forever; the check on
        // jumping after the loop then fails instead.
        for (int i = 0; i < 90 && f.Movement.jumping; i++)
        {
            f.Fx.Frames(1);
            // The largest value is kept while the jump lasts, since the fall distance may already
            // be reset once the player lands.
            peak = MathF.Max(peak, f.Movement.fallingDistance);
        }

        Assert.False(f.Movement.jumping);
        Assert.True(f.Movement.grounded);
        Assert.InRange(peak, 0.5f, 1.25f);
    }

    [Fact]
    public void Leaning_moves_the_lean_point_out_to_the_side_until_a_wall_stops_it()
    {
        using var f = new Walker();
        f.Script.Press(Key.E);
        f.Fx.Seconds(0.6);
        Assert.Equal(f.Movement.maximumLean, f.Movement.leanPosition, 3);
        Assert.Equal(f.Movement.fullLeanAmount, f.Movement.leanAmount, 3);
        f.Script.Release(Key.E);

        var wall = new SceneObject("Wall");
        // The wall is 0.4 thick, so its near face is at x = -0.65. The capsule's side is at -0.35,
        // which leaves 0.3 m of free space on the left.
        wall.Transform.Position = new Vector3(-0.85f, 1.5f, 0f);
        wall.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 3f, 3f) });
        f.Fx.World.Add(wall);
        f.Script.Press(Key.Q);
        f.Fx.Seconds(0.8);
        // Left is negative. The upper bound shows that the lean did begin, the lower one that the
        // wall stopped it.
        Assert.InRange(f.Movement.leanPosition, -0.45f, -0.05f);
    }

    /// <summary>A player on a floor with a real capsule, driven by scripted keys.</summary>
    private sealed class Walker : IDisposable
    {
        public Walker()
        {
            Script = new ScriptedInputSource();
            Fx = new GameFixture();
            Fx.World.AddSystem(new InputState(Fx.World, Script));
            var floor = new SceneObject("Floor");
            // The box is 1 high and centred at -0.5, which puts the floor's surface at y = 0.
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent(new BoxCollider { Size = new Vector3(40f, 1f, 40f) });
            Fx.World.Add(floor);

            Player = new SceneObject("Player") { Tag = "Player", Layer = KitLayers.Player };
            // Half the capsule's height is 0.9, so the player starts 2 cm above the floor rather
            // than inside it, and the frames below let him settle.
            Player.Transform.Position = new Vector3(0f, 0.92f, 0f);
            Motor = Player.AddComponent(new CharacterMotor { Radius = 0.35f, Height = 1.8f });
            Input = Player.AddComponent(new PlayerInput());
            Controller = Player.AddComponent(new PlayerController { input = Input });
            // Created last because it needs the motor, input and controller made above.
            Movement = Player.AddComponent(new PlayerMovement { capsule = Motor, input = Input, controller = Controller });
            Fx.World.Add(Player);
            Fx.Frames(2);
        }

        public GameFixture Fx { get; }

        public ScriptedInputSource Script { get; }

        public SceneObject Player { get; }

        public CharacterMotor Motor { get; }

        public PlayerInput Input { get; }

        public PlayerController Controller { get; }

        public PlayerMovement Movement { get; }

        public void Dispose() => Fx.Dispose();
    }
}
