/*
 * Checks which changes to a world alter its digest. Digest builds the same small scene each time,
 * applies one change and hashes the result; the theory compares a run without changes against a
 * run with the named one. Tiny movements, inactive objects, exempt components and ignored
 * preference keys must leave the digest alone, while names, other stored values and contributed
 * state must alter it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tests.Core;

namespace Engine.Tests.Diagnostics;

public class WorldStateHashTests
{
    /// <summary>
    /// The pairs around each threshold fix the precision: 0.4 mm and 0.04 degrees must not count, 2
    /// mm and 0.2 degrees must.
    /// </summary>
    public static TheoryData<string, bool> Changes() => new()
    {
        { "nothing", false },
        { "moved 0.4 mm", false },
        { "moved 2 mm", true },
        { "turned 0.04 degrees", false },
        { "turned 0.2 degrees", true },
        { "turned a full circle", false },
        { "a hidden object moved", false },
        { "renamed", true },
        { "a stored value", true },
        { "a wall-clock value", false },
        { "a counter", true },
        { "a bot moved", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_digest_tells_apart_what_the_game_would(string change, bool differs)
    {
        string before = Digest((_, _) => { });
        string after = Digest((world, hidden) =>
        {
            SceneObject crate = world.Find("Crate")!;
            // The "nothing" row matches no case, so it compares two untouched worlds and shows
            // that the digest is repeatable.
            switch (change)
            {
                case "moved 0.4 mm": crate.Transform.Position += new Vector3(0.0004f, 0, 0); break;
                case "moved 2 mm": crate.Transform.Position += new Vector3(0, 0.002f, 0); break;
                case "turned 0.04 degrees": crate.Transform.Rotate(new Vector3(0, 0.04f, 0)); break;
                case "turned 0.2 degrees": crate.Transform.Rotate(new Vector3(0, 0.2f, 0)); break;
                case "turned a full circle": crate.Transform.Rotate(new Vector3(0, 360f, 0)); break;
                case "a hidden object moved": hidden.Transform.Position = new Vector3(9, 9, 9); break;
                case "renamed": crate.Name = "Box"; break;
                case "a stored value": world.Preferences.SetInt("TotalCoins", 100); break;
                case "a wall-clock value": world.Preferences.SetString("LastRewardTime", "2026-12-30T07:00:00Z"); break;
                case "a counter": crate.GetComponent<Counter>()!.Count++; break;
                case "a bot moved": world.Find("Bot")!.Transform.Position = new Vector3(5, 0, 5); break;
            }
        });

        Assert.Equal(differs, before != after);
    }

    private static string Digest(Action<World, SceneObject> change)
    {
        SceneObject? hidden = null;
        // The TestWorld constructor loads the scene, so this callback has run and hidden is set by
        // the time change is called.
        var t = new TestWorld((scene, _) =>
        {
            SceneObject crate = scene.Create("Crate");
            crate.Transform.Position = new Vector3(1.2f, 0.5f, -3f);
            crate.Transform.Rotation = Rotations.FromEuler(0, 30, 0);
            crate.AddComponent(new Counter());
            hidden = scene.Create("Hidden");
            hidden.SetActive(false);
            scene.Create("Bot").AddComponent(new Outsider());
        });
        // Set before the change so that the wall-clock case alters an existing value, not the set
        // of keys.
        t.World.Preferences.SetString("LastRewardTime", "2026-12-30T06:00:00Z");
        change(t.World, hidden!);
        return WorldStateHash.Compute(t.World, new HashSet<string> { "LastRewardTime" });
    }

    private sealed class Counter : Component, IStateHashContributor
    {
        public int Count;

        /// <summary>
        /// Component state gets into the digest through this call; without it the counter case
        /// would not differ.
        /// </summary>
        public void AddToStateHash(StateHash hash) => hash.Add(Count);
    }

    /// <summary>
    /// The marker interface alone keeps the bot's movement out of the digest.
    /// </summary>
    private sealed class Outsider : Component, IStateHashExempt
    {
    }
}
