namespace Marvek.Kelvane.Engine.Platform;

/// <summary>Whether the player is looking at the application.</summary>
public enum AppState
{
    Foreground,
    Background,
}

/// <summary>Serves the app-open advert and the collapsible banner; it answers later, on the main thread.</summary>
public interface IMobileAds
{
    event Action<AppState>? AppStateChanged;

    /// <summary>The service's name, in words.</summary>
    string Name { get; }

    void Initialize(Action done);

    /// <summary>Starts loading an app-open advert.</summary>
    IAd LoadAppOpen(string unitId);

    /// <summary>Starts loading a collapsible banner as wide as the screen, which appears at the bottom by itself.</summary>
    IAd LoadCollapsibleBanner(string unitId);
}

/// <summary>One directly served advert, from its load to its disposal.</summary>
public interface IAd : IDisposable
{
    event Action<AdEvent>? Raised;

    event Action<AdValue>? Paid;

    void Show();

    void Hide();
}
