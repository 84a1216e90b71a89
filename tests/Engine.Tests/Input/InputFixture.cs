using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Tests.Core;

namespace Engine.Tests.Input;

/// <summary>A test world whose input comes from a script, with a probe component that reads input in its per-frame callback.</summary>
internal sealed class InputFixture
{
    public InputFixture()
    {
        Test = new TestWorld();
        Input = new InputState(Test.World, Script);
        Test.World.AddSystem(Input);
        Probe = Test.World.Add(new SceneObject("probe")).AddComponent<InputProbe>();
    }

    public TestWorld Test { get; }

    public ScriptedInputSource Script { get; } = new();

    public InputState Input { get; }

    public InputProbe Probe { get; }

    public MemoryLogSink Lines => Test.Lines;

    /// <summary>Runs one frame and returns what the probe saw in it.</summary>
    public string Frame()
    {
        Test.Frames(1);
        return Probe.Seen;
    }
}

/// <summary>Reads a query in its per-frame callback, the moment the game's components read input.</summary>
internal sealed class InputProbe : Component
{
    public Func<InputState, string> Query { get; set; } = _ => string.Empty;

    public string Seen { get; private set; } = string.Empty;

    protected internal override void OnFrame() => Seen = Query(World.Input());
}
