using System.Numerics;
using Content.Tests.Bot;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Game.Characters;
using Game.Menus;
using Game.Mission;
using Game.Platform.Player;
using Game.Platform.Weapons;
using Game.State;

namespace Content.Tests.Missions;

/// <summary>
/// What a player meets when pausing, leaving and fighting beside allies, played on the game scene as the app builds it
/// for the level: one row per case.
/// </summary>
[Collection(MissionWorlds.Name)]
public sealed class MissionPlayCaseTests
{
    private static readonly Dictionary<string, PlayCase> Cases = new()
    {
        ["escape during the opening shot"] = new(0, EscapeDuringTheOpeningShot),
        ["pause during the countdown"] = new(3, PauseDuringTheCountdown),
        ["pause during the failure wait"] = new(3, PauseDuringTheFailureWait),
        ["home on a camera level with its cameras standing"] = new(15, run => LeaveWithTheCamerasStanding(run, "Home Button"), UnlockAt(16)),
        ["restart on a camera level with its cameras standing"] = new(15, run => LeaveWithTheCamerasStanding(run, "Restart Button"), UnlockAt(16)),
        ["pause, resume and home with the music switched off"] = new(0, PauseResumeAndHomeMuted, world => world.Preferences.SetInt(PrefKeys.Music, 1)),
        ["an enemy fighting an ally who walks out of range"] = new(6, AnAllyWalksOutOfAnEnemysRange),
    };

    public static TheoryData<string> Names() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void The_mission_behaves(string name)
    {
        PlayCase row = Cases[name];
        using var run = new MissionRun(row.Level, row.Prepare);
        row.Play(run);
    }

    // Before the player has control there is nothing to pause: the shot flies on and the instruction comes on time;
    // once playing, Escape pauses.
    private static void EscapeDuringTheOpeningShot(MissionRun run)
    {
        run.Seconds(0.5);
        Level_Manager mission = run.Mission!;
        EndMission start = EndMission.instance!;
        Assert.True(start.MissionStartInfoCam!.IsActiveInHierarchy);

        run.Escape();
        Assert.False(mission.PausePenal!.IsActiveInHierarchy);
        Assert.Equal(1f, run.World.Time.Scale);
        Assert.True(run.RunUntil(() => start.InstructionPenal!.IsActiveInHierarchy, 2.8));

        run.ConfirmInstructions();
        run.Escape();
        Assert.True(mission.PausePenal.IsActiveInHierarchy);
    }

    // The count stands still while paused, goes on from where it was, and its time-out still fails the mission.
    private static void PauseDuringTheCountdown(MissionRun run)
    {
        CountDownTimer countdown = ShortCountdown(run, 4);
        run.ConfirmInstructions();
        KeepPlayerAlive(run, 1.5);
        int left = countdown.timer;

        run.Escape();
        run.Seconds(3);
        Assert.Equal(left, countdown.timer);

        run.Escape();
        KeepPlayerAlive(run, 6);
        Assert.True(run.Mission!.FailedPenal!.IsActiveSelf);
        Assert.Contains("vkt_level_fail_3_index", run.Events);
    }

    // The failure wait counts real time: pausing neither cancels nor delays the failed panel.
    private static void PauseDuringTheFailureWait(MissionRun run)
    {
        ShortCountdown(run, 2);
        run.ConfirmInstructions();
        KeepPlayerAlive(run, 2.3);
        Assert.False(run.Mission!.FailedPenal!.IsActiveSelf);

        run.Escape();
        run.Seconds(2.2);
        Assert.True(run.Mission.FailedPenal.IsActiveSelf);
        Assert.Equal(0f, run.World.Time.Scale);
    }

