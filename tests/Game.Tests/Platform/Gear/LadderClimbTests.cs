/*
 * Walks a player around a ladder with scripted keys and checks when PlayerMovement starts, holds
 * and leaves a climb. LadderYard builds the same small world for each test: a floor, a 3 m block
 * and a ladder on its south side. A test places the player, presses keys, steps frames and then
 * reads Feet and Movement. Yaw 0 faces +Z, towards the block, and 180 faces away from it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Game.Mission;
using Game.Platform.Player;
using Game.Tests.Fixtures;

namespace Game.Tests.Platform.Gear;

public sealed class LadderClimbTests
{
    /// <summary>
    /// Block height, ladder top, trigger size and the expected heights all derive from this value.
    /// </summary>
    private const float Roof = 3f;

    [Fact]
    public void Walking_into_the_ladder_climbs_it_without_gravity_and_the_top_steps_off_onto_the_roof()
    {
        using var f = new LadderYard();
        f.Place(new Vector3(0f, 0.92f, -1.4f), yaw: 0f);
        f.Script.Press(Key.W);
        bool climbed = false;
        float highestWhileClimbing = 0f;
        for (int i = 0; i < 300; i++)
        {
            f.Fx.Frames(1);
            if (f.Movement.climbing)
            {
                climbed = true;
                highestWhileClimbing = MathF.Max(highestWhileClimbing, f.Feet.Y);
                // Checked on each climbing frame, so height gained on the ladder can never be
                // charged later as a fall.
                Assert.Equal(0f, f.Movement.fallingDistance);
            }

            // Being grounded is not enough to stop, as the player also starts grounded on the
            // floor; height and depth confirm that this is the roof.
            if (f.Movement.grounded && f.Feet.Y > Roof - 0.1f && f.Feet.Z > 0.5f)
            {
                break;
            }
        }

        f.Script.Release(Key.W);
        f.Fx.Seconds(0.5);
        Assert.True(climbed);
        // The climb has to reach close to the roof, between 2.6 and 3.2 m, but not carry the
        // player high above it.
        Assert.InRange(highestWhileClimbing, Roof - 0.4f, Roof + 0.2f);
        Assert.Equal(Roof, f.Feet.Y, 1);
        Assert.True(f.Feet.Z > 0.3f, $"on the roof, not at {f.Feet}");
        Assert.True(f.Movement.grounded);
    }

    [Fact]
    public void Walking_past_the_foot_of_the_ladder_along_the_wall_keeps_the_player_on_the_floor()
    {
        using var f = new LadderYard();
        // At z = -0.75 with a radius of 0.35 the body reaches z = -0.4 and so cuts through the
        // ladder volume, which starts at -0.7. Touching it while walking sideways must not start a
        // climb.
        f.Place(new Vector3(-3f, 0.92f, -0.75f), yaw: 90f);
        f.Script.Press(Key.W);
        f.Fx.Seconds(2.5);
        Assert.True(f.Feet.X > 3f, $"walked past, to {f.Feet}");
        Assert.Equal(0f, f.Feet.Y, 1);
        Assert.False(f.Movement.climbing);
    }

    [Fact]
    public void Jump_lets_go_and_the_ladder_does_not_take_the_player_straight_back()
    {
        using var f = new LadderYard();
        f.Place(new Vector3(0f, 0.92f, -1.2f), yaw: 0f);
        f.Script.Press(Key.W);
        f.Fx.Seconds(0.8);
        f.Script.Release(Key.W);
        f.Fx.Seconds(0.5);
        Assert.True(f.Movement.climbing);
        // With no key down the player should hang still, so the height is taken here and compared
        // half a second later.
        float held = f.Feet.Y;
        f.Fx.Seconds(0.5);
        Assert.True(held > 1f);
        Assert.Equal(held, f.Feet.Y, 2);

        f.Script.Tap(Key.Space);
        f.Fx.Seconds(1.2);
        Assert.False(f.Movement.climbing);
        Assert.True(f.Movement.grounded);
        Assert.Equal(0f, f.Feet.Y, 1);
        // The ladder volume ends at z = -0.7, so the jump has to carry the player clear of it as
        // well as down.
        Assert.True(f.Feet.Z < -0.9f, $"pushed away from the rungs, to {f.Feet}");
    }

    [Fact]
    public void At_the_foot_back_walks_away_from_the_ladder()
    {
        using var f = new LadderYard();
        // This spot is inside the ladder volume at floor level, where back has to mean walking
        // away and not climbing down.
        f.Place(new Vector3(0f, 0.92f, -0.6f), yaw: 0f);
        f.Fx.Frames(5);
        f.Script.Press(Key.S);
        f.Fx.Seconds(1);
        Assert.False(f.Movement.climbing);
        Assert.True(f.Feet.Z < -2f, $"walked back to {f.Feet}");
    }

    [Fact]
    public void Stepping_backwards_off_the_roof_takes_the_ladder_down_and_walking_off_facing_away_falls_past_it()
    {
        using var f = new LadderYard();
        f.Place(new Vector3(0f, Roof + 0.92f, 0.6f), yaw: 0f);
        f.Script.Press(Key.S);
        bool climbed = false;
        // Climbed has to be true first, because the player already stands grounded on the roof
        // when the loop starts.
        for (int i = 0; i < 360 && !(climbed && f.Movement.grounded && !f.Movement.climbing); i++)
        {
            f.Fx.Frames(1);
            climbed |= f.Movement.climbing;
            // The drop is 3 m, so missing the ladder would soon pass this limit, while a short
            // slip onto the rungs does not.
            Assert.True(f.Movement.fallingDistance < 0.6f, $"should climb down, not fall: {f.Feet}");
        }

        f.Script.Release(Key.S);
        Assert.True(climbed);
        Assert.Equal(0f, f.Feet.Y, 1);

        // The same spot as before but turned around: the player crosses the same edge forwards,
        // and the ladder must not catch it.
        f.Place(new Vector3(0f, Roof + 0.92f, 0.6f), yaw: 180f);
        f.Script.Press(Key.W);
        bool caught = false;
        for (int i = 0; i < 130; i++)
        {
            if (i == 42)
            {
                f.Script.Release(Key.W);
            }

            f.Fx.Frames(1);
            // Collected over all frames, since a brief catch would be over by the time the final
            // state is read.
            caught |= f.Movement.climbing;
        }

        Assert.False(caught);
        Assert.Equal(0f, f.Feet.Y, 1);
    }

    /// <summary>A floor, a 3 m block to climb on (its south face at z = 0) and a ladder volume in front of it.</summary>
    private sealed class LadderYard : IDisposable
    {
        /// <summary>
        /// The floor's top is at y = 0, and the block covers z from 0 to 6 with its top at Roof.
        /// The player starts at z = -8, well clear of the ladder, and two frames are stepped before
        /// a test takes over.
        /// </summary>
        public LadderYard()
        {
            Script = new ScriptedInputSource();
            Fx = new GameFixture();
            Fx.World.AddSystem(new InputState(Fx.World, Script));
            Solid("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
            Solid("Block", new Vector3(0f, Roof * 0.5f, 3f), new Vector3(8f, Roof, 6f));

            // The ladder faces away from the block (-Z); its line stands 0.47 m out.
            var ladder = new SceneObject("Ladder");
            ladder.Transform.Rotation = Rotations.FromEuler(0f, 180f, 0f);
            var bottom = new SceneObject("Bottom", ladder);
            bottom.Transform.Position = new Vector3(0f, 0f, -0.47f);
            var top = new SceneObject("Top", ladder);
            top.Transform.Position = new Vector3(0f, Roof, -0.47f);
            // With the ladder turned by 180 degrees, the local centre of 0.4 lands at z = -0.4, so
            // the volume covers z from -0.7 to -0.1. Its top is at 1.325 + 1.625 = 2.95, just
            // under the roof.
            ladder.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.8f, Roof + 0.25f, 0.6f), Center = new Vector3(0f, (Roof - 0.35f) * 0.5f, 0.4f) });
            ladder.AddComponent(new Ladder1 { ladderBottom = bottom.Transform, ladderTop = top.Transform });
            Fx.World.Add(ladder);

            Player = new SceneObject("Player") { Tag = "Player", Layer = KitLayers.Player };
            Motor = Player.AddComponent(new CharacterMotor { Radius = 0.35f, Height = 1.8f, StepOffset = 0.4f });
            var input = Player.AddComponent(new PlayerInput());
            var controller = Player.AddComponent(new PlayerController { input = input });
            Movement = Player.AddComponent(new PlayerMovement { capsule = Motor, input = input, controller = controller });
            Player.Transform.Position = new Vector3(0f, 0.92f, -8f);
            Fx.World.Add(Player);
            Fx.Frames(2);
        }

        public GameFixture Fx { get; }

        public ScriptedInputSource Script { get; }

        public SceneObject Player { get; }

        public CharacterMotor Motor { get; }

        public PlayerMovement Movement { get; }

        /// <summary>
        /// The transform sits at the middle of the 1.8 m body, so the feet are 0.9 below it.
        /// Placing the player at 0.92 leaves a gap of 0.02 above the floor.
        /// </summary>
        public Vector3 Feet => Player.Transform.Position - new Vector3(0f, 0.9f, 0f);

        /// <summary>
        /// Moves the player through both the transform and the movement component, then steps two
        /// frames so that checks begin with a player that has settled at the new spot.
        /// </summary>
        public void Place(Vector3 at, float yaw)
        {
            Player.Transform.SetPositionAndRotation(at, Rotations.FromEuler(0f, yaw, 0f));
            Movement.StopAt(at);
            Fx.Frames(2);
        }

        public void Dispose() => Fx.Dispose();

        private void Solid(string name, Vector3 at, Vector3 size)
        {
            var obj = new SceneObject(name);
            obj.Transform.Position = at;
            obj.AddComponent(new BoxCollider { Size = size });
            Fx.World.Add(obj);
        }
    }
}
