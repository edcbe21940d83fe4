/*
 * Builds the chest popup from back to front: scrim, rays and glow, then the ribbon and open chest,
 * then the prize with its glints, and last the plaque and the two buttons. The prize's image and
 * the plaque's text are left empty, and UiPopupBossReward.Present fills them once a reward is
 * drawn.
 */
namespace Marvek.Kelvane.Game.Run.BossReward;

/// <summary>Lays out the popup of a reward chest.</summary>
public static class BossRewardLayout
{
    /// <summary>The place and, last, the size of each glint around the prize.</summary>
    private static readonly Vector3[] Glints =
        [new(-270f, 130f, 84f), new(260f, 170f, 64f), new(290f, -90f, 92f), new(-240f, -130f, 56f)];

    public static UiPopupBossReward Build(Element parent)
    {
        Element root = parent.Page("Boss reward");
        root.Scrim();
        root.Rays(1500f, Theme.Yellow.WithAlpha(0.4f)).At(0f, 300f);
        root.Image("fx/glow", 900f).Tinted(Theme.Amber.WithAlpha(0.8f)).At(0f, 280f);
        root.Ribbon("Treasure!").At(0f, 660f).SpringingIn();
        root.Image("shop/chest-open", 420f).At(0f, 0f).SpringingIn();

        Element prize = root.Group("Prize").At(0f, 350f).SpringingIn(0.15f);
        foreach ((int index, Vector3 glint) in Glints.Index())
        {
            // The last value rises by 0.2 with each glint, from 0.9 to 1.5, so that the four do
            // not pulse together.
            prize.Image("ui/glint", glint.Z).At(glint.X, glint.Y).Pulsing(0.35f, 0.9f + 0.2f * index);
        }

        Image plaque = root.Panel(820f, 150f, Theme.Cream).At(0f, -270f).SpringingIn(0.2f);
        return root.Add(new UiPopupBossReward
        {
            ImgIcon = prize.EmptyImage(340f).Bobbing(16f),
            TxtDes = plaque.InkText("", 62f).Sized(740f, 90f).At(0f, 6f),
            BtnCollect = root.VideoButton("Collect", 540f, 156f).At(0f, -470f).Pulsing(),
            BtnNoThanks = root.DeclineButton().At(0f, -640f),
        });
    }
}
