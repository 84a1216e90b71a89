/*
 * Loads the skirmish and the first level of each environment in the level table, steps the world
 * and checks that its soldiers found the navigation mesh. ScenesWithSoldiers supplies plain
 * strings, which Load turns back into a running world, so both must build the "first level in"
 * label alike.
 */
using Content.Levels;
using Content.Scenes;
using Content.Tests.Bot;
using Content.Tests.Missions;
using Engine.Core;
using Engine.Diagnostics;
using Game.Characters;

namespace Content.Tests.Characters;

/// <summary>Every scene with soldiers gives them a navigation mesh when it is activated, as the app loads it.</summary>
[Collection(MissionWorlds.Name)]
public sealed class AgentNavigationTests
{
    public static TheoryData<string> ScenesWithSoldiers()
    {
        var rows = new TheoryData<string> { SkirmishScene.Name };
        foreach (string chapter in LevelTable.All.Select(l => l.Environment).Distinct())
        {
            rows.Add("first level in " + chapter);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(ScenesWithSoldiers))]
    public void Every_soldier_reaches_the_navigation_mesh(string scene)
    {
        (World world, MemoryLogSink lines, IDisposable? run) = Load(scene);
        using (run)
        {
            // Ninety steps of 1/60 s give the soldiers 1.5 s to spawn; a spawnTime still at zero
            // counts as off the mesh.
            for (int i = 0; i < 90; i++)
            {
                world.Step(1.0 / 60.0);
            }

            var soldiers = new List<AI>();
            world.FindComponents(soldiers);
            Assert.NotEmpty(soldiers);
            Assert.All(soldiers, a => Assert.True(a.spawnTime > 0f, $"{a.Name} at {a.Transform.Position} is off the mesh"));
            Assert.DoesNotContain(lines.Lines, l => l.Message.Contains("can't find Navmesh", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The third item is what the caller must dispose; it is null for the skirmish, which a using
    /// statement accepts.
    /// </summary>
    private static (World, MemoryLogSink, IDisposable?) Load(string scene)
    {
        if (scene == SkirmishScene.Name)
        {
            var skirmish = new SkirmishRun();
            return (skirmish.World, skirmish.Lines, null);
        }

        LevelDefinition first = LevelTable.All.First(l => "first level in " + l.Environment == scene);
        var mission = new MissionRun(first.Index);
        return (mission.World, mission.Lines, mission);
    }
}
