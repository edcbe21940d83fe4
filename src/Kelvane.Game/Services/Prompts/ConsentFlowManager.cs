/*
 * Updates the consent status, shows the form if one is required, and then invokes InitDone. An
 * error in the update skips the form and an error in the form is logged, but both still hand back,
 * so start-up goes on.
 */
using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.Game.Services.Prompts;

/// <summary>Runs the consent service's flow at start-up, and hands back exactly once, however it ends.</summary>
public sealed class ConsentFlowManager : Behaviour
{
    /// <summary>
    /// Set this before calling CheckGDPR, as a missing callback is passed over silently.
    /// </summary>
    public Action? InitDone { get; set; }

    private static IConsentService Service => App.Get<IConsentService>();

    public void CheckGDPR()
    {
        Log.Info($"Consent status: {Service.Status}");
        Service.Update(underAgeOfConsent: false, OnUpdated);
    }

    private void OnUpdated(string? error)
    {
        if (error is null)
        {
            Service.ShowFormIfRequired(OnFormDone);
            return;
        }

        InitDone?.Invoke();
        Log.Error(error);
    }

    private void OnFormDone(string? error)
    {
        if (error is not null)
        {
            Log.Error(error);
        }

        InitDone?.Invoke();
        if (error is null && Service.CanRequestAds)
        {
            Log.Info("Adverts may be requested.");
        }
    }
}
