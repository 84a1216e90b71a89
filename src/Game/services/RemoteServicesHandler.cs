using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Game.Platform.Remote;

namespace Game.Services;

/// <summary>
/// Starts the remote-configuration, crash-reporting and analytics client once per run and offers a fetch of the
/// remote settings. It lives for the whole run. The dependency check ends on a worker thread, so what follows it
/// touches only the client and the log; fetch results are continued on the main thread.
/// </summary>
public sealed class RemoteServicesHandler : Component
{
    /// <summary>The handler created last.</summary>
    public static RemoteServicesHandler? instance;

    /// <summary>True to fetch the remote settings once when the handler starts (the boot scene asks for it).</summary>
    public bool fetchOnStart;

    private static readonly IReadOnlyDictionary<string, string> NoDefaults = new Dictionary<string, string>();

    /// <summary>The client this handler started; null before its first frame.</summary>
    public RemoteServicesClient? Client { get; private set; }

    /// <summary>Starts a fetch and lets it report by itself.</summary>
    public void FetchRemoteConfig() => _ = FetchDataAsync();

    /// <summary>Fetches the remote settings without cache; the returned task is the main-thread report of the outcome.</summary>
    public Task FetchDataAsync()
    {
        World world = World;
        RemoteServicesClient client = Client ??= RemoteServicesClient.For(world);
        world.Log.Debug("Fetching remote services...");
        Task fetchTask = client.Config.FetchAsync(TimeSpan.Zero);
        return fetchTask.ContinueOnMainThread(world, task => FetchComplete(world, client, task));
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        World.KeepAcrossScenes(Owner);
        instance = this;
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        RemoteServicesClient client = Client ??= RemoteServicesClient.For(World);
        Log log = World.Log;
        client.CheckAndFixDependenciesAsync().ContinueWith(task =>
        {
            // A worker thread: only the client and the log are touched here.
            DependencyStatus status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            if (status != DependencyStatus.Available)
            {
                log.Error(string.Format(CultureInfo.InvariantCulture, "Could not resolve remote services dependencies: {0}", status));
                return;
            }

            _ = client.DefaultApp;
            RemoteServicesInitiliazing(client);
            client.Crashes.ReportUncaughtExceptionsAsFatal = true;
        }, TaskScheduler.Default);

        if (fetchOnStart)
        {
            FetchRemoteConfig();
        }
    }

    private static void RemoteServicesInitiliazing(RemoteServicesClient client)
        => _ = client.Config.SetDefaultsAsync(NoDefaults);

    private static void FetchComplete(World world, RemoteServicesClient client, Task fetchTask)
    {
        Log log = world.Log;
        if (fetchTask.IsCanceled)
        {
            log.Debug("Fetching canceled.");
        }
        else if (fetchTask.IsFaulted)
        {
            // Reading the exception marks the fault as seen, so it is not reported again as an unobserved crash.
            log.Debug("Fetching Error Occur");
            log.Debug("Cause of the fetch fault: " + fetchTask.Exception!.GetBaseException().Message);
        }
        else if (fetchTask.IsCompleted)
        {
            log.Debug("Fetched completely");
        }

        RemoteConfigInfo info = client.Config.Info;
        switch (info.LastFetchStatus)
        {
            case FetchStatus.Success:
                client.Config.ActivateAsync().ContinueOnMainThread(world, _ =>
                    log.Debug(string.Format(CultureInfo.CurrentCulture, "Remote data loaded and ready (last fetch time {0}).", client.Config.Info.FetchTime)));
                break;
            case FetchStatus.Failure:
                switch (info.LastFetchFailureReason)
                {
                    case FetchFailureReason.Throttled:
                        log.Debug("Fetch throttled " + info.ThrottledEndTime.ToString(CultureInfo.CurrentCulture));
                        break;
                    case FetchFailureReason.Error:
                        log.Debug("Fetching failed");
                        break;
                }

                break;
            case FetchStatus.Pending:
                log.Debug("Latest Fetching pending.");
                break;
        }
    }
}
