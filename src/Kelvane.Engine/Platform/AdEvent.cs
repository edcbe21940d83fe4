namespace Marvek.Kelvane.Engine.Platform;

/// <summary>The kinds of advert.</summary>
public enum AdFormat
{
    RewardedVideo,
    Interstitial,
    Banner,
    CollapsibleBanner,
    AppOpen,
}

/// <summary>The steps in the life of an advert.</summary>
public enum AdStep
{
    Loaded,
    LoadFailed,
    ShowFailed,
    Opened,
    Impression,
    Rewarded,
    Closed,
}

/// <summary>Something that happened to an advert; the detail is the service's response or the reason for a failure.</summary>
public readonly record struct AdEvent(AdFormat Format, AdStep Step, string Detail = "");

/// <summary>What one showing of a mediated advert earned, in US dollars, and where.</summary>
public sealed record AdImpression(
    string AdNetwork, string AdUnit, string InstanceName, double? Revenue, string Placement, string Country, string EncryptedCpm);

/// <summary>What a directly served advert earned, in millionths of the currency.</summary>
public readonly record struct AdValue(long Micros, string Currency);
