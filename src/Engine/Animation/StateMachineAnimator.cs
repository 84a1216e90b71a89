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
/// that share of its length. Conditions are judged when the animator is next asked about its state after a
/// parameter change, at the latest in the late pass of that frame, and as of the moment the parameter was set;
/// several parameters set one after another are judged together. From-any-state transitions are tried first, then
/// the current state's own, in the order they were declared; a trigger stays set until a transition that tests it
/// fires. No transition starts during a cross-fade. An exit time with conditions counts as reached from that moment
/// on, in any later pass.</para>
/// <para>In the late pass the clips of the current and next state write their pose (the next one weighted by
/// <see cref="TransitionWeight"/>) and the entered state's events are called on the object's components.</para>
/// <para>Switching the object or the component off freezes the animator; unless <see cref="KeepStateOnDisable"/>
/// it is back in its default state, with initial parameters, when it is switched on again.</para>
/// </summary>
public sealed class StateMachineAnimator : Component
{
    private readonly ParameterStore _parameters;
    private readonly MachinePlayhead _playhead;
    private readonly MachineEventCaller _events;
    private StateMachineDefinition? _definition;
    private AnimationClock _clock;
    private float _speed = 1f;
    private bool _resetOnEnable;
    private bool _warnedChain;
    private ClipBinding?[]? _bindings;

    /// <summary>An animator without a definition yet; set <see cref="Definition"/> before use.</summary>
    public StateMachineAnimator()
    {
        _parameters = new ParameterStore(this);
        _playhead = new MachinePlayhead(_parameters);
        _events = new MachineEventCaller(_playhead);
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
            return _definition?.StateArray[_playhead.Current];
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
            return _definition == null ? 0f : _playhead.Normalized(_playhead.Current, _playhead.CurrentTime);
        }
    }

    /// <summary>Seconds of state time the current state has played (its own speed included).</summary>
    public float CurrentStateTime
    {
        get
        {
            Advance(full: true);
            return (float)_playhead.CurrentTime;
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
            return _playhead.Next >= 0;
        }
    }

    /// <summary>The state being faded to, or null.</summary>
    public MachineState? NextState
    {
        get
        {
            Advance(full: true);
            return _playhead.Next >= 0 ? _definition!.StateArray[_playhead.Next] : null;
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
            return _playhead.Next >= 0 ? _playhead.Normalized(_playhead.Next, _playhead.NextTime) : 0f;
        }
    }

    /// <summary>How far the cross-fade has come, 0 to 1: the weight of the next state's pose against the current one's; 0 when none runs.</summary>
    public float TransitionWeight
    {
        get
        {
            Advance(full: true);
            return _playhead.FadeWeight;
        }
    }

    // Null until the component is attached to an object that is in a world.
    private World? Host => Owner?.World;

    /// <summary>True when the current state has that name.</summary>
    public bool IsInState(string name) => CurrentState?.Name == name;

    /// <summary>The fast id of a parameter for the setters and getters that take one; -1 when unknown.</summary>
    public int ParameterId(string name) => _definition?.ParameterId(name) ?? -1;

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => Set(_parameters.Find(_definition, name, ParameterKind.Number, ParameterKind.Number), value);

    /// <summary>Sets a float parameter by id.</summary>
    public void SetFloat(int id, float value) => Set(_parameters.Check(_definition, id, ParameterKind.Number, ParameterKind.Number), value);

    /// <summary>Reads a float parameter (0 when unknown).</summary>
    public float GetFloat(string name) => (float)Get(_parameters.Find(_definition, name, ParameterKind.Number, ParameterKind.Number));

    /// <summary>Reads a float parameter by id.</summary>
    public float GetFloat(int id) => (float)Get(_parameters.Check(_definition, id, ParameterKind.Number, ParameterKind.Number));

    /// <summary>Sets an integer parameter.</summary>
    public void SetInteger(string name, int value) => Set(_parameters.Find(_definition, name, ParameterKind.WholeNumber, ParameterKind.WholeNumber), value);

    /// <summary>Sets an integer parameter by id.</summary>
    public void SetInteger(int id, int value) => Set(_parameters.Check(_definition, id, ParameterKind.WholeNumber, ParameterKind.WholeNumber), value);

    /// <summary>Reads an integer parameter (0 when unknown).</summary>
    public int GetInteger(string name) => (int)Get(_parameters.Find(_definition, name, ParameterKind.WholeNumber, ParameterKind.WholeNumber));

    /// <summary>Reads an integer parameter by id.</summary>
    public int GetInteger(int id) => (int)Get(_parameters.Check(_definition, id, ParameterKind.WholeNumber, ParameterKind.WholeNumber));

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

        _playhead.Jump(state, Math.Max(0, normalizedTime) * (double)state.Length);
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

        _playhead.FadeTo(state, float.IsFinite(seconds) ? seconds : 0);
        return true;
    }

    /// <summary>Back to the default state with every parameter at its initial value.</summary>
    public void Reset()
    {
        _clock.Take(Host);
        _parameters.Reset(_definition);
        _playhead.Reset(_definition);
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
        _events.Call(Owner);
    }

    /// <summary>Brings the machine up to the clock; a setter passes <paramref name="full"/> false so values set together are judged together.</summary>
    private void Advance(bool full)
    {
        double dt = _clock.Take(Host) * _speed;
        if (!_playhead.Advance(dt, full) && !_warnedChain)
        {
            _warnedChain = true;
            Report(LogLevel.Warning, $"too many transitions in one update in '{_definition?.Name}' (states without length, or conditions, leading into each other?); the rest waits for the next update.");
        }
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
            _playhead.MarkDirty();
        }
    }

    private double Get(int index) => index < 0 ? 0 : _parameters.Values[index];

    private void ApplyPose()
    {
        MachineState[] states = _definition!.StateArray;
        MachineState current = states[_playhead.Current];
        if (current.Clip is { Tracks.Count: > 0 } clip)
        {
            Binding(current, clip).Apply(clip.PassTime(_playhead.CurrentTime));
        }

        if (_playhead.Next >= 0 && states[_playhead.Next].Clip is { Tracks.Count: > 0 } nextClip)
        {
            Binding(states[_playhead.Next], nextClip).Blend(nextClip.PassTime(_playhead.NextTime), _playhead.FadeWeight);
        }
    }

    private ClipBinding Binding(MachineState state, KeyframeClip clip)
    {
        _bindings ??= new ClipBinding?[_definition!.StateArray.Length];
        return _bindings[state.Index] ??= new ClipBinding(clip, Transform, Log, ToString());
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
