using Content.Scenes;
using Content.Tests.Kit;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Navigation;
using Game.Characters;
using Game.Platform.Npc;

namespace Content.Tests.Characters;

/// <summary>The skirmish yard loaded headless with scripted input and a mission stand-in that counts kills.</summary>
internal sealed class SkirmishRun
{
    public const double Step = 1.0 / 60.0;

    public SkirmishRun(int seed = 3)
    {
        Lines = new MemoryLogSink();
        World = new World(new Log(Lines), randomSeed: seed);
        Script = new ScriptedInputSource();
        World.AddSystem(new InputState(World, Script));

        // As the app does: each scene activation bakes the mesh from the scene's navigation markers.
        SceneNavigationBaker.Attach(World);
        World.Scenes.Profile = ShooterProfile.Create();
        World.Scenes.Load(SkirmishScene.Name);
        World.Step(Step);
        Mission = World.CreateObject("Mission Stand-in").AddComponent(new MissionReportsDouble());
        Registry = World.Find(AI.RegistryObjectName)!.GetComponent<NPCRegistry>()!;
        Player = World.FindWithTag("Player")!;
        World.Step(Step);
    }

    public World World { get; }

    public MemoryLogSink Lines { get; }

    public ScriptedInputSource Script { get; }

    public MissionReportsDouble Mission { get; }

    public NPCRegistry Registry { get; }

    public SceneObject Player { get; }

    public void Seconds(double seconds)
    {
        int frames = (int)Math.Round(seconds / Step);
        for (int i = 0; i < frames; i++)
        {
            World.Step(Step);
        }
    }
}
