/*
 * Sells the normal and the advance crate, for gems through Buy or for a watched video through
 * AskForVideo. Both ways end in UiOpenCrate.InitSingle, which makes and shows the item. Init
 * writes the count towards an epic item and the state of the free crates, and a WallClock
 * refreshes that state as time goes on. The time of the last free crate lives in the store, not in
 * this object.
 */
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Meta.Rewards;

namespace Marvek.Kelvane.Game.Meta.Shop.Crates;

/// <summary>The controls of a crate that now and then is free for a video: the offer, or else the wait for it.</summary>
public sealed record FreeCrateControls(Button BtnVideo, Element GreyVideo, Label TxtCooldown);

/// <summary>The normal and the advance crate, each for gems or, once its wait is over, for a video.</summary>
public sealed class UiNormalSupplies : ShopSection
{
    private const int NormalWaitDays = 1, AdvanceWaitDays = 2;

    public required Button BtnOpenNormal { get; init; }
    public required Button BtnOpenAdvance { get; init; }
    public required FreeCrateControls FreeNormal { get; init; }
    public required FreeCrateControls FreeAdvance { get; init; }
    public required Label TxtOpenProgress { get; init; }

    public override void Init()
    {
        // Openings left until the epic pity is reached: with a pity of 10, say, and a counter of
        // 3, the label reads 7.
        int left = EquipmentGenerator.EpicPity - Store.GetAdvanceCrateEpicCounter();
        TxtOpenProgress.Text = $"Get {CratesLayout.Colored(Rarity.EPIC)} equipments in {left} open";
        ShowFreeCrates();
    }

    protected override void OnCreated()
    {
        Owner.Add(new WallClock(ShowFreeCrates));
        BtnOpenNormal.OnTap(() => Buy(CrateType.NORMAL, Data.NormalCratePrice, "buy_normal_crate", "gem_open_normal_crate"));
        BtnOpenAdvance.OnTap(OnClickBtnOpenAdvance);
        FreeNormal.BtnVideo.Clicked += () =>
            AskForVideo(CrateType.NORMAL, "reward_video_crate_normal", Store.SetTimeRefreshFreeNormalCrate);
        FreeAdvance.BtnVideo.Clicked += () =>
            AskForVideo(CrateType.ADVANCE, "reward_video_crate_advance", Store.SetTimeRefreshFreeAdvanceCrate);
    }

    private void ShowFreeCrates()
    {
        ShowFree(FreeNormal, Store.GetTimeRefreshFreeNormalCrate(), NormalWaitDays);
        ShowFree(FreeAdvance, Store.GetTimeRefreshFreeAdvanceCrate(), AdvanceWaitDays);
    }

    /// <summary>
    /// Shows either the offer or the wait, never both. If the stored time cannot be read, the
    /// cooldown label keeps its former text.
    /// </summary>
    private static void ShowFree(FreeCrateControls controls, string lastTaken, int waitDays)
    {
        bool isDue = MarvekExtensions.CheckConditionDay(lastTaken, waitDays);
        controls.BtnVideo.SetActive(isDue);
        controls.GreyVideo.SetActive(!isDue);
        if (!isDue && StoredTime.Read(lastTaken) is { } taken)
        {
            // The wait runs from the midnight before the crate was taken. Taken on Monday at
            // 18:00, a normal crate counts down 6 hours to Tuesday 00:00, an advance crate 30
            // hours to Wednesday 00:00.
            controls.TxtCooldown.Text = WallClock.CountdownTo(taken.Date.AddDays(waitDays));
        }
    }

    /// <summary>
    /// Payment comes first, and a failed one returns false with nothing logged or opened. The
    /// advance crate needs the result for its tutorial step.
    /// </summary>
    private static bool Buy(CrateType crate, int price, string eventName, string analytic)
    {
        if (!Till.TryPay(CurrencyType.GEM, price, analytic))
        {
            return false;
        }

        Analytics.LogEventByName(eventName);
        Shop.UiOpenCrate.InitSingle(crate);
        return true;
    }

    private static void AskForVideo(CrateType crate, string placement, Action<string> storeTime)
    {
        OrbiskAdManager.ShowAdsReward(OnRewardVideo, placement);

        void OnRewardVideo()
        {
            // The time is stored in the reward callback, so asking for a video does not by itself
            // start the wait.
            storeTime(StoredTime.Now);
            Shop.UiOpenCrate.InitSingle(crate);
        }
    }

    private static void OnClickBtnOpenAdvance()
    {
        // The && keeps the tutorial step from being completed unless the crate was paid for, and
        // the mask is closed only if CompleteStep returns true.
        if (Buy(CrateType.ADVANCE, Data.AdvanceCratePrice, "buy_advance_crate", "gem_open_advance_crate")
            && TutorialManager.Instance.CompleteStep(TutorialStep.AdvanceCrate))
        {
            TutorialManager.Instance.CloseMask(TutorialStep.AdvanceCrate);
        }
    }
}
