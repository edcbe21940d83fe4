namespace Marvek.Kelvane.Game.Services.Adverts;

/// <summary>Paces a run's interstitials: after one, or after a video, the next must wait.</summary>
public sealed class InterAdsController : Behaviour
{
    /// <summary>Seconds of a run before its first interstitial.</summary>
    public float DefaultDelay { get; init; } = 60f;

    /// <summary>Seconds of the pause.</summary>
    public float CappingTime { get; private set; } = 45f;

    /// <summary>Seconds left of the pause.</summary>
    public float CurrentTimePassed { get; private set; }

    public bool IsAbleToPopupInter { get; private set; } = true;

    /// <summary>Counts the pause down by this frame's time; the run's timer calls it.</summary>
    public void UpdateCounter()
    {
        CurrentTimePassed = Math.Max(0f, CurrentTimePassed - Time.Delta);
        IsAbleToPopupInter = CurrentTimePassed == 0f;
    }

    public void StartCounter()
    {
        CappingTime = DravoRemoteConfig.GetFloatConfig("config_capping_time_inter_ads", CappingTime);
        CurrentTimePassed = CappingTime;
        IsAbleToPopupInter = false;
    }
}
