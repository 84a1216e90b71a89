using Content.Mission;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Navigation;
using Engine.Platform;
using Engine.Rendering;
using Engine.Ui;
using Game.Mission;
using TestSupport;

namespace Content.Tests.Missions;

/// <summary>One mission in an in-process world built as the app builds it; the test plays it through the scripted input.</summary>
internal sealed class MissionRun : IDisposable
{
    public const double Step = 1.0 / 60.0;

    public MissionRun(int level, Action<World>? prepare = null)
    {
        Lines = new MemoryLogSink();
        World = new World(new Log(Lines), randomSeed: 3);
        Folder = ScratchFolder.Create("mission");
        World.DataFolder = Folder;
        Script = new ScriptedInputSource();
        World.AddSystem(new InputState(World, Script));
        World.AddSystem(new RenderRegistry());
        World.AddSystem(new PlatformServices(World, new RecordingAddressOpener()));
        SceneNavigationBaker.Attach(World);
        World.Scenes.Profile = ShooterProfile.Create();
        prepare?.Invoke(World);
        ChapterLoader.Play(World, level);
    }

    public World World { get; }

    public MemoryLogSink Lines { get; }

    public ScriptedInputSource Script { get; }

    public string Folder { get; }

    public Level_Manager? Mission => Level_Manager.instance;

    /// <summary>The analytics events written so far, by name.</summary>
    public IReadOnlyList<string> Events
    {
        get
        {
            return AnalyticsLog.EventNames(Folder);
        }
    }

    /// <summary>Plays until the instruction panel shows, then presses its OK button as a player would.</summary>
    public void ConfirmInstructions()
    {
        for (int i = 0; i < 600 && EndMission.instance?.InstructionPenal is not { IsActiveInHierarchy: true }; i++)
        {
            World.Step(Step);
        }

        SceneObject panel = EndMission.instance!.InstructionPenal!;
        var buttons = new List<UiButton>();
        panel.GetComponentsInChildren(buttons);
        Assert.True(buttons.Single(b => b.Name == "OK Button").Click());
        World.Step(Step);
    }

    /// <summary>Clicks the named button of a panel as a player would.</summary>
    public void Press(SceneObject panel, string button)
    {
        var buttons = new List<UiButton>();
        panel.GetComponentsInChildren(buttons);
        Assert.True(buttons.Single(b => b.Name == button).Click());
        World.Step(Step);
    }

    /// <summary>Presses Escape as a player would (pause or resume), then lets the key up.</summary>
    public void Escape()
    {
        Script.Tap(Key.Escape);
        World.Step(Step);
        World.Step(Step);
    }

    public void Seconds(double seconds)
    {
        int frames = (int)Math.Round(seconds / Step);
        for (int i = 0; i < frames; i++)
        {
            World.Step(Step);
        }
    }

    /// <summary>Plays until the condition holds or the time runs out; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        for (int i = 0; i < (int)Math.Ceiling(maxSeconds / Step) && !condition(); i++)
        {
            World.Step(Step);
        }

        return condition();
    }

    public void Dispose()
    {
        ScratchFolder.Delete(Folder);
    }
}
