using System.Numerics;
using Engine.Core;
using Game.State;

namespace Game.Mission;

/// <summary>The pick-up task: the pick button and the bar that fills before the task counts as done.</summary>
public sealed partial class Level_Manager
{
    /// <summary>The pick button: hides the play controls and fills the pick-up bar.</summary>
    public void PickThis()
    {
        if (AllControls != null)
        {
            // Shrunk rather than switched off, so the controls come back as they were.
            AllControls.Transform.LocalScale = Vector3.Zero;
        }

        StartRoutine(FillSlider());
    }

    /// <summary>Fills the pick-up bar on real time, then finishes the task and the mission.</summary>
    public IEnumerator<Wait> FillSlider()
    {
        if (PickSlider != null)
        {
            PickSlider.Owner.SetActive(true);
            PickSlider.Value = 0f;
            while (PickSlider.Value < PickSliderFull)
            {
                yield return Wait.RealSeconds(FillStepSeconds);
                float before = PickSlider.Value;
                PickSlider.Value = before + 1f;
                if (PickSlider.Value <= before)
                {
                    // A bar that ends below 100 would hold the player here for ever.
                    break;
                }
            }

            PickSlider.Owner.SetActive(false);
        }

        if (!TryBeginSuccess())
        {
            yield break;
        }

        CompleteTask? task = CompleteTask.instance;
        if (task != null && !task.IsDestroyed)
        {
            task.NextObj?.SetActive(true);
            task.HideObject?.SetActive(false);
        }

        TaskTime?.SetActive(false);
        int unlock = Prefs.GetInt(PrefKeys.UnlockLevel);
        int raised = MissionProgress.UnlockAfterPickUp(unlock, Prefs.GetInt(PrefKeys.SelectedLevel));
        if (raised != unlock)
        {
            Prefs.SetInt(PrefKeys.UnlockLevel, raised);
        }

        ScheduleCall(nameof(Complete), CompleteDelaySeconds);
    }
}
