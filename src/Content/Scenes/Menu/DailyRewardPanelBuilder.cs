/*
 * Builds the hidden daily-reward panel and wires it to the DailyReward component it returns. The
 * component is created first because its rewards array sets the number of tiles and the amounts on
 * them. The loop collects two arrays of markers in day order, and these go to the component at the
 * end together with the claim button and status text. A claim then refreshes the coin displays of
 * both menu controllers.
 */
using System.Globalization;
using System.Numerics;
using Content.Pictures;
using Engine.Core;
using Engine.Ui;
using Game.Platform.Rewards;
using Color = Engine.Rendering.Color;

namespace Content.Scenes.Menu;

/// <summary>The daily-reward panel: seven day tiles with their coins, the claimed ones ticked, today's lit, and the claim button.</summary>
internal static class DailyRewardPanelBuilder
{
    public static DailyReward Build(MenuContext ctx)
    {
        (SceneObject root, UiImage card) = MenuStyle.Modal(ctx.Canvas, "Daily Reward Panel", "DAILY REWARD", new Vector2(1500, 620));
        var reward = new DailyReward { panel = root };
        MenuStyle.CloseButton(card, reward.Close);

        var claimed = new SceneObject[reward.rewards.Length];
        var today = new SceneObject[reward.rewards.Length];
        for (int i = 0; i < reward.rewards.Length; i++)
        {
            // Index 3 is the middle of seven, so x runs from -588 to 588. Another number of
            // rewards would put the row off centre.
            float x = (i - 3) * 196f;
            // Added before the tile and 16 larger each way, so an 8-wide rim shows around it when
            // lit.
            UiImage highlight = UiFactory.Image(card.Owner, "Today " + (i + 1), BuiltInPictures.RoundedLarge, MenuStyle.Accent);
            highlight.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(192, 252), new Vector2(x, 40));
            highlight.RaycastTarget = false;
            UiImage tile = MenuStyle.Card(card.Owner, "Day " + (i + 1), new Vector2(0.5f, 0.5f), new Vector2(176, 236), new Vector2(x, 40), MenuStyle.PanelLight);
            MenuStyle.Label(tile.Owner, "Day", "DAY " + (i + 1).ToString(CultureInfo.InvariantCulture), 28, TextAlignment.MiddleCenter, MenuStyle.Muted).Rect.Place(new Vector2(0.5f, 1), new Vector2(170, 40), new Vector2(0, -16));
            UiImage coin = CoinPicture.Image(tile.Owner, Color.White);
            coin.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(86, 86), new Vector2(0, 6));
            MenuStyle.Label(tile.Owner, "Amount", reward.rewards[i].ToString(CultureInfo.InvariantCulture), 38, TextAlignment.MiddleCenter, MenuStyle.Gold).Rect.Place(new Vector2(0.5f, 0), new Vector2(170, 50), new Vector2(0, 24));
            UiImage tick = UiFactory.Panel(tile.Owner, "Claimed", new Color(0.05f, 0.08f, 0.1f, 0.7f), BuiltInPictures.RoundedLarge);
            UiImage mark = UiFactory.Image(tick.Owner, "Tick", BuiltInPictures.Check, MenuStyle.Go);
            mark.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(110, 110));
            // Both markers start off; DailyReward gets them by day index below, so the arrays must
            // keep the order of its rewards.
            tick.Owner.SetActive(false);
            highlight.Owner.SetActive(false);
            claimed[i] = tick.Owner;
            today[i] = highlight.Owner;
        }

        UiText status = MenuStyle.Label(card.Owner, "Status", string.Empty, 34, TextAlignment.MiddleCenter);
        status.Rect.Place(new Vector2(0.5f, 0), new Vector2(900, 50), new Vector2(0, 160));
        // Must come before the button, which asks for the coin picture by name.
        CoinPicture.Register();
        UiButton claim = MenuStyle.BigButton(card.Owner, "Claim Button", "CLAIM", MenuStyle.Go, new Vector2(0.5f, 0), new Vector2(360, 110), new Vector2(0, 36), CoinPicture.Name, 48);
        ctx.Bind(claim, () => reward.Claim());
        reward.OnClaimed.Add(ctx.Menu.UpdateCoinsText);
        reward.OnClaimed.Add(ctx.CanvasManager.UpdateCoins);

        reward.claimButton = claim;
        // Found by name: the lookup throws if the button has no child called "Caption".
        reward.claimCaption = claim.Owner.Transform.Find("Caption")!.Owner.GetComponent<UiText>();
        reward.statusText = status;
        reward.claimedMarks = claimed;
        reward.todayMarks = today;
        root.SetActive(false);
        ctx.DailyPanel = root;
        return reward;
    }
}
