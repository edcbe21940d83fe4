/*
 * Builds the two result screens in code. Win and Lose each add a page to the given parent, place
 * the scenery and controls on it, and return a UiWin or UiLose that holds the elements it will
 * drive later. Captions, visibility and clicks are left to those two classes. Storm adds rain and
 * clouds to the lost screen, where a Raindrop behaviour moves each drop every frame.
 */
using Marvek.Kelvane.Game.Framework.Shell;
using Marvek.Kelvane.Game.Meta.Cosmetics;
using Marvek.Kelvane.Game.Meta.TopBar;
using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Game.Framework.Results;

/// <summary>Lays out the screens of a won and of a lost level.</summary>
public static class ResultLayout
{
    /// <summary>
    /// Both ribbons hang at TitleY. Lose lowers its scenery from StageY, the glow to 300 and the
    /// stage to 250.
    /// </summary>
    private const float TitleY = 760f, StageY = 400f;
    private const int Raindrops = 40;

    public static UiWin Win(Element parent)
    {
        Element root = parent.Page("Level won");
        root.Sky(Theme.SkyTop, Theme.SkyBottom);
        root.Rays(2600f, Theme.PaleYellow.WithAlpha(0.3f)).At(0f, StageY);
        root.Image("fx/glow", 1100f).Tinted(Theme.Yellow.WithAlpha(0.7f)).At(0f, StageY);
        Element stage = root.Group("Stage").At(0f, StageY).SpringingIn(0.1f);
        stage.Image("shop/gold-3", 280f).At(-350f, -130f).Bobbing(8f);
        stage.Image("shop/chest-open", 270f).At(350f, -120f).Bobbing(8f, 2.9f);
        stage.Image("rewards/pedestal", 460f, 193f).At(0f, -160f);
        stage.HeroFigure(370f, "win").At(0f, 40f);
        Element confetti = root.Confetti();
        root.Ribbon("Level complete!").At(0f, TitleY).SpringingIn();
        GoldPurse.Build(root);

        Image card = root.Panel(920f, 290f, Theme.Cream).At(0f, -50f).SpringingIn(0.2f);
        card.InkText("Next reward", Theme.HeadingSize).At(150f, 62f);
        // UiWin.Init hides the confetti and the card until they are due. Both buttons start with
        // empty captions because UiWin writes them from the gold and the bar's value.
        return root.Add(new UiWin
        {
            ObjFx = confetti,
            ProgressCard = card,
            Progress = RewardProgress.Build(card, new Vector2(-290f, 6f), 180f, card.Bar(520f, 76f, Theme.Mint).At(150f, -36f)),
            ForceBar = ForceBarLayout.Build(root, -335f),
            BtnX3Coin = root.VideoButton("", 560f, 160f).At(0f, -565f).Named("Multiply").Pulsing(0.03f),
            BtnCollectGold = root.Button("", ButtonStyle.Indigo, 480f, 112f).At(0f, -740f),
        });
    }

    public static UiLose Lose(Element parent)
    {
        Element root = parent.Page("Level lost");
        root.Sky(Theme.Ink, Theme.Indigo);
        root.Image("fx/glow", 1200f).Tinted(Theme.Lavender.WithAlpha(0.4f)).At(0f, StageY - 100f);
        Storm(root);
        Element stage = root.Group("Stage").At(0f, StageY - 150f).SpringingIn(0.1f).Bobbing(8f);
        stage.Image("chapters/marsh/island", 720f, 540f).At(0f, -45f);
        stage.HeroFigure(330f, "dead").At(50f, 115f);
        root.Ribbon("Level failed", color: Theme.Red).At(0f, TitleY).SpringingIn();

        // The ring and the revive button share this group so that UiLose can hide both at once
        // when the ring is full.
        Element offer = root.Group("Revive offer").At(0f, -290f).SpringingIn(0.2f);
        Image ring = offer.HeartDial(350f, track: Theme.Yellow, fill: Theme.Night);
        return root.Add(new UiLose
        {
            ReviveOffer = offer,
            ImgSkipLevelBg = ring,
            BtnSkipLevel = offer.VideoButton("Revive", 540f, 156f).At(0f, -275f).Pulsing(0.03f),
            BtnRetry = root.Button("Retry", ButtonStyle.Purple, 380f, 112f).WithIcon("icons/retry").At(0f, -740f),
        });
    }

    private static void Storm(Element root)
    {
        Element rain = root.Group("Rain");
        for (int i = 0; i < Raindrops; i++)
        {
            Image drop = rain.Image("ui/pill", 7f, 70f).Tinted(Theme.Lavender.WithAlpha(0.35f));
            // Speeds run from 1300 to 1940 in steps of 160 and repeat every five drops, so
            // neighbours do not fall in step.
            drop.Add(new Raindrop(1300f + i % 5 * 160f));
            // Squaring the index scatters the heights without random numbers: drop 3 gives 9 * 137
            // = 1233, which is wrapped into the screen's height and then lowered by half of it.
            drop.InRow(i, Raindrops, Screen.Width / Raindrops, i * i * 137f % Screen.Height - Screen.Height / 2f);
        }

        for (int i = 0; i < 4; i++)
        {
            // Even clouds hang at 900 in plain indigo, odd ones at 850 and a quarter of the way to
            // lavender.
            root.Image("lobby/cloud", 520f).Tinted(i % 2 == 0 ? Theme.Indigo : Color.Lerp(Theme.Indigo, Theme.Lavender, 0.25f))
                .InRow(i, 4, 310f, 900f - i % 2 * 50f).Bobbing(10f, 3f + 0.4f * i);
        }
    }

    /// <summary>Falls down the screen and starts again at the top.</summary>
    private sealed class Raindrop(float speed) : Behaviour
    {
        protected override void OnFrame()
        {
            // Unscaled time keeps the rain's speed independent of the game's time scale.
            float y = Owner.LocalPosition.Y - speed * Time.UnscaledDelta;
            // Adding a whole screen height keeps the overshoot: a drop 10 below the bottom edge
            // reappears 10 below the top.
            Owner.LocalPosition = Owner.LocalPosition with { Y = y < -Screen.Height / 2f ? y + Screen.Height : y };
        }
    }
}
