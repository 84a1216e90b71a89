using Engine.Core;

namespace Game.Platform.Weapons;

/// <summary>
/// Runs a training yard: once every target is down it waits a moment, then loads the scene afresh so the targets
/// stand up again.
/// </summary>
public sealed class TrainingCourse : Component
{
    /// <summary>The targets of the course.</summary>
    public List<CharacterDamage> targets = new();

    /// <summary>Seconds between the last target falling and the reset (0 never resets).</summary>
    public float resetDelay = 6f;

    /// <summary>Time the course was cleared, or a negative value while targets still stand.</summary>
    public float clearedTime = -1f;

    /// <summary>True once every target is down.</summary>
    public bool Cleared
    {
        get
        {
            if (targets.Count == 0)
            {
                return false;
            }

            for (int i = 0; i < targets.Count; i++)
            {
                if (!targets[i].dead)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        float now = (float)Time.ScaledTime;
        if (clearedTime < 0f)
        {
            if (Cleared)
            {
                clearedTime = now;
                Log.Info("Training course cleared");
            }

            return;
        }

        if (resetDelay > 0f && now - clearedTime >= resetDelay)
        {
            resetDelay = 0f;
            World.Scenes.Load(Owner.Scene!.Name);
        }
    }
}
