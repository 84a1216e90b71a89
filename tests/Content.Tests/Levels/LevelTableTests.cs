/*
 * Holds the level table to its own rules and to what the rest of the game expects of it. The
 * cheaper tests compare rows with the chapter list, the mission's objective setup and each other.
 * The last one loads each level's environment, takes its navigation mesh and tries to walk from
 * the start to the places the row names. Levels() supplies the indices for the per-level theories.
 */
using System.Numerics;
using Content.Characters;
using Content.Levels;
using Game.Mission;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Navigation;

namespace Content.Tests.Levels;

public sealed class LevelTableTests
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < LevelTable.Count; i++)
        {
            data.Add(i);
        }

        return data;
    }

    [Fact]
    public void Chapters_group_the_levels_five_by_five()
    {
        Assert.Equal(LevelTable.Count, LevelTable.All.Count);
        for (int i = 0; i < LevelTable.Count; i++)
        {
            Assert.Equal(i, LevelTable.All[i].Index);
            // Integer division picks the chapter: levels 0 to 4 give chapter 0, levels 5 to 9 give
            // chapter 1.
            Assert.Equal(LevelTable.Chapters[i / 5], LevelTable.All[i].Environment);
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(20)]
    public void A_level_outside_the_table_is_a_clear_error(int index)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => LevelTable.At(index));
        Assert.Contains($"There is no level {index}", error.Message);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_levels_cameras_headshots_and_task_are_what_the_mission_controller_asks_of_it(int index)
    {
        LevelDefinition level = LevelTable.At(index);
        LevelObjectiveSetup setup = LevelObjectiveSetup.For(index);

        // The setup leaves a target null when the level has none, which must match an empty camera
        // list here and zero headshots below.
        Assert.Equal(setup.CamDestroy ?? 0, level.Cameras.Count);
        Assert.Equal(setup.Headshot ?? 0, level.Headshots);
        // TaskComplete is nullable, so only an explicit false calls for a pick-up; null and true
        // both require that the row has none.
        Assert.Equal(setup.TaskComplete == false, level.Pickup != null);
        if (level.Pickup == null)
        {
            // A level won by kills tells the player how many.
            Assert.Contains(level.EnemyCount.ToString(System.Globalization.CultureInfo.InvariantCulture), level.Objective, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Difficulty_rises_over_the_levels()
    {
        // Each chapter fields at least as many enemies, and tougher ones, as the chapter before it.
        for (int chapter = 1; chapter < 4; chapter++)
        {
            IEnumerable<LevelDefinition> before = LevelTable.All.Skip((chapter - 1) * 5).Take(5);
            IEnumerable<LevelDefinition> now = LevelTable.All.Skip(chapter * 5).Take(5);
            Assert.True(now.Average(l => l.EnemyCount) >= before.Average(l => l.EnemyCount));
            Assert.True(now.Average(Toughness) > before.Average(Toughness));
        }

        // Allies are left out so that their health cannot hide weak enemies. Average throws on an
        // empty sequence, so each level needs at least one soldier who is not an ally.
        static double Toughness(LevelDefinition l) => l.Soldiers.Where(s => s.Kind != NpcKind.Ally).Average(s => s.Settings.HitPoints);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_place_a_level_uses_is_walkable_and_reachable_from_its_start(int index)
    {
        LevelDefinition level = LevelTable.At(index);
        var world = new World(new Log(new MemoryLogSink()));
        // Attached before the load, so that the baker is in place when the environment arrives and
        // the mesh can be read after one step.
        SceneNavigationBaker.Attach(world);
        world.Scenes.Profile = ShooterProfile.Create();
        world.Scenes.Load(level.Environment);
        world.Step(1.0 / 60.0);
        NavigationMesh mesh = world.Navigation().Mesh!;

        var places = new List<(string What, Vector3 Where)> { ("start", level.Start) };
        foreach (NpcPlacement s in level.Soldiers)
        {
            places.Add(($"{s.Kind} at {s.Position}", s.Position));
            foreach (Vector3 p in s.Route ?? [])
            {
                places.Add(($"route point {p}", p));
            }
        }

        foreach (Vector3 c in level.Checkpoints)
        {
            places.Add(($"checkpoint {c}", c));
        }

        if (level.Pickup is Vector3 pick)
        {
            places.Add(($"pick-up {pick}", pick));
        }

        foreach (Vector3 drum in level.Barrels)
        {
            places.Add(($"fuel drum {drum}", drum));
        }

        foreach (SecurityCameraPlacement cam in level.Cameras)
        {
            // The watch centre is dropped to floor height, because the check below rejects a point
            // more than 0.5 from the mesh vertically.
            places.Add(($"camera watch {cam.WatchCentre}", cam.WatchCentre with { Y = 0f }));
        }

        var path = new NavPath();
        var problems = new List<string>();
        foreach ((string what, Vector3 where) in places)
        {
            // Sampling may snap to a nearby surface, so the height is compared too: a point at Y 0
            // that snaps to a ledge at 0.7 is within reach but still fails.
            if (!mesh.SamplePosition(where, 0.9f, out Vector3 onMesh) || MathF.Abs(onMesh.Y - where.Y) > 0.5f)
            {
                problems.Add($"{what} is not on the walkable area");
                continue;
            }

            // A path that is found may still stop short of its goal, so its status must be
            // Complete as well.
            if (!mesh.FindPath(level.Start, where, path) || path.Status != NavPathStatus.Complete)
            {
                problems.Add($"{what} cannot be reached from the start");
            }
        }

        // Problems are collected rather than asserted one by one, so a single failure lists every
        // bad place in the level.
        Assert.True(problems.Count == 0, $"Level {index}: " + string.Join("; ", problems));
    }
}
