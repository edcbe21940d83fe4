/*
 * Runs the wheel screen from the choice of a spin to its payment. A free spin or a watched video
 * draws a slot at random first, and StartRotateWheel stores it and has the disc turn to it, so the
 * animation only shows a result that is already fixed. When the disc stops, OnCompleteRotate
 * clears the stored slot, pays the prize and refreshes the screen. If a stored slot is found when
 * the screen opens, Show spins to it again. The disc's IsRotating and the stored time of the last
 * free spin decide which buttons work.
 */
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Framework.Shell;
using Marvek.Kelvane.Game.Meta.Cosmetics;
using Marvek.Kelvane.Game.Meta.Navigation;
using Marvek.Kelvane.Game.Meta.Quests;
using Marvek.Kelvane.Game.Meta.Rewards;

namespace Marvek.Kelvane.Game.Meta.Wheel;

/// <summary>The lobby's lucky wheel: a free spin every half hour, and any number more for a video each.</summary>
public sealed class LuckyWheel : TabScreen
{
    /// <summary>The slot of a spin that has not paid yet, so that quitting in the middle of one loses nothing.</summary>
    internal const string UnpaidSlotKey = "UnpaidWheelSlot";

    /// <summary>
    /// NoSlot lies outside the valid slots, so it fails the range test in Show and means that
    /// nothing is owed.
    /// </summary>
    private const int NoSlot = -1, FreeSpinSeconds = 1800;
    private const float OverlaySeconds = 15f, AskingSeconds = 2f, RetrySeconds = 0.5f;

    public required WheelDisc Disc { get; init; }
    public required Button BtnBack { get; init; }
    public required Button BtnFreeSpin { get; init; }
    public required Button BtnVideoSpin { get; init; }
    public required Element ObjClockFreeSpin { get; init; }
    public required Label TxtClockFreeSpin { get; init; }

    private static PlayerDataManager Player => PlayerDataManager.Instance;
    private static DataLuckyWheel Data => Player.DataLuckyWheel;

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        if (!IsShow)
        {
            return;
        }

