using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Runs a shared <see cref="StateMachineDefinition"/> for one character: its own parameter values, its current state
/// and an optional cross-fade to the next state. Several hundred characters can share one definition; this component
/// holds a few fields and one array of values and allocates nothing per frame.
/// <para>Time comes from the world clock (scaled, or real with <see cref="UpdateInRealTime"/>) and is brought up to
/// date whenever the animator is asked something, so answers are exact at any moment of the frame and do not depend
/// on the order components run in. A transition with an exit time fires at the very moment the exit time is
/// reached and the time beyond it is carried into the next state, so a state left that way is current for exactly
/// its length. Transitions that wait on conditions are tried when the animator is next asked about its state, and
/// at the latest in the late pass of the frame: from-any-state transitions first, then the current state's own, in
/// the order they were declared; a trigger stays set until a transition that tests it fires. No transition starts
/// during a cross-fade. An exit time with conditions counts as reached from that moment on, in any later pass.</para>
/// <para>In the late pass the clips of the current and next state write their pose (the next one weighted by
/// <see cref="TransitionWeight"/>) and the entered state's events are called on the object's components.</para>
/// <para>Switching the object or the component off freezes the animator; unless <see cref="KeepStateOnDisable"/>
/// it is back in its default state, with initial parameters, when it is switched on again.</para>
/// </summary>
public sealed class StateMachineAnimator : Component
{
    // Clock sums drift by far less than this; without it an exit time could come one frame late.
    private const double EndTolerance = 1e-6;

    // Transitions that take no time can chain; past this many in one update the rest waits for the next frame.
    private const int MaxStepsPerUpdate = 16;

    private readonly ParameterStore _parameters;
    private StateMachineDefinition? _definition;
    private AnimationClock _clock;
    private float _speed = 1f;
    private bool _dirty;
    private bool _resetOnEnable;
    private bool _warnedChain;

    private int _current;
    private double _currentTime;
    private int _next = -1;
    private double _nextTime;
    private double _fadeTime;
    private double _fadeDuration;

    // Events follow the entered state; each entry has a number so that re-entering a state counts as new.
    private int _entry;
    private double _entryStart;
    private int _changes;
    private int _cursorEntry = -1;
    private int _cursorState;
    private double _cursorTime;
    private int _leftEntry = -1;
    private double _leftTime;

    private ClipBinding?[]? _bindings;

    /// <summary>An animator without a definition yet; set <see cref="Definition"/> before use.</summary>
    public StateMachineAnimator()
    {
        _parameters = new ParameterStore(this);
    }

    /// <summary>An animator running the given shared definition.</summary>
    public StateMachineAnimator(StateMachineDefinition definition)
        : this()
    {
        Definition = definition;
    }

    /// <summary>The shared definition; setting it starts over in its default state with initial parameters.</summary>
    public StateMachineDefinition? Definition
    {
        get => _definition;
        set
        {
            _definition = value;
            _bindings = null;
            Reset();
        }
    }

    /// <summary>When true, switching the object off and on again keeps the state and parameters.</summary>
    public bool KeepStateOnDisable { get; set; }

    /// <summary>Multiplies the pace of every state and fade (1 is normal); a negative or non-number value is refused with an error line.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!float.IsFinite(value) || value < 0)
            {
                Report(LogLevel.Error, $"speed {value} refused; it must be 0 or more.");
                return;
            }