    // Every guard down but no camera shot: leaving the level takes the cameras with it, and that must not finish it.
    private static void LeaveWithTheCamerasStanding(MissionRun run, string button)
    {
        run.ConfirmInstructions();
        var receivers = new List<CharacterDamage>();
        run.World.FindComponents(receivers);
        foreach (CharacterDamage guard in receivers)
        {
            guard.ApplyDamage(DamageHit.Plain(10_000f));
        }

        run.Seconds(0.5);
        Level_Manager mission = run.Mission!;
        Assert.Equal(mission.levelEnemies[15], mission.EnemiesCount);

        run.Escape();
        run.Press(mission.PausePenal!, button);
        run.Seconds(1);

        Assert.False(mission.HasSucceeded);
        Assert.Equal(16, run.World.Preferences.GetInt(PrefKeys.UnlockLevel));
        Assert.DoesNotContain("vkt_level_complete_15_index", run.Events);
    }

    // A player who muted the game stays muted through the mission's buttons, and the menu's switch still says so.
    private static void PauseResumeAndHomeMuted(MissionRun run)
    {
        run.ConfirmInstructions();
        AudioSystem audio = run.World.Audio();
        Assert.Equal(0f, audio.Volume);

        run.Escape();
        run.Escape();
        Assert.Equal(0f, audio.Volume);

        run.Escape();
        run.Press(run.Mission!.PausePenal!, "Home Button");
        run.Seconds(0.5);
        Menu_Manager menu = run.World.FindComponent<Menu_Manager>()!;
        Assert.False(menu.MusicToggle!.IsOn);
        Assert.Equal(0f, audio.Volume);
    }

    // The enemy drops the ally it fought once it is out of range, and takes it on again when it comes back.
    private static void AnAllyWalksOutOfAnEnemysRange(MissionRun run)
    {
        run.ConfirmInstructions();
        run.Seconds(1.5);
        var agents = new List<AI>();
        run.World.FindComponents(agents);
        AI ally = agents.Single(a => a.factionNum == 1);
        AI guard = agents.Where(a => a.factionNum == 2 && !a.huntPlayer).MinBy(a => Vector3.Distance(a.Transform.Position, ally.Transform.Position))!;

        // The ally holds its fire and cannot be killed, so the guard is never hurt into searching six times farther.
        ally.attackComponent = null;
        CharacterDamage body = ally.GetComponent<CharacterDamage>()!;
        body.hitPoints = body.initialHitPoints = 1e6f;
        Vector3 facingGuard = guard.Transform.Position + (guard.Transform.Forward * 8f);
        Assert.True(ally.agent!.Warp(facingGuard));
        Assert.True(run.RunUntil(() => guard.TargetAIComponent == ally && guard.targetVisible, 3));

        Transform g = guard.Transform;
        float away = guard.attackRangeAmt + 8f;
        bool movedAway = new[] { -g.Forward, g.Right, -g.Right }.Any(way => ally.agent.Warp(g.Position + (way * away)));
        Assert.True(movedAway, "the ally found no spot on the mesh out of the guard's range");
        Assert.True(run.RunUntil(() => guard.target == null, 3));
        Assert.Null(guard.TargetAIComponent);

        Assert.True(ally.agent.Warp(facingGuard));
        Assert.True(run.RunUntil(() => guard.target == ally.Transform && guard.targetVisible, 3));
        Assert.Empty(run.Lines.At(LogLevel.Error));
    }

    private static Action<World> UnlockAt(int level) => world => world.Preferences.SetInt(PrefKeys.UnlockLevel, level);

    /// <summary>Shortens the level's countdown so a case needs seconds, not minutes, to reach its end.</summary>
    private static CountDownTimer ShortCountdown(MissionRun run, int seconds)
    {
        run.World.Step(MissionRun.Step);
        CountDownTimer countdown = run.World.FindComponent<CountDownTimer>(includeInactive: true)!;
        countdown.timer = seconds;
        return countdown;
    }

    /// <summary>Plays on with the player's health topped up, so only the clock can end the mission.</summary>
    private static void KeepPlayerAlive(MissionRun run, double seconds)
    {
        PlayerController player = run.World.FindWithTag("Player")!.GetComponent<PlayerController>()!;
        for (double t = 0; t < seconds; t += 0.25)
        {
            player.hitPoints = 100f;
            run.Seconds(0.25);
        }
    }

    private sealed record PlayCase(int Level, Action<MissionRun> Play, Action<World>? Prepare = null);
}
