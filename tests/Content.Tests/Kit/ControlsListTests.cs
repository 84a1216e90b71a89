/*
 * Holds the README and the mission's instruction and pause panels to the one list in
 * ShooterControls, so that a control changed there cannot leave old text elsewhere. The README is
 * read from the repository root, and the panels from a running mission.
 */
using Content.Kit;
using Content.Tests.Bot;
using Content.Tests.Missions;
using Engine.Core;
using Engine.Ui;

namespace Content.Tests.Kit;

/// <summary>The controls are told from one list: the README says the same, and the mission's panels show it.</summary>
[Collection(MissionWorlds.Name)]
public sealed class ControlsListTests
{
    [Fact]
    public void The_readme_lists_every_control_as_the_game_tells_it()
    {
        string readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md"));
        foreach (ControlHint control in ShooterControls.All)
        {
            // Matches the whole end of the line, including a bare line feed, so extra words after
            // the action or Windows line endings would fail.
            Assert.Contains($"- `{control.Keys}` {control.Action}\n", readme, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_instruction_and_pause_panels_show_the_one_list()
    {
        using var run = new MissionRun(0);
        run.World.Step(MissionRun.Step);
        Panels(run, out SceneObject instruction, out SceneObject pause);
        // The panels must equal this text exactly, and the loop below then makes sure that the
        // layout dropped no control.
        string told = ShooterControls.Lines(6);
        Assert.Equal(told, Text(instruction, "Card/Controls"));
        Assert.Equal(told, Text(pause, "Card/Controls"));
        foreach (ControlHint control in ShooterControls.All)
        {
            Assert.Contains(control.Keys + " " + control.Action, told, StringComparison.Ordinal);
        }
    }

    private static void Panels(MissionRun run, out SceneObject instruction, out SceneObject pause)
    {
        instruction = run.World.FindComponent<Game.Mission.EndMission>()!.InstructionPenal!;
        pause = run.Mission!.PausePenal!;
    }

    private static string Text(SceneObject panel, string path) => panel.Transform.Find(path)!.Owner.GetComponent<UiText>()!.Text;

    /// <summary>
    /// Climbs from the test's output folder until a folder holds the solution file, so the tests
    /// work from any build folder below the root; it throws when none is found.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "MissionShooter.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("The repository root (MissionShooter.slnx) is not above " + AppContext.BaseDirectory);
    }
}
