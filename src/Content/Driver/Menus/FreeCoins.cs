using Engine.Core;
using Engine.Ui;
using Game.Services;
using Game.State;

namespace Content.Driver.Menus;

/// <summary>
/// The "watch a video for coins" buttons of City Driver's menus: each asks the ad manager for a rewarded video and
/// pays its coins into "TotalCoins" only when the video was watched to the end; otherwise the "no video" notice shows.
/// The button stays unusable while its video is on its way, so a second tap cannot ask for a second one.
/// </summary>
internal static class FreeCoins
{
    public const string WaitingCaption = "WAIT...";

    public static RewardedVideoOffer Offer(CarMenuContext ctx, UiButton watch, int coins, Action? afterPaid = null)
    {
        UiText caption = watch.Owner.Transform.Find("Caption")!.Owner.GetComponent<UiText>()!;
        string idle = caption.Text;
        RewardedVideoOffer offer = watch.Owner.AddComponent(new RewardedVideoOffer { rewardId = 2 });
        offer.Watched.Add(() =>
        {
            World world = watch.World;
            world.Preferences.SetInt(PrefKeys.TotalCoins, world.Preferences.GetInt(PrefKeys.TotalCoins) + coins);
            world.Log.Info($"Free coins: +{coins} for a watched video.");
            watch.Interactable = true;
            caption.Text = idle;
            afterPaid?.Invoke();
        });
        offer.NotWatched.Add(() =>
        {
            watch.Interactable = true;
            caption.Text = idle;
            ctx.VideoNotice.SetActive(true);
        });
        CarMenuContext.Bind(watch, () =>
        {
            watch.Interactable = false;
            caption.Text = WaitingCaption;
        }, offer.Offer);
        return offer;
    }
}
