/*
 * Answers review and store requests locally, with a thank-you popup or by handing the store page
 * to the browse delegate. Callbacks are posted to the answer queue and not called directly, so a
 * caller must not count on an answer before its own call returns.
 */
using System.ComponentModel;
using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.LocalServices.Cards;
using Marvek.Kelvane.LocalServices.Settings;

namespace Marvek.Kelvane.LocalServices.Store;

/// <summary>Thanks the player for a review, and opens the store page in the browser when one is set.</summary>
internal sealed class LocalStore(SettingsFile settings, CallQueue answers, Action<Uri> browse) : IStoreService
{
    /// <summary>
    /// Reachability is read when the queued answer runs, not when the review is requested.
    /// </summary>
    public void RequestReview(Action<string?> done) => answers.Post(() => done(settings.IsReachable ? null : "NoNetwork"));

    /// <summary>
    /// The answer is posted only once the player presses OK.
    /// </summary>
    public void LaunchReview(Action<string?> done) =>
        Thank("We are glad that you enjoy Kelvane. Do tell a friend!", () => answers.Post(() => done(null)));

    public void OpenStorePage()
    {
        if (settings.Current.StorePage is not { } page)
        {
            Thank("This copy of Kelvane has no store page to rate it on. Do tell a friend instead!");
            return;
        }

        try
        {
            browse(page);
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException)
        {
            Thank($"No browser could be opened. You can rate Kelvane at {page.Host}.");
        }
    }

    private static void Thank(string message, Action? closed = null)
    {
        var canvas = Overlay.Open("Thanks", Overlay.FormOrder);
        var popup = canvas.Popup("Thank you!", 860f, 800f, Theme.Green);
        popup.Rays(320f, Theme.Sand).At(0f, 115f);
        popup.Image("icons/heart", 200f).At(0f, 115f).Pulsing(0.08f);
        popup.InkText(message, 42f).Sized(740f, 160f).At(0f, -100f);
        popup.Button("OK").At(Anchor.Bottom, 0f, 120f).OnClick(() =>
        {
            // The popup goes first, so whatever the callback leads to finds it closed.
            canvas.DestroyNow();
            closed?.Invoke();
        });
    }
}
