using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Engine.Platform;
using Engine.Ui;
using Game.State;

namespace Game.Services;

/// <summary>
/// A house-ad panel: each time it opens it shows the next picture of its rotation, with that picture's link. The
/// rotation position is stored in "Ad", so it carries on from run to run. Needs an image on its own object.
/// </summary>
public sealed class ChangeAds : Component
{
    /// <summary>The house-ad pictures, in rotation order.</summary>
    public Picture[] AdImg = Array.Empty<Picture>();

    /// <summary>The link of each picture: Url[i] belongs to AdImg[i].</summary>
    public string[] Url = Array.Empty<string>();

    /// <summary>The link of the picture shown.</summary>
    public string currentUrl = string.Empty;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        int n = AdImg.Length;
        if (n == 0)
        {
            Log.Error($"ChangeAds on '{Owner.Name}' has no pictures to show.");
            return;
        }

        var prefs = World.Preferences;
        int stored = prefs.GetInt(PrefKeys.Ad);
        // A negative value cannot come from the rotation; start it again rather than index outside the pictures.
        if (stored > n - 1 || stored < 0)
        {
            prefs.SetInt(PrefKeys.Ad, 0);
        }

        int i = prefs.GetInt(PrefKeys.Ad);
        UiImage? image = GetComponent<UiImage>();
        if (image != null)
        {
            image.Picture = AdImg[i];
        }
        else
        {
            Log.Error($"ChangeAds on '{Owner.Name}' has no image to put the house ad in.");
        }

        if (i < Url.Length)
        {
            currentUrl = Url[i];
        }
        else
        {
            Log.Error($"ChangeAds on '{Owner.Name}' has no link for picture {i}.");
            currentUrl = string.Empty;
        }

        int next = prefs.GetInt(PrefKeys.Ad);
        prefs.SetInt(PrefKeys.Ad, next < n ? next + 1 : 0);
    }

    /// <summary>Opens the shown picture's link (a store page or a web page).</summary>
    public void OpenURL() => World.Platform().OpenAddress(currentUrl);

    /// <summary>Closes the panel.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "One of the game's named operations, called on the component by its buttons and scripts.")]
    public void CloseAd(SceneObject obj) => obj?.SetActive(false);
}
