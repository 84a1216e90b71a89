/*
 * Turns engine callbacks into "label.callback" text entries, so that tests can compare order and
 * number across components sharing one list.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A component that writes every callback it gets into a shared journal.</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Starts as a private list, so entries written before a shared journal is set do not appear in
    /// the shared one.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "r";

    public bool ThrowInFrame { get; set; }

    protected internal override void OnCreated() => Journal.Add($"{Label}.created");

    protected internal override void OnEnabled() => Journal.Add($"{Label}.enabled");

    protected internal override void OnFirstFrame() => Journal.Add($"{Label}.first");

    protected internal override void OnFixedStep() => Journal.Add($"{Label}.fixed");

    protected internal override void OnFrame()
    {
        // Written before the throw, so a failing frame still leaves its entry.
        Journal.Add($"{Label}.frame");
        if (ThrowInFrame)
        {
            throw new InvalidOperationException("boom");
        }
    }

    protected internal override void OnLateFrame() => Journal.Add($"{Label}.late");

    protected internal override void OnDisabled() => Journal.Add($"{Label}.disabled");

    protected internal override void OnDestroyed() => Journal.Add($"{Label}.destroyed");
}
