/*
 * Builds the element tree of the quest screen from the quest data and hands the parts that change
 * later to UiQuest, QuestTab and ItemQuest. Build makes the backdrop, the heading and both tabs;
 * Tab makes one row for each entry of its dictionary, and Row wires up one ItemQuest. Titles,
 * icons and amounts stay empty here, since they are filled in when the tabs are initialised.
 */
using Marvek.Kelvane.Game.Meta.Navigation;
using Marvek.Kelvane.Game.Meta.Rewards;

namespace Marvek.Kelvane.Game.Meta.Quests;

/// <summary>Lays out the quest screen: a heading, two tab buttons and a list of rows for each.</summary>
public static class QuestLayout
{
    /// <summary>
    /// These are shared with ItemQuest.ShowState, which lifts the reward by 50 when the button or
    /// the mark needs the space below it.
    /// </summary>
    public const float RewardY = 6f, RaisedRewardY = 56f;

    /// <summary>
    /// The pitch exceeds the row height by 8, which is the gap between neighbouring rows.
    /// </summary>
    private const float RowWidth = 1010f, RowHeight = 208f, RowPitch = 216f, ListTop = 440f, ListMargin = 16f;
    private const float TextX = -65f, TextWidth = 500f, RewardX = 355f;

    private static readonly Color[] IconColors = [Theme.Blue, Theme.Orange, Theme.Green, Theme.Red, Theme.Purple];

    public static UiQuest Build(Element parent)
    {
        Element root = parent.Page("Quests");
        root.Sky(Theme.SkyTop, Theme.SkyBottom).Rays(2000f, Color.White.WithAlpha(0.12f)).At(Anchor.Top, 0f, -220f);
        Ribbon title = root.Ribbon("Quests", 640f).At(Anchor.Top, 0f, -215f).SpringingIn();
        title.Image("icons/quests", 130f).At(-215f, 12f).Bobbing(6f, 1.9f);
        title.Image("icons/trophy", 130f).At(215f, 12f).Bobbing(6f, 2.3f);
        const float Bottom = NavigationBarLayout.Top;
        // The ink area starts 6 higher than the indigo one drawn over it, so a thin dark edge
        // remains above the list.
        root.Solid(Theme.Ink).Stretch(top: ListTop - 6f, bottom: Bottom);
        root.Solid(Theme.Indigo).Stretch(top: ListTop, bottom: Bottom);

        D_Quest data = Assets.Data<D_Quest>();
        return root.Add(new UiQuest
        {
            BtnClose = root.BackButton(),
            DailyTab = Tab("Daily missions", -255f, data.DailyMissionData.Count),
            AchievementTab = Tab("Achievements", 255f, data.AchivementsData.Count),
        });

        // Both tabs put their list in the same area, and QuestTab.SetSelected decides which one is
        // active.
        QuestTab Tab(string caption, float x, int rows)
        {
            KitButton button = root.Button(caption, ButtonStyle.Indigo, 490f, 124f).At(Anchor.Top, x, -362f);
            ScrollView list = root.Scroll().Stretch(top: ListTop, bottom: Bottom);
            // Eight rows give 8 × 216 + 3 × 16 = 1776. One margin is the offset passed to the grid
            // in Row, and the rest is room at the end.
            list.ContentLength = rows * RowPitch + 3f * ListMargin;
            return new QuestTab
            {
                Button = button,
                Noti = button.Badge(),
                ScrollRect = list,
                ListItemQuest = [.. Enumerable.Range(0, rows).Select(index => Row(list.Content, index))],
            };
        }
    }

    private static ItemQuest Row(Element list, int index)
    {
        // Each row springs in 0.03 later than the one before it.
        Element slot = list.Group("Quest row").InGrid(index, 1, new Vector2(0f, RowPitch), ListMargin).SpringingIn(0.03f * index);
        Image card = slot.Panel(RowWidth, RowHeight, Theme.Cream);
        // The colours repeat after five rows, so row 5 is blue again like row 0.
        Image plate = card.Box(148f, 148f, IconColors[index % IconColors.Length]).At(-412f, 6f);
        plate.Rays(136f, Color.White.WithAlpha(0.6f));
        Element reward = card.Image("ui/pill", 230f, 62f).Tinted(Theme.Night).At(RewardX, RewardY);
        Element claimed = card.Group("Claimed mark").At(RewardX, -28f).SpringingIn();
        claimed.Image("icons/check", 84f).At(-78f, 0f);
        claimed.Text("Done", 44f).At(32f, 0f);
        return slot.Add(new ItemQuest
        {
            Background = card,
            IconQuest = plate.EmptyImage(116f),
            TextTitle = card.InkText("", 46f).Aligned(TextAlign.Left).Sized(TextWidth, 58f).At(TextX, 60f),
            TextDesc = card.InkText("", 32f).Tinted(Theme.Indigo).Aligned(TextAlign.Left).Sized(TextWidth, 44f).At(TextX, 12f),
            Progress = card.Bar(TextWidth + 20f, 50f, Theme.Blue).At(TextX + 6f, -46f),
            RewardObject = reward,
            ImageReward = [RewardIcon("icons/coin"), RewardIcon("icons/gem")],
            TextRewardAmount = reward.Text("", 40f).Stretch(left: 66f, right: 14f),
            BtnClaim = card.Button("CLAIM", ButtonStyle.Green, 236f, 98f).At(RewardX, -32f).Pulsing(),
            ImageClaimed = claimed,
        });

        Image RewardIcon(string sprite) => reward.Image(sprite, 78f).At(Anchor.Left, 28f, 0f);
    }
}
