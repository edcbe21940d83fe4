/*
 * Builds the daily reward page and hands its elements to a UiDailyReward. Build makes the popup,
 * the buttons and, through Card, one card for each day, in day order because the list index later
 * serves as the day. The icon, amount and state colours stay blank here until DailyRewardItem.Init
 * fills them.
 */
using Marvek.Kelvane.Game.Meta.Rewards;

namespace Marvek.Kelvane.Game.Meta.DailyReward;

/// <summary>Lays out the seven-day reward: six cards in two rows, and the last day across a third.</summary>
public static class DailyRewardLayout
{
    private const int Columns = 3;
    private const float CardWidth = 284f, CardHeight = 316f, BandHeight = 76f, CardsTop = 208f, ButtonX = 220f, ButtonY = 116f;

    /// <summary>
    /// Leaves gaps of 306 - 284 = 22 across and 336 - 316 = 20 down.
    /// </summary>
    private static readonly Vector2 Pitch = new(306f, 336f);

    public static UiDailyReward Build(Element parent)
    {
        Element root = parent.Page("Daily reward");
        Popup popup = root.Popup("Daily Rewards", 990f, 1440f).At(0f, -10f);
        popup.Band.Image("icons/gift", 190f).At(Anchor.Left, 110f, 34f).Bobbing(7f, 1.6f);
        KitButton claim = popup.Button("CLAIM", ButtonStyle.Yellow, 410f, 144f).At(Anchor.Bottom, -ButtonX, ButtonY);
        // BtnX2 and BtnAddCoin take the same spot, which works because UiDailyReward shows at most
        // one of them at a time.
        return root.Add(new UiDailyReward
        {
            TxtNote = popup.InkText("", 42f).Sized(860f, 60f).At(Anchor.Top, 0f, -168f),
            ListDailyRewardItems = [.. Enumerable.Range(0, D_DailyReward.Days).Select(day => Card(popup, day))],
            BtnClaim = claim,
            ClaimNoti = claim.Badge(),
            BtnX2 = popup.VideoButton("CLAIM x2", 410f, 144f).At(Anchor.Bottom, ButtonX, ButtonY),
            BtnAddCoin = popup.VideoButton($"{UiDailyReward.VideoGold} gold", 410f, 144f).At(Anchor.Bottom, ButtonX, ButtonY),
            BtnClose = popup.CloseButton(),
        });
    }

    private static DailyRewardItem Card(Element popup, int day)
    {
        bool isLast = day == D_DailyReward.Days - 1;
        // Spans three cards and the two gaps between them: 284 + 2 * 306 = 896.
        float width = isLast ? CardWidth + (Columns - 1) * Pitch.X : CardWidth;
        // The last day, index 6, takes cell 7, the middle of the third row, so that its wide card
        // is centred.
        Image card = popup.Panel(width, CardHeight, Color.White).InGrid(isLast ? day + 1 : day, Columns, Pitch, CardsTop)
            .SpringingIn(0.08f + 0.04f * day);
        Element well = card.Group("Well").Stretch(8f, BandHeight, 8f, 18f);
        // The rays are wider than the wells, 900 against 880 and 420 against 268, so without
        // clipping they would spill out.
        well.ClipsChildren = true;
        if (isLast)
        {
            well.Rays(900f, Theme.PaleYellow.WithAlpha(0.55f));
            well.Character(Assets.Rig("hero/hero"), 180f).At(-300f, -14f).Animator.SetTrigger("isWin");
            well.Image("shop/gem-1", 150f).At(350f, -14f);
            well.Twinkles(new Vector2(200f, 90f), 6);
        }
        else
        {
            well.Image("ui/circle", 156f).Tinted(Theme.Sand.WithAlpha(0.7f)).At(0f, 28f);
        }

        Element due = well.Group("Due").At(0f, 14f);
        due.Rays(420f, Color.White);
        due.Twinkles(new Vector2(112f, 80f), 3);
        Image band = card.Image("ui/header", width, BandHeight).At(Anchor.Top, 0f, -BandHeight / 2f);
        band.Text($"Day {day + 1}", 42f);
        return new DailyRewardItem
        {
            Background = card,
            Band = band,
            IsGrandPrize = isLast,
            DueMark = due,
            ImageIcon = card.EmptyImage(isLast ? 200f : 150f).At(isLast ? -50f : 0f, isLast ? -26f : 0f)
                .Bobbing(4f, 2f + 0.15f * day),
            TextAmount = card.Text("", isLast ? 84f : 48f).At(isLast ? 150f : 0f, isLast ? -30f : -108f),
            ClaimCheck = card.Image("icons/check", 140f).At(isLast ? -50f : 0f, -4f).SpringingIn(),
        };
    }
}
