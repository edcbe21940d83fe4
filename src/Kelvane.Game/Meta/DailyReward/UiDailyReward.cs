/*
 * Shows the seven days, pays the one that is due and moves the player on. The state is the saved
 * day count, the time of the last claim and the choice of list; Init turns these into cards and
 * buttons at each opening and after each claim. A tap or a finished video leads to Pay where
 * something is owed, then to FinishDay, which saves the progress and calls Init again.
 */
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Meta.Rewards;

namespace Marvek.Kelvane.Game.Meta.DailyReward;

/// <summary>The seven-day reward: one claim a day, on any days, and then from the start again.</summary>
public sealed class UiDailyReward : UICanvas
{
    // The blanks at the ends belong to the key and to the placement.
    private const string ListKey = "List Reward Daily Index ";
    private const string CoinPlacement = "video_reward_coin_daily_reward ";
    private const string DoublePlacement = "video_reward_x2_daily_reward";
    private const int AlternativeList = 1;

    /// <summary>What a video pays on a day that holds neither gold nor gems.</summary>
    public const int VideoGold = 300;

    /// <summary>
    /// Indexed by day from 0, so it may hold no more cards than the reward list has entries.
    /// </summary>
    public required IReadOnlyList<DailyRewardItem> ListDailyRewardItems { get; init; }
    public required KitButton BtnClaim { get; init; }
    public required Button BtnX2 { get; init; }
    public required Button BtnAddCoin { get; init; }
    public required Button BtnClose { get; init; }
    public required Element ClaimNoti { get; init; }
    public required Label TxtNote { get; init; }

    private static GameManager Game => GameManager.Instance;
    private static PlayerDataManager Player => PlayerDataManager.Instance;
    private static bool IsNewDay => Helper.CheckNewDay(Player.GetTimeLoginDailyReward());

    /// <summary>The list that the cards show and that a claim pays from.</summary>
    private static IReadOnlyList<DailyRewardInfo> ListData => Preferences.GetInt(ListKey) == AlternativeList
        ? Assets.Data<D_DailyReward>().ListAlternativeItems
        : Assets.Data<D_DailyReward>().ListDailyRewardItems;

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        if (IsShow)
        {
            Init();
        }
    }

    public void Init()
    {
        // Read once, so that the buttons and the cards agree within one pass.
        bool isNewDay = IsNewDay;
        if (isNewDay)
        {
            // Must come before the first use of ListData below, which reads this key to pick the
            // list.
            Preferences.SetInt(ListKey, AlternativeList);
            if (Player.GetDayCount() is < 0 or >= D_DailyReward.Days)
            {
                Player.SetDayCount(0);
            }
        }

        int today = Player.GetDayCount();
        // The count may be 7 after the last claim, so the list is indexed only on a new day, when
        // the reset above has put it within 0 to 6.
        InitButton(isNewDay ? ListData[today] : null);
        for (int day = 0; day < ListDailyRewardItems.Count; day++)
        {
            bool isClaimed = day < today || day == today && Player.GetIsClaimedItem(day);
            ListDailyRewardItems[day].Init(ListData[day], isClaimed, isDue: day == today && isNewDay && !isClaimed);
        }
    }

    protected override void OnCreated()
    {
        BtnClaim.OnTap(() => Claim(1, "_"));
        BtnX2.OnTap(() => OrbiskAdManager.ShowAdsReward(() => Claim(2, "_x2_video"), DoublePlacement));
        BtnAddCoin.OnTap(() => OrbiskAdManager.ShowAdsReward(OnRewardAddCoin, CoinPlacement));
        BtnClose.OnTap(Close);
    }

    private void InitButton(DailyRewardInfo? due)
    {
        BtnClaim.Interactable = due is not null;
        BtnClaim.Caption.Text = due is null ? "CLAIMED" : "CLAIM";
        BtnClaim.Style = due is null ? ButtonStyle.Grey : ButtonStyle.Yellow;
        // Centres the button when it stands alone; otherwise mirrors the video button, so 220
        // there gives -220 here.
        BtnClaim.AnchoredPosition = BtnClaim.AnchoredPosition.Set(x: due is null ? 0f : -BtnX2.AnchoredPosition.X);
        ClaimNoti.SetActive(due is not null);
        // Both patterns fail on null, so neither video button shows when nothing is due.
        BtnX2.SetActive(due is { IsMoney: true });
        BtnAddCoin.SetActive(due is { IsMoney: false });
        TxtNote.Text = due is null ? "Come back tomorrow for more!" : "Today's gift is ready!";
    }

    /// <summary>
    /// Relies on InitButton offering the buttons only when a day is due. A doubled gem reward on
    /// day index 2 is reported as "daily_reward_gem_x2_video3".
    /// </summary>
    private void Claim(int multiplier, string sourceSuffix)
    {
        int day = Player.GetDayCount();
        DailyRewardInfo reward = ListData[day];
        if (reward.IsMoney)
        {
            (MoneyType kind, string name) = reward.TypeDailyReward == TypeDailyReward.GEM
                ? (MoneyType.GEM, "gem")
                : (MoneyType.COIN, "coin");
            Pay(day, kind, reward.Amount * multiplier, $"daily_reward_{name}{sourceSuffix}");
        }

        // Runs for days without money too: a plain claim there pays nothing but still uses up the
        // day.
        FinishDay(day);
    }

    private void OnRewardAddCoin()
    {
        int day = Player.GetDayCount();
        Pay(day, MoneyType.COIN, VideoGold, "daily_reward_add300coin_video_");
        FinishDay(day);
    }

    /// <summary>
    /// The brackets add before joining: day index 2 appends "3", not "21".
    /// </summary>
    private void Pay(int day, MoneyType kind, int amount, string source) =>
        RewardShower.Pay(kind, amount, source + (day + 1), ListDailyRewardItems[day].ImageIcon);

    private void FinishDay(int day)
    {
        // Day index 6 stores 7, which marks all cards as claimed until Init resets the count on
        // the next new day. Both values are saved before Init because it reads them.
        Player.SetDayCount(day + 1);
        Player.SetTimeLoginDailyReward(StoredTime.Now);
        Init();
    }

    private void Close()
    {
        OnBackPressed();
        Game.UiController.UiMainLobby.InitDailyRewardNoti();
    }
}
