/*
 * Checks at start-up whether the services can be used, then sets up remote values and analytics.
 * OnFirstFrame starts InitServices, which polls the check once a frame and records the outcome in
 * ServicesReady. On success InitializeServices does the set-up and reports through
 * ServicesInitialized whether it went through. Callers need both properties, because the check can
 * pass and the set-up still fail.
 */
using System.Globalization;
using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.Game.Services;

/// <summary>The result of asking whether analytics and remote values can be used.</summary>
public enum ServicesCheckState
{
    Verifying = 0,
    Done = 1,
    Error = 2,
}

/// <summary>Brings up analytics and remote values once the services say that they can be used.</summary>
[Singleton(ResourcePath, isDontDestroy: true)]
public sealed class GameService : Singleton<GameService>
{
    public const string ResourcePath = "GameService";

    private static readonly TimeSpan SessionTimeout = TimeSpan.FromMinutes(30);

    public static Template<GameService> Template { get; } = new(ResourcePath, root => root.Add(new GameService()));

    /// <summary>
    /// Starts as Verifying, the enum's zero value, and changes once, when the check ends.
    /// </summary>
    public ServicesCheckState ServicesReady { get; private set; }

    public bool ServicesInitialized { get; private set; }

    private static IAnalyticsService Service => App.Get<IAnalyticsService>();

    protected override void OnAwake() => Owner.KeepAcrossScenes();

    protected override void OnFirstFrame() => Run(InitServices());

    // Being async, this turns a failure to start the check into a failed task like any other.
    private static async Task<bool> CheckDependencies() => await Service.CheckDependencies().ConfigureAwait(false);

    private IEnumerator<Wait> InitServices()
    {
        var check = CheckDependencies();
        // Polling keeps what follows in this frame-driven routine, whichever thread completes the
        // task.
        while (!check.IsCompleted)
        {
            yield return Wait.NextFrame;
        }

        // A failed task, a cancelled one and an answer of false all take the error branch. Result
        // is read only on success, since reading it from a failed task would throw.
        if (check is { IsCompletedSuccessfully: true, Result: true })
        {
            ServicesReady = ServicesCheckState.Done;
            InitializeServices();
        }
        else
        {
            ServicesReady = ServicesCheckState.Error;
            Log.Error($"The services are not available. {check.Exception?.InnerException}");
        }
    }

    private void InitializeServices()
    {
        // Reads true while the steps below run, and goes back to false if one of them throws.
        // Steps done before the exception are not undone.
        ServicesInitialized = true;
        try
        {
            // Comes before the fetch because it sets the service's defaults.
            DravoRemoteConfig.RemoteConfigInit();
            DravoRemoteConfig.FetchData();
            Service.SetCollectionEnabled(true);
            // The day's number within the local year, without the year itself: 1 February is sent
            // as "32".
            Analytics.SetUserProperty("last_login", Time.LocalNow.DayOfYear.ToString(CultureInfo.InvariantCulture));
            Analytics.SetUserProperty("app_version", DravoConfig.VersionCode.ToString(CultureInfo.InvariantCulture));
            Service.SetSessionTimeout(SessionTimeout);
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
            ServicesInitialized = false;
        }
    }
}
