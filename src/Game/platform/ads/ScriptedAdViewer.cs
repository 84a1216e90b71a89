namespace Game.Platform.Ads;

/// <summary>
/// A viewer that follows a script, for headless runs, tests and bots: it answers the consent dialog and closes
/// full-screen ads at once or after watching them, as set.
/// </summary>
public sealed class ScriptedAdViewer : IAdViewer
{
    /// <summary>A viewer that watches ads to the end and gives consent.</summary>
    public ScriptedAdViewer(FullScreenChoice fullScreen = FullScreenChoice.WatchToEnd, ConsentChoice consent = ConsentChoice.Consent)
    {
        FullScreen = fullScreen;
        Consent = consent;
    }

    /// <summary>What to do with full-screen ads.</summary>
    public FullScreenChoice FullScreen { get; set; }

    /// <summary>What to answer on the consent dialog.</summary>
    public ConsentChoice Consent { get; set; }

    /// <summary>Real seconds a full-screen ad without a reward is looked at before it is closed.</summary>
    public double PlainAdSeconds { get; set; } = 1.0;

    /// <summary>Full-screen ads closed so far.</summary>
    public int AdsClosed { get; private set; }

    /// <summary>Consent dialogs answered so far.</summary>
    public int DialogsAnswered { get; private set; }

    /// <inheritdoc />
    public void Look(AdScreen screen)
    {
        if (screen.Dialog != null && Consent != ConsentChoice.Leave && screen.AnswerDialog(Consent == ConsentChoice.Consent))
        {
            DialogsAnswered++;
        }

        FullScreenAd? ad = screen.FullScreen;
        if (ad == null || FullScreen == FullScreenChoice.Leave)
        {
            return;
        }

        bool done = FullScreen == FullScreenChoice.CloseAtOnce
            || (ad.PaysReward ? ad.RewardEarned : screen.SecondsOnScreen >= PlainAdSeconds);
        if (done)
        {
            screen.CloseFullScreen();
            AdsClosed++;
        }
    }
}
