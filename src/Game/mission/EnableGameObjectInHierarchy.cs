using Engine.Core;

namespace Game.Mission;

/// <summary>
/// Switches <see cref="Next"/> on after a delay, counted twice: on real time from every switch-on (so it works while
/// the game is frozen) and on scaled time from the first frame. Whichever fires first does the work; removing the
/// component cancels the other.
/// </summary>
public sealed class EnableGameObjectInHierarchy : Component
{
    /// <summary>The object to switch on, when set.</summary>
    public SceneObject? Next;

    /// <summary>Seconds before it is switched on.</summary>
    public float Delay = 1f;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        Log.Debug("Yes its working");
        StartRoutine(EnableAfterRealDelay());
    }

    /// <inheritdoc />
    protected override void OnFirstFrame() => ScheduleCall(nameof(GameObjectToEnable), Delay);

    /// <summary>The scaled-time path: switches <see cref="Next"/> on, or removes the component when there is none.</summary>
    public void GameObjectToEnable()
    {
        if (Next != null && !Next.IsDestroyed)
        {
            Next.SetActive(true);
            return;
        }

        World.Destroy(this);
    }

    private IEnumerator<Wait> EnableAfterRealDelay()
    {
        yield return Wait.RealSeconds(Delay);
        if (Next != null && !Next.IsDestroyed)
        {
            Next.SetActive(true);
        }

        World.Destroy(this);
    }
}
