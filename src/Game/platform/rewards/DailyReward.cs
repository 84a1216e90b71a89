using System.Globalization;
using Engine.Core;
using Engine.Ui;
using Game.State;

namespace Game.Platform.Rewards;

/// <summary>
/// The daily-reward panel: one reward a day, rising over a run of days; claiming adds the day's coins to
/// "TotalCoins". Missing a day (48 h without a claim) starts the run again. It keeps its own keys: "LastReward" (days
/// claimed in the run), "LastRewardTime" (UTC time of the last claim, round-trip text) and "DebugTime" (hours added
/// to the clock, for trying the panel without waiting).
/// </summary>
public sealed class DailyReward : Component
{
    private static readonly TimeSpan Day = TimeSpan.FromHours(24);

    /// <summary>Coins for each day of a run.</summary>
    public int[] rewards = { 100, 200, 300, 500, 750, 1000, 2000 };

    /// <summary>The panel; opened on start when a reward waits.</summary>
    public SceneObject? panel;

    /// <summary>The claim button, usable while a reward waits.</summary>
    public UiButton? claimButton;

    /// <summary>The claim button's caption, and what it says while a reward waits and once today's is claimed.</summary>
    public UiText? claimCaption;

    /// <inheritdoc cref="claimCaption"/>
    public string claimText = "CLAIM";

    /// <inheritdoc cref="claimCaption"/>
    public string claimedText = "CLAIMED";

    /// <summary>Says what waits, or how long until the next reward.</summary>
    public UiText? statusText;

    /// <summary>Per day of the run: the mark shown once that day is claimed.</summary>
    public SceneObject[] claimedMarks = Array.Empty<SceneObject>();

    /// <summary>Per day of the run: the highlight of the day that can be claimed now.</summary>
    public SceneObject[] todayMarks = Array.Empty<SceneObject>();

    /// <summary>True to open the panel by itself when a reward waits.</summary>
    public bool openWhenReady = true;

    private int _shownMinutes = -1;
    private bool _badTimeReported;
    private string? _parsedText;
    private DateTimeOffset? _parsedTime;

    /// <summary>Scene bindings run after each claim (the menus refresh their coin texts here).</summary>
    public UiActionList OnClaimed { get; } = new();

    /// <summary>The wall clock; the system's unless a test sets another.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>True while today's reward waits to be claimed.</summary>
    public bool CanClaim => LastClaim() is not DateTimeOffset last || Now - last >= Day;

    /// <summary>The day of the run (0-based) the next claim pays for.</summary>
    public int NextDay
    {
        get
        {
            int claimed = Math.Max(0, World.Preferences.GetInt(PrefKeys.LastReward));
            if (LastClaim() is DateTimeOffset last && Now - last >= 2 * Day)
            {
                claimed = 0;
            }

            return rewards.Length == 0 ? 0 : claimed % rewards.Length;
        }
    }

    private DateTimeOffset Now => Clock.GetUtcNow().AddHours(World.Preferences.GetInt(PrefKeys.DebugTime));

    /// <summary>Pays today's reward into "TotalCoins"; false (nothing changes) when it was already claimed.</summary>
    public bool Claim()
    {
        if (!CanClaim || rewards.Length == 0)
        {
            return false;
        }

        var prefs = World.Preferences;
        int day = NextDay;
        int amount = rewards[day];
        prefs.SetInt(PrefKeys.TotalCoins, prefs.GetInt(PrefKeys.TotalCoins) + amount);
        prefs.SetInt(PrefKeys.LastReward, day + 1);
        prefs.SetString(PrefKeys.LastRewardTime, Now.UtcDateTime.ToString("o", CultureInfo.InvariantCulture));
        Log.Info($"Daily reward of day {day + 1} claimed: {amount} coins.");
        Refresh();
        OnClaimed.Invoke(Log, $"Daily reward on '{Name}'");
        return true;
    }

    /// <summary>Closes the panel.</summary>
    public void Close() => panel?.SetActive(false);

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        Refresh();
        if (openWhenReady && CanClaim)
        {
            panel?.SetActive(true);
        }
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (statusText == null || CanClaim || LastClaim() is not DateTimeOffset last)
        {
            return;
        }

        // The countdown changes once a minute; the text is rebuilt only then.
        int minutes = (int)Math.Ceiling((last + Day - Now).TotalMinutes);
        if (minutes != _shownMinutes)
        {
            _shownMinutes = minutes;
            statusText.Text = string.Create(CultureInfo.InvariantCulture, $"Next reward in {minutes / 60}h {minutes % 60:00}m");
        }
    }

    private void Refresh()
    {
        bool ready = CanClaim;
        int next = NextDay;

        // Right after the last day of a run the next claim starts a new run, but today still shows the run complete.
        int claimed = ready ? next : Math.Clamp(World.Preferences.GetInt(PrefKeys.LastReward), 0, rewards.Length);
        for (int i = 0; i < claimedMarks.Length; i++)
        {
            claimedMarks[i].SetActive(i < claimed);
        }

        for (int i = 0; i < todayMarks.Length; i++)
        {
            todayMarks[i].SetActive(ready && i == next);
        }

        if (claimButton != null)
        {
            claimButton.Interactable = ready;
        }

        if (claimCaption != null)
        {
            claimCaption.Text = ready ? claimText : claimedText;
        }

        _shownMinutes = -1;
        if (statusText != null && ready && rewards.Length > 0)
        {
            statusText.Text = string.Create(CultureInfo.InvariantCulture, $"Day {next + 1}: claim {rewards[next]} coins!");
        }
    }

    private DateTimeOffset? LastClaim()
    {
        // Read every frame by the countdown: the stored text is parsed again only when it changed.
        string text = World.Preferences.GetString(PrefKeys.LastRewardTime);
        if (string.Equals(text, _parsedText, StringComparison.Ordinal))
        {
            return _parsedTime;
        }

        _parsedText = text;
        _parsedTime = null;
        if (text.Length == 0)
        {
            return null;
        }

        if (DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind | DateTimeStyles.AssumeUniversal, out DateTimeOffset last))
        {
            _parsedTime = last;
            return last;
        }

        if (!_badTimeReported)
        {
            _badTimeReported = true;
            Log.Error($"The daily reward's last claim time '{text}' cannot be read; today's reward is offered again.");
        }

        return null;
    }
}
