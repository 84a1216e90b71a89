using Engine.Core;

namespace Game.Services;

/// <summary>Shows the big banner while the panel carrying it is open, and hides it when the panel closes.</summary>
public sealed class BigBanner : Component
{
    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (AdsManager.Instance is { IsDestroyed: false } ads)
        {
            ads.ShowBigBanner();
        }
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (AdsManager.Instance is { IsDestroyed: false } ads)
        {
            ads.HideBigBanner();
        }
    }
}
