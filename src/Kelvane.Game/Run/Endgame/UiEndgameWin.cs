using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Framework.Shell;
using Marvek.Kelvane.Game.Framework.Sound;

namespace Marvek.Kelvane.Game.Run.Endgame;

/// <summary>The panel of a won run. It unlocks the next chapter at once, and pays the gold when it is left.</summary>
public sealed class UiEndgameWin : RunScreen
{
    /// <summary>The gold of a win whose panel has not been left yet, so that quitting on it loses nothing.</summary>
    private const string UnpaidGoldKey = "UnpaidRunGold";

    private long goldGained;
    private int shownMultiplier;

    public required KitButton BtnX5Coin { get; init; }
    public required Button BtnNoThanks { get; init; }
    public required Label TxtMultipliedGold { get; init; }
    public required Image ImgIsland { get; init; }
    public required ForceBar ForceBar { get; init; }
    public required LootShelf Loot { get; init; }

    /// <summary>Pays for a win on whose panel the game was closed.</summary>
    public static void PayUnpaidGold()
    {
        if (Preferences.GetInt(UnpaidGoldKey) is > 0 and int gold)
        {
            Pay(gold, "end_game");
        }
    }

    public void Init(IReadOnlyList<LootEndgame> listLootInfo, long deadCount)
    {
        Analytics.LogEndGameWin(Manager.ChapterController.CurrentChapter);
        goldGained = listLootInfo.Where(line => line.LootType == LootType.GOLD).Sum(line => line.Quantity);
        Preferences.SetInt(UnpaidGoldKey, int.CreateSaturating(goldGained));
        ImgIsland.Sprite = Manager.ChapterController.GetCurrentChapterSetting().ChapterThemeData.IconLobby;
        Loot.Show(listLootInfo, deadCount, isGoldForfeited: false);
        ShowMultiplier(ForceBar.GetValue());
        Manager.ChapterController.IncreaseChapterLevel();
    }

    protected override void OnCreated()
    {
        BtnX5Coin.OnTap(OnClickBtnX5Coin);
        BtnNoThanks.OnTap(OnClickBtnNoThanks);
    }

    // Late, so that the button always names the zone that the handle is drawn in.
    protected override void OnLateFrame()
    {
        if (ForceBar.GetValue() != shownMultiplier)
        {
            ShowMultiplier(ForceBar.GetValue());
        }
    }

    private static void Pay(long gold, string source)
    {
        Preferences.SetInt(UnpaidGoldKey, 0);
        GameManager.Instance.Profile.AddGold(gold, source);
    }

    private void ShowMultiplier(int multiplier)
    {
        shownMultiplier = multiplier;
        BtnX5Coin.Caption.Text = $"x{multiplier} Coin";
        TxtMultipliedGold.Text = $"{goldGained * multiplier}";
    }

    private void OnClickBtnX5Coin()
    {
        // What the button said when it was pressed, however far the handle gets before the video starts.
        int multiplier = shownMultiplier;
        OrbiskAdManager.ShowAdsReward(() => OnRewardVideo(multiplier), Helper.VideoRewardX3GoldEndGame);
    }

    private void OnRewardVideo(int multiplier)
    {
        PayAndLeave(goldGained * multiplier, Helper.VideoRewardEndGame);
        SoundManager.Instance.PlaySoundReward();
    }

    private void OnClickBtnNoThanks()
    {
        ShowPacedInterstitial("inter_endgame_win");
        PayAndLeave(goldGained, "end_game");
    }

    private void PayAndLeave(long gold, string source)
    {
        if (IsShow)
        {
            OnBackPressed();
            Pay(gold, source);
            Manager.BackToLobby();
        }
    }
}
