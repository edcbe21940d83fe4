/*
 * Builds the reward popup from back to front and returns its behaviour. Titles, icon and amounts
 * stay empty until PopupRewardEndGame.Init fills them and picks the buttons for the mode.
 */
using Marvek.Kelvane.Game.Framework.Shell;
using Marvek.Kelvane.Game.Meta.Rewards;

namespace Marvek.Kelvane.Game.Meta.Cosmetics;

/// <summary>Lays out the cosmetic reward popup: the prize on a pedestal, in a burst of light.</summary>
public static class RewardPopupLayout
{
    public static PopupRewardEndGame Build(Element parent)
    {
        Element root = parent.Page("Cosmetic reward");
        root.Scrim().Tinted(Theme.Ink.WithAlpha(0.93f));
        root.Confetti();
        // Glow, rays, pedestal, icon and gold amount all hang from this group, so the popup can
        // hide and reveal them in one call.
        Element prize = root.Group("Prize").At(0f, 130f).SpringingIn();
        prize.Image("fx/glow", 1400f).Tinted(Theme.Purple.WithAlpha(0.8f));
        prize.Rays(1400f, Theme.PaleYellow.WithAlpha(0.55f));
        prize.Image("fx/glow", 760f).Tinted(Theme.Cream);
        prize.Image("rewards/pedestal", 620f, 260f).At(0f, -280f);
        Image icon = prize.EmptyImage(470f).At(0f, 10f).Bobbing(14f, 1.8f);
        prize.Twinkles(new Vector2(400f, 340f), 9);
        // The claim and video buttons share one place, which works because Init shows just one of
        // them.
        return root.Add(new PopupRewardEndGame
        {
            TxtTitle = root.Ribbon("").At(0f, 650f).SpringingIn().Title,
            TxtNote = root.Text("", 44f).Tinted(Theme.PaleYellow).Sized(900f, 70f).At(0f, -365f),
            ObjParentRewards = prize,
            ImgIcon = icon,
            TxtCoinReplace = prize.Text("", 110f).At(0f, -225f),
            BtnClaim = root.Button("CLAIM", ButtonStyle.Yellow, 520f, 160f).At(0f, -520f).Pulsing(),
            BtnVideo = root.VideoButton("GET IT", 520f, 160f).At(0f, -520f).Pulsing(),
            BtnClose = root.Button("No thanks", ButtonStyle.Indigo, 360f, 110f).At(0f, -690f),
        });
    }
}
