namespace Game.Platform.Ads;

/// <summary>
/// Whoever looks at what the ads put on the screen and answers it: the player with the pointer in the window, or a
/// script in headless runs, tests and bots. Asked once a frame, on the main thread.
/// </summary>
public interface IAdViewer
{
    /// <summary>Looks at the screen and acts through its operations (close, click, answer the consent dialog).</summary>
    void Look(AdScreen screen);
}
