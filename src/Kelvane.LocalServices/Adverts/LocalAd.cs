/*
 * Carries one advert from loading to showing on the shared stage. FinishLoading reports the
 * outcome and puts a banner up by itself, while an app-open card waits for Show. What the stage
 * reports comes back through Raise, which queues it for the subscribers.
 */
using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.LocalServices.Adverts;

/// <summary>One app-open card or collapsible banner; it falls silent once it is disposed.</summary>
internal sealed class LocalAd(AdFormat format, AdvertStage stage, CallQueue answers) : IAd
{
    private bool loaded;
    private bool hidden;

    public event Action<AdEvent>? Raised;

    public event Action<AdValue>? Paid;

    private bool IsBanner => format == AdFormat.CollapsibleBanner;

    public void FinishLoading(bool fills)
    {
        loaded = fills;
        Raised?.Invoke(fills ? new(format, AdStep.Loaded, "a playing tip") : new(format, AdStep.LoadFailed, AdvertStage.NoFill));
        if (IsBanner && !hidden)
        {
            Show();
        }
    }

    public void Show()
    {
        hidden = false;
        if (IsBanner)
        {
            // Before loading ends this asks for a hidden strip, and FinishLoading calls Show
            // again.
            stage.SetBanner(format, loaded, Raise);
        }
        else if (loaded)
        {
            // One load pays for one showing; a second Show without a new load reports ShowFailed.
            loaded = false;
            stage.ShowCard(format, Raise);
        }
        else
        {
            Raise(new AdEvent(format, AdStep.ShowFailed, AdvertStage.NotLoaded));
        }
    }

    public void Hide()
    {
        hidden = true;
        if (IsBanner)
        {
            stage.SetBanner(format, false, Raise);
        }
    }

    public void Dispose()
    {
        // Hiding also stops a load that ends later from showing the banner.
        Hide();
        Raised = null;
        Paid = null;
    }

    private void Raise(AdEvent happened) => answers.Post(() =>
    {
        Raised?.Invoke(happened);
        if (happened.Step == AdStep.Impression)
        {
            Paid?.Invoke(new AdValue(0, "USD"));
        }
    });
}
