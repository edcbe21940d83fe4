using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.Game.Services.Reporting;

/// <summary>Reports what adverts earn, without waiting for the services to be initialised.</summary>
public static class AnalyticsRevenueAds
{
    private const string Currency = "USD";

    private static string MediationName => App.Get<IAdMediation>().Name;

    public static void SendEvent(AdImpression data)
    {
        SendEventRealtime(data);
        SendEventRevenueAF(data);
    }

    /// <summary>Reports an impression to analytics, under the mediation service's own name and under the common one.</summary>
    public static void SendEventRealtime(AdImpression data)
    {
        var words = MediationName.ToLowerInvariant().Split(' ');
        EventParameter[] parameters =
        [
            new("ad_platform", string.Join('_', words)),
            new("ad_source", data.AdNetwork),
            new("ad_unit_name", data.AdUnit),
            new("currency", Currency),
            new("value", data.Revenue ?? 0),
            new("placement", data.Placement),
            new("country_code", data.Country),
            new("ad_format", data.InstanceName),
        ];
        var analytics = App.Get<IAnalyticsService>();
        analytics.LogEvent("ad_impression_" + string.Concat(words), parameters);
        analytics.LogEvent("ad_impression", parameters);
    }

    /// <summary>Reports an impression to attribution.</summary>
    public static void SendEventRevenueAF(AdImpression data) => App.Get<IAttributionService>().LogAdRevenue(
        data.AdNetwork,
        MediationName,
        data.Revenue ?? 0,
        Currency,
        new("country", data.Country),
        new("ad_unit", data.AdUnit),
        new("ad_type", data.InstanceName),
        new("placement", data.Placement),
        new("ecpm_payload", data.EncryptedCpm));

    /// <summary>Reports the dollars that an app-open advert earned to attribution.</summary>
    public static void SendEventRevenueAOA(double revenue) =>
        App.Get<IAttributionService>().LogAdRevenue("appopenads", App.Get<IMobileAds>().Name, revenue, Currency);
}
