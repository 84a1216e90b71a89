using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Diagnostics;

namespace Game.Platform.Remote;

/// <summary>
/// Our stand-in for the remote-configuration, crash-reporting and analytics service the game reports to. It keeps
/// everything on this machine: remote settings come from a JSON file in the data folder, crash reports are files,
/// analytics events are lines of a log. Each world has its own client (tests run several side by side); every member
/// is safe to call from worker threads, which is where the start-up check finishes.
/// </summary>
public sealed class RemoteServicesClient
{
    /// <summary>Folder of the client's own files inside the data folder.</summary>
    public const string FolderName = "remote-services";

    private static readonly ConditionalWeakTable<World, RemoteServicesClient> Clients = new();

    private readonly object _gate = new();
    private RemoteApp? _defaultApp;

    /// <summary>A client keeping its files under <paramref name="dataFolder"/>.</summary>
    public RemoteServicesClient(string dataFolder, Log log, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        DataFolder = dataFolder;
        Log = log;
        Clock = clock ?? TimeProvider.System;
        Config = new RemoteConfig(dataFolder, log, Clock);
        Crashes = new CrashReporter(dataFolder, log, Clock);
        Analytics = new RemoteAnalytics(dataFolder, log, Clock);
    }

    /// <summary>The player's data folder the client works in.</summary>
    public string DataFolder { get; }

    /// <summary>Where the client writes its diagnostic lines.</summary>
    public Log Log { get; }

    /// <summary>The wall clock (throttle times, crash and event stamps).</summary>
    public TimeProvider Clock { get; }

    /// <summary>When set, the dependency check reports this status instead of looking (to try the failure path).</summary>
    public DependencyStatus? ForcedDependencyStatus { get; set; }

    /// <summary>The default remote-settings instance.</summary>
    public RemoteConfig Config { get; }

    /// <summary>Crash reporting.</summary>
    public CrashReporter Crashes { get; }

    /// <summary>Event logging.</summary>
    public RemoteAnalytics Analytics { get; }

    /// <summary>The app the game uses, created on first use.</summary>
    public RemoteApp DefaultApp
    {
        get
        {
            lock (_gate)
            {
                return _defaultApp ??= new RemoteApp(RemoteApp.DefaultName, Path.Combine(DataFolder, FolderName));
            }
        }
    }

    /// <summary>The client of the game running in <paramref name="world"/>, created for its data folder on first use.</summary>
    public static RemoteServicesClient For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return Clients.GetValue(world, static w => new RemoteServicesClient(w.DataFolder, w.Log));
    }

    /// <summary>Gives <paramref name="world"/> a client of its own making (a test's clock or settings).</summary>
    public static void Use(World world, RemoteServicesClient client)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(client);
        Clients.AddOrUpdate(world, client);
    }

    /// <summary>
    /// Checks, on a worker thread, that the client can keep its files (its folder can be created and written) and
    /// repairs the folder when it is missing. The task's result says whether the client is usable.
    /// </summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        if (ForcedDependencyStatus is DependencyStatus forced)
        {
            return forced;
        }

        string folder = Path.Combine(DataFolder, FolderName);
        try
        {
            Directory.CreateDirectory(folder);
            string probe = Path.Combine(folder, ".probe");
            File.WriteAllText(probe, "ok");
            File.Delete(probe);
            return DependencyStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The status line that follows names no folder: this one tells the player what to mend.
            Log.Warning($"Remote services cannot write to '{folder}': {e.Message}");
            return DependencyStatus.UnavailableStorage;
        }
    });
}
