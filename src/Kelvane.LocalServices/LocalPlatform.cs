using System.Diagnostics;
using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.LocalServices.Adverts;
using Marvek.Kelvane.LocalServices.Consent;
using Marvek.Kelvane.LocalServices.Remote;
using Marvek.Kelvane.LocalServices.Reports;
using Marvek.Kelvane.LocalServices.Settings;
using Marvek.Kelvane.LocalServices.Store;

namespace Marvek.Kelvane.LocalServices;

/// <summary>The save and every outside service, kept on this computer: all that a host has to give the game.</summary>
public sealed class LocalPlatform : IHostService
{
    private readonly CallQueue answers = new();
    private readonly SaveStore save;
    private readonly Action<string> warn;
    private readonly SettingsFile settings;
    private readonly AdvertStage stage;
    private readonly LocalMobileAds mobileAds;
    private readonly LocalConsent consent;
    private readonly CrashLog crashLog;
    private readonly JsonLinesLog[] logs;

    /// <param name="isDriven">Set when a program plays: all work stays on one thread, and no browser opens.</param>
    /// <param name="warn">
    /// Is told, in one line, of a file that cannot be used, a last save that failed or a folder that cannot be synced.
    /// </param>
    /// <exception cref="DataFolderException">The folder is in use, or cannot be made.</exception>
    public LocalPlatform(IDataFolder folder, TimeProvider clock, bool isDriven, Action<string> warn)
    {
        // First, because it claims the folder: a second copy of the game must not touch anything.
        save = new SaveStore(folder, writeOffThread: !isDriven, warn);
        this.warn = warn;
        JsonLinesLog events = LogOf("analytics"), revenue = LogOf("revenue"), crashes = LogOf("crashes");
        logs = [events, revenue, crashes];
        crashLog = new CrashLog(crashes);
        settings = new SettingsFile(folder, warn);
        stage = new AdvertStage(settings, clock);
        mobileAds = new LocalMobileAds(settings, stage, answers);
        consent = new LocalConsent(folder, answers, warn);

        Services =
        [
            this, save, settings, mobileAds, consent, crashLog,
            new AdKeys(Settings.AppKey, Settings.BannerUnitId, Settings.AppOpenUnitId),
            new LocalMediation(settings, stage, answers),
            new LocalAnalytics(events, revenue, clock, () => consent.AllowsLogs),
            new LocalRemoteConfig(folder, clock, answers, warn),
            new LocalStore(settings, answers, isDriven ? _ => { } : OpenBrowser),
        ];

        JsonLinesLog LogOf(string stem) => new(folder, stem, clock, writeOffThread: !isDriven, warn);
    }

    /// <summary>What goes into <see cref="AppOptions.Services"/>.</summary>
    public object[] Services { get; }

    /// <summary>The settings in force; a test may change them at any time.</summary>
    public ServiceSettings Settings => settings.Current;

    public AdFormat? CardOnScreen => stage.CardOnScreen;

    public IEnumerable<AdFormat> BannersOnScreen => stage.BannersOnScreen;

    /// <summary>Sends the application's faults to the crash log.</summary>
    public void Watch(App app) => app.Faulted += crashLog.Report;

    /// <summary>Answers the consent form in advance, for a test or a bot that is not about it.</summary>
    public void AnswerConsent(bool allows) => consent.Remember(allows);

    public void Tick(float realDelta)
    {
        settings.Tick(realDelta);
        stage.Tick(realDelta);
        answers.Deliver();
    }

    public void OnBackground() => mobileAds.Announce(AppState.Background);

    public void OnForeground() => mobileAds.Announce(AppState.Foreground);

    public void Dispose()
    {
        save.Flush();
        if (save.HasUnsavedChanges)
        {
            warn(save.HasWholeSave switch
            {
                true => "The disk refused the last save, so the latest progress is lost. The save before it is whole.",
                false => "The disk refused the last save, and the data folder holds no earlier one, so no progress is kept.",
                null => "The disk refused the last save, so the latest progress is lost. The game cannot look into the data folder "
                    + "now, so whether the save before it is still there cannot be told.",
            });
        }

        foreach (var log in logs)
        {
            log.Flush();
        }
    }

    private static void OpenBrowser(Uri page) =>
        Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose();
}
