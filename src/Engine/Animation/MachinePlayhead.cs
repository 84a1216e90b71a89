namespace Engine.Animation;

/// <summary>
/// Where one animator is in its shared definition: the current state and its time, the cross-fade to the next state,
/// and the bookkeeping that lets events follow state entries. It is moved on by the elapsed time handed to
/// <see cref="Advance"/>; it knows nothing of clocks or components.
/// </summary>
internal sealed class MachinePlayhead
{
    // Clock sums and float lengths drift by far less than this; without it an exit time could come one frame late.
    private const double EndTolerance = 1e-6;

    // Transitions that take no time can chain; past this many in one update the rest waits for the next one.
    private const int MaxStepsPerUpdate = 16;

    private readonly ParameterStore _parameters;
    private StateMachineDefinition? _definition;
    private bool _dirty;

    public MachinePlayhead(ParameterStore parameters)
    {
        _parameters = parameters;
    }

    public StateMachineDefinition? Definition => _definition;

    public int Current { get; private set; }

    public double CurrentTime { get; private set; }

    /// <summary>The state being faded to, or -1.</summary>
    public int Next { get; private set; } = -1;

    public double NextTime { get; private set; }

    public double FadeTime { get; private set; }

    public double FadeDuration { get; private set; }

    /// <summary>Weight of the next state's pose, 0 to 1; 0 when no fade runs.</summary>
    public float FadeWeight => Next >= 0 && FadeDuration > 0 ? (float)Math.Clamp(FadeTime / FadeDuration, 0, 1) : 0f;

    /// <summary>The state last entered: the next one during a fade.</summary>
    public int ActiveIndex => Next >= 0 ? Next : Current;

    public double ActiveTime => Next >= 0 ? NextTime : CurrentTime;

    /// <summary>Number of the latest state entry; re-entering a state makes a new one.</summary>
    public int Entry { get; private set; }

    /// <summary>State time at which the latest entry began (above 0 after a jump into the middle of a state).</summary>
    public double EntryStart { get; private set; }

    /// <summary>Bumped by every change of state, fade or definition.</summary>
    public int Changes { get; private set; }

    /// <summary>The entry the event caller is following; its end is kept in <see cref="LeftEntry"/> and <see cref="LeftTime"/>.</summary>
    public int FollowedEntry { get; set; } = -1;

    public int LeftEntry { get; private set; } = -1;

    public double LeftTime { get; private set; }

    /// <summary>A parameter changed: conditions are judged again at the next update.</summary>
    public void MarkDirty() => _dirty = true;

    /// <summary>Back to the definition's default state, with no fade.</summary>
    public void Reset(StateMachineDefinition? definition)
    {
        _definition = definition;
        Current = definition?.DefaultState.Index ?? 0;
        CurrentTime = 0;
        Next = -1;
        NextTime = 0;
        FadeTime = 0;
        FadeDuration = 0;
        Entry++;
        EntryStart = 0;
        LeftEntry = -1;
        Changes++;
        _dirty = true;
    }

    /// <summary>Jumps into a state at a state time.</summary>
    public void Jump(MachineState state, double stateTime)
    {
        RecordLeave();
        Entry++;
        Changes++;
        Current = state.Index;
        CurrentTime = stateTime;
        EntryStart = stateTime;
        Next = -1;
        FadeTime = 0;
        FadeDuration = 0;
        _dirty = true;
    }

    /// <summary>Fades from the active state into another over some seconds (at once for 0).</summary>
    public void FadeTo(MachineState state, double seconds)
    {
        Begin(state.Index, seconds, null);
        _dirty = true;
    }

    public float Normalized(int stateIndex, double time)
    {
        float length = _definition!.StateArray[stateIndex].Length;
        return length > 0 ? (float)(time / length) : 1f;
    }

    /// <summary>
    /// Moves the machine on by <paramref name="dt"/> seconds of animator time. Fades and exit times inside that time
    /// happen at their own moments, with the time beyond carried on. Conditions are judged where they can change:
    /// at the start when parameters changed (they were set at the previous update's moment), and on entering a state.
    /// With <paramref name="full"/> false (a parameter is about to be set) parameters set at this very moment are not
    /// judged yet, so several set together are judged together. False when too many transitions chained.
    /// </summary>
    public bool Advance(double dt, bool full)
    {
        if (_definition == null)
        {
            return true;
        }

        bool judge = _dirty && (full || dt > 0);
        if (dt <= 0 && !judge)
        {
            return true;
        }

        if (judge)
        {
            _dirty = false;
        }

        for (int step = 0; step < MaxStepsPerUpdate; step++)
        {
            if (Next >= 0)
            {
                double remaining = FadeDuration - FadeTime;
                if (dt < remaining - EndTolerance)
                {
                    Move(dt);
                    FadeTime += dt;
                    return true;
                }

                Move(Math.Max(0, remaining));
                dt = Math.Max(0, dt - remaining);
                FinishFade();
                judge = true;
                continue;
            }

            if (judge)
            {
                judge = false;
                MachineTransition? met = FindConditionTransition();
                if (met != null)
                {
                    Begin(met.Destination.Index, met.Duration, met);
                    judge = true;
                    continue;
                }
            }

            MachineTransition? exit = FindExitTransition(dt, out double at);
            if (exit != null)
            {
                Move(at);
                dt = Math.Max(0, dt - at);
                Begin(exit.Destination.Index, exit.Duration, exit);
                judge = true;
                continue;
            }

            Move(dt);
            return true;
        }

        return false;
    }

