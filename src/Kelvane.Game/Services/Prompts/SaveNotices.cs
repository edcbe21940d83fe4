/*
 * Shows the save store's notices one at a time, as cards near the top of the screen. OnFrame looks
 * for a notice whenever no card is up and passes it to Show, which picks the wording and builds
 * the card. Closing the card destroys its canvas, and that lets a later frame take the next
 * notice.
 */
using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.Game.Services.Prompts;

/// <summary>Tells the player of trouble with the save, on a card that leaves the game playable around it.</summary>
public sealed class SaveNotices : Behaviour
{
    /// <summary>
    /// The card shown last, or null before the first. It is not reset on closing; the Exists check
    /// in OnFrame tells whether it is still there.
    /// </summary>
    private Canvas? card;

    public void Show(SaveNotice notice)
    {
        // The last arm takes every value not named above it and promises that the last save is
        // safe. A new kind of notice for which that is untrue needs its own arm, as the two
        // refusals without a known earlier save have.
        var (title, text) = notice switch
        {
            SaveNotice.UsedPrevious =>
                ("Save restored", "Your save was damaged, so the one before it is used. The damaged file is kept."),
            SaveNotice.StartedAfresh =>
                ("Save damaged", "Your save could not be read, so the game starts afresh. What was there is kept."),
            SaveNotice.Repaired =>
                ("Save repaired", "Some values in your save made no sense and were reset. A copy of it has been set aside."),
            SaveNotice.RepairedWithoutCopy =>
                ("Save repaired", "Some values in your save made no sense and were reset. The disk refused to keep a copy."),
            SaveNotice.KeptNewer =>
                ("Save from a newer version",
                    "Your save was written by a newer version of Kelvane. It is kept, and this version goes on without it."),
            SaveNotice.KeptUnreadable =>
                ("Save could not be read",
                    "The system would not let Kelvane read your save. It is kept as it is, and the game goes on without it."),
            SaveNotice.WriteRefusedWithoutSave =>
                ("Cannot save", "The disk refused to save, and it holds no earlier save. Kelvane will keep trying as you play."),
            SaveNotice.WriteRefusedUnseen =>
                ("Cannot save", "The disk refused to save, and Kelvane cannot look into the data folder now. It will keep trying as you play."),
            _ => ("Cannot save", "The disk refused to save. Your last save is safe, and Kelvane will keep trying as you play."),
        };
        var canvas = new Canvas("Save notice", CanvasOrder.Notice);
        var panel = canvas.Panel(1000f, 290f, Theme.Cream).At(Anchor.Top, 0f, -400f).SpringingIn();
        panel.Image("icons/warning", 150f).At(Anchor.Left, 110f, 8f);
        panel.InkText(title, Theme.HeadingSize).Aligned(TextAlign.Left).Sized(720f, 64f).At(70f, 84f);
        panel.InkText(text, 34f).Tinted(Theme.Indigo).Aligned(TextAlign.Left).Sized(740f, 140f).At(80f, -26f);
        // Destroys the whole canvas rather than hiding it, because OnFrame waits for the card to
        // be gone.
        panel.CloseButton().Named("Close notice").At(Anchor.TopRight, -36f, -24f).OnClick(canvas.Destroy);
        card = Owner.AddChild(canvas);
    }

    protected override void OnFrame()
    {
        // The order matters: the store is asked only when no card is up, so a notice is not taken
        // from it before it can be shown.
        if (!card.Exists() && App.Get<SaveStore>().TryTakeNotice(out var notice))
        {
            Show(notice);
        }
    }
}
