/*
 * Holds one slot for a card and one strip for each visible banner format, and answers each request
 * through the report callback that came with it. ShowCard fills the slot and suspends the
 * application; Tick then counts the card down in real time. A finished countdown and the card's
 * close button both end in CloseCard, which frees the slot. Callbacks run inside the stage's own
 * calls, so it is the callers that queue them.
 */
using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.LocalServices.Cards;
using Marvek.Kelvane.LocalServices.Settings;

namespace Marvek.Kelvane.LocalServices.Adverts;

/// <summary>Puts adverts on the screen for both advert services: one card at a time, and their banners.</summary>
internal sealed class AdvertStage(SettingsFile settings, TimeProvider clock)
{
    public const string NoFill = "No advert is available.";
    public const string NotLoaded = "The advert is not loaded.";
    private const string CannotShow = "The advert could not be shown.";
    private const float ShortestBannerTip = 1f;

    private readonly Dictionary<AdFormat, BannerStrip> banners = [];
    private (AdvertCard Card, AdFormat Format, Action<AdEvent> Report)? showing;

    // Not from the game's random source: watching an advert must not change what a seed plays like.
    private int tipsShown = clock.GetUtcNow().Second;

    /// <summary>While set, a card's countdown waits for the player to come back.</summary>
    public bool IsPaused { get; set; }

    public AdFormat? CardOnScreen => showing?.Format;

    public IEnumerable<AdFormat> BannersOnScreen => banners.Keys;

    public void ShowCard(AdFormat format, Action<AdEvent> report)
    {
        if (showing is not null || FailsToShow(format))
        {
            report(new AdEvent(format, AdStep.ShowFailed, CannotShow));
            return;
        }

        var card = new AdvertCard(NextTip(), format == AdFormat.RewardedVideo, settings.Current.For(format).Seconds, CloseCard);
        showing = (card, format, report);
        App.Current.IsSuspended = true;
        report(new AdEvent(format, AdStep.Opened));
        report(new AdEvent(format, AdStep.Impression));
    }

    public void SetBanner(AdFormat format, bool isVisible, Action<AdEvent> report)
    {
        // Hiding reports nothing, and hiding a format that has no strip does nothing.
        if (!isVisible)
        {
            banners.Remove(format, out var banner);
            banner?.Remove();
        }
        else if (FailsToShow(format))
        {
            report(new AdEvent(format, AdStep.ShowFailed, CannotShow));
        }
        else if (!banners.ContainsKey(format))
        {
            banners[format] = new BannerStrip(format, NextTip());
            report(new AdEvent(format, AdStep.Impression));
        }
    }

    public void Tick(float realDelta)
    {
        foreach (var (format, banner) in banners)
        {
            banner.Age += realDelta;
            // The floor keeps a setting of 0 seconds from changing the tip on every frame; it then
            // changes once a second.
            if (banner.Age >= Math.Max(ShortestBannerTip, settings.Current.For(format).Seconds))
            {
                banner.Show(NextTip());
            }
        }

        if (!IsPaused && showing is { Card: var card })
        {
            card.Advance(realDelta);
            if (card.IsOver)
            {
                CloseCard();
            }
        }
    }

    private bool FailsToShow(AdFormat format) => settings.Current.For(format).Outcome == AdvertOutcome.FailToShow;

    private PlayingTip NextTip()
    {
        var tips = Assets.Data<PlayingTips>().Tips;
        // Cards and banners draw on one counter: with 5 tips and a start at 42, the indexes run 2,
        // 3, 4, 0.
        return tips[tipsShown++ % tips.Count];
    }

    private void CloseCard()
    {
        if (showing is not var (card, format, report))
        {
            return;
        }

        // The slot is emptied before anything is reported, so a callback that shows another card
        // at once finds it free.
        showing = null;
        card.Remove();
        App.Current.IsSuspended = false;
        // The reward depends on the countdown having run out, not on who closed the card, and it
        // is reported before Closed.
        if (format == AdFormat.RewardedVideo && card.IsOver)
        {
            report(new AdEvent(format, AdStep.Rewarded));
        }

        report(new AdEvent(format, AdStep.Closed));
    }
}