            Advance(full: false);
            _speed = value;
        }
    }

    /// <summary>Counts real time instead of scaled time, so the animator keeps moving while the game is paused.</summary>
    public bool UpdateInRealTime
    {
        get => _clock.RealTime;
        set
        {
            if (value == _clock.RealTime)
            {
                return;
            }

            Advance(full: false);
            _clock.UseRealTime(Host, value);
        }
    }

    /// <summary>The current state (during a cross-fade, the one being left); null without a definition.</summary>
    public MachineState? CurrentState
    {
        get
        {
            Advance(full: true);
            return _definition?.StateArray[_current];
        }
    }

    /// <summary>The current state's name; empty without a definition.</summary>
    public string CurrentStateName => CurrentState?.Name ?? string.Empty;

    /// <summary>Passes the current state has played: 0 on entry, 1 at the end of its length, above 1 later (a state without length reads 1).</summary>
    public float NormalizedTime
    {
        get
        {
            Advance(full: true);
            return _definition == null ? 0f : Normalized(_current, _currentTime);
        }
    }

    /// <summary>Seconds of state time the current state has played (its own speed included).</summary>
    public float CurrentStateTime
    {
        get
        {
            Advance(full: true);
            return (float)_currentTime;
        }
    }

    /// <summary>Length in seconds of one pass of the current state at speed 1.</summary>
    public float CurrentStateLength => CurrentState?.Length ?? 0f;

    /// <summary>True while a cross-fade to <see cref="NextState"/> runs.</summary>
    public bool IsInTransition
    {
        get
        {
            Advance(full: true);
            return _next >= 0;
        }
    }

    /// <summary>The state being faded to, or null.</summary>
    public MachineState? NextState
    {
        get
        {
            Advance(full: true);
            return _next >= 0 ? _definition!.StateArray[_next] : null;
        }
    }

    /// <summary>The name of the state being faded to; empty when no cross-fade runs.</summary>
    public string NextStateName => NextState?.Name ?? string.Empty;

    /// <summary>Passes the next state has played during the cross-fade; 0 when none runs.</summary>
    public float NextNormalizedTime
    {
        get
        {
            Advance(full: true);
            return _next >= 0 ? Normalized(_next, _nextTime) : 0f;
        }
    }

    /// <summary>How far the cross-fade has come, 0 to 1: the weight of the next state's pose against the current one's; 0 when none runs.</summary>
    public float TransitionWeight
    {
        get
        {
            Advance(full: true);
            return _next >= 0 && _fadeDuration > 0 ? (float)Math.Clamp(_fadeTime / _fadeDuration, 0, 1) : 0f;
        }
    }

    // Null until the component is attached to an object that is in a world.
    private World? Host => Owner?.World;

    /// <summary>True when the current state has that name.</summary>
    public bool IsInState(string name) => CurrentState?.Name == name;

    /// <summary>The fast id of a parameter for the setters and getters that take one; -1 when unknown.</summary>
    public int ParameterId(string name) => _definition?.ParameterId(name) ?? -1;

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => Set(_parameters.Find(_definition, name, ParameterKind.Float, ParameterKind.Float), value);

    /// <summary>Sets a float parameter by id.</summary>
    public void SetFloat(int id, float value) => Set(_parameters.Check(_definition, id, ParameterKind.Float, ParameterKind.Float), value);

    /// <summary>Reads a float parameter (0 when unknown).</summary>
    public float GetFloat(string name) => (float)Get(_parameters.Find(_definition, name, ParameterKind.Float, ParameterKind.Float));

    /// <summary>Reads a float parameter by id.</summary>
    public float GetFloat(int id) => (float)Get(_parameters.Check(_definition, id, ParameterKind.Float, ParameterKind.Float));

    /// <summary>Sets an integer parameter.</summary>
    public void SetInteger(string name, int value) => Set(_parameters.Find(_definition, name, ParameterKind.Integer, ParameterKind.Integer), value);

    /// <summary>Sets an integer parameter by id.</summary>
    public void SetInteger(int id, int value) => Set(_parameters.Check(_definition, id, ParameterKind.Integer, ParameterKind.Integer), value);

    /// <summary>Reads an integer parameter (0 when unknown).</summary>
    public int GetInteger(string name) => (int)Get(_parameters.Find(_definition, name, ParameterKind.Integer, ParameterKind.Integer));

    /// <summary>Reads an integer parameter by id.</summary>
    public int GetInteger(int id) => (int)Get(_parameters.Check(_definition, id, ParameterKind.Integer, ParameterKind.Integer));

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => Set(_parameters.Find(_definition, name, ParameterKind.Bool, ParameterKind.Bool), value ? 1 : 0);

    /// <summary>Sets a bool parameter by id.</summary>
    public void SetBool(int id, bool value) => Set(_parameters.Check(_definition, id, ParameterKind.Bool, ParameterKind.Bool), value ? 1 : 0);

    /// <summary>Reads a bool parameter, or whether a trigger is set (false when unknown).</summary>
    public bool GetBool(string name) => Get(_parameters.Find(_definition, name, ParameterKind.Bool, ParameterKind.Trigger)) != 0;

    /// <summary>Reads a bool parameter or a trigger by id.</summary>
    public bool GetBool(int id) => Get(_parameters.Check(_definition, id, ParameterKind.Bool, ParameterKind.Trigger)) != 0;

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires or it is reset.</summary>
    public void SetTrigger(string name) => Set(_parameters.Find(_definition, name, ParameterKind.Trigger, ParameterKind.Trigger), 1);

    /// <summary>Sets a trigger by id.</summary>
    public void SetTrigger(int id) => Set(_parameters.Check(_definition, id, ParameterKind.Trigger, ParameterKind.Trigger), 1);

    /// <summary>Clears a trigger that no transition has consumed yet.</summary>
    public void ResetTrigger(string name) => Set(_parameters.Find(_definition, name, ParameterKind.Trigger, ParameterKind.Trigger), 0);

    /// <summary>Clears a trigger by id.</summary>
    public void ResetTrigger(int id) => Set(_parameters.Check(_definition, id, ParameterKind.Trigger, ParameterKind.Trigger), 0);

    /// <summary>Jumps to a state at once, at a point given in passes of its length; an unknown name writes an error line and changes nothing.</summary>
    public bool Play(string stateName, float normalizedTime = 0f)
    {
        Advance(full: false);
        MachineState? state = FindState(stateName);
        if (state == null)
        {
            return false;
        }

        RecordLeave();
        _entry++;
        _changes++;
        _current = state.Index;
        _currentTime = Math.Max(0, normalizedTime) * state.Length;
        _entryStart = _currentTime;
        _next = -1;
        _fadeTime = 0;
        _fadeDuration = 0;
        _dirty = true;
        return true;
    }

    /// <summary>Cross-fades from the current state to another over some seconds; an unknown name writes an error line and changes nothing.</summary>
    public bool CrossFade(string stateName, float seconds)
    {
        Advance(full: false);
        MachineState? state = FindState(stateName);
        if (state == null)
        {
            return false;
        }

        Begin(state.Index, float.IsFinite(seconds) ? seconds : 0, null);
        _dirty = true;
        return true;
    }

    /// <summary>Back to the default state with every parameter at its initial value.</summary>
    public void Reset()
    {
        _clock.Take(Host);
        _parameters.Reset(_definition);
        _current = _definition?.DefaultState.Index ?? 0;
        _currentTime = 0;
        _next = -1;
        _nextTime = 0;
        _fadeTime = 0;
        _fadeDuration = 0;
        _entry++;
        _entryStart = 0;
        _leftEntry = -1;
        _changes++;
        _dirty = true;
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        if (_resetOnEnable)
        {
            _resetOnEnable = false;
            Reset();
        }

        _clock.Start(World);
        _dirty = true;
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        Advance(full: false);
        _clock.Stop();
        _resetOnEnable = !KeepStateOnDisable;
    }

    /// <inheritdoc />
    protected internal override void OnLateFrame()
    {
        Advance(full: true);
        if (_definition == null)
        {
            return;
        }

        ApplyPose();
        CallEvents();
    }

    private int ActiveIndex => _next >= 0 ? _next : _current;

    private double ActiveTime => _next >= 0 ? _nextTime : _currentTime;

    /// <summary>
    /// Brings the machine up to the clock: fades and exit times inside the elapsed time happen at their own moments.
    /// A full update then tries the condition transitions; a setter only moves time, so a parameter set now is judged
    /// together with the others set in the same breath.
    /// </summary>
    private void Advance(bool full)
    {
        double dt = _clock.Take(Host) * _speed;
        if (_definition == null || (dt <= 0 && !(full && _dirty)))
        {
            return;
        }

        if (full)
        {
            _dirty = false;
        }

        bool conditionsTried = !full;
        for (int step = 0; step < MaxStepsPerUpdate; step++)
        {
            if (_next >= 0)
            {
                double remaining = _fadeDuration - _fadeTime;
                if (dt < remaining - EndTolerance)
                {
                    Move(dt);
                    _fadeTime += dt;
                    return;
                }

                Move(Math.Max(0, remaining));
                dt = Math.Max(0, dt - remaining);
                FinishFade();
                continue;
            }

            MachineTransition? exit = FindExitTransition(dt, out double at);
            if (exit != null)
            {
                Move(at);
                dt = Math.Max(0, dt - at);
                Begin(exit.Destination.Index, exit.Duration, exit);
                continue;
            }

            Move(dt);
            dt = 0;
            if (conditionsTried)
            {
                return;
            }

            conditionsTried = true;
            MachineTransition? met = FindConditionTransition();
            if (met == null)
            {
                return;
            }

            Begin(met.Destination.Index, met.Duration, met);
        }

        if (!_warnedChain)
        {
            _warnedChain = true;
            Report(LogLevel.Warning, $"more than {MaxStepsPerUpdate} transitions in one update in '{_definition.Name}' (states without length leading into each other?); the rest waits for the next frame.");
        }
    }

    /// <summary>The exit-time transition reached first within the coming <paramref name="dt"/> seconds, and when.</summary>
    private MachineTransition? FindExitTransition(double dt, out double at)
    {
        MachineState state = _definition!.StateArray[_current];
        double rate = Rate(_current);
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
            if (!t.HasExitTime || (fromAny && !t.CanTransitionToSelf && t.Destination.Index == _current))
            {
                continue;
            }

            double point = t.ExitTime * (double)state.Length;
            double wait;
            if (_currentTime >= point - EndTolerance)
            {
                // Reached before: without conditions it goes now; with conditions it is a matter for the condition pass.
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

                wait = (point - _currentTime) / rate;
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
        MachineState state = _definition!.StateArray[_current];
        return ScanConditions(_definition.AnyStateArray, fromAny: true, state) ?? ScanConditions(state.TransitionArray, fromAny: false, state);
    }

    private MachineTransition? ScanConditions(MachineTransition[] transitions, bool fromAny, MachineState state)
    {
        for (int i = 0; i < transitions.Length; i++)
        {
            MachineTransition t = transitions[i];
            if (fromAny && !t.CanTransitionToSelf && t.Destination.Index == _current)
            {
                continue;
            }

            if (t.HasExitTime && (t.ConditionArray.Length == 0 || _currentTime < (t.ExitTime * (double)state.Length) - EndTolerance))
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

    /// <summary>Leaves the active state for another, at once or through a cross-fade; the triggers the transition tested are consumed.</summary>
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
        _entry++;
        _entryStart = 0;
        _changes++;
        if (_next >= 0)
        {
            // A fade cut short: the state being faded to becomes the one faded from.
            _current = _next;
            _currentTime = _nextTime;
        }

        if (fadeSeconds <= 0)
        {
            _current = destination;
            _currentTime = 0;
            _next = -1;
            _fadeTime = 0;
            _fadeDuration = 0;
            return;
        }

        _next = destination;
        _nextTime = 0;
        _fadeTime = 0;
        _fadeDuration = fadeSeconds;
    }

    private void FinishFade()
    {
        _current = _next;
        _currentTime = _nextTime;
        _next = -1;
        _fadeTime = 0;
        _fadeDuration = 0;
    }

    private void Move(double seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        _currentTime += seconds * Rate(_current);
        if (_next >= 0)
        {
            _nextTime += seconds * Rate(_next);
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

    private float Normalized(int stateIndex, double time)
    {
        float length = _definition!.StateArray[stateIndex].Length;
        return length > 0 ? (float)(time / length) : 1f;
    }

    private void Set(int index, double value)
    {
        if (index < 0)
        {
            return;
        }

        // Time up to now passes under the old values; the new value is judged from now on.
        Advance(full: false);
        double[] values = _parameters.Values;
        if (values[index] != value)
        {
            values[index] = value;
            _dirty = true;
        }
    }

    private double Get(int index) => index < 0 ? 0 : _parameters.Values[index];

    /// <summary>Notes where the entry the events have followed so far ends, so its last events still get called.</summary>
    private void RecordLeave()
    {
        if (_cursorEntry == _entry)
        {
            _leftEntry = _entry;
            _leftTime = ActiveTime;
        }
    }

    private void ApplyPose()
    {
        MachineState[] states = _definition!.StateArray;
        MachineState current = states[_current];
        if (current.Clip is { Tracks.Count: > 0 } clip)
        {
            Binding(current, clip).Apply(clip.PassTime(_currentTime));
        }

        if (_next >= 0 && states[_next].Clip is { Tracks.Count: > 0 } nextClip)
        {
            float weight = _fadeDuration > 0 ? (float)Math.Clamp(_fadeTime / _fadeDuration, 0, 1) : 1f;
            Binding(states[_next], nextClip).Blend(nextClip.PassTime(_nextTime), weight);
        }
    }

    private ClipBinding Binding(MachineState state, AnimationClip clip)
    {
        _bindings ??= new ClipBinding?[_definition!.StateArray.Length];
        return _bindings[state.Index] ??= new ClipBinding(clip, Transform, Log, ToString());
    }

    private void CallEvents()
    {
        if (_cursorEntry != _entry)
        {
            if (_cursorEntry >= 0 && _leftEntry == _cursorEntry && !Sweep(_cursorState, _leftTime))
            {
                return;
            }

            _cursorEntry = _entry;
            _cursorState = ActiveIndex;
            _cursorTime = _entryStart > 0 ? _entryStart : -1;
        }

        Sweep(ActiveIndex, ActiveTime);
    }

    /// <summary>Calls the events of a state's clip up to a play time; false when an event changed the state.</summary>
    private bool Sweep(int stateIndex, double upTo)
    {
        AnimationClip? clip = _definition!.StateArray[stateIndex].Clip;
        if (clip != null && clip.Events.Count > 0)
        {
            int changes = _changes;
            var sweep = new EventSweep(clip, _cursorTime, upTo);
            while (sweep.Next(out ClipEvent clipEvent, out double at))
            {
                _cursorTime = at;
                Owner.SendMessage(clipEvent.MethodName, null, requireReceiver: false);
                if (changes != _changes || IsDestroyed || _definition == null)
                {
                    return false;
                }
            }
        }

        _cursorTime = Math.Max(_cursorTime, upTo);
        return true;
    }

    private MachineState? FindState(string name)
    {
        if (_definition == null)
        {
            Report(LogLevel.Error, $"has no state machine definition; cannot enter '{name}'.");
            return null;
        }

        MachineState? state = _definition.FindState(name);
        if (state == null)
        {
            Report(LogLevel.Error, $"state machine '{_definition.Name}' has no state named '{name}'.");
        }

        return state;
    }

    private void Report(LogLevel level, string message)
    {
        string line = $"{this}: {message}";
        Log? log = Host?.Log;
        if (log == null)
        {
            throw new InvalidOperationException(line);
        }

        log.Write(level, line);
    }
}
