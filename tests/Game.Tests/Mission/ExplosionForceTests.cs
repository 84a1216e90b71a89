/*
 * Sets off explosions in a simulated world and checks the sound chosen, the push on rigid bodies,
 * the damage messages sent and the explosion's own removal. Blast only places the explosion; its
 * effects come when the world next advances, so each test runs a frame before it looks. Body and
 * Receiver supply things to be hit, and DamageCounter notes the amounts that reach them. The sound
 * list is shared between explosions and reordered in place, which is how one blast knows what the
 * previous one played.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Mission;
using Game.Platform.Weapons;
using Game.Tests.Fixtures;
using Game.Tests.Platform.Weapons;

namespace Game.Tests.Mission;

public sealed class ExplosionForceTests
{
    /// <summary>
    /// The clips are told apart by reference, so the tests must share these instances and not build
    /// equal ones.
    /// </summary>
    private static readonly SoundClip First = new("first", 8000, new float[800]);
    private static readonly SoundClip Second = new("second", 8000, new float[800]);
    private static readonly SoundClip Third = new("third", 8000, new float[800]);

    /// <summary>
    /// Index 0 holds the sound played last and is left out of the choice, so with two sounds only
    /// index 1 remains. [First, Second] plays Second and becomes [Second, First]; the next blast
    /// then plays First.
    /// </summary>
    [Fact]
    public void With_exactly_two_sounds_every_blast_plays_the_second_and_moves_it_to_the_front()
    {
        using var fx = new GameFixture();
        var sounds = new List<SoundClip> { First, Second };
        for (int i = 0; i < 4; i++)
        {
            // Must be read before the blast runs, because the blast moves this entry to the front.
            SoundClip expected = sounds[1];
            explosionForce blast = Blast(fx, Vector3.Zero, sounds);
            fx.Frames(1);
            Assert.Same(expected, sounds[0]);
            Assert.Contains(fx.World.Audio().Voices, v => v.Clip == expected && v.Pitch >= 0.9f && v.Pitch <= 1f);
            Assert.Same(sounds, blast.explodeSounds);
        }
    }

    [Fact]
    public void A_blast_never_repeats_the_sound_it_played_last()
    {
        // Three sounds leave a choice of two for each blast. The fixed seed makes the sequence
        // repeatable, and twelve blasts give a repeat plenty of chances to show.
        using var fx = new GameFixture(seed: 5);
        var sounds = new List<SoundClip> { First, Second, Third };
        for (int i = 0; i < 12; i++)
        {
            SoundClip last = sounds[0];
            Blast(fx, Vector3.Zero, sounds);
            fx.Frames(1);
            Assert.NotSame(last, sounds[0]);
        }
    }

    [Fact]
    public void Bodies_in_range_are_thrown_away_with_a_lift_and_receivers_take_full_damage_once_per_collider()
    {
        using var fx = new GameFixture();
        Rigidbody near = Body(fx, "Loose Crate", new Vector3(2f, 0f, 0f));
        Rigidbody far = Body(fx, "Far Crate", new Vector3(9f, 0f, 0f));
        DamageCounter twoColliders = Receiver(fx, "Two Colliders", new Vector3(-2f, 0f, 0f), colliders: 2);
        // Near the limit of the blast's reach, yet it is expected to take the same 150 as the
        // closer receiver: damage does not fall off with distance.
        DamageCounter edge = Receiver(fx, "At The Edge", new Vector3(0f, 0f, 4.7f), colliders: 1);
        // The wall has a collider but no rigid body and no receiver. It must be passed over
        // quietly, which the check for an empty error log covers.
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, -3f);
        wall.AddComponent(new BoxCollider { Size = new Vector3(4f, 2f, 0.3f) });
        fx.World.Add(wall);
        var volume = new SceneObject("Trigger Volume");
        // This receiver sits at the centre of the blast but owns only a trigger collider, so
        // triggers must not count as hits.
        volume.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 2f), IsTrigger = true });
        DamageCounter inVolume = volume.AddComponent(new DamageCounter());
        fx.World.Add(volume);

        explosionForce blast = Blast(fx, Vector3.Zero, [First, Second]);
        fx.Frames(1);

        Assert.True(near.Velocity.X > 1f && near.Velocity.Y > 0f, $"pushed away and up: {near.Velocity}");
        // Y is zeroed before the comparison, so only sideways motion is tested.
        Assert.Equal(Vector3.Zero, far.Velocity with { Y = 0f });
        Assert.Equal([150f, 150f], twoColliders.Hits);
        // The parent has no collider of its own, so its two hits can only be the child's messages
        // travelling up the hierarchy.
        Assert.Equal([150f, 150f], twoColliders.Owner.Transform.Parent!.Owner.GetComponent<DamageCounter>()!.Hits);
        Assert.Equal([150f], edge.Hits);
        Assert.Empty(inVolume.Hits);
        Assert.Empty(fx.Lines.At(Engine.Diagnostics.LogLevel.Error));

        // The explosion clears itself away after its wait.
        fx.Seconds(4.9);
        Assert.False(blast.Owner.IsDestroyed);
        fx.Seconds(0.2);
        Assert.True(blast.Owner.IsDestroyed);
    }

    [Fact]
    public void A_soldier_killed_by_the_blast_falls_as_a_thrown_ragdoll_and_counts_as_a_kill_never_a_head_shot()
    {
        using var character = new CharacterFixture();
        GameFixture fx = character.Fx;
        Vector3 standing = character.Character.Transform.Position;
        // Set 1.5 behind the soldier on Z and slightly raised, so the push points along +Z, the
        // direction checked on every ragdoll part.
        Blast(fx, standing + new Vector3(0f, 0.2f, -1.5f), [First, Second]);
        fx.Frames(1);

        Assert.True(character.Character.dead);
        // Exactly one report is allowed, so a second kill or a head shot for the same soldier
        // would fail here.
        Assert.Equal(["EnemyDead"], character.Mission!.Reports);
        foreach (Rigidbody part in character.Character.ragdollParts)
        {
            Assert.False(part.IsKinematic);
            Assert.True(part.Velocity.Z > 1f, $"{part.Name} should fly away from the blast: {part.Velocity}");
        }
    }

    private static explosionForce Blast(GameFixture fx, Vector3 at, List<SoundClip> sounds)
    {
        var obj = new SceneObject("Explosion");
        obj.Transform.Position = at;
        obj.AddComponent(new SoundSource());
        explosionForce blast = obj.AddComponent(new explosionForce { explodeSounds = sounds });
        fx.World.Add(obj);
        return blast;
    }

    /// <summary>
    /// Gravity is off, so any upward speed must come from the blast.
    /// </summary>
    private static Rigidbody Body(GameFixture fx, string name, Vector3 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        obj.AddComponent(new BoxCollider { Size = new Vector3(0.8f) });
        Rigidbody body = obj.AddComponent(new Rigidbody { Mass = 20f, UseGravity = false });
        fx.World.Add(obj);
        return body;
    }

    /// <summary>
    /// The root stays at the origin, which makes the child's local position its world position too.
    /// The spheres share one centre with radii 0.3 and 0.4, so both are in range together.
    /// </summary>
    private static DamageCounter Receiver(GameFixture fx, string name, Vector3 at, int colliders)
    {
        var root = new SceneObject(name + " Root");
        root.AddComponent(new DamageCounter());
        var obj = new SceneObject(name, root);
        obj.Transform.LocalPosition = at;
        for (int i = 0; i < colliders; i++)
        {
            obj.AddComponent(new SphereCollider { Radius = 0.3f + (i * 0.1f) });
        }

        DamageCounter counter = obj.AddComponent(new DamageCounter());
        fx.World.Add(root);
        return counter;
    }

    /// <summary>Records every "Damage" message it hears.</summary>
    private sealed class DamageCounter : Component
    {
        public List<float> Hits { get; } = new();

        /// <summary>
        /// Reached by message name and not through a typed call, so renaming it would leave Hits
        /// empty.
        /// </summary>
        public void Damage(float amount) => Hits.Add(amount);
    }
}
