namespace Marvek.Kelvane.Engine.Platform;

/// <summary>Where the player's consent stands.</summary>
public enum ConsentStatus
{
    Unknown,
    Required,
    Obtained,
}

/// <summary>Asks the player, once, what may be kept. Callbacks get an error message, or null when all went well.</summary>
public interface IConsentService
{
    ConsentStatus Status { get; }

    bool CanRequestAds { get; }

    void Update(bool underAgeOfConsent, Action<string?> done);

    void ShowFormIfRequired(Action<string?> done);
}
