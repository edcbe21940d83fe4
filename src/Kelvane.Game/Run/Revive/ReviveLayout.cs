/*
 * Builds the revive page and hands its moving parts to a new UiRevive, which counts down and
 * answers the buttons. The sales line and the video button share one stretched group, so UiRevive
 * takes both away with a single switch when time runs out.
 */
using Marvek.Kelvane.Game.Framework.Shell;

namespace Marvek.Kelvane.Game.Run.Revive;

/// <summary>Lays out the revive offer.</summary>
public static class ReviveLayout
{
    public static UiRevive Build(Element parent)
    {
        Element root = parent.Page("Revive offer");
        Popup popup = root.Popup("Keep fighting?", 860f, 1100f, Theme.Red);

        Element dial = popup.Group("Countdown").At(Anchor.Top, 0f, -400f);
        dial.Rays(760f, Theme.Amber.WithAlpha(0.5f));
        Image fill = dial.HeartDial(440f, track: Theme.Indigo, fill: Theme.Yellow);

        Element offer = popup.Group("Offer").Stretch();
        offer.InkText("Get back up with full health!", 44f).Sized(760f, 70f).At(Anchor.Top, 0f, -690f);
        return root.Add(new UiRevive
        {
            ImgFill = fill,
            TxtCountdown = dial.Text("", 130f).At(0f, 4f),
            Offer = offer,
            TooLate = popup.InkText("Time's up!", Theme.TitleSize).At(Anchor.Bottom, 0f, 320f).SpringingIn(),
            BtnRevive = offer.VideoButton("Revive", 540f, 156f).At(Anchor.Bottom, 0f, 270f).Pulsing(),
            BtnNothanks = popup.DeclineButton().At(Anchor.Bottom, 0f, 110f),
        });
    }
}
