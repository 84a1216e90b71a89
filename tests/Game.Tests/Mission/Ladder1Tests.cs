/*
 * Checks how a ladder volume takes hold of a player: the point on the ladder line, the climbing
 * direction and the facing it writes into the PlayerController, and when it lets go. LadderWorld
 * builds the trigger box round two end points and runs one frame; AddPlayer then drops a tagged
 * capsule into it. A test advances a few frames for the overlap to be noticed before it reads the
 * controller and the ladder's test flag, which follow each other.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Mission;
using Game.Platform.Player;
using Game.Tests.Fixtures;

namespace Game.Tests.Mission;

public sealed class Ladder1Tests
{
    /// <summary>
    /// Columns are bottom, top, the player's height and the point expected. The fraction is (y -
    /// bottom.Y) / (top.Y - bottom.Y). In the third row that is (0 - 2) / (6 - 2) = -0.5, so X
    /// becomes 0 - 0.5 × 2 = -1.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3> LinePoints => new()
    {
        // A leaning ladder: half way up is half way across.
        { new Vector3(0f, 0f, 0f), new Vector3(0f, 4f, 2f), 2f, new Vector3(0f, 2f, 1f) },

        // Top straight above the bottom: the bottom's x and z at every height.
        { new Vector3(3f, 1f, -2f), new Vector3(3f, 6f, -2f), 4.5f, new Vector3(3f, 4.5f, -2f) },

        // Below the bottom end the fraction is negative: held on the line's extension downwards.
        { new Vector3(0f, 2f, 0f), new Vector3(2f, 6f, 0f), 0f, new Vector3(-1f, 0f, 0f) },

        // Ends at one height (a mis-set ladder): held at the bottom's foot rather than thrown to infinity.
        { new Vector3(1f, 0f, 1f), new Vector3(3f, 0f, 1f), 1.5f, new Vector3(1f, 1.5f, 1f) },
    };

    [Theory]
    [MemberData(nameof(LinePoints))]
    public void A_player_in_the_volume_is_held_to_the_ladder_line_at_its_own_height(Vector3 bottom, Vector3 top, float playerY, Vector3 expected)
    {
        using var f = new LadderWorld(bottom, top);
        // The player stands 0.2 to the side of the line, so a ladder that merely copied the
        // player's position would fail the X check.
        PlayerController controller = f.AddPlayer("Player", new Vector3(expected.X + 0.2f, playerY, expected.Z));
        f.Fx.Frames(3);

        Assert.True(controller.climbladder);
        Assert.True(f.Ladder.test);
        Assert.Equal(expected.X, controller.ladderposition.X, 3);
        Assert.Equal(expected.Y, controller.ladderposition.Y, 3);
        Assert.Equal(expected.Z, controller.ladderposition.Z, 3);
        Vector3 span = top - bottom;
        // The direction covers the full span, not just its upward part: the fourth row, with ends
        // at one height, expects (1, 0, 0).
        Assert.Equal(span.Length() > 0f ? Vector3.Normalize(span) : Vector3.Zero, controller.climbdirection);
        Assert.Equal(-f.Ladder.Transform.Forward, controller.ladderforward);
        Assert.Equal(f.Ladder.Transform.Rotation, controller.ladderRotation);
    }

    [Fact]
    public void Only_the_player_tag_climbs_and_leaving_the_volume_switches_climbing_off()
    {
        using var f = new LadderWorld(Vector3.Zero, new Vector3(0f, 4f, 0f));
        // Has the same components as a real player and stands inside the volume, so only its tag
        // can keep it from climbing.
        PlayerController other = f.AddPlayer("Crate", new Vector3(0.2f, 1f, 0f), tag: "Untagged");
        f.Fx.Frames(3);
        Assert.False(other.climbladder);
        Assert.False(f.Ladder.test);

        PlayerController player = f.AddPlayer("Player", new Vector3(-0.2f, 1f, 0f));
        f.Fx.Frames(3);
        Assert.True(player.climbladder);

        // The box reaches 3 m either side of the line, so X = 8 is well outside it.
        player.Transform.Position = new Vector3(8f, 1f, 0f);
        f.Fx.Frames(3);
        Assert.False(player.climbladder);
        Assert.False(f.Ladder.test);
    }

    /// <summary>A ladder volume 6 m wide round its line, facing -Z, with the ends given; players are kinematic capsules.</summary>
    private sealed class LadderWorld : IDisposable
    {
        public LadderWorld(Vector3 bottom, Vector3 top)
        {
            Fx = new GameFixture();
            var root = new SceneObject("Ladder");
            // Turned before the children are placed. Their world positions are then set under the
            // turned root, so the ends lie at the given coordinates; turning it afterwards would
            // swing them round to the other side.
            root.Transform.Rotation = Rotations.FromEuler(0f, 180f, 0f);
            var b = new SceneObject("Bottom", root);
            b.Transform.Position = bottom;
            var t = new SceneObject("Top", root);
            t.Transform.Position = top;
            Vector3 middle = (bottom + top) * 0.5f;
            // Center is in the root's local space, so the middle is turned back by the inverse
            // rotation. For the second row, (3, 3.5, -2) becomes (-3, 3.5, 2) locally and lands on
            // the line again in the world.
            root.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(6f, 12f, 6f), Center = Vector3.Transform(middle, Quaternion.Inverse(root.Transform.Rotation)) });
            Ladder = root.AddComponent(new Ladder1 { ladderBottom = b.Transform, ladderTop = t.Transform });
            Fx.World.Add(root);
            Fx.Frames(1);
        }

        public GameFixture Fx { get; }

        public Ladder1 Ladder { get; }

        public PlayerController AddPlayer(string name, Vector3 at, string tag = "Player")
        {
            var player = new SceneObject(name) { Tag = tag };
            player.Transform.Position = at;
            player.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.8f });
            // Kinematic, so gravity cannot change the height on which the expected point depends.
            player.AddComponent(new Rigidbody { IsKinematic = true });
            PlayerController controller = player.AddComponent(new PlayerController());
            Fx.World.Add(player);
            return controller;
        }

        public void Dispose() => Fx.Dispose();
    }
}
