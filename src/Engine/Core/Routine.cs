namespace Engine.Core;

/// <summary>
/// A resumable routine: an iterator that yields <see cref="Wait"/>s. It belongs to the component that started it and
/// ends when its body finishes, when it is stopped, or when that component's object is switched off or destroyed.
/// </summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> body, string? name)
    {
        Owner = owner;
        Body = body;
        Name = name;
    }

    /// <summary>The component that started the routine.</summary>
    public Component Owner { get; }

    /// <summary>The method name it was started by, or null when started from an iterator value.</summary>
    public string? Name { get; }

    /// <summary>True until the routine ends or is stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator<Wait> Body { get; }

    /// <summary>Bumped at every new wait so stale timer-queue entries can be recognised and skipped.</summary>
    internal int WaitToken { get; set; }

    /// <summary>Frame in which the current wait began; a wait never resumes in the frame it began.</summary>
    internal long WaitFrame { get; set; }

    /// <summary>True while an entry for the current wait sits in a timer queue.</summary>
    internal bool InTimerQueue { get; set; }

    /// <summary>Routines waiting for this one to end.</summary>
    internal List<Routine>? Waiters { get; set; }

    /// <summary>The routine this one waits for, if any.</summary>
    internal Routine? WaitingOn { get; set; }
}