        Init();
        // The range test also drops a stored number that is no slot of the wheel, which would
        // otherwise be used as an index into the prizes.
        if (Preferences.GetInt(UnpaidSlotKey, NoSlot) is >= 0 and < DataLuckyWheel.Slots and int slot)
        {
            StartRotateWheel(slot);
        }
    }

    protected override void OnCreated()
    {
        BtnFreeSpin.OnTap(OnClickBtnFreeSpin);
        BtnVideoSpin.OnTap(OnClickBtnVideoSpin);
        BtnBack.OnTap(LeaveForMainLobby);
        // Keeps the countdown moving and unlocks the free spin while the screen stays open without
        // a tap.
        Owner.Add(new WallClock(RefreshButtons));
    }

    private static int SecondsToFreeSpin()
    {
        string stored = Player.GetTimeLoginSpinFreeWheel();
        // A free spin that is still granted, or a time that cannot be read, means no wait at all.
        if (Player.GetFreeSpin() || StoredTime.Read(stored) is not { } spun)
        {
            return 0;
        }

        if (spun > Time.LocalNow)
        {
            // The clock was set back: the wait starts over instead of growing.
            Player.SetTimeLoginSpinFreeWheel(StoredTime.Now);
            return FreeSpinSeconds;
        }

        // Rounds up so that the button does not open early: 100.4 seconds after a spin 1699.6 are
        // left, which gives 1700 and shows as 28 minutes and 20 seconds. Max keeps the result at 0
        // once the half hour is over.
        return (int)Math.Ceiling(Math.Max(0, FreeSpinSeconds - (Time.LocalNow - spun).TotalSeconds));
    }

    private void Init()
    {
        // Pairs prizes and data by position, so both lists must be in the same order.
        foreach ((RewardLuckyWheel item, DataRewardLuckyWheel slot) in Disc.ListItemRewards.Zip(Data.ListDataRewrds))
        {
            item.Init(slot);
        }

        // Storing the present time along with the new count keeps later calls on the same day from
        // filling it up again.
        if (Helper.CheckNewDay(Player.GetTimeLoginSpinVideo()))
        {
            Player.SetNumberWatchDailyVideo(Data.NumberSpinDaily);
            Player.SetTimeLoginSpinVideo(StoredTime.Now);
        }

        RefreshButtons();
    }

    private void RefreshButtons()
    {
        int wait = SecondsToFreeSpin();
        BtnFreeSpin.Interactable = wait == 0 && !Disc.IsRotating;
        BtnVideoSpin.Interactable = !Disc.IsRotating;
        ObjClockFreeSpin.SetActive(wait > 0);
        TxtClockFreeSpin.Text = Helper.FormatTime(wait / 60, wait % 60, isSpaceSpecial: true);
    }

    private void OnClickBtnFreeSpin()
    {
        // The grant is withdrawn and the wait begins before the wheel turns, so quitting during
        // the spin does not bring the free spin back; the stored slot keeps its prize.
        Player.SetFreeSpin(false);
        Player.SetTimeLoginSpinFreeWheel(StoredTime.Now);
        StartRotateWheel(Data.GetIdLuckyWheel());
    }

    private void OnClickBtnVideoSpin()
    {
        WaitingCanvas.Instance.Show("", null, OverlaySeconds);
        Run(AskForVideo());
    }

    /// <summary>Keeps asking for a moment, since a video may be just about to finish loading.</summary>
    private IEnumerator<Wait> AskForVideo()
    {
        // Asks at 0, 0.5, 1 and 1.5 seconds, and gives up after the last wait, about 2 seconds in.
        for (float elapsed = 0f; elapsed < AskingSeconds; elapsed += RetrySeconds)
        {
            var status = AdManager.Instance.ShowAdsReward(OnRewardVideo, Helper.VideoRewardLuckyWheel, isAutoLog: false);
            if (status == RewardAdStatus.NoInternet)
            {
                GiveUp("No Internet!", "Monetize_reward_no_internet", "Monetize_interstitial_no_internet");
                yield break;
            }

            // Only a missing video is worth another try. Any other status ends the asking here,
            // and the spin itself starts from OnRewardVideo.
            if (status != RewardAdStatus.NoVideoNoInterstitialReward)
            {
                WaitingCanvas.Instance.Hide();
                yield break;
            }

            yield return Yielders.Get(RetrySeconds);
        }

        GiveUp("No Video!", "Monetize_no_reward", "Monetize_no_reward_no_interstitial");
    }

    private static void GiveUp(string message, params string[] events)
    {
        WaitingCanvas.Instance.Hide();
        PopupDialogCanvas.Instance.Show(message);
        Array.ForEach(events, name => Analytics.LogEventByName(name));
    }

    private void OnRewardVideo() => StartRotateWheel(Data.GetIdLuckyWheel());

    private void StartRotateWheel(int slot)
    {
        // The disc turns on while the screen is closed, so reopening it in the middle of a spin
        // arrives here with the stored slot. The running spin will pay it.
        if (Disc.IsRotating)
        {
            return;
        }

        Game.SoundManager.PlaySoundSpin();
        Preferences.SetInt(UnpaidSlotKey, slot);
        Disc.SpinTo(slot, () => OnCompleteRotate(slot));
        // Must follow SpinTo, which makes IsRotating true; only then does this lock both spin
        // buttons.
        RefreshButtons();
    }

    private void OnCompleteRotate(int slot)
    {
        // Left in place, the slot would be spun and paid again the next time the screen opens.
        Preferences.SetInt(UnpaidSlotKey, NoSlot);
        YennoDataManager.Instance.IncreaseDnAProgress(QuestType.Spin);
        DataRewardLuckyWheel prize = Data.ListDataRewrds[slot];
        if (prize.Cosmetic is { IsOwned: false } cosmetic)
        {
            // Before it is owned, or the popup would show its gold; and never over a run that has begun meanwhile.
            if (IsShow || Game.UiController.UiNavigationBar.IsTabOpen)
            {
                Game.UiController.OpenPopupReward(cosmetic, TypeDialogReward.LUCKY_WHEEL);
            }

            Player.SetUnlockSkin(cosmetic.Type, cosmetic.Id);
        }
        else
        {
            (MoneyType kind, string source) = prize.Type == TypeGift.GEM
                ? (MoneyType.GEM, "lucky_wheel_gem")
                : (MoneyType.COIN, "lucky_wheel");
            // Payout is the slot's amount for gold or gems and the replacement gold for a cosmetic
            // already owned, which is why owned cosmetics are paid as coins.
            RewardShower.Pay(kind, prize.Payout, source, Disc.ListItemRewards[slot].IconReward);
            Game.SoundManager.PlaySoundReward();
        }

        // The disc has ended its turn before calling back, so this unlocks the video button, and a
        // cosmetic just won now shows its replacement gold.
        Init();
        Game.UiController.UiNavigationBar.RefreshNotiQuest();
    }
}
