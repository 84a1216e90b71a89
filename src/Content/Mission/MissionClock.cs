using Engine.Core;
using Game.Mission;
using Game.Platform.Player;

namespace Content.Mission;

/// <summary>
/// The mission's playing time: seconds of scaled time while the play controls are up, so the opening shot, the
/// instruction, pauses and the result panels do not count; it stops once the mission is decided (won, the player
/// down or the count at 0), so the waits before a result panel do not count either.
/// </summary>
public sealed class MissionClock : Component
{
    /// <summary>The play controls; time counts while they show.</summary>
    public SceneObject? controls;

    /// <summary>What decides the mission: its controller, the player and the countdown (none in untimed levels).</summary>
    public Level_Manager? mission;

    /// <inheritdoc cref="mission"/>
    public PlayerController? player;

    /// <inheritdoc cref="mission"/>
    public CountDownTimer? countdown;

    /// <summary>Seconds played so far.</summary>
    public float seconds;

    private float _countdownFrom;

    private bool Decided => mission is { HasSucceeded: true } || player is { dead: true } || countdown is { timer: <= 0 };

    /// <inheritdoc />
    protected override void OnFirstFrame() => _countdownFrom = countdown?.timer ?? 0;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        // The count reads 0 a second before it runs out: a mission that ran out of time was played for the whole count.
        if (countdown is { timer: <= 0 } && !(mission is { HasSucceeded: true } || player is { dead: true }))
        {
            seconds = MathF.Max(seconds, _countdownFrom);
        }

        if (controls is { IsActiveInHierarchy: true } && !Time.IsFrozen && !Decided && (EndMission.instance?.MissionStartInfoCam is not { IsActiveInHierarchy: true }))
        {
            seconds += Time.DeltaTime;
        }
    }

    /// <summary>Seconds as minutes and seconds to the nearest second, "2:05".</summary>
    public static string Format(float seconds)
    {
        int whole = Math.Max(0, (int)MathF.Round(seconds));
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:00}");
    }
}
