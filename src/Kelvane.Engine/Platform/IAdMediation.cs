namespace Marvek.Kelvane.Engine.Platform;

/// <summary>Serves rewarded videos, interstitials and the standard banner; it answers later, on the main thread.</summary>
public interface IAdMediation
{
    event Action? Initialized;

    event Action<AdEvent>? Raised;

    event Action<AdImpression>? ImpressionRecorded;

    /// <summary>The service's name, in words.</summary>
    string Name { get; }

    void Initialize(string appKey, bool hasConsent);

    void SetPaused(bool paused);

    bool IsReady(AdFormat format);

    /// <summary>Loads an interstitial or the banner, which appears unless it was hidden. Videos load by themselves.</summary>
    void Load(AdFormat format);

    /// <summary>Shows a rewarded video or an interstitial.</summary>
    void Show(AdFormat format, string placement);

    void SetBannerVisible(bool visible);
}
