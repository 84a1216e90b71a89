using Engine.Core;
using Engine.Ui;
using Game.State;

namespace Game.Services;

/// <summary>
/// A control that pays something of its own for a rewarded video, such as the mission's double coins or the menu's
/// free coins: <see cref="Offer"/> asks the ad manager for a rewarded ad under <see cref="rewardId"/>, then runs
/// <see cref="Watched"/> once the ad was watched to the end and closed, or <see cref="NotWatched"/> when there was no
/// ad in time, it failed to open, it was closed early, or there is no ad manager. One offer runs at a time.
/// </summary>
public sealed class RewardedVideoOffer : Component
{
    /// <summary>The reward id stored for the ad; 2 pays nothing through the reward manager, so only <see cref="Watched"/> pays.</summary>
    public int rewardId = 2;

    private AdsManager? _waitingOn;

    /// <summary>What to run when the video was watched to the end.</summary>
    public UiActionList Watched { get; } = new();

    /// <summary>What to run when it was not.</summary>
    public UiActionList NotWatched { get; } = new();

    /// <summary>True while an offered video has not ended yet.</summary>
    public bool IsWaiting => _waitingOn != null;

    /// <summary>Starts the rewarded video (its count-down first); bound to the control's button.</summary>
    public void Offer()
    {
        if (_waitingOn != null)
        {
            return;
        }

        World.Preferences.SetInt(PrefKeys.rewardID, rewardId);
        if (AdsManager.Instance is not { IsDestroyed: false } ads)
        {
            NotWatched.Invoke(Log, this);
            return;
        }

        _waitingOn = ads;
        ads.RewardedAdFinished += OnFinished;
        ads.ShowRewardedAd();
    }

    /// <inheritdoc />
    protected override void OnDestroyed() => StopWaiting();

    private void OnFinished(bool watched)
    {
        StopWaiting();
        if (!IsDestroyed)
        {
            (watched ? Watched : NotWatched).Invoke(Log, this);
        }
    }

    private void StopWaiting()
    {
        if (_waitingOn != null)
        {
            _waitingOn.RewardedAdFinished -= OnFinished;
            _waitingOn = null;
        }
    }
}
