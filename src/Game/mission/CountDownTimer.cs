using Engine.Audio;
using Engine.Core;
using Engine.Ui;

namespace Game.Mission;

/// <summary>
/// The mission countdown. It sits on the object that shows the count, next to its label and tick sound, and starts
/// the first time that object is switched on. The count follows scaled time, so it stands still while the game is
/// paused; switching the object off stops it for good, failure included.
/// </summary>
public sealed class CountDownTimer : Component
{
    /// <summary>Seconds left.</summary>
    public int timer;

    private UiText? _label;
    private SoundSource? _tick;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _label = GetComponent<UiText>();
        _tick = GetComponent<SoundSource>();
        if (_label == null || _tick == null)
        {
            Log.Error($"The countdown on '{Name}' needs a label and a sound source on its object; the missing one is skipped.");
        }

        StartRoutine(Count());
    }

    private IEnumerator<Wait> Count()
    {
        while (timer > 0)
        {
            timer--;
            SwitchTick(true);
            yield return Wait.Seconds(1);
            _label?.SetNumber(timer);
            SwitchTick(false);
        }

        Level_Manager? mission = Level_Manager.instance;
        if (mission == null || mission.IsDestroyed)
        {
            Log.Error($"The countdown on '{Name}' ran out with no mission controller in the scene.");
            yield break;
        }

        // Started here, not on the controller: switching this object off during the failure's wait cancels it.
        StartRoutine(mission.Missionfailed());
    }

    private void SwitchTick(bool on)
    {
        if (_tick != null && !_tick.IsDestroyed)
        {
            _tick.Enabled = on;
        }
    }
}
