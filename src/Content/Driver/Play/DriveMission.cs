using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Mission;
using Game.Platform.Vehicles;
using Game.State;

namespace Content.Driver.Play;

/// <summary>
/// The level being played: it waits until the intro has handed over and the instructions are closed, then gives the
/// player the car and runs the countdown; a goal component reports the finish, and the countdown or a touch the
/// failure. A finished level pays its coins into "TotalCoins" and opens the complete panel; a failed one opens the
/// failed panel. Both all but freeze the game, as the play screen's pauses do.
/// </summary>
public sealed class DriveMission : Component, IStateHashContributor
{
    /// <summary>The truck menu's last level button.</summary>
    public const int TruckLevelButtons = 20;

    private double _left;
    private bool _handedOver;

    /// <summary>The mode played.</summary>
    public DriveMode Mode { get; set; }

    /// <summary>The level's id (0-based).</summary>
    public int Level { get; set; }

    /// <summary>Coins the level pays.</summary>
    public int Reward { get; set; }

    /// <summary>True when a truck is driven: a finished checkpoint level then opens the truck menu's next level button.</summary>
    public bool Truck { get; set; }

    /// <summary>Seconds on the countdown, or 0 for none (free drive).</summary>
    public float Seconds { get; set; }

    /// <summary>The player's controls, given once the level starts.</summary>
    public DriveInput? Controls { get; set; }

    /// <summary>The play screen.</summary>
    public DriveHud? Hud { get; set; }

    /// <summary>The panels.</summary>
    public DrivePanels? Panels { get; set; }

    /// <summary>The play screen's controller.</summary>
    public playuiController? Screen { get; set; }

    /// <summary>True once the level runs: the car is the player's and the clock counts.</summary>
    public bool Started { get; private set; }

    /// <summary>True once the level is over, finished or failed.</summary>
    public bool Over => Completed || Failed;

    /// <summary>True once the level was finished.</summary>
    public bool Completed { get; private set; }

    /// <summary>True once the level failed.</summary>
    public bool Failed { get; private set; }

    /// <summary>Goals reached so far (gates, targets), for the counter and the state hash.</summary>
    public int GoalsDone { get; private set; }

    /// <summary>Seconds left on the countdown.</summary>
    public double SecondsLeft => _left;

    /// <summary>The intro has handed the car over; the level starts as soon as time runs.</summary>
    public void HandOver() => _handedOver = true;

    /// <summary>A goal was reached; the counter shows <paramref name="done"/>.</summary>
    public void GoalReached(int done)
    {
        GoalsDone = done;
        Hud?.Done.SetNumber(done);
    }

    /// <summary>Finishes the level: pays the coins, shows the complete panel.</summary>
    public void Complete(string detail)
    {
        if (Over || !Started)
        {
            return;
        }

        Completed = true;
        StoredPreferences prefs = World.Preferences;
        prefs.SetInt(PrefKeys.TotalCoins, prefs.GetInt(PrefKeys.TotalCoins) + Reward);
        OpenNextDelivery();
        Stop();
        if (Panels != null)
        {
            Panels.CoinsEarned.Text = "+" + Reward.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Panels.CompleteDetail.Text = detail;
            Panels.CompleteSummary.Text = Summary(Panels.InstructionTitle.Text, prefs.GetInt(PrefKeys.TotalCoins));
            Panels.CompletePart1.SetActive(true);
        }

        Log.Info($"City Driver: {Mode} level {Level} completed, {Reward} coins paid.");
    }

    /// <summary>The complete panel's second step: the level as its card named it, the time driven and the coins.</summary>
    private string Summary(string level, int total)
    {
        CultureInfo c = CultureInfo.InvariantCulture;
        int driven = (int)Math.Round(Seconds - _left);
        return level + "\nDriven in " + driven.ToString(c) + " s\n+" + Reward.ToString(c) + " coins  ·  " + total.ToString("N0", c) + " coins in all";
    }

    /// <summary>
    /// In the truck game, opens the truck menu's button of the delivery after this one: a finished run earns it, and
    /// so does a paid skip, or the coins would buy a delivery the menu keeps locked.
    /// </summary>
    public void OpenNextDelivery()
    {
        if (Truck && Mode == DriveMode.Checkpoint && Level + 2 <= TruckLevelButtons)
        {
            // The truck menu's level buttons 2 to 20 open on "Level_unlock" + n; level id i is button i + 1.
            World.Preferences.SetString(PrefKeys.LevelUnlock(Level + 2), "T");
        }
    }

    /// <summary>Fails the level with the reason shown on the failed panel.</summary>
    public void Fail(string reason)
    {
        if (Over || !Started)
        {
            return;
        }

        Failed = true;
        Stop();
        if (Panels != null)
        {
            Panels.FailedReason.Text = reason;
            Panels.Failed.SetActive(true);
        }

        Log.Info($"City Driver: {Mode} level {Level} failed: {reason}");
    }

    /// <inheritdoc />
    public void AddToStateHash(StateHash hash)
    {
        ArgumentNullException.ThrowIfNull(hash);
        hash.Add(Started);
        hash.Add(Completed);
        hash.Add(Failed);
        hash.Add(GoalsDone);
        hash.Add((long)(_left * 1000));
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _left = Seconds;
        if (Controls != null)
        {
            Controls.ControlsEnabled = false;
        }
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!Started)
        {
            // The instructions hold time all but still; the level starts once they are closed and the intro is done.
            if (_handedOver && Time.Scale >= 1f)
            {
                Started = true;
                if (Controls != null)
                {
                    Controls.ControlsEnabled = true;
                }

                Log.Info($"City Driver: {Mode} level {Level} started.");
            }

            ShowSeconds();
            return;
        }

        if (Over || Seconds <= 0f)
        {
            return;
        }

        _left = Math.Max(0.0, _left - Time.DeltaTime);
        ShowSeconds();
        if (_left <= 0.0)
        {
            Fail("Time is up!");
        }
    }

    private void ShowSeconds()
    {
        Hud?.Seconds.SetNumber((int)Math.Ceiling(_left));
    }

    private void Stop()
    {
        if (Controls != null)
        {
            Controls.ControlsEnabled = false;
        }

        Time.Scale = playuiController.AlmostFrozen;
    }
}
