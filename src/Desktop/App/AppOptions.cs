using Content.Bot;
using Engine.Diagnostics;
using Engine.Input;
using Game.Platform.Ads;

namespace Desktop.App;

/// <summary>What the command line asked for, already checked.</summary>
public sealed record AppOptions
{
    /// <summary>Where preferences, the log and other run files live.</summary>
    public required string DataDir { get; init; }

    /// <summary>The scene to start in instead of the profile's first, or null.</summary>
    public string? Scene { get; init; }

    /// <summary>True to run without a window, on a fixed 1/60 s step, as fast as possible.</summary>
    public bool Headless { get; init; }

    /// <summary>Stop after this many frames, or null.</summary>
    public int? Frames { get; init; }

    /// <summary>Stop after this many seconds (game time when headless, real time in a window), or null.</summary>
    public double? Seconds { get; init; }

    /// <summary>The level to start straight away (as the menu would), or null.</summary>
    public int? Level { get; init; }

    /// <summary>City Driver's mode to play <see cref="Level"/> in, or null (checkpoint when a level is given).</summary>
    public Content.Driver.Play.DriveMode? Mode { get; init; }

    /// <summary>A PNG written after the last frame, or null.</summary>
    public string? Screenshot { get; init; }

    /// <summary>How the mission bot plays the missions, or null when the player does.</summary>
    public BotPlayStyle? Bot { get; init; }

    /// <summary>What a scripted viewer does with full-screen ads (it also answers consent), or null for the usual viewer.</summary>
    public FullScreenChoice? Ads { get; init; }

    /// <summary>The lowest level of log lines written to the log file.</summary>
    public LogLevel LogLevel { get; init; } = LogLevel.Info;

    /// <summary>The lowest level of log lines shown on the console (the start line always is).</summary>
    public LogLevel ConsoleLevel { get; init; } = LogLevel.Warning;

    /// <summary>The seed of the run's random source, or null for the usual one (0).</summary>
    public int? Seed { get; init; }

    /// <summary>Input fed to the run frame by frame, or null.</summary>
    public InputScript? InputScript { get; init; }

    /// <summary>The file the run's input is recorded to, or null.</summary>
    public string? RecordPath { get; init; }
}
