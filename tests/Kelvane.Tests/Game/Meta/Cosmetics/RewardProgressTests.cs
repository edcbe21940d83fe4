using Marvek.Kelvane.Game.Meta.Cosmetics;

namespace Marvek.Kelvane.Tests.Game.Meta.Cosmetics;

public sealed class RewardProgressTests
{
    [Theory]
    [InlineData(0, 0, "33%", 0, 1, false)]
    [InlineData(99, 1, "66%", 0, 2, false)]
    [InlineData(1, 2, "100%", 1, 0, true)]
    [InlineData(1, 5, "100%", 1, 0, true)]
    public void EachOpeningIsAStepAndTheLastBringsTheOfferEvenAfterClosing(
        int index, int steps, string percent, int indexAfter, int stepsAfter, bool isOffered)
    {
        using var game = new GameDriver();
        PlayerDataManager player = PlayerDataManager.Instance;
        player.SetCurrentIndexRewardEndGame(index);
        game.OpenRewardProgress(steps);
        game.TapAndSettle("Continue");

        UiController ui = GameManager.Instance.UiController;
        Assert.Equal((percent, isOffered), (ui.PopupShowRewards.Progress.Bar.Caption.Text, ui.PopupRewardEndGame.IsShow));
        Assert.Equal((indexAfter, stepsAfter), (player.GetCurrentIndexRewardEndGame(), player.GetProcessReceiveRewardEndGame()));
    }

    [Fact]
    public void TheOfferWaitsForAPlayerWhoHasGoneIntoARun()
    {
        using var game = new GameDriver();
        game.OpenRewardProgress(steps: 5);
        game.Tap("Continue");
        game.Tap("PLAY");
        game.Advance(3f);
        UICanvas offer = GameManager.Instance.UiController.PopupRewardEndGame;
        Assert.False(offer.IsShow);

        game.TapAndSettle("icons/pause", "Home", "Yes");
        Assert.True(offer.IsShow);
    }

    [Fact]
    public void AnOfferEarnedWhileThePopupIsOpenWaitsForItToClose()
    {
        using var game = new GameDriver();
        RewardEndGame earned = PlayerDataManager.Instance.DataRewardEndGame.Datas[0];
        game.OpenRewardProgress(steps: earned.NumberWin - 1);
        UiController ui = GameManager.Instance.UiController;
        TypeEquipment otherKind = earned.Type == TypeEquipment.Pet ? TypeEquipment.Hat : TypeEquipment.Pet;
        game.Tap("Continue");
        ui.OpenPopupReward(new RewardEndGame { Type = otherKind, Id = 1 }, TypeDialogReward.LUCKY_WHEEL);
        game.Advance(2f);
        Assert.NotSame(earned.Icon, ui.PopupRewardEndGame.ImgIcon.Sprite);

        game.TapAndSettle("CLAIM");

        Assert.True(ui.PopupRewardEndGame.IsShow);
        Assert.Same(earned.Icon, ui.PopupRewardEndGame.ImgIcon.Sprite);
        game.TapAndSettle("No thanks");
        Assert.False(ui.PopupRewardEndGame.IsShow);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void TheRatingFlagGoesByTheUnlockedChapter(int ratingLevel, bool isSet)
    {
        using var game = new GameDriver();
        game.Save.WriteText("remote-config.json", $$"""{"config_show_rate_game": {{ratingLevel}}}""");
        YennorDataManager.Instance.SetUnlockedChapterLevel(1);
        game.OpenRewardProgress(steps: 0);
        Assert.Equal(isSet, PlayerDataManager.Instance.GetShowRate());
    }
}
