using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using Game.Services;
using Color = Engine.Rendering.Color;

namespace Content.Scenes;

/// <summary>
/// The ad manager's object as the boot scene holds it: the manager, and a canvas above every other with its two
/// covers, the ad break with its count-down digits and the loading cover before an app-open ad. The object keeps
/// itself across scene changes, covers included.
/// </summary>
public static class AdServicesObject
{
    /// <summary>The object's name.</summary>
    public const string Name = "Ads Manager";

    /// <summary>Sort order of the covers' canvas: over every game canvas.</summary>
    public const int CoverSortOrder = 1000;

    /// <summary>Adds the ad manager's object to a scene being built; test mode asks the network for test ads only.</summary>
    public static AdsManager Build(Scene scene, bool testMode = true)
    {
        var root = new SceneObject(Name);
        Canvas covers = UiFactory.Canvas("Ad Covers", sortOrder: CoverSortOrder);
        covers.Transform.SetParent(root.Transform, keepWorldPlacement: false);

        // Opaque: the panel under it must not show through the count.
        UiImage adbreak = UiFactory.Panel(covers.Owner, "Adbreak", Color.FromHex("#0B0F1A"));
        UiText title = UiFactory.Text(adbreak.Owner, "Title", "Ad break", 56, TextAlignment.MiddleCenter, Color.FromHex("#F4F1E8"));
        title.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(900, 100), new Vector2(0, 110));
        title.Bold = true;
        UiText countdown = UiFactory.Text(adbreak.Owner, "Countdown", string.Empty, 160, TextAlignment.MiddleCenter, Color.FromHex("#F2C14E"));
        countdown.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(400, 220), new Vector2(0, -60));
        countdown.Bold = true;
        adbreak.Owner.SetActive(false);

        UiImage loading = UiFactory.Panel(covers.Owner, "AppOpenLoading", Color.FromHex("#0B0F1A"));
        UiText caption = UiFactory.Text(loading.Owner, "Caption", "Loading...", 56, TextAlignment.MiddleCenter, Color.FromHex("#F4F1E8"));
        caption.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(900, 100));
        loading.Owner.SetActive(false);

        AdsManager ads = root.AddComponent(new AdsManager
        {
            TestMode = testMode,
            Adbreak = adbreak.Owner,
            countdownText = countdown,
            appopenLoading = loading.Owner,
        });
        scene.Add(root);
        return ads;
    }
}
