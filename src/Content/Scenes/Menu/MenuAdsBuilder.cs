using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Game.Mission;
using Game.Services;
using Color = Engine.Rendering.Color;

namespace Content.Scenes.Menu;

/// <summary>
/// The menu's ad controls: the rewarded video behind the free-coins watch button with its "video not available"
/// notice, and the house-ad panel of the studio's other games, opened from its own button and on the way back from a
/// mission. The top banner and the interstitial after the gun choice are the canvas controller's.
/// </summary>
internal static class MenuAdsBuilder
{
    /// <summary>The watch button's caption while the video is on its way.</summary>
    public const string WaitingCaption = "Wait...";

    /// <summary>Puts a rewarded video behind the watch button: watched pays the free coins, anything else shows the notice.</summary>
    public static RewardedVideoOffer BuildFreeCoinsVideo(MenuContext ctx, UiButton watch, UiText caption)
    {
        SceneObject notice = BuildVideoNotice(ctx);

        // Reward id 2: the reward manager pays nothing for it, the free coins are paid here.
        RewardedVideoOffer offer = watch.Owner.AddComponent(new RewardedVideoOffer { rewardId = 2 });
        offer.Watched.Add(ctx.Menu.GetFreeThousandCoins);
        offer.Watched.Add(ctx.CanvasManager.UpdateCoins);
        offer.NotWatched.Add(() =>
        {
            watch.Interactable = true;
            caption.Text = "Watch ";
            notice.SetActive(true);
        });

        // The button stays unusable until the video is over, so a second tap cannot ask for a second one.
        ctx.Bind(watch, () =>
        {
            watch.Interactable = false;
            caption.Text = WaitingCaption;
        }, offer.Offer);
        return offer;
    }

    /// <summary>
    /// The house-ad panel: a poster that links to its store page, the next poster each time it opens. With
    /// <paramref name="openSoon"/> it opens by itself as soon as the daily reward is not open.
    /// </summary>
    public static SceneObject BuildHouseAd(MenuContext ctx, bool openSoon)
    {
        HouseAdPictures.Register();
        (SceneObject root, UiImage card) = MenuStyle.Modal(ctx.Canvas, "House Ad Panel", "MORE GAMES", new Vector2(1060, 760));

        UiImage poster = UiFactory.Image(card.Owner, "House Ad", HouseAdPictures.All()[0], Color.White);
        poster.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(880, 550), new Vector2(0, 30));
        ChangeAds rotation = poster.Owner.AddComponent(new ChangeAds { AdImg = HouseAdPictures.All(), Url = HouseAdPictures.Links });
        UiButton open = poster.Owner.AddComponent(new UiButton());
        ctx.Bind(open, rotation.OpenURL);

        UiButton get = MenuStyle.BigButton(card.Owner, "Get It Button", "GET IT FREE", MenuStyle.Go, new Vector2(0.5f, 0), new Vector2(420, 100), new Vector2(0, 26), BuiltInPictures.Play, 40);
        ctx.Bind(get, rotation.OpenURL);
        MenuStyle.CloseButton(card, () => rotation.CloseAd(root));

        ctx.Bind(
            MenuStyle.RoundButton(ctx.MainScreen, "More Games Button", BuiltInPictures.Star, "MORE GAMES", MenuStyle.Calm, new Vector2(0, 0), new Vector2(250, 110), 100),
            () => root.SetActive(true));
        root.SetActive(false);
        if (openSoon)
        {
            ctx.Canvas.AddComponent(new OpenWhenClear { panel = root, waitFor = ctx.DailyPanel });
        }

        return root;
    }

    private static SceneObject BuildVideoNotice(MenuContext ctx)
    {
        UiImage toast = UiFactory.Image(ctx.Canvas, "Video Not Available", BuiltInPictures.Pill, MenuStyle.Stop);
        toast.Rect.Place(new Vector2(0.5f, 1), new Vector2(760, 100), new Vector2(0, -150));
        toast.RaycastTarget = false;
        UiImage icon = UiFactory.Image(toast.Owner, "Icon", BuiltInPictures.Video, Color.White);
        icon.Rect.Place(new Vector2(0, 0.5f), new Vector2(70, 70), new Vector2(30, 0), new Vector2(0, 0.5f));
        MenuStyle.Label(toast.Owner, "Text", "NO VIDEO AVAILABLE, TRY LATER", 40).Rect.Stretch(110, 0, 24, 0);
        toast.Owner.AddComponent(new PopIn());
        toast.Owner.AddComponent(new AutoHideAfterDelay { delay = 2.5f });
        toast.Owner.SetActive(false);
        return toast.Owner;
    }
}
