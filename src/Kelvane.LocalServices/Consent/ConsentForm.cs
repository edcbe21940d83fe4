/*
 * Builds a popup with one row for each entry of the table and two buttons, and passes the choice
 * to the caller's callback as true or false. It stores nothing itself; LocalConsent opens it when
 * no answer is known, and remembers the result.
 */
using Marvek.Kelvane.LocalServices.Cards;

namespace Marvek.Kelvane.LocalServices.Consent;

/// <summary>The form that says what the game keeps, and asks about the part that is optional.</summary>
internal static class ConsentForm
{
    private const float RowPitch = 196f;

    private static readonly (string Icon, string Heading, string Text)[] Rows =
    [
        ("icons/lock", "Nothing is sent anywhere", "All that Kelvane keeps stays in its data folder on this computer."),
        ("icons/chest", "Always kept", "Your progress, your settings, this answer and reports of errors."),
        ("icons/quests", "Kept only if you allow it", "A log of how you play and of the adverts you are shown."),
        ("icons/video", "Adverts are playing tips", "They are our own, and the same whatever you choose."),
    ];

    public static void Open(Action<bool> answered)
    {
        var canvas = Overlay.Open("Consent", Overlay.FormOrder);
        var popup = canvas.Popup("Your privacy", 960f, 1270f, Theme.Blue);
        for (var i = 0; i < Rows.Length; i++)
        {
            // Rows hang from the popup's top at -250, -446, -642 and -838. Each is 180 high, which
            // leaves a gap of 16. A fifth row would need a taller popup, as the question and
            // buttons are placed from the bottom.
            var row = popup.Inset(880f, RowPitch - 16f, Theme.Sand).At(Anchor.Top, 0f, -250f - i * RowPitch);
            row.Image(Rows[i].Icon, 124f).At(Anchor.Left, 90f, 0f);
            row.InkText(Rows[i].Heading, 42f).Aligned(TextAlign.Left).Sized(680f, 56f).At(80f, 46f);
            row.InkText(Rows[i].Text, 33f).Tinted(Theme.Indigo).Aligned(TextAlign.Left).Sized(680f, 92f).At(80f, -28f);
        }

        popup.InkText("May Kelvane keep the log?", 46f).At(Anchor.Bottom, 0f, 272f);
        popup.Button("Decline", ButtonStyle.Indigo, 410f).At(Anchor.Bottom, -225f, 130f).OnClick(() => Answer(false));
        popup.Button("Allow", ButtonStyle.Yellow, 410f).At(Anchor.Bottom, 225f, 130f).OnClick(() => Answer(true));

        void Answer(bool allows)
        {
            // The form is gone before the callback runs, so whatever that opens does not share the
            // screen with it.
            canvas.DestroyNow();
            answered(allows);
        }
    }
}
