using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Calls the events of the states an animator enters, on the animated object's components: each event once per
/// entry and per pass. When a state is left between two calls, the events it passed before leaving still come first.
/// </summary>
internal sealed class MachineEventCaller
{
    private readonly MachinePlayhead _playhead;
    private int _state;
    private double _cursor;

    public MachineEventCaller(MachinePlayhead playhead)
    {
        _playhead = playhead;
    }

    public void Call(SceneObject owner)
    {
        MachinePlayhead p = _playhead;
        if (p.FollowedEntry != p.Entry)
        {
            if (p.FollowedEntry >= 0 && p.LeftEntry == p.FollowedEntry && !Sweep(owner, _state, p.LeftTime))
            {
                return;
            }

            p.FollowedEntry = p.Entry;
            _state = p.ActiveIndex;
            _cursor = p.EntryStart > 0 ? p.EntryStart : -1;
        }

        Sweep(owner, p.ActiveIndex, p.ActiveTime);
    }

    /// <summary>Calls the events of a state's clip up to a state time; false when an event changed the state.</summary>
    private bool Sweep(SceneObject owner, int stateIndex, double upTo)
    {
        StateMachineDefinition? definition = _playhead.Definition;
        KeyframeClip? clip = definition?.StateArray[stateIndex].Clip;
        if (clip != null && clip.Events.Count > 0)
        {
            int changes = _playhead.Changes;
            var sweep = new EventSweep(clip, _cursor, upTo);
            while (sweep.Next(out ClipEvent clipEvent, out double at))
            {
                _cursor = at;
                owner.Message(clipEvent.MethodName, null, requireReceiver: false);
                if (changes != _playhead.Changes || owner.IsDestroyed)
                {
                    return false;
                }
            }
        }

        _cursor = Math.Max(_cursor, upTo);
        return true;
    }
}
