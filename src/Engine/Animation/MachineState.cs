namespace Engine.Animation;

/// <summary>A state of a state machine definition: a clip (or just a length), a loop flag, a speed and its outgoing transitions.</summary>
public sealed class MachineState
{
    internal MachineState(string name, int index, KeyframeClip? clip, float length, bool loop, float speed, MachineParameter? speedParameter)
    {
        Name = name;
        Index = index;
        Clip = clip;
        Length = length;
        Loop = loop;
        Speed = speed;
        SpeedParameter = speedParameter;
        SpeedParameterIndex = speedParameter?.Index ?? -1;
    }

    /// <summary>The state's name.</summary>
    public string Name { get; }

    /// <summary>Position in the definition, handy to tell states apart without comparing names.</summary>
    public int Index { get; }

    /// <summary>The clip whose tracks and events the state plays, or null for a state that only has a length.</summary>
    public KeyframeClip? Clip { get; }

    /// <summary>Seconds of one pass at speed 1.</summary>
    public float Length { get; }

    /// <summary>True when the state's clip starts over at its end.</summary>
    public bool Loop { get; }

    /// <summary>How fast the state plays relative to the animator.</summary>
    public float Speed { get; }

    /// <summary>A float parameter whose value multiplies <see cref="Speed"/>, or null.</summary>
    public MachineParameter? SpeedParameter { get; }

    /// <summary>The transitions that leave this state, in the order they are tried.</summary>
    public IReadOnlyList<MachineTransition> Transitions => TransitionArray;

    internal int SpeedParameterIndex { get; }

    internal MachineTransition[] TransitionArray { get; set; } = Array.Empty<MachineTransition>();

    /// <inheritdoc />
    public override string ToString() => Name;
}