    /// <summary>The exit-time transition reached first within the coming <paramref name="dt"/> seconds, and when.</summary>
    private MachineTransition? FindExitTransition(double dt, out double at)
    {
        MachineState state = _definition!.StateArray[Current];
        double rate = Rate(Current);
        MachineTransition? best = null;
        at = double.MaxValue;
        ScanExits(_definition.AnyStateArray, fromAny: true, state, rate, dt, ref best, ref at);
        ScanExits(state.TransitionArray, fromAny: false, state, rate, dt, ref best, ref at);
        return best;
    }

    private void ScanExits(MachineTransition[] transitions, bool fromAny, MachineState state, double rate, double dt, ref MachineTransition? best, ref double at)
    {
        for (int i = 0; i < transitions.Length; i++)
        {
            MachineTransition t = transitions[i];
            if (!t.HasExitTime || (fromAny && !t.CanTransitionToSelf && t.Destination.Index == Current))
            {
                continue;
            }

            double point = t.ExitTime * (double)state.Length;
            double wait;
            if (CurrentTime >= point - EndTolerance)
            {
                // Reached before: without conditions it goes now; with conditions it waits for them to be judged.
                if (t.ConditionArray.Length > 0)
                {
                    continue;
                }

                wait = 0;
            }
            else
            {
                if (rate <= 0)
                {
                    continue;
                }

                wait = (point - CurrentTime) / rate;
                if (wait > dt + EndTolerance)
                {
                    continue;
                }

                wait = Math.Min(wait, dt);
            }

            if (wait < at && Holds(t))
            {
                best = t;
                at = wait;
            }
        }
    }

    private MachineTransition? FindConditionTransition()
    {
        MachineState state = _definition!.StateArray[Current];
        return ScanConditions(_definition.AnyStateArray, fromAny: true, state) ?? ScanConditions(state.TransitionArray, fromAny: false, state);
    }

    private MachineTransition? ScanConditions(MachineTransition[] transitions, bool fromAny, MachineState state)
    {
        for (int i = 0; i < transitions.Length; i++)
        {
            MachineTransition t = transitions[i];
            if (fromAny && !t.CanTransitionToSelf && t.Destination.Index == Current)
            {
                continue;
            }

            if (t.HasExitTime && (t.ConditionArray.Length == 0 || CurrentTime < (t.ExitTime * (double)state.Length) - EndTolerance))
            {
                continue;
            }

            if (Holds(t))
            {
                return t;
            }
        }

        return null;
    }

    private bool Holds(MachineTransition t)
    {
        double[] values = _parameters.Values;
        MachineCondition[] conditions = t.ConditionArray;
        for (int i = 0; i < conditions.Length; i++)
        {
            if (!conditions[i].Holds(values[conditions[i].Parameter.Index]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Leaves the active state for another, at once or through a fade; the triggers the transition tested are consumed.</summary>
    private void Begin(int destination, double fadeSeconds, MachineTransition? via)
    {
        if (via != null)
        {
            double[] values = _parameters.Values;
            for (int i = 0; i < via.Triggers.Length; i++)
            {
                values[via.Triggers[i]] = 0;
            }
        }

        RecordLeave();
        Entry++;
        EntryStart = 0;
        Changes++;
        if (Next >= 0)
        {
            // A fade cut short: the state being faded to becomes the one faded from.
            Current = Next;
            CurrentTime = NextTime;
        }

        FadeTime = 0;
        if (fadeSeconds <= 0)
        {
            Current = destination;
            CurrentTime = 0;
            Next = -1;
            FadeDuration = 0;
            return;
        }

        Next = destination;
        NextTime = 0;
        FadeDuration = fadeSeconds;
    }

    private void FinishFade()
    {
        Current = Next;
        CurrentTime = NextTime;
        Next = -1;
        FadeTime = 0;
        FadeDuration = 0;
    }

    private void Move(double seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        CurrentTime += seconds * Rate(Current);
        if (Next >= 0)
        {
            NextTime += seconds * Rate(Next);
        }
    }

    private double Rate(int stateIndex)
    {
        MachineState state = _definition!.StateArray[stateIndex];
        double rate = state.Speed;
        if (state.SpeedParameterIndex >= 0)
        {
            rate *= Math.Max(0, _parameters.Values[state.SpeedParameterIndex]);
        }

        return rate;
    }

    /// <summary>Keeps where the followed entry ends, so its last events can still be called.</summary>
    private void RecordLeave()
    {
        if (FollowedEntry == Entry)
        {
            LeftEntry = Entry;
            LeftTime = ActiveTime;
        }
    }
}
