using System.Text.Json.Serialization;
using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.LocalServices.Settings;

/// <summary>What <c>services.json</c> sets; whatever it leaves out keeps its default.</summary>
public sealed class ServiceSettings
{
    /// <summary>Whether the game is told that it is online, whatever the computer's connection.</summary>
    public bool NetworkReachable { get; set; } = true;

    public AdvertSettings RewardedVideo { get; } = new() { Seconds = 3 };

    public AdvertSettings Interstitial { get; } = new() { Seconds = 2 };

    public AdvertSettings AppOpen { get; } = new() { Seconds = 2 };

    public AdvertSettings Banner { get; } = new() { Seconds = 30 };

    public AdvertSettings CollapsibleBanner { get; } = new() { Seconds = 20 };

    public string AppKey { get; set; } = "localhost";

    public string BannerUnitId { get; set; } = "local/banner";

    public string AppOpenUnitId { get; set; } = "local/app-open";

    /// <summary>The http(s) address of the game's store page; empty when it has none.</summary>
    public string StoreAddress { get; set; } = "";

    /// <summary>The store address, provided that it is a web address: nothing else may ever be handed to the system.</summary>
    [JsonIgnore]
    public Uri? StorePage =>
        Uri.TryCreate(StoreAddress, UriKind.Absolute, out var page) && page.Scheme is "http" or "https" ? page : null;

    public AdvertSettings For(AdFormat format) => format switch
    {
        AdFormat.RewardedVideo => RewardedVideo,
        AdFormat.Interstitial => Interstitial,
        AdFormat.AppOpen => AppOpen,
        AdFormat.Banner => Banner,
        _ => CollapsibleBanner,
    };

    internal bool Fills(AdFormat format) => NetworkReachable && For(format).Outcome != AdvertOutcome.NoFill;
}

/// <summary>How one kind of advert behaves.</summary>
public sealed class AdvertSettings
{
    public AdvertOutcome Outcome { get; set; }

    /// <summary>How long a card lasts, or how long a banner keeps one tip.</summary>
    public float Seconds { get; set; }
}

/// <summary>What becomes of a request for an advert.</summary>
public enum AdvertOutcome
{
    Fill,
    NoFill,
    FailToShow,
}
