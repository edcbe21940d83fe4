using Marvek.Kelvane.Game.Framework.Shell;
using Marvek.Kelvane.Game.Framework.Sound;

namespace Marvek.Kelvane.Game.Run.Endgame;

/// <summary>The panel of a won run, which pays the gold that the win is owed, once or multiplied, when it is left.</summary>
public sealed class UiEndgameWin : RunScreen
{
    private long goldGained;
    private int shownMultiplier;

    public required KitButton BtnX5Coin { get; init; }
    public required Button BtnNoThanks { get; init; }
    public required Label TxtMultipliedGold { get; init; }
    public required Image ImgIsland { get; init; }
    public required ForceBar ForceBar { get; init; }
    public required LootShelf Loot { get; init; }

    public void Init(RunOutcome outcome)
    {
        goldGained = outcome.Gold;
        ImgIsland.Sprite = Manager.ChapterController.ChapterStorageData.GetChapterSetting(outcome.Chapter)
            .ChapterThemeData.IconLobby;
        Loot.Show(outcome.Loot, outcome.Kills, isGoldForfeited: false);
        ShowMultiplier(ForceBar.GetValue());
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
        PayAndLeave(multiplier, Helper.VideoRewardEndGame);
        SoundManager.Instance.PlaySoundReward();
    }

    private void OnClickBtnNoThanks()
    {
        ShowPacedInterstitial("inter_endgame_win");
        PayAndLeave(1, RunGold.PlainSource);
    }

    private void PayAndLeave(int multiplier, string source)
    {
        if (IsShow)
        {
            OnBackPressed();
            RunGold.Pay(multiplier, source);
            Manager.BackToLobby();
        }
    }
}
