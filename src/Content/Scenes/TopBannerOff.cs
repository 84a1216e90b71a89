using Engine.Core;
using Game.Services;

namespace Content.Scenes;

/// <summary>
/// Puts the menus' top banner away while its scene plays: over a mission it would hide the objective and the
/// counters at the top of the screen. The menus request a fresh one when they open again.
/// </summary>
public sealed class TopBannerOff : Component
{
    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (AdsManager.Instance is { IsDestroyed: false } ads)
        {
            ads.HideAdaptiveBanner();
        }
    }
}
